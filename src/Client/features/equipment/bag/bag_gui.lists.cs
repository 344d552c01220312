/*
 * Fills the grid for a tab and keeps a valid selection. The method list records the tab, sets the
 * sell-all button, then sends items through list_items and gear or treasures through list_records.
 * Both drop a selection that is no longer listed, fall back to the first entry, fill the cells and
 * then draw the pane, which reads the selection from its field. A tap changes nothing here: it
 * posts a message that carries the id or guid.
 */
namespace Sixfold.Client;

// The grid of a tab: what it lists, in which order, and the selection that survives a refill.
public sealed partial class bag_gui
{
    void list(bag_tab tab)
    {
        // Stored because train later compares it with the tab of the piece that it opens.
        m_tab = tab;
        // The toggle is found by the enum member's own name, so bag_tab.baowu needs a child called
        // "baowu"; renaming either one breaks the lookup.
        Node.Child<Toggle>($"{tab}").On = true;
        update_effect();
        // A tab without a code leaves the previous type in place and hides the sell-all button.
        // start_selling_all reads type to word its refusal when nothing is selected.
        if (sell_all_codes.TryGetValue(tab, out var code))
            type = code;
        m_sell_yijian.Active = sell_all_codes.ContainsKey(tab);
        switch (tab)
        {
            case bag_tab.equip:
                list_records(
                    bag_contents.get_equip(self),
                    piece => piece.guid,
                    ref m_t_equip,
                    draw_equip,
                    show_equip_property
                );
                break;
            case bag_tab.baowu:
                list_records(
                    bag_contents.get_treasure(self),
                    piece => piece.guid,
                    ref m_t_treasure,
                    draw_treasure,
                    show_treasure_property
                );
                break;
            default:
                list_items(items_of(tab));
                break;
        }
    }

    /// <summary>
    /// Gear and treasure tabs are listed as records and do not come here; a tab without an arm of
    /// its own shows the plain items.
    /// </summary>
    static List<s_t_item> items_of(bag_tab tab) =>
        tab switch
        {
            bag_tab.jiyin => bag_contents.get_jiyin(self),
            bag_tab.suipian => bag_contents.get_equip_sp(self),
            bag_tab.huiyi => bag_contents.get_huiyi(self),
            bag_tab.pet_sp => bag_contents.get_pet_sp(self),
            bag_tab.baowu_suipian => bag_contents.get_treasure_sp(self),
            _ => bag_contents.get_item(self),
        };

    void list_items(List<s_t_item> items)
    {
        // Matched by id, so the selection outlives a rebuilt list. With 9 selected and 5, 9, 12
        // listed, selling out 9 leaves 5 and 12, and the next line selects 5.
        if (m_t_item is { } kept && !items.Exists(item => item.id == kept.id))
            m_t_item = null;
        m_t_item ??= items.FirstOrDefault();
        fill(items, item => $"item_{item.id}", draw_item, item => item == m_t_item, select_item);
        if (items.Count == 0)
            show_nothing(hide_item_actions: true);
        else
            show_item_property();
    }

    /// <summary>
    /// Shared by gear and treasures. The selection is passed by reference so that the field is
    /// already up to date when show reads it.
    /// </summary>
    void list_records<T>(List<T> records, Func<T, ulong> guid_of, ref T? chosen, Action<Node, T> draw, Action show)
        where T : class
    {
        if (chosen is { } kept && !records.Exists(record => guid_of(record) == guid_of(kept)))
            chosen = null;
        chosen ??= records.FirstOrDefault();
        // A lambda cannot capture a ref parameter, so the cells compare against this local copy.
        var selected = chosen;
        fill(records, record => $"record_{guid_of(record)}", draw, record => record == selected, select_record);
        if (records.Count == 0)
            show_nothing(hide_item_actions: false);
        else
            show();

        // The record's type decides which message is posted, each carrying the guid as a long.
        void select_record(T record)
        {
            if (record is equip_t piece)
                post(new s_message("show_bag_select") { m_long = [piece.guid] });
            else if (record is treasure_t treasure)
                post(new s_message("show_baowu_select") { m_long = [treasure.guid] });
        }
    }

    void fill<T>(
        List<T> entries,
        Func<T, string> name_of,
        Action<Node, T> draw,
        Func<T, bool> is_chosen,
        Action<T> tapped
    )
    {
        m_bag_grid.ToStart();
        m_bag_grid.fill_lazily(
            m_cell,
            entries,
            (cell, entry) =>
            {
                cell.Name = name_of(entry);
                draw(cell.Child("icon"), entry);
                var toggle = cell.Require<Toggle>();
                toggle.On = is_chosen(entry);
                // Assigned, not added, so a cell that is filled again answers only for its latest
                // entry.
                toggle.Tapped = _ => tapped(entry);
            }
        );
    }

    void select_item(s_t_item item) => post(new s_message("show_bag_item_property") { m_ints = [item.id] });

    static void draw_item(Node slot, s_t_item item)
    {
        var held = self.get_item_num(item.id);
        // Fragments and memories show what a whole one takes; a hero's fragments also whether the hero is had.
        var needed = item.type
            is item_type.hero_fragment
                or item_type.pet_fragment
                or item_type.equip_fragment
                or item_type.memory_piece
            ? item.def_2
            : 0;
        // For a hero's fragment def_1 is the card to look for. Other kinds use def_1 differently,
        // so the type is tested first.
        var owned = item.type == item_type.hero_fragment && self.has_card(item.def_1);
        var icon = icon_manager.create_item_icon(item.id, held, needed, owned);
        slot.set_icon(icon, tappable: false);
    }

    static void draw_equip(Node slot, equip_t piece) =>
        slot.set_icon(icon_manager.create_equip_icon(piece, flag: true), tappable: false);

    static void draw_treasure(Node slot, treasure_t piece) =>
        slot.set_icon(icon_manager.create_treasure_icon(piece, flag: true), tappable: false);

    /// <summary>An empty tab: a cleared pane, and nothing that can be pressed.</summary>
    void show_nothing(bool hide_item_actions)
    {
        m_property_icon.clear_icon();
        // Disabled here, and enabled again by as_main or show_item_property once something is
        // selected.
        m_sell_button.Enabled = m_use_button.Enabled = false;
        m_tuse_button.Active = false;
        (m_property_name.Text, m_property_price.Text, m_property_des.Text, m_level.Text) = ("----", "----", "", "");
        // Item tabs pass true and also lose the fragment buttons and the price; record tabs stop
        // here.
        if (!hide_item_actions)
            return;
        m_qiangwang_button.Active = m_jiyinhechneg_button.Active = m_equiphecheng_button.Active = false;
        m_pet_button.Active = m_price_panel.Active = false;
    }
}
