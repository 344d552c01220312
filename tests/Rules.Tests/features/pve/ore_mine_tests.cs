using Microsoft.Extensions.Time.Testing;

namespace Sixfold.Rules.Tests;

public sealed class ore_mine_tests
{
    static readonly game_data data = new table_set().add<s_t_ore>("index=0 tili=10", "index=1 tili=12").load();

    readonly FakeTimeProvider clock = new(DateTimeOffset.Parse("2027-01-06T12:30+08:00"));

    [Theory]
    [InlineData(0, 0, true, 1)] // The deepest open seam, won: the next opens.
    [InlineData(1, 0, true, 1)] // An easier seam, won again: nothing more opens.
    [InlineData(0, 0, false, 0)]
    [InlineData(1, 1, true, 2)] // The last seam of the table opens what lies past it, as the server counts.
    public void A_win_on_the_deepest_open_seam_opens_the_next(int opened, int fought, bool won, int after)
    {
        var self = new player(data, new timer(clock, key => key));
        self.fill(
            new vrk.player_t
            {
                guid = 1,
                tili = 30,
                ore_nindex = opened,
            },
            [],
            [],
            [],
            []
        );

        ore_mine.record(self, data.get_t_ore(fought)!, won);

        var record = self.m_t_player;
        Assert.Equal(after, record.ore_nindex);
        // A run costs its stamina and counts, won or lost.
        Assert.Equal((1, 30 - data.get_t_ore(fought)!.tili), (record.ore_finish_num, record.tili));
    }
}
