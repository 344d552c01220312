/*
 * Fills the hunt's lists from view and the data tables, and sends the purchases and claims made in
 * them. A tap on a shop card runs choose, which keeps the good in m_goods and posts for the count
 * dialog; buy then works on whatever m_goods holds, so choose has to come first. A tap on a lap
 * target goes to claim. The reward bands and the rankings share the m_ranks node, and m_select
 * records which tab is using it.
 */
namespace Sixfold.Client;

// The hunt's dialogs of lists: the mystery shop, the lap targets, the bands of the rankings' rewards and the rankings.
public sealed partial class tanbao_gui
{
    /// <summary>
    /// Upper limit on the ranking rows drawn: 35 complete rows show 20, and 8 show 8.
    /// </summary>
    const int listed_rows = 20;

    [Bound]
    Node m_scro = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    Node m_view = null!;

    [Bound]
    Node m_ranks = null!;

    [Bound]
    Node m_own = null!;

    [Bound]
    Label m_ph = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_own_name = null!;

    [Bound]
    Label m_own_score = null!;

    [Bound]
    Widget m_chenghao = null!;

    [Bound]
    Toggle m_pt_reward_toggle = null!;

    [Bound]
    Node m_norank_note = null!;

    [Bound]
    Template m_task_row = null!;

    [Bound]
    Template m_rank_row = null!;

    [Bound]
    Template m_band_row = null!;

    /// <summary>The good being bought.</summary>
    s_t_tanbao_shop? m_goods;

    /// <summary>The ranking tab on show: 1 and 2 the bands of rewards, 11 and 12 the rankings.</summary>
    int m_select = 1;
    /// <summary>
    /// Players of the ranking rows drawn, in row order, so entry 0 belongs to the row named "0".
    /// Each draw of a ranking starts a new list.
    /// </summary>
    List<ulong> m_guids = [];

    /// <summary>The mystery shop's goods: those left first, each with its limit for the times its shop was reached.</summary>
    void draw_shop()
    {
        m_scro.Clear();
        foreach (var row in treasure_hunt.shop_order(data, view))
            temaihui_card.add(
                m_scro,
                shop_kind.dice,
                row.id,
                _ => choose(row),
                shell: treasure_hunt.shop_left(view, row),
                shop: this
            );
        m_scro.Widget.slide_in_rows(distance: 60);
    }

    void choose(s_t_tanbao_shop row)
    {
        // The count dialog is told only the id, the kind and the number left, so the row itself is
        // kept here for buy to read its price.
        m_goods = row;
        post("buy_num_gui", row.id, (int)purchase_kind.dice, treasure_hunt.shop_left(view, row));
    }

    /// <summary>
    /// Sends the purchase of count pieces of the chosen good, or does nothing if none was chosen.
    /// The cost is multiplied as a long, so a large count cannot overflow an int. At a price of 50
    /// and a count of 3, 150 jewels pass, while 149 post show_recharge and send nothing.
    /// </summary>
    void buy(int count)
    {
        if (m_goods is not { } row)
            return;
        // Read once, so that the booking changes the hunt that was current at sending, whatever
        // view returns by then.
        var hunt = view;
        // Only the jewels are tested before sending; the server refuses the rest.
        if (self.get_att(e_player_attr.player_jewel) < (long)row.price * count)
        {
            post("show_recharge");
            return;
        }
        buy_listed(
            opclient_t.CMSG_HUODONG_TANBAO_SHOP,
            row.id,
            count,
            treasure_hunt.goods_times(row, count),
            book: () => treasure_hunt.buy(self, hunt, row, count),
            redraw: () =>
            {
                equip_buy_gui.dismiss();
                // The number left and the order of the goods both depend on the hunt just booked,
                // so the cards are built anew.
                draw_shop();
                reset();
            },
            info: text_of("tanbao_gui_973_138")
        );
    }

    /// <summary>The lap targets: those to claim first, then those still to reach, then those claimed.</summary>
    void draw_targets()
    {
        m_num.Text = text_of("tanbao_reward_gui_62_53", view.final_num);
        m_view.Clear();
        foreach (var row in treasure_hunt.targets(data, view))
        {
            // A target whose reward is hidden from this player gets no row at all.
            if (self.is_hide_reward(row.reward.type, row.reward.value1))
                continue;
            var line = m_task_row.Instantiate(m_view, $"{row.id}");
            // Each row is in one of three states. With 5 laps needed, 3 done shows the progress
            // ending in "3/5"; 5 done and unclaimed lights gou and main1; once claimed, ylq
            // replaces wcd, whose text is still set but hidden.
            var (claimed, reached) = (treasure_hunt.is_claimed(view, row), treasure_hunt.is_reached(view, row));
            var waits = reached && !claimed;
            line.Child("ylq").Active = claimed;
            line.Child("wcd").Active = !claimed;
            line.Child<Label>("wcd").Text = waits
                ? "[ffffff]" + text_of("active_19_75")
                : text_of("boss_active_35_63") + view.final_num + "/" + row.task_num;
            line.Child("gou").Active = waits;
            line.Child("main").Active = !waits;
            line.Child("main1").Active = waits;
            line.Child("icon").set_icon(icon_manager.create_reward_icon(row.reward));
            line.Child<Label>("reward").Text =
                "[0aabff]"
                + text_of("active_45_16")
                + ":[-]"
                + data.get_res_info(row.reward.type, row.reward.value1, row.reward.value2, 0);
            line.Child<Label>("task_name").Text = text_of("tanbao_mubiao_59_31", row.task_num);
            line.Widget.Tapped = _ =>
            {
                // Tested again at the tap, against the hunt as it stands then, not as it was when
                // the row was drawn.
                if (treasure_hunt.is_reached(view, row))
                    claim(row);
            };
        }
        m_view.Widget.slide_in_rows(distance: 300);
    }

    void claim(s_t_tanbao_mubiao row)
    {
        // Whether it was already claimed is not asked: the server refuses that.
        var hunt = view;
        ask_for_goods(
            opclient_t.CMSG_HUODONG_TANBAO_MUBIAO,
            new cmsg_tanbao_active { id = row.id },
            book: () => treasure_hunt.claim_target(hunt, row),
            redraw: () =>
            {
                post("show_tanbao_task_effect");
                draw_targets();
            },
            info: text_of("tanbao_reward_gui_160_101")
        );
    }

    /// <summary>The rewards of a ranking, band by band.</summary>
    void show_bands(int type)
    {
        // Moving m_select off a ranking tab also makes a ranking reply still on its way fail its
        // test, so it cannot draw over the bands.
        m_select = type;
        m_own.Active = false;
        m_ranks.Clear();
        // The table holds the bands of more than one ranking, so a first place can come up more
        // than once. If rank1 is 1 in a row for type 1 and in another for type 2, both passes look
        // up the same band of the type asked for, and the set lets it through once.
        var shown = new HashSet<s_t_tanbao_reward>();
        foreach (var first in data.m_dbc_tanbao_reward.rows.Select(row => row.rank1))
        {
            // A band is the first of its places and ranking; a second row of the same places is passed over.
            if (data.get_t_tanbao_reward(first, type) is not { } band || !shown.Add(band))
                continue;
            var line = m_band_row.Instantiate(m_ranks);
            ranking_rows.draw_band(
                line,
                line.Child<Label>("Label"),
                band.rank1,
                band.rank2,
                band.rewards,
                3,
                "arena_179_81",
                "arena_182_82"
            );
        }
        m_ranks.Widget.slide_in_rows(distance: 300);
    }

    void show_ranking(int tab)
    {
        m_select = tab;
        ask<smsg_rank_view>(
            opclient_t.CMSG_RANK_VIEW,
            new cmsg_rank_view { type = tab },
            redraw: reply =>
            {
                // The player may have changed tabs while the request was out: a reply for 11 that
                // arrives with 12 selected is dropped.
                if (m_select == tab)
                    draw_ranking(tab, listed(reply));
            }
        );
    }

    /// <summary>A server with nobody to rank may leave the list out.</summary>
    static rank_t listed(smsg_rank_view reply) => reply.rank_list ?? new rank_t();

    void draw_ranking(int tab, rank_t list)
    {
        m_ranks.Clear();
        m_guids = [];
        var shown = ranking_rows.complete_rows(list);
        for (var at = 0; at < Math.Min(shown, listed_rows); at++)
        {
            var line = m_rank_row.Instantiate(m_ranks, $"{at}");
            ranking_rows.draw_scored(line, list, at, "arena_179_81");
            m_guids.Add(list.player_guid[at]);
        }
        m_ranks.Widget.slide_in_rows(distance: 300);

        var record = self.m_t_player;
        // Undoes the hiding done by show_bands, which has no line for the player.
        m_own.Active = true;
        m_icon.set_icon(icon_manager.create_own_icon(record), tappable: false);
        m_own_name.Text = listed_player.own(record).shown_name;
        sys.get_chenghao(record.chenghao_on, m_chenghao);
        // A title id without a row in the table hides the widget.
        m_chenghao.Node.Active = data.get_t_chenhao(record.chenghao_on) != null;
        m_own_score.Text = $"{view.point}";
        // Searches the whole reply, not just the rows drawn: index 24 gives place 25 although the
        // rows stop at 20. A player not in the list gets -1, and so the unranked text.
        var place = list.player_guid.IndexOf(record.guid);
        m_ph.Text = place < 0 ? text_of("bingyuan_rank_gui_83_81") : text_of("arena_179_81", place + 1);
        m_norank_note.Active = place < 0 && tab == treasure_hunt.elite_ranking;
    }
}
