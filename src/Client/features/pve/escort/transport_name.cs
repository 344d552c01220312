namespace Sixfold.Client;

/// <summary>
/// The name over a ship on the route; a tap on another's shows that ship. It takes taps only while it is wholly on the
/// screen, as the ships sail in and out of view.
/// </summary>
public sealed class transport_name : Component
{
    public ulong m_guid;

    /// <summary>False over the player's own ship.</summary>
    public bool m_tappable = true;

    public void click(Node button) => post(new s_message("transport_ship") { m_long = [m_guid] });

    protected override void OnLateUpdate()
    {
        var (tag, screen) = (Node.Widget.ScreenRect, World.Ui.Root.Widget.ScreenRect);
        Node.Widget.Tappable = m_tappable && screen.Contains(tag.Min) && screen.Contains(tag.Max - Vector2.One);
    }
}
