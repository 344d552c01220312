namespace Sixfold.Rules;

/// <summary>
/// Friends ("haoyou") send each other a gift of stamina once a day; a gift received is collected as friend points, at
/// most 30 a day.
/// </summary>
public static class friendship
{
    /// <summary>The count that the list shows against; the server holds a player to it.</summary>
    public const int most_friends = 40;

    public const int most_collections = 30;

    /// <summary>The invitation's own entry in the friend list, which is no friend.</summary>
    public const int invitation_entry = -1;

    /// <summary>The daily task that a gift advances.</summary>
    const active_task gift_task = active_task.friend_gift;

    public static bool is_friend(social_t entry) => entry.template_id != invitation_entry;

    /// <summary>Whether today's gift to this friend is still to send: midnight has passed since the last.</summary>
    public static bool can_send(player self, social_t friend) =>
        friend.last_song_time == 0 || self.m_timer.trigger_time(friend.last_song_time, 0, 0);

    public static refusal? check_send(player self, social_t friend) =>
        can_send(self, friend) ? null : new refusal("friend_gift_sent");

    public static void sent(player self, social_t friend)
    {
        friend.last_song_time = self.m_timer.now();
        self.add_active(gift_task, 1);
    }

    public static int collections_left(player self) => Math.Max(0, most_collections - self.m_t_player.social_shou_num);

    public static refusal? check_collect(player self) =>
        collections_left(self) < 1 ? refusal.plain("friend_collect_used") : null;

    /// <summary>The gifts collected become friend points, one a gift.</summary>
    public static void collected(player self, IEnumerable<social_t> friends, IReadOnlyCollection<ulong> gifts)
    {
        foreach (var friend in friends.Where(friend => gifts.Contains(friend.guid)))
            friend.can_shou = 0;
        self.add_att(e_player_attr.player_friend_point, gifts.Count);
        self.m_t_player.social_shou_num += gifts.Count;
    }

    /// <summary>The friends in the list's order: those who may have today's gift first.</summary>
    public static IEnumerable<social_t> in_order(player self, IEnumerable<social_t> entries) =>
        entries.Where(is_friend).OrderBy(friend => can_send(self, friend) ? 0 : 1);
}
