namespace Sixfold.Rules;

/// <summary>One row of any shop's table, as it stands for one player now.</summary>
public sealed record shop_offer(s_t_reward goods, shop_price price)
{
    /// <summary>Paid as well, such as the power item of a red hero's fragment.</summary>
    public shop_price? second_price { get; init; }

    /// <summary>The purchases left; none where there is no limit to tell of.</summary>
    public int? left { get; init; }

    /// <summary>Whether the requirement is met.</summary>
    public bool is_open { get; init; } = true;
    public bool is_sold_out { get; init; }

    /// <summary>The line that tells of the limit or the requirement, with its colour tags.</summary>
    public string line { get; init; } = "";

    /// <summary>What a limited row waits for, a level or a recharge, told beside its buys left.</summary>
    public string gate { get; init; } = "";

    /// <summary>The stars that a tower target needs, told whether or not it has been taken.</summary>
    public string star_line { get; init; } = "";

    /// <summary>The score that a dice-board offer brings, told whether or not it is sold out.</summary>
    public string score_line { get; init; } = "";

    /// <summary>A row that sets none of its prices: the card keeps the price its template shows.</summary>
    public bool is_unpriced { get; init; }

    /// <summary>The tenths of the full price that are paid; 0 where there is no discount.</summary>
    public float discount { get; init; }
    public bool is_recommended { get; init; }

    /// <summary>A name of the row's own, in place of the goods'.</summary>
    public string? name { get; init; }

    /// <summary>The price that the buyer is short of and is told so; the second comes before the first.</summary>
    public shop_price? lacking =>
        new[] { second_price, price }.FirstOrDefault(p => p is { is_short: true, short_key: not null });

    public shop_offer limited_to(int buys_left) =>
        this with
        {
            left = Math.Max(0, buys_left),
            is_sold_out = buys_left < 1,
        };
}
