using System.Numerics;

namespace Sixfold.Journeys;

public class TreasureHuntJourneys
{
    [Journey(Save.Veteran, At = "2027-01-11T12:30+08:00")]
    public void Dice_walk_the_board_onto_story_shop_and_move_cells_and_a_lap_is_claimed(Driver game)
    {
        // The shop books the goods of its row, so a server that lists none in its answer grants the same.
        game.AnswersWithoutTuples<smsg_shop_buy>(opclient_t.CMSG_HUODONG_TANBAO_SHOP);
        game.Tap("tanbao")
            .Until("one", 30)
            .Sees("5 free")
            .Sees("start_num", "0")
            .Sees("luck_touzi_num", "x8")
            .Shot("hunt");
        BoardInSight(game);

        // A lucky three from the landing reaches the old well, whose story pays at once.
        game.Tap("lucky").Sees("Lucky dice held:").Tap("num_touzis/2/2").Until("use_items_gui", 15).Tap("OK");
        game.Sees("luck_touzi_num", "x7").Sees("score", "3").Until("norank");

        // The ranking lists the player; the board keeps the place that its view gave until it is asked again.
        game.Tap("rank").Tap("pt_ph").Until("ranks/0");
        game.Tap("rank_close").Until("norank");

        // Another three reaches the pedlar, whose shop opens; leaving it behind is asked about first.
        game.Tap("lucky").Tap("num_touzis/2/2").Until("tanbao_shop_gui", 15).Wait(0.6f).Shot("hunt_shop");
        var jewels = game.Player.m_t_player.jewel;
        game.Tap("scro/0/buy")
            .Tap("queding")
            .Until(() => game.Player.m_t_player.jewel < jewels, "the goods to be paid for");
        game.Tap("shop_close").Sees("shop", "Mystery Shop");

        // A one reaches the whirlwind, which carries the piece on or back.
        game.Tap("lucky").Tap("num_touzis/0/0").Sees("The Mystery Shop still has goods for you").Tap("OK");
        game.Until("up_down", 15).Shot("hunt_roulette").Until(() => !game.Has("up_down"), "the roulette to end", 15);
        game.Until(() => !game.Has("touzi") && game.Node("one").Require<Button>().Tappable, "the piece to arrive", 15);
        game.Misses("shop");
        if (game.Has("use_items_gui"))
            game.Tap("OK");

        // Five lucky sixes go round the board; its first lap is claimed, once.
        game.Tap("lucky").Tap("num_touzis/5/change").Until("use_items_gui", 15).Tap("OK");
        game.Sees("start_num", "2").Tap("shop_close");
        // A lap reached and not claimed reads Complete with its tick; one still to reach shows how far the player is.
        game.Tap("reward").Until("view/1/gou").Sees("view/1/wcd", "Complete").Wait(0.6f).Shot("hunt_laps");
        game.Sees("view/3/wcd", client.text_of("boss_active_35_63") + "2/3");
        game.Tap("view/1").Until("view/1/ylq", 10).Misses("view/1/gou");
        game.Tap("view/3").Misses("view/3/ylq").Tap("reward_close");

        // Free rolls, then the jewels are short.
        game.Tap("one").Sees("The Mystery Shop still has goods for you").Tap("OK").Until("touzi", 10);
        game.Until(() => game.Node("one").Require<Button>().Tappable, "the roll to end", 20);
        if (game.Has("use_items_gui"))
            game.Tap("OK");
        game.Arrange(player => player.Record.jewel = 0);
        game.Tap("tanbao").Until("one", 30).Sees("4 free").Tap("ten").Refused("explore_gui_118_47");
        game.Misses("recharge_dialog_box(Clone)");

        // The window opens on the ordinary ranking's rewards; the tab on show is marked, and no tab changes its width.
        game.Tap("rank");
        var widths = Tabs.Widths(game);
        Tabs.OnlyOn(game, "pt_reward");
        game.Tap("pt_ph").Until("ranks/19").Misses("ranks/20").Wait(0.6f).Shot("hunt_ranking");
        Tabs.OnlyOn(game, "pt_ph");
        // The player has a place, in whichever language the ranking is read.
        var place = game.Node("ph").Require<Label>().Text;
        game.Expect(Enumerable.Range(1, 1000).Any(rank => place == client.text_of("arena_179_81", rank)), place);
        game.Tap("ranks/0/look").Until("player_info_gui").Tap("player_info_gui/hide");
        game.Tap("jy_ph").Until(() => Tabs.Widths(game).SequenceEqual(widths), "the tabs to keep their widths");
        Tabs.OnlyOn(game, "jy_ph");
        game.Tap("rank_close");
        game.Tap("close").Until("tanbao", 30);

        // Once it is over, the board shows only its best players, and the player's place has been paid by mail.
        game.Skip(TimeSpan.FromDays(2)).Tap("tanbao").Until("daren_rank_gui", 30).Sees("The Hunt's Best Players");
        // A bullet comment flying over may hold the word, so the roll is looked for by its name alone.
        game.Until(() => game.Screen.Find("one").Count == 0, "the roll put away")
            .Misses("lucky")
            .Wait(0.5f)
            .Shot("hunt_over")
            .Tap("close")
            .Until("tanbao", 30);
        game.Tap("you_jian").Sees("Treasure Hunt: the ranking").Tap("close");
    }

    [Journey(Save.Veteran, At = "2027-01-11T12:30+08:00")]
    public void A_board_whose_hunt_is_no_longer_listed_leads_back_to_the_hall(Driver game)
    {
        // The hall's button stands until the next login, while the ended hunt drops off the calendar.
        game.Skip(TimeSpan.FromDays(7)).Tap("tanbao").Refused("error_huodong_time_out");
        game.Until(() => game.Screen.Reach("fu_ben") != null, "the hall", 30).Misses("luck_touzi_num");
    }

    [Journey(Save.Veteran, At = "2027-01-11T12:30+08:00")]
    public void Ten_dice_rolled_at_once_stand_in_a_row_on_the_board(Driver game)
    {
        game.Tap("tanbao").Until("ten", 30).Tap("ten").Until("touzis/9").Wait(0.5f).Shot("hunt_ten_dice");
    }

    [Journey(Save.Veteran, At = "2027-01-11T12:30+08:00")]
    public void A_ranking_answered_without_its_list_shows_nobody(Driver game)
    {
        // A server with nobody ranked may leave the list out of its answer.
        game.Answers<smsg_rank_view>(opclient_t.CMSG_RANK_VIEW, reply => reply.rank_list = null);
        game.Tap("tanbao").Until("one", 30).Tap("rank").Tap("pt_ph").Wait(1).Misses("ranks/0");
        game.Shot("hunt_ranking_empty").Tap("rank_close").Until("one");
    }

    /// <summary>Every cell of the board, and the piece on its cell, stand clear of the two plates at the bottom.</summary>
    static void BoardInSight(Driver game)
    {
        var camera = game.World.Root.Search("cam")!.Get<Camera>()!;
        var size = game.World.Ui.Screen.Size;
        var plates = ((string[])["standing", "dice_plate"])
            .Select(plate => game.Node(plate).Widget!.ScreenRect)
            .ToList();
        foreach (var tile in game.World.Root.Search("tiles")!.Children)
        {
            var seen = camera.ToPicture(tile.Position);
            var pixel = new Vector2(seen.X * size.X, (1 - seen.Y) * size.Y);
            game.Expect(!plates.Exists(plate => plate.Contains(pixel)), $"cell {tile.Name} at {pixel} in sight");
        }
    }
}
