/*
 * Tests the master league, whose traffic runs over two links: matches are asked for and pushed on
 * the team line, while results, purchases and goals go through the peer's own requests. Entered
 * prepares a veteran, opens the team line and reads the greeting off it, so later frames are
 * answers to what a test sends. The id of a pushed fight ties the links together, because the peer
 * must send it back to have the result booked. Enter opens a further line just to read the entry
 * message.
 */
using cmsg_enter_world = protocol.team.cmsg_enter_world;
using smsg_enter_world = protocol.team.smsg_enter_world;
using smsg_fight_ds = protocol.team.smsg_fight_ds;

namespace Sixfold.Server.Tests;

public class LeagueTests : ServerTest
{
    [Fact]
    public void A_match_is_fought_at_once_and_its_result_is_booked_once_after_which_the_cooldown_holds()
    {
        // A single count is given so that booking one result visibly brings ds_reward_num down to
        // 0.
        var (peer, line) = Entered(counts: 1);

        var frames = line.Send(CMSG_DS_MATCH).Frames();
        // The order matters: the fight is read from the second frame, after the match notice.
        Assert.Equal([SMSG_DS_MATCH, SMSG_DS_FIGHT_END], frames.Select(frame => frame.Opcode));
        var fight = Wire.Read<smsg_fight_ds>(frames[1].Body);
        Assert.True(fight.bf > 0 && fight.cd_time > 0);

        var result = peer.Ask<smsg_ds_fight_end>(CMSG_DS_FIGHT_END, new cmsg_ds_fight { id = fight.id });
        var record = peer.Stored.m_t_player;
        Assert.Equal(fight.result > 0 ? master_league.win_points : master_league.loss_points, result.point);
        // A loss can bring points below zero, but the stored total stops at 0, hence the Math.Max.
        Assert.Equal((1, 0, Math.Max(0, result.point)), (record.ds_hit, record.ds_reward_num, record.ds_point));
        Assert.Equal(result.duanwei, record.ds_duanwei);

        var before = peer.Stored;
        // The same id is refused the second time, so a result cannot be booked twice. The new
        // match request gets only the cooldown frame, and neither attempt changes the record.
        Assert.NotEqual(0, (int)peer.Status(CMSG_DS_FIGHT_END, new cmsg_ds_fight { id = fight.id }));
        Assert.Equal([SMSG_DS_MATCH_CD], line.Send(CMSG_DS_MATCH).Frames().Select(frame => frame.Opcode));
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void Clearing_the_cooldown_costs_a_jewel_a_five_seconds_begun_and_one_more()
    {
        // The counts stay at 0 here and matches are still fought, so a match does not need a count
        // left.
        var (peer, line) = Entered(jewels: 100);
        var fight = Wire.Read<smsg_fight_ds>(line.Send(CMSG_DS_MATCH).Frames()[1].Body);
        Clock.Advance(TimeSpan.FromSeconds(23)); // 37 seconds left.

        // 37 seconds hold seven whole fives, and one jewel more makes 8, which leaves 92 of the
        // 100.
        var charged = peer.Ask<smsg_huodong_fanpai>(CMSG_DS_TIME_BUY).id;

        Assert.Equal((8, 92), (charged, peer.Stored.m_t_player.jewel));
        // With the cooldown gone there is nothing left to clear, so a second purchase is refused.
        Assert.NotEqual(0, (int)peer.Status(CMSG_DS_TIME_BUY));
        peer.Ask<smsg_ds_fight_end>(CMSG_DS_FIGHT_END, new cmsg_ds_fight { id = fight.id });
        Assert.Equal(SMSG_DS_FIGHT_END, line.Send(CMSG_DS_MATCH).Frames()[^1].Opcode);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(99)] // Beyond what the VIP level allows.
    public void Buying_no_counts_negative_counts_or_too_many_is_refused(int count)
    {
        // Jewels are plentiful, so the small counts are not refused for their price.
        var (peer, _) = Entered(jewels: 100_000);
        var before = peer.Stored;

        Assert.NotEqual(0, (int)peer.Status(CMSG_DS_FIGHT_BUY, new cmsg_shop_buy { num = count }));

        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void A_goal_is_paid_once_when_its_fights_are_in()
    {
        var (peer, _) = Entered();
        Assert.NotEqual(0, (int)peer.Status(CMSG_DS_ACTIVE, new cmsg_active_reward { id = 1 }));
        Server.Saves.Edit(peer.Guid, player => player.Record.ds_hit = 1);
        peer = LogIn(peer.Account);
        // Read after the login, so that the difference of 50 measures the claim and nothing that
        // came before it.
        var jewels = peer.Stored.m_t_player.jewel;

        peer.Send(CMSG_DS_ACTIVE, new cmsg_active_reward { id = 1 });
        var before = peer.Stored;
        Assert.NotEqual(0, (int)peer.Status(CMSG_DS_ACTIVE, new cmsg_active_reward { id = 1 }));
        Assert.NotEqual(0, (int)peer.Status(CMSG_DS_ACTIVE, new cmsg_active_reward { id = 999 }));

        Assert.Equal(jewels + 50, before.m_t_player.jewel);
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void The_rankings_of_this_star_and_of_all_stars_list_the_bots_of_the_season_best_first()
    {
        var (peer, line) = Entered();

        var here = peer.Ask<smsg_rank_view>(CMSG_RANK_VIEW, new cmsg_rank_view { type = master_league.ranking_tab });
        var everywhere = Wire.Read<smsg_rank_view>(Assert.Single(line.Send(CMSG_VIEW_DS_RANK).Frames()).Body);

        // The order check below would pass on an empty list, so the list must first be shown to
        // hold something.
        Assert.NotEmpty(here.rank_list.value);
        Assert.Equal(here.rank_list.value.OrderByDescending(points => points), here.rank_list.value);
        Assert.Equal(here.rank_list.player_guid, everywhere.rank_list.player_guid);
        // The peer has entered but fought no match, and entering alone does not put it on the
        // list.
        Assert.DoesNotContain(peer.Guid, here.rank_list.player_guid);
    }

    [Fact]
    public void A_result_that_no_match_pushed_is_refused()
    {
        var (peer, _) = Entered();
        var before = peer.Stored;

        // No match was asked for on this line, so neither 0 nor an arbitrary id may find a result
        // to book.
        Assert.NotEqual(0, (int)peer.Status(CMSG_DS_FIGHT_END, new cmsg_ds_fight { id = 0 }));
        Assert.NotEqual(0, (int)peer.Status(CMSG_DS_FIGHT_END, new cmsg_ds_fight { id = 12345 }));

        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void A_new_season_clears_the_points_lowers_the_tier_and_says_so_at_the_next_entry()
    {
        var (peer, _) = Entered();
        Server.Saves.Edit(peer.Guid, player => (player.Record.ds_point, player.Record.ds_duanwei) = (900, 4));
        peer = LogIn(peer.Account);
        // Entering once in the old season makes the next entry, seven days later, the first of the
        // new one.
        Enter(peer);

        Clock.Advance(TimeSpan.FromDays(7));
        peer = LogIn(peer.Account);
        var world = Enter(peer);

        // The message carries the old tier 4 beside the new tier 2, with the 900 points back at 0.
        // The next entry no longer reports the reset, so it is told once.
        Assert.Equal((true, 4, 2, 0), (world.sreset, world.soduanwei, world.sduanwei, world.spoint));
        Assert.False(Enter(peer).sreset);
    }

    /// <summary>
    /// Each call opens a new team line, and Assert.Single fails if the entry message is missing or
    /// comes twice.
    /// </summary>
    static smsg_enter_world Enter(Peer peer) =>
        Assert.Single(
            peer.Open(
                    ServiceKind.Team,
                    CMSG_ENTER_TEAM_SERVER,
                    new cmsg_enter_world
                    {
                        guid = peer.Guid,
                        sig = peer.Login.sig,
                        type = 1,
                    }
                )
                .Heard<smsg_enter_world>()
        );

    (Peer, Peer.Line) Entered(int counts = 0, int jewels = 0)
    {
        var account = Server.Saves.Create(Save.Veteran);
        // The save is edited before the login, so the session starts from these values.
        Server.Saves.Edit(
            account.Guid,
            player => (player.Record.ds_reward_num, player.Record.jewel) = (counts, jewels)
        );
        var peer = LogIn(account);
        var line = peer.Open(
            ServiceKind.Team,
            CMSG_ENTER_TEAM_SERVER,
            new cmsg_enter_world
            {
                guid = peer.Guid,
                sig = peer.Login.sig,
                type = 1,
            }
        );
        // Reading the greeting here also takes it off the line; otherwise the tests that count
        // frames would find one too many.
        Assert.Single(line.Frames());
        return (peer, line);
    }
}
