namespace Sixfold.Rules;

/// <summary>How long a text of the feedback form may be.</summary>
public static class feedback
{
    /// <summary>The longest text, counted in Chinese characters; any other counts as half of one.</summary>
    public const int longest = 200;

    /// <summary>The length of a text in Chinese characters; any other counts as half of one.</summary>
    public static int length(string text) => text.Sum(letter => letter is >= '\u4e00' and <= '\u9fa5' ? 2 : 1) / 2;
}
