using static Sixfold.Rules.e_skill_type;

namespace Sixfold.Client;

/// <summary>A hero's skills as text: a heading and a description for each.</summary>
public sealed class skill_text
{
    const string lit = "[ffff00]";
    const string described = "[0aabff]";
    const string locked = "[999999]";
    const int physical = 1;
    const int magical = 2;

    /// <summary>The ranks whose advancement opens a skill, in order.</summary>
    const string ranks = "DCBAS";

    readonly ccard m_card;

    /// <summary>Whether skills that the hero has yet to open are grey. In a preview all are lit, and say what opens them.</summary>
    readonly bool m_is_held;

    /// <summary>Whether the tag of an attack's type stands a blank apart from its name.</summary>
    readonly bool m_spaced;

    skill_text(ccard card, bool is_held, bool spaced) => (m_card, m_is_held, m_spaced) = (card, is_held, spaced);

    public static string of_held(ccard card) =>
        new skill_text(card, is_held: true, spaced: true).write(with_exclusive: true);

    /// <summary>The skills of a hero that need not be held, as its details page shows them.</summary>
    public static string preview(ccard card) =>
        new skill_text(card, is_held: false, spaced: false).write(with_exclusive: true);

    /// <summary>The skills as a hero icon's dialog shows them: no exclusive skill, and the text a blank in.</summary>
    public static string of_dialog(ccard card) =>
        " " + new skill_text(card, is_held: false, spaced: true).write(with_exclusive: false);

    static string block(string heading, string description) => $"{lit}{heading}\n{described}{description}";

    static string grey_block(string heading, string description) => $"{locked}{heading}\n{locked}{description}";

    string attack_tag(role_skill skill) =>
        skill.m_t_skill.attack_type switch
        {
            physical => $"{blank}[ff0000][{text_of("skill_text_physical")}]",
            magical => $"{blank}[7fa0ff][{text_of("skill_text_magical")}]",
            _ => "",
        };

    string blank => m_spaced ? " " : "";

    string write(bool with_exclusive) =>
        string.Join(
            "\n\n",
            [.. attacks(), .. with_exclusive ? exclusive() : [], .. breakthroughs(), .. advancements()]
        );

    IEnumerable<string> attacks() =>
        slots(skill_type_attack, skill_type_active)
            .Select(entry =>
            {
                var name = entry.slot == skill_type_attack ? text_of("skill_text_attack") : entry.skill.m_t_skill.name;
                return block(name + attack_tag(entry.skill), entry.skill.get_des());
            });

    IEnumerable<string> exclusive()
    {
        var steps = m_card.m_role?.bskill_level ?? 0;
        var next = data.get_t_role_skillunlock(m_card.get_template_id(), steps + 1);
        if (next is null || m_card.m_skills.Find(skill => skill?.m_t_skill.id == next.id) is not { } skill)
            yield break;

        var heading = $"{next.name} ({text_of("skill_text_exclusive", unlock_level.exclusive_skills)})";
        var level = m_is_held ? Math.Max(steps - 1, 0) : 0;
        if (!m_is_held || m_card.get_level() >= unlock_level.exclusive_skills)
            yield return block(heading, skill.get_des(level));
        else
            yield return grey_block(heading, steps == 0 ? skill.get_des_ex(0) : skill.get_des(level));
    }

    IEnumerable<string> breakthroughs() =>
        slots(skill_type_glevel_1, skill_type_glevel_15)
            .Select(entry =>
            {
                var glevel = entry.slot - skill_type_glevel_1 + 1;
                var note = m_is_held ? text_of("skill_text_locked", glevel) : "+" + text_of("skill_text_stars", glevel);
                return gated(entry.slot, entry.skill, note);
            });

    IEnumerable<string> advancements() =>
        slots(skill_type_jlevel_1, skill_type_jlevel_5)
            .Select((entry, nth) => gated(entry.slot, entry.skill, text_of("skill_text_advancement", get_jj(nth))));

    /// <summary>The advancement ("jinjie") that opens the hero's nth such skill.</summary>
    string get_jj(int nth) =>
        m_is_held ? text_of("skill_text_rank", ranks[nth]) : data.get_jinjie(Math.Max(1, 3 * nth))?.name ?? "";

    string gated(e_skill_type slot, role_skill skill, string note)
    {
        var name = skill.m_t_skill.name;
        if (!m_is_held)
            return block($"{name} ({note})", skill.get_des());
        return m_card.is_skill(slot)
            ? block(name, skill.get_des())
            : grey_block($"{name} ({note})", skill.get_des_ex());
    }

    IEnumerable<(e_skill_type slot, role_skill skill)> slots(e_skill_type first, e_skill_type last)
    {
        for (var slot = first; slot <= last; slot++)
        {
            if (m_card.m_skills.ElementAtOrDefault((int)slot) is { } skill)
                yield return (slot, skill);
        }
    }
}
