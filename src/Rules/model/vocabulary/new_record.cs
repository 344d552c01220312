/*
 * Builds the starting record of a hero, a piece of equipment, a treasure or a pet. Each method
 * sets the identity first and then fills the lists whose length matters, so that later code finds
 * an entry at every index. Nothing is stored or registered here: the caller receives the record,
 * and guid and owner stay 0 unless it passes them.
 */
namespace Sixfold.Rules;

/// <summary>Records as they are before any growth: for previews, and for the server to hand out.</summary>
public static class new_record
{
    public const int equip_slots = 4;
    public const int treasure_slots = 2;

    const int skill_levels = 7;
    const int exclusive_skill_tasks = 5;
    const int realm_item_slots = 4;

    /// <summary>
    /// A class_id without a row does not fail here: its pz counts as 0 when the first pinzhi is
    /// chosen.
    /// </summary>
    public static role_t hero(game_data data, int class_id, ulong guid = 0, ulong owner = 0)
    {
        var record = new role_t
        {
            guid = guid,
            player_guid = owner,
            template_id = class_id,
            level = 1,
            pinzhi = ccard.first_pinzhi(data.get_t_class(class_id)?.pz ?? 0),
        };
        // Skill levels start at 1, whereas the arrays appended below are zero-filled by the
        // language.
        record.jskill_level.AddRange(Enumerable.Repeat(1, skill_levels));
        record.bskill_counts.AddRange(new int[exclusive_skill_tasks]);
        record.zhuangbeis.AddRange(new ulong[equip_slots]);
        record.treasures.AddRange(new ulong[treasure_slots]);
        return record;
    }

    /// <summary>A piece with empty gem sockets, whose random attributes are still to be rolled.</summary>
    public static equip_t equip(game_data data, int template_id, ulong guid = 0, ulong owner = 0)
    {
        var record = new equip_t
        {
            guid = guid,
            player_guid = owner,
            template_id = template_id,
        };
        // The table decides the length: a slot_num of 3 gives 0, 0, 0, and a template without a
        // row gives no sockets.
        record.stone.AddRange(new int[data.get_t_equip(template_id)?.slot_num ?? 0]);
        return record;
    }

    public static treasure_t treasure(int template_id, ulong guid = 0, ulong owner = 0) =>
        new()
        {
            guid = guid,
            player_guid = owner,
            template_id = template_id,
        };

    /// <summary>
    /// No table is consulted, so an unknown template_id passes unnoticed.
    /// </summary>
    public static pet_t pet(int template_id, ulong guid = 0, ulong owner = 0)
    {
        var record = new pet_t
        {
            guid = guid,
            player_guid = owner,
            template_id = template_id,
            level = 1,
        };
        record.jinjie_slot.AddRange(new int[realm_item_slots]);
        return record;
    }
}
