namespace Sixfold.Client;

/// <summary>A friend request, as the friends window, the chat and another player's card send it.</summary>
public static class friend_requests
{
    /// <summary>Whoever sends it, the friends window's proposed player of that guid is marked as asked.</summary>
    public static void ask_friend(ulong player) =>
        ask<smsg_social_add>(
            opclient_t.CMSG_SOCIAL_ADD,
            new cmsg_social_add { player_guid = player },
            book: reply =>
                friend_gui._insatnce?.m_sousuo_panel.asked(reply.player_guid == 0 ? player : reply.player_guid)
        );
}
