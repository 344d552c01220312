namespace Sixfold.Rules;

/// <summary>
/// The login-day gift ("denglu songli"): a step for each number of days on which the player has logged in while the
/// event runs, claimed once. A view's row: <c>id</c> the step, <c>arg1</c> the days it needs, <c>arg2</c> 1 once
/// claimed, <c>arg3</c> the player's days so far, <c>arg4</c> 1 when the player picks one of its rewards.
/// </summary>
public static class login_gift
{
    public const int kind = 6;

    public static bool is_claimed(huodong_reward_sub step) => step.arg2 == 1;

    public static bool is_reached(huodong_reward_sub step) => step.arg3 >= step.arg1;

    public static bool is_pick(huodong_reward_sub step) => step.arg4 == 1;

    /// <summary>Unclaimed steps first, of them the reached ones, each by the days they need.</summary>
    public static List<huodong_reward_sub> ordered(IEnumerable<huodong_reward_sub> steps) =>
        [
            .. steps
                .OrderBy(step => is_claimed(step) ? 1 : 0)
                .ThenBy(step => is_reached(step) ? 0 : 1)
                .ThenBy(step => step.arg1),
        ];

    /// <summary>What a claim gives: the picked reward of a pick-one step, or all of them.</summary>
    public static List<s_t_reward> rewards(huodong_reward_sub step, int index)
    {
        var all = event_hub.rewards(step);
        return is_pick(step) ? [.. all.Skip(index).Take(1)] : all;
    }

    /// <summary>Whether a step may be claimed, with this pick: reached, not yet claimed, and a reward that it has.</summary>
    public static refusal? check(huodong_reward_sub step, int index) =>
        is_claimed(step) ? new refusal("error_task_finied")
        : !is_reached(step) ? new refusal("error_task_tj")
        : is_pick(step) ? (index < 0 || index >= event_hub.rewards(step).Count ? new refusal("error_task_tj") : null)
        : index != 0 ? new refusal("error_task_tj")
        : null;

    public static void apply(huodong_reward_sub step) => step.arg2 = 1;
}
