namespace Sixfold.Client;

/// <summary>The heroine's speech bubble: what she says, and sometimes an aside below it.</summary>
public sealed class talk_bubble : Component
{
    [Bound]
    Label m_text = null!;

    [Bound]
    Label m_reply = null!;

    /// <param name="seconds">How long it shows; 0 until her next set starts.</param>
    public void say(string text, string reply = "", float seconds = 0)
    {
        (m_text.Text, m_reply.Text, m_reply.Active) = (text, reply, reply != "");
        hide_time.show_for(Node, seconds);
    }

    public void pin_to(Vector3 point)
    {
        if (Node.Active && sys._instance.get_cam() is { } camera)
            Node.Widget.ScreenPosition = camera.ToUnits(point);
    }
}
