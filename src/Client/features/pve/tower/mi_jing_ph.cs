/*
 * Draws the player's own line from local data at once, then asks the server for the ranking and
 * fills the list when the reply comes. The reply is a set of parallel columns, so a row is just an
 * index that each mjrank reads across them. The own rank is the one part of the lower line that
 * waits for the reply.
 */
namespace Sixfold.Client;

/// <summary>The realm's ranking by best stars in all, with the player's own standing below.</summary>
public sealed class mi_jing_ph : panel
{
    const int tower_stars = 5;
    const int rows = 20;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    /// <summary>The player's own rank.</summary>
    [Bound]
    Label m_pw = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_bf = null!;

    [Bound]
    Label m_star = null!;

    [Bound]
    Widget m_icon = null!;

    [Bound]
    Widget m_chenhao = null!;

    smsg_rank_view m_msg = new();

    public void click(Node button)
    {
        if (button.Name == "close2")
            close();
    }

    protected override void OnEnabled()
    {
        draw_own();
        view();
    }

    void view() =>
        ask<smsg_rank_view>(
            opclient_t.CMSG_RANK_TTT_VIEW,
            new cmsg_rank_view { type = tower_stars },
            redraw: reply =>
            {
                m_msg = reply;
                reset();
            }
        );

    void reset()
    {
        var list = m_msg.rank_list ?? new vrk.rank_t();
        var count = Math.Min(ranking_rows.complete_rows(list), list.player_bf.Count);
        // The shortest usable column and the row limit both cap the list: 35 complete rows show
        // 20, and 12 with only 10 powers show 10.
        var shown = Enumerable.Range(0, Math.Min(count, rows)).ToList();
        m_view.fill(m_row, shown, (row, index) => row.Require<mjrank>().reset(list, index));
        // Only the shown rows are searched, so a player listed below them gets the fallback text.
        var own = shown.FindIndex(index => list.player_guid[index] == self.m_t_player.guid);
        m_pw.Text = own >= 0 ? $"{own + 1}" : text_of("bingyuan_rank_gui_83_81");
    }

    void draw_own()
    {
        var record = self.m_t_player;
        m_name.Text = listed_player.own(record).shown_name;
        m_bf.Text = data.value_to_wan((long)self.get_fighting());
        sys.get_chenghao(record.chenghao_on, m_chenhao);
        m_icon.set_icon(icon_manager.create_own_icon(record), tappable: false);
        m_star.Text = $"{tower.best_stars(self)}";
    }
}
