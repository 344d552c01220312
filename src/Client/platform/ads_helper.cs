/*
 * Answers each question about ads with false, whatever the zone, and turns a request to show one
 * into a line in the log.
 */
namespace Sixfold.Client;

/// <summary>This platform has no ads: whoever asks is told that none is ready.</summary>
public sealed class ads_helper : Component
{
    const string unsupported = "Ads are not supported on this platform.";

    public static bool isShowing => false;
    public static bool isSupported => false;
    public static bool isInitialized => false;

    public static bool IsReady(string? zone = null) => false;

    /// <summary>
    /// Invokes none of the callbacks, not even on_failed, so a caller must not wait for one.
    /// </summary>
    public static void ShowAd(
        string? zone = null,
        Action? on_finished = null,
        Action? on_skipped = null,
        Action? on_failed = null,
        Action? on_continue = null
    ) => device.current.log($"Error: {unsupported}");

    protected override void OnStart() => device.current.log($"Warning: {unsupported}");
}
