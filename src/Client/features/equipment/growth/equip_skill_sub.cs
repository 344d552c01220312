namespace Sixfold.Client;

/// <summary>One refinement skill, locked until the piece has reached its level.</summary>
public sealed class equip_skill_sub : Component
{
    [Bound]
    Label m_skill_name = null!;

    [Bound]
    Label m_skill_desc = null!;

    /// <summary>The level at which it opens ("kaiqi").</summary>
    [Bound]
    Label m_skill_kq = null!;

    [Bound]
    Node m_lock = null!;

    public void reset(s_t_equip_skill t_equip_skill, int jinlian)
    {
        m_lock.Active = jinlian < t_equip_skill.jinglian;
        m_skill_name.Text = t_equip_skill.name;
        m_skill_desc.Text = equip.skill_effect(data, t_equip_skill);
        m_skill_kq.Text = text_of("equip_skill_sub_50_59", t_equip_skill.jinglian);
    }
}
