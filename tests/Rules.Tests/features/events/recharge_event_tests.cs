/*
 * Checks the two recharge events: single recharges that can be claimed several times, and a rebate
 * whose steps depend on a total. Both take the same row type but read its arguments differently,
 * so the row helper keeps their plain names.
 */
namespace Sixfold.Rules.Tests;

public sealed class recharge_event_tests
{
    static huodong_reward_sub row(int id, int arg1, int arg2, int arg3, int arg4 = 0) =>
        new()
        {
            id = id,
            arg1 = arg1,
            arg2 = arg2,
            arg3 = arg3,
            arg4 = arg4,
        };

    [Fact]
    public void Single_rows_with_claims_and_a_recharge_to_claim_lead_and_those_used_up_sink()
    {
        // For single recharges arg2 is the recharges made, arg3 the claims and arg4 the limit.
        // Rows 4 and 2 have a recharge not yet claimed, row 1 has none, and row 3 has used its
        // only claim.
        huodong_reward_sub[] rows = [row(1, 5, 0, 0, 2), row(2, 3, 2, 1, 2), row(3, 1, 1, 1, 1), row(4, 2, 1, 0, 3)];
        Assert.Equal([4, 2, 1, 3], single_recharge.ordered(rows).Select(single => single.id));
    }

    [Theory]
    // recharges made, claims made, limit: what the row offers while it runs, and after the end
    [InlineData(2, 1, 3, row_state.to_claim, row_state.missed)]
    [InlineData(3, 2, 2, row_state.claimed, row_state.missed)]
    [InlineData(2, 2, 2, row_state.claimed, row_state.claimed)]
    [InlineData(1, 1, 3, row_state.to_reach, row_state.missed)]
    public void A_single_row_offers_a_claim_a_recharge_or_its_mark(
        int made,
        int claims,
        int limit,
        row_state running,
        row_state ended
    )
    {
        // The flag says whether the event has ended. A claim is allowed exactly when the running
        // state is to_claim: 2 made with 1 claimed passes, 1 made with 1 claimed does not.
        var single = row(1, 1, made, claims, limit);
        Assert.Equal((running, ended), (single_recharge.state(single, false), single_recharge.state(single, true)));
        Assert.Equal(running == row_state.to_claim, single_recharge.check(single) is null);
    }

    [Fact]
    public void The_rebate_lists_what_is_reached_then_what_is_not_then_the_claimed()
    {
        // For the rebate arg1 is the amount needed, arg2 the claimed mark and arg3 the total so
        // far. A total of 300 reaches the step of 300 exactly. The total is read from the rows, so
        // an empty list gives 0.
        huodong_reward_sub[] steps = [row(1, 100, 1, 300), row(2, 300, 0, 300), row(3, 500, 0, 300)];
        var ordered = recharge_rebate.ordered(steps);
        Assert.Equal([2, 3, 1], ordered.Select(step => step.id));
        Assert.Equal(
            [row_state.to_claim, row_state.to_reach, row_state.claimed],
            ordered.Select(recharge_rebate.state)
        );
        Assert.Equal((300, 0), (recharge_rebate.total(ordered), recharge_rebate.total([])));
    }
}
