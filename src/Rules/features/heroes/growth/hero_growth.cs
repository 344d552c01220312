/*
 * Prices a hero's next level or rank as one cost and answers yes only if the player can pay all of
 * it.
 */
namespace Sixfold.Rules;

/// <summary>Whether a hero can be raised right now.</summary>
public static class hero_growth
{
    public static bool can_level_up(player self, ccard card)
    {
        // A hero at 30 under a player at 30 stops here; at 29, the row for 30 sets the price.
        if (card.get_level() >= self.m_t_player.level || self.m_data.get_t_exp(card.get_level() + 1) is not { } next)
            return false;
        var price = card.get_role_pz_exp(next);
        return new cost().resource(resource_kind.yuanli, price).gold(price).can_pay(self);
    }

    /// <summary>
    /// The gold seeds the sum, so a single payment test covers it and the materials together.
    /// </summary>
    public static bool can_advance(player self, ccard card) =>
        self.m_data.get_jinjie(card.get_jlevel() + 1) is { } next
        && card.get_level() >= next.level
        && card.advancement_materials(next)
            .Aggregate(new cost().gold(next.gold), (price, material) => price.item(material.value1, material.value2))
            .can_pay(self);
}
