namespace Sixfold.Client;

/// <summary>A captain who waylaid the player's ship, and whose own ship is on the route to be waylaid back.</summary>
public sealed class transport_enemy_item : Component
{
    public ulong m_guid;

    public void click(Node button)
    {
        if (button.Name == "enemy_fight")
            post(new s_message("transport_enemy_item") { m_long = [m_guid] });
    }
}
