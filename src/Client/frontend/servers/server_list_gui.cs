/*
 * Lets the player pick a server and answers with a "select_server" message. reset, run on
 * enabling, builds the page buttons and the top row from the shared server list, then fills the
 * rows. A page button recolours the labels and refills the rows through server_list or
 * last_server, which both build them with add_row. A tap on a row and the close button both end in
 * choose, which posts an id and destroys the panel.
 */
namespace Sixfold.Client;

/// <summary>The server picker: the list in pages, and a page of the servers on which the account has a role.</summary>
public sealed class server_list_gui : panel
{
    /// <summary>Servers on a page.</summary>
    const int m_cut = 10;

    /// <summary>The page buttons.</summary>
    [Bound]
    Scroll m_round_list = null!;

    /// <summary>The rows of the page on show.</summary>
    [Bound]
    Scroll m_right = null!;

    /// <summary>The row of the current server.</summary>
    [Bound]
    Button m_top = null!;

    [Bound]
    Label m_title = null!;

    [Bound]
    Template m_round = null!;

    /// <summary>
    /// Both tags must have the same length, as a tap swaps one for the other by cutting that many
    /// characters off the label.
    /// </summary>
    const string selected_page = "[00ffff]";
    const string other_page = "[006bce]";

    static readonly Color row_blue = new(19 / 255f, 126 / 255f, 219 / 255f);
    static readonly Color row_green = new(27 / 255f, 154 / 255f, 16 / 255f);

    /// <summary>The page buttons of this build, each label led by one of the two colour tags.</summary>
    readonly List<Toggle> m_round_objs1 = [];

    static List<server_list> servers => data.m_server_list;
    static int current_id => data.m_player_data.m_id;

    public void reset()
    {
        var current = servers.FindIndex(server => server.m_id == $"{current_id}");
        var current_page = (current < 0 ? servers.Count : current) / m_cut;

        m_round_list.Clear();
        m_round_objs1.Clear();
        add_page_button("mine", text_of("servers_mine"), last_server);
        // The division rounds up, so 23 servers give pages 2, 1 and 0, made in that order; page 2
        // starts at index 20 and holds three.
        foreach (var page in Enumerable.Range(0, (servers.Count + m_cut - 1) / m_cut).Reverse())
        {
            var button = add_page_button($"{page}", get_channel_round(page * m_cut), () => server_list(page * m_cut));
            button.On = current >= 0 && page == current_page;
        }
        // The tags go on only once On is settled, and from here on each label starts with one,
        // which the tap handler relies on.
        foreach (var button in m_round_objs1)
            button.Text = (button.On ? selected_page : other_page) + button.Text;
        show_item(m_top, find_server(current_id), state_text(find_server(current_id)));
        server_list(current_page * m_cut);
    }

    public void click(Node button)
    {
        if (button.Name == "close")
            choose(current_id);
    }

    protected override void OnEnabled() => reset();

    static string get_channel_round(int first) => text_of("servers_page", $"{first + 1:000}", $"{first + m_cut:000}");

    static server_list? find_server(int id) => servers.FindLast(server => server.m_id == $"{id}");

    /// <summary>
    /// A missing server or a state outside 1 to 3 gives null.
    /// </summary>
    static string? state_text(server_list? server) =>
        server?.m_state is >= 1 and <= 3 ? $"【{text_of($"servers_state_{server.m_state}")}】" : null;

    /// <param name="state">Null leaves the state label as it is.</param>
    static void show_item(Button row, server_list? server, string? state)
    {
        var (name, state_label) = (row.Node.Child<Label>("name"), row.Node.Child<Label>("state"));
        var is_top = row.Node.Name == "top";
        var is_current = is_top || server?.m_id == $"{current_id}";
        foreach (var label in new[] { name, state_label })
            (label.Color, label.Gradient) = (Color.White, is_current ? row_green : row_blue);
        // The row at the top keeps its own background.
        if (!is_top)
            row.Sprite = is_current ? "card_selected" : "card";
        if (state != null)
            state_label.Text = state;
        if (server != null)
            name.Text = server.m_name;
    }

    Toggle add_page_button(string name, string text, Action show_page)
    {
        var button = m_round.Instantiate(m_round_list.Node, name).Require<Toggle>();
        button.Text = text;
        button.Tapped = _ =>
        {
            // The tapped button is in this list too, so the loop has to run first, or it would
            // undo the selected tag.
            foreach (var other in m_round_objs1)
                other.Text = other_page + other.Text[other_page.Length..];
            button.Text = selected_page + button.Text[selected_page.Length..];
            show_page();
        };
        m_round_objs1.Add(button);
        return button;
    }

    void server_list(int start)
    {
        m_title.Text = $"-{get_channel_round(start)}-";
        m_right.Clear();
        foreach (var server in servers.Skip(start).Take(m_cut))
            add_row(server, state_text(server));
    }

    void last_server()
    {
        m_title.Text = text_of("servers_mine");
        m_right.Clear();
        // Stored ids that match no listed server drop out here. m_storage_level runs parallel to
        // m_storage_sid, and for a repeated id the last entry counts: with ids 3, 7, 3, server 3
        // shows the level at index 2.
        foreach (var server in data.m_storage_sid.Select(find_server).OfType<server_list>().Take(m_cut))
            add_row(server, $"Lv.{data.m_storage_level[data.m_storage_sid.LastIndexOf(server.number)]}");
    }

    void add_row(server_list server, string? state)
    {
        if (spawn("ui/server_list_item_ex", m_right.Node)?.Require<Button>() is not { } row)
            return;
        // A row named by its numeric id can't be mistaken for the top row, which show_item knows
        // by the name "top".
        row.Node.Name = server.m_id;
        row.Tapped = _ => choose(server.number);
        show_item(row, server, state);
    }

    void choose(int id)
    {
        post("select_server", id);
        Node.Destroy();
    }
}
