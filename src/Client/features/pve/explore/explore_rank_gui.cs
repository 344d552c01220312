/*
 * Switches one panel between two lists. Opening it draws the reward bands at once from the local
 * table, while the ranking tab sends a request and draws when the reply comes. m_select records
 * the tab chosen last, and the reply is checked against it before reset_ph may draw. reset_yulan
 * and reset_ph both set the visibility of the lists, the top nodes and the own line, so either can
 * follow the other.
 */
namespace Sixfold.Client;

/// <summary>
/// The exploration ranking: a tab of the rewards of each band of ranks, and a tab of the twenty best explorers with
/// the player's own line below, asked afresh each time the tab is chosen.
/// </summary>
public sealed class explore_rank_gui : panel
{
    const int preview_tab = 1;
    const int rows = 20;

    /// <summary>1 the rewards, 15 the ranking (the ranking's kind).</summary>
    int m_select = preview_tab;

    /// <summary>The guid of each ranking row shown.</summary>
    readonly List<ulong> m_guids = [];

    [Bound]
    Node m_top = null!;

    [Bound]
    Node m_top1 = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Template m_band = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Toggle m_pt_reward_toggle = null!;

    [Bound]
    Node m_own = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_score = null!;

    [Bound]
    Label m_ph = null!;

    [Bound]
    Node m_norank = null!;

    [Bound]
    Widget m_chenghao = null!;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "pt_reward":
                m_select = preview_tab;
                reset_yulan();
                break;
            case "jy_ph":
                m_select = exploration.ranking;
                ask<smsg_rank_view>(
                    opclient_t.CMSG_RANK_VIEW,
                    new cmsg_rank_view { type = exploration.ranking },
                    redraw: reply =>
                    {
                        // The player may have gone back to the rewards while the request was under
                        // way, and a late reply must not cover them. A missing list is drawn as a
                        // new, empty one.
                        if (m_select == exploration.ranking)
                            reset_ph(reply.rank_list ?? new vrk.rank_t());
                    }
                );
                break;
            case "close":
                // The board takes presses on its markers only while is_press is true, so closing
                // sets it back; with no board this does nothing.
                explore_gui._instance?.is_press = true;
                m_pt_reward_toggle.On = true;
                close();
                break;
        }
    }

    protected override void OnEnabled()
    {
        m_select = preview_tab;
        m_pt_reward_toggle.On = true;
        reset_yulan();
    }

    void reset_yulan()
    {
        (m_top.Active, m_top1.Active, m_own.Active) = (true, false, false);
        // The two lists share their place: the ranking's would cover the bands with its empty well.
        (m_view.Active, m_scro.Active) = (true, false);
        // DistinctBy keeps the first row for each rank1, so rows with rank1 of 1, 1 and 2 draw two
        // bands.
        m_view.fill(
            m_band,
            data.m_dbc_manyou_reward.rows.DistinctBy(band => band.rank1),
            (row, band) =>
                ranking_rows.draw_band(
                    row,
                    row.Child<Label>("Label"),
                    band.rank1,
                    band.rank2,
                    band.rewards,
                    3,
                    "arena_179_81",
                    "arena_182_82"
                )
        );
        m_view.ToStart();
        m_view.slide_in_rows();
    }

    void reset_ph(vrk.rank_t list)
    {
        (m_top.Active, m_top1.Active, m_own.Active) = (false, true, true);
        (m_view.Active, m_scro.Active) = (false, true);
        // The fill below adds a guid per row, so without this a second reply would append to the
        // first one's.
        m_guids.Clear();
        // complete_rows bounds the indexes used on the reply's parallel lists, and rows caps them:
        // 25 gives 0 to 19, 7 gives 0 to 6.
        var shown = Enumerable.Range(0, Math.Min(ranking_rows.complete_rows(list), rows)).ToList();
        m_scro.fill(
            m_row,
            shown,
            (row, i) =>
            {
                row.Name = $"{i}";
                ranking_rows.draw_scored(row, list, i, "arena_179_81");
                sys.get_chenghao(list.player_chenghao[i], row.Child("chenghao").Widget);
                var guid = list.player_guid[i];
                row.Child<Button>("look").Tapped = _ => root_gui.look_at(guid);
                m_guids.Add(guid);
            }
        );
        m_scro.ToStart();
        m_scro.slide_in_rows();

        var record = self.m_t_player;
        m_icon.set_icon(icon_manager.create_own_icon(record), tappable: false);
        // Searched in the whole list, not just the rows drawn, so a player at index 24 reads as
        // place 25. IndexOf gives -1 for an absent guid, which picks the other text and shows
        // m_norank.
        var place = list.player_guid.IndexOf(record.guid);
        m_ph.Text = place >= 0 ? text_of("arena_179_81", place + 1) : text_of("bingyuan_rank_gui_83_81");
        m_norank.Active = place < 0;
        // Taken from the board's own points, not from the reply, so an unranked player has a score
        // here too.
        m_score.Text = $"{explore_gui.board.points}";
        m_name.Text = listed_player.own(record).shown_name;
        sys.get_chenghao(record.chenghao_on, m_chenghao);
    }
}
