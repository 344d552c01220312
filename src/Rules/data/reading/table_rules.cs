/*
 * Checks conditions that span several columns, rows or tables, which the column attributes cannot
 * express. Each of the methods that broken_in joins goes through one group of tables and yields a
 * message for each broken rule, and an empty result means that the rules hold. The data must be
 * loaded beforehand. Most rules go by the rows of a table, which hold only the lines that could be
 * built, so damaged lines are left to the faults raised in building them.
 */
using static Sixfold.Rules.e_skill_type;

namespace Sixfold.Rules;

/// <summary>What the game takes for granted about its tables, beyond the shape and references of each column.</summary>
static class table_rules
{
    public static IEnumerable<string> broken_in(game_data data) =>
        [
            .. of_attributes(data),
            .. of_heroes(data),
            .. of_pets(data),
            .. of_equipment(data),
            .. of_auras(data),
            .. of_row_counts(data),
            .. of_table_paid_rewards(data),
            .. of_calendar(data),
        ];

    static IEnumerable<string> of_calendar(game_data data)
    {
        var calendar = data.m_dbc_huodong_rili;
        foreach (var row in calendar.rows)
        {
            var (start, end, until) = (row.start_time, row.end_time, row.shown_until_time);
            // The order of these tests matters, and a row gets one message at most. The later
            // tests need all three times, and the last needs until to be after start, or the
            // unsigned subtraction would wrap. An event may be shown until exactly its end. With
            // every at 7, a span from start to until of exactly seven days passes and a longer one
            // is reported; with every at 0 the span is not limited.
            if (start is null || end is null || until is null)
                yield return broken(calendar, row.id, "its times should read yyyy-MM-dd HH:mm");
            else if (!(start < end && end <= until))
                yield return broken(calendar, row.id, "it should start before it ends, and be shown no shorter");
            else if (row.every > 0 && until - start > (ulong)(row.every * timer.day_ms))
                yield return broken(calendar, row.id, "it should be over before it starts again");
        }
    }

    /// <summary>
    /// game_data puts the amount in place of {n}, so "Attack+{n}" with 12 becomes "Attack+12". A
    /// line without the mark would be shown with no amount at all.
    /// </summary>
    static IEnumerable<string> of_attributes(game_data data) =>
        data
            .m_t_value.rows.Where(row => !row.des.Contains("+{n}"))
            .Select(row => broken(data.m_t_value, row.id, "its line should read name+{n}"));

    static IEnumerable<string> of_heroes(game_data data)
    {
        var classes = data.m_dbc_class;
        foreach (var hero in classes.rows)
        {
            // The range stops before skill_type_glevel_1, so that skill is not part of the run.
            var advancement_skills = hero.skills[(int)skill_type_jlevel_1..(int)skill_type_glevel_1];
            if (hero.skills[(int)skill_type_attack] == 0)
                yield return broken(classes, hero.id, "it has no basic attack");
            // Zeros may only stand at the end: 5, 6, 0 passes, while 5, 0, 7 is reported because a
            // skill follows the first zero.
            if (advancement_skills.SkipWhile(skill => skill != 0).Any(skill => skill != 0))
                yield return broken(classes, hero.id, "its advancement skills have a gap");
            if (!data.m_dbc_role_shengpin.has_index(ccard.first_pinzhi(hero.pz)))
                yield return broken(classes, hero.id, "its quality has no promotion row");
            if (data.m_dbc_chongwu.has_index(hero.id) || data.m_dbc_item.has_index(hero.id))
                yield return broken(classes, hero.id, "a pet or an item has the same id");
        }

        // The order is the meaning of bond.type, counted from 1: type 1 looks in the classes, 2 in
        // the equipment and 3 in m_dbc_baowu. For another type ElementAtOrDefault gives null and
        // the bond is not checked, so a new type with partners needs an entry here.
        table[] partners_by_type = [classes, data.m_dbc_equip, data.m_dbc_baowu];
        foreach (var bond in data.m_dbc_jiban.rows)
            if (
                partners_by_type.ElementAtOrDefault(bond.type - 1) is { } partners
                && !bond.tids.All(partners.has_index)
            )
                yield return broken(data.m_dbc_jiban, bond.id, $"a partner is not in {partners.m_name}");
    }

    /// <summary>Only blue to red auras have level costs, and the aura details name the set each one is in.</summary>
    static IEnumerable<string> of_auras(game_data data)
    {
        var auras = data.m_dbc_guanghuan;
        foreach (var row in auras.rows)
        {
            // Both ends of the range are allowed.
            if (row.color is < quality.blue or > quality.red)
                yield return broken(auras, row.id, "its rarity has no level costs");
            if (!data.m_dbc_guanghuan_target.rows.Any(set => set.ids.Contains(row.id)))
                yield return broken(auras, row.id, "it is in no set");
        }
    }

    static IEnumerable<string> of_pets(game_data data)
    {
        // Star 0 counts as well as one star for each row, hence the one added: 5 rows give the
        // stars 0 to 5.
        var stars = Enumerable.Range(0, data.m_dbc_chongwu_shengxing.m_y_num + 1);
        foreach (var pet in data.m_dbc_chongwu.rows)
        {
            if (data.m_dbc_item.has_index(pet.id))
                yield return broken(data.m_dbc_chongwu, pet.id, "an item has the same id");
            // The skill's row for a star is its id plus the star, so with 5 star rows a second
            // skill of 100 needs the rows 100 to 105. A pet whose second skill is 0 has none to
            // check.
            if (pet.skills[1] > 0 && !stars.All(star => data.m_dbc_pet_skill.has_index(pet.skills[1] + star)))
                yield return broken(data.m_dbc_chongwu, pet.id, "its second skill needs a row for each star");
        }

        // The replay looks every skill up among the heroes' skills, a pet's too.
        foreach (var skill in data.m_dbc_pet_skill.rows)
            if (data.get_t_skill(skill.id) is not { } twin || !twin.buffer_types.SequenceEqual(skill.buffer_types))
                yield return broken(
                    data.m_dbc_pet_skill,
                    skill.id,
                    "it needs a twin with the same buffs in t_role_skill"
                );
    }

    // The details show a piece's set and its growth without stars; a piece's fragment is the item that names it.
    static IEnumerable<string> of_equipment(game_data data)
    {
        foreach (var row in data.m_dbc_equip.rows)
        {
            if (data.get_t_equip_tz(row.id) is null)
                yield return broken(data.m_dbc_equip, row.id, "it belongs to no set");
            if (data.get_t_equip_sx(row.font_color, 0) is null)
                yield return broken(data.m_dbc_equip, row.id, "its colour has no row for star 0");
        }
        // The value of def_1 is compared whatever the item's type, so an item that uses it for
        // some other number is reported too when that number happens to be the id of a piece of
        // equipment.
        foreach (var item in data.m_dbc_item.rows)
            if (item.type != item_type.equip_fragment && data.m_dbc_equip.has_index(item.def_1))
                yield return broken(data.m_dbc_item, item.id, "only an equipment fragment may name equipment");
    }

    // Their panels have a fixed number of places.
    static IEnumerable<string> of_row_counts(game_data data) =>
        new (table table, int places)[]
        {
            (data.m_dbc_daily_sign, 30),
            (data.m_dbc_online_reward, 5),
            (data.m_dbc_active_reward, 4),
            (data.m_dbc_first_recharge, 6),
        }
            .Where(list => list.table.m_y_num > 0 && list.table.m_y_num != list.places)
            .Select(list => $"config_txt/{list.table.m_name}.txt: it should have {list.places} rows");

    // The client pays these from the table, so a reward that the server would have to make a record for never arrives.
    static IEnumerable<string> of_table_paid_rewards(game_data data)
    {
        // A new type of reward that needs a record of its own must be added here, or the three
        // checks below will let it through.
        int[] made_by_server = [reward_type.hero, reward_type.equipment, reward_type.treasure, reward_type.pet];
        bool has_records(IEnumerable<s_t_reward> rewards) =>
            rewards.Any(reward => made_by_server.Contains(reward.type));
        // A single reward is wrapped in a list so that it can share the test with chests, which
        // hold several. A chest gets one message, however many of its rewards break the rule.
        foreach (var goal in data.m_dbc_target.rows.Where(goal => has_records([goal.reward])))
            yield return broken(data.m_dbc_target, goal.id, "its reward needs a record, which the client cannot make");
        foreach (var chest in data.m_dbc_active_reward.rows.Where(chest => has_records(chest.reward)))
            yield return broken(
                data.m_dbc_active_reward,
                chest.id,
                "a reward needs a record, which the client cannot make"
            );
        foreach (var card in data.m_dbc_sport_card.rows.Where(card => has_records([card.reward])))
            yield return broken(
                data.m_dbc_sport_card,
                card.id,
                "its prize needs a record, which the client cannot make"
            );
    }

    /// <summary>
    /// Names the row by its id and not by its line, since a built row does not know its position in
    /// the file.
    /// </summary>
    static string broken(table table, int id, string rule) => $"config_txt/{table.m_name}.txt: row {id}: {rule}";
}
