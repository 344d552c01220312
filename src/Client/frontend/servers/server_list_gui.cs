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

    static List<server_list> servers => data.m_server_list;
    static int current_id => data.m_player_data.m_id;

    public void reset()
    {
        var current = servers.FindIndex(server => server.m_id == $"{current_id}");
        var current_page = (current < 0 ? servers.Count : current) / m_cut;

        m_round_list.Clear();
        add_page_button("mine", text_of("servers_mine"), last_server);
        foreach (var page in Enumerable.Range(0, (servers.Count + m_cut - 1) / m_cut).Reverse())
        {
            var button = add_page_button($"{page}", get_channel_round(page * m_cut), () => server_list(page * m_cut));
            button.On = current >= 0 && page == current_page;
        }
        if (find_server(current_id) is { } chosen)
            show_item(m_top, chosen, state_text(chosen));
        server_list(current_page * m_cut);
    }

    public void click(Node button)
    {
        // The row at the top is named "top", not by a server id, so choosing by its name would crash; it chooses the
        // server already chosen, as a close does.
        if (button.Name is "close" or "top")
            choose(current_id);
    }

    protected override void OnEnabled() => reset();

    static string get_channel_round(int first) => text_of("servers_page", $"{first + 1:000}", $"{first + m_cut:000}");

    static server_list? find_server(int id) => servers.FindLast(server => server.m_id == $"{id}");

    static string state_text(server_list server) =>
        server.m_state is >= 1 and <= 3 ? $"【{text_of($"servers_state_{server.m_state}")}】" : "";

    static void show_item(Button row, server_list server, string state)
    {
        var is_current = server.m_id == $"{current_id}";
        row.Sprite = is_current ? "card_selected" : "card";
        row.Node.Child<Label>("name").Text = server.m_name;
        row.Node.Child<Label>("state").Text = state;
        row.Node.Child<Label>("state").UseStyle(is_current ? "good" : "muted");
    }

    Toggle add_page_button(string name, string text, Action show_page)
    {
        var button = m_round.Instantiate(m_round_list.Node, name).Require<Toggle>();
        button.Text = text;
        button.Tapped = _ => show_page();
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
        foreach (var server in data.m_storage_sid.Select(find_server).OfType<server_list>().Take(m_cut))
            add_row(server, $"Lv.{data.m_storage_level[data.m_storage_sid.LastIndexOf(server.number)]}");
    }

    void add_row(server_list server, string state)
    {
        if (spawn("ui/server_list_item_ex", m_right.Node)?.Require<Button>() is not { } row)
            return;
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
