/*
 * Tests the contest for treasure shards: finding opponents, fighting and sweeping them, raising a
 * truce, polling for one's own losses, composing treasures and smelting spare gear. Seeker
 * prepares most players, a veteran who needs just one shard to complete the compass. Since results
 * are random, several tests replay the server's reply with the shared rules on a copy of the
 * earlier record and demand that drift.between finds no difference. The polling tests move Clock
 * forward in steps until a robber has struck, and step a counter back to imitate a lost answer.
 */
namespace Sixfold.Server.Tests;

public class RobbingTests : ServerTest
{
    const int Compass = 12101;
    const int CompassShard = 60020011;
    const int Orrery = 15101;

    /// <summary>A veteran who lacks the compass's first shard and holds one of each of the other two.</summary>
    Peer Seeker(Action<Resident>? more = null)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            resident =>
            {
                var self = resident.Player;
                // Removes all but the number to keep: of five held, four go for an ordinary shard
                // and all five for CompassShard.
                foreach (var shard in Data.get_t_baowu(Compass)!.fragments)
                    self.remove_item(shard, self.get_item_num(shard) - (shard == CompassShard ? 0 : 1));
                // Set before the caller's own edit runs, so a test can replace it, as the one-key
                // sweep does with an energy of 1.
                resident.Record.energy = 20;
                more?.Invoke(resident);
            }
        );
        return LogIn(account);
    }

    /// <summary>
    /// An unworn piece with no enhancement and no star, so a refusal cannot be blamed on its state.
    /// First throws if the save has none.
    /// </summary>
    static treasure_t Spare(player self) =>
        self.m_treasures.First(piece =>
            piece.template_id == 14101 && piece.role_guid == 0 && piece.enhance == 0 && piece.star == 0
        );

    [Fact]
    public void Forged_requests_change_nothing()
    {
        var other = LogIn(Save.Veteran);
        var theirs = Spare(other.Stored).guid;
        var peer = Seeker();
        // Smelting is refused in two ways: another player's treasure with this fragment gives
        // ERROR_ITEM_NULL, and the player's own spare with CompassShard gives ERROR_NO_TEMPLATE.
        var orrery = Data.get_t_baowu(Orrery)!.fragments[0];
        var before = peer.Stored;

        (opclient_t Opcode, IMessageBody Request, opclient_t Why)[] forgeries =
        [
            (CMSG_TREASURE_VIEW, new cmsg_treasure_rob_view { treasure_suipian = 0 }, ERROR_ITEM_NULL),
            (CMSG_TREASURE_VIEW, new cmsg_treasure_rob_view { treasure_suipian = -1 }, ERROR_ITEM_NULL),
            (CMSG_TREASURE_VIEW, new cmsg_treasure_rob_view { treasure_suipian = int.MaxValue }, ERROR_ITEM_NULL),
            (
                CMSG_TREASURE_VIEW,
                new cmsg_treasure_rob_view { treasure_suipian = item_id.energy_potion },
                ERROR_ITEM_NULL
            ),
            (
                CMSG_TREASURE_VIEW,
                new cmsg_treasure_rob_view { treasure_suipian = 60020012 },
                ERROR_TREASURE_SUIPIAN_FULL
            ),
            (CMSG_TREASURE_FIGHT_END, new cmsg_treasure_fight_end { player_guid = other.Guid }, ERROR_MEMBER_NOT_EXIT),
            (CMSG_TREASURE_SAODANG, new cmsg_treasure_saodang { player_guid = 0 }, ERROR_MEMBER_NOT_EXIT),
            (CMSG_TREASURE_PROTECT, new cmsg_treasure_protect { type = -1 }, ERROR_ITEM_NULL),
            (CMSG_TREASURE_PROTECT, new cmsg_treasure_protect { type = 2 }, ERROR_ITEM_NULL),
            (CMSG_TREASURE_BUY, new cmsg_treasure_buy { type = int.MaxValue }, ERROR_ITEM_NULL),
            (CMSG_TREASURE_HECHENG, new cmsg_treasure_hecheng { id = Compass }, ERROR_TREASURE_SUIPIAN_NO),
            (CMSG_TREASURE_HECHENG, new cmsg_treasure_hecheng { id = -Compass }, ERROR_NO_TEMPLATE),
            (
                CMSG_TREASURE_RONGLIAN,
                new cmsg_treasure_ronglian { treasure_guid = theirs, suipian_id = orrery },
                ERROR_ITEM_NULL
            ),
            (
                CMSG_TREASURE_RONGLIAN,
                new cmsg_treasure_ronglian { treasure_guid = Spare(before).guid, suipian_id = CompassShard },
                ERROR_NO_TEMPLATE
            ),
            (CMSG_TREASURE_YIJIAN_SAODANG, new cmsg_treasure_yijian_saodang { treasure_id = Orrery }, ERROR_TASK_TJ),
            (CMSG_TREASURE_YIJIAN_SAODANG, new cmsg_treasure_yijian_saodang { treasure_id = 0 }, ERROR_NO_TEMPLATE),
        ];

        // No view succeeds in this table, so the fight and the sweep name opponents that were
        // never offered to this player.
        Assert.All(forgeries, forgery => peer.Refused(forgery.Why, forgery.Opcode, forgery.Request));
    }

    [Fact]
    public void Opponents_come_in_threes_and_a_rob_is_booked_alike_on_both_sides()
    {
        var peer = Seeker();
        var view = peer.Ask<smsg_treasure_rob_view>(
            CMSG_TREASURE_VIEW,
            new cmsg_treasure_rob_view { treasure_suipian = CompassShard }
        );
        // An empty list would pass this check too; the two that follow rule it out.
        Assert.Equal(0, view.player_guids.Count % treasure_robbing.page_size);
        // Both kinds must be present, because the IndexOf calls below would return -1 for a
        // missing one. The flags run parallel to player_guids, so a flag's position picks the
        // guid.
        Assert.Contains(true, view.player_npcs);
        Assert.Contains(false, view.player_npcs);

        // A player robbed ends the truce; the fight's own record comes with it.
        Server.Saves.Edit(peer.Guid, resident => resident.Record.treasure_protect_next_time = resident.Now + 1000);
        // Read after the truce was set and before the fight, as the starting point for replaying
        // the fight.
        var expected = peer.Stored;
        var player = view.player_guids[view.player_npcs.IndexOf(false)];
        var fight = peer.Ask<smsg_treasure_fight_end>(
            CMSG_TREASURE_FIGHT_END,
            new cmsg_treasure_fight_end { player_guid = player }
        );
        Assert.NotEmpty(fight.text);
        // The replay first marks the attack on a real player, which ends the truce, and then books
        // the fight from the reply. What it yields must equal what the server stored.
        treasure_robbing.attacked(expected, computer: false);
        treasure_robbing.record_fight(expected, fight);
        Assert.Empty(drift.between(expected, peer.Stored));
        // The comparison above shows only that both sides agree; this shows that they agree on the
        // truce being gone.
        Assert.Equal(0UL, peer.Stored.m_t_player.treasure_protect_next_time);

        // A sweep never comes back empty, and stops at the fragment.
        var computer = view.player_guids[view.player_npcs.IndexOf(true)];
        expected = peer.Stored;
        // The fight may already have won the shard by chance. There is then nothing left to sweep
        // for, so the rest of the test runs only when the shard is still missing.
        if (expected.get_item_num(CompassShard) > 0)
            return;
        var sweep = peer.Ask<smsg_treasure_saodang>(
            CMSG_TREASURE_SAODANG,
            new cmsg_treasure_saodang { player_guid = computer }
        );
        Assert.InRange(sweep.rewards.Count, 1, treasure_robbing.sweep_runs);
        // Only the last run may carry a fragment, because the sweep ends when one drops. It may
        // also have none, if all the runs were used up.
        Assert.All(sweep.rewards.SkipLast(1), result => Assert.Equal(0, result.suipian_id));
        treasure_robbing.record_sweep(expected, sweep.rewards);
        Assert.Empty(drift.between(expected, peer.Stored));
    }

    [Fact]
    public void A_one_key_sweep_pays_row_by_row_and_a_treasure_is_composed_once()
    {
        // One point of energy is too little for a long sweep, so the request below also sets
        // use_yaosui.
        var peer = Seeker(resident => resident.Record.energy = 1);
        var expected = peer.Stored;
        var sweep = peer.Ask<smsg_treasure_yijian_saodang>(
            CMSG_TREASURE_YIJIAN_SAODANG,
            new cmsg_treasure_yijian_saodang { treasure_id = Compass, use_yaosui = true }
        );
        Assert.NotEmpty(sweep.rewards);
        // The start is booked with the total number of rows before the rows themselves, and these
        // follow in the order of the reply.
        treasure_robbing.start_one_key(expected, sweep.rewards.Count);
        foreach (var result in sweep.rewards)
            treasure_robbing.record_one_key(expected, result);
        Assert.Empty(drift.between(expected, peer.Stored));
        // The sweep has brought the missing shard, so all three are held, and the composition that
        // follows depends on it.
        Assert.True(sweep.success);

        var made = peer.Ask<smsg_treasure_hecheng>(CMSG_TREASURE_HECHENG, new cmsg_treasure_hecheng { id = Compass });
        Assert.Equal(Compass, made.treasure.template_id);
        Assert.NotNull(peer.Stored.get_treasure_guid(made.treasure.guid));
        // Composing used up the set, so the same request now lacks shards.
        peer.Refused(ERROR_TREASURE_SUIPIAN_NO, CMSG_TREASURE_HECHENG, new cmsg_treasure_hecheng { id = Compass });
    }

    [Fact]
    public void A_truce_is_raised_once_and_then_cools_down()
    {
        var peer = Seeker();
        var reply = peer.Ask<smsg_treasure_protect>(CMSG_TREASURE_PROTECT, new cmsg_treasure_protect { type = 0 });
        var flag = Data.get_item(item_id.short_truce)!;
        // The clock stands still between the request and this line, so the difference is the exact
        // length of the protection.
        Assert.Equal(
            (ulong)truce_shield.protection_ms(flag),
            reply.next_time - (ulong)Clock.GetUtcNow().ToUnixTimeMilliseconds()
        );
        // The cooldown is counted from the end of the protection, not from the moment the truce
        // was raised.
        Assert.Equal((ulong)truce_shield.cooldown_ms(flag), reply.cd_time - reply.next_time);
        // The other type is refused too, so a running truce blocks both kinds and not just its
        // own.
        peer.Refused(ERROR_TREASURE_PROTECT, CMSG_TREASURE_PROTECT, new cmsg_treasure_protect { type = 1 });

        // Goes beyond the cooldown by def_1 hours, so that both the protection and the wait after
        // it are over when the next truce is asked for.
        Clock.Advance(TimeSpan.FromMilliseconds(reply.cd_time - reply.next_time) + TimeSpan.FromHours(flag.def_1));
        Assert.Equal(0, peer.Send(CMSG_TREASURE_PROTECT, new cmsg_treasure_protect { type = 1 }).Status);
    }

    [Fact]
    public void A_fragment_lost_to_a_robber_is_named_once()
    {
        var peer = Seeker();
        var lost = new List<int>();
        var reported = new List<treasure_report_t>();
        // Forty polls half an hour apart cover twenty hours, in which at least one loss must occur
        // for the checks below to mean anything.
        for (var poll = 0; poll < 40; poll++)
        {
            Clock.Advance(TimeSpan.FromMinutes(30));
            var reply = peer.Ask<smsg_treasure_report>(CMSG_TREASURE_REPORT_EX, new cmsg_treasure_report_ex());
            lost.AddRange(reply.suipian_ids);
            reported.AddRange(reply.reports);
        }

        Assert.NotEmpty(lost);
        Assert.All(reported, report => Assert.InRange(report.win, 0, rob_reports.most_outcome));
        // A loss is told twice in a reply, as a fragment id and as a report with the lost outcome,
        // and the two counts have to match.
        Assert.Equal(lost.Count, reported.Count(report => report.win == rob_reports.lost));
        // Across all forty polls no report may come a second time.
        Assert.Equal(reported.Count, reported.DistinctBy(report => report.guid).Count());
        var all = peer.Ask<smsg_treasure_report>(CMSG_TREASURE_REPORT, new cmsg_common());
        // The full list keeps only the newest most_listed reports, in the order the polls gave
        // them. TakeLast returns all of them when there are fewer.
        Assert.Equal(
            reported.TakeLast(rob_reports.most_listed).Select(report => report.guid),
            all.reports.Select(report => report.guid)
        );
    }

    [Fact]
    public void A_poll_that_lost_its_answer_and_asks_again_is_told_the_same_losses_which_are_not_taken_twice()
    {
        var peer = Seeker();
        smsg_treasure_report Poll() =>
            peer.Ask<smsg_treasure_report>(CMSG_TREASURE_REPORT_EX, new cmsg_treasure_report_ex());
        int Held(int fragment) => peer.Stored.get_item_num(fragment);

        var told = new smsg_treasure_report();
        // Stops at the first poll that names a loss, so that told is the answer to be lost. The
        // bound of forty keeps a server that never robs from hanging the test.
        for (var poll = 0; poll < 40 && told.suipian_ids.Count == 0; poll++)
        {
            Clock.Advance(TimeSpan.FromMinutes(30));
            told = Poll();
        }
        var fragment = Assert.Single(told.suipian_ids);
        // Read after the loss was taken, so any later fall in this number means that it was taken
        // again.
        var held = Held(fragment);

        // Polls have a counter of their own, kept by opcode and apart from peer.Counter. Stepping
        // it back makes the next poll repeat the number of the last, as if its answer had never
        // arrived.
        peer.SideCounters[CMSG_TREASURE_REPORT_EX]--;
        var again = Poll();
        Assert.Equal(told.suipian_ids, again.suipian_ids);
        // The same report guids show that the earlier answer is given again, not a new one that
        // happens to name the same fragment.
        Assert.Equal(told.reports.Select(report => report.guid), again.reports.Select(report => report.guid));
        Assert.Equal(held, Held(fragment));

        // Once an answer has come, the next poll tells only what happened since.
        Assert.Empty(Poll().suipian_ids);
        Assert.Equal(held, Held(fragment));
    }

    [Fact]
    public void A_poll_with_no_counter_is_told_each_loss_once()
    {
        var peer = Seeker();
        // Without a counter a repeated poll cannot be recognised, so the server has to tell a loss
        // once and then consider it told.
        peer.KeepsSideCounters = false;
        smsg_treasure_report Poll() =>
            peer.Ask<smsg_treasure_report>(CMSG_TREASURE_REPORT_EX, new cmsg_treasure_report_ex());

        var told = new smsg_treasure_report();
        for (var poll = 0; poll < 40 && told.suipian_ids.Count == 0; poll++)
        {
            Clock.Advance(TimeSpan.FromMinutes(30));
            told = Poll();
        }

        Assert.Single(told.suipian_ids);
        // The clock has not moved since the last poll, so anything named here would be the old
        // loss again.
        Assert.Empty(Poll().suipian_ids);
    }

    [Fact]
    public void A_poll_that_lost_its_answer_is_told_nothing_of_it_after_a_fresh_login()
    {
        var peer = Seeker();
        // Takes the peer as an argument because the old and the new session are both polled.
        smsg_treasure_report Poll(Peer by) =>
            by.Ask<smsg_treasure_report>(CMSG_TREASURE_REPORT_EX, new cmsg_treasure_report_ex());

        var told = new smsg_treasure_report();
        for (var poll = 0; poll < 40 && told.suipian_ids.Count == 0; poll++)
        {
            Clock.Advance(TimeSpan.FromMinutes(30));
            told = Poll(peer);
        }
        var fragment = Assert.Single(told.suipian_ids);

        // The login's record holds the loss already; the same counter asked again must not name it a second time.
        var again = LogIn(peer.Account);
        var held = again.Stored.get_item_num(fragment);
        // Set one below the old session's value, so the new session's next poll carries the number
        // of the poll that named the loss.
        again.SideCounters[CMSG_TREASURE_REPORT_EX] = peer.SideCounters[CMSG_TREASURE_REPORT_EX] - 1;
        Assert.Empty(Poll(again).suipian_ids);
        // The fragment was already gone when this session began, so its first poll must take
        // nothing further.
        Assert.Equal(held, again.Stored.get_item_num(fragment));
    }

    [Fact]
    public void A_spare_piece_and_forty_ingots_are_smelted_into_twenty_fragments_and_forgeries_change_nothing()
    {
        const int NovaEdge = 70010501;
        // Declared outside the edit because the guids are only known once the pieces have been
        // added inside it.
        ulong spare = 0,
            dusk = 0;
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            resident =>
            {
                spare = resident.AddEquip(30401).guid;
                dusk = resident.AddEquip(30301).guid;
                var self = resident.Player;
                // Leaves 79 ingots: the first smelting takes 40 and leaves 39, one short of a
                // second.
                self.remove_item(equip_melting.material, self.get_item_num(equip_melting.material) - 79);
            }
        );
        var peer = LogIn(account);
        var theirs = LogIn(Save.Veteran).Stored.m_equips.First(piece => piece.role_guid == 0).guid;
        var worn = peer.Stored.m_equips.First(piece => piece.role_guid != 0).guid;

        (ulong Piece, int Fragment, opclient_t Why)[] forgeries =
        [
            (theirs, NovaEdge, ERROR_ITEM_NULL),
            (worn, NovaEdge, ERROR_ITEM_NULL),
            (dusk, NovaEdge, ERROR_ITEM_NULL),
            (spare, 70010401, ERROR_NO_TEMPLATE),
            (spare, 0, ERROR_NO_TEMPLATE),
            (spare, -NovaEdge, ERROR_NO_TEMPLATE),
        ];
        // The first three cases vary the piece and keep a fragment that works; the last three keep
        // a good piece and vary the fragment. The piece is still whole for the real smelting
        // below.
        Assert.All(
            forgeries,
            forgery =>
                peer.Refused(
                    forgery.Why,
                    CMSG_EQUIP_RONGLIAN,
                    new cmsg_equip_ronglian { equip_guid = forgery.Piece, suipian_id = forgery.Fragment }
                )
        );

        var fragments = peer.Stored.get_item_num(NovaEdge);
        peer.Send(CMSG_EQUIP_RONGLIAN, new cmsg_equip_ronglian { equip_guid = spare, suipian_id = NovaEdge });
        var after = peer.Stored;
        Assert.Null(after.get_equip_guid(spare));
        Assert.Equal((39, fragments + 20), (after.get_item_num(equip_melting.material), after.get_item_num(NovaEdge)));

        // Thirty-nine ingots are one short.
        Server.Saves.Edit(account.Guid, resident => spare = resident.AddEquip(30401).guid);
        peer.Refused(
            ERROR_CAILIAO,
            CMSG_EQUIP_RONGLIAN,
            new cmsg_equip_ronglian { equip_guid = spare, suipian_id = NovaEdge }
        );
    }
}
