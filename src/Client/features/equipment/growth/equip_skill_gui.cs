/*
 * Shows the skills of one gear part against a refinement level: open makes a fresh window, and
 * each row locks itself while that level is below its skill's. The growth pages also call
 * skills_of, to find a skill that opens at an exact level.
 */
namespace Sixfold.Client;

/// <summary>Lists the skills that refining opens on the best gear of one part.</summary>
public sealed class equip_skill_gui : panel
{
    [Bound]
    Label m_jinglian = null!;

    [Bound]
    Widget m_view = null!;

    [Bound]
    Template m_row = null!;

    public static List<s_t_equip_skill> skills_of(int part) =>
        [.. data.m_dbc_equip_skill.rows.Where(skill => skill.part == part)];

    public static void open(int part, int jinglian)
    {
        var window = windows.panels.fresh<equip_skill_gui>("ui/equip_skill_gui");
        window.show();
        window.reset_skill(part, jinglian);
    }

    public void click() => close();

    void reset_skill(int part, int jinglian)
    {
        m_jinglian.Text = text_of("equip_jl_gui_345_59", jinglian);
        m_view.fill(m_row, skills_of(part), (equip_skill_sub row, s_t_equip_skill skill) => row.reset(skill, jinglian));
        m_view.slide_in_rows();
    }
}
