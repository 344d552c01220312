namespace Sixfold.Rules;

/// <summary>
/// The exchange of festival items ("daoju duihuan"): goods for items, each row up to its limit. A view's row:
/// <c>id</c> the row, <c>arg1</c> the exchanges made, <c>arg2</c> the limit, <c>arg6</c> to <c>arg8</c> the costs of one
/// exchange (reward type, item, amount), and the goods of one exchange.
/// </summary>
public static class festival_exchange
{
    public const int kind = 8;

    /// <summary>The chooser offers no more than this at once.</summary>
    public const int most_at_once = 1000;

    /// <summary>What a row without costs counts as affording.</summary>
    const int unbounded = 9999;

    public static int left(huodong_reward_sub row) => Math.Max(0, row.arg2 - row.arg1);

    /// <summary>The costs of one exchange.</summary>
    public static List<s_t_reward> costs(huodong_reward_sub row) =>
        [.. row.arg6.Zip(row.arg7, row.arg8).Select(cost => new s_t_reward(cost.First, cost.Second, cost.Third, 0))];

    /// <summary>How many exchanges the held items pay for. A cost of nothing sets no bound.</summary>
    public static int affordable(player self, huodong_reward_sub row) =>
        costs(row)
            .Where(cost => cost.value2 > 0)
            .Select(cost => self.get_item_num(cost.value1) / cost.value2)
            .Prepend(unbounded)
            .Min();

    /// <summary>Rows with exchanges left first, of them those that the items pay for; otherwise as listed.</summary>
    public static List<huodong_reward_sub> ordered(player self, IEnumerable<huodong_reward_sub> rows) =>
        [.. rows.OrderBy(row => left(row) > 0 ? 0 : 1).ThenBy(row => affordable(self, row) > 0 ? 0 : 1)];

    /// <summary>The chooser's maximum: what the items pay for and what is left, no more than its limit.</summary>
    public static int most(player self, huodong_reward_sub row) =>
        Math.Min(Math.Min(most_at_once, affordable(self, row)), left(row));

    public static refusal? check(player self, huodong_reward_sub row, int count) =>
        count < 1 || count > left(row)
            ? new refusal("error_buy_times_limited") { status = opclient_t.ERROR_BUY_TIMES_LIMITED }
            : price(row, count).check(self);

    public static cost price(huodong_reward_sub row, int count)
    {
        var price = new cost();
        foreach (var each in costs(row).Where(each => each.value2 > 0))
            price.item(each.value1, (long)each.value2 * count);
        return price;
    }

    /// <summary>The goods of so many exchanges.</summary>
    public static List<s_t_reward> goods(huodong_reward_sub row, int count) =>
        discount_exchange.times(event_hub.rewards(row), count);

    /// <summary>Counts the exchanges and takes their items.</summary>
    /// <param name="info">The reason that the items' loss gives the model.</param>
    public static void apply(player self, huodong_reward_sub row, int count, string info = "")
    {
        row.arg1 += count;
        price(row, count).pay(self, info);
    }
}
