namespace Sixfold.Rules;

/// <summary>What the shared buy dialog can sell by count. The numbers are its own, not those of <see cref="shop_kind"/>.</summary>
public enum purchase_kind
{
    limited = 2,
    arena = 3,
    boss = 4,
    guild = 5,
    tower = 6,

    /// <summary>A recipe of the bag, paid in materials.</summary>
    exchange = 7,
    ladder = 12,
    luck = 13,
    dice = 15,
    team = 16,
    flip_card = 19,
    cube = 21,
}
