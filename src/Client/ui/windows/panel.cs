namespace Sixfold.Client;

/// <summary>The script of a screen, dialog or page. It draws and asks; the calculating is in Rules.</summary>
public abstract class panel : Component, IMessage
{
    /// <summary>Shows the panel above its neighbours.</summary>
    public void show()
    {
        if (!Node.Active)
            Node.MoveToFront();
        Node.Active = true;
    }

    /// <summary>Closes the panel with whichever animation its template gives it.</summary>
    public void close() => panel_slots.close(Node);

    /// <summary>Closes the panel, and brings back the hall's view, which a full window hides.</summary>
    public void close_to_hall()
    {
        close();
        post("show_main_gui");
    }

    public virtual void message(s_message message) { }

    public virtual void net_message(s_net_message reply) { }
}
