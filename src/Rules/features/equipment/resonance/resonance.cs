namespace Sixfold.Rules;

/// <summary>
/// Resonance ("gongzhen") rewards raising things together. Each kind has a measure, such as the lowest enhancement
/// of a hero's four pieces, and a ladder of tiers; the highest tier reached adds its attributes.
/// </summary>
public static class resonance
{
    // The kinds, as the table's task types.
    public const int equip_enhance = 1;
    public const int treasure_enhance = 2;
    public const int equip_refine = 3;
    public const int treasure_refine = 4;
    public const int skills = 5;
    public const int support_level = 6;
    public const int support_breakthrough = 7;

    /// <summary>The tier entry of a measure that has reached the last tier.</summary>
    public const int top_tier = 999;

    /// <summary>The order in which a hero's kinds are added up.</summary>
    static readonly int[] hero_kinds = [equip_enhance, equip_refine, treasure_enhance, treasure_refine, skills];

    /// <summary>The ladder of one kind, from its lowest tier.</summary>
    public static List<s_t_gongzhen> tiers(game_data data, int kind) =>
        [.. data.m_dbc_gongzhen.rows.Where(tier => tier.task_type == kind)];

    /// <summary>The first tier that a measure has not reached; null at the top.</summary>
    public static s_t_gongzhen? next_tier(game_data data, int kind, int measure) =>
        tiers(data, kind).Find(tier => tier.condition > measure);

    /// <summary>A hero's measure on the panel's tab <paramref name="select"/>; 0 while one of its slots is empty.</summary>
    public static int min_enhance(int select, ccard card)
    {
        card.update_equip();
        card.update_treasure();
        return measure(select + equip_enhance, card) ?? 0;
    }

    /// <summary>A hero's five tier entries, in the order of the kinds.</summary>
    public static List<int> gongzhen_cur(ccard card) =>
        [.. hero_kinds.Order().Select(kind => tier_entry(card.m_data, kind, min_enhance(kind - equip_enhance, card)))];

    /// <summary>0 below the first tier, <see cref="top_tier"/> at the last, else the condition of the tier reached.</summary>
    public static int tier_entry(game_data data, int kind, int measure)
    {
        if (data.get_t_gongzhen(kind, measure) is not { } reached)
            return 0;
        return next_tier(data, kind, measure) == null ? top_tier : reached.condition;
    }

    /// <summary>The tiers whose attributes a hero gets, by the gear of its last recomputation.</summary>
    internal static IEnumerable<s_t_gongzhen> reached_tiers(ccard card)
    {
        foreach (var kind in hero_kinds)
        {
            if (measure(kind, card) is { } value && card.m_data.get_t_gongzhen(kind, value) is { } tier)
                yield return tier;
        }
    }

    static int? measure(int kind, ccard card) =>
        kind switch
        {
            equip_enhance => lowest(card.m_equip, new_record.equip_slots, piece => piece.enhance),
            equip_refine => lowest(card.m_equip, new_record.equip_slots, piece => piece.jilian),
            treasure_enhance => lowest(card.m_treasure, new_record.treasure_slots, piece => piece.enhance),
            treasure_refine => lowest(card.m_treasure, new_record.treasure_slots, piece => piece.jilian),
            skills => card.m_role?.jskill_level.Where((_, slot) => card.is_skill_ex((e_skill_type_ex)slot)).Sum(),
            _ => null,
        };

    static int? lowest<T>(List<T?> worn, int slots, Func<T, int> level)
        where T : class => worn.Count == slots && !worn.Contains(null) ? worn.Min(piece => level(piece!)) : null;
}
