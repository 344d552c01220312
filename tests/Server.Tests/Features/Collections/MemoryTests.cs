/*
 * Drives the memory album and what surrounds it: activating, starring and resetting a memory,
 * dealing and picking cards, draws, the memory shop and the collection ranking. Collector builds
 * the save with a number of copies of each album piece, jewels and shop points, and logs in. The
 * tests then send requests and compare the stored player with the rules of the shared memory
 * classes. Order matters: a memory is activated before it is starred, and cards are dealt before a
 * pick or a redraw.
 */
namespace Sixfold.Server.Tests;

public class MemoryTests : ServerTest
{
    // Life Aboard is the set of the first three pieces of the album.
    const int LifeAboard = 1;
    static readonly int[] Set = [90010001, 90010002, 90010003];

    [Fact]
    public void A_memory_is_activated_starred_and_reset_as_the_client_books_it()
    {
        var peer = Collector(pieces: 2, jewels: 60);

        peer.Send(CMSG_ROLE_HUIYI_JIHUO, Memory(LifeAboard));
        peer.Send(CMSG_ROLE_HUIYI_STAR, Memory(LifeAboard));
        // This state is kept from before the reset, so that both sides of the reset can be
        // compared below.
        var starred = peer.Stored;
        peer.Send(CMSG_ROLE_HUIYI_RESET, Memory(LifeAboard));

        var stored = peer.Stored;
        // Activation is worth 3 collection points and the first star 3 more, which makes 6. The
        // ranking test below reaches 9 with a second star.
        Assert.Equal(
            (1, 6, 6),
            (
                memory_album.stars(starred, LifeAboard),
                starred.m_t_player.huiyi_shoujidu,
                starred.m_t_player.huiyi_shoujidu_top
            )
        );
        // The reset takes the star's 3 points away but leaves the activation's 3, and the top
        // value stays at 6. Jewels go from 60 to 10, so the run costs 50.
        Assert.Equal(
            (0, 3, 6, 10),
            (
                memory_album.stars(stored, LifeAboard),
                stored.m_t_player.huiyi_shoujidu,
                stored.m_t_player.huiyi_shoujidu_top,
                stored.m_t_player.jewel
            )
        );
        // Collector gave two copies of each piece, and one of each is left after all three steps.
        Assert.All(Set, piece => Assert.Equal(1, stored.get_item_num(piece)));
        Assert.True(stored.m_t_player.bf < starred.m_t_player.bf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_memory_that_does_not_exist_is_refused(int id)
    {
        // Pieces and jewels are the same as in the test that succeeds, so the id is the reason for
        // the refusal.
        var peer = Collector(pieces: 2, jewels: 60);
        foreach (var opcode in new[] { CMSG_ROLE_HUIYI_JIHUO, CMSG_ROLE_HUIYI_STAR, CMSG_ROLE_HUIYI_RESET })
            peer.Refused(ERROR_ITEM_NULL, opcode, Memory(id));
    }

    [Fact]
    public void A_memory_is_activated_once_and_reset_only_with_stars()
    {
        var peer = Collector(pieces: 2, jewels: 60);
        peer.Send(CMSG_ROLE_HUIYI_JIHUO, Memory(LifeAboard));

        peer.Refused(ERROR_ITEM_NULL, CMSG_ROLE_HUIYI_JIHUO, Memory(LifeAboard));
        // The memory is active but has no star yet, so there is nothing to reset even though the
        // jewels would cover it.
        peer.Refused(ERROR_ITEM_NULL, CMSG_ROLE_HUIYI_RESET, Memory(LifeAboard));
    }

    [Fact]
    public void Only_a_dealt_card_is_picked_and_only_once()
    {
        var peer = Collector(pieces: 0, jewels: 0);
        // Nothing has been dealt yet, so even the id of a real piece is refused.
        peer.Refused(ERROR_ITEM_NULL, CMSG_ROLE_HUIYI_FANPAI, Pick(90010001));

        var dealt = peer.Ask<smsg_role_huiyi_zhanpu>(CMSG_ROLE_HUIYI_ZHANPU);
        // Looks for a piece that is missing from this deal. First throws if the deal held all six
        // candidates.
        var stranger = Set.Concat([90010004, 90010005, 90010006]).First(piece => !dealt.ids.Contains(piece));
        foreach (var id in new[] { stranger, 0, -1, int.MaxValue })
            peer.Refused(ERROR_ITEM_NULL, CMSG_ROLE_HUIYI_FANPAI, Pick(id));

        // This pick still goes through after the four refused ones, so a refused pick does not use
        // up the deal.
        peer.Send(CMSG_ROLE_HUIYI_FANPAI, Pick(dealt.ids[1]));
        var points = peer.Stored.m_t_player.huiyi_point;
        // Collector starts with 0 points, so the stored total equals what this one card pays.
        Assert.Equal(Data.get_t_huiyi_destiny(dealt.ids[1])!.huiyi_point, points);
        peer.Refused(ERROR_ITEM_NULL, CMSG_ROLE_HUIYI_FANPAI, Pick(dealt.ids[1]));
    }

    [Fact]
    public void Three_redraws_are_free_and_the_fourth_costs_jewels()
    {
        var peer = Collector(pieces: 0, jewels: 150);
        // A redraw needs a deal to change, so it is refused before the first one.
        peer.Refused(ERROR_ITEM_NULL, CMSG_ROLE_HUIYI_GAIYUN);
        peer.Send(CMSG_ROLE_HUIYI_ZHANPU);
        for (var i = 0; i < memory_divination.free_redraws; i++)
            peer.Send(CMSG_ROLE_HUIYI_GAIYUN);
        Assert.Equal(150, peer.Stored.m_t_player.jewel);

        peer.Send(CMSG_ROLE_HUIYI_GAIYUN);
        // The paid redraw takes 100 of the 150 jewels, and the counter stays at the three free
        // ones. The 50 left are too few for the next, which is refused for want of jewels.
        Assert.Equal((50, 3), (peer.Stored.m_t_player.jewel, peer.Stored.m_t_player.huiyi_gaiyun_num));
        peer.Refused(ERROR_JEWEL, CMSG_ROLE_HUIYI_GAIYUN);
    }

    [Fact]
    public void The_days_divinations_run_out()
    {
        var peer = Collector(pieces: 0, jewels: 0);
        // The allowance is read before the loop and must be exact: that many deals pass, with no
        // pick needed between them, and one more is refused.
        var allowance = memory_divination.allowance(peer.Stored);
        for (var i = 0; i < allowance; i++)
            peer.Send(CMSG_ROLE_HUIYI_ZHANPU);
        peer.Refused(ERROR_ITEM_NULL, CMSG_ROLE_HUIYI_ZHANPU);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_draw_of_no_known_kind_is_refused(int type)
    {
        // Jewels are plentiful, so the draw is refused for its type and not for its price.
        var peer = Collector(pieces: 0, jewels: 10_000);
        peer.Refused(ERROR_ITEM_NULL, CMSG_ROLE_HUIYI_CHOU, new cmsg_role_huiyi_chou { type = type });
    }

    [Fact]
    public void The_first_single_draw_is_free_and_the_fifth_of_a_cycle_is_of_the_rarest_kind()
    {
        var peer = Collector(pieces: 0, jewels: 10_000);
        var rarest = Data.m_dbc_huiyi_lunpan.rows.Max(row => row.type);
        List<int> drawn = [];
        // A request without a type has type 0, the single draw. The ids are collected in order, so
        // the last entry is the draw that ends the cycle.
        for (var i = 0; i < memory_pointer.cycle; i++)
            drawn.AddRange(peer.Ask<smsg_role_huiyi_chou>(CMSG_ROLE_HUIYI_CHOU, new cmsg_role_huiyi_chou()).ids);

        var stored = peer.Stored;
        Assert.Equal(rarest, Data.get_t_huiyi_lunpan(drawn[^1])!.type);
        // Five draws with the first one free leave four to pay. The cycle counter is back at 0
        // once the cycle is complete.
        Assert.Equal(
            (0, 1, 10_000 - 4 * memory_pointer.single_jewels(Data)),
            (stored.m_t_player.huiyi_fan_num, stored.m_t_player.huiyi_chou_num, stored.m_t_player.jewel)
        );
        Assert.Equal(drawn.Sum(id => Data.get_t_huiyi_lunpan(id)!.luck_point), stored.m_t_player.luck_point);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(1)]
    public void The_memory_shop_sells_a_slot_once_and_nothing_outside_its_slots(int gezi)
    {
        var peer = Collector(pieces: 0, jewels: 500, points: 500);
        // The shop is looked at before buying, because a look is what restocks it.
        peer.Ask<smsg_shop_refresh>(CMSG_SHOP_CHECK);
        if (gezi == 1)
        {
            var reply = peer.Ask<smsg_shop_buy>(CMSG_HUIYI_SHOP, Buy(1));
            Assert.NotEmpty(reply.types);
        }
        // Slot 1 was bought just above and now counts as sold, while the other ids match no slot
        // and get a different error.
        peer.Refused(gezi == 1 ? ERROR_SHOP_SELLED : ERROR_SHOP_NULL, CMSG_HUIYI_SHOP, Buy(gezi));
    }

    [Fact]
    public void The_memory_shop_restocks_at_its_hours_at_a_look()
    {
        var peer = Collector(pieces: 0, jewels: 500, points: 500);
        peer.Ask<smsg_shop_refresh>(CMSG_SHOP_CHECK);
        peer.Send(CMSG_HUIYI_SHOP, Buy(1));
        var last = peer.Stored.m_t_player.huiyi_shop_last_time;
        var next = memory_shop.next_restock(peer.Stored.m_timer);

        // Times are in milliseconds. The clock stops one second short of the restock, where the
        // slot still shows as sold, and the two seconds added next carry it one second past.
        Clock.Advance(TimeSpan.FromMilliseconds(next - last - 1_000));
        // Slots are numbered from 1 in a purchase but from 0 in this list, so slot 1 is entry 0. A
        // 1 marks it as sold.
        Assert.Equal(1, peer.Ask<smsg_shop_refresh>(CMSG_SHOP_CHECK).shop4_sell[0]);
        Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(0, peer.Ask<smsg_shop_refresh>(CMSG_SHOP_CHECK).shop4_sell[0]);
    }

    [Fact]
    public void The_collection_ranking_places_a_collector_among_the_bots_once_there_is_something_collected()
    {
        var peer = Collector(pieces: 3, jewels: 0);
        // Holding pieces is not enough for a rank: until a memory is activated the answer is -1.
        Assert.Equal(-1, peer.Ask<smsg_role_huiyi_rank>(CMSG_RANK_HUIYI_VIEW).rank);
        peer.Send(CMSG_ROLE_HUIYI_JIHUO, Memory(LifeAboard));
        peer.Send(CMSG_ROLE_HUIYI_STAR, Memory(LifeAboard));
        peer.Send(CMSG_ROLE_HUIYI_STAR, Memory(LifeAboard));

        var ranking = peer.Ask<smsg_role_huiyi_rank>(CMSG_RANK_HUIYI_VIEW);
        // Ranks count from 0, so 0 is the first place. Activation and two stars give 3 + 3 + 3 = 9
        // points.
        Assert.Equal((0, 9), (ranking.rank, ranking.rank_list.value[0]));
        Assert.Equal(peer.Guid, ranking.rank_list.player_guid[0]);
        Assert.True(ranking.rank_list.value[1] > 0);
    }

    static cmsg_role_huiyi_jihuo Memory(int id) => new() { id = id };

    static cmsg_role_huiyi_fanpai Pick(int id) => new() { id = id };

    static cmsg_shop_buy Buy(int gezi) =>
        new()
        {
            type = memory_shop.shop_type,
            gezi = gezi,
            num = 1,
        };

    /// <summary>
    /// The number of pieces is per piece of the set, so 2 means six items in all. The level is set
    /// to the one starring asks for, which keeps the level from being a reason for refusal.
    /// </summary>
    Peer Collector(int pieces, int jewels, int points = 0)
    {
        var account = Server.Saves.Create(Save.New);
        Server.Saves.Edit(
            account.Guid,
            saved =>
            {
                saved.Record.name = "Keeper";
                (saved.Record.level, saved.Record.jewel, saved.Record.huiyi_point) = (
                    memory_album.star_level,
                    jewels,
                    points
                );
                foreach (var piece in Set)
                    saved.Player.add_item(piece, pieces, notify: false);
            }
        );
        return LogIn(account);
    }
}
