namespace Sixfold.Client;

/// <summary>The hall's button bar, which a toggle slides away to clear the view.</summary>
public sealed class ui_hall_rb_button : Component
{
    const float seconds = 0.3f;
    const float drop_seconds = 0.6f;

    static readonly Vector3 away = new(650, 0, 0);
    static readonly Vector3 dropped = new(-94, 90, 0);
    static readonly Easing overshoot = Ease.Through((0, 0), (0.7f, 1.02f), (0.8f, 0.99f), (1, 1));
    static readonly Easing late = Ease.Through((0, 0), (0.7f, 0), (1, 1));
    static readonly Easing drop = Ease.Through((0, 0), (0.7f, 1), (0.8f, 0.95f), (1, 1));

    /// <summary>The strip that slides.</summary>
    [Bound]
    Node m_bottom = null!;

    [Bound]
    Node m_icons_1 = null!;

    /// <summary>The toggle's tap. It is not named "click", which the bar's own buttons would take for the hall's.</summary>
    public void toggle(Node button)
    {
        if (button.Name != "switch")
            return;
        if (button.Require<Toggle>().On)
            on();
        else
            off();
    }

    /// <summary>Drops the whole bar in.</summary>
    public void show() => Node.TweenPosition(Vector3.Zero, dropped, drop_seconds).Eased(drop);

    /// <summary>Takes the whole bar back to where it stood before <see cref="show"/>.</summary>
    public void hide() => Node.TweenPosition(dropped, Vector3.Zero, drop_seconds);

    public void on()
    {
        m_bottom.TweenPosition(m_bottom.LocalPosition, Vector3.Zero, seconds).Eased(overshoot);
        m_icons_1.TweenAlpha(m_icons_1.Widget.Alpha, 1, seconds).Eased(late);
    }

    public void off()
    {
        m_bottom.TweenPosition(m_bottom.LocalPosition, away, seconds).Eased(late);
        m_icons_1.TweenAlpha(m_icons_1.Widget.Alpha, 0, 0.05f).Eased(late);
    }

    protected override void OnStart() => on();
}
