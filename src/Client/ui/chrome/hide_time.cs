namespace Sixfold.Client;

/// <summary>Hides its node when the time that a caller has set runs out.</summary>
public sealed class hide_time : Component
{
    public float m_time;

    public static void show_for(Node node, float seconds) =>
        (node.GetOrAdd<hide_time>().m_time, node.Active) = (seconds, true);

    // A time that runs out at exactly nothing ends too: left there, the object would never hide (a plainly wrong
    // result).
    protected override void OnUpdate()
    {
        if (m_time > 0 && (m_time -= Delta) <= 0)
            Node.Active = false;
    }
}
