/*
 * Lets the player pick a mine difficulty and start its fight. Enabling fills the list from the ore
 * table's rows, then draws the details of the index kept in m_index; a tap on a list button stores
 * a new index and draws again. The button name "item_N" carries the row's index to both the click
 * handler and the toggles, so all of them must build it the same way. The challenge tests the
 * mine's rules, the price and the bags in that order before it asks the server for the fight.
 */
namespace Sixfold.Client;

/// <summary>The ore mine: its difficulties, opened one after another, each with its level, stamina and spoils.</summary>
public sealed class ore_gui : panel
{
    const string template = "ui/ore_gui";
    const string fight_scene = "qv_fight_xjbz";
    /// <summary>
    /// Divides gold only for display; whether the gold slot shows at all is judged on the undivided
    /// sum.
    /// </summary>
    const int ten_thousand = 10000;

    /// <summary>The difficulties, "item_0" up, each with its name and lock.</summary>
    [Bound]
    Scroll m_nds = null!;

    [Bound]
    Template m_nd = null!;

    /// <summary>The spoils' places: gold, refine stones, treasure and polish.</summary>
    [Bound]
    List<Widget> m_icons = [];

    [Bound]
    List<Label> m_nums = [];

    [Bound]
    Label m_level = null!;

    [Bound]
    Label m_tili = null!;

    [Bound]
    Label m_name = null!;

    /// <summary>The difficulty chosen; kept while the panel lives.</summary>
    int m_index;

    [route("show_ore_gui")]
    static void open() => hall_gui._instance.panels.show(template, keep: true);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "tz":
                challenge();
                break;
            case "duixing":
                post(new s_message("show_duixing_gui") { m_bools = [true] });
                break;
            case "close":
                close_to_hall();
                break;
            // The slice skips the five characters of "item_", so "item_3" selects 3; a name
            // without a number after the prefix matches no case and the tap does nothing.
            case var name
                when name.StartsWith("item_", StringComparison.Ordinal) && int.TryParse(name[5..], out var index):
                m_index = index;
                reset(index);
                break;
        }
    }

    protected override void OnEnabled()
    {
        m_nds.fill(
            m_nd,
            data.m_dbc_ore.rows,
            (button, row) =>
            {
                button.Name = $"item_{row.index}";
                button.Child<Label>("Label").Text = row.nd;
                button.Child<Label>("level").Text = $"Lv {row.level}";
                // The lock is only a mark: click does not test it, so a locked row can still be
                // selected, and challenge leaves the verdict to ore_mine.check.
                button.Child("lock").Active = !ore_mine.is_open(self, row);
            }
        );
        // Comes after the fill, because reset looks for the chosen toggle among the buttons that
        // the fill names.
        reset(m_index);
    }

    /// <summary>The spoils and the price of a difficulty, locked or not.</summary>
    void reset(int index)
    {
        foreach (var button in m_nds.Node.Children)
            button.Require<Toggle>().On = button.Name == $"item_{index}";
        // With no row for the index the toggles are already set, but the name, spoils, level and
        // stamina keep what they showed before.
        if (data.get_t_ore(index) is not { } row)
            return;
        m_name.Text = row.nd;
        var gold = row.bd_gold + row.hx_gold;
        // The text receives the first gold part and then the total of both: 30000 and 20000 are
        // passed as 3 and 5.
        show(
            0,
            icon_manager.create_resource_icon(resource_kind.gold, 1),
            gold >= 1,
            data.get_res_color(resource_kind.gold)
                + text_of("ore_gui_93_91", row.bd_gold / ten_thousand, gold / ten_thousand)
        );
        show(
            1,
            icon_manager.create_item_icon(item_id.equip_refine_stone),
            row.jl_js >= 1,
            item_line(item_id.equip_refine_stone, row.jl_js)
        );
        show(
            2,
            icon_manager.create_reward_icon(reward_type.treasure, ore_mine.radiant_essence, 0, 0),
            row.zjs >= 1,
            data.get_t_baowu(ore_mine.radiant_essence) is { } essence
                ? $"{game_data.color_tag(essence.font_color)}{essence.name} x{row.zjs}"
                : ""
        );
        show(
            3,
            icon_manager.create_item_icon(item_id.treasure_refine_stone),
            row.szjs >= 1,
            item_line(item_id.treasure_refine_stone, row.szjs)
        );
        // Reaching the row's level exactly is enough for the green tag; only a lower level takes
        // short_color.
        m_level.Text = (self.m_t_player.level < row.level ? short_color : "[0aff16]") + $"Lv{row.level}";
        m_tili.Text = $"x{row.tili}";
    }

    /// <summary>
    /// The slot indexes m_icons and m_nums in parallel, so both lists must hold an entry for each
    /// of the slots 0 to 3 that reset fills.
    /// </summary>
    void show(int slot, icon_widget? icon, bool shown, string line)
    {
        m_icons[slot].Active = m_nums[slot].Active = shown;
        m_icons[slot].set_icon(icon);
        m_nums[slot].Text = line;
    }

    static string item_line(int id, int count) =>
        data.get_item(id) is { } item ? $"{game_data.color_tag(item.font_color)}{item.name} x{count}" : "";

    void challenge()
    {
        if (data.get_t_ore(m_index) is not { } row || !allowed(ore_mine.check(self, row)))
            return;
        // Short of the price, a player who holds a stamina potion gets the dialog for it, and one
        // without gets the purchase window; either way no fight is asked for.
        if (!ore_mine.price(row).can_pay(self))
        {
            if (self.get_item_num(item_id.stamina_potion) > 0)
                windows.show_tili_dialog_box(item_id.stamina_potion, 0);
            else
                post("buy_num_gui", purchase.stamina_potion_row, (int)purchase_kind.limited);
            return;
        }
        // Either store being full stops the attempt before the request goes out, and closes the
        // panel.
        if (self.bag_full() || self.treasure_full())
        {
            close();
            return;
        }
        ask<smsg_ore_fight_end>(
            opclient_t.CMSG_ORE_FIGHT_END,
            new cmsg_ore_fight_end { index = row.index },
            book: reply =>
            {
                // The row's index is posted before the battle starts. The run is not recorded
                // here: ore_result does that afterwards, with the row the battle holds.
                post("ore_index", row.index);
                battle.fight(ore_result.type, reply, reply.text, reply.result, fight_scene);
            },
            redraw: _ => close()
        );
    }
}
