namespace Sixfold.Journeys;

public class FirstRoadJourneys
{
    [Journey(Save.New)]
    public void A_new_player_is_led_to_the_first_victories(Driver game)
    {
        game.FollowTutorial().Fill("field", "Moth").Tap("zs_name/ok");
        game.FollowTutorial().Tap("zs_name/ok");
        game.FollowTutorial();
    }
}
