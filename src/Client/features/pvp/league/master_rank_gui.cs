/*
 * Switches one window between three panels: a ranking, the rewards of the rank bands, and the list
 * of tiers. Opening the window or choosing a ranking sends a request, and the reply is stored in
 * m_rank_msg before reset_rank draws it. The rewards and tiers need no request, as they come from
 * the client's tables. The field type records which ranking is shown, and both the columns and the
 * way a player is looked up depend on it. The player's own points and tier come from the league
 * window above this one, if there is one.
 */
namespace Sixfold.Client;

/// <summary>The league's ranking of this server or of all servers, the rewards of the ranks, and the tiers.</summary>
public sealed class master_rank_gui : panel
{
    public const int ranking_tab = master_league.ranking_tab;

    [Bound]
    Node m_rank_panel = null!;

    [Bound]
    Scroll m_rank_scro = null!;

    [Bound]
    Label m_text = null!;

    [Bound]
    Node m_rank_me = null!;

    [Bound]
    Node m_reward_panel = null!;

    [Bound]
    Scroll m_reward_scro = null!;

    [Bound]
    Node m_duanwei_panel = null!;

    [Bound]
    Scroll m_duanwei_scro = null!;

    [Bound]
    Node m_mychenghao = null!;

    [Bound]
    Toggle m_button_rank = null!;

    [Bound]
    Template m_rank_row = null!;

    [Bound]
    Template m_reward_row = null!;

    [Bound]
    Template m_tier_row = null!;

    /// <summary>
    /// The last reply of either ranking, null before the first. It belongs to the scope held in
    /// type, so the two must change together.
    /// </summary>
    smsg_rank_view? m_rank_msg;

    /// <summary>1 this server, 2 all servers.</summary>
    int type = 1;

    /// <summary>
    /// Each showing asks for the ranking again, and the drawing waits for the reply.
    /// </summary>
    protected override void OnEnabled()
    {
        m_button_rank.On = true;
        ask_this_server();
    }

    /// <summary>The ranking of all servers is kept by the team server, which answers over the team link.</summary>
    void ask_all_servers() =>
        ask<smsg_rank_view>(
            opclient_t.CMSG_VIEW_DS_RANK,
            redraw: reply =>
            {
                // This answer can come after the window has been closed. It is then dropped,
                // before it can replace the stored ranking.
                if (!Node.ActiveInTree)
                    return;
                m_rank_msg = reply;
                reset_rank(2);
            }
        );

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "danfu_rank":
                ask_this_server();
                break;
            case "quanfu_rank":
                ask_all_servers();
                break;
            case "chenghao" or "duanweijiacheng":
                reset_chenhao();
                break;
            case "reward":
                reset_reward();
                break;
            case "close":
                m_button_rank.On = true;
                close();
                break;
        }
    }

    void ask_this_server() =>
        ask<smsg_rank_view>(
            opclient_t.CMSG_RANK_VIEW,
            new cmsg_rank_view { type = ranking_tab },
            redraw: reply =>
            {
                m_rank_msg = reply;
                reset_rank(1);
            }
        );

    /// <summary>The player's index in the last ranking, or -1.</summary>
    public int get_rank() => m_rank_msg?.rank_list?.player_guid.IndexOf(self.m_t_player.guid) ?? -1;

    void show_only(Node panel) => new[] { m_rank_panel, m_reward_panel, m_duanwei_panel }.show_only(panel);

    /// <summary>
    /// The caller stores the reply first and passes the kind that matches it, because the same
    /// columns are read differently for 1 and 2.
    /// </summary>
    void reset_rank(int kind)
    {
        type = kind;
        show_only(m_rank_panel);
        m_text.TextKey = type == 1 ? "master_rank_this_server" : "master_rank_all_servers";
        var list = m_rank_msg?.rank_list ?? new rank_t();
        // For this server the extra column shows player_bf. For all servers it shows a server's
        // name, for which the player_level column serves as the server id.
        ranking_rows.fill(
            m_rank_scro,
            m_rank_row,
            list,
            "master_rank",
            index =>
                type == 1
                    ? "[F06F28]" + data.value_to_wan(list.player_bf.ElementAtOrDefault(index))
                    : "[00ff00]" + sys.get_server($"{list.player_level.ElementAtOrDefault(index)}"),
            look
        );

        var record = self.m_t_player;
        var place = get_rank();
        // The place counts from 0, so place 4 is shown as rank 5. The points prefer the team
        // server's figure in the league window and fall back to the player's record when there is
        // no such window.
        ranking_rows.draw_own(
            m_rank_me,
            place < 0 ? text_of("master_not_ranked") : text_of("master_rank", place + 1),
            type == 1 ? "[F06F28]" + data.value_to_wan(record.bf) : "[00ff00]" + sys.get_server(sys._instance.m_sid),
            owner?.spoint ?? record.ds_point
        );
    }

    /// <summary>
    /// Climbs from the parent node to the nearest league window. It gives null when none is found,
    /// so callers need a fallback.
    /// </summary>
    masterleague_gui? owner
    {
        get
        {
            for (var node = Node.Parent; node != null; node = node.Parent)
                if (node.Get<masterleague_gui>() is { } league)
                    return league;
            return null;
        }
    }

    /// <summary>
    /// Rows of the ranking of all servers are looked up over the team link, those of this server
    /// through the ordinary window.
    /// </summary>
    void look(ulong guid)
    {
        if (type == 1)
            root_gui.look_at(guid);
        else
            ranking_rows.look_on_team_link(guid);
    }

    void reset_reward()
    {
        show_only(m_reward_panel);
        goal_board.fill_bands(
            m_reward_scro,
            m_reward_row,
            data.m_dbc_master_reward.rows.Select(band => (band.rank1, band.rank2, band.rewards)),
            "master_rank",
            "master_rank_range"
        );
    }

    void reset_chenhao()
    {
        show_only(m_duanwei_panel);
        m_duanwei_scro.fill(m_tier_row, data.m_dbc_master_duanwei.rows, draw_tier);
        m_duanwei_scro.ToStart();
        // A tier id without a row falls back to the first tier of the table. If the table is empty
        // too, the own block stays as it was.
        var own =
            data.get_t_master_duanwei(owner?.sduanwei ?? self.m_t_player.ds_duanwei)
            ?? data.m_dbc_master_duanwei.rows.FirstOrDefault();
        if (own != null)
            draw_tier(m_mychenghao, own);
    }

    /// <summary>
    /// Draws both the rows of the list and the player's own block, so the two need children of the
    /// same names.
    /// </summary>
    static void draw_tier(Node row, s_t_master_duanwei tier)
    {
        master_tier.paint(row.Child<Label>("name"), tier);
        // Both bonuses, each with a blank after it, whenever either is not 0.
        row.Child<Label>("desc").Text =
            tier.value1 != 0 || tier.value2 != 0
                ? data.get_value_string(tier.attr1, (float)tier.value1)
                    + " "
                    + data.get_value_string(tier.attr2, (float)tier.value2)
                    + " "
                : text_of("master_no_bonus");
        row.Child<Label>("needpaiming").Text = $"{tier.need_rank}";
        row.Child<Label>("needjifen").Text = $"{tier.need_jifen}";
        row.Child("duanwei").Widget.Sprite = tier.icon;
    }
}
