namespace Sixfold.Client;

/// <summary>Where fighters stand: the player's side at negative z, facing the other across the line z = 0.</summary>
public static class formation
{
    public const int columns = 6;
    const float spacing = 1.5f;
    const float own_front = -5;
    const float other_front = 3;

    /// <summary>The other side is mirrored, and spread wider.</summary>
    const float other_spread = -1.5f * 1.2f;

    /// <summary>A side that takes few columns is spread out, by how many it spans.</summary>
    static readonly float[] spread_by_span = [1, 1.5f, 1.3f, 1.18f, 1.06f];

    /// <summary>One side's heroes, and then its pet, each with its place.</summary>
    public static IEnumerable<(msg_fight_role, Vector3)> place(IEnumerable<msg_fight_role> roles, int camp)
    {
        var side = roles
            .Where(role => battle_site.camp_of(role.site) == camp)
            .ToLookup(role => battle_site.is_pet(role.site));
        var used = side[false].Select(role => role.duiwei % columns).ToList();
        foreach (var hero in side[false])
            yield return (hero, get_pos_index(used.Min(), used.Max(), hero.duiwei, camp));
        foreach (var pet in side[true])
            yield return (pet, new Vector3(0, 0, camp == 0 ? own_front : other_front));
    }

    /// <summary>The place of a slot (duiwei), on a side that uses the columns from min to max.</summary>
    public static Vector3 get_pos_index(int min_dw, int max_dw, int duiwei, int camp)
    {
        var (span, row) = (max_dw - min_dw, duiwei / columns);
        var x = (duiwei % columns - min_dw - span / 2f) * spacing;
        if (span < spread_by_span.Length)
            x *= spread_by_span[span];
        return camp == 0
            ? new Vector3(x, 0, own_front - row * spacing)
            : new Vector3(x * other_spread, 0, other_front + row * spacing * 2);
    }
}
