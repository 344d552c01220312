namespace Sixfold.Client;

public static class notices
{
    const float shown_seconds = 1.6f;

    /// <summary>A banner over a page that grows in, stays a moment and shrinks away; an empty text shows nothing.</summary>
    public static void pop(this Label label, string text)
    {
        if (text == "")
            return;
        var hider = label.Node.GetOrAdd<hide_Label>();
        (hider.m_time, label.Text, label.Active) = (0, text, true);
        label.Node.TweenScale(0.5f, 1.2f, 0.2f).Then(() => hider.m_time = shown_seconds);
    }
}
