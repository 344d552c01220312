/*
 * Tests team battles over the team link, from the greeting and the seating of members to the fight
 * and its pay. Commands about a team go down a Peer.Line, while invitations, purchases and claims
 * are the peer's own requests, and the tests check that news of one reaches the other. Entered
 * gives a peer with an open line whose greeting has been read. Teams copies the rooms out of the
 * realm's TeamBoard, and Team and Snapshot build on it. Time moves only by Tick, which bots need
 * in order to join and get ready.
 */
using cmsg_enter_world = protocol.team.cmsg_enter_world;
using smsg_enter_world = protocol.team.smsg_enter_world;
using smsg_fight_team = protocol.team.smsg_fight_team;
using team = protocol.team.team;

namespace Sixfold.Server.Tests;

public class TeamTests : ServerTest
{
    [Fact]
    public void A_greeting_without_the_login_s_signature_or_of_no_known_kind_is_shown_the_door_and_seats_nobody()
    {
        var peer = LogIn(Save.Veteran);
        // Sends a create request straight after the greeting, so a line wrongly let in would leave
        // a team behind for the check on Teams to find.
        Peer.Line Greet(string sig, int type) =>
            peer.Open(
                    ServiceKind.Team,
                    CMSG_ENTER_TEAM_SERVER,
                    new cmsg_enter_world
                    {
                        guid = peer.Guid,
                        sig = sig,
                        type = type,
                    }
                )
                .Send(CMSG_CREATE_TEAM);

        Assert.All([Greet(peer.Login.sig + "x", 0), Greet(peer.Login.sig, 99)], line => Assert.True(line.IsClosed));
        Assert.Empty(Teams());
        // The right signature with a known kind stays open, which shows that the two closed lines
        // were judged by what was changed in them.
        Assert.False(Greet(peer.Login.sig, 1).IsClosed);
    }

    [Fact]
    public void Only_a_team_s_leader_moves_and_kicks_and_only_within_the_team()
    {
        var (leader, leaders) = Entered();
        var (member, members) = Entered();
        var (stranger, strangers) = Entered();
        // The invitation below goes out under the field friends, so the two are made friends
        // first.
        Befriend(leader, member);
        leaders.Send(CMSG_CREATE_TEAM);
        strangers.Send(CMSG_CREATE_TEAM);
        // The leader invites through its own link, the member hears of it on the team line, and
        // the answer must carry the invite_id from that message.
        leader.Send(CMSG_TEAM_INVITE, new cmsg_team_invite_friend { friends = member.Guid });
        var invite = Wire.Read<protocol.team.smsg_invite_add>(members.Frames().Single().Body).invite;
        members.Send(
            CMSG_SOCIAL_INVITE,
            new protocol.team.cmsg_invite_agree { agree = true, invite_id = invite.invite_id }
        );
        // A team has five seats, and guid 0 marks an empty one. The later cases with guid 0 and
        // index 5 rest on this.
        Assert.Equal([leader.Guid, member.Guid, 0UL, 0UL, 0UL], Team(leader).players.Select(seat => seat.guid));
        // Clears what the set-up sent, so that the check for silence below sees only the effects
        // of the refused commands.
        Quiet(leaders, members, strangers);
        var before = Snapshot();

        // The leader's first four tries name a player outside the team, an index past the last
        // seat (4), and twice the guid 0, which must not match an empty seat. Then a plain member
        // tries to move and kick, and two leaders try to kick someone from the other's team.
        leaders.Send(CMSG_MOVE_TEAM, new protocol.team.cmsg_team_move { guid = stranger.Guid, index = 3 });
        leaders.Send(CMSG_MOVE_TEAM, new protocol.team.cmsg_team_move { guid = member.Guid, index = 5 });
        leaders.Send(CMSG_MOVE_TEAM, new protocol.team.cmsg_team_move { guid = 0, index = 4 });
        leaders.Send(CMSG_KICK_TEAM, new protocol.team.cmsg_team_kick { guid = 0 });
        members.Send(CMSG_MOVE_TEAM, new protocol.team.cmsg_team_move { guid = member.Guid, index = 3 });
        members.Send(CMSG_KICK_TEAM, new protocol.team.cmsg_team_kick { guid = leader.Guid });
        leaders.Send(CMSG_KICK_TEAM, new protocol.team.cmsg_team_kick { guid = stranger.Guid });
        strangers.Send(CMSG_KICK_TEAM, new protocol.team.cmsg_team_kick { guid = member.Guid });

        // The teams are compared as written bytes, so a change in any field that goes on the wire
        // would show, not only one in the seating.
        Assert.Equal(before, Snapshot());
        Assert.All(new[] { leaders, members, strangers }, line => Assert.Empty(line.Frames()));

        // The leader's own moves and kicks are told to the whole team.
        leaders.Send(CMSG_MOVE_TEAM, new protocol.team.cmsg_team_move { guid = member.Guid, index = 3 });
        Assert.Equal(3, Team(leader).players.FindIndex(seat => seat.guid == member.Guid));
        // The member hears of its own move by one frame, which this read also takes off, leaving
        // the kick's frame alone for the next check.
        Assert.Equal([SMSG_MOVE_TEAM], members.Frames().Select(frame => frame.Opcode));
        leaders.Send(CMSG_KICK_TEAM, new protocol.team.cmsg_team_kick { guid = member.Guid });
        Assert.Equal(SMSG_LEAVE_TEAM, Assert.Single(members.Frames()).Opcode);
        Assert.DoesNotContain(member.Guid, Team(leader).players.Select(seat => seat.guid));
    }

    [Fact]
    public void Bots_fill_an_open_team_and_its_match_is_paid_once_in_duels_that_follow_the_rules()
    {
        var (peer, line) = Entered();
        line.Send(CMSG_CREATE_TEAM).Send(CMSG_OPEN_TEAM);
        // Waits until no seat is empty and all but the leader are prepared, for at most 20
        // seconds. The leader is left out because its own prepare flag is not waited for.
        for (
            var second = 0;
            second < 20 && Team(peer).players.Any(seat => seat.guid == 0 || !seat.prepare && !seat.leader);
            second++
        )
            Tick();
        line.Frames();

        line.Send(CMSG_FIGHT_TEAM);
        var frames = line.Frames();
        var fight = Wire.Read<smsg_fight_team>(frames.Single(frame => frame.Opcode == SMSG_BINGYUAN_FIGHT_END).Body);
        var counts = Wire.Read<protocol.team.smsg_team_player_reward_change>(
            frames.Single(frame => frame.Opcode == SMSG_CHANGE_REWARD_NUM).Body
        );
        // The count told on the team line must agree with the one stored for the player.
        Assert.Equal(peer.Stored.m_t_player.by_reward_num, counts.num);
        AssertDuelsFollowTheRules(Team(peer), fight);

        // Read before the claim, since fighting alone does not pay: the crystals and points come
        // when the peer sends the fight's id.
        var crystals = peer.Stored.m_t_player.bingjing;
        var pay = peer.Ask<smsg_bingyuan_fight_end>(CMSG_BINGYUAN_FIGHT_END, new cmsg_bingyuan_fight { id = fight.id });
        Assert.True(pay.point > 0 && pay.bingjing > 0);
        // Entered set by_point to 0, so the stored points must equal this one payment, while the
        // crystals are added to what was there.
        Assert.Equal(
            (crystals + pay.bingjing, pay.point),
            (peer.Stored.m_t_player.bingjing, peer.Stored.m_t_player.by_point)
        );

        // The id is used up by the first claim, so a repeat is refused.
        peer.Refused(ERROR_TEAM_ENTER_FAIL, CMSG_BINGYUAN_FIGHT_END, new cmsg_bingyuan_fight { id = fight.id });
    }

    /// <summary>
    /// Both results wait unpaid at the same time, so a server that kept only the latest would fail
    /// on the first claim. After the claims the stored points must be the sum of both, and neither
    /// id may pay again.
    /// </summary>
    [Fact]
    public void Two_matches_fought_before_either_is_paid_are_each_paid_once()
    {
        var (peer, line) = Entered();
        line.Send(CMSG_CREATE_TEAM).Send(CMSG_OPEN_TEAM);
        var fights = new List<smsg_fight_team>();
        for (var match = 0; match < 2; match++)
        {
            ReadyTheTeam(peer);
            // Drops the frames of the wait, so that Single finds the fight of this match and no
            // earlier one.
            line.Frames();
            line.Send(CMSG_FIGHT_TEAM);
            fights.Add(
                Wire.Read<smsg_fight_team>(line.Frames().Single(frame => frame.Opcode == SMSG_BINGYUAN_FIGHT_END).Body)
            );
            line.Send(CMSG_LEADER_PREPARE);
        }

        var points = 0;
        foreach (var fight in fights)
        {
            var pay = peer.Ask<smsg_bingyuan_fight_end>(
                CMSG_BINGYUAN_FIGHT_END,
                new cmsg_bingyuan_fight { id = fight.id }
            );
            Assert.True(pay.point > 0, "each match pays its own points");
            points += pay.point;
        }
        Assert.Equal(points, peer.Stored.m_t_player.by_point);
        foreach (var fight in fights)
            peer.Refused(ERROR_TEAM_ENTER_FAIL, CMSG_BINGYUAN_FIGHT_END, new cmsg_bingyuan_fight { id = fight.id });
    }

    /// <summary>
    /// Nothing has been bought yet, so buy_limit + 1 is the smallest count above the limit.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(team_battle.buy_limit + 1)]
    public void Buying_no_counts_negative_counts_or_too_many_is_refused(int count)
    {
        var (peer, _) = Entered();
        peer.Refused(ERROR_BUY_TIMES_LIMITED, CMSG_BINGYUAN_BUY_REWARD, new cmsg_shop_buy { num = count });
    }

    [Fact]
    public void Bought_counts_reach_the_player_by_the_team_server_s_word()
    {
        var (peer, line) = Entered();
        // Taken before the purchase, because the price is checked as a difference from the save's
        // own jewels.
        var jewels = peer.Stored.m_t_player.jewel;

        peer.Send(CMSG_BINGYUAN_BUY_REWARD, new cmsg_shop_buy { num = 2 });

        var told = Wire.Read<protocol.team.smsg_team_player_reward_change>(line.Frames().Single().Body);
        var record = peer.Stored.m_t_player;
        // The player held three counts, and two bought make five. The team line tells the new
        // total, not the number bought.
        Assert.Equal((5, 2, 5), (record.by_reward_num, record.by_reward_buy, told.num));
        Assert.Equal(jewels - Price(2), record.jewel);
    }

    [Fact]
    public void A_goal_is_claimed_once_when_its_points_are_in()
    {
        // Goal 1 is within reach of 200 points and takes 100 crystals, so 500 become 400.
        var (peer, _) = Entered(points: 200, crystals: 500);

        peer.Send(CMSG_BY_MUBIAO, new cmsg_shop_buy { item_id = 1, num = 1 });

        Assert.Equal(400, peer.Stored.m_t_player.bingjing);
        Assert.Equal([1], peer.Stored.m_t_player.by_rewards);
        // A claimed goal and one not yet open to the player give the same error. A negative number
        // is refused with another, the one used for purchase limits.
        peer.Refused(ERROR_TASK_TJ, CMSG_BY_MUBIAO, new cmsg_shop_buy { item_id = 1, num = 1 });
        peer.Refused(ERROR_TASK_TJ, CMSG_BY_MUBIAO, new cmsg_shop_buy { item_id = 2, num = 1 });
        peer.Refused(ERROR_BUY_TIMES_LIMITED, CMSG_BY_MUBIAO, new cmsg_shop_buy { item_id = 3, num = -1 });
    }

    [Fact]
    public void A_member_whose_link_closes_leaves_the_team_sound_for_the_others()
    {
        var (leader, leaders) = Entered();
        var (member, members) = Entered();
        Befriend(leader, member);
        leaders.Send(CMSG_CREATE_TEAM);
        leader.Send(CMSG_TEAM_INVITE, new cmsg_team_invite_friend { friends = member.Guid });
        var invite = Wire.Read<protocol.team.smsg_invite_add>(members.Frames().Single().Body).invite;
        members.Send(
            CMSG_SOCIAL_INVITE,
            new protocol.team.cmsg_invite_agree { agree = true, invite_id = invite.invite_id }
        );
        // Clears the leader's line before the same account logs in anew, which ends the old link
        // and takes the leader out of the team.
        leaders.Frames();

        // The leader goes; the member leads what is left.
        LogIn(leader.Account);

        // The joining may have left other frames on the member's line, so the last leave message
        // is the one read. It names both who left and who leads now.
        var left = Wire.Read<protocol.team.smsg_team_leave>(
            members.Frames().Last(frame => frame.Opcode == SMSG_LEAVE_TEAM).Body
        );
        Assert.Equal((leader.Guid, member.Guid), (left.guid, left.leader));
        var seats = Team(member).players;
        // One seat is taken, and its holder is marked as leader, so the team is not left without
        // one.
        Assert.Equal(
            (1, true),
            (seats.Count(seat => seat.guid != 0), seats.Single(seat => seat.guid == member.Guid).leader)
        );
    }

    /// <summary>
    /// Random input may get a line closed but must not cause a fault in the server. Closed lines
    /// are replaced during the run, and at the end a fresh line must still get its entry message.
    /// </summary>
    [Fact]
    public void A_thousand_random_and_malformed_frames_on_the_team_link_leave_the_server_answering()
    {
        opclient_t[] served =
        [
            CMSG_CREATE_TEAM,
            CMSG_LEAVE_TEAM,
            CMSG_KICK_TEAM,
            CMSG_PREPARE_TEAM,
            CMSG_FIGHT_TEAM,
            CMSG_MATCH_TEAM,
            CMSG_END_MATCH_TEAM,
            CMSG_OPEN_TEAM,
            CMSG_MOVE_TEAM,
            CMSG_VIEW_TEAM_MEMBER,
            CMSG_SOCIAL_INVITE,
            CMSG_STOP_FIGHT_TEAM,
            CMSG_INVITE_ALL,
            CMSG_VIEW_CHENGHAO_RANK,
            CMSG_TEAM_URGE,
            CMSG_LEADER_PREPARE,
            CMSG_ENTER_TEAM_SERVER,
        ];
        // A fixed seed makes the run repeatable, so a failure can be followed up with the same
        // frames.
        var dice = new Random(7);
        var (peer, line) = Entered();
        for (var sent = 0; sent < 1000; sent++)
        {
            if (line.IsClosed)
                line = Open(peer);
            var body = new byte[dice.Next(0, 24)];
            dice.NextBytes(body);
            // Every tenth send is raw bytes with no frame around them; the others put a random
            // body of 0 to 23 bytes under a served opcode. This tries both the framing and the
            // reading of bodies.
            line.SendBytes(sent % 10 == 9 ? body : new Frame(served[dice.Next(served.Length)], 0, body).ToBytes());
            // A tick after every 50 sends lets timed work run on whatever state the frames have
            // left.
            if (sent % 50 == 0)
                Tick();
            line.Frames();
        }

        // Frames of no known kind are refused, and nothing else comes of them: none is a fault of the server's.
        Assert.Single(Open(peer).Heard<smsg_enter_world>());
        Assert.Empty(Faults);
    }

    /// <summary>
    /// Replays the duels beside two queues of seated players, in seat order. The heads of the
    /// queues must be the pair that fights, and who stays at the head follows from the winner and
    /// the number of wins.
    /// </summary>
    static void AssertDuelsFollowTheRules(team own, smsg_fight_team fight)
    {
        var orders = new[] { own.players, fight.oteam.players }
            .Select(players => new Queue<ulong>(players.Where(seat => seat.guid != 0).Select(seat => seat.guid)))
            .ToArray();
        var ids = new[] { own.team_id, fight.oteam.team_id };
        var wins = new Dictionary<ulong, int>();
        foreach (var duel in fight.text.huihes)
        {
            Assert.Equal(8, duel.hps.Count);
            for (var side = 0; side < 2; side++)
            {
                // A duel may list the two teams in either order, so the side is looked up by team
                // id.
                var at = duel.team_ids.IndexOf(ids[side]);
                Assert.Equal(orders[side].Peek(), duel.team_guids[at]);
            }
            // This is a second pass because both heads must be checked before either queue moves
            // on.
            for (var side = 0; side < 2; side++)
            {
                var guid = orders[side].Peek();
                // The winner stays at the head until its wins reach most_wins. If that were 3, the
                // third win would make 3 < 3 false and the winner would leave as well. The count
                // rises only for the winner, since the first test cuts the rest short, and a duel
                // won by neither sends both away.
                if (duel.win == guid && (wins[guid] = wins.GetValueOrDefault(guid) + 1) < team_battle.most_wins)
                    continue;
                orders[side].Dequeue();
            }
        }
        Assert.Contains(orders, order => order.Count == 0);
        // One queue is empty by now, so equal counts mean that both are, and the winner is then
        // not checked here.
        if (orders[0].Count != orders[1].Count)
            Assert.Equal(orders[0].Count > 0 ? own.team_id : fight.oteam.team_id, fight.win);
    }

    void ReadyTheTeam(Peer peer)
    {
        // The bound keeps a team that never fills from hanging the test; the caller's next check
        // then fails instead.
        for (
            var second = 0;
            second < 20 && Team(peer).players.Any(seat => seat.guid == 0 || !seat.prepare && !seat.leader);
            second++
        )
            Tick();
    }

    int Price(int count) => extra_attempts.price(Data, attempt_kind.team, 0, count);

    void Tick()
    {
        // The clock moves first, so that the tick sees the second as passed.
        Clock.Advance(TimeSpan.FromSeconds(1));
        Server.Tick();
    }

    static void Quiet(params Peer.Line[] lines)
    {
        // Reading the frames takes them off the line, so the result can be dropped.
        foreach (var line in lines)
            line.Frames();
    }

    List<team> Teams()
    {
        List<team> teams = [];
        // The round trip through the wire gives copies, so a list taken earlier keeps its values
        // while the server goes on.
        Server.Saves.Edit(realm =>
            teams = [.. realm.State<TeamBoard>().Rooms.Select(room => Wire.Read<team>(Wire.Write(room.Team)))]
        );
        return teams;
    }

    string Snapshot() => string.Join(' ', Teams().Select(team => Convert.ToBase64String(Wire.Write(team))));

    /// <summary>
    /// Throws if the peer sits in no team or in more than one, so a lookup also checks the seating.
    /// </summary>
    team Team(Peer peer) => Teams().Single(team => team.players.Exists(seat => seat.guid == peer.Guid));

    static void Befriend(Peer one, Peer other)
    {
        // Friendship takes both sides: one asks, and the other agrees by naming the asker.
        one.Send(CMSG_SOCIAL_ADD, new cmsg_social_add { player_guid = other.Guid });
        other.Send(CMSG_SOCIAL_AGREE, new cmsg_social_agree { player_guid = one.Guid, agree = 1 });
    }

    static Peer.Line Open(Peer peer) =>
        peer.Open(
            ServiceKind.Team,
            CMSG_ENTER_TEAM_SERVER,
            new cmsg_enter_world { guid = peer.Guid, sig = peer.Login.sig }
        );

    (Peer, Peer.Line) Entered(int points = 0, int crystals = 0)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            player => (player.Record.by_point, player.Record.bingjing) = (points, crystals)
        );
        var peer = LogIn(account);
        var line = Open(peer);
        // Takes the greeting off the line, so the first read in a test finds only what came after
        // it.
        line.Frames();
        return (peer, line);
    }
}
