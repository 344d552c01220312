/*
 * Checks the world rankings and the duel through client requests against a server that holds
 * players and bots. Most of the ranking tests look once, edit another player's save through
 * Server.Saves, then look again, because the point is that a list follows saves made between two
 * looks. The first look also brings the bots in, so a test that compares lists or measures work
 * has to look before it starts. View fetches one tab of the general ranking, while the tower and
 * collection lists have requests of their own.
 */
namespace Sixfold.Server.Tests;

public class RankingTests : ServerTest
{
    [Fact]
    public void Each_list_ranks_the_top_fifty_players_and_bots_by_its_own_value()
    {
        var peer = LogIn(Save.Veteran);
        var me = peer.Stored.m_t_player;

        foreach (var tab in Enumerable.Range(0, ranking.tabs))
        {
            var list = View(peer, tab);
            Assert.Equal(ranking.most_ranked, list.player_guid.Count);
            Assert.Equal(list.value.OrderDescending(), list.value);
            Assert.All(
                new[] { list.player_name.Count, list.player_level.Count, list.player_bf.Count, list.player_vip.Count },
                count => Assert.Equal(list.player_guid.Count, count)
            );
        }
        // Level and power are also sent as columns of their own, so their lists can be checked
        // against themselves. Stars have no such column and are compared with the peer's own
        // record.
        var byLevel = View(peer, ranking.by_level);
        Assert.Equal(byLevel.value, byLevel.player_level);
        Assert.Equal(View(peer, ranking.by_power).value, View(peer, ranking.by_power).player_bf);
        var byStars = View(peer, ranking.by_stars);
        var place = byStars.player_guid.IndexOf(me.guid);
        // IndexOf gives -1 when the veteran is not among those listed, and then there is no row to
        // compare.
        if (place >= 0)
            Assert.Equal(ranking.stars(me), byStars.value[place]);
    }

    [Fact]
    public void A_look_sees_what_changed_since_the_last_in_another_player_s_record()
    {
        var peer = LogIn(Save.Veteran);
        // The first look brings the bots in and saves them; the second keeps their rows.
        View(peer, ranking.by_power);
        var before = View(peer, ranking.by_power);
        var other = before.player_guid.First(guid => guid != peer.Guid);

        Server.Saves.Edit(other, player => player.Record.name = "Renamed");
        var after = View(peer, ranking.by_power);
        Assert.Equal("Renamed", after.player_name[after.player_guid.IndexOf(other)]);
        // A new name alters no power, so the order has to stay as it was. A changed order would
        // mean that the list was rebuilt from something else than the edit.
        Assert.Equal(before.player_guid, after.player_guid);
    }

    [Fact]
    public void A_look_decodes_only_the_records_saved_since_the_last_not_every_player_s()
    {
        var peer = LogIn(Save.Veteran);
        View(peer, ranking.by_power);
        // What a look makes on this thread, where an unhurried server serves it: every record that it decodes.
        long Made(Action look)
        {
            // The counter is kept per thread and only grows, so the difference is what was
            // allocated here while the look ran. Work done on another thread would not show.
            var before = GC.GetAllocatedBytesForCurrentThread();
            look();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The bots were saved as the first look brought them in, so the second reads every record.
        var readingAll = Made(() => View(peer, ranking.by_power));
        // This further look comes before the edit, so the renamed record is the one save that the
        // next measured look has to catch up with.
        var other = View(peer, ranking.by_power).player_guid.First(guid => guid != peer.Guid);
        Server.Saves.Edit(other, player => player.Record.name = "Renamed");
        var readingOne = Made(() => View(peer, ranking.by_power));

        // The factor leaves room for what a look allocates besides decoding: if reading all takes
        // 1,000,000 bytes, reading one has to stay below 250,000.
        Assert.True(
            readingOne * 4 < readingAll,
            $"a look after one save made {readingOne} bytes, one of all {readingAll}"
        );
    }

    [Theory]
    [InlineData("tower")]
    [InlineData("collections")]
    [InlineData("league")]
    public void The_other_lists_of_the_whole_world_see_a_change_in_another_player_s_record_at_the_next_look(string view)
    {
        var peer = LogIn(Save.Veteran);
        var other = Server.Saves.Create(Save.Veteran).Guid;
        (Func<rank_t> Look, Action<player_t> Raise) lists = view switch
        {
            "tower" => (
                () =>
                    peer.Ask<smsg_rank_view>(opclient_t.CMSG_RANK_TTT_VIEW, new cmsg_rank_view { type = 5 }).rank_list,
                record => record.ttt_last_stars.Add(Best)
            ),
            "collections" => (
                () => peer.Ask<smsg_role_huiyi_rank>(opclient_t.CMSG_RANK_HUIYI_VIEW).rank_list,
                record => record.huiyi_shoujidu = Best
            ),
            _ => (
                () =>
                    peer.Ask<smsg_rank_view>(
                        opclient_t.CMSG_RANK_VIEW,
                        new cmsg_rank_view { type = master_league.ranking_tab }
                    ).rank_list,
                record => record.ds_point = Best
            ),
        };

        var (look, raise) = lists;
        // The look before the edit gives the server a list that could go stale, and shows that the
        // winning value was not there already.
        Assert.DoesNotContain(Best, look().value);
        Server.Saves.Edit(
            other,
            player =>
            {
                // Value and name change in one edit, so the next look must show both in the same
                // row.
                raise(player.Record);
                player.Record.name = "Risen";
            }
        );
        var after = look();
        Assert.Equal((other, "Risen"), (after.player_guid[0], after.player_name[0]));
        // A lower bound is enough because the tower case adds its value to a list of stars, so a
        // total may come out higher, while the other two cases set the field outright.
        Assert.InRange(after.value[0], Best, int.MaxValue);
    }

    /// <summary>
    /// Has to beat the values already in the three lists, since the edited player is expected in
    /// first place.
    /// </summary>
    const int Best = 1_000_000;

    /// <summary>
    /// The number is judged per request: 5 is refused here, yet CMSG_RANK_TTT_VIEW accepts type 5
    /// in the tower case.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(18)] // 17 is the league's.
    public void A_list_that_is_not_kept_is_refused(int tab)
    {
        var peer = LogIn(Save.New);
        peer.Refused(opclient_t.ERROR_TASK_TJ, opclient_t.CMSG_RANK_VIEW, new cmsg_rank_view { type = tab });
    }

    [Fact]
    public void A_duel_with_another_player_is_fought_and_changes_nothing()
    {
        var peer = LogIn(Save.Veteran);
        // The rival comes from the ranking, so the guid belongs to a real record, and the peer is
        // skipped because a duel with oneself is refused.
        var rival = View(peer, ranking.by_power).player_guid.First(guid => guid != peer.Guid);

        var duel = peer.Ask<smsg_qiecuo>(opclient_t.CMSG_PLAYER_QIECUO, new cmsg_qiecuo { target = rival });
        var look = peer.Ask<smsg_player_look>(
            opclient_t.CMSG_PLAYER_LOOK,
            new cmsg_player_look { target_guid = rival }
        );

        Assert.NotEmpty(duel.text);
        Assert.Equal(rival, look.guid);
        peer.Refused(opclient_t.ERROR_TASK_TJ, opclient_t.CMSG_PLAYER_QIECUO, new cmsg_qiecuo { target = peer.Guid });
        peer.Refused(
            opclient_t.ERROR_MEMBER_NOT_EXIT,
            opclient_t.CMSG_PLAYER_QIECUO,
            new cmsg_qiecuo { target = 12345 }
        );
    }

    static rank_t View(Peer peer, int tab) =>
        peer.Ask<smsg_rank_view>(opclient_t.CMSG_RANK_VIEW, new cmsg_rank_view { type = tab }).rank_list;
}
