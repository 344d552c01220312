/*
 * Follows a tower run from request to stored record: floors are fought in groups of three, then
 * the group's chest and one bonus are taken before the climb goes on. Other tests cover resets,
 * the two sweeps, the one-time offers and the ranking. Climber writes the tower fields straight
 * into a veteran save, so a test can begin in the middle of a run without fighting its way there.
 * A refused request must leave the stored player as it was in the snapshot taken before it.
 */
namespace Sixfold.Server.Tests;

public class TowerTests : ServerTest
{
    [Fact]
    public void A_won_floor_pays_and_counts_its_stars_and_every_third_opens_a_chest_that_is_claimed_once()
    {
        var peer = Climber();
        for (var floor = 1; floor <= 3; floor++)
        {
            var fight = peer.Ask<smsg_ttt_fight_end>(CMSG_TTT_FIGHT_END, new cmsg_ttt_fight_end { nd = 3 });
            Assert.Equal((1, floor, 3), (fight.result, fight.index, fight.nd));
            Assert.Contains(resource_kind.alloy, fight.value1s);
        }
        // With three floors won and the group's chest and bonus still untaken, even the lowest
        // difficulty is refused.
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_TTT_FIGHT_END, new cmsg_ttt_fight_end { nd = 1 }));

        var gold = peer.Stored.m_t_player.gold;
        Assert.Equal(0, (int)peer.Status(CMSG_TTT_REWARD));
        Assert.True(peer.Stored.m_t_player.gold > gold);
        var before = peer.Stored;
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_TTT_REWARD));
        Assert.Empty(drift.between(before, peer.Stored));

        var offer = peer.Ask<smsg_ttt_value_look>(CMSG_TTT_VALUE_LOOK);
        // Looking twice must give the same ids, or a player could look again until a better offer
        // came.
        Assert.Equal(offer.ids, peer.Ask<smsg_ttt_value_look>(CMSG_TTT_VALUE_LOOK).ids);
        Assert.Equal(0, (int)peer.Status(CMSG_TTT_VALUE, new cmsg_ttt_value { index = 2 }));
        // Taking the third bonus leaves no stars to spend and records one id, after which another
        // choice from the same offer is refused.
        Assert.Equal((0, 1), (peer.Stored.m_t_player.ttt_star, peer.Stored.m_t_player.ttt_reward_ids.Count));
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_TTT_VALUE, new cmsg_ttt_value { index = 0 }));
    }

    /// <summary>
    /// 0 and 4 lie just outside the range of 1 to 3; the other two cover a negative and the largest
    /// number a client can send.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_difficulty_that_is_not_one_to_three_is_refused(int difficulty)
    {
        var peer = Climber();
        var before = peer.Stored;

        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_TTT_FIGHT_END, new cmsg_ttt_fight_end { nd = difficulty }));
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MinValue)]
    public void A_bonus_at_no_place_on_offer_is_refused(int place)
    {
        // Three cleared floors give the run a bonus to choose, so it is the place that gets
        // refused: 3 is one past the last valid index, 2.
        var peer = Climber(cleared: 3);
        peer.Ask<smsg_ttt_value_look>(CMSG_TTT_VALUE_LOOK);
        var before = peer.Stored;

        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_TTT_VALUE, new cmsg_ttt_value { index = place }));
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void A_lost_run_fights_no_more_until_it_is_reset_and_resets_run_out()
    {
        // vip is set to 0 in place of Climber's 15 because the test needs the resets to run out
        // after the first, which costs 50 jewels.
        var peer = Climber(cleared: 3, dead: true, vip: 0);
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_TTT_FIGHT_END, new cmsg_ttt_fight_end { nd = 1 }));

        var jewels = peer.Stored.m_t_player.jewel;
        Assert.Equal(0, (int)peer.Status(CMSG_TTT_CZ));
        var record = peer.Stored.m_t_player;
        Assert.Equal(
            (0, 0, 0, jewels - 50),
            (record.ttt_dead, record.ttt_cur_stars.Count, record.ttt_can_reward, record.jewel)
        );

        var before = peer.Stored;
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_TTT_CZ));
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void The_sweeps_take_only_three_star_floors_and_pay_each_group_once()
    {
        // Six floors at three stars are two full groups, so each of the two sweeps below has
        // exactly one group to take.
        var peer = Climber(best: 6);
        var group = peer.Ask<smsg_ttt_sanxing>(CMSG_TTT_SANXING);
        // The closing entry with index 0 is no floor; it follows the three floors of the group. No
        // chest is left to claim afterwards, since ttt_can_reward is 0.
        Assert.Equal([1, 2, 3, 0], group.subs.Select(entry => entry.index));
        Assert.Equal((3, 0), (peer.Stored.m_t_player.ttt_cur_stars.Count, peer.Stored.m_t_player.ttt_can_reward));

        // The group's bonus comes first.
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_TTT_SAODANG));
        peer.Ask<smsg_ttt_value_look>(CMSG_TTT_VALUE_LOOK);
        peer.Status(CMSG_TTT_VALUE, new cmsg_ttt_value { index = 0 });

        var ahead = peer.Ask<smsg_ttt_sanxing>(CMSG_TTT_SAODANG);
        Assert.Equal([4, 5, 6, 0], ahead.subs.Select(entry => entry.index));
        Assert.True(ahead.subs[^1].nd > 0);
        var before = peer.Stored;
        // Both sweeps are refused now that floor 6, the last one with three stars on record, is
        // behind the player.
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_TTT_SAODANG));
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_TTT_SANXING));
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void A_treasure_or_a_star_offer_is_sold_once_and_not_without_an_offer()
    {
        var peer = Climber(offer: 1, best: 6);
        Assert.NotEmpty(peer.Ask<smsg_huodong_reward>(CMSG_TTT_BAOZANG).types);
        var before = peer.Stored;
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_TTT_BAOZANG));

        var buy = new cmsg_shop_buy { item_id = 1, num = 1 };
        Assert.Equal(0, (int)peer.Status(CMSG_TTT_SHOP_MUBIAO, buy));
        Assert.Contains(1, peer.Stored.m_t_player.ttt_shop_rewards);
        // The snapshot is taken again because the purchase rightly changed the save; the three
        // refusals below are measured from here.
        before = peer.Stored;
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_TTT_SHOP_MUBIAO, buy));
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_TTT_SHOP_MUBIAO, new cmsg_shop_buy { item_id = 2, num = 1 })); // 60 stars.
        Assert.Equal(
            ERROR_BUY_TIMES_LIMITED,
            peer.Status(CMSG_TTT_SHOP_MUBIAO, new cmsg_shop_buy { item_id = 1, num = 0 })
        );
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void The_ranking_is_by_best_stars_in_all()
    {
        var peer = Climber(best: 6);
        var list = peer.Ask<smsg_rank_view>(CMSG_RANK_TTT_VIEW, new cmsg_rank_view { type = 5 }).rank_list;
        var place = list.player_guid.IndexOf(peer.Guid);
        // Six floors at three stars each make 18. A player missing from the list would give place
        // -1 and fail the test at this index.
        Assert.Equal(18, list.value[place]);
        Assert.Equal(list.value.OrderByDescending(stars => stars), list.value);
    }

    /// <summary>
    /// Cleared floors belong to the current run and best floors to the record that sweeps and
    /// ranking read; both are seeded at three stars a floor. For example, cleared: 3 gives three
    /// entries in ttt_cur_stars and 9 in ttt_star.
    /// </summary>
    Peer Climber(int cleared = 0, bool dead = false, int vip = 15, int offer = 0, int best = 0)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            player =>
            {
                var record = player.Record;
                // The veteran save's own record is emptied first, so that the number of best
                // floors is exactly what the test asked for.
                record.ttt_last_stars.Clear();
                record.ttt_last_stars.AddRange(Enumerable.Repeat(3, best));
                record.ttt_cur_stars.AddRange(Enumerable.Repeat(3, cleared));
                record.ttt_star = 3 * cleared;
                (record.ttt_dead, record.vip, record.ttt_mibao) = (dead ? 1 : 0, vip, offer);
            }
        );
        return LogIn(account);
    }
}
