/*
 * Checks the rules of the weekly guild war: its calendar and states, who may be deployed where,
 * what the board shows or refuses, and what an attack, a breach and a target come to. Times come
 * in as text and are parsed with the invariant culture, so no test reads the clock. The state is
 * tested in two ways, worked out from a moment by state_of and stepped from move to move by
 * war_state.move. The helpers standing and strongholds feed the deployment checks, while guild
 * builds the defending side for the attack and breach tests.
 */
using System.Globalization;

namespace Sixfold.Rules.Tests;

/// <summary>A bastion of 600 defence, seven defenders put down by two defeats, and a won attack taking 200 of it.</summary>
public sealed class guild_war_tests
{
    /// <summary>
    /// Shared by the attack tests and static, so a test that wrote to it would change the numbers
    /// for those run after it. A win takes up to 200 defence and brings 20 gongxian; a loss takes
    /// up to 60 and brings 5.
    /// </summary>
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

    /// <summary>
    /// The two rows where a round begins while deploying differ only in the deployed flag, so it
    /// alone picks fighting or sitting_out. A move that has no meaning in a state leaves it as it
    /// was: closed, sitting_out and week_over all lead back to themselves here.
    /// </summary>
    [Theory]
    [InlineData(war_state.sign_up, war_move.signed_up, false, war_state.deploying)]
    [InlineData(war_state.sign_up, war_move.round_begins, false, war_state.closed)]
    [InlineData(war_state.deploying, war_move.signed_up, false, war_state.deploying)] // once a week
    [InlineData(war_state.deploying, war_move.round_begins, true, war_state.fighting)]
    [InlineData(war_state.deploying, war_move.round_begins, false, war_state.sitting_out)]
    [InlineData(war_state.fighting, war_move.round_ends, true, war_state.between_rounds)]
    [InlineData(war_state.between_rounds, war_move.round_begins, true, war_state.fighting)]
    [InlineData(war_state.fighting, war_move.week_ends, true, war_state.week_over)]
    [InlineData(war_state.closed, war_move.round_begins, false, war_state.closed)] // the week goes on without it
    [InlineData(war_state.sitting_out, war_move.round_begins, false, war_state.sitting_out)]
    [InlineData(war_state.week_over, war_move.signed_up, true, war_state.week_over)]
    public void Each_move_leads_from_one_state_to_the_next(int from, war_move move, bool deployed, int to) =>
        Assert.Equal(to, war_state.move(from, move, deployed));

    /// <summary>
    /// Each time is counted from Monday 00:00, so 1.10:00:00 is Tuesday 10:00. The sixth round has
    /// no round_ends of its own: Sunday's entry at 22:00 is week_ends, which closes round and week
    /// together. The "c" format does not depend on the culture, which keeps the text stable.
    /// </summary>
    [Fact]
    public void The_calendar_begins_six_rounds_and_ends_each_in_its_order() =>
        Assert.Equal(
            [
                "1.10:00:00 round_begins",
                "2.00:00:00 round_ends",
                "2.10:00:00 round_begins",
                "3.00:00:00 round_ends",
                "3.10:00:00 round_begins",
                "4.00:00:00 round_ends",
                "4.10:00:00 round_begins",
                "5.00:00:00 round_ends",
                "5.10:00:00 round_begins",
                "6.00:00:00 round_ends",
                "6.10:00:00 round_begins",
                "6.22:00:00 week_ends",
            ],
            war_state.calendar.Select(each => $"{each.at:c} {each.move}")
        );

    /// <summary>Ids below 100 are members who may be deployed; 500 joined today, 600 is of another guild.</summary>
    static member_standing standing(ulong guid) =>
        guid switch
        {
            < 100 => member_standing.deployable,
            500 => member_standing.newcomer,
            600 => member_standing.outsider,
            _ => member_standing.unknown,
        };

    /// <summary>
    /// The position of a count becomes the stronghold's id, starting at 0. strongholds(7, 7, 7, 1)
    /// makes ids 0 to 3 with 22 places in all, and leaving out the last number leaves the table
    /// without id 3.
    /// </summary>
    static game_data strongholds(params int[] places) =>
        new table_set().add<s_t_guildfight>(places.Select((count, id) => $"id={id} defendrolenum={count}")).load();

    /// <summary>
    /// The table has 7 + 7 + 7 + 1 = 22 places, so 21 names are too few and 23 too many. A change
    /// is written as index=guid, the index counting from 0: "20=3" puts guid 3 at index 20 although
    /// it already stands at index 2.
    /// </summary>
    [Theory]
    [InlineData(guild_duty.leader, 22, "", null)]
    [InlineData(guild_duty.deputy, 22, "", null)]
    [InlineData(guild_duty.member, 22, "", "guild_war_officers_only")]
    [InlineData(guild_duty.leader, 21, "", "guild_war_deploy_incomplete")]
    [InlineData(guild_duty.leader, 23, "", "guild_war_deploy_no_place")] // a second defender of the post
    [InlineData(guild_duty.leader, 22, "20=3", "guild_war_deploy_twice")]
    [InlineData(guild_duty.leader, 22, "9=500", "guild_war_deploy_newcomer")]
    [InlineData(guild_duty.leader, 22, "9=600", "guild_war_deploy_outsider")]
    [InlineData(guild_duty.leader, 22, "21=999", "guild_war_deploy_unknown")]
    public void A_deployment_names_each_member_of_the_guild_once_in_a_place_that_exists(
        int duty,
        int count,
        string change,
        string? key
    )
    {
        // Guids run from 1 to count, all below 100 and so deployable. Without a change, only the
        // duty or the number of names can bring a refusal.
        var guids = Enumerable.Range(1, count).Select(id => (ulong)id).ToList();
        // Text without "=" splits into one part, which does not match the two-part pattern, so the
        // list stays as built.
        if (change.Split('=') is [var at, var id])
            guids[int.Parse(at, CultureInfo.InvariantCulture)] = ulong.Parse(id, CultureInfo.InvariantCulture);
        var data = strongholds(7, 7, 7, 1);
        // An accepted deployment returns null, which is why the first two rows expect a null key.
        Assert.Equal(key, guild_war.check_deployment(data, duty, guids, standing)?.key);
    }

    /// <summary>
    /// The list has the full deployment_size and a leader sends it, so neither its length nor the
    /// duty can be what is refused, only the table's lack of places.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7, 7, 7 }, "guild_war_deploy_no_stronghold")] // a table without its command post
    [InlineData(new[] { 7, 5, 7, 1 }, "guild_war_deploy_no_place")] // the right bastion's sixth place
    public void A_deployment_places_no_one_where_the_table_has_no_place(int[] places, string key) =>
        Assert.Equal(
            key,
            guild_war
                .check_deployment(
                    strongholds(places),
                    guild_duty.leader,
                    [.. Enumerable.Range(1, guild_war.deployment_size).Select(id => (ulong)id)],
                    standing
                )
                ?.key
        );

    // 2027-01-04 is a Monday.
    [Theory]
    [InlineData("2027-01-06 09:00", war_state.between_rounds, 1, "guild_war_next_2")] // Wednesday shows Tuesday's
    [InlineData("2027-01-10 09:00", war_state.between_rounds, 5, "guild_war_next_6")]
    [InlineData("2027-01-04 09:00", war_state.between_rounds, 6, null)]
    [InlineData("2027-01-05 09:00", war_state.between_rounds, 6, null)]
    [InlineData("2027-01-07 09:00", war_state.week_over, 6, null)] // the week over, on any day
    [InlineData("2027-01-10 23:00", war_state.week_over, 6, null)]
    public void The_board_titles_the_day_befores_round_and_the_sixth_once_the_week_is_over(
        string at,
        int state,
        int round,
        string? next
    ) => Assert.Equal((round, next), guild_war.next_fight(DateTime.Parse(at, CultureInfo.InvariantCulture), state));

    /// <summary>
    /// The board's limit is exclusive: 10:00:00 still passes and 10:00:01 does not, whereas
    /// state_of already gives closed at 10:00 sharp. The level is refused even on Monday, while
    /// sign-up is open.
    /// </summary>
    [Theory]
    [InlineData(4, "2027-01-04 12:00", "guild_war_sign_up_level")]
    [InlineData(5, "2027-01-05 09:59", null)]
    [InlineData(5, "2027-01-05 10:00", null)] // not past 10:00 yet: the server has the last word
    [InlineData(5, "2027-01-05 10:00:01", "guild_war_sign_up_closed")]
    [InlineData(5, "2027-01-06 12:00", null)] // on other days the board leaves it to the server
    public void The_board_refuses_a_sign_up_below_guild_level_5_and_on_Tuesday_past_10_bare(
        int level,
        string at,
        string? refused
    )
    {
        var why = guild_war.check_board_sign_up(level, DateTime.Parse(at, CultureInfo.InvariantCulture));
        // When nothing is refused, why is null and both halves of the pair are null with it. A
        // refusal is checked for its tag as well as its key.
        Assert.Equal((refused, refused is null ? null : ""), (why?.key, why?.tag));
    }

    /// <summary>
    /// The stage counts from 0 and the round from 1, so the round is the stage plus one. Monday,
    /// before the first round, gives -1 and 0.
    /// </summary>
    [Theory]
    [InlineData("2027-01-04 10:00", -1, 0)]
    [InlineData("2027-01-05 10:00", 0, 1)]
    [InlineData("2027-01-10 10:00", 5, 6)]
    public void Tuesday_is_the_first_round_and_Sunday_the_sixth(string at, int stage, int round)
    {
        var time = DateTime.Parse(at, CultureInfo.InvariantCulture);
        Assert.Equal((stage, round), (guild_war.stage_of(time), guild_war.round_of(time)));
    }

    /// <summary>
    /// Builds a guild with members 1 to deployment_size in place order. taken is the defence
    /// already lost by stronghold 0; beaten gives the defeats of each defender, starting at place
    /// 0.
    /// </summary>
    static msg_guild_fight_info guild(int taken = 0, params int[] beaten)
    {
        var info = new msg_guild_fight_info();
        for (var place = 0; place < guild_war.deployment_size; place++)
        {
            info.target_guids.Add((ulong)place + 1);
            // Places beyond the end of beaten get 0 defeats, so a test need only list the first
            // few.
            info.target_defense_nums.Add(beaten.ElementAtOrDefault(place));
        }
        // One entry for each of the four strongholds in both lists; only the first has lost
        // defence, and none is breached.
        info.guard_points.AddRange([taken, 0, 0, 0]);
        info.guard_gongpo.AddRange([0, 0, 0, 0]);
        return info;
    }

    /// <summary>
    /// A result of 0 is a loss, 1 a win and 2 a breach. With 400 of 600 taken, a win takes the
    /// remaining 200 and breaches. With 590 taken, 10 are left and a loss would take 60, but it is
    /// held to 9 so that 1 remains; at 599 it takes nothing.
    /// </summary>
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
        // These two rewards depend on the win alone, not on the defence taken: the loss at 599
        // takes 0 and still brings 5 and 2.
        Assert.Equal(won ? (20, 10) : (5, 2), (outcome.gongxian, outcome.zhanji));
    }

    [Fact]
    public void A_stronghold_whose_last_defender_goes_down_is_breached_with_defence_left()
    {
        // Six of the seven defenders already have their two defeats and the one at place 6 has
        // one. Winning against that one puts the last defender down, which breaches the stronghold
        // although 600 - 200 = 400 defence is left.
        var info = guild(0, 2, 2, 2, 2, 2, 2, 1);
        Assert.Equal(2, guild_war.outcome(bastion, info, 6, won: true).result);
        // Here the defender at place 5 has only one defeat and still stands after the win, so the
        // same attack is a plain win.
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
        // The first three flags of a guild are its outer strongholds and the fourth its command
        // post. whole gives 3 outer and one gives 1, making 4; only whole has its post breached,
        // and only whole has all four. The untouched guild adds nothing.
        Assert.Equal((4, 1, 1), guild_war.breaches([whole, one, guild()]));
    }

    /// <summary>
    /// The target asks for 3, compared with judian: 0 falls short and 3 is just enough. In the last
    /// row its id, 2, is among the reward_ids, so it counts as claimed.
    /// </summary>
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
