namespace Sixfold.Journeys;

public class ArenaJourneys
{
    [Journey(Save.Veteran)]
    public void A_win_climbs_the_ladder_and_a_card_is_flipped(Driver game)
    {
        game.Arrange(player => player.Record.energy = 2);

        game.Tap("huo_dong_last").Tap("6").Sees("My rank").Sees("201").Shot("arena");
        game.Tap("9/fight").Tap("Skip").Until("continue").Sees("New best rank!").Tap("Great!").Tap("continue");
        game.Until("arena_end")
            .Wait(1)
            .Tap("arena_end/1")
            .Until(() => game.Node("back").Require<Button>().Enabled, "the cards to turn");
        game.Shot("cards").Tap("back").Sees("My rank").Sees("196").Sees("rose to rank 196");
        game.Expect(0, game.Player.m_t_player.energy);

        game.Tap("8/fight").Until("tili_dialog_box");
    }
}
