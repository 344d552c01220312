namespace Sixfold.Journeys;

public class MagicCubeJourneys
{
    // While a card turns, the board takes no tap, the other cards no more than the one turning.
    [Journey(Save.Veteran, At = "2027-01-11T12:30+08:00")]
    public void While_a_card_turns_no_card_takes_a_tap(Driver game)
    {
        game.Skip(TimeSpan.FromDays(3)).Tap("jingcai_huo_dong").Tap("close").Until("mofang", 30).Tap("mofang");
        game.Tap("select").Until("price/free", 10);
        var card = game.Screen.Reach("board/4")!.Value;
        game.Do(
            "look at the board while a card turns",
            () =>
            {
                game.World.Input.PointerDown(card);
                game.World.Input.PointerUp(card);
                for (var frame = 0; frame < 10; frame++)
                    game.Frame();
                game.World.Ui.Audit();
            }
        );
        game.Wait(1.2f).Tap("board/0").Wait(1.2f);
    }

    [Journey(Save.Veteran, At = "2027-01-11T12:30+08:00")]
    public void The_cube_is_picked_taken_whole_its_target_claimed_and_its_points_spent(Driver game)
    {
        // The targets and the shop book the goods of their rows, so a server that lists none in its answer grants the same.
        game.AnswersWithoutTuples<smsg_shop_buy>(opclient_t.CMSG_HUODONG_MOFANG_TARGET, opclient_t.CMSG_MOFANG_BUY);
        game.Misses("mofang").Skip(TimeSpan.FromDays(3)).Tap("jingcai_huo_dong").Tap("close");
        game.Until("mofang", 30)
            .Tap("mofang")
            .Sees("Points to spend: 0")
            .Sees("Take All Nine")
            .Misses("reset")
            .Shot("cube");

        // Started, the nine turn face down; a free pick turns one over and pays its prize and points at once.
        game.Tap("select").Until("price/free", 10);
        game.Tap("board/4").Until("reset", 10).Wait(1.2f).Shot("cube_picked");
        game.Expect(game.Node("leave_jifen").Require<Label>().Text != "Points to spend: 0");
        game.Tap("reset").Until("select", 10).Wait(1);

        var jewels = game.Player.m_t_player.jewel;
        var price = int.Parse(
            game.Node("yijian_jewel").Require<Label>().Text.TrimStart('x'),
            System.Globalization.CultureInfo.InvariantCulture
        );
        game.Tap("yijian").Until("use_items_gui", 10).Tap("OK");
        game.Expect(jewels - price, game.Player.m_t_player.jewel);

        game.Arrange(player => player.Record.jewel = 10);
        game.Tap("mofang").Tap("refresh").Sees("Not enough Jewels").Tap("Cancel");
        game.Tap("rank").Until("target_view/1").Sees("The server gathers 1,000 points").Wait(0.6f).Shot("cube_targets");
        // The target reached shows the done mark until its row is tapped and it is claimed; one still to reach shows none.
        game.Misses("target_view/5/wcd").Sees("target_view/1/wcd", client.text_of("active_19_75"));
        game.Tap("target_view/1").Until("target_view/1/yi", 10).Misses("target_view/1/wcd");
        game.Expect(10 + 50, game.Player.m_t_player.jewel);
        game.Tap("target_view/5").Misses("target_view/5/yi").Tap("rank_close");

        var points = game.Node("leave_jifen").Require<Label>().Text;
        var gold = game.Player.m_t_player.gold;
        game.Tap("shop")
            .Tap("shop_view/2/buy")
            .Tap("queding")
            .Until(() => game.Node("leave_jifen").Require<Label>().Text != points, "the points to be spent");
        game.Expect(gold + 10_000, game.Player.m_t_player.gold);
        game.Tap("shop_close").Tap("close").Until("mofang");

        // Once it is over, only the notice is left.
        game.Skip(TimeSpan.FromDays(3)).Tap("jingcai_huo_dong").Tap("close").Until("mofang", 30).Tap("mofang");
        game.Sees("The Magic Cube has ended.").Misses("select").Tap("close").Until("mofang");
    }

    [Journey(Save.Veteran, At = "2027-01-14T12:30+08:00", Language = "zh-hans")]
    public void The_cube_s_targets_read_their_name_then_the_server_s_points_against_the_need(Driver game)
    {
        game.Tap("jingcai_huo_dong").Tap("close").Until("mofang", 30).Tap("mofang");
        game.Tap("rank").Until("target_view/1").Wait(0.6f).Shot("cube_targets_zh");
        var line = game.Node("target_view/1/desc").Require<Label>().Text;
        game.Expect(
            line.EndsWith("/1000)", StringComparison.Ordinal) && !line.Contains('（'),
            "the points in brackets: " + line
        );
        game.Tap("rank_close").Tap("close").Until("mofang");
    }
}
