/*
 * Follows a friendship between two veterans from request to parting, with the gifts and the
 * invitation task that hang on it. A request must be waiting before it can be answered, and an
 * agreement puts an entry in both players' lists. Gifts and partings then name the entry, not the
 * player, so tests look up the entry's guid first.
 */
namespace Sixfold.Server.Tests;

public sealed class FriendTests : ServerTest
{
    readonly Peer asker;
    readonly Peer asked;

    public FriendTests() => (asker, asked) = (LogIn(Save.Veteran), LogIn(Save.Veteran));

    List<social_t> FriendsOf(Peer who) => who.Ask<smsg_social_look>(CMSG_SOCIAL_LOOK).social;

    /// <summary>
    /// The request has to go first, since an answer to one that was never sent is refused.
    /// </summary>
    void Befriend()
    {
        asker.Ask<smsg_social_add>(CMSG_SOCIAL_ADD, new cmsg_social_add { player_guid = asked.Guid });
        asked.Ask<smsg_social_agree>(CMSG_SOCIAL_AGREE, new cmsg_social_agree { player_guid = asker.Guid, agree = 1 });
    }

    [Fact]
    public void A_request_is_refused_to_oneself_twice_or_to_a_friend_and_an_answer_must_be_0_or_1()
    {
        Assert.Equal(ERROR_OP_SELF, asker.Status(CMSG_SOCIAL_ADD, new cmsg_social_add { player_guid = asker.Guid }));
        Assert.Equal(
            ERROR_MEMBER_NOT_EXIT,
            asker.Status(CMSG_SOCIAL_ADD, new cmsg_social_add { player_guid = 999_999_999 })
        );
        asker.Ask<smsg_social_add>(CMSG_SOCIAL_ADD, new cmsg_social_add { player_guid = asked.Guid });
        Assert.Equal(
            ERROR_SOCIAL_HAS_APPLY,
            asker.Status(CMSG_SOCIAL_ADD, new cmsg_social_add { player_guid = asked.Guid })
        );
        // An answer of 5 is refused without using up the request, which is still listed and
        // accepted below.
        Assert.Equal(
            ERROR_TASK_TJ,
            asked.Status(CMSG_SOCIAL_AGREE, new cmsg_social_agree { player_guid = asker.Guid, agree = 5 })
        );
        // The roles are reversed here: the asker has sent a request, not received one, so there is
        // nothing to agree to.
        Assert.Equal(
            ERROR_MEMBER_NOT_EXIT,
            asker.Status(CMSG_SOCIAL_AGREE, new cmsg_social_agree { player_guid = asked.Guid, agree = 1 })
        );

        Assert.Contains(
            asker.Guid,
            asked.Ask<smsg_social_look_new>(CMSG_SOCIAL_LOOK_NEW).social_player.Select(p => p.player_guid)
        );
        asked.Ask<smsg_social_agree>(CMSG_SOCIAL_AGREE, new cmsg_social_agree { player_guid = asker.Guid, agree = 1 });
        Assert.Contains(FriendsOf(asker), friend => friend.target_guid == asked.Guid);
        Assert.Contains(FriendsOf(asked), friend => friend.target_guid == asker.Guid);
        Assert.Equal(
            ERROR_SOCIAL_HAS_ADD,
            asker.Status(CMSG_SOCIAL_ADD, new cmsg_social_add { player_guid = asked.Guid })
        );
    }

    [Fact]
    public void A_player_keeps_only_so_many_requests_waiting()
    {
        var ask = new cmsg_social_add { player_guid = asked.Guid };
        // Each request comes from a new account because a second one from the same player would be
        // refused as a repeat. The asker's is then the first beyond the limit.
        for (var request = 0; request < Friends.MostRequests; request++)
            Assert.Equal(0, LogIn(Save.New).Send(CMSG_SOCIAL_ADD, ask).Status);

        asker.Refused(ERROR_SOCIAL_MAX_APPLY, CMSG_SOCIAL_ADD, ask);
    }

    [Fact]
    public void A_gift_goes_once_a_day_and_is_collected_once()
    {
        Befriend();
        // Each side has an entry of its own for the friendship; this is the asker's, while the
        // collection below reports the one in the other's list.
        var mine = FriendsOf(asker).Find(friend => friend.target_guid == asked.Guid)!;
        asker.Ask<smsg_social_song>(CMSG_SOCIAL_SONG, new cmsg_social_song { social_guid = mine.guid });
        Assert.Equal(
            ERROR_TILI_REWARD,
            asker.Status(CMSG_SOCIAL_SONG, new cmsg_social_song { social_guid = mine.guid })
        );
        Assert.Equal(ERROR_MEMBER_NOT_EXIT, asker.Status(CMSG_SOCIAL_SONG, new cmsg_social_song { social_guid = 42 }));

        // The bots who befriended each newcomer sent gifts too.
        var points = asked.Stored.m_t_player.youqingdian;
        var collected = asked.Ask<smsg_social_shou>(CMSG_SOCIAL_SHOU).social_guids;
        Assert.Contains(FriendsOf(asked).Find(friend => friend.target_guid == asker.Guid)!.guid, collected);
        // One point for each gift collected, whoever sent it.
        Assert.Equal(points + collected.Count, asked.Stored.m_t_player.youqingdian);
        Assert.Equal(ERROR_TILI_REWARD, asked.Status(CMSG_SOCIAL_SHOU));

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, (int)asker.Status(CMSG_SOCIAL_SONG, new cmsg_social_song { social_guid = mine.guid }));
    }

    [Fact]
    public void Thirty_collections_a_day_and_a_parting_goes_both_ways()
    {
        Befriend();
        // The day's count is put straight at its limit. Gifts from the bots are waiting, so it is
        // the limit that refuses the collection and not an empty box.
        Server.Saves.Edit(asked.Guid, resident => resident.Record.social_shou_num = friendship.most_collections);
        Assert.Equal(ERROR_TILI_REWARD, asked.Status(CMSG_SOCIAL_SHOU));

        var mine = FriendsOf(asker).Find(friend => friend.target_guid == asked.Guid)!;
        asker.Ask<smsg_social_delete>(CMSG_SOCIAL_DELETE, new cmsg_social_delete { social_guid = mine.guid });
        // Deleting one side's entry takes the other's with it, and the same guid then names
        // nothing.
        Assert.DoesNotContain(FriendsOf(asked), friend => friend.target_guid == asker.Guid);
        Assert.Equal(
            ERROR_MEMBER_NOT_EXIT,
            asker.Status(CMSG_SOCIAL_DELETE, new cmsg_social_delete { social_guid = mine.guid })
        );
    }

    [Fact]
    public void An_invitation_task_pays_once_and_only_when_the_invited_have_grown()
    {
        // The invitation is worked out from the asker's friend list and names four bots, whose
        // levels decide the task.
        var invitation = invitations.record(FriendsOf(asker))!;
        Assert.Equal(4, invitation.invite_players.Count);
        // Level 19 is one short for all four and level 20 is enough, so the two loops hold the
        // boundary from both sides.
        foreach (var guid in invitation.invite_players)
            Server.Saves.Edit(guid, bot => bot.Record.level = 19);
        var task = new cmsg_player_task { task_id = 901 };
        Assert.Equal(ERROR_TASK_FINIED, asker.Status(CMSG_PLAYER_TASK, task));

        foreach (var guid in invitation.invite_players)
            Server.Saves.Edit(guid, bot => bot.Record.level = 20);
        var jewels = asker.Stored.m_t_player.jewel;
        Assert.Equal(0, (int)asker.Status(CMSG_PLAYER_TASK, task));
        Assert.Equal(ERROR_TASK_FINIED, asker.Status(CMSG_PLAYER_TASK, task));
        // Fifty jewels after two attempts shows that the second paid nothing.
        Assert.Equal(jewels + 50, asker.Stored.m_t_player.jewel);
    }
}
