/*
 * Tests the stage maker, which turns one recipe into several GLB files. Make parses the text as
 * moon.txt, so that name appears in product paths and in error messages. The tests compare bytes
 * between runs, check that a wrong line is named, and see that a floor pattern can be split off
 * into its own model.
 */
namespace Sixfold.Forge.Tests;

public class StageTests
{
    const string Start = "view horizon=-5\nland 445566 223344 332244\n";

    [Fact]
    public void The_same_recipe_gives_the_same_files()
    {
        const string Stage = Start + "sky ffaa88 222266\nstars\nridge peaks 8866aa ffaa88\nscatter rock 777777";

        Assert.Equal(Make(Stage).Select(file => file.Bytes), Make(Stage).Select(file => file.Bytes));
    }

    /// <summary>
    /// The value of apart ends up in a file name, as in moon_star.glb, and "Star" with its capital
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData("lake 3366ff", "'lake' is none of")]
    [InlineData("prop teapot ffffff", "'teapot' is none of")]
    [InlineData("prop rock ffffff at=3", "'at' is a place")]
    [InlineData("scatter rock ffffff sise=2", "no option 'sise'")]
    [InlineData("scatter rock ffffff count=0", "count is from")]
    [InlineData("sky ffffff", "two colours")]
    [InlineData("floor compass ffd870 apart=Star", "small letters")]
    public void A_wrong_line_is_named(string line, string problem)
    {
        var message = Assert.Throws<RecipeException>(() => Make(Start + line)).Message;

        Assert.Contains("moon.txt:3", message);
        Assert.Contains(problem, message);
    }

    [Fact]
    public void A_floor_pattern_kept_apart_is_a_model_of_its_own()
    {
        const string Disc = Start + "floor disc 6860c0 radius=1.45\n";
        var files = Make(Disc + "floor compass ffd870 e0a040 radius=1.3 apart=star");

        // The order counts: the stage, the part kept apart, then the sky.
        Assert.Equal(
            ["stages/moon.glb", "stages/moon_star.glb", "stages/moon_sky.glb"],
            files.Select(file => file.Path)
        );
        // The stage must match, byte for byte, one made without the compass, so the separate
        // pattern leaves no trace in it.
        Assert.Equal(Make(Disc)[0].Bytes, files[0].Bytes);
    }

    /// <summary>
    /// The spread runs the maker to its end, so that its exceptions appear here and not at a later
    /// read.
    /// </summary>
    static List<Product> Make(string recipe) => [.. StageMaker.Make(Recipe.Parse("moon.txt", recipe))];
}
