/*
 * Fills one skill card with name, description and opening level, and dims it under a lock icon
 * while the player's formation level is too low.
 */
namespace Sixfold.Client;

/// <summary>A skill that the formation's level unlocks.</summary>
public sealed class duixing_up_item : Component
{
    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_desc = null!;

    /// <summary>The level at which it opens ("kaiqi").</summary>
    [Bound]
    Label m_kaiqi = null!;

    [Bound]
    Widget m_lock = null!;

    public void reset(s_t_duixng_skill t_duixing_skill)
    {
        // The opening level itself counts as reached: a skill of level 5 is locked at formation
        // level 4 and open at 5.
        var is_locked = self.m_t_player.duixing_level < t_duixing_skill.level;
        (m_lock.Sprite, Node.Widget.Sprite) = is_locked ? ("icon_lock", "card_dim") : ("star_on", "card");
        (m_name.Text, m_desc.Text) = (t_duixing_skill.name, "[0af6ff]" + t_duixing_skill.desc);
        m_kaiqi.Text = "[0aabff]" + text_of("duixing_level", t_duixing_skill.level);
    }
}
