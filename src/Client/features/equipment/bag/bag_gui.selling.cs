/*
 * Sells items in two ways. One kind goes from the "sell" button through the count dialog, whose
 * bag_sell_item message leads to sell. Whole stacks begin in start_selling_all, which empties
 * m_color_ids and lets colour toggles or the spare memories fill it; a confirmation then posts
 * sell_item_all, which leads to sell_all. m_color_price is worked out again from the ids whenever
 * they change. Both ways end in after_selling, which relists the tab of the item's kind.
 */
namespace Sixfold.Client;

// Selling: one kind in a chosen count, or whole stacks at once, chosen by colour.
public sealed partial class bag_gui
{
    /// <summary>The colour that each toggle stands for, with gear fragments and with hero fragments; 0 for none.</summary>
    static readonly Dictionary<string, (int gear, int hero)> colour_toggles = new()
    {
        ["toggle_blue"] = (quality.green, quality.blue),
        ["toggle_red"] = (quality.blue, quality.purple),
        ["toggle_zi"] = (quality.purple, 0),
    };

    [Bound]
    bag_buy_num_gui m_bag_buy_gui = null!;

    /// <summary>The dialog that chooses colours to sell.</summary>
    [Bound]
    Node m_toggle_panel = null!;

    [Bound]
    Toggle m_label_type3 = null!;

    [Bound]
    Toggle m_label_type4 = null!;

    [Bound]
    Toggle m_label_type5 = null!;

    /// <summary>The items chosen to be sold whole.</summary>
    public readonly List<int> m_color_ids = [];

    /// <summary>What they are worth.</summary>
    public long m_color_price;

    bool click_selling(string button)
    {
        switch (button)
        {
            // Without a selection the guard fails, and "sell" falls through to the default, which
            // returns false.
            case "sell" when m_t_item is { } item:
                m_bag_buy_gui.reset(item, new s_message("bag_sell_item") { m_ints = [item.id] });
                return true;
            case "sell_yijian":
                start_selling_all();
                return true;
            case var _ when colour_toggles.ContainsKey(button):
                flip_colour(button);
                return true;
            case "queding":
                confirm_colours();
                return true;
            case "cancel" or "close_toggle":
                panel_slots.close(m_toggle_panel);
                return true;
            default:
                return false;
        }
    }

    void message_of_sales(s_message message)
    {
        switch (message)
        {
            // The count is the second number and must be at least 1; the id in front is skipped,
            // and the current selection is sold. [1001, 5] sells five of m_t_item, while [1001]
            // alone or a count of 0 does not match.
            case { m_type: "bag_sell_item", m_ints: [_, var count, ..] } when count >= 1 && m_t_item is { } item:
                sell(item, count);
                break;
            case { m_type: "sell_item_all" }:
                sell_all();
                break;
        }
    }

    void sell(s_t_item item, int count) =>
        ask(
            opclient_t.CMSG_ITEM_SELL,
            new cmsg_item_sell { item_id = (uint)item.id, item_num = count },
            book: () => item_sale.sell(self, item, count),
            redraw: () => after_selling(item)
        );

    void after_selling(s_t_item item)
    {
        // Selling 5 of 5 leaves 0, so the selection is dropped and the list picks its first entry;
        // after selling 3 of 5 it stays.
        if (self.get_item_num(item.id) < 1)
            m_t_item = null;
        // The tab follows from the item's type, not from the tab on show when the reply arrives.
        list(
            item.type switch
            {
                item_type.memory_piece => bag_tab.huiyi,
                item_type.equip_fragment => bag_tab.suipian,
                item_type.hero_fragment => bag_tab.jiyin,
                _ => bag_tab.wupin,
            }
        );
    }

    void start_selling_all()
    {
        // Both ways of choosing add to this list, so ids left from an earlier, cancelled choice
        // would otherwise be sold as well.
        m_color_ids.Clear();
        m_color_price = 0;
        switch (m_t_item?.type)
        {
            case item_type.hero_fragment or item_type.equip_fragment:
                open_colours(m_t_item.type == item_type.equip_fragment);
                break;
            case item_type.memory_piece:
                choose_spare_memories();
                break;
            default:
                // Reached when nothing is selected or the kind has no bulk sale. The code that
                // list stored for the tab picks the text: 4 gives "bag_gui_2336_62", and a code
                // without an arm stays silent.
                var none = type switch
                {
                    3 => "bag_gui_2331_62",
                    4 => "bag_gui_2336_62",
                    6 => "bag_gui_2326_62",
                    _ => null,
                };
                if (none != null)
                    refuse(refusal.plain(none));
                break;
        }
    }

    void open_colours(bool is_gear)
    {
        // The toggles start off to agree with the list of ids, which start_selling_all has just
        // emptied.
        foreach (var toggle in new[] { m_label_type3, m_label_type4, m_label_type5 })
            toggle.On = false;
        m_label_type3.TextKey = is_gear ? "bag_gui_2357_41" : "bag_gui_2349_41";
        m_label_type4.TextKey = is_gear ? "bag_gui_2358_41" : "bag_gui_2350_41";
        m_label_type5.TextKey = "bag_sell_purple_fragments";
        // The third choice is for gear only, in keeping with colour_toggles, where purple has 0 on
        // the hero side.
        m_label_type5.Active = is_gear;
        m_toggle_panel.Active = true;
    }

    /// <summary>Memories that the album no longer needs are all sold together.</summary>
    void choose_spare_memories()
    {
        // A need of 0 marks a memory as spare. The whole stack of each is chosen.
        foreach (var memory in bag_contents.get_huiyi(self).Where(memory => self.get_huiyi_xuyao(memory.id) == 0))
            m_color_ids.Add(memory.id);
        if (m_color_ids.Count == 0)
        {
            refuse(refusal.plain("bag_gui_2326_62"));
            return;
        }
        m_color_price = worth_of_chosen();
        windows.show_select_dialog_box(
            text_of("bag_gui_2398_62"),
            text_of("bag_gui_2395_46", units_chosen(), m_color_price),
            new s_message("sell_item_all")
        );
    }

    void flip_colour(string button)
    {
        if (m_t_item is not { } chosen)
            return;
        var toggle = Node.Child<Toggle>(button);
        var (gear, hero) = colour_toggles[button];
        // One toggle stands for different colours by kind: "toggle_red" means quality.blue for
        // gear fragments and quality.purple for hero fragments.
        var colour = chosen.type == item_type.equip_fragment ? gear : hero;
        // Only held items of the selected kind and colour count. A colour of 0 matches nothing,
        // whatever an item's font_color is.
        var of_colour = bag_contents
            .held(self)
            .Where(entry => entry.item.type == chosen.type && entry.item.font_color == colour && colour > 0)
            .Select(entry => entry.item.id)
            .ToList();
        // On is read as the state after the tap. If the colour covers ids 11 and 14, switching on
        // adds both and switching off removes both.
        if (toggle.On)
        {
            m_color_ids.AddRange(of_colour);
            if (of_colour.Count == 0)
            {
                // A colour with nothing to sell does not stay switched on.
                toggle.On = false;
                if (colour > 0)
                    refuse(
                        refusal.plain(chosen.type == item_type.equip_fragment ? "bag_gui_2463_48" : "bag_gui_2459_48")
                    );
            }
        }
        else
        {
            foreach (var id in of_colour)
                m_color_ids.Remove(id);
        }
        // Computed from the full list, not adjusted by a difference, so it cannot drift from the
        // ids.
        m_color_price = worth_of_chosen();
    }

    void confirm_colours()
    {
        var text = text_of(
            m_t_item?.type == item_type.hero_fragment ? "bag_gui_2690_34" : "bag_gui_2694_34",
            units_chosen(),
            m_color_price
        );
        // An empty choice is refused instead of confirmed; the colour dialog closes in both cases.
        if (m_color_ids.Count == 0)
            refuse(refusal.plain("bag_gui_2704_58"));
        else
            windows.show_select_dialog_box(text_of("bag_gui_2398_62"), text, new s_message("sell_item_all"));
        panel_slots.close(m_toggle_panel);
    }

    long worth_of_chosen() => item_sale.worth_of_all(self, m_color_ids).Values.Sum();

    /// <summary>
    /// Summed as long because a LINQ sum of int throws on overflow: three stacks of 1,000,000,000
    /// already exceed 2,147,483,647.
    /// </summary>
    long units_chosen() => m_color_ids.Sum(id => (long)self.get_item_num(id));

    void sell_all()
    {
        if (m_color_ids.Count == 0)
        {
            refuse(refusal.notice("bag_gui_570_71"));
            return;
        }
        // Copied because m_color_ids can be cleared or changed before the reply comes; what is
        // booked must be exactly what was sent.
        List<int> ids = [.. m_color_ids];
        // Kept for the same reason: the selection may have moved on by the time of the redraw.
        var chosen = m_t_item;
        var request = new cmsg_item_sell_all();
        request.item_ids.AddRange(ids.Select(id => (uint)id));
        ask(
            opclient_t.CMSG_ITEM_SELL_ALL,
            request,
            book: () => item_sale.sell_all(self, ids),
            redraw: () =>
            {
                if (chosen != null)
                    after_selling(chosen);
            }
        );
    }
}
