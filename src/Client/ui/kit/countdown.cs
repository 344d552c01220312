/*
 * Draws at once on start(), then rewrites the text only when the whole second changes, until the
 * time is up.
 */
namespace Sixfold.Client;

/// <summary>Keeps a label telling the time left until a moment of server time.</summary>
public sealed class countdown : Component
{
    ulong m_until;
    Func<long, string> m_format = null!;
    Action? m_done;
    long m_seconds_shown;

    long left => Math.Max(0, (long)m_until - (long)now);

    public void start(ulong until, Func<long, string> format, Action? done)
    {
        (m_until, m_format, m_done, Enabled) = (until, format, done, true);
        draw();
    }

    protected override void OnUpdate()
    {
        if (left / timer.second_ms != m_seconds_shown)
            draw();
        if (left > 0)
            return;
        // Switched off before the callback, so that a start() made inside m_done switches it on
        // again and is not undone.
        Enabled = false;
        m_done?.Invoke();
    }

    void draw() => (m_seconds_shown, Node.Require<Label>().Text) = (left / timer.second_ms, m_format(left));
}
