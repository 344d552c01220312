namespace Sixfold.Client;

/// <summary>
/// The memory room's layer: four things to tap in the room, each opening a panel of its own, and the way back to the
/// hall. A panel's close leads back to the room, the room's to the hall.
/// </summary>
public sealed class memory_gui : panel
{
    public const string template = "ui/memory_gui";
    public const string scene_name = "qv_game_memory";

    static readonly Dictionary<string, string> points = new()
    {
        ["position_MemoryRoom_compass"] = "show_zhizhen",
        ["position_MemoryRoom_Sphere"] = "show_zhanbu",
        ["position_MemoryRoom_book"] = "show_huiyishop",
        ["position_MemoryRoom_cube"] = "show_huiyilu",
    };

    [Bound]
    Node m_zhizhen_effect = null!;

    [Bound]
    Node m_huiyilu_effect = null!;

    [Bound]
    Node m_zhanbu_effect = null!;

    [Bound]
    Node m_shop_effect = null!;

    [Bound]
    Node m_buttons = null!;

    /// <summary>The room's hint and its way back, shown while no panel covers it.</summary>
    [Bound]
    Node m_back = null!;

    /// <summary>Holds taps off while a draw is on its way.</summary>
    [Bound]
    Node m_mask = null!;

    /// <summary>Taps on the room are taken.</summary>
    public bool flag = true;

    bool flag_start = true;

    public static memory_gui? _instance => windows.panels.find<memory_gui>(template);

    /// <summary>The hall's doors into the room's panels, each with the panel that the room opens when it starts.</summary>
    static readonly Dictionary<string, string> entries = new()
    {
        ["show_memory_jihuo"] = "show_huiyilu",
        ["huiyi_shop"] = "show_huiyishop",
        ["show_huiyi_shop"] = "show_huiyishop",
        ["show_mingyun_zhizhen"] = "show_zhizhen",
        ["show_mingyun_zhanbu"] = "show_zhanbu",
        ["show_luck_shop"] = "show_luckshop",
    };

    /// <summary>The hall's button into the room.</summary>
    [route("memory")]
    static void enter()
    {
        if (!reached(unlock_level.memories, hall_gates.general))
            return;
        sys._instance.enter(game_state.memory, scene_name);
        hall_gui._instance.close_bonds();
    }

    /// <summary>
    /// Leaves for the room, unless the player is there already, and asks it for one of its panels, which it opens when
    /// it starts.
    /// </summary>
    [route(
        "show_memory_jihuo",
        "huiyi_shop",
        "show_huiyi_shop",
        "show_mingyun_zhizhen",
        "show_mingyun_zhanbu",
        "show_luck_shop"
    )]
    static void enter_at(s_message message)
    {
        if (!reached(unlock_level.memories, hall_gates.general))
            return;
        if (sys._instance.m_game_state != game_state.memory)
            hall_gui.show_memory_gui();
        windows.m_default_active = entries[message.m_type];
        if (message.m_type == "huiyi_shop")
            hall_gui._instance.close_shops();
    }

    [badge("memory")]
    static bool has_news() => self.m_t_player.level >= unlock_level.memories && badges_of(self).Any(lit => lit);

    static bool[] badges_of(player self) =>
        [
            memory_pointer.is_free(self),
            memory_album.is_jihuo(self).Count > 0,
            memory_divination.left(self) > 0,
            self.m_item_shop_effect > 0,
        ];

    protected override void OnEnabled()
    {
        World.Ui.ScenePressed += press;
        reset();
        if (windows.m_default_active is var opener and not "")
        {
            windows.m_default_active = "";
            open(opener);
        }
    }

    protected override void OnDisabled()
    {
        World.Ui.ScenePressed -= press;
        flag_start = true;
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "show_huiyilu" or "show_huiyishop" or "show_zhizhen" or "show_zhanbu" or "show_luckshop":
                open(message.m_type);
                break;
            case "show_memory_scene":
                (m_back.Active, flag) = (true, true);
                reset();
                break;
        }
    }

    public void set_mask(bool shown) => m_mask.Active = shown;

    /// <summary>Lights the badges, and the first time the room shows, lets it come in.</summary>
    void reset()
    {
        var lit = badges_of(self);
        (m_zhizhen_effect.Active, m_huiyilu_effect.Active, m_zhanbu_effect.Active, m_shop_effect.Active) = (
            lit[0],
            lit[1],
            lit[2],
            lit[3]
        );
        if (!flag_start)
            return;
        flag_start = false;
        // The room's camera draws back from close by as the buttons come in.
        World.Find("setting")?.TweenPosition(new Vector3(0, 0, 3), Vector3.Zero, 2);
        m_buttons.TweenScale(0.6f, 1, 2);
        m_buttons.SlideIn(new Vector3(0, 55, 0), 2);
    }

    void open(string opener)
    {
        if (opener == "")
            return;
        m_back.Active = false;
        flag_start = false;
        flag = false;
        foreach (var other in panels.Values)
            windows.panels.hide(other);
        switch (opener)
        {
            case "show_huiyilu":
                windows.panels.show(huiyilu_gui.template);
                break;
            case "show_huiyishop":
                windows.panels.show(huiyi_shop.template);
                break;
            case "show_zhizhen":
                windows.panels.show(huiyi_zhizhen_gui.template);
                break;
            case "show_zhanbu":
                windows.panels.show(huiyi_zhanbu_gui.template);
                break;
            case "show_luckshop":
                windows.panels.show(huiyi_zhizhen_gui.template).Require<huiyi_zhizhen_gui>().open_luck_shop(1);
                break;
        }
    }

    /// <summary>The panel that a room's opener shows.</summary>
    static string? template_of(string opener) =>
        opener switch
        {
            "show_huiyilu" => huiyilu_gui.template,
            "show_huiyishop" => huiyi_shop.template,
            "show_zhizhen" or "show_luckshop" => huiyi_zhizhen_gui.template,
            "show_zhanbu" => huiyi_zhanbu_gui.template,
            _ => null,
        };

    static readonly Dictionary<string, string> panels = new()
    {
        ["album"] = huiyilu_gui.template,
        ["shop"] = huiyi_shop.template,
        ["pointer"] = huiyi_zhizhen_gui.template,
        ["divination"] = huiyi_zhanbu_gui.template,
    };

    /// <summary>A panel of the room has closed: the room comes back.</summary>
    public static void back_to_room()
    {
        post("show_memory_scene");
        _instance?.reset();
    }

    void press(Vector2 pixel)
    {
        if (!flag || World.Find("MainCamera")?.Get<Camera>() is not { } camera)
            return;
        var touched = World.Colliders.All(camera.RayThroughPixel(pixel)).Select(hit => hit.Node);
        if (touched.FirstOrDefault(node => points.ContainsKey(node.Name)) is not { } point)
            return;
        flag = false;
        var opener = points[point.Name];
        if (template_of(opener) is { } chosen)
            windows.panels.ensure(chosen).TweenAlpha(0.5f, 1, 0.35f);
        point
            .Tween(
                Tweened.Scale,
                0.35f,
                share => point.LocalScale = Vector3.One * (1 + 0.1f * MathF.Sin(MathF.PI * share))
            )
            .Eased(Ease.Linear)
            .Then(() =>
            {
                open(opener);
                post("hide_memory_scene");
            });
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave();
                break;
            case "zhizhen":
                open("show_zhizhen");
                break;
            case "huiyilu":
                open("show_huiyilu");
                break;
            case "zhanbu":
                open("show_zhanbu");
                break;
            case "shop":
                open("show_huiyishop");
                break;
        }
    }

    void leave()
    {
        foreach (var other in panels.Values)
            windows.panels.hide(other, is_del: true);
        post("show_main_gui");
        windows.show_mask();
        sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
    }
}
