namespace Sixfold.Client;

/// <summary>The one list of features that the game has buttons for but does not have yet. The README repeats it.</summary>
public static class not_yet
{
    /// <summary>Each feature, with the bus messages and button names that would open it.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> features = new Dictionary<string, string[]>
    {
        ["The daily-reward panels"] = ["show_mrfl", "show_ccl"],
        // The hall's button for it would load the panel and wait on a download that this game, shipped whole, never starts.
        ["The resource download panel"] = ["download"],
    };

    /// <summary>
    /// What the game already tells a feature that is not there yet, each with that feature, so that the news reaches it
    /// once it is built. Until then nothing takes them, and <c>./dev check</c> lets them be.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> awaited = new Dictionary<string, string[]>
    {
        // The hero picker's close, and two of the tutorial's steps, are told on the bus for whatever comes to listen.
        ["No part of the game yet"] = ["common_select_card_end", "cam_pos", "show_skill_gui"],
    };

    static readonly HashSet<string> openers = [.. features.Values.SelectMany(names => names)];

    public static bool lists(string opener) => openers.Contains(opener);

    /// <summary>Whether this would open a feature that is not there yet; if so, the player has been told.</summary>
    public static bool answers(string opener)
    {
        if (lists(opener))
            refuse("not_available_yet");
        return lists(opener);
    }
}
