namespace Sixfold.Journeys;

public class RechargeEventJourneys
{
    [Journey(Save.Veteran, At = "2027-01-25T12:30+08:00")]
    public void A_recharge_from_an_event_row_turns_its_single_and_rebate_rows_claimable(Driver game)
    {
        // The page books the goods of the row that it shows, so a server that lists none in its answer grants the same.
        game.AnswersWithoutTuples<smsg_huodong_reward>(opclient_t.CMSG_HUODONG_DBCZ, opclient_t.CMSG_HUODONG_LJCZ);
        game.Tap("jingcai_huo_dong").Sees("Recharge 300 at once").Sees("2/2");
        game.Expect(game.Has("single_2/go") && !game.Has("single_2/get"));

        game.Tap("single_2/go").Until("recharge_gui").Tap("pack_12").Tap("store_dialog/buy").Wait(1);
        game.Tap("recharge_gui/close").Until("single_2/get");
        var jewels = game.Player.m_t_player.jewel;
        game.Tap("single_2/get").Sees("1/2").Expect(jewels + 60, game.Player.m_t_player.jewel);
        game.Tap("single_1/get").Misses("single_3/get");

        // The total is in jewels as the server counts them; a row's progress in the money of the player's language.
        var money = client.data.get_czbl(300);
        game.Tap("Recharge Rebate").SeesText("chongzhifali_gui_127_54", 300).Sees($"({money}/{money})");
        // The rebate of 300 in all pays its 50 jewels, from the row, though the answer lists none.
        var before = game.Player.m_t_player.jewel;
        game.Tap("rebate_2/get").Misses("rebate_2/get").Misses("rebate_3/get");
        game.Expect(before + 50, game.Player.m_t_player.jewel);
        game.Expect(game.Has("rebate_3/go"));
    }
}
