/*
 * Passes the game's calls on to the host's bridge, looked up afresh at each call, and to the
 * analytics hooks, which are skipped while unset. The calls are virtual, so a channel's subclass
 * can replace one and inherit the rest. Reminders are rebuilt as a set by init, with delays
 * counted from the server's clock once on_game_login has kept it.
 */
namespace Sixfold.Client;

/// <summary>Every call that the game makes to its platform.</summary>
public abstract class platform_common
{
    static readonly (string name, int hour)[] reminders = [("noon", 12), ("afternoon", 13), ("evening", 18)];

    /// <summary>Seconds to wait after a screenshot.</summary>
    public float m_photo_time = 0.1f;

    /// <summary>
    /// Null until on_game_login sets it, and not cleared at a logout.
    /// </summary>
    timer? m_server_clock;

    static IBridge bridge => device.current.bridge;

    /// <summary>Schedules the reminders that are still ahead today, and tomorrow's.</summary>
    public virtual void init(Node node)
    {
        // Clears first, because clearing after the loop would take away the new alarms too.
        cancel_notify();
        foreach (var (name, seconds) in reminders_after(reminder_clock()))
        {
            var text = text_of($"reminder_{name}_text");
            create_notify(text_of($"reminder_{name}_title"), text, text, seconds);
        }
    }

    /// <summary>
    /// Gives each delay in seconds from now. Only whole hours decide what is still ahead, so a
    /// reminder drops out for today as soon as its hour begins. At 12:30:00 today's noon has hours
    /// = 0 and is left out, afternoon gives (60 - 30) * 60 = 1800, and tomorrow's noon (1440 - 30)
    /// * 60 = 84600. The smallest result is 1, at 59 minutes and 59 seconds past the hour before.
    /// </summary>
    public static IEnumerable<(string name, int seconds)> reminders_after(DateTime now) =>
        from day in Enumerable.Range(0, 2)
        from reminder in reminders
        let hours = day * 24 + reminder.hour - now.Hour
        where hours > 0
        select (reminder.name, (hours * 60 - now.Minute) * 60 - now.Second);

    public virtual void create_notify(string title, string text, string ticker, int seconds) =>
        attempt(nameof(create_notify), () => bridge.start_alarm(title, text, ticker, seconds));

    public virtual void cancel_notify() => attempt(nameof(cancel_notify), bridge.clear_notification);

    public virtual void copy(string text) => bridge.copy_to_clipboard(text);

    /// <summary>
    /// Only posts the message, and an empty one posts nothing.
    /// </summary>
    public virtual void do_save_photo_platform(string name, string message)
    {
        if (message != "")
            post(message);
    }

    public virtual void game_login() => bridge.game_login();

    public virtual void platform_login_success(string text) { }

    public virtual void game_logout() => bridge.game_logout();

    public virtual void platfrom_logout_success(string text) => sys._instance.game_logout();

    public virtual void on_game_login(int is_new)
    {
        m_server_clock = self.m_timer;
        var record = self.m_t_player;
        var text = $"{record.guid}_{record.name}_{record.level}_{record.serverid}_{sys._instance.m_sname}";
        bridge.on_game_login(text, is_new);
        analytics_management.m_onGameLogin?.Invoke(is_new);
    }

    public virtual void on_game_user_upgrade(int level) => bridge.on_game_user_upgrade(level);

    public virtual void on_charge_request(string order, string product, double money, double jewels) =>
        analytics_management.m_chargeRequst?.Invoke(order, product, money, jewels);

    public virtual void on_charge_success(string order) => analytics_management.m_chargeSuccess?.Invoke(order);

    public virtual void game_update() =>
        bridge.game_update(platform_config_common.m_open_market, platform_config_common.m_open_url);

    /// <summary>An <see cref="e_language"/>.</summary>
    public virtual int get_language() => bridge.get_language();

    public virtual string get_bundle_name() => bridge.get_bundle_name();

    public virtual string get_platform_id() => bridge.get_platform_id();

    /// <summary>The publication label: "Game name: Sixfold".</summary>
    public virtual string get_platform_isbn() => "游戏名称：Sixfold";

    public virtual void scene_loaded() { }

    public virtual void deal_cam(string name, Component camera) { }

    /// <summary>The device's clock until the first login, and the server's from then on.</summary>
    DateTime reminder_clock() => m_server_clock?.dtnow() ?? device.current.clock.GetLocalNow().DateTime;

    /// <summary>
    /// Keeps a failing alarm call from stopping init: the exception is logged under the given name,
    /// and the loop goes on to the next reminder. Bridge calls made without it let their exceptions
    /// through to the caller.
    /// </summary>
    static void attempt(string name, Action call)
    {
        try
        {
            call();
        }
        catch (Exception problem)
        {
            device.current.log($"[platform_common] {name} skipped: {problem.Message}");
        }
    }
}
