/*
 * Drives the weekly hunt through a logged-in peer and checks the answers against the stored
 * record. Tests get their peer from Hunter, which plants tries and jewels in a veteran save before
 * login. A test that edits the save later logs in again and goes on with the new peer. Refusals
 * are proved in two parts: a status other than 0, and an empty drift between copies of the record
 * taken before and after the request.
 */
namespace Sixfold.Server.Tests;

public class LadderTests : ServerTest
{
    [Fact]
    public void A_win_uses_a_try_pays_points_and_greys_the_rival_until_the_next_refresh()
    {
        // The hunter starts with the default 15 tries, the figure that the loop's bound and the
        // later subtraction rest on.
        var peer = Hunter();
        var view = peer.Ask<smsg_pvp_view>(CMSG_PVP_VIEW);
        Assert.Equal(hunter_ladder.offered, view.player_guids.Count);
        Assert.Equal(view.player_guids, peer.Ask<smsg_pvp_view>(CMSG_PVP_VIEW).player_guids);

        // A loss leaves the rival on offer, so the hunt goes on until a win.
        var fights = new List<smsg_pvp_fight_end>();
        // With no fight yet, LastOrDefault gives null, which is not 1, so the first round runs.
        // The loop ends at the first win or when all 15 tries are spent.
        while (fights.Count < 15 && fights.LastOrDefault()?.result != 1)
        {
            fights.Add(peer.Ask<smsg_pvp_fight_end>(CMSG_PVP_FIGHT_END, new cmsg_pvp_fight_end { index = 0 }));
            var beaten = peer.Ask<smsg_pvp_view>(CMSG_PVP_VIEW).player_wins[0];
            Assert.Equal(fights[^1].result == 1 ? 1 : 0, beaten);
        }

        var record = peer.Stored.m_t_player;
        Assert.Equal(1, fights[^1].result);
        // A loss costs a try as a win does: two losses and then a win make three fights and leave
        // 12.
        Assert.Equal(15 - fights.Count, record.pvp_num);
        // Only the win counts in pvp_hit, while pvp_total adds up the points of all the fights,
        // lost ones included.
        Assert.Equal((1, fights.Sum(fight => fight.pvp_point)), (record.pvp_hit, record.pvp_total));
        var before = peer.Stored;
        Assert.NotEqual(0, (int)peer.Status(CMSG_PVP_FIGHT_END, new cmsg_pvp_fight_end { index = 0 }));
        Assert.Empty(drift.between(before, peer.Stored));

        Assert.All(peer.Ask<smsg_pvp_view>(CMSG_PVP_REFRESH).player_wins, beaten => Assert.Equal(0, beaten));
        var ranking = peer.Ask<smsg_rank_view>(CMSG_PVP_RANK, new cmsg_rank_view());
        Assert.Equal(ranking.rank_list.value.OrderByDescending(points => points), ranking.rank_list.value);
    }

    [Theory]
    [InlineData(-1, 15, 0)]
    [InlineData(3, 15, 0)]
    [InlineData(int.MaxValue, 15, 0)]
    [InlineData(0, 0, 0)] // No tries.
    [InlineData(0, 15, 4)] // On Friday there is no hunt.
    public void A_fight_off_the_offer_without_tries_or_off_the_hunting_days_is_refused(int index, int tries, int days)
    {
        var peer = Hunter(tries);
        // The view comes first so that an offer stands, and the refusal then comes from the index,
        // the tries or the day. The clock moves only afterwards; the row with 4 days depends on
        // the weekday at which the test clock starts.
        peer.Ask<smsg_pvp_view>(CMSG_PVP_VIEW);
        Clock.Advance(TimeSpan.FromDays(days));
        var before = peer.Stored;

        Assert.NotEqual(0, (int)peer.Status(CMSG_PVP_FIGHT_END, new cmsg_pvp_fight_end { index = index }));

        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void Ten_refreshes_are_free_and_the_next_costs_ten_jewels_or_is_refused_without_them()
    {
        var peer = Hunter(jewels: 10);
        for (var refresh = 0; refresh < hunter_ladder.free_refreshes; refresh++)
            peer.Ask<smsg_pvp_view>(CMSG_PVP_REFRESH);
        // The free refreshes raise the counter to 10 and leave the jewels alone. The eleventh
        // takes 10 jewels and leaves the counter at 10, so the twelfth finds 0 jewels and is
        // refused.
        Assert.Equal((10, 10), (peer.Stored.m_t_player.pvp_refresh_num, peer.Stored.m_t_player.jewel));

        peer.Ask<smsg_pvp_view>(CMSG_PVP_REFRESH);
        Assert.Equal((10, 0), (peer.Stored.m_t_player.pvp_refresh_num, peer.Stored.m_t_player.jewel));
        Assert.NotEqual(0, (int)peer.Status(CMSG_PVP_REFRESH));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    [InlineData(int.MaxValue)]
    [InlineData(999)] // Beyond what the VIP level allows.
    public void Buying_no_tries_a_negative_number_or_too_many_is_refused(int count)
    {
        // The purse is full so that the small counts cannot fail for want of jewels.
        var peer = Hunter(jewels: 100_000);
        var before = peer.Stored;

        Assert.NotEqual(0, (int)peer.Status(CMSG_PVP_BUY, new cmsg_shop_buy { num = count }));

        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void Bought_tries_cost_the_sum_of_their_places_in_the_price_table()
    {
        var peer = Hunter(jewels: 100_000);
        Server.Saves.Edit(peer.Guid, player => player.Record.pvp_buy_num = 1);
        peer = LogIn(peer.Account);
        // One try was bought before, so the next three are the second, third and fourth: Range(2,
        // 3) gives 2, 3 and 4. Tries go from 15 to 18 and purchases from 1 to 4.
        var price = Enumerable.Range(2, 3).Sum(nth => Data.get_t_price(nth)!.hunter_assembly);

        peer.Send(CMSG_PVP_BUY, new cmsg_shop_buy { num = 3 });

        var record = peer.Stored.m_t_player;
        Assert.Equal((100_000 - price, 18, 4), (record.jewel, record.pvp_num, record.pvp_buy_num));
    }

    [Fact]
    public void A_task_is_paid_once_when_its_wins_are_in_and_never_before()
    {
        var peer = Hunter();
        Assert.NotEqual(0, (int)peer.Status(CMSG_PVP_ACTIVE, new cmsg_active_reward { id = 1 }));
        // One win is what task 1 asks for. Setting lieren_point to 0 makes the 30 read below the
        // task's pay alone.
        Server.Saves.Edit(peer.Guid, player => (player.Record.pvp_hit, player.Record.lieren_point) = (1, 0));
        peer = LogIn(peer.Account);

        peer.Send(CMSG_PVP_ACTIVE, new cmsg_active_reward { id = 1 });
        // Taken after the paid claim, so the comparison at the end covers the repeated claim and
        // the unknown id 99, neither of which may change the record.
        var before = peer.Stored;
        Assert.NotEqual(0, (int)peer.Status(CMSG_PVP_ACTIVE, new cmsg_active_reward { id = 1 }));
        Assert.NotEqual(0, (int)peer.Status(CMSG_PVP_ACTIVE, new cmsg_active_reward { id = 99 }));

        Assert.Equal(30, before.m_t_player.lieren_point);
        Assert.Equal([1], before.m_t_player.pvp_hit_ids);
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void A_new_week_mails_each_hunter_the_reward_of_the_rank_and_starts_afresh()
    {
        var peer = Hunter();
        peer.Ask<smsg_pvp_view>(CMSG_PVP_VIEW);
        // The points are written straight to the realm's board, since the rank at the week's end,
        // and with it the amount in the letter, depends on them.
        Server.Saves.Edit(peer.Guid, player => HunterBoard.Of(player.Realm).Points[player.Guid] = 100_000);

        Clock.Advance(TimeSpan.FromDays(7));
        peer = LogIn(peer.Account);
        var ranking = peer.Ask<smsg_rank_view>(CMSG_PVP_RANK, new cmsg_rank_view());

        Assert.DoesNotContain(peer.Guid, ranking.rank_list.player_guid);
        // Assert.Single with a filter fails on a second letter of this title as well as on a
        // missing one, so a reward mailed twice would show.
        var letter = Assert.Single(
            peer.Ask<smsg_post_look>(CMSG_POST_LOOK).posts,
            post => post.title == "The week's hunt"
        );
        Assert.Contains(letter.value2, amount => amount == 600);
    }

    [Fact]
    public void The_veteran_wins_about_half_its_fights_against_rivals_near_its_power()
    {
        // Bots hold gear, pets, titles and memories as their crews were kept; all of it counts in the power that
        // rivals are matched by, so none of it tilts the hunt.
        var peer = Hunter(tries: 300, jewels: 100_000);
        var (wins, fights) = (0, 0);
        for (var round = 0; round < 40; round++)
        {
            // A refresh at the start of each round brings rivals not yet beaten, so each index can
            // be fought once. The jewels pay for the refreshes beyond the free ones.
            var offer = peer.Ask<smsg_pvp_view>(CMSG_PVP_REFRESH);
            for (var index = 0; index < offer.player_guids.Count; index++, fights++)
            {
                var fight = new cmsg_pvp_fight_end { index = index };
                wins += peer.Ask<smsg_pvp_fight_end>(CMSG_PVP_FIGHT_END, fight).result == 1 ? 1 : 0;
            }
        }
        // The bounds are whole numbers: 120 fights, for example, would allow from 42 to 78 wins.
        Assert.InRange(wins, fights * 35 / 100, fights * 65 / 100);
    }

    Peer Hunter(int tries = 15, int jewels = 0)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(account.Guid, player => (player.Record.pvp_num, player.Record.jewel) = (tries, jewels));
        return LogIn(account);
    }
}
