/*
 * Plays the start of the game as a new player meets it: login, naming, the tutorial, the first
 * fights and the features that open by level. The journeys alternate between following the guide
 * and fighting, and the two helpers finish a fight from different starting points. Win waits for a
 * fight already under way, while WinQuickly starts one and skips it.
 */
namespace Sixfold.Journeys;

public class FirstRoadJourneys
{
    const int Ember = 403;
    const float WholeFight = 180;

    [Journey]
    public void A_new_player_is_led_from_the_first_launch_through_the_first_victories(Driver game)
    {
        game.Tap("Start").Tap("guest_login").Tap("confirm_login").Tap("login_button").UntilHall().Until("story_back");
        game.FollowTutorial();
        game.Fill("field", "Moth").Tap("zs_name/ok");
        game.FollowTutorial().Tap("zs_name/ok").FollowTutorial();

        Win(game).Until("story_back").FollowTutorial();
        game.Expect(game.Player.is_zheng(Ember)).Expect(2, game.Player.get_card_id(Ember)!.get_level());

        // The guide is awaited here because FollowTutorial needs one that has already appeared
        // after the chest.
        Win(game).Until(() => client.windows.m_guide_gui != null, "the chest's tutorial").FollowTutorial();
        game.Expect(game.Player.m_t_player is { name: "Moth", level: 3, mission: 2, mission_rewards: [1002] });

        // With nothing but what the tutorial taught, the first chapter falls and the way to the second opens.
        for (var mission = 3; mission <= 10; mission++)
            WinQuickly(game);
        // The guide then fields a reserve in the place that has just opened, and leads back to the next chapter: the
        // chapter's star asks for no tap meanwhile, which would do nothing.
        game.Until("story_back").Sees("Chapter complete!").Misses("Chapter complete! Tap the star");
        game.FollowTutorial().Sees("Green Horizons");
        game.Expect(3, game.Player.zhen_count(), "heroes in the lineup");
    }

    [Journey(Save.New)]
    public void A_player_who_quits_or_skips_halfway_can_go_on(Driver game)
    {
        // Logging in again after the first naming brings the guide back to the name, so it is
        // filled in a second time.
        game.Until("story_back").FollowTutorial().Fill("field", "Moth").Tap("zs_name/ok").Until("story_back").Relogin();
        game.Until("story_back").FollowTutorial().Fill("field", "Moth").Tap("zs_name/ok").SkipTutorial();

        game.Tap("fu_ben").Tap("switch").Tap("start").SkipTutorial();
        Win(game).Until("story_back").FollowTutorial(until: "yellowone").Relogin();
        // The guide was left partway at yellowone, and after the login it must not come back to
        // block the map.
        game.Expect(client.windows.m_guide_gui is null).Tap("fu_ben").Tap("switch").Sees("1-2 Sticky Footprints");
    }

    [Journey(Save.New)]
    public void A_level_that_opens_a_feature_leads_there(Driver game)
    {
        game.Arrange(player => player.Record.name = "Moth");
        // The experience is set just short of the next level, so that this one victory brings the
        // level-up that opens the feature.
        game.Arrange(player => (player.Record.level, player.Record.exp, player.Record.mission) = (8, 90, 2));
        game.Tap("fu_ben").Tap("switch").Tap("start").Until("levelup", WholeFight).Tap("levelup/continue");
        game.Until("story_back").FollowTutorial();
        game.Expect(2, game.Player.zhen_count(), "heroes in the lineup once the guide has fielded a reserve");

        game.Arrange(player => player.Record.exp = 100);
        game.Tap("fu_ben").Tap("1001").Tap("start").Until("levelup", WholeFight).Tap("levelup/continue");
        game.Until("story_back").FollowTutorial().Sees("Arena");
    }

    static void WinQuickly(Driver game)
    {
        // The mission is read before the fight, since the victory itself moves it on.
        var before = game.Player.m_t_player.mission;
        // The wait gives a level-up window time to appear; only some of these victories bring one,
        // so it is looked for and not demanded.
        game.Tap("switch").Tap("start").Tap("Skip").Until("continue").Wait(3);
        if (game.Has("levelup"))
            game.Tap("levelup/continue");
        game.Expect(before + 1, game.Player.m_t_player.mission).Tap("continue");
    }

    /// <summary>
    /// Requires a level-up: a victory without one would run into the WholeFight limit. The level-up
    /// window covers the victory screen, so it is dismissed first.
    /// </summary>
    static Driver Win(Driver game) =>
        game.Until("levelup", WholeFight).Tap("levelup/continue").Sees("VICTORY").Tap("continue");
}
