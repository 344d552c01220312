namespace Sixfold.Client;

/// <summary>The hall's button bar, which a toggle slides away to clear the view.</summary>
public sealed class ui_hall_rb_button : Component
{
    const float seconds = 0.3f;

    static readonly Vector3 away = new(650, 0, 0);
    static readonly Easing overshoot = Ease.Through((0, 0), (0.7f, 1.02f), (0.8f, 0.99f), (1, 1));
    static readonly Easing late = Ease.Through((0, 0), (0.7f, 0), (1, 1));

    /// <summary>The strip that slides.</summary>
    [Bound]
    Node m_bottom = null!;

    [Bound]
    Node m_icons_1 = null!;

    public void toggle(Node button)
    {
        if (button.Require<Toggle>().On)
            on();
        else
            off();
    }

    protected override void OnStart() => on();

    void on()
    {
        m_bottom.Active = true;
        m_bottom.TweenPosition(m_bottom.LocalPosition, Vector3.Zero, seconds).Eased(overshoot);
        m_icons_1.TweenAlpha(m_icons_1.Widget.Alpha, 1, seconds).Eased(late);
    }

    void off()
    {
        m_bottom.TweenPosition(m_bottom.LocalPosition, away, seconds).Eased(late).Then(() => m_bottom.Active = false);
        m_icons_1.TweenAlpha(m_icons_1.Widget.Alpha, 0, 0.05f).Eased(late);
    }
}
