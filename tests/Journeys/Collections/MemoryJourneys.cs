/*
 * Plays through the memory room: its album, collection ranking, divination, pointer draw and
 * shops. Journeys arrange the record first, then go in through the hall or by a posted message,
 * and compare the record before and after each step. Answers may come later than the tap, so the
 * changes are waited for with Until. The album and the ranking have no button in the room;
 * TapPoint reaches them by projecting a point of the scene onto the screen.
 */
namespace Sixfold.Journeys;

public class MemoryJourneys
{
    // Life Aboard needs the first three pieces; Bright Beginnings the next three, which the player lacks.
    static readonly int[] LifeAboard = [90010001, 90010002, 90010003];

    [Journey(Save.Veteran)]
    public void Below_its_level_the_memory_room_says_at_which_level_it_opens(Driver game)
    {
        // One level below the threshold is the closest case that must still be refused, and the
        // refusal has to name the level itself.
        game.Arrange(player => player.Record.level = unlock_level.memories - 1);
        game.Post("show_memory_jihuo").Refused("battle_2x_31_72", unlock_level.memories);
    }

    [Journey(Save.Veteran)]
    public void A_collection_ranking_answered_without_its_list_shows_the_player_alone(Driver game)
    {
        // A server with nobody ranked may leave the list out of its answer.
        game.Answers<smsg_role_huiyi_rank>(opclient_t.CMSG_RANK_HUIYI_VIEW, reply => reply.rank_list = null);
        game.Until("fu_ben").Tap("more").Tap("ji_ban_last").Tap("memory").Until("huiyilu").Wait(2.5f);
        // The tap is aimed through the camera as it stands now, so the wait above has to let the
        // view come to rest first.
        TapPoint(game, "position_MemoryRoom_cube");
        game.Until("page_1").Tap("collect_bang").Until("rank_item").Wait(0.5f).Misses("rank_view/rank_1");
        // The player's own row is still filled in when no ranked row exists.
        game.Sees("rank_item", game.Player.m_t_player.name).Shot("ranking_empty").Tap("rank_close");
    }

    [Journey(Save.Veteran)]
    public void A_memory_is_activated_with_its_story_starred_and_reset_and_the_collection_ranked(Driver game)
    {
        game.Arrange(player =>
        {
            (player.Record.level, player.Record.jewel) = (memory_album.star_level, 500);
            // A name that looks like mark-up shows as it was written.
            player.Record.name = "Aster[-]";
            // A fresh album: nothing activated, and the pieces of the first memory twice over.
            (player.Record.huiyi_shoujidu, player.Record.huiyi_shoujidu_top) = (0, 0);
            // Activations and stars are emptied together with the points, so that the counts
            // checked below start from nothing.
            player.Record.huiyi_jihuos.Clear();
            player.Record.huiyi_jihuo_starts.Clear();
            // Pieces are cleared for the whole table, not just the first memory, so that the
            // second one is sure to lack its own. A piece met twice has a count of 0 the second
            // time.
            foreach (var memory in player.Player.m_data.m_dbc_huiyi_sub.rows)
            foreach (var piece in memory.huiyis)
                player.Player.remove_item(piece, player.Player.get_item_num(piece));
            // Two of each are needed: the first copy activates the memory and the second pays for
            // its star.
            foreach (var piece in LifeAboard)
                player.Player.add_item(piece, 2, notify: false);
        });
        var record = game.Player.m_t_player;
        game.Until("fu_ben")
            .Tap("more")
            .Tap("ji_ban_last")
            .Tap("memory")
            .Until("huiyilu")
            .Wait(2.5f)
            .Shot("memory room");
        TapPoint(game, "position_MemoryRoom_cube");
        game.Until("page_1").Shot("album").Tap("page_1").Until("memory_1");

        // None of the second memory's pieces are held, so activating it must be refused.
        game.Tap("memory_2/jihuo").Refused("baowu_hecheng_539_59");
        // Power is noted before activating, again before the star and again before the reset, so
        // that each step is measured against the one before it.
        var power = record.bf;
        game.Tap("memory_1/jihuo").Sees("dialog", "Three days out, and already it felt like home.").Shot("story");
        game.Tap("next");
        game.Until(() => record.bf > power, "the memory's bonus in the fighting power");
        // Activating the memory is worth 3 collection points; the star below adds 3 more.
        game.Expect(3, record.huiyi_shoujidu);

        var active = record.bf;
        game.Tap("memory_1/shengxing").Until(() => memory_album.stars(game.Player, 1) == 1, "a star");
        game.Until(() => record.bf > active, "the star's bonus");
        var starred = record.bf;
        game.Tap("memory_1/yulan").Shot("stars").Tap("chongzhi").Tap("yes");
        game.Until(() => memory_album.stars(game.Player, 1) == 0, "the stars reset");
        // The reset costs 50 of the 500 jewels arranged.
        game.Until(() => record.bf < starred, "the power falls with the stars").Expect(450, record.jewel);
        // The current points fall from 6 back to 3 with the star, while the best collection stays
        // at 6.
        game.Expect((3, 6), (record.huiyi_shoujidu, record.huiyi_shoujidu_top));

        game.Tap("sub_close").Tap("collect_chengjiu").Sees("shoujidu_t", "Best collection: 6").Shot("milestones");
        // Those still ahead come first; the reached ones below wear their gold card.
        var milestones = game.Node("chengjiu_view").Children;
        game.Expect(
            milestones[0].Child("main").Active && !milestones[0].Child("main1").Active,
            "a milestone ahead first"
        );
        game.Expect(milestones[^1].Child("ylq").Active && milestones[^1].Child("main1").Active, "a reached one last");
        game.Tap("chengjiu_close").Tap("sx_yulan").Shot("totals").Tap("sx_close");
        game.Tap("collect_bang").Until("rank_view/rank_1").Sees("rank_item", "Aster[-]").Shot("ranking");
        game.Tap("rank_close");
        // The first close leaves the album for the room, the second leaves the room for the hall.
        game.Tap("close").Until("zhanbu").Tap("close").Until("fu_ben");
    }

    [Journey(Save.Veteran)]
    public void Divination_deals_redeals_and_gives_the_picked_card(Driver game)
    {
        game.Arrange(player =>
        {
            (player.Record.level, player.Record.jewel) = (60, 0);
            // The day's last divination.
            player.Record.huiyi_zhanpu_num = memory_divination.allowance(player.Player) - 1;
        });
        var record = game.Player.m_t_player;
        game.Until("fu_ben")
            .Tap("more")
            .Tap("ji_ban_last")
            .Tap("memory")
            .Until("zhanbu")
            .Tap("zhanbu")
            .Until("start")
            .Tap("start");
        // The flag is not 0 while dealt cards wait for a pick, and returns to 0 once one has been
        // picked.
        game.Until(() => record.huiyi_zhanpu_flag != 0, "cards dealt").Until("gaiyun").Wait(1).Shot("divination");
        game.Tap("gaiyun").Until(() => record.huiyi_gaiyun_num == 1, "a free re-draw").Wait(1);
        var points = record.huiyi_point;
        // The wait gives the cards time to be shuffled before one is tapped.
        game.Tap("continue").Wait(5).Shot("shuffled").Tap("1");
        game.Until(() => record.huiyi_zhanpu_flag == 0, "a card picked").Until("finish");
        game.Expect(record.huiyi_point > points, "the fortune's memory points").Shot("picked");
        // Picking ends the round, but the dealt cards are only checked to be gone from the record
        // after finish.
        game.Tap("finish").Expect(record.huiyi_zhanpus.Count == 0, "the finished set's cards let go");
        game.Tap("start").Refused("huiyi_zhanbu_gui_306_54");
        game.Tap("close").Until("zhizhen").Tap("close").Until("fu_ben");
    }

    [Journey(Save.Veteran)]
    public void A_pointer_draw_gives_its_piece_and_the_shops_sell(Driver game)
    {
        game.Arrange(player =>
        {
            (player.Record.level, player.Record.jewel, player.Record.huiyi_point) = (60, 0, 100);
            player.Record.luck_point = 100;
        });
        var record = game.Player.m_t_player;
        game.Until("fu_ben")
            .Tap("more")
            .Tap("ji_ban_last")
            .Tap("memory")
            .Until("zhizhen")
            .Tap("zhizhen")
            .Until("rollone")
            .Shot("pointer");
        // Five at once cost jewels, which the player lacks; the one a day is free.
        var luck = record.luck_point;
        // Cancelling must leave the luck points untouched, which shows that no draw took place.
        game.Tap("rolltwo").Until("recharge_dialog_box(Clone)").Tap("Cancel").Expect(luck, record.luck_point);
        game.Tap("rollone").Until(() => record.luck_point > luck, "the drawn piece's luck points");
        game.Until("hide").Shot("drawn");
        // Under the drawn piece's list the reel stands still, and it drifts on once the list is closed.
        var stood = ReelAt(game);
        // The call chain runs before the argument after it, so ReelAt reads the position once the
        // second has passed. A smaller X afterwards means that the reel moves to the left.
        game.Wait(1).Expect(stood, ReelAt(game)).Tap("hide").Wait(1).Expect(ReelAt(game) < stood);
        // One draw raises both counters by one; the five that were cancelled add nothing.
        game.Expect((1, 1), (record.huiyi_chou_num, record.huiyi_fan_num));

        game.Tap("luck_shop").Until("scro/0/buy").Shot("luck shop").Tap("scro/0/buy").Tap("queding");
        // The luck shop's purchases are kept as a list of ids, so one entry means one purchase.
        // The other page is then opened, to give the reopened shop something to forget.
        game.Until(() => record.huiyi_shop_ids.Count == 1, "a luck-shop purchase").Tap("hong").Tap("luck_close");
        // The shop opens again on its first page, and its tab says so.
        game.Tap("luck_shop")
            .Expect(game.Node("zi").Require<Toggle>().On, "the first page's tab is on")
            .Shot("luck shop again");
        game.Tap("luck_close").Tap("close");

        game.Until("shop").Tap("shop").Until("view/0/buy").Shot("memory shop").Tap("view/0/buy");
        // The purchase takes 80 of the 100 memory points arranged, and the slot is marked as sold
        // with 1.
        game.Until(() => record.shop4_sell[0] == 1, "slot bought").Expect(20, record.huiyi_point);
        // The second slot sells for jewels, which the player lacks: going to recharge leaves the shop where it was.
        game.Tap("view/1/buy").Until("recharge_dialog_box(Clone)").Tap("recharge_dialog_box(Clone)/ok");
        // The shop is looked up in the world, since it must stay active beneath the recharge
        // screen and not be built again afterwards.
        game.Until("recharge_gui").Expect(game.World.Find("huiyi_shop(Clone)") is { Active: true }, "the shop stays");
        game.Tap("recharge_gui/close").Until("view/1/buy");
        game.Tap("close").Until("huiyilu").Tap("close").Until("fu_ben");
    }

    [Journey(Save.Veteran, At = "2027-01-04T20:30+08:00")]
    public void A_good_bought_in_the_evening_is_on_sale_again_the_next_morning_after_a_night_asleep(Driver game)
    {
        game.Arrange(player => (player.Record.level, player.Record.huiyi_point) = (60, 100));
        var record = game.Player.m_t_player;
        game.Opens("show_huiyi_shop").Until("view/0/buy").Tap("view/0/buy");
        // The frame named kuang appears on a slot that is sold out, and its absence below is the
        // sign of the restock.
        game.Until(() => record.shop4_sell[0] == 1, "slot bought").Until("view/0/kuang");

        // The game sleeps through the evening's restock, and wakes before the morning's.
        game.Skip(Script.TimeTo(game.Now, "08:00")).Until("view/0/buy").Misses("view/0/kuang");
        game.Expect(0, record.shop4_sell[0]).Shot("memory shop next morning");
    }

    [Journey(Save.Veteran)]
    public void A_single_draw_is_the_players_once_even_if_the_pointer_goes_before_the_reel_stops(Driver game)
    {
        // Luck points start at 0, so anything above 0 later can only come from this draw.
        game.Arrange(player => (player.Record.level, player.Record.luck_point) = (60, 0));
        var record = game.Player.m_t_player;
        game.Until("fu_ben").Tap("more").Tap("ji_ban_last").Tap("memory").Until("zhizhen").Tap("zhizhen");
        var pieces = Pieces(game);
        // The pointer is hidden right after the tap, while the reel has yet to stop.
        game.Tap("rollone").Do("hide the pointer", () => game.World.Find("huiyi_zhizhen_gui(Clone)")!.Active = false);
        // The wait after the booking leaves time for a second grant to show up, should the end of
        // the reel hand the piece out again.
        game.Until(() => record.luck_point > 0, "the draw booked").Wait(3);
        // Exactly one piece more, and no list of drawn pieces opens over a pointer that is gone.
        game.Expect(pieces + 1, Pieces(game)).Misses("hide");
    }

    /// <summary>Where the reel's first piece stands.</summary>
    static float ReelAt(Driver game) =>
        game.World.Find("huiyi_zhizhen_gui(Clone)")!.Search("view")!.Children[0].LocalPosition.X;

    /// <summary>
    /// Which piece a draw gives is not known beforehand, so the holdings of the wheel's whole table
    /// are added up and only the total is compared.
    /// </summary>
    static long Pieces(Driver game) =>
        game.Player.m_data.m_dbc_huiyi_lunpan.rows.Sum(row => game.Player.get_item_num(row.id));

    /// <summary>
    /// Taps a named point of the 3D scene. The camera gives fractions of the picture with Y growing
    /// upwards, while the screen counts downwards, so Y is turned over: (0.25, 0.75) on a screen of
    /// 1000 by 800 becomes (250, 200).
    /// </summary>
    static void TapPoint(Driver game, string point)
    {
        var camera = game.World.Find("MainCamera")!.Require<Camera>();
        var seen = camera.ToPicture(game.World.Find(point)!.Position);
        var screen = game.World.Ui.Screen.Size;
        game.TapAt(new(seen.X * screen.X, (1 - seen.Y) * screen.Y));
    }
}
