namespace Sixfold.Client;

/// <summary>An experience bar that fills by what has been gained, rolling over from level to level.</summary>
public sealed class ui_exp_bar_anim : Component
{
    /// <summary>A progress bar or a sprite; its own widget unless another is named.</summary>
    public Widget? m_bar;

    /// <summary>Shows the level.</summary>
    public Label? m_label;
    public Node? m_uplevel_effect;
    public Action? m_levelup;

    /// <summary>Bars a second.</summary>
    public float m_speed = 10;

    /// <summary>Seconds before it begins to fill.</summary>
    public float m_wait;

    int m_type;
    int m_level;
    int m_max_level;
    double m_cur_exp;
    double m_tar_exp;
    double m_max_exp;

    /// <param name="type">0 for the player's experience, else a hero's.</param>
    public void set_property(int type, int max_level, int level, int exp, int gained)
    {
        (m_type, m_max_level, m_level, m_cur_exp, m_tar_exp) = (type, max_level, level, exp, (double)exp + gained);
        m_label?.Text = $"Lv {level}";
        if (data.get_t_exp(level + 1) is { } next)
            m_max_exp = type == 0 ? next.exp : next.role_exp;
        draw();
    }

    protected override void OnUpdate()
    {
        if ((m_wait -= Delta) > 0 || m_level >= m_max_level || m_max_exp <= 0)
            return;
        if (m_cur_exp != m_tar_exp)
        {
            m_cur_exp = m_cur_exp.toward(m_tar_exp, Delta * m_max_exp * m_speed);
            draw();
        }
        if (m_cur_exp >= m_max_exp)
            levelup();
        bar.Alpha = m_cur_exp > 0 ? 1 : 0;
    }

    void levelup()
    {
        var is_last = m_level + 1 >= m_max_level;
        set_property(m_type, m_max_level, m_level + 1, 0, is_last ? 0 : (int)(m_tar_exp - m_max_exp));
        if (is_last)
            return;
        m_uplevel_effect?.Active = true;
        m_levelup?.Invoke();
    }

    Widget bar => m_bar ?? Node.Widget;

    /// <summary>An empty bar fades out whole, its track too.</summary>
    void draw()
    {
        bar.fill_to(m_cur_exp, m_max_exp);
        bar.Alpha = m_cur_exp < 1 ? 0 : 1;
    }
}
