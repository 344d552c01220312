/*
 * Fills one scroll list with the cards of whichever of four tabs is selected, and takes a card's
 * buy request on to the rules in tower_shop. A tab changes through select, which records it, sets
 * its toggle and rebuilds the list. The refresh message and a star offer's redraw rebuild the list
 * alone, so the player stays on the same tab. Enabling the panel goes back to the first tab.
 */
namespace Sixfold.Client;

/// <summary>The realm's shop, inside the realm's panel: three pages of goods for alloy, and the star offers.</summary>
public sealed class mijing_shop_gui : panel
{
    /// <summary>
    /// Also the place of m_reward in the toggle array of select, so the two must change together.
    /// The goods pages are tabs 0 to 2.
    /// </summary>
    const int offers_tab = 3;

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Toggle m_shop = null!;

    [Bound]
    Toggle m_zz = null!;

    [Bound]
    Toggle m_jz = null!;

    [Bound]
    Toggle m_reward = null!;

    /// <summary>The star offers' badge.</summary>
    [Bound]
    Node m_effect = null!;

    int m_select;

    s_t_ttt_mubiao? m_t_mubiao;

    public static bool can_buy(int id) => tower_shop.can_buy(self, id);

    public static bool is_effect() => tower_shop.is_effect(self);

    public void equip_shop() => select(0);

    public void reward_shop() => select(offers_tab);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave();
                break;
            case "sm":
                windows.show_single_dialog_box(text_of(notice_key), text_of("mijing_shop_gui_101_15"), null);
                break;
            case "shop":
                select(0);
                break;
            case "zz":
                select(1);
                break;
            case "jz":
                select(2);
                break;
            case "reward":
                select(offers_tab);
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message)
        {
            // Redraws without the slide, since the cards are already in front of the player.
            case { m_type: "refresh_mj_shop_gui" }:
                refresh_gird(animated: false);
                break;
        }
    }

    protected override void OnEnabled() => select(0);

    /// <summary>Closes the shop, and the player stays in the realm.</summary>
    public void leave()
    {
        // The request to open on the shop is cleared too, as the realm's close does while the shop shows: a plainly
        // wrong result without it, the shop opening by itself on every later visit to the realm.
        m_shop.On = true;
        close();
        windows.m_mi_jing_shop = 0;
    }

    void select(int tab)
    {
        m_select = tab;
        new[] { m_shop, m_zz, m_jz, m_reward }[tab].On = true;
        refresh_gird(animated: true);
    }

    /// <summary>
    /// Each card gets this as its callback. Goods of the tower kind first ask for a count; a star
    /// offer is bought singly by its row, and an id without a row does nothing.
    /// </summary>
    void purchase(temaihui_card card)
    {
        if (card.type == shop_kind.tower)
            card.ask_count(purchase_kind.tower);
        else if (data.get_t_ttt_mubiao(card.m_shop_id) is { } row)
            buy(row);
    }

    void buy(s_t_ttt_mubiao row)
    {
        // Checked before the request goes out, so a refused offer sends nothing.
        if (!allowed(tower_shop.check(self, row)))
            return;
        m_t_mubiao = row;
        buy_listed(
            opclient_t.CMSG_TTT_SHOP_MUBIAO,
            row.id,
            1,
            book: () =>
            {
                tower_shop.buy(self, row);
                post("refresh_mijing_gui");
            },
            redraw: () => refresh_gird(animated: false),
            info: text_of("mijing_shop_gui_298_101")
        );
    }

    void refresh_gird(bool animated)
    {
        m_scro.Clear();
        // Tabs count from 0 and fen_ye from 1, so tab 2 lists the rows whose fen_ye is 3. Goods
        // above the player's level are left out rather than shown locked, while star offers have
        // no level filter here.
        IEnumerable<(shop_kind kind, int id)> cards =
            m_select == offers_tab
                ? data
                    .m_dbc_ttt_mubiao.rows.OrderBy(row => can_buy(row.id))
                    .ThenBy(row => row.id)
                    .Select(row => (shop_kind.tower_target, row.id))
                : data
                    .m_dbc_ttt_shop.rows.Where(row => row.fen_ye == m_select + 1 && row.level <= self.m_t_player.level)
                    .Select(row => (shop_kind.tower, row.id));
        foreach (var (kind, id) in cards.ToList())
        {
            temaihui_card.add(m_scro.Node, kind, id, purchase, shop: this, slides_in: animated);
        }
        // Worked out again on each rebuild, so the badge follows a purchase as well as a change of
        // tab.
        m_effect.Active = is_effect();
    }
}
