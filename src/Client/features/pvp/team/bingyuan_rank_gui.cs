/*
 * Shows one of three pages at a time: the ranking, the rewards of the ranks and the titles. The
 * ranking is requested when the panel is enabled or "rank" is tapped, and the reply is stored in
 * m_rank_msg before reset_rank draws it. The other two pages are filled from local tables without
 * a request. The player's own standing comes from the lobby's m_world rather than the reply, with
 * fallbacks for when there is no lobby.
 */
namespace Sixfold.Client;

/// <summary>The team battles' ranking from the team server, the rewards of the ranks, and the titles that standing earns.</summary>
public sealed class bingyuan_rank_gui : panel
{
    [Bound]
    Node m_ranking_page = null!;

    [Bound]
    Scroll m_rank_scro = null!;

    [Bound]
    Node m_rank_me = null!;

    [Bound]
    Node m_reward_panel = null!;

    [Bound]
    Scroll m_reward_scro = null!;

    [Bound]
    Node m_chenhao_panel = null!;

    [Bound]
    Scroll m_chenhao_scro = null!;

    [Bound]
    Node m_mychenghao = null!;

    [Bound]
    Toggle m_button_rank = null!;

    [Bound]
    Template m_rank_row = null!;

    [Bound]
    Template m_reward_row = null!;

    [Bound]
    Template m_title_row = null!;

    public smsg_rank_view m_rank_msg = new();

    /// <summary>
    /// An instance that isn't null but tests false also counts as absent, so callers only need to
    /// handle null.
    /// </summary>
    static bingyuan_gui? lobby => bingyuan_gui._instance is { } found && found ? found : null;

    protected override void OnEnabled()
    {
        m_button_rank.On = true;
        show_only(m_ranking_page);
        ask_ranking();
    }

    /// <summary>The team battles' ranking is kept by the team server, which answers over the team link.</summary>
    void ask_ranking() =>
        ask<smsg_rank_view>(
            opclient_t.CMSG_VIEW_CHENGHAO_RANK,
            redraw: reply =>
            {
                // The reply is stored even if the panel was closed meanwhile; only the drawing is
                // skipped.
                m_rank_msg = reply;
                if (Node.ActiveInTree)
                    reset_rank();
            }
        );

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "rank":
                // The page isn't switched here: reset_rank brings it forward when the reply
                // arrives.
                ask_ranking();
                break;
            case "reward":
                reset_reward();
                break;
            case "chenghao":
                reset_chenhao();
                break;
            case "close":
                close();
                break;
        }
    }

    /// <summary>
    /// This hides the base's close, so a call through a variable of type panel doesn't reach it. It
    /// leaves the rank tab selected for the next opening and gives the lobby its dragging back.
    /// </summary>
    public new void close()
    {
        m_button_rank.On = true;
        Node.Active = false;
        lobby?.m_can_move = true;
    }

    void show_only(Node panel) => new[] { m_ranking_page, m_reward_panel, m_chenhao_panel }.show_only(panel);

    void reset_rank()
    {
        show_only(m_ranking_page);
        var list = m_rank_msg.rank_list ?? new rank_t();
        // Despite its name, the player_level column is used here as a server id, looked up to get
        // the server shown in the row.
        ranking_rows.fill(
            m_rank_scro,
            m_rank_row,
            list,
            "team_rank",
            index => sys.get_server($"{list.player_level.ElementAtOrDefault(index)}"),
            ranking_rows.look_on_team_link
        );

        var world = lobby?.m_world;
        // -1 stands for unranked, and a missing lobby is treated the same way.
        var rank = world?.rank ?? -1;
        ranking_rows.draw_own(
            m_rank_me,
            rank == -1 ? text_of("bingyuan_rank_gui_83_81") : text_of("team_rank", rank),
            // The player's own server is the last of the list under its id.
            data.m_server_list.FindLast(server => server.m_id == sys._instance.m_sid)?.m_name
                ?? "",
            world?.point ?? self.m_t_player.by_point
        );
    }

    void reset_reward()
    {
        show_only(m_reward_panel);
        goal_board.fill_bands(
            m_reward_scro,
            m_reward_row,
            data.m_dbc_bingyuan_reward.rows.Select(band => (band.rank1, band.rank2, band.rewards)),
            "team_rank",
            "team_rank_range"
        );
    }

    void reset_chenhao()
    {
        show_only(m_chenhao_panel);
        m_chenhao_scro.fill(m_title_row, data.m_dbc_bingyuan_chenhao.rows, draw_title);
        m_chenhao_scro.ToStart();
        // Without a lobby the base title is used. If no row matches the title, m_mychenghao keeps
        // what it showed before.
        if (team_battle.title_row(data, lobby?.m_world.chenghao ?? team_battle.base_title) is { } own)
            draw_title(m_mychenghao, own);
    }

    /// <summary>
    /// Joins two tables: the given row holds the rank and points needed, while chenhaoid leads to
    /// the name and bonuses. A missing entry gives an empty name and the no-bonus text.
    /// </summary>
    static void draw_title(Node row, s_t_bingyuan_chenhao title)
    {
        var shown = data.m_dbc_cheng_hao.find(title.chenhaoid);
        row.Child<Label>("name").Text = shown?.name ?? "";
        // Each bonus ends in a space, so the result is exactly empty only when there are no
        // bonuses, which the test below relies on.
        var bonuses = string.Concat(
            (shown?.attr ?? []).Select(bonus => data.get_value_string(bonus.attr, (float)bonus.value, 0) + " ")
        );
        row.Child<Label>("desc").Text = bonuses == "" ? text_of("bingyuan_rank_gui_187_79") : bonuses;
        row.Child<Label>("needpaiming").Text = $"{title.rank}";
        row.Child<Label>("needjifen").Text = $"{title.jifen}";
    }
}
