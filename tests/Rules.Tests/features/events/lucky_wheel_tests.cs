namespace Sixfold.Rules.Tests;

public sealed class lucky_wheel_tests
{
    // As the price table has it: the ordinary wheel's paid spins cost 20 up to the 10th and 30 after, the luxury
    // wheel's 100 and 120.
    static int price_of(int wheel, int paid) =>
        wheel == lucky_wheel.luxury ? (paid <= 10 ? 100 : 120) : (paid <= 10 ? 20 : 30);

    [Theory]
    [InlineData(lucky_wheel.ordinary, 0, 5, 0, 100, 90)] // the free spins count at the first paid price
    [InlineData(lucky_wheel.ordinary, 4, 1, 0, 180, 160)] // 162 rounded down to tens
    [InlineData(lucky_wheel.ordinary, 5, 0, 20, 200, 180)]
    [InlineData(lucky_wheel.ordinary, 8, 0, 20, 230, 200)] // 7 x 20 + 3 x 30, 207 rounded down
    [InlineData(lucky_wheel.luxury, 0, 1, 0, 900, 810)]
    [InlineData(lucky_wheel.luxury, 1, 0, 100, 1000, 900)]
    [InlineData(lucky_wheel.luxury, 3, 0, 100, 1040, 930)] // 8 x 100 + 2 x 120, 936 rounded down
    public void Free_spins_come_first_and_ten_spins_cost_90_percent_rounded_down_to_tens(
        int wheel,
        int spins,
        int free,
        int single,
        int sum,
        int charge
    )
    {
        int prices(int paid) => price_of(wheel, paid);
        Assert.Equal(
            (free, single, sum, charge, single, charge),
            (
                lucky_wheel.free_left(wheel, spins),
                lucky_wheel.single_price(prices, wheel, spins),
                lucky_wheel.ten_sum(prices, wheel, spins),
                lucky_wheel.ten_charge(prices, wheel, spins),
                lucky_wheel.cost(prices, wheel, spins, lucky_wheel.once),
                lucky_wheel.cost(prices, wheel, spins, lucky_wheel.ten)
            )
        );
    }

    [Theory]
    [InlineData(lucky_wheel.ordinary, 1, 10)]
    [InlineData(lucky_wheel.ordinary, 10, 100)]
    [InlineData(lucky_wheel.luxury, 1, 100)]
    [InlineData(lucky_wheel.luxury, 10, 1000)]
    public void A_spin_earns_its_wheels_points(int wheel, int count, int points) =>
        Assert.Equal(points, lucky_wheel.points(wheel, count));

    [Theory]
    [InlineData(0, 0, 12)] // a whole round back to where it began
    [InlineData(1, 3, 14)]
    [InlineData(3, 1, 22)]
    [InlineData(11, 0, 13)]
    public void The_highlight_makes_a_whole_round_before_it_stops_on_the_prize(int from, int at, int steps) =>
        Assert.Equal(steps, lucky_wheel.steps(from, at));

    [Theory]
    [InlineData(0, 0, 12)]
    [InlineData(1, 3, 14)]
    [InlineData(3, 1, 21)] // one fewer than the moves when the prize lies behind the start
    [InlineData(11, 0, 12)]
    public void The_highlight_eases_over_the_cells_to_the_prize_and_a_round(int from, int at, int steps) =>
        Assert.Equal(steps, lucky_wheel.easing_steps(from, at));

    [Fact]
    public void A_result_that_names_no_cell_of_the_wheel_gives_no_stop()
    {
        List<s_t_zhuanpan> cells = [new() { id = 13 }, new() { id = 14 }];
        Assert.Equal(1, lucky_wheel.stop_at(cells, new smsg_huodong_zhuan { id = { 14, 13 } }));
        Assert.Null(lucky_wheel.stop_at(cells, new smsg_huodong_zhuan { id = { 1 } }));
        Assert.Null(lucky_wheel.stop_at(cells, new smsg_huodong_zhuan()));
    }
}
