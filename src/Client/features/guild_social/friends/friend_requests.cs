namespace Sixfold.Client;

/// <summary>A friend request, as the friends window, the chat and another player's card send it.</summary>
public static class friend_requests
{
    public static void ask_friend(ulong player, Action? asked = null) =>
        ask<smsg_social_add>(
            opclient_t.CMSG_SOCIAL_ADD,
            new cmsg_social_add { player_guid = player },
            book: _ =>
            {
                toast(text_of("friend_request_sent"));
                asked?.Invoke();
            }
        );
}
