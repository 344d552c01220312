/*
 * Shows one of two views in a single window: the ranked players with the player's own line, or the
 * reward bands read from the table. A call to show stores the server's ranking and draws the list,
 * and click then switches views by the button's name without asking the server again. The views
 * share one window, so each redraw sets the visibility of both views' nodes itself. The ranking
 * comes as parallel lists, in which one index picks the same player out of each column.
 */
namespace Sixfold.Client;

/// <summary>The hunt's points ranking, with the player's own line, and the rewards that each band of ranks earns.</summary>
public sealed class pvp_reward_gui : panel
{
    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Template m_band = null!;

    [Bound]
    Toggle m_yulan = null!;

    [Bound]
    Toggle m_hurt = null!;

    /// <summary>The footer of the preview.</summary>
    [Bound]
    Node m_desc1 = null!;

    /// <summary>The player's own line.</summary>
    [Bound]
    Node m_desc2 = null!;

    [Bound]
    Node m_top = null!;

    [Bound]
    Node m_top1 = null!;

    /// <summary>The last ranking, which has no list before the first one comes.</summary>
    smsg_rank_view msg = new();

    readonly List<ulong> m_guids = [];

    /// <summary>
    /// False until a reply with a list has been passed to show, since the message starts out
    /// without one.
    /// </summary>
    public bool has_list => msg.rank_list != null;

    /// <summary>The player's index in the ranking, or -1.</summary>
    public int get_rank() => msg.rank_list?.player_guid.IndexOf(self.m_t_player.guid) ?? -1;

    public void show(smsg_rank_view ranking)
    {
        msg = ranking;
        Node.Active = true;
        m_hurt.On = true;
        reset_hurt(1);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close();
                m_yulan.On = true;
                break;
            case "yulan":
                reset_yulan();
                break;
            case "hurt":
                reset_hurt(1);
                break;
            case "top":
                reset_hurt(2);
                break;
        }
    }

    /// <summary>1 draws the ranking and the own line, 2 the own line only.</summary>
    public void reset_hurt(int type)
    {
        (m_top.Active, m_top1.Active, m_scro.Active, m_view.Active) = (true, false, true, false);
        // draw_row adds a guid for each row it draws, so the old ones must go first or they would
        // stay in front of the new.
        m_guids.Clear();
        // With no list yet, an empty one gives no rows, and get_rank gives -1, so the own line
        // still draws as not ranked.
        var list = msg.rank_list ?? new rank_t();
        m_scro.fill(
            m_row,
            Enumerable.Range(0, type == 1 ? list.player_name.Count : 0),
            (row, index) => draw_row(row, list, index)
        );
        m_scro.ToStart();
        (m_desc1.Active, m_desc2.Active) = (false, true);
        draw_own_line(list);
    }

    /// <summary>
    /// The count of names decides how many rows there are. The other columns are read with
    /// ElementAtOrDefault, so a shorter column yields a default value and no exception.
    /// </summary>
    void draw_row(Node row, rank_t list, int index)
    {
        row.Name = $"{index}";
        // Indexes 0 to 2 take the texts pvp_place_1 to pvp_place_3, and later ones show a plain
        // number, so index 3 reads "4".
        row.Child<Label>("rank").Text = index < 3 ? text_of($"pvp_place_{index + 1}") : $"{index + 1}";
        m_guids.Add(list.player_guid.ElementAtOrDefault(index));
        row.show_player(listed_player.of(list, index));
        row.Child<Label>("level").Text = sys.get_server($"{list.player_level.ElementAtOrDefault(index)}");
        row.Child<Label>("attack").Text = data.value_to_wan(list.player_bf.ElementAtOrDefault(index));
        row.Child<Label>("jf").Text = data.value_to_wan(list.value.ElementAtOrDefault(index));
        sys.get_chenghao(list.player_chenghao.ElementAtOrDefault(index), row.Child("chenhao").Widget);
    }

    void draw_own_line(rank_t list)
    {
        var record = self.m_t_player;
        var place = get_rank();
        m_desc2.Child<Label>("rank").Text = place < 0 ? text_of("pvp_not_ranked") : text_of("pvp_rank", place + 1);
        // A ranked player gets the value from the ranking itself, shortened; an unranked one gets
        // the total from the own record, written in full.
        m_desc2.Child<Label>("jf").Text =
            place < 0 ? $"{record.pvp_total}" : data.value_to_wan(list.value.ElementAtOrDefault(place));
        m_desc2.Child<Label>("hurt").Text = data.value_to_wan(record.bf);
        m_desc2.show_player(listed_player.own(record));
        m_desc2.Child<Label>("level").Text = sys._instance.m_sname;
        sys.get_chenghao(record.chenghao_on, m_desc2.Child("chenhao").Widget);
    }

    /// <summary>The rewards of each band of ranks, in table order.</summary>
    public void reset_yulan()
    {
        (m_top.Active, m_top1.Active, m_scro.Active, m_view.Active) = (false, true, false, true);
        // The bands come from the client's table alone, so the preview can be drawn before any
        // ranking has arrived.
        goal_board.fill_bands(
            m_view,
            m_band,
            data.m_dbc_pvp_reward.rows.Select(band => (band.id1, band.id2, band.rewards)),
            "pvp_rank",
            "pvp_rank_range"
        );
        (m_desc1.Active, m_desc2.Active) = (true, false);
    }
}
