/*
 * Looks up the table rows of the pieces in m_equip and m_treasure and adds their bonuses to
 * m_attrs, the totals shared with the rest of the class. Equipment, set bonuses and treasures have
 * a method each, and equipment and treasures both pass through add_refine_skills with their own
 * part number. Nothing here clears m_attrs, so running a method twice adds its bonuses twice.
 */
namespace Sixfold.Rules;

// What worn equipment and treasures add to the attributes.
public sealed partial class ccard
{
    void get_role_equip_attr()
    {
        foreach (var piece in m_equip.OfType<equip_t>())
        {
            if (m_data.get_t_equip(piece.template_id) is not { } row)
                continue;
            // Without a star row there is no enhancement rate, so the whole piece is skipped, its
            // stones and random attributes included.
            if (m_data.get_t_equip_sx(row.font_color, piece.star) is not { } star)
                continue;

            m_attrs.add(row.eattr.attr, equip.grown(row.eattr.value, star.enhance_rate, piece.enhance));
            foreach (var pair in row.ejlattr)
                m_attrs.add(pair.attr, (long)pair.value * piece.jilian);
            foreach (var (slot, value) in piece.rand_ids.Zip(piece.rand_values))
                m_attrs.add(slot, value);
            foreach (var id in piece.stone)
            {
                if (m_data.get_item(id) is { } gem)
                    m_attrs.add(gem.def_2, gem.def_3);
            }
            add_refine_skills(row.font_color, row.type, piece.jilian);
        }
    }

    /// <summary>Sets ("taozhuang") give a bonus for two pieces, one more for three, and two more for all four.</summary>
    void get_role_equip_tz_attr()
    {
        // Counted by guid, so one piece listed in two slots is a single piece, while two pieces of
        // the same template count as two.
        var sets = m_equip
            .OfType<equip_t>()
            .DistinctBy(piece => piece.guid)
            .Select(piece => m_data.get_t_equip_tz(piece.template_id))
            .OfType<s_t_equip_tz>();
        foreach (var worn in sets.GroupBy(set => set.id))
        {
            var (set, pieces) = (worn.First(), worn.Count());
            if (pieces >= 2)
                m_attrs.add(set.attr1, set.value1);
            if (pieces >= 3)
                m_attrs.add(set.attr2, set.value2);
            if (pieces >= 4)
            {
                m_attrs.add(set.attr3, set.value3);
                m_attrs.add(set.attr4, set.value4);
            }
        }
    }

    void get_role_treasure_attr()
    {
        foreach (var piece in m_treasure.OfType<treasure_t>())
        {
            if (m_data.get_t_baowu(piece.template_id) is not { } row)
                continue;

            m_attrs.add(row.attr1, treasure.grown(row.value1, piece.enhance));
            m_attrs.add(row.attr2, treasure.grown(row.value2, piece.enhance));
            foreach (var (slot, value) in treasure.refine_bonuses(row, piece.jilian))
                m_attrs.add(slot, value);
            add_refine_skills(row.font_color, treasure.skill_part(row), piece.jilian);

            // The reached star gives valuemax, and progress towards the next adds that row's
            // value1 per point: 100 with value1 2 and star_exp 30 makes 160. At the last star
            // there is no next row, so star_exp adds nothing.
            long stars = m_data.get_t_baowu_sx(piece.star, row.font_color)?.valuemax ?? 0;
            if (m_data.get_t_baowu_sx(piece.star + 1, row.font_color) is { } next)
                stars += (long)next.value1 * piece.star_exp;
            m_attrs.add(row.type == treasure.offensive ? hero_attr.attack : hero_attr.both_defences, stars);
        }
    }

    void add_refine_skills(int color, int part, int refine_level)
    {
        if (color != quality.red)
            return;
        // Matching rows add up: at refine level 10, rows with jinglian 5 and 10 both count.
        foreach (var skill in m_data.m_dbc_equip_skill.rows)
        {
            if (skill.type == equip.attribute_skill && skill.part == part && skill.jinglian <= refine_level)
                m_attrs.add(skill.def1, skill.def2);
        }
    }
}
