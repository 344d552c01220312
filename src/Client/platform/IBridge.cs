namespace Sixfold.Client;

/// <summary>
/// What the platform does for the game. It answers later, through <see cref="platform_object"/>,
/// <see cref="platform_recharge_object"/> and <see cref="IPlatformLogin"/>.
/// </summary>
public interface IBridge
{
    bool has_store { get; }

    void game_login();

    void game_logout();

    /// <param name="text">Guid, name, level, server id and server name, joined by "_".</param>
    void on_game_login(string text, int is_new);

    void on_game_user_upgrade(int level);

    /// <summary>Opens the game's store page, or else the address of its download.</summary>
    void game_update(string market, string url);

    /// <param name="text">Account token, server id, row id, product number, event id and entry id, joined by "_".</param>
    void game_pay(string text);

    /// <summary>An <see cref="e_language"/>.</summary>
    int get_language();

    string get_bundle_name();

    /// <summary>The channel that this copy of the game came through.</summary>
    string get_platform_id();

    void start_alarm(string title, string text, string ticker, int seconds);

    void clear_notification();

    void copy_to_clipboard(string text);

    void capture_screen(string file_name);

    /// <summary>Draws the screen at that many pixels, scaled to fill it, and full screen if asked.</summary>
    void set_resolution(int width, int height, bool full_screen);

    /// <summary>Ends the application once this frame is over.</summary>
    void quit();
}
