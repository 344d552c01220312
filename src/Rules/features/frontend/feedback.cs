namespace Sixfold.Rules;

/// <summary>What a player writes in the feedback form, which the game's server keeps for the people who run it.</summary>
public static class feedback
{
    /// <summary>The longest text, counted in Chinese characters; any other counts as half of one.</summary>
    public const int longest = 200;

    /// <summary>The length of a text in Chinese characters; any other counts as half of one.</summary>
    public static int length(string text) => text.Sum(letter => letter is >= '\u4e00' and <= '\u9fa5' ? 2 : 1) / 2;

    public static refusal? check(string text) =>
        string.IsNullOrWhiteSpace(text) ? new refusal("info_enter_feedback")
        : length(text) > longest ? new refusal("info_feedback_too_long", longest)
        : null;
}
