using System.Globalization;

namespace Sixfold.Rules.Tests;

/// <summary>A bastion of 600 defence, seven defenders put down by two defeats, and a won attack taking 200 of it.</summary>
public sealed class guild_war_tests
{
    static readonly s_t_guildfight bastion = new()
    {
        defendrolenum = 7,
        chengfangvalue = 600,
        suc_chengfangvalue = 200,
        fail_chengfangvalue = 60,
        suc_con = 20,
        fail_con = 5,
        zhanjizhanli = 10,
        defendnum = 2,
    };

    // 2027-01-04 is a Monday.
    [Theory]
    [InlineData("2027-01-04 00:00", false, false, war_state.sign_up)]
    [InlineData("2027-01-05 09:59", false, false, war_state.sign_up)]
    [InlineData("2027-01-05 10:00", false, false, war_state.closed)] // Tuesday 10:00 closes the sign-up
    [InlineData("2027-01-04 12:00", true, false, war_state.deploying)]
    [InlineData("2027-01-05 09:59", true, true, war_state.deploying)]
    [InlineData("2027-01-05 10:00", true, false, war_state.sitting_out)] // no deployment stood when the round began
    [InlineData("2027-01-05 10:00", true, true, war_state.fighting)]
    [InlineData("2027-01-06 09:00", true, true, war_state.between_rounds)]
    [InlineData("2027-01-10 21:59", true, true, war_state.fighting)] // Sunday's round runs to 22:00
    [InlineData("2027-01-10 22:00", true, true, war_state.week_over)]
    [InlineData("2027-01-11 00:00", true, true, war_state.deploying)] // a signed guild of last week, on the new Monday
    public void The_week_runs_sign_up_deployment_six_rounds_and_its_end(
        string at,
        bool signed,
        bool deployed,
        int state
    ) => Assert.Equal(state, guild_war.state_of(DateTime.Parse(at, CultureInfo.InvariantCulture), signed, deployed));

    [Theory]
    [InlineData("2027-01-04 10:00", -1, 0)]
    [InlineData("2027-01-05 10:00", 0, 1)]
    [InlineData("2027-01-10 10:00", 5, 6)]
    public void Tuesday_is_the_first_round_and_Sunday_the_sixth(string at, int stage, int round)
    {
        var time = DateTime.Parse(at, CultureInfo.InvariantCulture);
        Assert.Equal((stage, round), (guild_war.stage_of(time), guild_war.round_of(time)));
    }

    static msg_guild_fight_info guild(int taken = 0, params int[] beaten)
    {
        var info = new msg_guild_fight_info();
        for (var place = 0; place < guild_war.deployment_size; place++)
        {
            info.target_guids.Add((ulong)place + 1);
            info.target_defense_nums.Add(beaten.ElementAtOrDefault(place));
        }
        info.guard_points.AddRange([taken, 0, 0, 0]);
        info.guard_gongpo.AddRange([0, 0, 0, 0]);
        return info;
    }

    [Theory]
    [InlineData(0, true, 1, 200)]
    [InlineData(0, false, 0, 60)]
    [InlineData(400, true, 2, 200)] // the last of the defence falls to a win
    [InlineData(590, false, 0, 9)] // a loss never takes the last of it
    [InlineData(599, false, 0, 0)]
    public void An_attack_takes_defence_and_a_win_breaches_what_is_left(int taken, bool won, int result, int point)
    {
        var outcome = guild_war.outcome(bastion, guild(taken), 0, won);
        Assert.Equal((result, point), (outcome.result, outcome.guard_point));
        Assert.Equal(won ? (20, 10) : (5, 2), (outcome.gongxian, outcome.zhanji));
    }

    [Fact]
    public void A_stronghold_whose_last_defender_goes_down_is_breached_with_defence_left()
    {
        var info = guild(0, 2, 2, 2, 2, 2, 2, 1);
        Assert.Equal(2, guild_war.outcome(bastion, info, 6, won: true).result);
        Assert.Equal(1, guild_war.outcome(bastion, guild(0, 2, 2, 2, 2, 2, 1, 1), 6, won: true).result);
    }

    [Fact]
    public void Breaches_count_outer_strongholds_command_posts_and_whole_guilds()
    {
        var whole = guild();
        whole.guard_gongpo.Clear();
        whole.guard_gongpo.AddRange([1, 1, 1, 1]);
        var one = guild();
        one.guard_gongpo[2] = 1;
        Assert.Equal((4, 1, 1), guild_war.breaches([whole, one, guild()]));
    }

    [Theory]
    [InlineData(0, new int[0], claim_state.not_cleared)]
    [InlineData(3, new int[0], claim_state.claimable)]
    [InlineData(5, new[] { 2 }, claim_state.claimed)]
    public void A_target_is_claimable_once_reached_and_claimed_once(int judian, int[] claimed, claim_state state)
    {
        var war = new msg_guild_fight { judian = judian };
        war.reward_ids.AddRange(claimed);
        Assert.Equal(
            state,
            guild_war.target_state(
                war,
                new s_t_guildfight_target
                {
                    id = 2,
                    type = 1,
                    num = 3,
                }
            )
        );
    }
}
