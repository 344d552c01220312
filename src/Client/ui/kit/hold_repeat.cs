namespace Sixfold.Client;

/// <summary>
/// Repeats a button's action while it is held, until the pointer leaves it: the first step comes at once, and then one
/// every tenth of a second. A tap is one step.
/// </summary>
public sealed class hold_repeat : Component
{
    const float first_delay = 0;
    const float period = 0.1f;

    Func<bool> m_act = null!;
    bool m_has_repeated;

    public void attach(Func<bool> act)
    {
        m_act = act;
        Node.Widget.Pressed = _ =>
        {
            m_has_repeated = false;
            Every(period, repeat, first_delay);
        };
        Node.Widget.Released = _ => Cancel(repeat);
        Node.Widget.Tapped = _ =>
        {
            if (!m_has_repeated)
                m_act();
        };
    }

    protected override void OnDisabled() => Cancel(repeat);

    void repeat()
    {
        m_has_repeated = true;
        var has_left = !Node.Widget.ScreenRect.Contains(World.Input.Pointer.Pixel);
        if (has_left || !Node.Widget.AcceptsTaps || !m_act())
            Cancel(repeat);
    }
}
