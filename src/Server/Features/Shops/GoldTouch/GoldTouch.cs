/*
 * Answers the two gold touch requests, a single touch and a batch. Each handler rolls its
 * multipliers first, then hands their sum to Touch, which checks the player's allowance, works out
 * the gold and books it.
 */
namespace Sixfold.Server;

static class GoldTouch
{
    /// <summary>
    /// Weights sum to 100, so a touch averages 1.4 times the plain gold: 0.8 + 0.3 + 0.2 + 0.1.
    /// </summary>
    static readonly (int Times, int Weight)[] Luck = [(1, 80), (2, 15), (5, 4), (10, 1)];

    /// <summary>The reply's <c>bs</c> is the multiplier.</summary>
    [Serves(CMSG_DJ)]
    static smsg_dj_reward TouchOnce(Caller caller)
    {
        var times = Roll(caller);
        return new smsg_dj_reward { bs = times, gold = Touch(caller, touches: 1, times) };
    }

    /// <summary>The reply's <c>bs</c> is the number of touches.</summary>
    [Serves(CMSG_DJTEN)]
    static smsg_dj_reward TouchMany(Caller caller)
    {
        caller.Require(gold_touch.can_touch_many(caller.Player), ERROR_TASK_TJ);
        var touches = gold_touch.batch(caller.Player);
        var times = Enumerable.Range(0, touches).Sum(_ => Roll(caller));
        return new smsg_dj_reward { bs = touches, gold = Touch(caller, touches, times) };
    }

    static int Roll(Caller caller) => caller.Dice.Pick(Luck, luck => luck.Weight).Times;

    static int Touch(Caller caller, int touches, int times)
    {
        caller.Require(gold_touch.check(caller.Player, touches), ERROR_DJ_NUM);
        // A batch that rolls 1, 1 and 5 pays the plain gold times 7.
        var gold = gold_touch.plain_gold(caller.Player) * times;
        gold_touch.apply(caller.Player, touches, gold);
        return gold;
    }
}
