/*
 * Draws the pane for the selected item, gear or treasure. Each method hides the actions first and
 * then turns on those that apply. The main button, m_sell_button, serves several purposes: as_main
 * gives its node the name "sell", "use" or "peiyang", the names that the click methods switch on.
 * For items, selling is the starting offer, and offer_use or offer_by_kind then changes it, so
 * they have to run last.
 */
namespace Sixfold.Client;

// The pane beside the grid: what the selection is, and which of the buttons apply to it.
public sealed partial class bag_gui
{
    /// <summary>The treasures that are there only to be fed to others, whose growth button looks disabled.</summary>
    static readonly int[] experience_treasures = [treasure.small_exp_treasure, treasure.large_exp_treasure];

    void show_item_property()
    {
        hide_actions();
        // Selling is the default. The kinds that cannot be sold from here hide or rename the
        // button further down.
        as_main("sell", text_of("bag_gui_1598_79"));
        if (m_t_item is not { } item)
            return;

        m_property_root.Active = true;
        var held = self.get_item_num(item.id);
        m_property_icon.set_icon(icon_manager.create_item_icon(item.id, held));
        // Bound by spaces that do not break, the count never wraps away from its "×".
        m_property_name.Text = ccard.get_color_name($"{item.name}\u00a0×\u00a0{held}", item.font_color);
        m_property_des.Text = item.desc;
        m_level.Active = item.need_level >= 1;
        // A need_level below 1 means no requirement. With a need_level of 20, a player at 15 gets
        // the red prefix and one at 20 the green.
        m_level.Text =
            item.need_level < 1
                ? ""
                : (self.m_t_player.level < item.need_level ? "[ff0000]" : "[00ff00]")
                    + text_of("bag_gui_1633_70", item.need_level);
        // Turns the price panel on, so it must come before the offers that hide it again.
        show_price(item, held);
        m_sell_button.Enabled = m_use_button.Enabled = true;

        // Only a use of 1 takes the first branch. A use of 2 passes through offer_by_kind and is
        // dealt with at its end.
        if (item.use == 1)
            offer_use(item, held);
        else
            offer_by_kind(item, held);
    }

    /// <summary>The worth of the whole stack, in the currency of its kind.</summary>
    void show_price(s_t_item item, int held)
    {
        var currency = item_sale.currency(item);
        m_price_panel.Active = true;
        m_property_price.Icon = data.get_res_samall_icon(currency);
        m_property_price.Text = data.get_res_color(currency) + item_sale.worth(item, held);
    }

    void offer_use(s_t_item item, int held)
    {
        // Hides the main button too; the two early returns bring it back through as_main under the
        // name "use".
        m_sell_button.Active = m_price_panel.Active = false;
        // These kinds get a caption without a count and no button for several.
        if (item.def_2 is 0 or item_use.gives_the_chosen)
        {
            as_main("use", text_of("bag_gui_1753_93"));
            return;
        }
        // With a single one held, a second button would offer nothing more.
        if (held < 2)
        {
            as_main("use", text_of("bag_gui_1780_91", 1));
            return;
        }
        m_sell_button.Active = false;
        // From two held, a pair of buttons replaces the main one: the first is captioned with 1,
        // the second with the number from most_at_a_tap, which use_several also takes.
        m_use_button.Active = m_tuse_button.Active = true;
        m_use_button.Text = text_of("bag_gui_1780_91", 1);
        m_tuse_button.Text = text_of("bag_gui_1780_91", bag_contents.most_at_a_tap(self, item));
    }

    void offer_by_kind(s_t_item item, int held)
    {
        // For fragments def_2 is the size of a full set: with 50 needed, 49 held is short and 50
        // is not.
        var is_short = held < item.def_2;
        switch (item.type)
        {
            case item_type.hero_fragment:
                // A full set is not enough when the hero is already had: 80 held of 50 needed
                // still shows m_qiangwang_button and not the making button.
                var can_make = !is_short && !self.has_card(item.def_1);
                m_qiangwang_button.Active = !can_make;
                m_jiyinhechneg_button.Active = can_make;
                m_sell_button.Active = false;
                break;
            case item_type.memory_piece:
                m_qiangwang_button.Active = true;
                m_sell_button.Active = false;
                break;
            case item_type.equip_fragment:
                m_qiangwang_button.Active = is_short;
                m_equiphecheng_button.Active = !is_short;
                m_sell_button.Active = false;
                break;
            case item_type.pet_fragment:
                m_pet_button.Active = !is_short;
                m_sell_button.Active = false;
                m_qiangwang_button.Active = is_short;
                m_price_panel.Active = false;
                break;
        }
        // Comes after the switch because it overrides it: as_main shows the main button again even
        // for a kind that has just hidden it.
        if (item.use != 2)
            return;
        as_main("use", text_of("bag_gui_1753_93"));
        m_qiangwang_button.Active = m_price_panel.Active = false;
    }

    void show_equip_property()
    {
        // list_records calls this only for a list with entries, after choosing one, so the field
        // is normally set; otherwise the pane stays untouched.
        if (m_t_equip is not { } piece)
            return;
        hide_actions();
        m_property_root.Active = true;
        m_property_icon.set_icon(icon_manager.create_equip_icon(piece.template_id, piece.enhance, piece.star));
        m_level.Active = false;
        m_property_name.Text = equip.get_equip_name(data, piece);
        m_property_des.Text = equip.get_equip_value(data, piece);
        // The name "peiyang" routes the click to train.
        as_main("peiyang", text_of("bag_gui_485_89"));
    }

    void show_treasure_property()
    {
        if (m_t_treasure is not { } piece)
            return;
        hide_actions();
        m_property_root.Active = true;
        m_property_icon.set_icon(icon_manager.create_treasure_icon(piece.template_id, piece.enhance, piece.jilian));
        m_level.Active = false;
        m_property_name.Text = treasure.get_treasure_name(data, piece);
        m_property_des.Text = treasure.get_treasure_value(self, piece.template_id, piece.enhance);
        as_main("peiyang", text_of("bag_gui_485_89"));
        // The growth pages take experience treasures too, so the button still answers.
        m_sell_button.UseStyle(experience_treasures.Contains(piece.template_id) ? "plain" : "primary");
    }

    /// <summary>Gives the main button its name for the selection, and shows it.</summary>
    void as_main(string name, string caption)
    {
        m_sell_button.Node.Name = name;
        m_sell_button.Text = caption;
        // Undoes the "plain" style left by an experience treasure. That style must therefore be
        // applied after this call, as show_treasure_property does.
        m_sell_button.UseStyle("primary");
        // Both are needed: hide_actions may have hidden the button, and show_nothing disables it.
        m_sell_button.Active = m_sell_button.Enabled = true;
    }
}
