namespace Sixfold.Rules;

/// <summary>Putting on and taking off. Slot k of a hero takes the equipment, or the treasure, of type k + 1.</summary>
public static class wearing
{
    public static refusal? check_hero(player self, ccard card) =>
        self.is_zheng(card.get_guid()) ? null : new("bu_zheng_only_fielded_wear");

    public static refusal? check_treasures(player self) =>
        self.m_t_player.level < unlock_level.treasures
            ? new("bu_zheng_treasures_open_at", unlock_level.treasures)
            : null;

    public static bool fits(game_data data, equip_t piece, int slot) =>
        data.get_t_equip(piece.template_id)?.type == slot + 1;

    public static bool fits(game_data data, treasure_t piece, int slot) =>
        data.get_t_baowu(piece.template_id)?.type == slot + 1;

    public static IEnumerable<equip_t> free_equips(player self, int slot) =>
        self.m_equips.Where(piece => piece.role_guid == 0 && fits(self.m_data, piece, slot));

    public static IEnumerable<treasure_t> free_treasures(player self, int slot) =>
        self.m_treasures.Where(piece => piece.role_guid == 0 && fits(self.m_data, piece, slot));

    public static equip_t? equip_at(player self, ccard card, int slot) =>
        self.get_equip_guid(card.m_role.zhuangbeis.ElementAtOrDefault(slot));

    public static treasure_t? treasure_at(player self, ccard card, int slot) =>
        self.get_treasure_guid(card.m_role.treasures.ElementAtOrDefault(slot));

    /// <summary>What the hero wears, in slot order.</summary>
    public static List<equip_t> equips_of(player self, ccard card) =>
        [.. card.m_role.zhuangbeis.Select(self.get_equip_guid).OfType<equip_t>()];

    public static List<treasure_t> treasures_of(player self, ccard card) =>
        [.. card.m_role.treasures.Select(self.get_treasure_guid).OfType<treasure_t>()];

    /// <summary>
    /// A piece that another hero wears leaves that hero: without that, two heroes' records would list the same piece
    /// (corrupted data), and both would count it.
    /// </summary>
    public static void wear_equip(player self, ccard card, gear_change change)
    {
        var piece = self.get_equip_guid(change.guid);
        equip_at(self, card, change.slot)?.role_guid = 0;
        if (piece != null && self.get_card_guid(piece.role_guid) is { } former)
            vacate(former.m_role.zhuangbeis, piece.guid);
        piece?.role_guid = card.get_guid();
        card.m_role.zhuangbeis[change.slot] = piece?.guid ?? 0;
        self.update_attr();
    }

    public static void wear_treasure(player self, ccard card, gear_change change)
    {
        var piece = self.get_treasure_guid(change.guid);
        treasure_at(self, card, change.slot)?.role_guid = 0;
        if (piece != null && self.get_card_guid(piece.role_guid) is { } former)
            vacate(former.m_role.treasures, piece.guid);
        piece?.role_guid = card.get_guid();
        card.m_role.treasures[change.slot] = piece?.guid ?? 0;
        self.update_attr();
    }

    /// <summary>The changes that empty every filled one of these slots.</summary>
    public static List<gear_change> taking_off(List<ulong> slots) =>
        [.. slots.Index().Where(slot => slot.Item != 0).Select(slot => new gear_change(slot.Index, 0))];

    /// <summary>For each slot, the free piece that beats the worn one: by colour, then by enhancement.</summary>
    public static List<gear_change> best_equips(player self, ccard card) =>
        improvements(
            card.m_role.zhuangbeis,
            slot => best(equip_at(self, card, slot), free_equips(self, slot), get_better, self.m_data)?.guid
        );

    /// <summary>The same by colour, then by refinement, then by enhancement.</summary>
    public static List<gear_change> best_treasures(player self, ccard card) =>
        improvements(
            check_treasures(self) is null ? card.m_role.treasures : [],
            slot =>
                best(treasure_at(self, card, slot), free_treasures(self, slot), get_better_treasure, self.m_data)?.guid
        );

    /// <summary>Whether y is the better piece: of a higher colour, or of the same and further enhanced.</summary>
    public static bool get_better(game_data data, equip_t x, equip_t y) =>
        (data.get_t_equip(y.template_id)?.font_color ?? 0, y.enhance).CompareTo(
            (data.get_t_equip(x.template_id)?.font_color ?? 0, x.enhance)
        ) > 0;

    /// <summary>Whether y is the better treasure: by colour, then refinement ("jilian"), then enhancement.</summary>
    public static bool get_better_treasure(game_data data, treasure_t x, treasure_t y) =>
        (data.get_t_baowu(y.template_id)?.font_color ?? 0, y.jilian, y.enhance).CompareTo(
            (data.get_t_baowu(x.template_id)?.font_color ?? 0, x.jilian, x.enhance)
        ) > 0;

    // Only a strictly better candidate takes the place of the one before it, so of equals the worn piece stays, and
    // after it the first in the player's list.
    static T? best<T>(T? worn, IEnumerable<T> candidates, Func<game_data, T, T, bool> is_better, game_data data)
        where T : class =>
        candidates.Aggregate(
            worn,
            (best, candidate) => best is null || is_better(data, best, candidate) ? candidate : best
        );

    /// <summary>Whether an empty slot could be filled, or a worn piece enhanced.</summary>
    public static bool has_equip_work(player self, ccard card, int slot) =>
        equip_at(self, card, slot) is { } piece ? equip.is_enhance(self, piece) : free_equips(self, slot).Any();

    public static bool has_treasure_work(player self, ccard card, int slot) =>
        check_treasures(self) is null
        && (
            treasure_at(self, card, slot) is { } piece
                ? treasure.is_enhance(self, piece)
                : free_treasures(self, slot).Any()
        );

    /// <summary>Moves all that a hero wears to the same slots of the heir, or to the bag if there is none.</summary>
    internal static void hand_over(player self, ccard leaver, ccard? heir)
    {
        foreach (var (slot, guid) in leaver.m_role.zhuangbeis.Index().Where(worn => worn.Item != 0).ToList())
            wear_equip(self, heir ?? leaver, new(slot, heir is null ? 0 : guid));
        foreach (var (slot, guid) in leaver.m_role.treasures.Index().Where(worn => worn.Item != 0).ToList())
            wear_treasure(self, heir ?? leaver, new(slot, heir is null ? 0 : guid));
    }

    static List<gear_change> improvements(List<ulong> slots, Func<int, ulong?> best_for) =>
        [
            .. slots
                .Select((_, slot) => new gear_change(slot, best_for(slot) ?? 0))
                .Where(change => change.guid != slots[change.slot]),
        ];

    static void vacate(List<ulong> slots, ulong guid)
    {
        if (slots.IndexOf(guid) is >= 0 and var slot)
            slots[slot] = 0;
    }
}
