/*
 * Builds a player in memory with a large roster, equipment, treasures, pets and whole collections,
 * then times update_fighting on it 2000 times and reports the median. The player is filled with a
 * level first, since heroes and equipment copy theirs from the record. AddHeroes then adds the
 * roster and calls Field for the six who fight, and AddCollections fills in the rest from the data
 * tables.
 */
using Sixfold.Rules;
using vrk;

namespace Sixfold.Dev;

/// <summary>Working out a full lineup's fighting power afresh, for a player who owns everything.</summary>
sealed class PowerBench : Bench
{
    const int Heroes = 200;
    const int LineupSlots = 6;
    const int Samples = 2000;

    /// <summary>
    /// Heroes, equipment, treasures and pets all draw on this one counter, raised before each use,
    /// so ids start at 1 and no two of them share one.
    /// </summary>
    ulong lastGuid;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        var data = game_data.load_from(Repository.Pack, Console.Error.WriteLine);
        var owner = new player(data, new timer(TimeProvider.System, data.get_t_language));
        owner.fill(new player_t { level = data.m_dbc_exp.m_y_num }, [], [], [], []);
        AddHeroes(owner);
        AddCollections(owner);

        yield return ("lineup_power_ms", Median(Sample(Samples, () => owner.update_fighting())));
    }

    // The heroes who count are the last of the roster, so that every search for one goes all the way.
    void AddHeroes(player owner)
    {
        var (data, record) = (owner.m_data, owner.m_t_player);
        var classes = data.m_dbc_class.rows.Where(row => row.ycang == 0).ToList();
        for (var i = Heroes - 1; i >= 0; i--)
        {
            // Counts from the end of the list: i = 0 takes the last row, i = 1 the one before, and
            // i = classes.Count wraps to the last again.
            var row = classes[^(i % classes.Count + 1)];
            var hero = new_record.hero(data, row.id, ++lastGuid);
            (hero.level, hero.jlevel, hero.glevel) = (record.level, data.m_dbc_jinjie.m_y_num - 1, row.max_glevel);
            owner.add_card(hero);
            if (i < LineupSlots)
                Field(owner, hero);
            else if (i < LineupSlots + support_line.slots)
                record.houyuan.Add(hero.guid);
        }
    }

    void Field(player owner, role_t hero)
    {
        var (data, record) = (owner.m_data, owner.m_t_player);
        // Taken before the hero joins the list, so each gets his own index in it.
        record.duixing.Add(record.zhenxing.Count);
        record.zhenxing.Add(hero.guid);

        foreach (var (slot, row) in data.m_dbc_equip.rows.TakeLast(new_record.equip_slots).Index())
        {
            // One id goes to both the hero's slot and the new piece, which ties them together.
            var piece = new_record.equip(data, row.id, hero.zhuangbeis[slot] = ++lastGuid);
            (piece.enhance, piece.jilian, piece.star) = (record.level, data.m_dbc_equip_jl.m_y_num, 1);
            owner.add_equip(piece);
        }
        foreach (var (slot, row) in data.m_dbc_baowu.rows.TakeLast(new_record.treasure_slots).Index())
        {
            var piece = new_record.treasure(row.id, hero.treasures[slot] = ++lastGuid);
            (piece.enhance, piece.jilian, piece.star) = (record.level, data.m_dbc_baowu_jl.m_y_num, 1);
            owner.add_treasure(piece);
        }

        var pets = data.m_dbc_chongwu.rows;
        var guard = new_record.pet(pets[owner.get_pet_num() % pets.Count].id, ++lastGuid);
        guard.jinjie = data.m_dbc_chongwu_jinjie.m_y_num - 1;
        // Each call overwrites pet_on, so the pet of the last hero fielded stays there.
        record.pet_on = hero.pet = owner.add_pet(guard).get_guid();
    }

    static void AddCollections(player owner)
    {
        var (data, record) = (owner.m_data, owner.m_t_player);
        record.dress_ids.AddRange(data.m_dbc_dress.rows.Select(row => row.id));
        record.chenghao.AddRange(data.m_dbc_cheng_hao.rows.Select(row => row.id));
        foreach (var row in data.m_dbc_guanghuan.rows)
            record.guanghuan.set_value(record.guanghuan_level, row.id, data.m_dbc_guanghuan_enhance.m_y_num);
        foreach (var row in data.m_dbc_huiyi_sub.rows)
            record.huiyi_jihuos.set_value(record.huiyi_jihuo_starts, row.id, memory_album.max_stars);

        // Must follow the first loop, which fills the list read here.
        record.guanghuan_id = record.guanghuan.LastOrDefault();
        record.huiyi_shoujidu_top = int.MaxValue;
        (record.duixing_id, record.duixing_level) = (data.m_dbc_duixing.rows[0].id, data.m_dbc_duixing_up.m_y_num);
    }
}
