/*
 * The look reply is the page's working copy: gifts and partings are booked after the server's
 * answer, and the list is then drawn again from memory without another look request.
 */
namespace Sixfold.Client;

/// <summary>The friend list: a gift a day to each, a look at them, and parting.</summary>
public sealed class haoyou_panel : friend_list_page<smsg_social_look>
{
    [Bound]
    Label m_num = null!;

    protected override opclient_t look_request => opclient_t.CMSG_SOCIAL_LOOK;

    protected override void cleared() => m_num.Text = "0/" + friendship.most_friends;

    protected override void looked(smsg_social_look reply)
    {
        // The window holds the same object, so a friend removed here is gone for its other readers
        // too.
        m_msg = window.m_msg = reply;
        window.update_button();
        draw();
    }

    public override void draw()
    {
        // ToList fixes the order once, for both the rows and the count.
        var friends = friendship.in_order(self, m_msg.social).ToList();
        m_view.ToStart();
        m_view.fill<haoyou, social_t>(m_row, friends, (row, friend) => row.show(friend, this));
        m_num.Text = friends.Count + "/" + friendship.most_friends;
    }

    public void send_gift(social_t friend)
    {
        // A refused gift stops here and no request is sent.
        if (!allowed(friendship.check_send(self, friend)))
            return;
        ask<smsg_social_song>(
            opclient_t.CMSG_SOCIAL_SONG,
            new cmsg_social_song { social_guid = friend.guid },
            book: _ => friendship.sent(self, friend),
            redraw: _ => draw()
        );
    }

    /// <summary>
    /// Nothing is sent until the player confirms, and the entry removed is the one the reply names.
    /// </summary>
    public void delete(social_t friend) =>
        confirm(
            text_of("friend_delete_question", Markup.Escape(friend.name)),
            () =>
                ask<smsg_social_delete>(
                    opclient_t.CMSG_SOCIAL_DELETE,
                    new cmsg_social_delete { social_guid = friend.guid },
                    book: reply => m_msg.social.RemoveAll(entry => entry.guid == reply.social_guid),
                    redraw: _ => draw()
                )
        );
}
