/*
 * Keeps the teams on the realm's TeamBoard, which callers fetch through Board so that stale seats
 * are gone before a rule is checked. A team is a fixed row of seats in which guid 0 means empty.
 * Join and Remove fill or blank a seat, work out the bonus again, tell the players and finish with
 * Recount, which starts or stops the countdown. Code that changes a seat or its readiness has to
 * reach Recount too, or the state would no longer match the seats. The tick uses the helpers at
 * the end to seat waiting players and to pick and ready bots.
 */
using team = protocol.team.team;
using team_player = protocol.team.team_player;

namespace Sixfold.Server;

// The teams: their seats, who joins and leaves, invitations, readiness, and the bots that fill and ready them.
static partial class TeamBattles
{
    /// <summary>
    /// More than a getter: it can take out members, push frames and drop rooms. Both loops run over
    /// copies, because Remove replaces seats and may take the room off the list meanwhile.
    /// </summary>
    static TeamBoard Board(Realm realm)
    {
        var board = realm.State<TeamBoard>();
        // A player who is gone without a word, as when the server stopped, holds no seat.
        foreach (var room in board.Rooms.ToList())
        foreach (var seat in room.Team.players.Where(seat => seat.guid != 0 && !seat.is_npc).ToList())
            if (!realm.IsOnTeamLink(seat.guid))
                Remove(realm, board, room, seat.guid);
        // Comes after the sweep, which may just have dropped whole teams.
        board.Invitations.RemoveAll(entry => board.Rooms.TrueForAll(room => room.Team.team_id != entry.Invite.team_id));
        return board;
    }

    static TeamRoom LeaderRoom(Caller caller, TeamBoard board)
    {
        // RoomOf finds the room by the caller's own seat, so Seated cannot give null on the next
        // step.
        var room = caller.Found(board.RoomOf(caller.Guid), ERROR_MEMBER_NOT_EXIT);
        caller.Require(room.Seated(caller.Guid)!.leader, ERROR_TEAM_ENTER_FAIL);
        return room;
    }

    /// <summary>
    /// This concerns the mode's lock for the player, not the open flag of a team.
    /// </summary>
    static void RequireOpen(Caller caller) =>
        caller.Require(!mode_entry.is_locked(caller.Player, mode_id.team_battles), ERROR_LEVEL);

    /// <summary>
    /// Copies the player's figures as they stand now. Later changes of power, level or title do not
    /// reach the seat; only Match refreshes reward_num. A new seat starts unready.
    /// </summary>
    static team_player SeatOf(Resident player, bool leader = false, bool npc = false)
    {
        var record = player.Record;
        return new team_player
        {
            guid = record.guid,
            name = record.name,
            id = (int)record.template_id,
            bf = record.bf,
            chenhao = TitleOf(player.Realm, record),
            level = record.level,
            leader = leader,
            reward_num = record.by_reward_num,
            is_npc = npc,
            prepare = false,
            serverid = Rivals.ServerId,
            vip = record.vip,
            achieve = record.dress_achieves.Count,
            guanghuan = record.guanghuan_id,
            dress = player.Player.get_card_id((int)record.template_id)?.m_role.dress_on_id ?? 0,
            nalflag = record.nalflag,
        };
    }

    /// <summary>
    /// The room must have an empty seat, which callers check with Seat(0) &gt;= 0: with none, the
    /// index is -1 and the assignment throws.
    /// </summary>
    static void Join(Realm realm, TeamBoard board, TeamRoom room, Resident player, bool npc)
    {
        var seat = room.Seat(0);
        var member = SeatOf(player, npc: npc);
        // Done however the player came in, so that one who accepts an invitation while waiting is
        // not seated a second time.
        board.Waiting.Remove(player.Guid);
        room.Team.players[seat] = member;
        (room.ChangedAt, room.JoinedAt[player.Guid]) = (realm.Now, realm.Now);
        // Counted only once the member is in his seat, so that he is included.
        room.Team.jiacheng = Bonus(room.Team);
        Tell(
            realm,
            room,
            SMSG_ENTER_TEAM,
            new protocol.team.smsg_team_enter { member = member, jiacheng = room.Team.jiacheng },
            but: player.Guid
        );
        // The newcomer gets the whole team, bonus included, where the others got only his seat.
        if (!npc)
            realm.Push(player.Guid, SMSG_CREATE_TEAM, new protocol.team.smsg_team_create { team_info = room.Team });
        Recount(realm, room);
    }

    /// <summary>Takes a member out; the next player leads when the leader goes, and a team of bots alone is no more.</summary>
    static void Remove(Realm realm, TeamBoard board, TeamRoom room, ulong guid)
    {
        // The guid must be seated, or the index is -1 and the next line throws.
        var seat = room.Seat(guid);
        var wasLeader = room.Team.players[seat].leader;
        room.Team.players[seat] = new team_player();
        room.JoinedAt.Remove(guid);
        room.ChangedAt = realm.Now;
        // Stays 0 in the frame when the lead does not change hands.
        ulong leader = 0;
        // The leaver's seat is already blank here, so the search finds the first remaining player
        // in seat order and passes over bots.
        if (wasLeader && room.Team.players.Find(member => member.guid != 0 && !member.is_npc) is { } next)
        {
            next.leader = true;
            next.prepare = false;
            leader = next.guid;
        }
        room.Team.jiacheng = Bonus(room.Team);
        var told = new protocol.team.smsg_team_leave
        {
            guid = guid,
            leader = leader,
            jiacheng = room.Team.jiacheng,
        };
        // Sent apart, since the leaver no longer has a seat and Tell would miss him.
        realm.Push(guid, SMSG_LEAVE_TEAM, told);
        Tell(realm, room, SMSG_LEAVE_TEAM, told);
        board.Invitations.RemoveAll(entry => entry.Invite.guid == guid && entry.Invite.team_id == room.Team.team_id);
        if (!room.Team.players.Exists(member => member.guid != 0 && !member.is_npc))
        {
            board.Rooms.Remove(room);
            return;
        }
        Recount(realm, room);
    }

    static void Invite(Caller caller, TeamBoard board, TeamRoom room, ulong friend)
    {
        if (caller.Realm.Find(friend) is not { } invitee)
            return;
        // Leaves at most one invitation from this caller to this friend; the newer one replaces
        // it.
        board.Invitations.RemoveAll(entry => entry.Invitee == friend && entry.Invite.guid == caller.Guid);
        var record = caller.Record;
        var invite = new protocol.team.team_invite
        {
            invite_id = caller.Realm.NewId(),
            guid = record.guid,
            name = record.name,
            id = (int)record.template_id,
            chenghao = TitleOf(caller.Realm, record),
            bf = record.bf,
            guild = Guilds.GuildOf(caller)?.name ?? "",
            level = record.level,
            vip = record.vip,
            achieve = record.dress_achieves.Count,
            team_id = room.Team.team_id,
            nalflag = record.nalflag,
        };
        board.Invitations.Add(new Invitation { Invitee = invitee.Guid, Invite = invite });
        // The seat lists whom its player has invited, each once; Answer takes the friend off
        // again.
        var own = room.Seated(caller.Guid)!.invites;
        if (!own.Contains(friend))
            own.Add(friend);
        caller.Realm.Push(friend, SMSG_INVITE_ADD, new protocol.team.smsg_invite_add { invite = invite });
    }

    /// <summary>The team's state follows its seats: all seated and ready counts down, anything less stands still.</summary>
    static void Recount(Realm realm, TeamRoom room)
    {
        // A team already counting down or matching that is still ready keeps its state and its
        // deadline. One unready or empty seat brings it back to Idle from either, and the next
        // time all are ready a full 30 seconds start. The frame goes out only when the state has
        // changed.
        var stat = room.Team.stat;
        if (IsReady(room.Team) && stat == TeamRoom.Idle)
            (room.Team.stat, room.CountdownEnds) = (TeamRoom.CountingDown, realm.Now + CountdownMs);
        else if (!IsReady(room.Team))
            room.Team.stat = TeamRoom.Idle;
        if (room.Team.stat != stat)
            Tell(realm, room, SMSG_CHANGE_TEAM_STAT, new protocol.team.smsg_change_team_stat { stat = room.Team.stat });
    }

    /// <summary>
    /// The leader counts as ready without preparing; an empty seat makes the team unready.
    /// </summary>
    static bool IsReady(team team) =>
        team.players.TrueForAll(member => member.guid != 0 && (member.leader || member.prepare));

    /// <summary>
    /// Bots add nothing: three players and two bots give 5 * (3 - 1) = 10, a lone player 0. The
    /// floor of 0 covers a team whose last player has just left.
    /// </summary>
    static int Bonus(team team) =>
        BonusPerPlayer * Math.Max(0, team.players.Count(member => member.guid != 0 && !member.is_npc) - 1);

    /// <summary>Sends a frame to every player of the team, but one.</summary>
    static void Tell(Realm realm, TeamRoom room, opclient_t opcode, IMessageBody? message = null, ulong but = 0)
    {
        foreach (
            var member in room.Team.players.Where(member => member.guid != 0 && !member.is_npc && member.guid != but)
        )
            realm.Push(member.guid, opcode, message);
    }

    static void SeatTheWaiting(Realm realm, TeamBoard board)
    {
        // The room is looked up anew for each player, since a Join may have taken the last seat.
        // Whoever finds none stays in Waiting for the next try.
        foreach (var guid in board.Waiting.Keys.ToList())
            if (
                board.Rooms.Find(room => room.Team.open && !room.Team.fight && room.Seat(0) >= 0) is { } room
                && realm.Find(guid) is { } player
            )
                Join(realm, board, room, player, npc: false);
    }

    static void ReadyTheBots(Realm realm, TeamRoom room, Random dice)
    {
        foreach (var bot in room.Team.players.Where(member => member.is_npc && !member.prepare))
        {
            // Measured from the bot's own arrival, so bots get ready one by one, as they came.
            if (realm.Now < room.JoinedAt.GetValueOrDefault(bot.guid) + BotReadyMs)
                continue;
            bot.prepare = true;
            Tell(
                realm,
                room,
                SMSG_PREPARE_TEAM,
                new protocol.team.smsg_team_prepare { guid = bot.guid, prepare = true }
            );
            // Without phrases there is no number to shout, and the bot gets ready silently.
            if (Phrases(realm.Data) > 0)
                Tell(
                    realm,
                    room,
                    SMSG_TEAM_URGE,
                    new protocol.team.smsg_hanhua { content = $"{dice.Next(Phrases(realm.Data))}", guid = bot.guid }
                );
        }
        // Runs even when no bot changed, so each tick also picks up a team that became ready by
        // another way.
        Recount(realm, room);
    }

    /// <summary>A bot of the mode's level, in no team, closest in power to the team's leader.</summary>
    static Resident? Bot(Realm realm, TeamBoard board, TeamRoom room)
    {
        var power = room.Team.players.Find(member => member.leader)?.bf ?? 0;
        // Covers all teams on the board, so a bot sits in one team at a time.
        var taken = board.Rooms.SelectMany(other => other.Team.players).Select(member => member.guid).ToHashSet();
        var bot = Rivals
            .Having(realm, mode_id.team_battles)
            .Where(player => player.IsBot && !taken.Contains(player.Guid))
            .Nearest(power)
            .FirstOrDefault();
        return bot is null ? null : realm.Find(bot.Guid);
    }

    /// <summary>
    /// Counts from 0 up to the first gap, at most 100: with texts 0, 1 and 3 present the result is
    /// 2, and the valid numbers are 0 and 1.
    /// </summary>
    static int Phrases(game_data data) =>
        Enumerable.Range(0, 100).TakeWhile(n => data.has_text($"bingyuan_chat_{n}")).Count();
}
