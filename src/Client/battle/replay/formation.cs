namespace Sixfold.Client;

/// <summary>
/// Where fighters stand: the player's side at negative z, facing the other across the line z = 0. The camera looks on
/// from positive x, and the distances are chosen so that from there nobody hides anyone.
/// </summary>
public static class formation
{
    public const int columns = 6;
    const float front = 2.4f;
    const float pet_front = 3.4f;
    const float widest_row_gap = 2.4f;
    const float deepest = 3.4f;

    /// <summary>The nearer to the camera, the farther from the middle.</summary>
    const float slant = 0.16f;

    /// <summary>A side that takes few columns is spread out, by how many it spans.</summary>
    static readonly float[] column_gap_by_span = [0, 3.2f, 2.8f, 2.1f, 1.65f, 1.4f];

    /// <summary>One side's heroes, and then its pet, each with its place.</summary>
    public static IEnumerable<(msg_fight_role, Vector3)> place(IEnumerable<msg_fight_role> roles, int camp)
    {
        var side = roles
            .Where(role => battle_site.camp_of(role.site) == camp)
            .ToLookup(role => battle_site.is_pet(role.site));
        var slots = side[false].Select(role => Math.Max(0, role.duiwei)).ToList();
        var outwards = camp == 0 ? -1 : 1;
        foreach (var (hero, slot) in side[false].Zip(slots))
            yield return (hero, get_pos_index(slots, slot, outwards));
        foreach (var pet in side[true])
            yield return (pet, new Vector3(0, 0, pet_front * outwards));
    }

    /// <summary>The place of a slot (duiwei). A side is centred on the columns that it takes; the other is mirrored.</summary>
    static Vector3 get_pos_index(List<int> taken, int duiwei, int outwards)
    {
        var (first, last) = (taken.Min(slot => slot % columns), taken.Max(slot => slot % columns));
        var x = (duiwei % columns - (first + last) / 2f) * column_gap_by_span[last - first] * -outwards;
        var row_gap = MathF.Min(widest_row_gap, deepest / (taken.Max() / columns));
        return new Vector3(x, 0, (front + duiwei / columns * row_gap + x * slant) * outwards);
    }
}
