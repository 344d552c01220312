/*
 * Closes the wait overlay when a login ends, hands login and logout answers to the platform
 * singleton, which it starts with its own node, and runs the timed screenshot routine.
 */
namespace Sixfold.Client;

/// <summary>Takes the platform's answers about its account.</summary>
public sealed class platform_object : Component
{
    public static platform_object _instance = null!;

    public void platform_login_success(string text)
    {
        windows.wait(false);
        platform._instance.platform_login_success(text);
    }

    /// <summary>
    /// The text is neither shown nor logged here; the platform singleton is not told of the
    /// failure.
    /// </summary>
    public void platform_login_fail(string text) => windows.wait(false);

    public void platform_logout(string text) => platform._instance.platfrom_logout_success(text);

    /// <summary>Takes a screenshot, and then posts the message unless it is empty.</summary>
    public void save_photo(string message)
    {
        var now = device.current.clock.GetLocalNow();
        Run(take_photo($"image{now.Year}{now.Month}{now.Day}{now.Hour}{now.Minute}{now.Second}.png", message));
    }

    protected override void OnCreated() => _instance = this;

    protected override void OnStart() => platform._instance.init(Node);

    static IEnumerable<Wait> take_photo(string file_name, string message)
    {
        device.current.bridge.capture_screen(file_name);
        // The file name is handed on only m_photo_time seconds after the capture is requested.
        yield return Wait.Seconds(platform._instance.m_photo_time);
        platform._instance.do_save_photo_platform(file_name, message);
    }
}
