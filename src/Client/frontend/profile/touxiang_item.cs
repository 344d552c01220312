/*
 * Fills one portrait row from a hero: reset works out whether the player owns the hero and whether
 * it is in use, and a tap on the button only posts "chang_touxiang" with the hero's id.
 */
namespace Sixfold.Client;

/// <summary>A hero's face in the list of portraits ("touxiang").</summary>
public sealed class touxiang_item : Component
{
    const float unowned_alpha = 0.5f;

    [Bound]
    Widget m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Node m_locked = null!;

    /// <summary>The button that chooses it.</summary>
    [Bound]
    Button m_xuan = null!;

    public void reset(s_t_class hero)
    {
        var is_owned = self.m_t_player.role_template_ids.Contains((uint)hero.id);
        var is_current = self.m_t_player.template_id == hero.id;
        m_icon.set_icon(icon_manager.create_card_icon(hero.id), tappable: false);
        m_icon.Alpha = is_owned ? 1 : unowned_alpha;
        m_name.Text = ccard.get_color_name(hero.name, hero.color);
        // A portrait in use shows no lock even when its hero is not owned; its button is off
        // either way.
        m_locked.Active = !is_owned && !is_current;
        m_xuan.Text = text_of(is_current ? "info_portrait_in_use" : "info_portrait_choose");
        m_xuan.Enabled = is_owned && !is_current;
        m_xuan.Tapped = _ => post("chang_touxiang", hero.id);
    }
}
