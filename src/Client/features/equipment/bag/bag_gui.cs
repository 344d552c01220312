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

    [Bound]
    Button m_sell_yijian = null!;

    [Bound]
    Toggle m_item_toogle = null!;

    /// <summary>The genes' tab.</summary>
    [Bound]
    Toggle m_jiyin = null!;

    [Bound]
    Toggle m_equip_toggle = null!;

    [Bound]
    Toggle m_baowu_toggle = null!;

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
        arrive();
        hall_gui.hide_hud();
    }

    /// <summary>
    /// The way back to the bag that a source left is taken by coming here any way at all; left standing, it would keep
    /// the hall bare when the bag closes, with a bag that is still closing to show.
    /// </summary>
    static void arrive()
    {
        // A bag that was set aside closes as usual from now on.
        find()?.Node.Require<gui_remove>().m_remove = true;
        sys._instance.m_message_type.RemoveAll(type => type is "show_bag" or "show_bag1");
        forget_asker();
    }

    [route("show_bag_gui", "show_bag_gui1", "show_bag_gui_treasure")]
    static void open_on(s_message message)
    {
        var bag = hall_gui._instance.panels.ensure<bag_gui>(template);
        bag.show();
        bag.update_ui(
            message.m_type switch
            {
                "show_bag_gui" => 2,
                "show_bag_gui1" => 3,
                _ => 4,
            }
        );
        arrive();
    }

    /// <summary>The tabs that a number names: 1 items, 2 genes, 3 gear, 4 treasures, 5 treasure fragments.</summary>
    static readonly Dictionary<int, bag_tab> numbered_tabs = new()
    {
        [1] = bag_tab.wupin,
        [2] = bag_tab.jiyin,
        [3] = bag_tab.equip,
        [4] = bag_tab.baowu,
        [5] = bag_tab.baowu_suipian,
    };

    /// <summary>Lists the tab of a number; any other number lists nothing. The badges are told anew either way.</summary>
    public void update_ui(int tab)
    {
        if (numbered_tabs.TryGetValue(tab, out var listed))
            list(listed);
        update_effect();
    }

    /// <summary>What the first number of a message that opens the bag asks it to show.</summary>
    public const int opens_gear = 2;
    public const int opens_treasures = 5;

    /// <summary>Opens a tab or an exchange page from elsewhere: 2 gear, 3 fragments of heroes, 5 treasures, 6 and 7 pets and auras.</summary>
    /// <remarks>Without a number, a bag set aside shows what it showed, and a new one its first tab.</remarks>
    [route("show_bag1")]
    static void open_at(s_message message)
    {
        var is_new = find() is null;
        var was_shown = find() is { Node.Active: true };
        var bag = hall_gui._instance.panels.ensure<bag_gui>(template);
        int? tab = message.m_ints is [var number, ..] ? number : null;
        if (was_shown)
        {
            if (tab is { } page)
                bag.show_gui(page);
            bag.m_jiyin.On = true;
        }
        else
        {
            bag.show();
            if (tab is { } page && bag.Node.Find("frame_big")?.Get<frame>() is { } chrome)
                chrome.handle = () => bag.opened_on(page);
            if (tab is { } shown)
                bag.show_gui(shown);
            else if (is_new)
                bag.reset();
        }
        arrive();
        hall_gui.hide_hud();
        if (message.m_object is [Node asker, ..] && asker != bag.Node)
            m_asker = asker;
    }

    /// <summary>
    /// Once the bag has opened on a tab from elsewhere, that tab's toggle is switched on, after the page that the opening
    /// chose. The starting states that the toggles are also given have no counterpart here: a toggle reads its starting
    /// state once, when its template is made, which was before.
    /// </summary>
    void opened_on(int tab)
    {
        switch (tab)
        {
            case 3:
                m_jiyin.On = true;
                break;
            case opens_gear:
                m_equip_toggle.On = true;
                break;
            case opens_treasures:
                m_baowu_toggle.On = true;
                break;
            case 6:
                m_red_equip_toggle.On = false;
                m_pet_duihuan.On = true;
                break;
        }
    }

    sealed class memory
    {
        public Node? asker;
    }

    /// <summary>
    /// The screen that stepped aside to open the bag, such as one whose plus button asked for more of an amount. The bag
    /// closes onto the hall, and the screen goes the way a closed one would.
    /// </summary>
    static Node? m_asker
    {
        get => kept<memory>().asker;
        set => kept<memory>().asker = value;
    }

    /// <summary>A screen that the player will not come back to goes the way a closed one would.</summary>
    static void forget_asker()
    {
        if (m_asker is { IsDestroyed: false, Active: false } asker && asker.Get<gui_remove>() is { } removal)
        {
            removal.m_remove = true;
            asker.Destroy();
        }
        m_asker = null;
    }

    /// <summary>"hide_bag" closes the bag's frame and takes the bag away at once; "hide_bag_gui" only takes it away.</summary>
    [route("hide_bag", "hide_bag_gui")]
    static void dismiss(s_message message)
    {
        if (message.m_type == "hide_bag")
            hall_gui._instance.panels.close(template);
        hall_gui._instance.panels.hide(template);
    }

    /// <summary>Puts a bag on screen away, back on its items' tab.</summary>
    public static void put_away()
    {
        if (find() is not { Node.Active: true } bag)
            return;
        bag.m_item_toogle.On = true;
        bag.Node.Active = false;
    }

    static bag_gui? find() => hall_gui._instance.panels.find<bag_gui>(template);

    protected override void OnDisabled()
    {
        type = 0;
        // Closed some other way than by its own button, the bag leads nowhere back.
        if (!Node.Active)
            forget_asker();
    }

    public void reset()
    {
        clear_selection();
        (m_tabs_panel.Active, m_duihuan_panel.Active) = (true, false);
        update_ui(1);
    }

    public void show_gui(int type)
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
                    forget_asker();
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
        ];
        foreach (var action in actions)
            action.Active = false;
        m_price_panel.Active = false;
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
            case { m_type: "equipsp_he_cheng", m_ints: [var id, ..] } when data.get_item(id) is { } fragment:
                make_equipment(fragment);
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
