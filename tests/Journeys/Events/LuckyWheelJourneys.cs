using System.Numerics;

namespace Sixfold.Journeys;

public class LuckyWheelJourneys
{
    [Journey(Save.Veteran, At = "2027-01-11T12:30+08:00")]
    public void Spinning_once_and_ten_times_flies_the_prizes_in_and_ranks_the_player(Driver game)
    {
        game.Misses("zhuanpan").Skip(TimeSpan.FromDays(14)).Tap("jingcai_huo_dong").Tap("close");
        game.Until("zhuanpan", 30).Tap("zhuanpan").Sees("Free spins: 5").Sees("jifen", "0").Sees("jewel_10", "x90");

        // A single prize lands, and the pop-up can be closed from 0.4 s on.
        game.Tap("turn").Until("rotary_reward", 30).Misses("rotary_reward/hide").Until("rotary_reward/hide", 1);
        FlashesOnlyOnATopPrize(game);
        game.Tap("OK").Shot("wheel_stopped").Sees("jifen", "10").Sees("Free spins: 4").Sees("jewel_10", "x100");
        // While a wheel slides in, its ranking and rules are put away: a tap there opens nothing.
        var rules = game.Screen.Reach("sm")!.Value;
        game.TapAndTapAgain("right", rules, seconds: 0.1f).Misses("sm_close").Until("sm", 1).Tap("left");

        var jewels = game.Player.m_t_player.jewel;
        // Ten prizes fly in one after another; a tap skips to all ten with their names.
        game.Tap("turn10").Until("rotary_reward", 30).Misses("rotary_reward/hide").Tap("skip");
        game.Until("rotary_reward/hide", 1).Until("rotary_reward/reward_9").Misses("last").Misses("next");
        FlashesOnlyOnATopPrize(game);
        game.Wait(0.6f).Shot("wheel_prizes").Tap("OK");
        game.Sees("jifen", "110").Misses("free");
        game.Expect(jewels - 100 <= game.Player.m_t_player.jewel);

        // The place comes with the wheel's next view. Twenty are listed; the player, further down, still sees it.
        game.Tap("close").Until("zhuanpan").Tap("zhuanpan").Sees("jifen", "110");
        var place = game.Until("rank", 10).Node("rank").Require<Label>().Text;
        game.Expect(Enumerable.Range(1, 1000).Any(rank => place == client.text_of("arena_179_81", rank)), place);
        // The window opens on the ordinary wheel's rewards; the tab on show is marked, and no tab changes its width.
        game.Tap("rank").SeesText("arena_182_82", 4, 10);
        var widths = Tabs.Widths(game);
        Tabs.OnlyOn(game, "pt_reward");
        game.Tap("pt_ph").Until("scro/19").Misses("scro/20").Sees("ph", place).Misses("norank");
        Tabs.OnlyOn(game, "pt_ph");
        game.Tap("scro/0/look").Until("player_info_gui").Tap("player_info_gui/hide");
        game.Tap("jy_ph").Until("scro/0").Sees("ph", client.text_of("bingyuan_rank_gui_83_81")).Until("norank");
        Tabs.OnlyOn(game, "jy_ph");
        game.Tap("jy_reward").SeesText("arena_182_82", 4, 10).Misses("scro/19");
        Tabs.OnlyOn(game, "jy_reward");
        game.Expect(widths.SequenceEqual(Tabs.Widths(game)), "the tabs keep their widths");
        game.Wait(0.6f).Shot("wheel_rewards").Tap("rank_close");

        game.Arrange(player => player.Record.jewel = 50);
        game.Tap("zhuanpan").Tap("turn10").Refused("explore_gui_118_47").Misses("recharge_dialog_box(Clone)");
        game.Tap("close").Until("zhuanpan");

        // On its last listed day the wheel shows only its best players.
        game.Skip(TimeSpan.FromDays(6)).Tap("zhuanpan").Sees("The Wheel's Best Players").Sees("This event has ended.");
        game.Misses("turn").Tap("close").Until("zhuanpan");

        // Its end has paid the player's place on the ordinary wheel by mail; the luxury wheel, never spun, pays none.
        game.Tap("you_jian")
            .Sees("Lucky Wheel: the Ordinary Wheel's ranking")
            .Misses("Lucky Wheel: the Luxury Wheel's ranking");
        var gold = game.Player.m_t_player.gold;
        game.Tap("Lucky Wheel: the Ordinary Wheel's ranking").Sees("you finished No. ").Tap("get");
        game.Until(() => game.Player.m_t_player.gold > gold, "the ranking's reward to arrive").Tap("close");
    }

    // Where the light stops on a top prize, it flashes there; elsewhere, nothing flashes.
    static void FlashesOnlyOnATopPrize(Driver game)
    {
        var select = game.Node("select");
        var shell = select.Parent!.Child("shell");
        var stopped = game.Node("cells")
            .Children.First(cell => Vector3.Distance(cell.LocalPosition, select.LocalPosition) < 1);
        var top = lucky_wheel.cells_of(game.Player.m_data, lucky_wheel.ordinary)[int.Parse(stopped.Name)].is_flash == 1;
        game.Expect(top, shell.Active);
        if (top)
            game.Expect(Vector3.Distance(shell.LocalPosition, select.LocalPosition) < 1, "the flash is on that cell");
    }

    // Left open from a run through its end to the next run, the panel shows the next run's wheel alone.
    [Journey(Save.Veteran, At = "2027-01-11T12:30+08:00")]
    public void The_next_run_takes_the_place_of_the_ended_one_s_best_players(Driver game)
    {
        game.Skip(TimeSpan.FromDays(14)).Tap("jingcai_huo_dong").Tap("close");
        game.Until("zhuanpan", 30).Tap("zhuanpan").Sees("Free spins: 5");
        game.Skip(TimeSpan.FromDays(6)).Sees("This event has ended.").Shot("ended");
        game.Skip(TimeSpan.FromDays(15)).Until("turn", 30).Misses("The Wheel's Best Players").Shot("next run");
    }
}
