namespace Sixfold.Rules.Tests;

public sealed class magic_cube_tests
{
    [Theory]
    [InlineData(magic_cube.top, 15)]
    [InlineData(magic_cube.middle, 5)]
    [InlineData(magic_cube.common, 1)]
    [InlineData(0, 1)]
    public void A_cube_prize_earns_points_by_its_grade(int grade, int points) =>
        Assert.Equal(points, magic_cube.points_of(grade));

    // Nine prices of the cube that add up to 1015; the hunt's rolls cost 10, 20, then 30 from the third on.
    static readonly game_data data = new table_set()
        .add<s_t_price>([
            .. Enumerable
                .Range(1, 9)
                .Select(n => $"num={n} mofang={(n == 9 ? 119 : 112)} tanbao_price={Math.Min(n, 3) * 10}"),
        ])
        .load();

    [Theory]
    [InlineData(4, 0, 0)] // the fifth pick is still free
    [InlineData(5, 0, 112)]
    [InlineData(5, 8, 119)]
    [InlineData(5, 20, 119)] // past the table, its last row
    public void A_pick_is_free_five_times_a_day_then_costs_the_next_price(int free, int num, int price)
    {
        var view = new smsg_huodong_mofang_view { free_num = free, num = num };
        Assert.Equal(price, magic_cube.pick_price(data, view));
    }

    [Fact]
    public void Taking_all_nine_costs_three_quarters_of_nine_prices_rounded_down_to_tens() =>
        // 1015 x 0.75 is 761.25: 761, and down to 760.
        Assert.Equal(760, magic_cube.all_price(data, new smsg_huodong_mofang_view()));

    [Theory]
    [InlineData(5, 0, 0, 10 + 20 + 30 + 30 + 30)] // the free rolls first, the other five bought
    [InlineData(0, 0, 10, 10 + 20 + 8 * 30)]
    [InlineData(0, 3, 30, 300)]
    [InlineData(10, 0, 0, 0)] // ten free rolls cost nothing, and one as little
    public void Free_rolls_come_first_and_the_rest_are_bought_at_rising_prices(int free, int bought, int one, int ten)
    {
        var view = new smsg_huodong_tanbao_view { dice_num = free, buy_num = bought };
        Assert.Equal((one, ten), (treasure_hunt.one_price(data, view), treasure_hunt.ten_price(data, view)));
    }
}
