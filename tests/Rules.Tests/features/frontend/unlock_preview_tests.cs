/*
 * Checks which two unlocked features are shown around a player's level, using a small level table
 * built from a short string.
 */
namespace Sixfold.Rules.Tests;

public sealed class unlock_preview_tests
{
    // A level with "+" opens two features; the second is then named with a "b".
    [Theory]
    [InlineData("3 5 8", 4, "5 8")]
    [InlineData("3 5 8", 3, "3 5")]
    [InlineData("3 5 8", 8, "5 8")]
    [InlineData("3 5 8", 9, "5 8")]
    [InlineData("3 5+ 8", 5, "5 5b")]
    [InlineData("3 8+", 8, "3 8b")]
    [InlineData("3 8+", 9, "8 8b")]
    [InlineData("3", 2, "3")]
    [InlineData("", 2, "")]
    public void Shows_the_two_features_nearest_to_a_level(string unlocks, int level, string shown)
    {
        // An icon of "0" means that the level opens nothing. Levels stay within 1 to 9 because
        // they are found by substring, where a "1" would also match inside "10".
        var rows = Enumerable
            .Range(1, 9)
            .Select(at => new s_t_exp
            {
                level = at,
                icon = unlocks.Contains($"{at}") ? $"{at}" : "0",
                icon2 = unlocks.Contains($"{at}+") ? $"{at}b" : "0",
            });

        Assert.Equal(shown, string.Join(' ', unlock_preview.at(rows, level).Select(feature => feature.icon)));
    }
}
