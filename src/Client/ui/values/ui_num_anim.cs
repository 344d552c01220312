namespace Sixfold.Client;

/// <summary>A number that rolls to its target.</summary>
public sealed class ui_num_anim : Component
{
    const double large = 1_000_000;

    /// <summary>Its own label unless another is named.</summary>
    public Label? m_label;

    /// <summary>Shown once the number has arrived, or throughout if it has overflowed ("yichu").</summary>
    public Node? m_obj;
    public bool m_is_yichu;
    public double m_target;
    public double m_cur;

    /// <summary>The seconds that <see cref="up"/> takes from 0 to the target.</summary>
    public double m_speed = 10;

    Label label => m_label ??= Node.Require<Label>();

    /// <summary>One frame of an even count, for those who drive the number themselves.</summary>
    public void up()
    {
        if (m_cur == m_target)
            return;
        m_cur = m_cur.toward(m_target, Delta * Math.Abs(m_target) / m_speed);
        label.Text = $"{(long)m_cur}";
        if (m_cur == m_target)
            top_res.add_scale_anim(label.Node);
    }

    protected override void OnFixedStep()
    {
        m_cur += (m_target - m_cur) * 0.2;
        if (Math.Abs(m_target - m_cur) <= (m_target >= large ? 10_000 : 1))
            m_cur = m_target;
        if (m_cur == m_target || m_is_yichu)
            m_obj?.Active = true;
        label.Text = data.value_to_wan((long)m_cur);
    }
}
