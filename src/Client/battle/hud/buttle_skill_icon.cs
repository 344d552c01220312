namespace Sixfold.Client;

/// <summary>A button that spends the crew's energy on a figure's skill. Nothing in a replay gives it a figure, so it stays hidden.</summary>
public sealed class buttle_skill_icon : Component
{
    const int cost = 100;

    /// <summary>What a figure of the third job pays.</summary>
    const int third_job_cost = 75;
    const int third_job = 3;
    const float dimmed = 0.5f;

    public Node? m_icon;

    /// <summary>The glow of a skill that can be released.</summary>
    public Node? m_anim;
    public Node? m_unit;
    public int m_id;
    public bool m_can_release = true;

    unit? figure => m_unit?.Get<unit>();

    public void set_unit(Node target)
    {
        m_unit = target;
        if (m_icon is null)
            return;
        m_icon.Widget.Sprite = figure?.m_t_class?.icon ?? "";
        m_icon.Widget.Color = Color.White;
        m_icon.Widget.Alpha = dimmed;
    }

    /// <summary>Whether the crew has more energy than the skill costs; unless only checking, it is spent.</summary>
    public bool cost_mp(bool check)
    {
        var price = figure?.m_t_class?.job == third_job ? third_job_cost : cost;
        var mp = self.get_att(e_player_attr.player_mp);
        if (mp <= price)
            return false;
        if (!check)
            self.set_att(e_player_attr.player_mp, mp - price);
        return true;
    }

    public void button()
    {
        if (figure is { m_release_skill: false } chosen && cost_mp(false))
            chosen.release_skill();
    }

    public void update_ui()
    {
        if (figure is not { } chosen || m_icon is null)
            return;
        if (cost_mp(true) && !chosen.m_release_skill)
        {
            m_icon.Widget.Alpha = 1;
            m_anim?.Active = true;
        }
        else if (m_anim is { Active: true })
        {
            m_icon.Widget.Alpha = dimmed;
            m_anim.Active = false;
        }
    }

    protected override void OnStart()
    {
        m_icon?.Active = false;
        m_anim?.Active = false;
    }

    protected override void OnUpdate()
    {
        if (figure is null)
        {
            m_icon?.Active = false;
            m_anim?.Active = false;
            return;
        }
        m_icon?.Active = true;
        update_ui();
    }
}
