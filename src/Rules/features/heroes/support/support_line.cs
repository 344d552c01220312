namespace Sixfold.Rules;

/// <summary>
/// The support heroes ("houyuan") stand outside the lineup, yet count for its bonds, and earn two resonances from
/// their lowest level and their lowest breakthrough.
/// </summary>
public static class support_line
{
    public const int slots = 6;

    static readonly int[] opening_levels = [38, 43, 48, 53, 58, 58];
    static readonly int[] kinds = [resonance.support_level, resonance.support_breakthrough];

    /// <summary>The player level that a slot needs.</summary>
    public static int opening_level(int slot) => opening_levels.ElementAtOrDefault(slot);

    public static bool is_open(player self, int slot) => self.m_t_player.level >= opening_level(slot);

    public static refusal? check_slot(player self, int slot) =>
        slot >= 0 && slot < self.m_t_player.houyuan.Count && is_open(self, slot) ? null : new("bu_zheng_slot_locked");

    /// <param name="guid">The hero who is to stand there; 0 empties the slot.</param>
    public static refusal? check(player self, int slot, ulong guid) =>
        check_slot(self, slot) ?? (guid == 0 ? null : fielding.check_newcomer(self, guid));

    /// <summary>The newcomer takes over the gear of whoever stood there; a removal frees it.</summary>
    public static void place(player self, int slot, ulong guid)
    {
        if (self.get_card_guid(self.m_t_player.houyuan[slot]) is { } leaver)
            wearing.hand_over(self, leaver, self.get_card_guid(guid));
        self.m_t_player.houyuan[slot] = guid;
        self.update_attr();
    }

    /// <summary>What a select that measures nothing gives.</summary>
    public const int unmeasured = 9999;

    /// <summary>
    /// Select 5 gives the lowest level, select 6 the lowest breakthrough; 0 while a slot is empty, and
    /// <see cref="unmeasured"/> for any other select.
    /// </summary>
    public static int min_enhance(player self, int select) =>
        select + 1 is resonance.support_level or resonance.support_breakthrough
            ? measure(self, select + 1) ?? 0
            : unmeasured;

    /// <summary>The tier entries, as <see cref="resonance.tier_entry"/> gives them, of the kinds that have tiers.</summary>
    public static List<int> gongzhen_cur(player self) =>
        [
            .. kinds
                .Where(kind => self.m_data.m_dbc_gongzhen.rows.Any(tier => tier.task_type == kind))
                .Select(kind => resonance.tier_entry(self.m_data, kind, min_enhance(self, kind - 1))),
        ];

    /// <summary>The tiers whose attributes every hero gets.</summary>
    public static IEnumerable<s_t_gongzhen> reached_tiers(player self)
    {
        foreach (var kind in kinds)
        {
            if (measure(self, kind) is { } value && self.m_data.get_t_gongzhen(kind, value) is { } tier)
                yield return tier;
        }
    }

    static int? measure(player self, int kind)
    {
        var heroes = self.supporters().ToList();
        // Mends a plainly wrong result: a record without support slots would measure the lowest level of nobody as
        // beyond every tier, and have the support bonuses of every tier granted with no supporter at all. It earns
        // nothing, as an empty slot does.
        if (heroes.Count == 0 || heroes.Count < self.m_t_player.houyuan.Count)
            return null;
        return kind switch
        {
            resonance.support_level => heroes.Min(card => card.get_level()),
            resonance.support_breakthrough => heroes.Min(card => card.get_glevel()),
            _ => null,
        };
    }
}
