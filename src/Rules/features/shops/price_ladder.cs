namespace Sixfold.Rules;

/// <summary>The prices of goods that get dearer with each purchase of the day.</summary>
public static class price_ladder
{
    /// <summary>The <c>xg_type</c> of a limited row whose limit goes by VIP level and whose price climbs.</summary>
    public const int climbing = 2;

    /// <summary>The price of the <paramref name="num"/>th purchase; beyond the table the last price repeats.</summary>
    public static int get_price(game_data data, int num, int price_type)
    {
        if ((data.get_t_price(num) ?? data.get_t_price(data.m_dbc_price.m_y_num)) is not { } row)
            return 0;
        return price_type switch
        {
            1 => row.yuanli_potion,
            2 => row.tili_potion,
            3 => row.energy_potion,
            4 => row.jinxiang_equip,
            5 => row.jinxiang_treasure,
            6 => row.mowang_invitation,
            _ => 0,
        };
    }

    /// <summary>What <paramref name="count"/> more of a limited row cost after <paramref name="bought"/>.</summary>
    public static int total(game_data data, s_t_shop_xg row, int bought, int count)
    {
        count = Math.Max(count, 0);
        if (row.xg_type != climbing)
            return int.CreateSaturating((long)count * row.price);

        var rungs = data.m_dbc_price.m_y_num;
        var on_the_ladder = Math.Clamp(rungs - bought, 0, count);
        return int.CreateSaturating(
            Enumerable.Range(1, on_the_ladder).total(n => get_price(data, bought + n, row.price_type))
                + (long)(count - on_the_ladder) * get_price(data, rungs, row.price_type)
        );
    }
}
