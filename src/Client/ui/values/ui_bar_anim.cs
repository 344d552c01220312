namespace Sixfold.Client;

/// <summary>A bar that runs to its value.</summary>
public sealed class ui_bar_anim : Component
{
    /// <summary>A progress bar or a sprite; its own widget unless another is named.</summary>
    public Widget? m_bar;
    public double m_target_val;
    public double m_cur_val;

    /// <summary>Bars a second.</summary>
    public double m_speed = 1;

    public void set_val(double target, double max) => m_target_val = max > 0 ? target / max : 0;

    protected override void OnUpdate()
    {
        m_cur_val = m_cur_val.toward(m_target_val, m_speed * Delta);
        (m_bar ?? Node.Widget).fill_to(m_cur_val);
    }
}
