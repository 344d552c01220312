/*
 * Shows both shields as cards and turns a tap into a purchase or a use. Opening redraws the cards
 * from the item table and the player's counts; a tap finds its card by the name of the button's
 * grandparent, stores that shield in m_id and acts on its row. The requests themselves run in
 * truce_panel, which calls reset back after a purchase and closes this panel after a use.
 */
namespace Sixfold.Client;

/// <summary>The truce's two shields, each to use when held or to buy for jewels. The hub holds the only one.</summary>
public sealed class manzhan_gui : truce_panel
{
    [Bound]
    Label m_jewel = null!;

    /// <summary>The two sides, "0" and "1", one a shield.</summary>
    [Bound]
    Node m_back = null!;

    /// <summary>
    /// The shield of the card last tapped; click sets it before it reads m_item, so the starting
    /// value is not acted on.
    /// </summary>
    int m_id = item_id.short_truce;

    s_t_item? m_item => data.get_item(m_id);

    protected override (string bought, string paid, string used) reasons(s_t_item row) =>
        (text_of("manzhan_gui_151_46"), text_of("manzhan_gui_152_83"), text_of("manzhan_gui_145_49"));

    public void open()
    {
        Node.Active = true;
        reset();
    }

    protected override void reset()
    {
        foreach (var (side, id) in truce_shield.items.Index())
        {
            // The card's name is the shield's position in truce_shield.items, and click maps it
            // back the same way, so the two must stay in step.
            var card = m_back.Child($"{side}");
            var row = data.get_item(id)!;
            var held = self.get_item_num(id);
            card.Child("icon").set_icon(icon_manager.create_item_icon(id), tappable: false);
            card.Child<Label>("time").Text = text_of("manzhan_gui_61_91", row.def_1);
            card.Child<Label>("time1").Text = text_of("manzhan_gui_62_94", row.def_2);
            card.Child<Label>("num").Text = $"{held}";
            card.Child<Label>("jewel").Text = data.get_res_color(resource_kind.jewel) + truce_shield.price(row);
            // One of the two buttons shows at a time: with 0 held it is buy, with 1 or more it is
            // use.
            card.Child("use").Active = held > 0;
            card.Child("buy").Active = held < 1;
        }
        m_jewel.Text = $"{self.m_t_player.jewel}";
    }

    public void click(Node button)
    {
        if (button.Name == "close")
        {
            panel_slots.close(Node);
            return;
        }
        if (button.Parent?.Parent is not { Name: "0" or "1" } side)
            return;
        m_id = truce_shield.items[side.Name == "0" ? 0 : 1];
        if (m_item is not { } row)
            return;
        switch (button.Name)
        {
            case "buy":
                confirm(
                    text_of("baowu_mianzhan_51_17"),
                    text_of(
                        "manzhan_gui_115_67",
                        truce_shield.price(row),
                        data.get_res_info(reward_type.item, m_id, 0, 0)
                    ),
                    () => buy(row)
                );
                break;
            case "use":
                use(row, checked_here: false);
                break;
        }
    }
}
