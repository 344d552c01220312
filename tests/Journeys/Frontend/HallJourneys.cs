namespace Sixfold.Journeys;

public class HallJourneys
{
    [Journey(Save.Veteran)]
    public void The_launcher_lists_the_modes_up_to_the_first_locked_one(Driver game)
    {
        game.Tap("huo_dong_last").Tap("Master League").Sees("Not available yet").Tap("left").Tap("close");

        game.Arrange(player => player.Record.level = 14);
        game.Tap("huo_dong_last").Sees("Arena").Misses("Secret Realm");
        game.Tap("Treasure Raids").Sees("Treasure Raids opens at level 15").Tap("close").Until("main_gui");
    }
}
