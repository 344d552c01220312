/*
 * Checks the rules behind an event's list of targets: their order, when one may be claimed, which
 * rewards a row gives, and which place the way to a target opens or why it is refused. Most cases
 * call the rule directly on rows built by target or on plain lists; only the last needs a player.
 * A refusal is compared by its text key, and null means that the action is allowed.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class activity_points_tests
{
    /// <summary>
    /// The order of the parameters is not that of the fields: claimed comes last here but goes into
    /// arg3, ahead of the count in arg4.
    /// </summary>
    static huodong_reward_sub target(int id, int type, int progress, int count, int claimed = 0) =>
        new()
        {
            id = id,
            arg1 = type,
            arg2 = progress,
            arg3 = claimed,
            arg4 = count,
        };

    [Fact]
    public void Reached_targets_lead_in_progress_ones_follow_and_claimed_ones_sink_each_by_type_then_count()
    {
        // Two arena targets of 10 and 20, both short: the smaller first.
        huodong_reward_sub[] short_of_both = [target(2, 102, 5, 20), target(1, 102, 5, 10), target(3, 100, 1, 50)];
        // Type comes before count: 3 has type 100 and leads the two of type 102, although its
        // count of 50 is the largest.
        Assert.Equal([3, 1, 2], activity_points.ordered(short_of_both).Select(row => row.id));

        // The one of 10 is reached: it moves to the top; once claimed, below everything unclaimed.
        huodong_reward_sub[] one_reached = [target(2, 102, 12, 20), target(1, 102, 12, 10), target(3, 100, 1, 50)];
        Assert.Equal([1, 3, 2], activity_points.ordered(one_reached).Select(row => row.id));
        huodong_reward_sub[] one_claimed =
        [
            target(2, 102, 12, 20),
            target(1, 102, 12, 10, claimed: 1),
            target(3, 100, 1, 50),
        ];
        Assert.Equal([3, 2, 1], activity_points.ordered(one_claimed).Select(row => row.id));

        // Equal in type and count, they keep the server's order.
        Assert.Equal(
            [7, 4],
            activity_points.ordered([target(7, 117, 0, 2), target(4, 117, 0, 2)]).Select(row => row.id)
        );
    }

    /// <summary>
    /// Each refused row breaks one condition only, so the order in which the conditions are tested
    /// is not fixed here. Progress equal to the count is enough.
    /// </summary>
    [Theory]
    // progress, count, claimed, ended: the refusal's key, or none
    [InlineData(5, 5, 0, false, null)]
    [InlineData(4, 5, 0, false, "error_task_tj")]
    [InlineData(9, 5, 1, false, "error_task_finied")]
    [InlineData(9, 5, 0, true, "chongzhifali_gui_68_42")]
    public void A_target_is_claimed_once_reached_once_only_and_not_after_the_end(
        int progress,
        int count,
        int claimed,
        bool ended,
        string? refusal
    ) => Assert.Equal(refusal, activity_points.check(target(1, 100, progress, count, claimed), ended)?.key);

    /// <summary>
    /// Ids from 10001 up are elite. The normal chapter is the last one in the record's order, not
    /// the highest, and a 0 there falls back to 1, even after a 4. The elite chapter is the highest
    /// wherever it stands, so 10005 wins over the later 10003, and 10001 is used when there is
    /// none.
    /// </summary>
    [Theory]
    // the record's chapters: the normal and elite chapter that the way there opens
    [InlineData(new[] { 3, 10002, 5 }, 5, 10002)]
    [InlineData(new[] { 10002 }, 1, 10002)]
    [InlineData(new[] { 3, 10002, 10005, 10003 }, 3, 10005)]
    [InlineData(new int[0], 1, 10001)]
    [InlineData(new[] { 4, 0 }, 1, 10001)]
    public void The_campaign_opens_on_the_last_normal_chapter_or_the_furthest_elite_one(
        int[] map_ids,
        int normal,
        int elite
    )
    {
        Assert.Equal(normal, activity_points.normal_chapter(map_ids));
        Assert.Equal(elite, activity_points.elite_chapter(map_ids));
    }

    [Fact]
    public void A_row_whose_reward_lists_differ_gives_the_rewards_that_they_share()
    {
        // The lists hold 3, 2, 3 and 4 entries, so two rewards come out and the third type, with
        // its 7, is left out.
        var row = target(1, 100, 0, 1);
        row.types.AddRange([1, 1, 2]);
        row.value1s.AddRange([1, 2]);
        row.value2s.AddRange([500, 20, 7]);
        row.value3s.AddRange([0, 0, 0, 0]);
        Assert.Equal(
            [(1, 1, 500), (1, 2, 20)],
            event_hub.rewards(row).Select(reward => (reward.type, reward.value1, reward.value2))
        );
    }

    [Theory]
    // type, level, running games, guild: the prompt's key and colour, or none
    [InlineData(101, 34, 0, 0, "active_250_73", "[ffc882]")]
    [InlineData(108, 59, 0, 0, "huo_yue_sub_295_61", "")]
    [InlineData(105, 80, 4, 0, "huo_yue_sub_227_47", "")]
    [InlineData(107, 80, 0, 0, "common_cl_item_other_275_71", "[ffc884]")]
    [InlineData(107, 80, 0, 9, null, null)]
    [InlineData(105, 80, 1, 0, null, null)]
    public void A_way_there_is_refused_below_its_level_without_its_game_or_outside_a_guild_each_in_its_colour(
        int type,
        int level,
        int running,
        int guild,
        string? key,
        string? tag
    )
    {
        var data = new table_set().load();
        var self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        self.fill(new player_t { level = level, guild = (ulong)guild }, [], [], [], []);
        // Not just any number opens a game: for type 105, 4 is refused and 1 passes.
        self.m_huodong_xhqd = running;
        var why = activity_points.check_way(self, activity_points.way_of(type)!);
        // An empty tag is a refusal without a colour, while a null one means that there was no
        // refusal.
        Assert.Equal((key, tag), (why?.key, why?.tag));
    }
}
