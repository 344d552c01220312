/*
 * Checks that random numbers depend on the world's seed and the purpose they are drawn for, and
 * not on what else was drawn before.
 */
namespace Sixfold.Engine.Tests;

public sealed class ChanceTests
{
    static World Made(int seed) => new(new ContentPack(), new Faults(_ => { }), seed);

    /// <summary>
    /// Five numbers of seven digits are compared together, so two different streams will hardly
    /// agree by chance.
    /// </summary>
    static int[] Drawn(World world, string purpose) =>
        [.. Enumerable.Range(0, 5).Select(_ => world.Draws(purpose).Next(1_000_000, 9_999_999))];

    [Fact]
    public void A_purpose_draws_alike_from_one_seed_however_much_else_was_drawn()
    {
        var (quiet, busy) = (Made(7), Made(7));
        for (var spark = 0; spark < 500; spark++)
            busy.Cosmetic.NextSingle();
        busy.Draws("names").Next();

        Assert.Equal(Drawn(quiet, "guest names"), Drawn(busy, "guest names"));
        Assert.NotEqual(Drawn(Made(7), "guest names"), Drawn(Made(8), "guest names"));
        Assert.NotEqual(Drawn(Made(7), "guest names"), Drawn(Made(7), "names"));
    }
}
