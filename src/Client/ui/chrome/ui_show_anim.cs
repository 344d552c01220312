namespace Sixfold.Client;

/// <summary>Opens a panel by popping and fading its parts in, and closes it the other way round.</summary>
public sealed class ui_show_anim : Component, IClosing
{
    static readonly Easing pop = Ease.Through((0, 0), (0.7f, 1.05f), (0.8f, 0.97f), (1, 1));

    /// <summary>The names of the parts that fade. With no parts at all, the whole panel does.</summary>
    public string[] m_alpha_anim = [];

    /// <summary>The names of the parts that pop.</summary>
    public string[] m_scale_anim = [];
    public float m_scale_speed = 0.1f;
    public float m_alpha_speed = 0.1f;

    /// <summary>Shown or opening. A panel hidden by other means than <see cref="hide_ui"/> comes back at once.</summary>
    bool m_active;

    IEnumerable<Node> fading => m_alpha_anim is [] && m_scale_anim is [] ? [Node] : m_alpha_anim.Select(Node.Child);
    IEnumerable<Node> popping => m_scale_anim.Select(Node.Child);

    public void show_ui()
    {
        if (m_active)
            return;
        m_active = true;
        foreach (var part in popping)
            part.TweenScale(0, 1, m_scale_speed).Eased(pop);
        foreach (var part in fading)
            part.TweenAlpha(0, 1, m_alpha_speed).Eased(Ease.Linear);
        mask();
    }

    public void hide_ui()
    {
        if (!m_active)
            return;
        m_active = false;
        if (!Node.ActiveInTree)
        {
            onFinished();
            return;
        }
        foreach (var part in popping)
            part.TweenScale(1, 0, m_scale_speed).Then(onFinished);
        foreach (var part in fading)
            part.TweenAlpha(1, 0, m_alpha_speed).Eased(Ease.Linear).Then(onFinished);
        mask();
    }

    public void begin_closing() => hide_ui();

    protected override void OnEnabled() => show_ui();

    void mask() => windows.do_mask(m_alpha_speed);

    void onFinished() => Node.Active = m_active;
}
