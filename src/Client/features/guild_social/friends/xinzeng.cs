namespace Sixfold.Client;

/// <summary>A request's row: who asks, and the buttons to accept or ignore.</summary>
public sealed class xinzeng : friend_row
{
    public msg_social_player m_social_player = new();

    public void show(msg_social_player player, xinzeng_panel list)
    {
        m_social_player = player;
        draw(player);
        Node.Child<Button>("add").Tapped = _ => list.answer(player, accept: true);
        Node.Child<Button>("hulve").Tapped = _ => list.answer(player, accept: false);
        Node.Child<Button>("look").Tapped = _ => root_gui.look_at(player.player_guid);
    }
}
