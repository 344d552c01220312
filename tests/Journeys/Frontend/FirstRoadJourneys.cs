namespace Sixfold.Journeys;

public class FirstRoadJourneys
{
    const float WholeFight = 180;

    [Journey]
    public void A_new_player_is_led_from_the_first_launch_through_the_first_victories(Driver game)
    {
        game.Tap("Start").Tap("guest_login").Tap("confirm_login").Tap("login_button").UntilHall().Until("story_back");
        game.FollowTutorial().Fill("field", "Moth").Tap("zs_name/ok");
        game.FollowTutorial().Tap("zs_name/ok").FollowTutorial();

        game.Until("levelup", WholeFight).Tap("levelup/continue").Until("story_back").FollowTutorial();
        game.Until("levelup", WholeFight).Tap("levelup/continue").Tap("continue");
        game.Until("1002/mission_reward").Wait(1).FollowTutorial();
    }
}
