namespace Sixfold.Client;

/// <summary>
/// The bag ("bei bao"): everything the player holds but heroes and pets, a tab for each kind. A tap on an icon selects
/// it, and the pane beside the grid says what it is and offers what can be done with it.
/// </summary>
public sealed partial class bag_gui : panel
{
    public const string template = "ui/bag_gui";

    /// <summary>The tabs, each named as its button.</summary>
    enum bag_tab
    {
        wupin,
        jiyin,
        suipian,
        equip,
        baowu,
        baowu_suipian,
        pet_sp,
        huiyi,
    }

    /// <summary>The tabs with the bar that sells by colour, and the code that tells the sale which they are.</summary>
    static readonly Dictionary<bag_tab, int> sell_all_codes = new()
    {
        [bag_tab.jiyin] = 3,
        [bag_tab.suipian] = 4,
        [bag_tab.huiyi] = 6,
    };

    [Bound]
    Scroll m_bag_grid = null!;

    [Bound]
    Template m_cell = null!;

    [Bound]
    Node m_tabs_panel = null!;

    [Bound]
    Node m_duihuan_panel = null!;

    [Bound]
    Node m_property_root = null!;

    [Bound]
    Node m_property_icon = null!;

    [Bound]
    Label m_property_name = null!;

    [Bound]
    Label m_property_des = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    Label m_property_price = null!;

    [Bound]
    Node m_price_panel = null!;

    /// <summary>The main button, which sells, uses, leads to the source or trains, by the selection.</summary>
    [Bound]
    Button m_sell_button = null!;

    [Bound]
    Button m_use_button = null!;

    /// <summary>Uses several at once.</summary>
    [Bound]
    Button m_tuse_button = null!;

    /// <summary>Goes where more can be had.</summary>
    [Bound]
    Button m_qiangwang_button = null!;

    /// <summary>Makes a hero of a full set of fragments.</summary>
    [Bound]
    Button m_jiyinhechneg_button = null!;

    [Bound]
    Button m_equiphecheng_button = null!;

    [Bound]
    Button m_pet_button = null!;

    /// <summary>Opens the treasure list, where treasures are locked.</summary>
    [Bound]
    Button m_treasure_button = null!;

    [Bound]
    Button m_sell_yijian = null!;

    [Bound]
    Toggle m_item_toogle = null!;

    [Bound]
    Node m_effect_ji = null!;

    [Bound]
    Node m_effect_sui = null!;

    [Bound]
    Node m_effect_pet = null!;

    /// <summary>The exchange's badge.</summary>
    [Bound]
    Node m_hc_effect = null!;

    public s_t_item? m_t_item;
    public equip_t? m_t_equip;
    public treasure_t? m_t_treasure;

    bag_tab m_tab;

    /// <summary>The code of the tab that "sell several" works on; 0 on the others.</summary>
    public int type;

    [badge("bei_bao_last")]
    public static bool is_effect() => bag_contents.is_effect(self);

    public static bool can_jiyin() => bag_contents.can_jiyin(self);

    public static bool can_suipian() => bag_contents.can_suipian(self);

    public static bool can_pet() => bag_contents.can_pet(self);

    public static bool effect() => bag_contents.effect(self);

    [route("bei_bao_last", "show_bag")]
    static void open()
    {
        hall_gui._instance.panels.ensure<bag_gui>(template).show();
        find()!.reset();
        hall_gui.hide_hud();
    }

    [route("show_bag_gui", "show_bag_gui1", "show_bag_gui_treasure")]
    static void open_on(s_message message)
    {
        var bag = hall_gui._instance.panels.ensure<bag_gui>(template);
        bag.show();
        bag.update_ui(
            1,
            message.m_type switch
            {
                "show_bag_gui" => 2,
                "show_bag_gui1" => 3,
                _ => 4,
            }
        );
        hall_gui.hide_hud();
    }

    /// <summary>What the first number of a message that opens the bag asks it to show.</summary>
    public const int opens_gear = 2;
    public const int opens_treasures = 5;

    /// <summary>Opens a tab or an exchange page from elsewhere: 2 gear, 3 fragments of heroes, 5 treasures, 6 and 7 pets and auras.</summary>
    /// <remarks>Without a number, the bag shows the tab that the player left.</remarks>
    [route("show_bag1")]
    static void open_at(s_message message)
    {
        var bag = hall_gui._instance.panels.ensure<bag_gui>(template);
        bag.show();
        if (message.m_ints is [var tab, ..])
            bag.show_gui(tab, 0);
        else
            bag.list(m_left_on);
        hall_gui.hide_hud();
    }

    /// <summary>The tab shown last, which outlives the panel.</summary>
    static bag_tab m_left_on;

    [route("hide_bag", "hide_bag_gui")]
    static void dismiss(s_message message)
    {
        if (message.m_type == "hide_bag")
            hall_gui._instance.panels.close(template);
        else
            hall_gui._instance.panels.hide(template);
    }

    static bag_gui? find() => hall_gui._instance.panels.find<bag_gui>(template);

    static bool is_shown => find() is { Node.Active: true };

    protected override void OnDisabled() => type = 0;

    public void reset()
    {
        clear_selection();
        (m_tabs_panel.Active, m_duihuan_panel.Active) = (true, false);
        update_ui(1, 1);
    }

    /// <param name="rf">Not read.</param>
    /// <param name="tab">1 items, 2 fragments of heroes, 3 gear, 4 treasures, 5 treasure shards.</param>
    public void update_ui(int rf, int tab)
    {
        var chosen = tab switch
        {
            1 => bag_tab.wupin,
            2 => bag_tab.jiyin,
            3 => bag_tab.equip,
            4 => bag_tab.baowu,
            5 => bag_tab.baowu_suipian,
            _ => (bag_tab?)null,
        };
        if (chosen is { } shown)
            list(shown);
        update_effect();
    }

    /// <param name="flag">Not read.</param>
    public void show_gui(int type, int flag)
    {
        (m_tabs_panel.Active, m_duihuan_panel.Active) = (true, false);
        if (type is not (opens_gear or 3 or opens_treasures or 6 or 7))
            return;
        hide_actions();
        clear_selection();
        switch (type)
        {
            case opens_gear:
                list(bag_tab.equip);
                break;
            case 3:
                list(bag_tab.jiyin);
                break;
            case opens_treasures:
                list(bag_tab.baowu);
                break;
            default:
                m_item_toogle.On = true;
                open_exchange(type == 6 ? bag_contents.pet_page : bag_contents.aura_page);
                break;
        }
    }

    public void click(Node button)
    {
        if (Enum.TryParse<bag_tab>(button.Name, out var tab) && button.Widget is Toggle)
        {
            hide_actions();
            clear_selection();
            list(tab);
            return;
        }
        if (!click_action(button.Name) && !click_selling(button.Name) && !click_exchange(button.Name))
            switch (button.Name)
            {
                case "close":
                    close_bag();
                    post("show_main_gui");
                    break;
            }
    }

    /// <summary>Closes the bag with its frame's animation, ready to open again on its first tab.</summary>
    public new void close()
    {
        close_bag();
    }

    void close_bag()
    {
        m_item_toogle.On = true;
        m_red_equip_toggle.On = true;
        clear_selection();
        base.close();
    }

    void clear_selection() => (m_t_item, m_t_equip, m_t_treasure) = (null, null, null);

    /// <summary>Every tab change starts with no action offered, until the new selection says which apply.</summary>
    void hide_actions()
    {
        Button[] actions =
        [
            m_sell_button,
            m_use_button,
            m_tuse_button,
            m_qiangwang_button,
            m_jiyinhechneg_button,
            m_equiphecheng_button,
            m_pet_button,
            m_treasure_button,
        ];
        foreach (var action in actions)
            action.Active = false;
        m_price_panel.Active = false;
    }

    void list(bag_tab tab)
    {
        m_tab = m_left_on = tab;
        Node.Child<Toggle>($"{tab}").On = true;
        update_effect();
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
        if (m_t_item is { } kept && !items.Exists(item => item.id == kept.id))
            m_t_item = null;
        m_t_item ??= items.FirstOrDefault();
        fill(items, item => $"item_{item.id}", draw_item, item => item == m_t_item, select_item);
        if (items.Count == 0)
            show_nothing(hide_item_actions: true);
        else
            show_item_property();
    }

    void list_records<T>(List<T> records, Func<T, ulong> guid_of, ref T? chosen, Action<Node, T> draw, Action show)
        where T : class
    {
        if (chosen is { } kept && !records.Exists(record => guid_of(record) == guid_of(kept)))
            chosen = null;
        chosen ??= records.FirstOrDefault();
        var selected = chosen;
        fill(records, record => $"record_{guid_of(record)}", draw, record => record == selected, select_record);
        if (records.Count == 0)
            show_nothing(hide_item_actions: false);
        else
            show();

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
                toggle.Tapped = _ => tapped(entry);
            }
        );
    }

    void select_item(s_t_item item) => post(new s_message("show_bag_item_property") { m_ints = [item.id] });

    static void draw_item(Node slot, s_t_item item)
    {
        var held = self.get_item_num(item.id);
        // Fragments show what a whole one takes; the pane says whether the hero or pet is already had.
        var needed = item.type is item_type.hero_fragment or item_type.pet_fragment or item_type.equip_fragment
            ? item.def_2
            : 0;
        var icon = icon_manager.create_item_icon(item.id, held, needed);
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
        m_sell_button.Enabled = m_use_button.Enabled = false;
        m_tuse_button.Active = false;
        (m_property_name.Text, m_property_price.Text, m_property_des.Text, m_level.Text) = ("----", "----", "", "");
        m_property_root.Active = false;
        if (!hide_item_actions)
            return;
        m_qiangwang_button.Active = m_jiyinhechneg_button.Active = m_equiphecheng_button.Active = false;
        m_pet_button.Active = m_price_panel.Active = false;
    }

    public override void message(s_message message)
    {
        switch (message)
        {
            case { m_type: "show_bag_item_property", m_ints: [var id, ..] } when data.get_item(id) is { } item:
                m_t_item = item;
                show_item_property();
                break;
            case { m_type: "show_bag_select", m_long: [var guid, ..] }:
                m_t_equip = self.get_equip_guid(guid);
                show_equip_property();
                break;
            case { m_type: "show_baowu_select", m_long: [var guid, ..] }:
                m_t_treasure = self.get_treasure_guid(guid);
                show_treasure_property();
                break;
            default:
                message_of_actions(message);
                break;
        }
    }

    public void update_effect()
    {
        m_effect_ji.Active = can_jiyin();
        m_effect_sui.Active = can_suipian();
        m_effect_pet.Active = can_pet();
        m_hc_effect.Active = effect();
    }
}
