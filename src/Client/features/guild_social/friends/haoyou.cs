/*
 * Draws one friend and hands the gift and delete taps to the list panel, which sends the requests
 * and redraws.
 */
namespace Sixfold.Client;

/// <summary>A friend's row, with today's gift or the mark that it went.</summary>
public sealed class haoyou : friend_row
{
    public social_t m_social = new();

    [Bound]
    Button m_song = null!;

    [Bound]
    Label m_ysong = null!;

    public void show(social_t friend, haoyou_panel list)
    {
        m_social = friend;
        draw(friend);
        // One answer drives both, so either the button or the mark shows, not both.
        var can_send = friendship.can_send(self, friend);
        (m_song.Node.Active, m_ysong.Active) = (can_send, !can_send);
        m_song.Tapped = _ => list.send_gift(friend);
        Node.Child<Button>("delete").Tapped = _ => list.delete(friend);
        Node.Child<Button>("look").Tapped = _ => root_gui.look_at(friend.target_guid);
    }
}
