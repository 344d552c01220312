/*
 * Tests the card-flipping event: its flips, its two decks, its shop and the points a purchase
 * earns. The view holds both decks as lists of eight, ids1 for luck and ids2 for luxury, where 0
 * is a card face down. Dealing changes the view in place, so later checks in a test see the new
 * deck.
 */
namespace Sixfold.Rules.Tests;

public sealed class flip_cards_tests
{
    static smsg_huodong_fanpai_view view(int points, int spent = 0, int luck_flips = 0)
    {
        var made = new smsg_huodong_fanpai_view
        {
            point = points,
            use = spent,
            num1 = luck_flips,
        };
        // The second luck card is already face up, so this deck is neither fresh nor fully
        // revealed.
        made.ids1.AddRange([0, 5, 0, 0, 0, 0, 0, 0]);
        made.ids2.AddRange(flip_cards.fresh_deck());
        return made;
    }

    /// <summary>
    /// The spending bound is checked against what was spent before: 1100 still allows a flip, 1101
    /// does not. Lack of points is reported ahead of a fresh deck, as 99 points on the luxury board
    /// show.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 0, 0, null)]
    [InlineData(9, 0, 0, 0, 0, "czfp_gui_248_58")]
    [InlineData(10, 1100, 0, 0, 0, null)]
    [InlineData(500, 1101, 0, 0, 0, "czfp_gui_248_58")]
    [InlineData(500, 0, 10, 0, 0, "czfp_gui_260_59")]
    [InlineData(500, 0, 0, 0, 1, "error_task_tj")] // face up
    [InlineData(500, 0, 0, 0, 8, "error_task_tj")]
    [InlineData(500, 0, 0, 1, 0, "error_task_tj")] // the luxury deck is fresh
    [InlineData(99, 0, 0, 1, 0, "czfp_gui_248_58")]
    public void A_card_is_turned_for_its_price_within_ten_flips_and_1100_points_spent(
        int points,
        int spent,
        int flips,
        int board,
        int index,
        string? why
    ) => Assert.Equal(why, flip_cards.check_flip(view(points, spent, flips), board, index)?.key);

    [Fact]
    public void A_fresh_deck_is_shuffled_free_and_only_a_dealt_one_is_dealt_again()
    {
        var cards = view(0);
        Assert.Equal("error_task_tj", flip_cards.check_shuffle(cards, flip_cards.luck)?.key);
        Assert.Null(flip_cards.check_shuffle(cards, flip_cards.luxury));
        flip_cards.deal(cards, flip_cards.luxury);
        Assert.Equal(Enumerable.Repeat(0, 8), cards.ids2);
        Assert.False(flip_cards.is_revealed(cards.ids1));
        Assert.True(flip_cards.is_revealed([1, 2, 3, 4, 5, 6, 7, 8]));
    }

    [Fact]
    public void Only_the_deck_on_show_is_dealt_again_once_all_of_it_is_turned_over()
    {
        var cards = view(0);
        cards.ids1.Clear();
        cards.ids1.AddRange([1, 2, 3, 4, 5, 6, 7, 8]);
        // Dealing replaces the fresh luxury deck with eight cards face down, so only the luck deck
        // is fully turned.
        flip_cards.deal(cards, flip_cards.luxury);
        Assert.True(flip_cards.deals_again(cards, flip_cards.luck));
        Assert.False(flip_cards.deals_again(cards, flip_cards.luxury));
    }

    /// <summary>
    /// A price of 0 sells nothing, so there is no division by it.
    /// </summary>
    [Theory]
    [InlineData(250, 100, 2)]
    [InlineData(99, 100, 0)]
    [InlineData(250, 0, 0)]
    public void The_shop_sells_as_many_as_the_points_pay_for(int points, int price, int most) =>
        Assert.Equal(most, flip_cards.shop_most(points, price));

    /// <summary>
    /// Ten vippt make one point: 980 gives 98.
    /// </summary>
    [Fact]
    public void A_purchase_earns_a_point_a_unit_of_money() =>
        Assert.Equal(
            [6, 98, 328],
            new[] { 60, 980, 3280 }.Select(points => flip_cards.points_for(new s_t_recharge { vippt = points }))
        );
}
