/*
 * Adds to m_attrs what a hero gains through its owner instead of its own growth.
 * add_owner_contributions runs the sources one after another, handing over the player or just its
 * record; get_player_dress_attrs and get_role_dress_target_attr stand outside that sequence. Bonds
 * and formation ask for a place in the lineup, while sources such as the guild, titles and pets
 * reach benched heroes too. Nothing here clears m_attrs, so a repeated call counts its bonuses
 * again.
 */
namespace Sixfold.Rules;

// What the owner's lineup, collections, guild, league tier and pets add to the attributes.
public sealed partial class ccard
{
    void add_owner_contributions(player owner)
    {
        get_role_tdskill_attr(owner);
        get_role_jb_attr(owner);
        get_role_jbex_attr(owner);
        get_role_gongzhens_attr(owner);
        get_role_guild_skill_attr(owner.m_t_player);
        get_role_huiyi_attr(owner.m_t_player);
        get_role_huiyi_chengjiu_attr(owner);
        get_role_duixing_attr(owner.m_t_player);
        get_role_duixing_skill_attr(owner.m_t_player);
        get_role_guanghuan_attr(owner);
        get_role_guanghuan_skill(owner);
        get_role_guanghuan_target(owner);
        get_role_chenghao(owner.m_t_player);
        get_role_master_attr(owner.m_t_player);
        get_role_duanwei_attr(owner.m_t_player);
        get_pet_on_attr(owner);
        get_role_pet_guard_attr(owner);
        get_role_pet_target(owner);
    }

    void get_player_dress_attrs(player owner)
    {
        var record = owner.m_t_player;
        foreach (var dress in record.dress_ids.Select(m_data.get_t_dress).OfType<s_t_dress>())
            m_attrs.add(dress.attrs);

        // Sets are judged afresh from the costumes the owner has, while achievements are taken
        // from the ids in the record without testing their goals again.
        var sets = m_data.m_dbc_dress_target.rows.Where(goal =>
            goal.type == player.dress_set && goal.defs.TrueForAll(owner.has_dress)
        );
        var achievements = record.dress_achieves.Select(m_data.get_t_dress_target).OfType<s_t_dress_target>();
        foreach (var (slot, value) in sets.Concat(achievements).SelectMany(player.bonuses_of))
            m_attrs.add(slot, value);
    }

    /// <summary>Every complete set of hero costumes, whoever wears them, adds its bonuses to every hero.</summary>
    void get_role_dress_target_attr(player owner)
    {
        foreach (
            var set in m_data.m_dbc_role_dresstarget.rows.Where(set => hero_costume.check_dress_target_done(owner, set))
        )
            m_attrs.add(set.attrs);
    }

    /// <summary>The lineup's team ("tuandui") passives reach every hero, fielded or not.</summary>
    void get_role_tdskill_attr(player owner)
    {
        foreach (var mate in owner.lineup())
            add_passives(mate, role_skill.helps_team);
    }

    void get_role_jb_attr(player owner)
    {
        if (!is_zheng())
            return;
        foreach (var row in bonds().Where(row => bond.holds(owner, this, row)))
        {
            m_attrs.add(row.attr1, row.value1);
            m_attrs.add(row.attr2, row.value2);
        }
    }

    /// <summary>Collection bonds ask only that the partners are owned.</summary>
    void get_role_jbex_attr(player owner)
    {
        foreach (var id in m_t_class.jbexs)
        {
            // There is no lineup test, so a benched hero gains this too. A single partner not
            // owned voids the row's bonus.
            if (m_data.get_t_ji_banex(id) is { } row && row.tids.TrueForAll(owner.has_card))
                m_attrs.add(row.attr, row.value);
        }
    }

    void get_role_gongzhens_attr(player owner)
    {
        foreach (var tier in resonance.reached_tiers(this))
            m_attrs.add(tier);
        // The hero's own resonance tiers are already added at this point, so a support line of any
        // other length loses only the support tiers.
        if (owner.m_t_player.houyuan.Count != support_line.slots)
            return;
        foreach (var tier in support_line.reached_tiers(owner))
            m_attrs.add(tier);
    }

    void get_role_guild_skill_attr(player_t record)
    {
        // Without a guild the skills give nothing, even when the record still lists levels for
        // them.
        if (record.guild == 0)
            return;
        foreach (var (id, level) in record.guild_skill_ids.Zip(record.guild_skill_levels))
        {
            if (m_data.get_t_guild_keji(id) is { } skill)
                m_attrs.add(skill.sx, guild_skills.gain(skill, level));
        }
    }

    void get_role_huiyi_attr(player_t record)
    {
        foreach (var (id, stars) in record.huiyi_jihuos.Zip(record.huiyi_jihuo_starts))
        {
            if (m_data.get_t_huiyi_sub(id) is not { } memory)
                continue;
            // The three lists run in parallel by index. An attribute with values 50 and values2 10
            // gives 50 + 10 * 3 = 80 at three stars.
            for (var i = 0; i < memory.attrs.Count; i++)
            {
                m_attrs.add(memory.attrs[i], memory.values[i]);
                m_attrs.add(memory.attrs[i], memory.values2[i] * stars);
            }
        }
    }

    void get_role_huiyi_chengjiu_attr(player owner)
    {
        foreach (var milestone in m_data.m_dbc_huiyi_chengjiu.rows)
        {
            // The first unfinished milestone ends the walk, so later rows give nothing even when
            // finished, and the order of the table's rows matters.
            if (!memory_album.is_finish_chengjiu(owner, milestone.id))
                return;
            m_attrs.add(milestone.attr, milestone.value);
        }
    }

    /// <summary>The formation ("duixing") favours each of its three ranks with two attributes.</summary>
    void get_role_duixing_attr(player_t record)
    {
        var position = get_zhengxin_pos();
        // A benched hero has position -1 and leaves here, before the position is used as an index.
        if (position < 0 || position >= record.duixing.Count || m_data.get_t_duixing(record.duixing_id) is not { } row)
            return;
        // The lineup position leads to a formation slot, and the slot to a rank: with position 2
        // and duixing[2] = 4, the rank comes from zhenwei[4]. A stored slot outside the row's
        // range gives no bonus.
        var slot = record.duixing[position];
        if (slot < 0 || slot >= row.zhenwei.Count)
            return;

        foreach (var (attr, value, growth) in formations.bonuses(row, formations.rank_of(row.zhenwei[slot])))
            m_attrs.add(attr, formations.worth(value, growth, record.duixing_level));
    }

    void get_role_duixing_skill_attr(player_t record)
    {
        if (!is_zheng())
            return;
        // TakeWhile stops at the first level out of reach, so the rows must be in ascending order
        // of level: with levels 5, 10, 20 and a formation at 12, the first two count.
        foreach (var skill in m_data.m_dbc_duixing_skill.rows.TakeWhile(skill => skill.level <= record.duixing_level))
            m_attrs.add(skill.attrs);
    }

    void get_role_guanghuan_attr(player owner)
    {
        if (aura.worn(owner) is not { } row)
            return;
        // An attribute number of 0 or less means that the pair is unused. The first value depends
        // on the aura's level, the second is fixed.
        if (row.attr1 > 0)
            m_attrs.add(row.attr1, aura.first_value(row, aura.guanghuan_level(owner, row)));
        if (row.attr2 > 0)
            m_attrs.add(row.attr2, row.value2);
    }

    void get_role_guanghuan_skill(player owner)
    {
        var id = owner.m_t_player.guanghuan_id;
        // The selected aura counts only while it is also in the owned list.
        if (!owner.m_t_player.guanghuan.Contains(id))
            return;
        // Unlocking is cut off before the type filter below, so a locked skill of any type also
        // ends the run for the attribute skills after it.
        var unlocked = aura.skills(m_data, id)
            .TakeWhile(skill => skill.enhance <= aura.guanghuan_skill_level(owner, skill));
        foreach (var skill in unlocked.Where(skill => skill.type == aura.attribute_skill))
            m_attrs.add(skill.def1, skill.def2);
    }

    void get_role_guanghuan_target(player owner)
    {
        foreach (var set in m_data.m_dbc_guanghuan_target.rows.Where(set => owner.is_guanghuan_finish(set.id)))
            m_attrs.add(set.attrs);
    }

    /// <summary>Of the titles of one type only the best counts, which is the one with the lowest id.</summary>
    void get_role_chenghao(player_t record)
    {
        var titles = record.chenghao.Select(m_data.get_t_chenhao).OfType<s_t_chenghao>();
        // GroupBy yields no empty groups, so MinBy finds a title in each.
        foreach (var rivals in titles.GroupBy(title => title.type))
            m_attrs.add(rivals.MinBy(title => title.id)!.attr);
    }

    void get_role_master_attr(player_t record)
    {
        if (m_data.get_t_master_duanwei(record.ds_duanwei) is not { } tier)
            return;
        m_attrs.add(tier.attr1, tier.value1);
        m_attrs.add(tier.attr2, tier.value2);
    }

    /// <summary>The league tier ("duanwei") counts a second time, and its table is balanced for that.</summary>
    void get_role_duanwei_attr(player_t record) => get_role_master_attr(record);

    void get_pet_on_attr(player owner)
    {
        // An id of 0 means no active pet. The pet helps every hero this runs for, fielded or not,
        // at its sz_sx_add rate.
        if (owner.m_t_player.pet_on != 0 && owner.get_pet_guid(owner.m_t_player.pet_on) is { } companion)
            m_attrs.add(companion.get_pet_attr(), companion.m_t_pet.sz_sx_add);
    }

    void get_role_pet_guard_attr(player owner)
    {
        // This pet is assigned to the hero itself and works at the sx_add rate. A pet that is also
        // the active one contributes through both methods.
        if (m_role.pet != 0 && owner.get_pet_guid(m_role.pet) is { } guard)
            m_attrs.add(guard.get_pet_attr(), guard.m_t_pet.sx_add);
    }

    void get_role_pet_target(player owner)
    {
        foreach (var set in m_data.m_dbc_chongwu_target.rows.Where(set => owner.is_pet_finish(set.id)))
            m_attrs.add(set.attrs);
    }
}
