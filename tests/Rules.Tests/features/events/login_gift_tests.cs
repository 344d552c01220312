/*
 * Checks the order of the login gift's steps, the refusal of a claim and the rewards that a claim
 * gives. The step helper builds every row, with its reward columns filled in parallel, and the
 * tests read ids, refusal keys or reward amounts back from it.
 */
namespace Sixfold.Rules.Tests;

public sealed class login_gift_tests
{
    static huodong_reward_sub step(int id, int need, int days, int claimed = 0, int pick = 0, int rewards = 2)
    {
        var row = new huodong_reward_sub
        {
            id = id,
            arg1 = need,
            arg2 = claimed,
            arg3 = days,
            arg4 = pick,
        };
        // The four lists are parallel, so each pass must add to all of them. Reward n is worth
        // 1000n gold, which lets a test tell from the amount which reward was given.
        for (var n = 1; n <= rewards; n++)
        {
            row.types.Add(reward_type.resource);
            row.value1s.Add(resource_kind.gold);
            row.value2s.Add(1000 * n);
            row.value3s.Add(0);
        }
        return row;
    }

    [Fact]
    public void Reached_steps_lead_then_the_others_by_days_and_the_claimed_sink()
    {
        // With two days logged in only step 2 is reached and unclaimed, so it leads; 3 and 5
        // follow by days needed, and claimed step 1 goes last.
        huodong_reward_sub[] steps = [step(1, 1, 2, claimed: 1), step(3, 3, 2), step(2, 2, 2), step(5, 5, 2)];
        Assert.Equal([2, 3, 5, 1], login_gift.ordered(steps).Select(row => row.id));
    }

    /// <summary>
    /// The index counts from 0, so a pick among five rewards runs from 0 to 4. A step without a
    /// pick accepts index 0 and refuses 2.
    /// </summary>
    [Theory]
    // days needed, days logged in, claimed, pick-one, picked: the refusal's key, or none
    [InlineData(7, 9, 0, 0, 0, null)]
    [InlineData(7, 6, 0, 0, 0, "error_task_tj")]
    [InlineData(1, 1, 1, 0, 0, "error_task_finied")]
    [InlineData(1, 1, 0, 0, 2, "error_task_tj")]
    [InlineData(5, 5, 0, 1, 4, null)]
    [InlineData(5, 5, 0, 1, 5, "error_task_tj")]
    [InlineData(5, 5, 0, 1, -1, "error_task_tj")]
    public void A_step_is_claimed_once_when_reached_with_a_pick_among_its_own_rewards(
        int need,
        int days,
        int claimed,
        int pick,
        int index,
        string? refusal
    ) => Assert.Equal(refusal, login_gift.check(step(1, need, days, claimed, pick, rewards: 5), index)?.key);

    [Fact]
    public void A_pick_one_step_gives_only_the_picked_reward_and_another_step_all_of_them()
    {
        // Index 2 is the third reward, hence 3000.
        Assert.Equal([3000], login_gift.rewards(step(1, 5, 5, pick: 1, rewards: 5), 2).Select(reward => reward.value2));
        Assert.Equal([1000, 2000], login_gift.rewards(step(1, 5, 5), 0).Select(reward => reward.value2));
    }
}
