/*
 * Lists the rows of the ladder shop's table as cards and shows how many of the two crimson power
 * items the player holds. Opening, tab clicks and the refresh message all end in redraw, which
 * builds the list anew from the current data. A card asks for its count through choose_count, and
 * closing can also lead back to the hall.
 */
namespace Sixfold.Client;

/// <summary>The hunter shop: goods for hunter coins, or for one of the two crimson power items.</summary>
public sealed class pvp_shop_gui : panel
{
    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Toggle m_shop = null!;

    /// <summary>The counts of the crimson ingots and souls.</summary>
    [Bound]
    Label m_equip_power = null!;

    [Bound]
    Label m_role_power = null!;

    /// <summary>0 the goods, 1 the second tab, which lists nothing.</summary>
    int m_select;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close_shop();
                break;
            case "shop":
                redraw(0);
                break;
            case "reward":
                redraw(1);
                break;
        }
    }

    public override void message(s_message message)
    {
        // A refresh goes back to the goods, even when the second tab was open.
        if (message.m_type == "refresh_pvp_shop_gui")
            redraw(0);
    }

    protected override void OnEnabled()
    {
        self.m_item_shop_effect = 0;
        m_shop.On = true;
        redraw(0);
    }

    void redraw(int tab)
    {
        m_select = tab;
        m_equip_power.Text = $"{self.get_item_num(item_id.red_equip_power)}";
        m_role_power.Text = $"{self.get_item_num(item_id.red_hero_power)}";
        // The list is emptied before the tab is checked, so the second tab ends up blank instead
        // of keeping the goods.
        m_scro.Clear();
        if (m_select != 0)
            return;
        foreach (var good in data.m_dbc_pvp_shop.rows)
        {
            temaihui_card.add(m_scro.Node, shop_kind.ladder, good.id, choose_count, shop: this, slides_in: true);
        }
    }

    static void choose_count(temaihui_card card) => card.ask_count(purchase_kind.ladder);

    void close_shop()
    {
        close();
        windows.m_shop = 0;
        // With no message type waiting the window only closes; otherwise the player is also taken
        // to the hall.
        if (sys._instance.m_message_type.Count == 0)
            return;
        post(new s_message("show_huo_dong") { m_ints = [mode_id.ladder], m_bools = [false] });
        sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
        post("show_main_gui");
    }
}
