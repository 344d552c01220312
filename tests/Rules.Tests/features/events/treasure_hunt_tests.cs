/*
 * Checks three parts of the treasure hunt: the side of the board a cell belongs to, the merging of
 * prizes for display and the purchases left in a shop.
 */
namespace Sixfold.Rules.Tests;

public sealed class treasure_hunt_tests
{
    /// <summary>
    /// Cells 1 to 18 are split at 6, 10 and 15, and each of those belongs to the side that begins
    /// there.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)] // a corner faces along the side that it starts
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(14, 2)]
    [InlineData(15, 3)]
    [InlineData(18, 3)]
    public void A_cell_lies_on_the_side_that_the_piece_walks_from_it(int cell, int side) =>
        Assert.Equal(side, treasure_hunt.side_of(cell));

    [Fact]
    public void Prizes_of_one_thing_are_added_up_on_copies_leaving_the_table_rows_as_they_were()
    {
        // The first flask is kept in a variable to prove that adding 3 to its 2 changes a copy;
        // writing to the table row would spoil later reads.
        var flask = s_t_reward.item(10010032, 2);
        var shown = new List<s_t_reward>();
        treasure_hunt.merge(shown, flask);
        treasure_hunt.merge(shown, s_t_reward.resource(resource_kind.gold, 500));
        treasure_hunt.merge(shown, s_t_reward.item(10010032, 3));
        Assert.Equal([5, 500], shown.Select(prize => prize.value2));
        Assert.Equal(2, flask.value2);
    }

    [Fact]
    public void A_shop_reached_twice_doubles_its_limits_and_counts_as_sold_out_only_once_all_is_bought()
    {
        // The type and its number of visits are parallel lists: shop type 1 was reached twice, so
        // a limit of 3 becomes 6.
        var view = new smsg_huodong_tanbao_view();
        view.shop_types.Add(1);
        view.shop_type_nums.Add(2);
        var good = new s_t_tanbao_shop
        {
            id = 7,
            shop_type = 1,
            buy_num = 3,
        };
        Assert.Equal(6, treasure_hunt.shop_left(view, good));
        // Four bought out of 6 leave 2, and the row's own limit stays 3. A shop type that is not
        // in the view has nothing to sell, hence 0 below.
        view.shop_ids.Add(7);
        view.shop_nums.Add(4);
        Assert.Equal((2, 3), (treasure_hunt.shop_left(view, good), good.buy_num));
        Assert.Equal(
            0,
            treasure_hunt.shop_left(
                view,
                new s_t_tanbao_shop
                {
                    id = 8,
                    shop_type = 2,
                    buy_num = 3,
                }
            )
        );
    }
}
