namespace Sixfold.Client;

/// <summary>A row of the event hub: an event's name, what it is about, its countdown and its badge.</summary>
public sealed class jc_huodong_sub : Component
{
    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_text = null!;

    [Bound]
    Label m_time = null!;

    [Bound]
    Node m_effect = null!;

    /// <summary>The page kind.</summary>
    public int m_id;

    public int m_huodong_id;

    /// <summary>The event's end; 0 for an entry that the server does not list.</summary>
    public ulong m_end_time;

    /// <summary>The server's name of the event; empty for an entry that it does not list.</summary>
    public string huodong_name = "";

    public s_t_jc_huodong m_t_jc_huodong = null!;

    jc_huodong_gui m_jc_huodong_gui = null!;

    public void show(jc_huodong_gui hub, int id)
    {
        (m_jc_huodong_gui, m_huodong_id, m_id) = (hub, id, event_hub.kind_of(id));
        (m_end_time, huodong_name) = (event_hub.get_time(self, id), event_hub.get_name(self, id));
        m_t_jc_huodong = data.get_t_jc_huodong(m_id)!;
        reset();
    }

    public void highlight(bool on) => Node.Child("select").Active = on;

    public void click(Node _)
    {
        if (m_t_jc_huodong.message == "0")
        {
            post("show_main_gui");
            return;
        }
        post(
            new s_message(m_t_jc_huodong.message)
            {
                m_ints = [m_huodong_id, m_id],
                m_string = [m_name.Text],
                m_bools = [false],
            }
        );
    }

    protected override void OnEnabled() => Every(1, time);

    protected override void OnDisabled() => Cancel(time);

    void reset()
    {
        var row = m_t_jc_huodong;
        m_name.Text =
            huodong_name != "" && m_id is not (event_hub.growth_fund or event_hub.privileges)
                ? Markup.Escape(huodong_name)
                : row.name;
        paint(m_name, row.name_color, row.name_mb);
        m_text.Text = row.text;
        paint(m_text, row.text_color, row.text_mb);
        paint(m_time, row.time_color, row.time_mb);
        Node.Widget.Sprite = row.res;
        m_effect.Active = event_hub.is_effect(self, m_id);
        time();
    }

    void time() =>
        m_time.Text = event_hub.time_left(self, m_id, m_end_time) switch
        {
            null => text_of("jc_huodong_sub_61_41"),
            < 1 when m_end_time == 0 => text_of("jc_huodong_sub_74_43"),
            var left => self.m_timer.get_time_show_ex(left.Value),
        };

    /// <summary>Colours a label from the table's "red green blue" cells; a cell that does not read so is left alone.</summary>
    static void paint(Label label, string color, string outline)
    {
        if (rgb(color) is { } fill)
            label.Color = fill;
        if (rgb(outline) is { } ink)
            label.OutlineColor = ink;
    }

    static Color? rgb(string cell) =>
        cell.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var r, var g, var b]
        && byte.TryParse(r, out var red)
        && byte.TryParse(g, out var green)
        && byte.TryParse(b, out var blue)
            ? new Color(red / 255f, green / 255f, blue / 255f)
            : null;
}
