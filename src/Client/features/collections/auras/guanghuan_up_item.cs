namespace Sixfold.Client;

/// <summary>A skill of an aura on the level-up page: what it does and the level that unlocks it.</summary>
public sealed class guanghuan_up_item : Component
{
    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_desc = null!;

    /// <summary>The level that unlocks it.</summary>
    [Bound]
    Label m_kaiqi = null!;

    [Bound]
    Node m_lock = null!;

    public void reset(s_t_guanghuan_skill skill)
    {
        Node.Name = $"skill_{skill.id}";
        m_lock.Active = aura.guanghuan_skill_level(self, skill) < skill.enhance;
        m_name.Text = skill.name;
        var value = skill.type is 2 or 3 or aura.attribute_skill ? aura_text.value_text(data, skill) : skill.desc;
        m_desc.Text = "[0af6ff]" + value;
        m_kaiqi.Text = "[0aabff]" + text_of("guanghuan_up_item_41_60", skill.enhance);
    }
}
