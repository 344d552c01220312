/*
 * Checks the claims that pay a player from day to day: the sign-in, the online gift, goals, daily
 * tasks, chests and the VIP and weekly packs. Each test first edits a saved account into a known
 * state, then logs in and claims as a client would. The expected statuses depend on that prepared
 * state, so a change to an edit usually calls for a change to the tables or figures below it.
 */
namespace Sixfold.Server.Tests;

public class EventTests : ServerTest
{
    /// <summary>Each claim is good once: the second, and any made before its time, is refused and changes nothing.</summary>
    [Fact]
    public void A_claim_made_twice_or_early_is_refused_and_changes_nothing()
    {
        var account = Server.Saves.Create(Save.Veteran);
        // The values put the account where each claim of the first table is good exactly once. The
        // saved veteran brings its own history, so finished goals, taken chests and weekly packs
        // are emptied, and one gold touch is added to make task 850 payable.
        Server.Saves.Edit(
            account.Guid,
            player =>
            {
                var record = player.Record;
                (record.daily_sign_index, record.daily_sign_reward, record.daily_sign_num) = (5, 4, 29);
                (record.daily_sign_flag, record.huodong_vip_libao) = (0, 0);
                (record.online_reward_index, record.online_reward_time) = (0, player.Now);
                record.finished_tasks.Clear();
                (record.active_score, record.tili) = (40, 0);
                record.active_score_id.Clear();
                record.huodong_week_libao.Clear();
                player.Player.add_active(active_task.gold_touch, 1);
            }
        );
        var peer = LogIn(account);
        // The second time, each is refused as the third column says.
        (opclient_t Opcode, IMessageBody Request, opclient_t Why)[] once =
        [
            (opclient_t.CMSG_DAILY_SIGN, new cmsg_common(), opclient_t.ERROR_HAS_SIGN_IN),
            (opclient_t.CMSG_DAILY_SIGN_REWARD, new cmsg_common(), opclient_t.ERROR_SIGN_IN_INVALID),
            (opclient_t.CMSG_HUODONG_VIP_LIBAO, new cmsg_common(), opclient_t.ERROR_LIBAO_USED),
            (opclient_t.CMSG_ONLINE_REWARD, new cmsg_common(), opclient_t.ERROR_ONLINE_REWARD_TIME),
            (opclient_t.CMSG_PLAYER_TASK, new cmsg_player_task { task_id = 101 }, opclient_t.ERROR_TASK_FINIED),
            (opclient_t.CMSG_ACTIVE_REWARD, new cmsg_active_reward { id = 850 }, opclient_t.ERROR_TASK_TJ),
            (
                opclient_t.CMSG_ACTIVE_SCORE_REWARD,
                new cmsg_active_score_reward { reward_id = 1 },
                opclient_t.ERROR_SCORE_NOT_ENOUTH
            ),
            (opclient_t.CMSG_HUODONG_WEEK_LIBAO, new cmsg_huodong_reward { id = 2 }, opclient_t.ERROR_LIBAO_NUM),
        ];
        (opclient_t Opcode, IMessageBody Request, opclient_t Why)[] never =
        [
            // Every objection of the goals' rule is sent as this one status.
            (opclient_t.CMSG_PLAYER_TASK, new cmsg_player_task { task_id = 103 }, opclient_t.ERROR_TASK_FINIED),
            (
                opclient_t.CMSG_PLAYER_TASK,
                new cmsg_player_task { task_id = uint.MaxValue },
                opclient_t.ERROR_NO_TEMPLATE
            ),
            (opclient_t.CMSG_ACTIVE_REWARD, new cmsg_active_reward { id = 900 }, opclient_t.ERROR_TASK_TJ),
            (opclient_t.CMSG_ACTIVE_REWARD, new cmsg_active_reward { id = -1 }, opclient_t.ERROR_NO_TEMPLATE),
            (
                opclient_t.CMSG_ACTIVE_SCORE_REWARD,
                new cmsg_active_score_reward { reward_id = 2 },
                opclient_t.ERROR_SCORE_NOT_ENOUTH
            ),
            (opclient_t.CMSG_HUODONG_WEEK_LIBAO, new cmsg_huodong_reward { id = 0 }, opclient_t.ERROR_LIBAO_NO),
        ];

        // All first claims go through before any is repeated. The chest's row needs the 40 points
        // set above, while the second chest stays out of reach even after this pass.
        Assert.All(once, step => Assert.Equal(0, peer.Send(step.Opcode, step.Request).Status));
        // The same request objects are sent again, followed by those that were never due or name
        // no valid row.
        Assert.All(once.Concat(never), step => peer.Refused(step.Why, step.Opcode, step.Request));
    }

    [Fact]
    public void A_sign_grants_the_day_of_the_cycle_and_the_next_waits_for_midnight()
    {
        var account = Server.Saves.Create(Save.Veteran);
        // Thirty signs are already paid, so the next is the thirty-first, for which the rewards
        // start over at row 1.
        Server.Saves.Edit(
            account.Guid,
            player => (player.Record.daily_sign_index, player.Record.daily_sign_reward) = (31, 30)
        );
        var peer = LogIn(account);

        var reply = peer.Ask<smsg_daily_sign>(opclient_t.CMSG_DAILY_SIGN);
        var day_one = Data.get_t_daily_sign(1)!.later_reward;
        Assert.Equal(
            [day_one.type, day_one.value1, day_one.value2],
            [reply.types[0], reply.value1s[0], reply.value2s[0]]
        );
        // Asking again on the same day is refused, so the second sign below can succeed through
        // the change of day alone.
        Assert.Equal(opclient_t.ERROR_HAS_SIGN_IN, peer.Status(opclient_t.CMSG_DAILY_SIGN));

        // Midnight in UTC+8 falls at four in the afternoon of the test's clock.
        Clock.Advance(TimeSpan.FromHours(12));
        Assert.Equal(0, peer.Send(opclient_t.CMSG_DAILY_SIGN).Status);
        // Two signs take the count from 30 to 32: the rewards come round again, but the counter
        // itself keeps rising.
        Assert.Equal(32, peer.Stored.m_t_player.daily_sign_reward);
    }

    [Fact]
    public void The_online_gift_waits_for_each_step_and_stops_after_the_last()
    {
        var account = Server.Saves.Create(Save.Veteran);
        // With the time set to the present, the gift at index 3 can be taken at once. That claim
        // moves the index to 4 and starts the wait given by row 4.
        Server.Saves.Edit(
            account.Guid,
            player => (player.Record.online_reward_index, player.Record.online_reward_time) = (3, player.Now)
        );
        var peer = LogIn(account);

        Assert.Equal(0, peer.Send(opclient_t.CMSG_ONLINE_REWARD).Status);
        Assert.Equal(opclient_t.ERROR_ONLINE_REWARD_TIME, peer.Status(opclient_t.CMSG_ONLINE_REWARD));
        Clock.Advance(TimeSpan.FromMilliseconds(Data.get_t_online_reward(4)!.time));
        // Read before the last claim, to show that this claim leaves the time alone. The index
        // goes from 4 to 5, and from then on a claim gets the same status as one made too early.
        var last = peer.Stored.m_t_player.online_reward_time;
        Assert.Equal(0, peer.Send(opclient_t.CMSG_ONLINE_REWARD).Status);
        Assert.Equal(opclient_t.ERROR_ONLINE_REWARD_TIME, peer.Status(opclient_t.CMSG_ONLINE_REWARD));
        Assert.Equal(
            (5, last),
            (peer.Stored.m_t_player.online_reward_index, peer.Stored.m_t_player.online_reward_time)
        );
    }

    /// <summary>
    /// The campaign's daily task pays 20000 gold and the first chest of points 50000, as the table gives them, at
    /// any level.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(60)]
    public void The_day_s_task_and_chest_pay_the_table_s_gold_at_any_level(int level)
    {
        // Both amounts are written out here and not read from the table, so a payout scaled by
        // level, or a changed table, fails the test.
        const int task = 20_000,
            chest = 50_000;
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            player =>
            {
                var record = player.Record;
                // The task's 20 points make 40, which the first chest needs.
                (record.level, record.active_score) = (level, 20);
                // The veteran's own progress, paid tasks and opened chests would otherwise mix
                // with the prepared ones, and could make task 400 or chest 1 count as taken
                // already.
                foreach (
                    var list in new[]
                    {
                        record.active_id,
                        record.active_num,
                        record.active_reward,
                        record.active_score_id,
                    }
                )
                    list.Clear();
                // Added after the lists are emptied, so that these five are the whole of the
                // campaign's progress.
                player.Player.add_active(active_task.campaign, 5);
            }
        );
        var peer = LogIn(account);
        var gold = peer.Stored.m_t_player.gold;

        // The task must be claimed before the chest: its 20 points lift the score from 20 to the
        // 40 that the chest needs.
        var reply = peer.Ask<smsg_active_reward>(opclient_t.CMSG_ACTIVE_REWARD, new cmsg_active_reward { id = 400 });
        Assert.Equal((resource_kind.gold, task), (reply.value1s[0], reply.value2s[0]));
        Assert.Equal(
            0,
            peer.Send(opclient_t.CMSG_ACTIVE_SCORE_REWARD, new cmsg_active_score_reward { reward_id = 1 }).Status
        );
        // The gold read before both claims must grow by 20000 + 50000 = 70000, at level 12 as at
        // level 60.
        Assert.Equal(gold + task + chest, peer.Stored.m_t_player.gold);
    }
}
