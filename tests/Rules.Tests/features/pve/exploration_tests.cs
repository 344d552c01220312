namespace Sixfold.Rules.Tests;

public sealed class exploration_tests
{
    // Row n costs n jewels, so that a sum names the rows it took.
    static readonly game_data data = new table_set()
        .add<s_t_price>(Enumerable.Range(1, 12).Select(row => $"num={row} manyou={row}"))
        .load();

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(4, false, 0)] // The last free roll.
    [InlineData(5, false, 1)]
    [InlineData(6, false, 2)]
    [InlineData(0, true, 1 + 2 + 3 + 4 + 5)] // Five free, then rows 1 to 5.
    [InlineData(4, true, 45)] // Rows 1 to 9.
    [InlineData(5, true, 55)] // Rows 1 to 10.
    [InlineData(6, true, 2 + 3 + 4 + 5 + 6 + 7 + 8 + 9 + 10 + 11)]
    [InlineData(20, false, 12)] // Past the table: its last row.
    public void Five_rolls_are_free_and_the_rest_are_priced_by_their_number(int made, bool tenfold, int jewels)
    {
        Assert.Equal(jewels, exploration.price(data, made, tenfold));
    }

    [Theory]
    [InlineData(99, new int[0], false)]
    [InlineData(100, new int[0], true)]
    [InlineData(100, new[] { 1 }, false)] // Claimed once already.
    public void A_goal_is_claimed_once_its_points_are_reached(int score, int[] claimed, bool claimable)
    {
        var goal = new s_t_manyou_mubiao { id = 1, score = 100 };
        Assert.Equal(claimable, exploration.can_claim(goal, score, claimed));
    }
}
