namespace Sixfold.Rules;

/// <summary>
/// The recharge gift packs ("chongzhi libao"): packs bought for money, each a product of the recharge table with
/// rewards of its own, up to a number of times. A view's row: <c>arg1</c> the product, <c>arg2</c> the times it may be
/// bought, <c>arg3</c> the VIP experience it shows, <c>arg4</c> the times bought.
/// </summary>
public static class gift_packs
{
    public const int kind = 16;

    public static int left(huodong_reward_sub pack) => pack.arg2 - pack.arg4;

    /// <summary>Whether the pack may still be bought; a count that has gone below nothing allows nothing.</summary>
    public static bool can_buy(huodong_reward_sub pack) => left(pack) != 0;

    /// <summary>Packs limited to one come last; of the others, those whose experience reaches their product first.</summary>
    public static List<huodong_reward_sub> ordered(IEnumerable<huodong_reward_sub> packs) =>
        [
            .. packs
                .OrderBy(pack => pack.arg2 == 1 ? 1 : 0)
                .ThenBy(pack => pack.arg3 >= pack.arg1 ? 0 : 1)
                .ThenBy(pack => pack.arg1),
        ];

    /// <summary>The price that the store quotes, "number_price" pairs split by "?", or else the table's.</summary>
    public static string price(game_data data, string quoted, int product)
    {
        if (data.get_t_recharge(product) is not { } row)
            return "";
        foreach (var pair in quoted.Split('?', StringSplitOptions.RemoveEmptyEntries))
            if (pair.Split('_') is [var id, var text, ..] && id == $"{row.ios_id}")
                return text;
        return row.rmb;
    }
}
