namespace Sixfold.Client;

/// <summary>A hero's head on a result, with the experience that the fight brought it filling its bar.</summary>
public sealed class buttle_result_head : Component
{
    const float bar_speed = 0.5f;
    const int hero_experience = 1;

    public Node? m_icon;
    public Node? m_bar;

    /// <summary>Shown each time the bar rolls into a new level.</summary>
    public Node? m_levelup;
    public Node? m_name;
    public Node? m_exp;
    public double m_target_exp;
    public double m_cur_exp;
    public int m_add_exp;

    /// <summary>The hero's class.</summary>
    public int m_id;
    public int m_level;
    public int m_max_level;

    public void onlevelup() => m_levelup?.Active = true;

    protected override void OnEnabled()
    {
        if (data.get_t_class(m_id) is not { } hero)
        {
            Node.Active = false;
            return;
        }
        m_name?.Require<Label>().Text = hero.name;
        m_exp?.Require<Label>().Text = "EXP + " + m_add_exp;
        m_icon?.Widget.Sprite = hero.icon;
        var bar = Node.Require<ui_exp_bar_anim>();
        bar.m_speed = bar_speed;
        bar.m_levelup = onlevelup;
        bar.set_property(hero_experience, m_max_level, m_level, (int)m_cur_exp, m_add_exp);
    }
}
