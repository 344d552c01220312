namespace Sixfold.Client;

// The messages that drive the hall itself. Those that open a feature's panel are beside that panel.
public sealed partial class hall_gui
{
    const float talk_seconds = 10;
    const int card_count = 3;

    // The arena's card flip, kept while its fight is replayed.
    List<int> m_end_rewards = [];
    int m_end_index;
    int m_gold;

    /// <summary>The scene to go back to after the card flip.</summary>
    string m_scence = "";

    [route("show_main_gui")]
    static void on_show_main_gui() => _instance.show_main_gui();

    /// <summary>What the power comes from has changed: the central object works it out again.</summary>
    [route("check_bf")]
    static void on_check_bf() => sys._instance.m_check_bf = true;

    [route("hide_main_gui")]
    static void on_hide_main_gui()
    {
        _instance.m_main_gui.Node.Active = false;
        windows.hide_talk();
    }

    [route("show_hall", "hide_hall")]
    static void on_show_hall(s_message message) => show_hall(message.m_type == "show_hall");

    [route("mm_talk", strings = 1)]
    static void show_talk(s_message message)
    {
        if (_instance.m_main_gui.Node.ActiveInTree)
            windows.m_talk.Require<talk_bubble>().say(message.m_string[0], seconds: talk_seconds);
    }

    [route("touch_mm")]
    static void open_wardrobe()
    {
        post("show_dress_gui", "show_main_gui");
        hide_hud();
    }

    [route("return_to_main")]
    static void return_to_main()
    {
        foreach (var panel in _instance.Node.Children.Where(child => child != _instance.m_main_gui.Node).ToList())
            panel.Active = false;
        leave_map();
        sys._instance.message_clear();
        post("show_main_gui");
    }

    [route("return_to_main_ex")]
    static void leave_map()
    {
        sys._instance.m_map.Active = false;
        if (sys._instance.m_hall_root is { IsDestroyed: false } view)
            view.Active = true;
    }

    /// <summary>Opens the guild hub's cross-server board on its rank rewards.</summary>
    public static void open_kuafu()
    {
        post("open_kuafu_reward");
        windows.m_default_active = "show_rank";
    }

    [route("catch_item", ints = 1)]
    static void remember_quick_item(s_message message) => _instance.m_quick_item = message.m_ints[0];

    [route("showupgrade")]
    static void show_upgrade() => _instance.press("bu_zheng_last");

    [route("show_jd")]
    static void show_gold_touch() => post("show_jd_gui");

    [route("set_arena_end_gui", ints = card_count + 2, strings = 1)]
    static void remember_card_flip(s_message message)
    {
        var hall = _instance;
        hall.m_end_rewards = message.m_ints[..card_count];
        (hall.m_end_index, hall.m_gold) = (message.m_ints[card_count], message.m_ints[card_count + 1]);
        hall.m_scence = message.m_string[0];
    }

    [route("show_arena_end_gui")]
    static void show_card_flip()
    {
        var hall = _instance;
        post("hide_battle_gui");
        // Without the cards that the fight dealt there is nothing to turn: a pick would look for its card in an empty
        // list (a crash), so the flip opens only once they are known.
        if (hall.m_end_index < 0 || hall.m_end_rewards.Count < card_count)
            return;
        router.run(
            new s_message("open_arena_end")
            {
                m_ints = [.. hall.m_end_rewards, hall.m_end_index, hall.m_gold],
                m_string = [hall.m_scence],
            }
        );
    }
}
