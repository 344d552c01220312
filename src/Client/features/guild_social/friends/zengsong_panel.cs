/*
 * Draws the gifts still collectable from the social list that the friends page holds, and collects
 * them all with one request whose reply is booked into that list before the redraw.
 */
namespace Sixfold.Client;

/// <summary>The gifts that friends sent, collected all at once as friend points, 30 a day.</summary>
public sealed class zengsong_panel : panel, friend_page
{
    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    Button m_ling = null!;

    friend_gui window => Node.GetAbove<friend_gui>()!;

    List<social_t> friends => window.m_haoyou_panel.m_msg.social;

    public void reset() => draw();

    void draw()
    {
        var gifts = friends.Where(friend => friend.player_guid != 0 && friend.can_shou != 0).ToList();
        m_view.ToStart();
        m_view.fill<zengsong, social_t>(m_row, gifts, (row, friend) => row.show(friend));
        // The flag drops only when a draw finds no gift waiting, and the window's buttons are then
        // updated to match.
        if (gifts.Count == 0 && self.is_friend_tili == 1)
        {
            self.is_friend_tili = 0;
            window.update_button();
        }
        var left = friendship.collections_left(self);
        m_num.Text = left + "/" + friendship.most_collections;
        m_ling.Enabled = left >= 1 && gifts.Count > 0;
    }

    public void click(Node button)
    {
        if (button.Name != "ling" || !allowed(friendship.check_collect(self)))
            return;
        // Held from before the request, since the property looks the list up afresh at each use.
        var list = friends;
        ask<smsg_social_shou>(
            opclient_t.CMSG_SOCIAL_SHOU,
            book: reply => friendship.collected(self, list, reply.social_guids),
            redraw: _ => draw()
        );
    }
}
