/*
 * Draws one side of a promotion comparison: the step's name, attributes, growth and the skills
 * that the promotion changes. Both sides are given the same from and to and differ in is_after,
 * which picks the step whose figures are shown. What counts as changed is judged between from and
 * to, so both sides list the same kinds of entry. When from and to are the same step, nothing has
 * risen and the growth heading and skill frame are hidden.
 */
using static Sixfold.Client.growth_view;

namespace Sixfold.Client;

/// <summary>One side of the promotion page: a hero at a quality step, as far as a promotion changes it.</summary>
public sealed class quality_card : Component
{
    const string plain_color = "[0aabff]";
    const string risen_color = "[0aff16]";

    [Bound]
    Label m_name = null!;

    [Bound]
    Scroll m_scro = null!;

    /// <summary>The attributes ("shuxing").</summary>
    [Bound]
    Widget m_sx = null!;

    [Bound]
    Template m_line = null!;

    /// <summary>The heading of the column of growth ("chengzhang").</summary>
    [Bound]
    Node m_cz = null!;

    /// <summary>The frame of the skill ("jineng") text.</summary>
    [Bound]
    Node m_jn = null!;

    [Bound]
    Label m_text = null!;

    public static string name_of(s_t_role_shengpin step) => data.get_name_color(step.color) + step.name;

    /// <param name="is_after">Whether this card shows the promotion's end, with what has risen picked out.</param>
    public void show(ccard card, s_t_role_shengpin from, s_t_role_shengpin to, bool is_after)
    {
        var step = is_after ? to : from;
        // Only the quality is replaced; level and ranks stay the hero's own, so the two sides
        // differ by the promotion alone.
        var attributes = card.attributes_at(pinzhi: step.pinzhi);
        m_name.Text = name_of(step);
        // Set before the rows are filled, because draw_line copies it to each growth label. The
        // first growth figure decides for the whole column.
        m_cz.Active = to.cz[0] > from.cz[0];
        m_sx.fill(m_line, base_attrs, draw_line);
        m_text.Text = string.Join("\n\n", changed_skills(card, from, to, is_after));
        m_jn.Active = m_text.Text != "";
        m_scro.ToStart();

        void draw_line(Node line, int attr)
        {
            // The step's figures count from zero while attributes start at hero_attr.hp, so hp
            // reads cs[0] and the attribute after it cs[1].
            var has_risen = is_after && to.cs[attr - hero_attr.hp] > from.cs[attr - hero_attr.hp];
            var color =
                has_risen ? risen_color
                : is_after ? plain_color
                : "";
            var figure = new stat_line(attr_name(attr), attributes[attr]);
            (line.Child<Label>("label").Text, line.Child<Label>("value").Text) = (figure.label, color + figure.value);
            line.Child<Widget>("up").Alpha = has_risen ? 1 : 0;
            var growth = line.Child<Label>("growth");
            growth.Active = m_cz.Active;
            // The invariant culture keeps the decimal point whatever the device's language: 1.5
            // reads 1.50.
            growth.Text = FormattableString.Invariant($"{hero_promotion.growth(card, step, attr):0.00}");
        }
    }

    static IEnumerable<string> changed_skills(ccard card, s_t_role_shengpin from, s_t_role_shengpin to, bool is_after)
    {
        var step = is_after ? to : from;
        // The step's zdjnjc is an offset from the base skill's id: base 1000 with 2 reads row
        // 1002. No entry appears if the offset does not rise or the row is missing.
        if (
            from.zdjnjc < to.zdjnjc
            && hero_skills.skill_at(card, 0) is { } active
            && data.get_t_skill(card.m_t_class.skills[active.m_index] + step.zdjnjc) is { } variant
        )
            yield return entry(variant, skill_des(variant, active.level(), is_after));

        if (from.bdjnjc >= to.bdjnjc)
            yield break;
        // Passives that the hero's breakthrough level has not reached are left out, even if the
        // promotion would strengthen them.
        foreach (var (passive, glevel) in hero_breakthrough.skills(card))
            if (glevel <= card.get_glevel())
                yield return entry(passive.m_t_skill, passive.get_bd_des(step.pinzhi, is_after ? 0 : 1));

        static string entry(s_t_skill skill, string description) => $"[FFFF00]{skill.name}[-]\n{description}[-]";
    }

    static string skill_des(s_t_skill row, int level, bool is_picked_out)
    {
        // The variant is a bare table row, so a temporary skill is built around it to get at the
        // description.
        var skill = new role_skill(data, (int)e_skill_type.skill_type_active, row, null, null);
        return is_picked_out ? skill.get_des(level) : plain_color + skill.get_des_ex(level);
    }
}
