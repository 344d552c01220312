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

    [Theory]
    [InlineData(75, 7.5)]
    [InlineData(50, 5.0)]
    [InlineData(100, null)] // No discount at the full price.
    [InlineData(0, null)]
    [InlineData(-5, null)]
    public void A_merchant_s_discount_shows_only_below_the_full_price(int tenths, double? shown)
    {
        Assert.Equal(shown, exploration.discount(new s_t_manyou_qiyu { def3 = tenths }));
    }

    [Theory]
    [InlineData(3_000_000_000L, 6_000_000_000L, 0.5f)] // Past 32 bits.
    [InlineData(5L, 0L, 0f)] // A guardian of no health has an empty bar.
    [InlineData(-1L, 10L, 0f)]
    public void The_guardian_s_bar_is_its_health_left(long left, long full, float bar)
    {
        Assert.Equal(bar, exploration.health_left(new tansuo_event { qiyu_arg3 = left, qiyu_arg4 = full }));
    }

    [Theory]
    [InlineData(2, 40_000)] // The right answer.
    [InlineData(1, 20_000)]
    [InlineData(3, 20_000)]
    public void A_wrong_answer_pays_half_the_reward(int answer, int gold)
    {
        var quiz = new s_t_manyou_qiyu { def1 = 2, rewards = [s_t_reward.resource(resource_kind.gold, 40_000)] };
        Assert.Equal(gold, exploration.answer_reward(quiz, answer).value2);
    }

    [Fact]
    public void A_trader_s_offer_is_bought_by_the_store_number_of_its_product()
    {
        var store = new table_set().add<s_t_recharge>(["id=11 ios_id=111", "id=12 ios_id=11"]).load();
        var offer = new s_t_manyou_qiyu { type = exploration.recharge, def1 = 11 };
        Assert.True(exploration.buys(store, offer, 111));
        Assert.False(exploration.buys(store, offer, 11)); // Another product's store number, though it is the row's id.
    }
}
