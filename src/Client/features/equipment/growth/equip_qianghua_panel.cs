namespace Sixfold.Client;

/// <summary>
/// Enhances equipment for gold ("qianghua"), one level or up to ten at a press. Each level is booked at once; the
/// server hears of a piece's levels in one request when the player turns to another piece or leaves.
/// </summary>
public sealed class equip_qianghua_panel : equip_growth_page
{
    public const string template = "ui/equip_qianghua_gui";
    const string none = "----";

    /// <summary>The pieces to turn through, in the opener's order.</summary>
    public List<ulong> m_guids = [];

    /// <summary>The position of the piece on show in <see cref="m_guids"/>.</summary>
    int count;

    /// <summary>Levels booked that the server has not been told of, and how many.</summary>
    bool need_update;
    int enhance_num;

    /// <summary>The pieces that the server has been told of, for the lineup's summary.</summary>
    readonly List<ulong> m_qianghua_guids = [];

    /// <summary>Why the next press would fail; null while it would not.</summary>
    refusal? error_;

    [Bound]
    Node m_stats = null!;

    [Bound]
    Label m_gold = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    Button m_enhance = null!;

    [Bound]
    Button m_enhance_ex = null!;

    [route("show_qianghua_gui", guids = 1)]
    static void open(s_message message)
    {
        if (open<equip_qianghua_panel>(message, template) is not { } page)
            return;
        // The guids after the first are the pieces that the arrows page through.
        page.m_guids = [.. message.m_long.Skip(1)];
        page.shown();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "enhance" when allowed(error_):
                enhance(1, speed: null);
                break;
            case "enhance_ex" when allowed(error_):
                enhance(equip_enhance.quick_count(self, m_equip), 2);
                break;
            case "close":
                ulong[] enhanced = [.. m_qianghua_guids, m_equip.guid];
                check();
                leave(enhanced);
                break;
        }
    }

    protected override void OnDisabled() => check();

    protected override void update_ui()
    {
        if (draw_icon() is not { } row)
            return;
        m_name.Text = row.name;
        m_standing.Text = $"[+{m_equip.enhance}]";
        var has_next = equip_enhance.has_next(data, m_equip);
        var cap = equip_enhance.cap(self);
        m_stats.show_stats([
            new(text_of("equip_enhance_level"), "+" + m_equip.enhance, has_next ? "+" + (m_equip.enhance + 1) : none),
            new(
                text_of("equip_enhance_base"),
                equip.get_equip_value(data, row.id, m_equip.enhance, m_equip.star),
                has_next ? equip.get_equip_value(data, row.id, m_equip.enhance + 1, m_equip.star) : none
            ),
        ]);
        if (has_next)
        {
            m_gold.show_cost(resource_kind.gold, equip_enhance.gold_for(data, m_equip, m_equip.enhance + 1));
            m_level.Text = $"{m_equip.enhance}/{cap}";
        }
        else
        {
            m_gold.show_fixed(none);
            m_level.Text = none;
        }
        error_ = equip_enhance.check(self, m_equip);
        m_enhance.Enabled = m_enhance_ex.Enabled = true;
    }

    /// <summary>Once the hall has listed the pieces: the arrows, and the summary for the lineup.</summary>
    void shown()
    {
        m_qianghua_guids.Clear();
        count = m_guids.IndexOf(m_equip.guid) is >= 0 and var at ? at : m_guids.Count;
        m_pager.turned = (page, direction) =>
        {
            if (direction == 0 || self.get_equip_guid(m_guids[page]) is not { } piece)
                return;
            check();
            count = page;
            reset(piece);
            m_icon.Node.SlideIn(new(0, 60, 0), 0.3f).Delayed(0.05f);
        };
        m_pager.reset(m_guids.Count, count);
        remember_wearer();
    }

    /// <param name="speed">None for a single press, which leaves the effect at the speed it last had.</param>
    void enhance(int levels, float? speed)
    {
        (need_update, enhance_num) = (true, enhance_num + levels);
        client.untold = check;
        book(() => equip_enhance.lift(self, m_equip, levels));
        m_enhance.Enabled = m_enhance_ex.Enabled = false;
        play_effect("sound/qianghua", speed);
    }

    /// <summary>Tells the server of the levels booked on the piece on show, all in one report.</summary>
    void check()
    {
        if (!need_update)
            return;
        client.untold = null;
        report(
            opclient_t.CMSG_EQUIP_ENHANCE,
            new cmsg_equip_enhance { equip_guid = m_equip.guid, enhance_num = enhance_num }
        );
        equip_enhance.count(self, enhance_num);
        m_qianghua_guids.Add(m_equip.guid);
        (need_update, enhance_num) = (false, 0);
    }
}
