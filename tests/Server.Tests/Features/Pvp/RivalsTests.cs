namespace Sixfold.Server.Tests;

public class RivalsTests
{
    // Guid and power: 5 at 1,000; 3 at 1,200 and 4 at 800, as far from 1,000 either way; 1 at 5,000.
    static readonly PlayerSummary[] players =
    [
        new(5, "e", 40, 1_000, true),
        new(3, "c", 40, 1_200, true),
        new(4, "d", 40, 800, false),
        new(1, "a", 40, 5_000, true),
    ];

    [Theory]
    [InlineData(1_000L, 3, new ulong[] { 5, 3, 4 })] // Of two as near, the lower guid first, above or below.
    [InlineData(1_000L, 9, new ulong[] { 5, 3, 4, 1 })]
    [InlineData(0L, 2, new ulong[] { 4, 5 })]
    [InlineData(3_000_000_000L, 1, new ulong[] { 1 })] // A team's power past what an int holds.
    public void Rivals_are_the_nearest_in_power(long power, int count, ulong[] nearest)
    {
        Assert.Equal(nearest, players.Nearest(power).Take(count).Select(player => player.Guid));
    }

    [Theory]
    [InlineData(7UL, 900)] // A bot on the board stands by the board's points, whatever its own.
    [InlineData(8UL, 50)] // A player, or a bot that the board leaves out, by its own.
    public void A_rival_s_points_are_the_board_s_for_a_bot_and_its_own_else(ulong guid, int points)
    {
        var bots = new Dictionary<ulong, int> { [7] = 900 };
        Assert.Equal(points, Rivals.PointsOf(bots, guid, () => 50));
    }

    [Theory]
    [InlineData(901, 1)]
    [InlineData(900, 1)]
    [InlineData(500, 2)] // Ties share a place, and the next after them is not moved up.
    [InlineData(100, 4)]
    [InlineData(0, Rivals.Unranked)]
    public void A_place_counts_the_others_above_and_no_points_have_none(int points, int rank)
    {
        Assert.Equal(rank, Rivals.RankOf([900, 500, 500], points));
    }

    [Theory]
    [InlineData(3, 3, 1)] // An offer of three from the pool of the nearest.
    [InlineData(9, 4, 0)] // A pool too small gives all it has.
    public void An_offer_is_drawn_from_the_nearest_each_once(int count, int drawn, int left)
    {
        var pool = players.Nearest(1_000).ToList();
        var offer = new Random(3).Draw(pool, count);
        Assert.Equal((drawn, left), (offer.Count, pool.Count));
        Assert.Equal(players.Length, offer.Concat(pool).Select(player => player.Guid).Distinct().Count());
    }
}
