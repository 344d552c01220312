/*
 * Lists the boss goods that the player's level reaches and passes a tapped card to the count
 * dialog. Enabling the panel or pressing a tab goes through select, which stores the tab and
 * redraws with sliding cards. A refresh message redraws the stored tab without the slide, so a
 * purchase does not set the whole list moving again.
 */
namespace Sixfold.Client;

/// <summary>The world boss's shop, inside the boss's panel: goods for medals, the dearest also for Crimson Souls.</summary>
public sealed class mowang_shop_gui : panel
{
    const int goods_tab = 0;

    /// <summary>From here the Crimson Souls that some goods ask for are shown.</summary>
    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Toggle m_shop = null!;

    [Bound]
    Toggle m_reward = null!;

    /// <summary>The Crimson Souls held; its parent shows or hides it.</summary>
    [Bound]
    Label m_hb_power = null!;

    int m_select = goods_tab;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                windows.m_shop = 0;
                close();
                // With messages waiting in the list, closing also leaves the boss mode and asks
                // for the main screen. With an empty list only this panel closes.
                if (sys._instance.m_message_type.Count > 0)
                {
                    play_mode.leave(mode_id.world_boss);
                    post("show_main_gui");
                }
                break;
            case "shop":
                select(goods_tab);
                break;
            case "reward":
                select(goods_tab + 1);
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message)
        {
            // Keeps the current tab, unlike enabling the panel, which goes back to the goods.
            case { m_type: "refresh_mowang_shop_gui" }:
                refresh_gird(animated: false);
                break;
        }
    }

    protected override void OnEnabled() => select(goods_tab);

    static void choose_count(temaihui_card card) => card.ask_count(purchase_kind.boss);

    void select(int tab)
    {
        // Must be set before the redraw, which takes the tab from this field and not from a
        // parameter.
        m_select = tab;
        (tab == goods_tab ? m_shop : m_reward).On = true;
        refresh_gird(animated: true);
    }

    void refresh_gird(bool animated)
    {
        m_scro.Clear();
        // The text for an empty list depends on the tab, so it is set anew at each drawing.
        m_scro.EmptyKey = m_select == goods_tab ? "mowang_shop_none" : "mowang_shop_offers_none";
        // The level limit is inclusive: a row of level 30 appears for a player of level 30, but
        // not of 29.
        if (m_select == goods_tab)
            foreach (var row in data.m_dbc_boss_shop.rows.Where(row => row.level <= self.m_t_player.level))
            {
                temaihui_card.add(m_scro.Node, shop_kind.boss, row.id, choose_count, shop: this, slides_in: animated);
            }
        // Called for both tabs, so that leaving the goods also updates the Crimson Souls plate.
        m_hb_power.show_red_hero_power(m_select == goods_tab);
    }
}
