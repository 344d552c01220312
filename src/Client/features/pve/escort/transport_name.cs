namespace Sixfold.Client;

/// <summary>
/// The name over a ship on the route; a tap on another's shows that ship. Its follower has put it over the ship by
/// the time it judges, in each frame, whether it can be tapped.
/// </summary>
public sealed class transport_name : Component
{
    public ulong m_guid;

    /// <summary>False over the player's own ship.</summary>
    public bool m_tappable = true;

    public void click(Node button) => post(new s_message("transport_ship") { m_long = [m_guid] });

    // A ship sails on out of view, and its name with it. A name more off the screen than on takes no tap: it would
    // answer at the screen's edge for a ship that cannot be seen there, a plainly wrong result.
    protected override void OnLateUpdate() =>
        Node.Widget.Tappable = m_tappable && World.Ui.Root.Widget.ScreenRect.Contains(Node.Widget.ScreenRect.Center);
}
