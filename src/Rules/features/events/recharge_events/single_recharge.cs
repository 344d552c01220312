namespace Sixfold.Rules;

/// <summary>
/// The single-recharge rewards ("danbi chongzhi"): a reward for each recharge of at least an amount, up to a limit. A
/// view's row: <c>arg1</c> its place in the list, <c>arg2</c> the recharges of at least <c>arg5</c> jewels made,
/// <c>arg3</c> the claims made, <c>arg4</c> the limit.
/// </summary>
public static class single_recharge
{
    public const int kind = 5;

    public static int claims_left(huodong_reward_sub row) => Math.Max(0, row.arg4 - row.arg3);

    public static bool is_claimable(huodong_reward_sub row) => row.arg3 < row.arg2 && row.arg3 < row.arg4;

    /// <summary>Rows with claims left first, of them those with a recharge to claim for, then in the list's order.</summary>
    public static List<huodong_reward_sub> ordered(IEnumerable<huodong_reward_sub> rows) =>
        [
            .. rows.OrderBy(row => row.arg3 < row.arg4 ? 0 : 1)
                .ThenBy(row => row.arg3 < row.arg2 ? 0 : 1)
                .ThenBy(row => row.arg1),
        ];

    /// <summary>
    /// What a row offers. After the end only a row whose claims are used up and match its recharges keeps its mark;
    /// every other shows the end.
    /// </summary>
    public static row_state state(huodong_reward_sub row, bool has_ended)
    {
        var (made, count, limit) = (row.arg2, row.arg3, row.arg4);
        if (count >= made && count >= limit)
            return row_state.claimed;
        if (has_ended)
            return row_state.missed;
        return count < made ? (count < limit ? row_state.to_claim : row_state.claimed) : row_state.to_reach;
    }

    public static refusal? check(huodong_reward_sub row) =>
        row.arg3 >= row.arg4 ? new refusal("error_task_finied")
        : row.arg3 >= row.arg2 ? new refusal("error_task_tj")
        : null;

    public static void apply(huodong_reward_sub row) => row.arg3++;
}
