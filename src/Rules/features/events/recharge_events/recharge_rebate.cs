namespace Sixfold.Rules;

/// <summary>
/// The recharge rebate ("chongzhi fanli"): a ladder of totals recharged while the event runs, each paid once. A view's
/// row: <c>arg1</c> the total to reach in jewels, <c>arg2</c> 1 once claimed, <c>arg3</c> the player's total.
/// </summary>
public static class recharge_rebate
{
    public const int kind = 3;

    public static bool is_claimed(huodong_reward_sub row) => row.arg2 == 1;

    public static bool is_reached(huodong_reward_sub row) => row.arg3 >= row.arg1;

    /// <summary>Unclaimed first, of them the reached ones, each by its total.</summary>
    public static List<huodong_reward_sub> ordered(IEnumerable<huodong_reward_sub> rows) =>
        [
            .. rows.OrderBy(row => is_claimed(row) ? 1 : 0)
                .ThenBy(row => is_reached(row) ? 0 : 1)
                .ThenBy(row => row.arg1),
        ];

    /// <summary>What a row offers; the ladder stays open to claims while the event is still listed.</summary>
    public static row_state state(huodong_reward_sub row) =>
        is_claimed(row) ? row_state.claimed
        : is_reached(row) ? row_state.to_claim
        : row_state.to_reach;

    public static refusal? check(huodong_reward_sub row) =>
        is_claimed(row) ? new refusal("error_task_finied")
        : !is_reached(row) ? new refusal("error_task_tj")
        : null;

    public static void apply(huodong_reward_sub row) => row.arg2 = 1;

    /// <summary>The player's total, which every row carries.</summary>
    public static int total(IReadOnlyList<huodong_reward_sub> rows) => rows.Count > 0 ? rows[^1].arg3 : 0;
}
