/*
 * Answers the lobby's requests and drives the teams through time. Team handlers fetch the shared
 * TeamBoard, check the caller's seat and the team's state, change the room and push the news to
 * its players. Tick does what no request does: it seats the waiting, brings in bots and moves a
 * ready team from CountingDown to Matching and into Match. Match sets the fight flag, and Tick
 * then passes the room over until the leader sends CMSG_LEADER_PREPARE. Pay takes its own path:
 * Match keeps it in each player's TeamRewards, and Result hands it out when the client asks by
 * match id.
 */
using smsg_enter_world = protocol.team.smsg_enter_world;
using team = protocol.team.team;
using team_player = protocol.team.team_player;

namespace Sixfold.Server;

/// <summary>
/// The team server of team battles: teams of five seats formed live on the team link, invitations, readiness and the
/// match, fought here duel by duel against a team of bots. Bots take the empty seats of an open team, get ready and
/// shout, so that one player can always fight. A member who leaves the link leaves the team.
/// </summary>
static partial class TeamBattles
{
    /// <summary>
    /// The length of the ranking that a player can view.
    /// </summary>
    const int Listed = 50;

    /// <summary>A bot takes an open seat when the team has stood this long unchanged.</summary>
    const ulong BotJoinMs = 3_000;

    /// <summary>A bot gets ready this long after it sat down.</summary>
    const ulong BotReadyMs = 1_000;

    /// <summary>
    /// How long a ready team counts down before it starts matching; the leader can fight sooner
    /// through Fight.
    /// </summary>
    const ulong CountdownMs = 30_000;
    /// <summary>
    /// The time between the end of the countdown and the match, in which the leader can still call
    /// StopMatching.
    /// </summary>
    const ulong MatchingMs = 3_000;
    /// <summary>
    /// How long a player waits for a seat before he is told that none was found.
    /// </summary>
    const ulong QuickJoinMs = 10_000;
    const ulong InviteAllGapMs = 30_000;
    const ulong ShoutGapMs = 5_000;

    /// <summary>A player's bonus for each other player in the team, in percent.</summary>
    const int BonusPerPlayer = 5;

    const int TopBotPoints = 2000;
    const int BotPointsStep = 25;

    // The lobby's requests.

    [Serves(CMSG_CREATE_TEAM)]
    static void Create(Caller caller)
    {
        var board = Board(caller.Realm);
        caller.Require(board.RoomOf(caller.Guid) is null, ERROR_TEAM_ENTER_FAIL);
        RequireOpen(caller);
        var room = new TeamRoom
        {
            Team = new team { team_id = caller.Realm.NewId() },
            ChangedAt = caller.Now,
        };
        // All five seats exist from the start as blank entries. The rest of the code relies on
        // this: Seat(0) finds a free place, Move swaps by index, and IsReady sees the empty ones.
        for (var seat = 0; seat < team_battle.seats; seat++)
            room.Team.players.Add(new team_player());
        room.Team.players[0] = SeatOf(caller, leader: true);
        board.Rooms.Add(room);
        board.Waiting.Remove(caller.Guid);
        Recount(caller.Realm, room);
        caller.Push(SMSG_CREATE_TEAM, new protocol.team.smsg_team_create { team_info = room.Team });
    }

    [Serves(CMSG_LEAVE_TEAM)]
    static void Leave(Caller caller)
    {
        // Remove also tells the caller that he is out, so nothing is pushed here.
        var board = Board(caller.Realm);
        var room = caller.Found(board.RoomOf(caller.Guid), ERROR_MEMBER_NOT_EXIT);
        Remove(caller.Realm, board, room, caller.Guid);
    }

    [Serves(CMSG_KICK_TEAM)]
    static void Kick(Caller caller, protocol.team.cmsg_team_kick request)
    {
        var board = Board(caller.Realm);
        // A leader cannot kick himself, but he can send a bot away like any other member.
        var room = LeaderRoom(caller, board);
        // An empty seat's guid is 0, which names nobody.
        caller.Require(
            request.guid != 0 && request.guid != caller.Guid && room.Seat(request.guid) >= 0,
            ERROR_MEMBER_NOT_EXIT
        );
        Remove(caller.Realm, board, room, request.guid);
    }

    [Serves(CMSG_MOVE_TEAM)]
    static void Move(Caller caller, protocol.team.cmsg_team_move request)
    {
        var room = LeaderRoom(caller, Board(caller.Realm));
        // Seat(0) would give the first empty seat, so guid 0 is turned into -1 and refused below.
        var from = request.guid == 0 ? -1 : room.Seat(request.guid);
        caller.Require(from >= 0 && request.index is >= 0 and < team_battle.seats, ERROR_MEMBER_NOT_EXIT);
        if (from == request.index)
            return;
        // The target may be empty, in which case the blank entry moves back to the old place.
        // Readiness does not depend on the order of seats, so no Recount is needed.
        var seats = room.Team.players;
        (seats[from], seats[request.index]) = (seats[request.index], seats[from]);
        Tell(
            caller.Realm,
            room,
            SMSG_MOVE_TEAM,
            new protocol.team.smsg_team_move { guid = request.guid, index = request.index }
        );
    }

    [Serves(CMSG_PREPARE_TEAM)]
    static void Prepare(Caller caller)
    {
        var room = caller.Found(Board(caller.Realm).RoomOf(caller.Guid), ERROR_MEMBER_NOT_EXIT);
        var seat = room.Team.players[room.Seat(caller.Guid)];
        // A leader counts as ready in any case, and after a match the seats stay as they are until
        // he is back in the lobby.
        caller.Require(!seat.leader && !room.Team.fight, ERROR_TEAM_ENTER_FAIL);
        // The request carries no value: each one flips the state. Taking readiness back while the
        // team counts down or matches makes Recount stop it.
        seat.prepare = !seat.prepare;
        Tell(
            caller.Realm,
            room,
            SMSG_PREPARE_TEAM,
            new protocol.team.smsg_team_prepare { guid = seat.guid, prepare = seat.prepare }
        );
        Recount(caller.Realm, room);
    }

    [Serves(CMSG_FIGHT_TEAM)]
    static void Fight(Caller caller)
    {
        var room = LeaderRoom(caller, Board(caller.Realm));
        // Starts at once, whatever is left of the countdown. Match itself does not check the
        // seats, so the full and ready team has to be made sure of here.
        caller.Require(IsReady(room.Team), ERROR_TEAM_ENTER_FAIL);
        Match(caller.Realm, room, caller.Dice);
    }

    [Serves(CMSG_OPEN_TEAM)]
    static void Open(Caller caller)
    {
        var room = LeaderRoom(caller, Board(caller.Realm));
        room.Team.open = !room.Team.open;
        // Restarts the wait for bots, so that a team just opened stands 3 seconds for players
        // before the first bot comes.
        room.ChangedAt = caller.Now;
        Tell(caller.Realm, room, SMSG_OPEN_TEAM);
    }

    [Serves(CMSG_STOP_FIGHT_TEAM)]
    static void StopMatching(Caller caller)
    {
        var room = LeaderRoom(caller, Board(caller.Realm));
        // Works only in the short span between the end of the countdown and the match. The team
        // stays ready and gets a new countdown of 30 seconds; it does not go idle.
        caller.Require(room.Team.stat == TeamRoom.Matching, ERROR_TEAM_ENTER_FAIL);
        (room.Team.stat, room.CountdownEnds) = (TeamRoom.CountingDown, caller.Now + CountdownMs);
        Tell(caller.Realm, room, SMSG_STOP_FIGHT_TEAM);
    }

    /// <summary>After a match the leader is back in the lobby, and the team with him.</summary>
    [Serves(CMSG_LEADER_PREPARE)]
    static void BackInLobby(Caller caller)
    {
        // Clearing the flag lets Tick handle the room again and lets others join. Match left the
        // bots ready but not the players, so a leader with four bots starts counting down at the
        // next tick, while other players have to prepare first.
        var room = LeaderRoom(caller, Board(caller.Realm));
        (room.Team.fight, room.ChangedAt) = (false, caller.Now);
    }

    [Serves(CMSG_MATCH_TEAM)]
    static void QuickJoin(Caller caller)
    {
        var board = Board(caller.Realm);
        caller.Require(board.RoomOf(caller.Guid) is null, ERROR_TEAM_ENTER_FAIL);
        RequireOpen(caller);
        // Asking again while waiting starts the 10 seconds afresh.
        board.Waiting[caller.Guid] = caller.Now;
        // Pushed before the search, so that the client hears that it is waiting before it may hear
        // that it has a team.
        caller.Push(SMSG_MATCH_TEAM);
        SeatTheWaiting(caller.Realm, board);
    }

    [Serves(CMSG_END_MATCH_TEAM)]
    static void StopQuickJoin(Caller caller)
    {
        // Remove gives false for a player who is not waiting, as when he was seated or timed out a
        // moment ago, and the request is then refused.
        caller.Require(Board(caller.Realm).Waiting.Remove(caller.Guid), ERROR_TEAM_ENTER_FAIL);
        caller.Push(SMSG_END_MATCH_TEAM);
    }

    [Serves(CMSG_SOCIAL_INVITE)]
    static void Answer(Caller caller, protocol.team.cmsg_invite_agree request)
    {
        var board = Board(caller.Realm);
        // The invitee is compared as well as the id, so nobody can answer an invitation made to
        // another player.
        var invitation = caller.Found(
            board.Invitations.Find(entry =>
                entry.Invitee == caller.Guid && entry.Invite.invite_id == request.invite_id
            ),
            ERROR_TEAM_ENTER_FAIL
        );
        // Used up by either answer, and before the checks below: a yes that fails because the team
        // is full needs a new invitation.
        board.Invitations.Remove(invitation);
        caller.Push(SMSG_INVITE_REMOVE, new protocol.team.smsg_invite_remove { invite_id = request.invite_id });
        caller.Realm.Push(
            invitation.Invite.guid,
            SMSG_INVITE_REMOVE_SOCIAL,
            new protocol.team.smsg_invite_remove_social { guid = caller.Guid }
        );
        board
            .Rooms.Find(room => room.Team.team_id == invitation.Invite.team_id)
            ?.Seated(invitation.Invite.guid)
            ?.invites.Remove(caller.Guid);
        if (!request.agree)
            return;

        // Only a yes comes this far; a player already in a team can still decline.
        caller.Require(board.RoomOf(caller.Guid) is null, ERROR_TEAM_ENTER_FAIL);
        var room = board.Rooms.Find(room => room.Team.team_id == invitation.Invite.team_id);
        if (room is null)
        {
            caller.Push(SMSG_TEAM_NOT_EXIST);
            return;
        }
        // The open flag is not asked for: an invitation leads into a closed team too.
        if (room.Seat(0) < 0 || room.Team.fight)
        {
            caller.Push(SMSG_TEAM_FULL);
            return;
        }
        Join(caller.Realm, board, room, caller, npc: false);
    }

    [Serves(CMSG_INVITE_ALL)]
    static void InviteAll(Caller caller)
    {
        var board = Board(caller.Realm);
        var room = caller.Found(board.RoomOf(caller.Guid), ERROR_MEMBER_NOT_EXIT);
        var next = board.InviteAllAt.GetValueOrDefault(caller.Guid);
        // The board keeps the time of the next allowed call, and a player without an entry gets 0,
        // so his first call passes.
        caller.Require(caller.Now >= next && room.Seat(0) >= 0, ERROR_TEAM_ENTER_FAIL);
        // Only friends on the team link and in no team are asked; the others are passed over
        // silently.
        foreach (var friend in Friends.Of(caller).ToList())
            if (caller.Realm.IsOnTeamLink(friend) && board.RoomOf(friend) is null)
                Invite(caller, board, room, friend);
        // The wait of 30 seconds starts even when no friend could be asked.
        board.InviteAllAt[caller.Guid] = caller.Now + InviteAllGapMs;
        caller.Push(SMSG_INVITE_ALL, new protocol.team.smsg_invite_all { next_time = caller.Now + InviteAllGapMs });
    }

    [Serves(CMSG_TEAM_URGE)]
    static void Shout(Caller caller, protocol.team.cmsg_hanhua request)
    {
        var board = Board(caller.Realm);
        var room = caller.Found(board.RoomOf(caller.Guid), ERROR_MEMBER_NOT_EXIT);
        // Phrases gives the count, so the highest valid index is one less. The players are sent
        // the number, not the text.
        caller.Require(request.index >= 0 && request.index < Phrases(caller.Data), ERROR_TEAM_ENTER_FAIL);
        // Unlike InviteAllAt, this holds the time of the last shout, so the gap is added when it
        // is read.
        caller.Require(
            caller.Now >= board.ShoutedAt.GetValueOrDefault(caller.Guid) + ShoutGapMs,
            ERROR_TEAM_ENTER_FAIL
        );
        board.ShoutedAt[caller.Guid] = caller.Now;
        Tell(
            caller.Realm,
            room,
            SMSG_TEAM_URGE,
            new protocol.team.smsg_hanhua { content = $"{request.index}", guid = caller.Guid }
        );
    }

    [Serves(CMSG_VIEW_CHENGHAO_RANK)]
    static void Ranking(Caller caller)
    {
        var list = new rank_t();
        foreach (var (row, points) in Ranked(caller.Realm).Take(Listed))
            list.Add(row, points, Rivals.ServerId);
        caller.Push(SMSG_VIEW_CHENGHAO_RANK, new smsg_rank_view { rank_list = list });
    }

    // The game server's side.

    [Serves(CMSG_TEAM_INVITE_LOOK)]
    static smsg_team_friend_view Friendly(Caller caller)
    {
        var reply = new smsg_team_friend_view();
        // The reply is a set of parallel lists, in which one position is one friend. Every list
        // must get its entry in the same pass, or all later friends would be shown with another's
        // figures. A friend who is not found is left out of all of them.
        foreach (var guid in Friends.Of(caller))
            if (caller.Realm.Find(guid) is { } friend)
            {
                var record = friend.Record;
                reply.guid.Add(record.guid);
                reply.name.Add(record.name);
                reply.id.Add((int)record.template_id);
                reply.chenghao.Add(TitleOf(caller.Realm, record));
                reply.bf.Add(record.bf);
                reply.guild.Add(Guilds.GuildOf(friend)?.name ?? "");
                reply.level.Add(record.level);
                reply.vip.Add(record.vip);
                reply.achieve.Add(record.dress_achieves.Count);
                reply.nalflag.Add(record.nalflag);
            }
        return reply;
    }

    [Serves(CMSG_TEAM_INVITE)]
    static void InviteFriend(Caller caller, cmsg_team_invite_friend request)
    {
        var board = Board(caller.Realm);
        var room = caller.Found(board.RoomOf(caller.Guid), ERROR_MEMBER_NOT_EXIT);
        // Checked before the seats, so the guid is known to be a friend's when Seat looks for it.
        caller.Require(Friends.Of(caller).Contains(request.friends), ERROR_MEMBER_NOT_EXIT);
        caller.Require(room.Seat(request.friends) < 0 && room.Seat(0) >= 0, ERROR_TEAM_ENTER_FAIL);
        Invite(caller, board, room, request.friends);
    }

    [Serves(CMSG_BINGYUAN_FIGHT_END)]
    static smsg_bingyuan_fight_end Result(Caller caller, cmsg_bingyuan_fight request)
    {
        // Take removes the pay as it returns it, so a second request with the same id finds
        // nothing and is refused.
        var pay = caller.Found(caller.State<TeamRewards>().Take(request.id), ERROR_TEAM_ENTER_FAIL);
        var reply = new smsg_bingyuan_fight_end { bingjing = pay.Crystals, point = pay.Points };
        // The pay is applied to the player here and not in Match, which is why Match passes the
        // points to TellCounts as projected.
        team_battle.apply_result(caller.Player, reply);
        return reply;
    }

    [Serves(CMSG_BINGYUAN_BUY_REWARD)]
    static void BuyCounts(Caller caller, cmsg_shop_buy request)
    {
        RequireOpen(caller);
        // Checked before anything is applied, so a refused purchase leaves the counts alone.
        caller.Require(team_battle.check_buy(caller.Player, request.num), ERROR_BUY_TIMES_LIMITED);
        team_battle.apply_buy(caller.Player, request.num);
        caller.Record.by_reward_num += request.num;
        // The request has no reply of its own; the client learns the new count from this push.
        TellCounts(caller.Realm, caller);
    }

    [Serves(CMSG_BY_MUBIAO)]
    static smsg_shop_buy ClaimGoal(Caller caller, cmsg_shop_buy request)
    {
        var goal = caller.Found(caller.Data.m_dbc_bingyuan_mubiao.find(request.item_id), ERROR_SHOP_NULL);
        caller.Require(request.num == 1, ERROR_BUY_TIMES_LIMITED);
        caller.Require(team_battle.check_goal(caller.Player, goal));
        // Asked before apply_goal, so that a player without room is refused while the goal is
        // still unclaimed.
        caller.RequireRoomFor(goal.reward);
        team_battle.apply_goal(caller.Player, goal);
        return caller.Grant<smsg_shop_buy>(goal.reward);
    }

    /// <summary>The team battles' part of the team server's greeting. Entering again forgets any team.</summary>
    public static void Greet(Caller caller, smsg_enter_world world)
    {
        var board = Board(caller.Realm);
        // Done before the greeting is filled in, so that the player starts in no team and in no
        // queue.
        if (board.RoomOf(caller.Guid) is { } room)
            Remove(caller.Realm, board, room, caller.Guid);
        board.Waiting.Remove(caller.Guid);
        world.rank = RankOf(caller.Realm, caller.Record.guid, caller.Record.by_point);
        world.chenghao = team_battle.title_of(caller.Data, caller.Record.by_point, world.rank);
        world.invites.AddRange(
            board.Invitations.Where(entry => entry.Invitee == caller.Guid).Select(entry => entry.Invite)
        );
    }

    /// <summary>The hall marks the mode while rewarded matches are left to fight.</summary>
    [On(Moment.Check)]
    static void MarkCountsLeft(Caller caller, smsg_player_check reply) =>
        reply.bingyuan =
            !mode_entry.is_locked(caller.Player, mode_id.team_battles) && caller.Record.by_reward_num > 0 ? 1 : 0;

    [On(Moment.TeamLinkClosed)]
    static void Gone(Realm realm, Resident player)
    {
        // Board may already have taken the player out when his link no longer counts, so finding
        // no room below is normal.
        var board = Board(realm);
        board.Waiting.Remove(player.Guid);
        if (board.RoomOf(player.Guid) is { } room)
            Remove(realm, board, room, player.Guid);
    }

    /// <summary>Bots sit down, get ready and shout; countdowns run out; the waiting are seated or told.</summary>
    [On(Moment.Tick)]
    static void Tick(Realm realm)
    {
        // Reads the state directly, so that an idle server skips the sweep in Board on every tick.
        if (realm.State<TeamBoard>() is { Rooms.Count: 0, Waiting.Count: 0 })
            return;
        var board = Board(realm);
        // Comes before the timeouts, so that a player whose time is up still gets a seat that is
        // free, and before the bots, so that players get seats first.
        SeatTheWaiting(realm, board);
        foreach (
            var guid in board
                .Waiting.Where(entry => realm.Now >= entry.Value + QuickJoinMs)
                .Select(entry => entry.Key)
                .ToList()
        )
        {
            board.Waiting.Remove(guid);
            realm.Push(guid, SMSG_MATCH_TEAM_TIMEOUT);
        }
        // A copy, because Match calls Board, which can drop rooms from the list.
        foreach (var room in board.Rooms.ToList())
        {
            if (room.Team.fight)
                continue;
            // One source for the room's whole tick, shared by the bots' shouts and the match. The
            // cast keeps the low 32 bits of the mixed value.
            var dice = new Random((int)(room.Team.team_id ^ realm.Now));
            ReadyTheBots(realm, room, dice);
            // One bot at most for each tick, and its Join renews ChangedAt. In an open team made
            // at second 0 and left alone, bots come no sooner than seconds 3, 6, 9 and 12; the
            // last is ready at 13, the countdown ends at 43 and the match starts at 46.
            if (
                room.Team.open
                && room.Seat(0) >= 0
                && realm.Now >= room.ChangedAt + BotJoinMs
                && Bot(realm, board, room) is { } bot
            )
                Join(realm, board, room, bot, npc: true);
            // The two branches exclude each other, so at least one tick lies between the start of
            // matching and the match.
            if (room.Team.stat == TeamRoom.CountingDown && realm.Now >= room.CountdownEnds)
            {
                (room.Team.stat, room.MatchAt) = (TeamRoom.Matching, realm.Now + MatchingMs);
                Tell(
                    realm,
                    room,
                    SMSG_CHANGE_TEAM_STAT,
                    new protocol.team.smsg_change_team_stat { stat = TeamRoom.Matching }
                );
            }
            else if (room.Team.stat == TeamRoom.Matching && realm.Now >= room.MatchAt)
                Match(realm, room, dice);
        }
    }
}

/// <summary>The teams that stand, the invitations out and the players waiting to be seated.</summary>
[Document("TeamBoard")]
public sealed class TeamBoard
{
    /// <summary>
    /// A room is listed while it has at least one player; Remove drops it with the last one.
    /// </summary>
    public List<TeamRoom> Rooms { get; set; } = [];
    public List<Invitation> Invitations { get; set; } = [];

    /// <summary>The players waiting to be seated in an open team, with when they began.</summary>
    public Dictionary<ulong, ulong> Waiting { get; set; } = [];

    /// <summary>
    /// By player, the earliest time of his next invitation to all.
    /// </summary>
    public Dictionary<ulong, ulong> InviteAllAt { get; set; } = [];
    /// <summary>
    /// By player, the time of his last shout.
    /// </summary>
    public Dictionary<ulong, ulong> ShoutedAt { get; set; } = [];

    /// <summary>
    /// Guid 0 is caught first, because Seat(0) would match the first room with an empty seat.
    /// </summary>
    public TeamRoom? RoomOf(ulong guid) => guid == 0 ? null : Rooms.Find(room => room.Seat(guid) >= 0);
}

/// <summary>One team, with the moments that pace its bots and its countdown.</summary>
public sealed class TeamRoom
{
    /// <summary>
    /// The values of the team's stat. Recount moves between Idle and CountingDown, Tick goes on to
    /// Matching, and Match returns to Idle.
    /// </summary>
    public const int Idle = 0;
    public const int CountingDown = 1;
    public const int Matching = 2;

    public team Team { get; set; } = new();
    /// <summary>
    /// The last join, leave, change of the open flag or return to the lobby; Tick adds BotJoinMs to
    /// it before it seats a bot.
    /// </summary>
    public ulong ChangedAt { get; set; }
    /// <summary>
    /// Means something only while the team counts down; older values stay behind in other states.
    /// </summary>
    public ulong CountdownEnds { get; set; }
    /// <summary>
    /// Set by Tick on entering Matching, and read only in that state.
    /// </summary>
    public ulong MatchAt { get; set; }
    /// <summary>
    /// When each member sat down, for the bots' delay in getting ready. The founder has no entry,
    /// since Create does not go through Join.
    /// </summary>
    public Dictionary<ulong, ulong> JoinedAt { get; set; } = [];

    /// <summary>The seat of a member; of the first empty seat for guid 0; -1 for none.</summary>
    public int Seat(ulong guid) => Team.players.FindIndex(member => member.guid == guid);

    /// <summary>
    /// Gives null for guid 0, where Seat gives the first empty place.
    /// </summary>
    public team_player? Seated(ulong guid) => guid == 0 ? null : Team.players.Find(member => member.guid == guid);
}

/// <summary>
/// Pairs the player who is asked with the frame he was sent. The guid inside Invite is the
/// inviter's, so the two must not be mixed up.
/// </summary>
public sealed class Invitation
{
    public ulong Invitee { get; set; }
    public protocol.team.team_invite Invite { get; set; } = new();
}

/// <summary>
/// The pay of every match fought and not yet asked for, each kept until it is asked for, once: a second match may end
/// before the first's pay is asked for, as when the result board stands through the next match.
/// </summary>
[Document("TeamRewards")]
public sealed class TeamRewards
{
    /// <summary>
    /// In the order the matches were kept; Take finds an entry by match id, so pay can be asked for
    /// in any order.
    /// </summary>
    public List<TeamPay> Unpaid { get; set; } = [];

    // The one match that a record kept before it could hold several.
    public ulong Match { get; set; }
    /// <summary>
    /// Together with Points, the pay of the single Match above; without meaning while Match is 0.
    /// </summary>
    public int Crystals { get; set; }
    public int Points { get; set; }

    public void Keep(ulong match, smsg_bingyuan_fight_end pay)
    {
        // Moves an old single entry into the list first, so that it stands before the newer pay.
        Fold();
        Unpaid.Add(
            new TeamPay
            {
                Match = match,
                Crystals = pay.bingjing,
                Points = pay.point,
            }
        );
    }

    /// <summary>The pay of a match, which is then no longer kept; none for a match unknown or paid.</summary>
    public TeamPay? Take(ulong match)
    {
        Fold();
        // Id 0 stands for no match and is never looked up.
        var at = match == 0 ? -1 : Unpaid.FindIndex(pay => pay.Match == match);
        if (at < 0)
            return null;
        var pay = Unpaid[at];
        Unpaid.RemoveAt(at);
        return pay;
    }

    /// <summary>
    /// Brings a record of the single form into the list. With Match 7, Crystals 30 and Points 12,
    /// Unpaid gains one entry with those values and the three fields become 0. Clearing them makes
    /// a further call do nothing; otherwise each Keep or Take would add the same pay again.
    /// </summary>
    void Fold()
    {
        if (Match != 0)
            Unpaid.Add(
                new TeamPay
                {
                    Match = Match,
                    Crystals = Crystals,
                    Points = Points,
                }
            );
        (Match, Crystals, Points) = (0, 0, 0);
    }
}

/// <summary>
/// What one player is owed for one match, from Keep until Take.
/// </summary>
public sealed class TeamPay
{
    public ulong Match { get; set; }
    public int Crystals { get; set; }
    public int Points { get; set; }
}
