/*
 * Plays the boss that all players of a realm share: single and quick fights, rankings, tasks,
 * spoils and the settlement at midnight. Each test gets its player from Veteran, which fixes the
 * attempts, items and medals before the login, so that results can be compared with exact numbers.
 * Requests go through Peer, and their effects are read from a later look or from Stored. Tests of
 * a refusal compare the stored record before and after. The test clock starts at noon, and tests
 * that depend on the hour move it themselves.
 */
namespace Sixfold.Server.Tests;

public class BossTests : ServerTest
{
    [Fact]
    public void A_fight_takes_an_attempt_and_strikes_the_boss_that_everyone_shares()
    {
        var (peer, other) = (Veteran(attempts: 10), Veteran(attempts: 10));
        var before = peer.Ask<smsg_boss_look>(CMSG_BOSS_LOOK);
        Assert.Equal((0L, 0, 0L, 0), (before.myhit, before.rank, before.tophit, before.toprank));

        var fight = peer.Ask<smsg_boss_fight_end>(CMSG_BOSS_FIGHT_END);

        Assert.True(fight.hit > 0);
        // The text field holds a whole message of its own, so it is read a second time from its
        // bytes.
        Assert.NotEmpty(Wire.Read<msg_fight_text>(fight.text).bos);
        var seen = other.Ask<smsg_boss_look>(CMSG_BOSS_LOOK);
        // The other player sees the loss, so the health is shared. The exact difference needs that
        // nothing else strikes between the two looks, and the clock is not advanced here.
        Assert.Equal(before.cur_hp - fight.hit, seen.cur_hp);
        var after = peer.Ask<smsg_boss_look>(CMSG_BOSS_LOOK);
        // After a single fight the total and the best hit are the same number, so both are
        // compared with fight.hit, while the two ranks are separate.
        Assert.Equal(
            (fight.hit, fight.atop_rank, fight.hit, fight.amax_rank),
            (after.myhit, after.rank, after.tophit, after.toprank)
        );
        Assert.True(after.rank >= 1);

        var stored = peer.Stored;
        Assert.Equal((9, 1), (stored.m_t_player.boss_num, stored.m_t_player.boss_task_num));
        Assert.Equal(fight.medal + fight.hit_medal, stored.get_att(e_player_attr.player_medal_point) - Medals);
    }

    [Fact]
    public void The_bots_strike_the_boss_while_the_player_watches_and_their_damage_is_ranked()
    {
        var peer = Veteran(attempts: 10);
        var first = peer.Ask<smsg_boss_look>(CMSG_BOSS_LOOK);
        Clock.Advance(TimeSpan.FromMinutes(10));
        var later = peer.Ask<smsg_boss_look>(CMSG_BOSS_LOOK_EX, new cmsg_common_ex());

        // Health alone would not do: a boss that fell and came back a level higher may have more
        // of it than before.
        Assert.True(later.level > first.level || later.cur_hp < first.cur_hp);
        var ranks = peer.Ask<smsg_boss_rank>(CMSG_BOSS_RANK);
        Assert.NotEmpty(ranks.total_names);
        // Compared with its own sorted copy, which proves the order from the highest hit down.
        Assert.Equal(ranks.total_hits.OrderByDescending(hit => hit), ranks.total_hits);
        Assert.Equal(ranks.total_names.Count, ranks.total_guids.Count);
    }

    [Theory]
    [InlineData(12, CMSG_BOSS_FIGHT_END)] // Midnight.
    [InlineData(23, CMSG_BOSS_FIGHT_END)] // 11:00 the next morning.
    [InlineData(12, CMSG_BOSS_SAODANG)]
    public void Outside_its_hours_the_boss_is_not_fought_and_nothing_changes(int hours, opclient_t opcode)
    {
        var peer = Veteran(attempts: 10);
        Clock.Advance(TimeSpan.FromHours(hours));
        // Lets the new day make its changes to the record before the copy is taken; otherwise they
        // would be counted against the refused request.
        peer.Ask<smsg_player_check>(CMSG_PLAYER_CHECK);
        var before = peer.Stored;

        Assert.Equal(ERROR_BOSS_TIME, peer.Status(opcode, new cmsg_boss_saodang { num = 1 }));
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, true)]
    [InlineData(101, true)]
    [InlineData(int.MaxValue, true)]
    [InlineData(int.MinValue, true)]
    [InlineData(13, true)] // Ten attempts and two summons.
    [InlineData(11, false)] // The summons are not to be used.
    public void Quick_fights_of_a_bad_count_or_beyond_what_is_held_are_refused(int runs, bool useItems)
    {
        // Ten attempts and two invitations allow 12 runs at most with items and 10 without, so 13
        // and 11 each go one beyond.
        var peer = Veteran(attempts: 10, invitations: 2);
        var before = peer.Stored;

        var request = new cmsg_boss_saodang { num = runs, use_item = useItems };
        Assert.Equal(ERROR_BOSS_COUNT_LIMITED, peer.Status(CMSG_BOSS_SAODANG, request));
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void Quick_fights_run_exactly_as_often_as_asked_and_are_paid_for_once()
    {
        var peer = Veteran(attempts: 3, invitations: 4);

        var sweep = peer.Ask<smsg_boss_saodang>(CMSG_BOSS_SAODANG, new cmsg_boss_saodang { num = 5, use_item = true });

        Assert.Equal((5, 5, 5), (sweep.level.Count, sweep.hit.Count, sweep.medal.Count));
        var stored = peer.Stored;
        // Attempts are used up before invitations: 5 runs take all 3 attempts and 2 of the 4
        // invitations, which leaves 0 and 2.
        Assert.Equal((0, 2L), (stored.m_t_player.boss_num, stored.get_item_num(item_id.boss_invitation)));
        Assert.Equal(sweep.medal.Sum(), stored.get_att(e_player_attr.player_medal_point) - Medals);
        // The reply lists each run's damage, and the boss's own total for the player must be their
        // sum.
        Assert.Equal(sweep.hit.Sum(), peer.Ask<smsg_boss_look>(CMSG_BOSS_LOOK).myhit);
        // Two invitations are left, but use_item is not set, so they do not count.
        Assert.Equal(ERROR_BOSS_COUNT_LIMITED, peer.Status(CMSG_BOSS_SAODANG, new cmsg_boss_saodang { num = 3 }));
    }

    [Fact]
    public void A_task_is_claimed_once_and_a_tab_claims_all_that_wait_in_it()
    {
        var peer = Veteran(attempts: 10);
        peer.Ask<smsg_boss_saodang>(CMSG_BOSS_SAODANG, new cmsg_boss_saodang { num = 10 });
        var tasks = peer.Ask<smsg_boss_active_look>(CMSG_BOSS_ACTIVE_LOOK);
        Assert.Equal(tasks.ids.Count, tasks.nums.Count);

        var single = peer.Ask<smsg_active_reward>(CMSG_BOSS_ACTIVE_REWARD, new cmsg_active_reward { id = 201 });
        Assert.NotEmpty(single.types);
        // Taken after the first claim, so that only the two refused ones lie between the copies.
        var before = peer.Stored;
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_BOSS_ACTIVE_REWARD, new cmsg_active_reward { id = 201 }));
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_BOSS_ACTIVE_REWARD, new cmsg_active_reward { id = -5 }));
        Assert.Empty(drift.between(before, peer.Stored));

        // Here the id names a tab and not a task; the one claimed above is no longer among what it
        // pays.
        var all = peer.Ask<smsg_active_reward>(CMSG_BOSS_ACTIVE_REWARD, new cmsg_active_reward { id = 2 });
        Assert.Equal(3, all.types.Count);
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_BOSS_ACTIVE_REWARD, new cmsg_active_reward { id = 2 }));
    }

    [Theory]
    [InlineData(item_id.boss_token, 0)]
    [InlineData(item_id.boss_token, -3)]
    [InlineData(item_id.boss_token, 3)] // One more than held.
    [InlineData(item_id.boss_invitation, 1)] // Only the spoils are opened here.
    public void Spoils_that_are_not_held_or_not_spoils_are_not_opened(int item, int count)
    {
        var peer = Veteran(attempts: 10, spoils: 2);
        var before = peer.Stored;

        var request = new cmsg_item_apply { item_id = (uint)item, item_count = count };
        // Any error will do, as the cases are refused on different grounds.
        Assert.NotEqual(0, (int)peer.Status(CMSG_BOSS_ITEM_APPLY, request));
        Assert.Empty(drift.between(before, peer.Stored));

        // Opening exactly the two held succeeds, so the refusal before it has used up none.
        var opened = peer.Ask<smsg_item_apply>(
            CMSG_BOSS_ITEM_APPLY,
            new cmsg_item_apply { item_id = item_id.boss_token, item_count = 2 }
        );
        Assert.NotEmpty(opened.types);
        Assert.Equal(0, peer.Stored.get_item_num(item_id.boss_token));
    }

    [Fact]
    public void An_opening_asked_again_after_its_answer_was_lost_is_told_the_same_contents_opened_once()
    {
        var peer = Veteran(attempts: 10, spoils: 5);
        static smsg_item_apply Open(Peer by, int count) =>
            by.Ask<smsg_item_apply>(
                CMSG_BOSS_ITEM_APPLY,
                new cmsg_item_apply { item_id = item_id.boss_token, item_count = count }
            );
        void Lost() => peer.SideCounters[CMSG_BOSS_ITEM_APPLY]--;

        var first = Open(peer, 2);
        Lost();
        // Comparing the written bytes covers the whole message, not just chosen fields.
        Assert.Equal(Wire.Write(first), Wire.Write(Open(peer, 2)));
        // Five less two: the repeated request has taken nothing more.
        Assert.Equal(3, peer.Stored.get_item_num(item_id.boss_token));

        // Asked again for another count, or under the next counter, the spoils are opened anew.
        Lost();
        // The counter is the old one but the count is 1 instead of 2, so this is a new opening and
        // leaves 2; the next line leaves 1.
        Open(peer, 1);
        Open(peer, 1);
        Assert.Equal(1, peer.Stored.get_item_num(item_id.boss_token));

        // A fresh login forgets the last opening, whatever counter the new client starts from.
        var again = LogIn(peer.Account);
        // This is the number the old peer used for its last opening, also of one item. Counter and
        // count both match, so only the fresh login keeps it from being answered as a repeat.
        again.SideCounters[CMSG_BOSS_ITEM_APPLY] = peer.SideCounters[CMSG_BOSS_ITEM_APPLY] - 1;
        Open(again, 1);
        Assert.Equal(0, again.Stored.get_item_num(item_id.boss_token));
    }

    [Fact]
    public void At_midnight_the_day_is_settled_by_mail_and_the_rankings_begin_afresh()
    {
        var peer = Veteran(attempts: 10);
        peer.Ask<smsg_boss_saodang>(CMSG_BOSS_SAODANG, new cmsg_boss_saodang { num = 1 });
        // Far ahead of the bots, whatever they do until midnight.
        Server.Saves.Edit(realm => realm.State<WorldBoss>().Total[peer.Guid] = long.MaxValue / 2);
        // Taken before midnight, as the baseline for the letter's payment.
        var jewels = peer.Stored.m_t_player.jewel;

        Clock.Advance(TimeSpan.FromHours(12));
        peer.Ask<smsg_player_check>(CMSG_PLAYER_CHECK);
        // One in the morning: the fight is refused for the hour, but the letter must already be
        // there.
        Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(ERROR_BOSS_TIME, peer.Status(CMSG_BOSS_FIGHT_END));
        var letters = peer.Ask<smsg_post_look>(CMSG_POST_LOOK).posts;
        // Fails on a second letter as well as on none, so later requests of the same night must
        // not settle the day again.
        var letter = Assert.Single(letters, letter => letter.title == Data.get_t_language("boss_mail_title"));
        peer.Ask<smsg_post_get>(CMSG_POST_GET, new cmsg_post_get { post_guid = letter.guid });
        // The huge total makes the player first, and first place is paid from the first row;
        // value2 is the number of jewels.
        Assert.Equal(jewels + Data.m_dbc_boss_reward.rows[0].rewards[0].value2, peer.Stored.m_t_player.jewel);

        // With the 12 hours and the one before, this makes a full day, so it is noon again.
        Clock.Advance(TimeSpan.FromHours(11));
        var look = peer.Ask<smsg_boss_look>(CMSG_BOSS_LOOK);
        Assert.Equal((0L, 0), (look.myhit, look.rank));
    }

    /// <summary>
    /// A known starting balance, which tests subtract to find the medals earned.
    /// </summary>
    const int Medals = 1000;

    /// <summary>
    /// Changes the save before logging in, so that the login reply and the stored record both start
    /// from these numbers.
    /// </summary>
    Peer Veteran(int attempts, int invitations = 0, int spoils = 0)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            player =>
            {
                player.Record.boss_num = attempts;
                player.Player.set_att(e_player_attr.player_medal_point, Medals, notify: false);
                foreach (
                    var (item, count) in new[] { (item_id.boss_invitation, invitations), (item_id.boss_token, spoils) }
                )
                {
                    // Clears what the save brings along, because add_item adds to it; the player
                    // then holds exactly the count asked for, zero included.
                    player.Player.remove_item(item, int.MaxValue);
                    player.Player.add_item(item, count, notify: false);
                }
            }
        );
        return LogIn(account);
    }
}
