/*
 * Keeps each player's friends, requests and gifts in a Friendships record and serves the requests
 * that change them. Every relation is held on both sides: a request stands in the asker's Asked
 * and the other's Requests, and a friendship is one entry in each list, each with its own guid.
 * Changes must therefore touch both records. The request handlers begin with Befriend, which
 * greets a newcomer with bots and delivers the bots' daily gifts before anything is read. Gifts
 * are a flag on the receiver's entry, set by Send or Befriend and gathered by Collect.
 */
namespace Sixfold.Server;

/// <summary>
/// Friends: requests both ways, a gift a day to each friend, and the gifts collected as friend points. Bots befriend a
/// newcomer, send gifts every day and answer a request at the asker's next look.
/// </summary>
public static class Friends
{
    /// <summary>
    /// The most players suggested in one answer.
    /// </summary>
    const int Proposed = 6;
    const int BotFriends = 3;
    const int BotRequests = 2;

    /// <summary>The requests that a player may have waiting, so that strangers' accounts cannot pile them up without end.</summary>
    public const int MostRequests = 50;
    /// <summary>
    /// Greeted draws 3 friends, 2 askers and 4 invited players, 9 different bots in all.
    /// </summary>
    const int BotsInvited = 4;
    /// <summary>
    /// Spreads the bots' absence over 0 to 71 hours: guid 100 gives 100 % 72, so 28 hours ago, and
    /// the same at each look.
    /// </summary>
    const ulong BotHoursAway = 72;
    const ulong HourMs = 3_600_000;

    [Serves(CMSG_SOCIAL_LOOK)]
    static smsg_social_look Look(Caller caller)
    {
        var book = Befriend(caller);
        // Bots asked earlier agree now. The copy is needed because Accept removes guids from Asked
        // during the loop.
        foreach (var guid in book.Asked.ToList().Where(guid => IsBot(caller.Realm, guid)))
            Accept(caller, caller.Other(guid));
        // Entries hold a snapshot of the friend, refreshed here; a friend who cannot be found
        // keeps the last one.
        foreach (var friend in book.Friends)
            if (caller.Realm.Find(friend.target_guid) is { } other)
                Describe(friend, other);
        var reply = new smsg_social_look();
        reply.social.AddRange(book.Friends);
        // Added to the reply only, not to the stored friends, so deleting or sending by its guid
        // finds nothing.
        reply.social.Add(Invitation(caller, book));
        return reply;
    }

    /// <summary>The guids of a player's friends.</summary>
    public static IEnumerable<ulong> Of(Resident player) =>
        player.State<Friendships>().Friends.Select(friend => friend.target_guid);

    /// <summary>The levels of the players who came through the caller's invite code, as they stand.</summary>
    public static List<ulong> InvitedLevels(Caller caller) =>
        [.. Befriend(caller).Invited.Select(guid => (ulong)Math.Max(0, caller.Realm.Find(guid)?.Record.level ?? 0))];

    /// <summary>The entry of the friend list that holds the invite code and the players who came through it.</summary>
    static social_t Invitation(Caller caller, Friendships book)
    {
        var entry = new social_t
        {
            guid = caller.Guid,
            player_guid = 0,
            template_id = friendship.invitation_entry,
            name = InviteCode(caller.Guid),
        };
        // Guids and levels are parallel lists; an invited player who cannot be found still gets a
        // level, 0, to keep them aligned.
        entry.invite_players.AddRange(book.Invited);
        entry.invite_levels.AddRange(InvitedLevels(caller));
        return entry;
    }

    /// <summary>The code that names the player to those they invite: their guid in letters and digits.</summary>
    static string InviteCode(ulong guid)
    {
        const string digits = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";
        var code = "";
        for (var rest = guid; rest > 0; rest /= (ulong)digits.Length)
            code = digits[(int)(rest % (ulong)digits.Length)] + code;
        return "SF" + code;
    }

    [Serves(CMSG_SOCIAL_RAND)]
    static smsg_social_rand Propose(Caller caller)
    {
        var book = Befriend(caller);
        // Friends and the caller are left out of the suggestions. Players already asked may still
        // appear, and Add refuses them.
        var known = book.Friends.Select(friend => friend.target_guid).Append(caller.Guid).ToHashSet();
        var reply = new smsg_social_rand();
        // Sorting by a random number and taking the first few gives a random choice without
        // repeats, and fewer when not enough players qualify.
        foreach (
            var player in caller
                .Realm.Players()
                .Where(player => !known.Contains(player.Guid) && player.Level >= unlock_level.friends)
                .OrderBy(_ => caller.Dice.Next())
                .Take(Proposed)
        )
            reply.social_player.Add(Offered(caller.Realm.Find(player.Guid)!));
        return reply;
    }

    [Serves(CMSG_SOCIAL_ADD)]
    static smsg_social_add Add(Caller caller, cmsg_social_add request)
    {
        // All checks come before the two writes at the end, so a refusal leaves neither side with
        // half a request.
        var book = Befriend(caller);
        caller.Require(request.player_guid != caller.Guid, ERROR_OP_SELF);
        var other = caller.Other(request.player_guid);
        caller.Require(!book.Friends.Exists(friend => friend.target_guid == other.Guid), ERROR_SOCIAL_HAS_ADD);
        caller.Require(book.Friends.Count < friendship.most_friends, ERROR_SOCIAL_MAX_ADD);
        var theirs = other.State<Friendships>();
        caller.Require(
            !theirs.Requests.Contains(caller.Guid) && !book.Asked.Contains(other.Guid),
            ERROR_SOCIAL_HAS_APPLY
        );
        // The other's friend list and waiting requests are limited too, not just the caller's own
        // list.
        caller.Require(theirs.Friends.Count < friendship.most_friends, ERROR_SOCIAL_MAX_ADD_TARGET);
        caller.Require(theirs.Requests.Count < MostRequests, ERROR_SOCIAL_MAX_APPLY);
        // Both sides are written together. A bot's answer comes when the caller next looks at the
        // friend list.
        theirs.Requests.Add(caller.Guid);
        book.Asked.Add(other.Guid);
        return new smsg_social_add { player_guid = other.Guid };
    }

    [Serves(CMSG_SOCIAL_LOOK_NEW)]
    static smsg_social_look_new Requests(Caller caller)
    {
        var reply = new smsg_social_look_new();
        // Askers who cannot be found are left out of the reply, but their requests stay.
        foreach (var guid in Befriend(caller).Requests)
            if (caller.Realm.Find(guid) is { } asker)
                reply.social_player.Add(Offered(asker));
        return reply;
    }

    [Serves(CMSG_SOCIAL_AGREE)]
    static smsg_social_agree Agree(Caller caller, cmsg_social_agree request)
    {
        var book = Befriend(caller);
        caller.Require(request.agree is 0 or 1);
        // Only a waiting request can be answered, so nobody can force a friendship by sending a
        // guid.
        caller.Require(book.Requests.Contains(request.player_guid), ERROR_MEMBER_NOT_EXIT);
        var asker = caller.Other(request.player_guid);
        if (request.agree == 1)
        {
            // Both lists are counted again, since either may have filled up after the request was
            // made.
            caller.Require(book.Friends.Count < friendship.most_friends, ERROR_SOCIAL_MAX_ADD);
            caller.Require(
                asker.State<Friendships>().Friends.Count < friendship.most_friends,
                ERROR_SOCIAL_MAX_ADD_TARGET
            );
            // The order matters: the asker first, then the one who agrees, as Accept clears Asked
            // of the first and Requests of the second.
            Accept(asker, caller);
        }
        else
        {
            // A refusal clears both sides, so that the same player can ask again.
            book.Requests.Remove(asker.Guid);
            asker.State<Friendships>().Asked.Remove(caller.Guid);
        }
        return new smsg_social_agree { player_guid = request.player_guid, agree = request.agree };
    }

    [Serves(CMSG_SOCIAL_DELETE)]
    static smsg_social_delete Delete(Caller caller, cmsg_social_delete request)
    {
        var book = Befriend(caller);
        // The request names the guid of the entry in the caller's list, not the friend's own guid.
        var friend = caller.Found(book.Friends.Find(entry => entry.guid == request.social_guid), ERROR_MEMBER_NOT_EXIT);
        book.Friends.Remove(friend);
        // The other side's entry has a different guid, so it is found by the player it points to.
        if (caller.Realm.Find(friend.target_guid) is { } other)
            other.State<Friendships>().Friends.RemoveAll(entry => entry.target_guid == caller.Guid);
        return new smsg_social_delete { social_guid = friend.guid };
    }

    [Serves(CMSG_SOCIAL_SONG)]
    static smsg_social_song Send(Caller caller, cmsg_social_song request)
    {
        var book = Befriend(caller);
        var friend = caller.Found(book.Friends.Find(entry => entry.guid == request.social_guid), ERROR_MEMBER_NOT_EXIT);
        // Checked before sent changes anything, so a refused gift leaves no trace.
        caller.Require(friendship.check_send(caller.Player, friend), ERROR_TILI_REWARD);
        friendship.sent(caller.Player, friend);
        // The gift is marked on the friend's entry for the caller. If the friend or that entry
        // cannot be found, the sending still counts but nothing arrives.
        if (
            caller
                .Realm.Find(friend.target_guid)
                ?.State<Friendships>()
                .Friends.Find(entry => entry.target_guid == caller.Guid) is
            { } mine
        )
            mine.can_shou = 1;
        return new smsg_social_song { social_guid = friend.guid };
    }

    [Serves(CMSG_SOCIAL_SHOU)]
    static smsg_social_shou Collect(Caller caller)
    {
        var book = Befriend(caller);
        caller.Require(friendship.check_collect(caller.Player), ERROR_TILI_REWARD);
        var reply = new smsg_social_shou();
        // Takes gifts in list order up to the collections left: with 5 waiting and 3 left, the
        // first 3 friends' gifts are collected.
        reply.social_guids.AddRange(
            book.Friends.Where(friend => friend.can_shou != 0)
                .Take(friendship.collections_left(caller.Player))
                .Select(friend => friend.guid)
        );
        // With nothing to collect the request is refused rather than answered with an empty list.
        caller.Require(reply.social_guids.Count > 0, ERROR_TILI_REWARD);
        friendship.collected(caller.Player, book.Friends, reply.social_guids);
        return reply;
    }

    [On(Moment.Check)]
    static void Badges(Caller caller, smsg_player_check reply)
    {
        // Reads the record directly instead of through Befriend, so a routine check neither greets
        // a newcomer nor delivers the bots' gifts.
        var book = caller.State<Friendships>();
        reply.friend_apply = book.Requests.Count > 0 ? 1 : 0;
        reply.friend_tili = book.Friends.Exists(friend => friend.can_shou != 0) ? 1 : 0;
    }

    /// <summary>The friendships of a player, with the bots' gifts of the day; a newcomer is befriended by bots.</summary>
    static Friendships Befriend(Caller caller)
    {
        // Greeting comes first, so that bots who have just become friends send a gift the same
        // day.
        var book = Greeted(caller);
        var today = caller.Player.m_timer.get_time_cuo(0, 0);
        if (book.BotGiftsOn == today)
            return book;
        // The day is noted so that gifts collected today are not handed out again at the next
        // request. An uncollected gift stays a single one, as can_shou is a flag here, not a
        // count.
        book.BotGiftsOn = today;
        foreach (var friend in book.Friends.Where(friend => IsBot(caller.Realm, friend.target_guid)))
            friend.can_shou = 1;
        return book;
    }

    static Friendships Greeted(Caller caller)
    {
        var book = caller.State<Friendships>();
        if (book.WasGreeted)
            return book;
        book.WasGreeted = true;
        // One shuffled draw is cut into three groups, so no bot has two roles. With fewer than 9
        // bots, the invited run short first, then the askers.
        var bots = caller
            .Realm.Players()
            .Where(player => player.IsBot && player.Level >= unlock_level.friends)
            .OrderBy(_ => caller.Dice.Next())
            .Take(BotFriends + BotRequests + BotsInvited)
            .Select(player => caller.Realm.Find(player.Guid)!)
            .ToList();
        // The overload for two residents, which only adds entries and does not come back to
        // Greeted.
        foreach (var bot in bots.Take(BotFriends))
            Befriend(caller, bot);
        book.Invited.AddRange(bots.Skip(BotFriends + BotRequests).Select(bot => bot.Guid));
        foreach (var bot in bots.Skip(BotFriends).Take(BotRequests))
        {
            // Written on both sides, as Add does, so that Agree can treat it like any other
            // request.
            book.Requests.Add(bot.Guid);
            bot.State<Friendships>().Asked.Add(caller.Guid);
        }
        return book;
    }

    /// <summary>The one who asked and the one who agreed become friends.</summary>
    static void Accept(Resident asker, Resident agreed)
    {
        asker.State<Friendships>().Asked.Remove(agreed.Guid);
        agreed.State<Friendships>().Requests.Remove(asker.Guid);
        Befriend(asker, agreed);
    }

    /// <summary>
    /// Adds the missing entry on each side separately. Calling it again for the same pair changes
    /// nothing, and if one side has the entry, only the other gets one.
    /// </summary>
    static void Befriend(Resident one, Resident other)
    {
        foreach (var (owner, friend) in new[] { (one, other), (other, one) })
        {
            var list = owner.State<Friendships>().Friends;
            if (list.Exists(entry => entry.target_guid == friend.Guid))
                continue;
            var entry = new social_t
            {
                guid = owner.Realm.NewId(),
                player_guid = owner.Guid,
                target_guid = friend.Guid,
            };
            Describe(entry, friend);
            list.Add(entry);
        }
    }

    /// <summary>
    /// Copies what is shown of the friend; the entry's guids and its gift flag are left as they
    /// are.
    /// </summary>
    static void Describe(social_t entry, Resident friend)
    {
        var record = friend.Record;
        (entry.name, entry.level, entry.bf, entry.template_id, entry.vip, entry.nalflag) = (
            record.name,
            record.level,
            record.bf,
            (int)record.template_id,
            record.vip,
            record.nalflag
        );
        entry.achieve = record.dress_achieves.Count;
        entry.offline_time = OfflineTime(friend);
    }

    static msg_social_player Offered(Resident player)
    {
        var record = player.Record;
        return new msg_social_player
        {
            player_guid = player.Guid,
            player_name = record.name,
            player_template = record.template_id,
            player_level = record.level,
            player_bf = (ulong)Math.Max(0, record.bf),
            player_vip = record.vip,
            player_achieve = record.dress_achieves.Count,
            offline_time = OfflineTime(player),
            nalflag = record.nalflag,
        };
    }

    /// <summary>
    /// Those with an open chat link count as here now; the others as when they last logged in, and a bot, which never
    /// logs in, as some hours ago that its guid decides.
    /// </summary>
    static ulong OfflineTime(Resident player) =>
        player.Realm.Online().Contains(player.Guid) ? player.Now
        : player.Record.last_login_time != 0 ? player.Record.last_login_time
        : player.Now - player.Guid % BotHoursAway * HourMs;

    /// <summary>
    /// An unknown guid counts as no bot. Each call searches the realm's players from the start.
    /// </summary>
    static bool IsBot(Realm realm, ulong guid) =>
        realm.Players().FirstOrDefault(player => player.Guid == guid) is { IsBot: true };

    /// <summary>
    /// One record for each player. Requests and Asked mirror the other players' records, so a
    /// change to one needs the matching change there.
    /// </summary>
    [Document("Friendships")]
    sealed class Friendships
    {
        public bool WasGreeted { get; set; }
        public List<social_t> Friends { get; set; } = [];

        /// <summary>Who has asked to be the player's friend.</summary>
        public List<ulong> Requests { get; set; } = [];

        /// <summary>Whom the player has asked.</summary>
        public List<ulong> Asked { get; set; } = [];

        /// <summary>The players who came through the invite code.</summary>
        public List<ulong> Invited { get; set; } = [];

        /// <summary>The day on which the bots among the friends last sent their gifts.</summary>
        public ulong BotGiftsOn { get; set; }
    }
}
