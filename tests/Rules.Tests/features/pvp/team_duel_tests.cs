using protocol.team;

namespace Sixfold.Rules.Tests;

public sealed class team_duel_tests
{
    /// <summary>Dice that name the team first as told and roll every blow alike, so that the numbers can be worked by hand.</summary>
    sealed class told_dice(int first, double roll) : Random
    {
        public override int Next(int maxValue) => first;

        public override double NextDouble() => roll;
    }

    // Health is 3 x power; a blow is power x (0.5 + 0.6 x roll), so 0.8 x power at a roll of 0.5, 1.1 x at 1.
    [Theory]
    // 300 each, blows of 80: 220, 140, 60 apiece after three exchanges, an even share left: a draw, and nobody won.
    [InlineData("100", "100", 0, 0.5, false, "draw", "300 300 220 220 140 140 60 60")]
    // The rivals named first: 300 against 900, blows of 80 and 240; the rival falls in the second exchange.
    [InlineData("300", "100", 1, 0.5, true, "own", "300 900 60 820 0 740 0 740")]
    // 3000 against four of 30, blows of 800 and 8: three wins and out, with 2992, 2984, 2976 left; the fourth rival
    // stands, so his team wins.
    [InlineData("1000", "10 10 10 10", 0, 0.5, false, "own own own", "2984 30 2976 0 2976 0 2976 0")]
    // 240 against 24, blows of 88 and 8.8: 231 left after felling the first rival; then 231 against 240, blows of 88
    // each: both fall in the third exchange. Nobody is left, and the team that won more duels wins.
    [InlineData("80", "8 80", 0, 1.0, true, "own draw", "231 240 143 152 55 64 0 0")]
    public void Duels_follow_the_list_keep_health_and_end_after_three_wins(
        string own_powers,
        string rival_powers,
        int first,
        double roll,
        bool won,
        string winners,
        string last_duel_hps
    )
    {
        var (own, rivals) = (team_of(1, own_powers), team_of(2, rival_powers));
        var text = new bingyuan_fight_text();

        Assert.Equal(won, team_duels.fight(own, rivals, text, new told_dice(first, roll)));

        var own_guids = own.players.Select(member => member.guid).ToHashSet();
        Assert.Equal(
            winners,
            string.Join(
                ' ',
                text.huihes.Select(duel =>
                    duel.win == 0 ? "draw"
                    : own_guids.Contains(duel.win) ? "own"
                    : "rival"
                )
            )
        );
        var last = text.huihes[^1];
        Assert.Equal(last_duel_hps, string.Join(' ', last.hps));
        Assert.Equal(first == 0 ? [1UL, 2UL] : [2UL, 1UL], last.team_ids);
    }

    [Fact]
    public void A_team_with_an_empty_seat_fights_with_those_seated()
    {
        var own = team_of(1, "100");
        own.players.Insert(0, new team_player());
        var text = new bingyuan_fight_text();

        Assert.True(team_duels.fight(own, team_of(2, "10"), text, new told_dice(0, 0.5)));
        Assert.Equal(own.players[1].guid, Assert.Single(text.huihes).team_guids[0]);
    }

    static team team_of(ulong id, string powers)
    {
        var team = new team { team_id = id };
        var seat = 0UL;
        foreach (var power in powers.Split(' '))
            team.players.Add(new team_player { guid = id * 100 + ++seat, bf = int.Parse(power) });
        return team;
    }
}
