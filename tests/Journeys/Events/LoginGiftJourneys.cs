namespace Sixfold.Journeys;

public class LoginGiftJourneys
{
    [Journey(Save.Veteran, At = "2027-01-18T12:30+08:00")]
    public void Each_day_logged_in_opens_a_step_and_the_fifth_gives_the_reward_picked(Driver game)
    {
        // The page books the step that it shows, so a server that lists no rewards in its answer grants the same.
        game.AnswersWithoutTuples<smsg_huodong_reward>(opclient_t.CMSG_HUODONG_DLSL);
        game.Tap("jingcai_huo_dong").Sees("Log-in days: 1").Sees("1/1");
        game.Expect(!game.Node("step_2/get").Require<Button>().Enabled);
        var gold = game.Player.m_t_player.gold;
        game.Tap("step_1/get").Expect(gold + 30_000, game.Player.m_t_player.gold);
        game.Misses("step_1/get");
        // The list sorts itself afresh: the claimed step goes to its end.
        game.Expect("step_1", game.Node("step_1").Parent!.Children.Last().Name);
        // Another entry's page takes the right side, and the hidden page lets its rows go.
        game.Tap("Privilege rewards");
        game.Expect(jc_huodong_gui._instance!.Node.GetAllInTree<land_gift_sub>(includeInactive: true).Count == 0);

        game.Tap("close");
        foreach (var _ in Enumerable.Range(0, 4))
            game.Skip(TimeSpan.FromDays(1)).Tap("jingcai_huo_dong").Tap("close");
        var potions = game.Player.get_item_num(10010002);
        game.Tap("jingcai_huo_dong").Sees("5/5").Tap("step_5/get").Tap("choice_2").Tap("select_item_gui/queding");
        game.Expect(potions + 5, game.Player.get_item_num(10010002));
        game.Misses("step_5/get");
    }
}
