using Sixfold.Client;

namespace Sixfold.Desktop;

/// <summary>Stands in for a phone's side of the game. Like a phone, it never answers within the call that asks.</summary>
public sealed class DesktopBridge(World world, GameSetup setup) : IBridge
{
    public bool has_store { get; set; } = true;

    /// <summary>Opens a web address. Without a window, links only go to the log.</summary>
    public Action<string>? OpenLink { get; set; }

    /// <summary>Writes the screen into a PNG file.</summary>
    public Action<string>? SaveScreen { get; set; }

    /// <summary>Closes the window.</summary>
    public Action? Quit { get; set; }

    /// <summary>
    /// The screen's pixels and mode that the game has asked for, kept for a window to follow: the game asks when it
    /// starts, which may be before a window runs it. Without a window the game is drawn at the size it is given.
    /// </summary>
    public (int Width, int Height, bool FullScreen)? Resolution { get; private set; }

    /// <summary>A desktop has no account of its own, so the game is sent back to its own form.</summary>
    public void game_login() =>
        Later(() =>
        {
            platform_object._instance.platform_login_fail("");
            world.Root.GetInTree<IPlatformLogin>()?.on_platform_message("quxiao");
        });

    public void game_logout() => Later(() => platform_object._instance.platform_logout(""));

    public void on_game_login(string text, int is_new) =>
        Log($"logged in: {text}{(is_new == 0 ? "" : ", a new role")}");

    public void on_game_user_upgrade(int level) => Log($"reached level {level}");

    public void game_update(string market, string url)
    {
        // The addresses come from the network, and the system would run or open anything that it is handed.
        var link = new[] { market, url }.FirstOrDefault(address =>
            Uri.TryCreate(address, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https"
        );
        Log(link is null ? "there is no web address to open" : $"opening {link}");
        if (link != null)
            OpenLink?.Invoke(new Uri(link).AbsoluteUri);
    }

    public void set_resolution(int width, int height, bool full_screen)
    {
        Resolution = (width, height, full_screen);
        Log($"drawn {width}x{height}{(full_screen ? ", full screen" : "")}");
    }

    public void game_pay(string text) => store_dialog.open(text);

    public int get_language() => (int)setup.Language;

    public string get_bundle_name() => "sixfold.desktop";

    public string get_platform_id() => "";

    public void start_alarm(string title, string text, string ticker, int seconds) =>
        Log($"reminder in {seconds} s: {title}: {text}");

    public void clear_notification() => Log("reminders cleared");

    public void copy_to_clipboard(string text) => world.Input.WriteClipboard(text);

    public void capture_screen(string file_name)
    {
        if (setup.DataFolder is { } folder)
            SaveScreen?.Invoke(Path.Combine(folder, file_name));
    }

    public void quit() => Quit?.Invoke();

    static void Later(Action answer) => platform_object._instance.After(0, answer);

    void Log(string line) => setup.Log($"[desktop] {line}");
}
