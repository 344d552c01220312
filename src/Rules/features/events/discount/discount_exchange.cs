namespace Sixfold.Rules;

/// <summary>
/// The discount sale ("zhekou fanshou"): bundles of goods for jewels, each up to a limit, some a pick of one of their
/// goods. A view's row: <c>id</c> the offer, <c>arg1</c> the price of a bundle, <c>arg2</c> the bundles bought,
/// <c>arg3</c> the limit, <c>arg4</c> 1 for a pick of one, <c>arg5</c> the price as a percentage of the full one.
/// </summary>
public static class discount_exchange
{
    public const int kind = 7;

    /// <summary>The chooser offers no more than this at once.</summary>
    public const int most_at_once = 1000;

    public static int left(huodong_reward_sub offer) => Math.Max(0, offer.arg3 - offer.arg2);

    public static bool is_pick(huodong_reward_sub offer) => offer.arg4 == 1;

    /// <summary>Whether the row shows its discount: a percentage from 1 to 99.</summary>
    public static bool has_discount(huodong_reward_sub offer) => offer.arg5 is >= 1 and <= 99;

    /// <summary>The discount in tenths of the full price, as the sale's label gives it.</summary>
    public static float tenths(huodong_reward_sub offer) => (float)Math.Round(offer.arg5 / 10.0, 2);

    public static cost price(huodong_reward_sub offer, int count) => new cost().jewel((long)offer.arg1 * count);

    /// <summary>Offers with bundles left first, of them those that the player can pay once; otherwise as listed.</summary>
    /// <param name="by_id">Whether offers alike so far go by their ids, as the opening week's bundles do, rather than
    /// keeping the order they came in.</param>
    public static List<huodong_reward_sub> ordered(
        player self,
        IEnumerable<huodong_reward_sub> offers,
        bool by_id = false
    ) =>
        [
            .. offers
                .OrderBy(offer => left(offer) > 0 ? 0 : 1)
                .ThenBy(offer => offer.arg1 <= self.m_t_player.jewel ? 0 : 1)
                .ThenBy(offer => by_id ? offer.id : 0),
        ];

    /// <summary>
    /// The most bundles that the player may choose: what is left, no more than the chooser's limit; of a pick, no
    /// more than the jewels pay for. A free bundle sets no bound by jewels.
    /// </summary>
    public static int most(player self, huodong_reward_sub offer) =>
        is_pick(offer) && offer.arg1 > 0
            ? (int)Math.Min(left(offer), self.m_t_player.jewel / offer.arg1)
            : Math.Min(left(offer), most_at_once);

    /// <summary>Whether the player may buy so many bundles, with this pick: within what is left, and paid for.</summary>
    public static refusal? check(player self, huodong_reward_sub offer, int index, int count) =>
        count < 1 || count > left(offer) ? new refusal("error_buy_times_limited")
        : is_pick(offer) && (index < 0 || index >= event_hub.rewards(offer).Count) ? new refusal("error_shop_null")
        : !is_pick(offer) && index != 0 ? new refusal("error_shop_null")
        : price(offer, count).can_pay(self) ? null
        : new refusal("explore_gui_118_47")
        {
            missing = s_t_reward.resource(resource_kind.jewel, (long)offer.arg1 * count),
        };

    /// <summary>The goods of so many bundles: the picked one, or all of them.</summary>
    public static List<s_t_reward> goods(huodong_reward_sub offer, int index, int count)
    {
        var all = event_hub.rewards(offer);
        return times(is_pick(offer) ? all.Skip(index).Take(1) : all, count);
    }

    /// <summary>Rewards so many times over, each amount capped at what a reward can hold.</summary>
    public static List<s_t_reward> times(IEnumerable<s_t_reward> rewards, int count) =>
        [
            .. rewards.Select(reward => new s_t_reward(
                reward.type,
                reward.value1,
                int.CreateSaturating((long)reward.value2 * count),
                reward.value3
            )),
        ];

    /// <summary>Counts the bundles and pays for them.</summary>
    /// <param name="info">The reason that the payment gives the model.</param>
    public static void apply(player self, huodong_reward_sub offer, int count, string info = "")
    {
        offer.arg2 += count;
        price(offer, count).pay(self, info);
    }
}
