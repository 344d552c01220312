/*
 * Requests are drawn from the kept reply; an answered one has its guid set to 0 there, and the
 * redraw leaves it out without asking the server again.
 */
namespace Sixfold.Client;

/// <summary>The players who asked to be friends: accept or ignore each.</summary>
public sealed class xinzeng_panel : friend_list_page<smsg_social_look_new>
{
    protected override opclient_t look_request => opclient_t.CMSG_SOCIAL_LOOK_NEW;

    public override void draw()
    {
        var waiting = m_msg.social_player.Where(player => player.player_guid != 0).ToList();
        m_view.ToStart();
        m_view.fill<xinzeng, msg_social_player>(m_row, waiting, (row, player) => row.show(player, this));
        // Once no request is left, the flag's 1 becomes 0 and the tab's mark is refreshed; a value
        // of 3 is left as it is.
        if (waiting.Count == 0 && self.is_friend_apply == 1)
        {
            self.is_friend_apply = 0;
            window.update_button();
        }
    }

    public void answer(msg_social_player player, bool accept) =>
        ask<smsg_social_agree>(
            opclient_t.CMSG_SOCIAL_AGREE,
            new cmsg_social_agree { player_guid = player.player_guid, agree = accept ? 1 : 0 },
            redraw: reply =>
            {
                if (m_msg.social_player.Find(asker => asker.player_guid == reply.player_guid) is { } asker)
                    asker.player_guid = 0;
                // Makes the friend list ask afresh at its next showing, since its kept reply lacks
                // the new friend.
                if (reply.agree == 1)
                    window.m_haoyou_panel.m_flag = false;
                draw();
            }
        );
}
