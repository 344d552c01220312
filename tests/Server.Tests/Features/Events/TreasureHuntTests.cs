namespace Sixfold.Server.Tests;

public class TreasureHuntTests : ServerTest
{
    /// <summary>The test's clock starts on Monday the 4th; the hunt runs from the 11th to the 13th, every third week.</summary>
    static readonly TimeSpan ToItsDays = TimeSpan.FromDays(7);

    static smsg_huodong_tanbao_view View(Peer peer) => peer.Ask<smsg_huodong_tanbao_view>(CMSG_HUODONG_TANBAO_VIEW);

    static cmsg_tanbao_dice Dice(int kind, int face = 0) => new() { type = kind, dice = face };

    Peer WithJewels(int jewels)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(account.Guid, player => player.Record.jewel = jewels);
        return LogIn(account);
    }

    [Fact]
    public void Rolls_are_free_five_times_walk_the_ring_and_pay_what_each_cell_gives()
    {
        var peer = WithJewels(2000);
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_TANBAO_DICE, Dice(0));
        Clock.Advance(ToItsDays);
        var view = View(peer);
        Assert.Equal((1, 5, 0, 0), (view.gezi, view.dice_num, view.buy_num, view.point));

        var cells = Data.m_dbc_tanbao_event.rows.Count;
        var site = 1;
        var points = 0;
        for (var roll = 0; roll < 6; roll++)
        {
            var rolled = peer.Ask<smsg_tanbao_dice>(CMSG_HUODONG_TANBAO_DICE, Dice(0));
            Assert.InRange(rolled.dianshu[0], 1, 6);
            Assert.Equal((site + rolled.dianshu[0] - 1) % cells + 1, rolled.gezi[0]);
            // A move cell carries the piece on or back, never onto another move.
            if (Data.get_t_tanbao(rolled.gezi[0])!.type == treasure_hunt.move)
                Assert.NotEqual(treasure_hunt.move, Data.get_t_tanbao(rolled.gezi[1])!.type);
            points += rolled.dianshu[0];
            site = rolled.final_gezi;
        }
        view = View(peer);
        Assert.Equal((site, 0, 1, points), (view.gezi, view.dice_num, view.buy_num, view.point));

        // Ten rolls are bought at the next ten prices.
        var jewels = peer.Stored.m_t_player.jewel;
        var ten = Enumerable.Range(2, 10).Sum(bought => Data.get_t_price(bought)!.tanbao_price);
        var rolls = peer.Ask<smsg_tanbao_dice>(CMSG_HUODONG_TANBAO_DICE, Dice(1));
        Assert.Equal(10, rolls.yidong.Count(move => move == 0));
        Assert.True(jewels - ten <= peer.Stored.m_t_player.jewel);
        Assert.Equal(11, View(peer).buy_num);

        // A new day brings back the free rolls and the first prices.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal((5, 0), (View(peer).dice_num, View(peer).buy_num));
    }

    [Fact]
    public void Lucky_dice_land_on_their_face_and_a_lap_target_is_claimed_once()
    {
        var peer = WithJewels(0);
        Clock.Advance(ToItsDays);
        Assert.Equal(0, View(peer).luck_num);
        foreach (var (kind, face) in new[] { (2, 3), (3, 6), (2, 0), (2, 7), (4, 1), (-1, 0), (0, 3) })
            peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_TANBAO_DICE, Dice(kind, face));
        // With no jewels, ten rolls cost too much at once, and one only once the free rolls are spent.
        peer.Refused(ERROR_JEWEL, CMSG_HUODONG_TANBAO_DICE, Dice(1));
        for (var roll = 0; roll < 5; roll++)
            peer.Ask<smsg_tanbao_dice>(CMSG_HUODONG_TANBAO_DICE, Dice(0));
        // A cell may have paid jewels.
        Server.Saves.Edit(peer.Account.Guid, player => player.Record.jewel = 0);
        peer = LogIn(peer.Account);
        peer.Refused(ERROR_JEWEL, CMSG_HUODONG_TANBAO_DICE, Dice(0));
        var first = Data.m_dbc_tanbao_mubiao.rows.MinBy(row => row.task_num)!;
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_TANBAO_MUBIAO, new cmsg_tanbao_active { id = first.id });

        // The veteran's lucky dice come with a showing that is running when it is made.
        var veteran = LogIn(Save.Veteran);
        Assert.Equal(8, View(veteran).luck_num);
        var rolled = veteran.Ask<smsg_tanbao_dice>(CMSG_HUODONG_TANBAO_DICE, Dice(3, 6));
        Assert.Equal(8, rolled.yidong.Count(move => move == 0));
        Assert.All(rolled.dianshu.Where((_, step) => rolled.yidong[step] == 0), points => Assert.Equal(6, points));
        var view = View(veteran);
        Assert.True(view.final_num >= 2);
        // Each lucky-die cell reached gives one back.
        var found = rolled.gezi.Count(cell => Data.get_t_tanbao(cell)!.type == treasure_hunt.lucky_die);
        Assert.Equal((found, rolled.pass_num), (view.luck_num, view.final_num));

        veteran.Ask<smsg_shop_buy>(CMSG_HUODONG_TANBAO_MUBIAO, new cmsg_tanbao_active { id = first.id });
        veteran.Refused(ERROR_TASK_TJ, CMSG_HUODONG_TANBAO_MUBIAO, new cmsg_tanbao_active { id = first.id });
        Assert.Equal([first.id], View(veteran).rewards);
    }

    [Fact]
    public void The_mystery_shop_sells_within_its_limits_and_the_jewels_and_only_while_the_hunt_runs()
    {
        var peer = LogIn(Save.Veteran);
        Clock.Advance(ToItsDays);
        var veteran = LogIn(Save.Veteran);
        var good = Data.m_dbc_tanbao_shop.rows.First();
        veteran.Refused(ERROR_TASK_TJ, CMSG_HUODONG_TANBAO_SHOP, new cmsg_shop_buy { item_id = good.id, num = 1 });

        // The first lucky six from the landing reaches the pedlar's shop.
        var pedlar = Data.m_dbc_tanbao_event.rows.First(cell => cell.type == treasure_hunt.shop);
        veteran.Ask<smsg_tanbao_dice>(CMSG_HUODONG_TANBAO_DICE, Dice(2, pedlar.site - 1));
        var view = View(veteran);
        Assert.Equal([pedlar.shop_type], view.shop_types);
        var offered = Data.m_dbc_tanbao_shop.rows.First(row => row.shop_type == pedlar.shop_type);
        foreach (var count in new[] { 0, -1, offered.buy_num + 1, int.MaxValue })
            veteran.Refused(
                ERROR_TASK_TJ,
                CMSG_HUODONG_TANBAO_SHOP,
                new cmsg_shop_buy { item_id = offered.id, num = count }
            );
        var jewels = veteran.Stored.m_t_player.jewel;
        veteran.Ask<smsg_shop_buy>(
            CMSG_HUODONG_TANBAO_SHOP,
            new cmsg_shop_buy { item_id = offered.id, num = offered.buy_num }
        );
        Assert.Equal(jewels - offered.price * offered.buy_num, veteran.Stored.m_t_player.jewel);
        veteran.Refused(ERROR_TASK_TJ, CMSG_HUODONG_TANBAO_SHOP, new cmsg_shop_buy { item_id = offered.id, num = 1 });
        Assert.Equal(offered.score * offered.buy_num + pedlar.site - 1, View(veteran).point);

        // Once it has ended, nothing is rolled, and its place in the ranking is paid by mail.
        Clock.Advance(TimeSpan.FromDays(2));
        veteran.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_TANBAO_DICE, Dice(2, 1));
        Assert.Equal(0, View(veteran).gezi);
        var letters = veteran
            .Ask<smsg_post_look>(CMSG_POST_LOOK)
            .posts.Where(post => post.title.StartsWith("Treasure Hunt", StringComparison.Ordinal));
        Assert.NotEmpty(letters);
        Assert.DoesNotContain(
            peer.Ask<smsg_post_look>(CMSG_POST_LOOK).posts,
            post => post.title.StartsWith("Treasure Hunt", StringComparison.Ordinal)
        );
    }
}
