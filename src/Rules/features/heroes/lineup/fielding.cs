namespace Sixfold.Rules;

/// <summary>Who stands in the lineup ("zhenxing"), and who waits in reserve.</summary>
public static class fielding
{
    /// <summary>The index with which a request takes its hero out of the lineup or the support line.</summary>
    public const int removal = -1;

    static readonly int[] opening_levels = [0, 2, 7, 9, 23, 33, 46, 53, 63];

    public static int opening_level(int slot) => opening_levels.ElementAtOrDefault(slot);

    public static bool is_open(player self, int slot) => self.m_t_player.level >= opening_level(slot);

    public static ccard? hero_at(player self, int slot) =>
        self.get_card_guid(self.m_t_player.zhenxing.ElementAtOrDefault(slot));

    public static int first_filled_slot(player self) =>
        Math.Max(0, self.m_t_player.zhenxing.FindIndex(guid => guid != 0));

    /// <summary>The first slot that is empty and open. Slots open in order, so no later one need be tried.</summary>
    public static int? first_free_slot(player self) =>
        self.m_t_player.zhenxing.IndexOf(0) is >= 0 and var slot && is_open(self, slot) ? slot : null;

    /// <summary>The heroes of the lineup and of the support line.</summary>
    public static List<ulong> placed(player self) =>
        [.. self.m_t_player.zhenxing.Concat(self.m_t_player.houyuan).Where(guid => guid != 0)];

    /// <summary>Whether the hero stands neither in the lineup ("zhenxing") nor in the support line.</summary>
    public static bool is_zhengxing(player self, ulong guid) => !self.is_zheng(guid) && !self.is_houyuan(guid);

    /// <summary>The heroes who stand nowhere, the best first.</summary>
    public static List<ccard> reserves(player self) =>
        [
            .. self
                .m_cards.Where(card => is_zhengxing(self, card.get_guid()))
                .OrderByDescending(card =>
                    (
                        card.get_color(),
                        card.get_pinzhi(),
                        card.get_glevel(),
                        card.get_jlevel(),
                        card.get_level(),
                        card.get_template_id()
                    )
                ),
        ];

    public static refusal? check_slot(player self, int slot) =>
        slot >= 0 && slot < self.m_t_player.zhenxing.Count && is_open(self, slot) ? null : new("bu_zheng_slot_locked");

    /// <param name="guid">The hero who is to stand there; 0 empties the slot.</param>
    public static refusal? check(player self, int slot, ulong guid)
    {
        if (guid != 0)
            return check_slot(self, slot) ?? check_newcomer(self, guid);
        return self.m_t_player.zhenxing.Where((other, at) => other != 0 && at != slot).Any()
            ? null
            : new("bu_zheng_cannot_be_empty");
    }

    /// <summary>The newcomer takes over the gear and the guard pet of whoever stood there; a removal frees them.</summary>
    public static void place(player self, int slot, ulong guid)
    {
        if (hero_at(self, slot) is { } leaver)
        {
            var heir = self.get_card_guid(guid);
            wearing.hand_over(self, leaver, heir);
            pet_duty.hand_over(self, leaver, heir);
        }
        self.m_t_player.zhenxing[slot] = guid;
        self.update_attr();
    }

    // The picker hides whoever stands already; this also refuses a hero who is gone or placed by the time the choice
    // comes back. Without it the lineup would hold one hero twice, or a guid of no hero (corrupted data).
    internal static refusal? check_newcomer(player self, ulong guid) =>
        self.get_card_guid(guid) != null && is_zhengxing(self, guid) ? null : new("bu_zheng_not_in_reserve");
}
