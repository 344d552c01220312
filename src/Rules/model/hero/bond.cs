namespace Sixfold.Rules;

/// <summary>Bonds ("jiban") raise a hero's attributes while its named partners are there.</summary>
public static class bond
{
    // What a bond's partners are.
    public const int heroes = 1;
    public const int equipment = 2;
    public const int treasures = 3;

    /// <summary>Whether the bond holds for the hero, by the gear of its last recomputation.</summary>
    public static bool is_met(player owner, ccard card, s_t_ji_ban row) =>
        row.type switch
        {
            heroes => has_partners(owner, row),
            equipment => row.tids.TrueForAll(id => card.m_equip.Exists(piece => piece?.template_id == id)),
            treasures => row.tids.TrueForAll(id => card.m_treasure.Exists(piece => piece?.template_id == id)),
            _ => true,
        };

    /// <summary>Whether every hero of the bond stands in the lineup or the support line.</summary>
    public static bool has_partners(player owner, s_t_ji_ban row) =>
        row.tids.TrueForAll(id => owner.is_zheng(id) || owner.is_houyuan(id));
}
