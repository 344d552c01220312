namespace Sixfold.Rules;

/// <summary>An amount of one resource, or of one item that serves as money.</summary>
/// <param name="held">How much of it the buyer has.</param>
public sealed record shop_price(int resource, int item, int amount, int held)
{
    /// <summary>Stands for the refusal where the player is offered a recharge in place of a toast.</summary>
    public const string offer_recharge = "0";

    /// <summary>The text that the card shows when this is short. With none it leaves the check to the buy dialog.</summary>
    public string? short_key { get; init; }

    /// <summary>Its refusal is told without the refusal colour.</summary>
    public bool is_bare { get; init; }

    /// <summary>Written as a bare number while it can be paid, without its currency's colour.</summary>
    public bool is_plain { get; init; }

    public bool is_short => held < amount;

    /// <summary>How many times the buyer could pay it.</summary>
    public int times_payable => amount > 0 ? held / amount : 0;

    /// <summary>Shop prices are taken from the attribute of the resource's own number.</summary>
    public static shop_price in_resource(player buyer, int kind, int amount, string? short_key = null) =>
        new(kind, 0, amount, buyer.get_att((e_player_attr)kind)) { short_key = short_key };

    public static shop_price in_item(player buyer, int id, int amount, string? short_key = null) =>
        new(0, id, amount, buyer.get_item_num(id)) { short_key = short_key };

    public cost add_to(cost sum) => item != 0 ? sum.item(item, amount) : sum.attribute((e_player_attr)resource, amount);

    public shop_price times(int count) => this with { amount = int.CreateSaturating((long)amount * count) };
}
