namespace Sixfold.Client;

/// <summary>The memory room's stage: the heroine stands in it dressed as she is, and it steps aside while a panel is open.</summary>
public sealed class memoryroom_scene : Component, IMessage
{
    /// <summary>The room: everything that a panel covers.</summary>
    [Bound]
    Node m_sn = null!;

    [Bound]
    Node m_mm_root = null!;

    public void message(s_message message)
    {
        switch (message.m_type)
        {
            case "show_memory_scene":
                m_sn.Active = true;
                break;
            case "hide_memory_scene":
                m_sn.Active = false;
                break;
        }
    }

    public void net_message(s_net_message reply) { }

    protected override void OnStart()
    {
        post("hide_mm_show_gui");
        post("hide_main_gui_0");
        var heroine = sys._instance.create_mm(m_mm_root);
        // No looks or taps of her face in here: the room's things take the taps.
        if (heroine.Node.Get<face>() is { } face)
            face.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        post("show_mm_show_gui");
        post("show_main_gui_0");
    }
}
