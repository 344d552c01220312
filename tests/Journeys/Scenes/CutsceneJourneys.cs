/*
 * Plays the opening cutscene as a guest, once to its end and once skipped, and then a small
 * scripted one, Drill, in a veteran's battle. The guest journeys start with the login taps of
 * PlayAsGuest; the battle journey puts DrillScene into the world, starts it with a message and
 * moves it on with Play. What counts in the end is that the game comes back from the cutscene: to
 * the tutorial, the hall or the battle camera.
 */
namespace Sixfold.Journeys;

public class CutsceneJourneys
{
    const string DrillScene = """
        <Scene script="scene_ex">
          <Node name="drill" bind="m_directs" script="director" m_xml_name="config/drill" active="false"/>
        </Scene>
        """;

    /// <summary>
    /// One show_unit names nobody, campos_moveto has no v2 and one type is unheard of; the journey
    /// expects two faults from a run, and the commands after them to work all the same. The long
    /// wait holds the scene open until it is skipped, so playing alone does not reach guide.
    /// </summary>
    const string Drill = """
        <directors>
          <director type="skip2next" v0="1"/>
          <director type="show_unit" v0="nobody"/>
          <director type="campos_moveto" v0="1" v1="2" v3="3" v4="4"/>
          <director type="unheard_of"/>
          <director type="show_unit_kqjc" v0="pip" v1="pip" v2="2" v3="202" v4="90" v5="0" v6="0" v7="0" v8="0" v9="0"/>
          <director type="show_attack_num_dir" v0="1" v1="30" v2="pip"/>
          <director type="film_speed" v0="2"/>
          <director type="wait" v0="600"/>
          <director type="guide" v0="passed_over"/>
          <director type="hide_director"/>
        </directors>
        """;

    [Journey]
    public void The_opening_plays_to_its_end_and_hands_over_to_the_tutorial(Driver game)
    {
        PlayAsGuest(game).Sees("Six small worlds");
        foreach (
            var line in (string[])
                ["light is lit", "that shadow", "snack", "Gulp", "He ate it", "ask for it back", "All hands"]
        )
            game.Sees(line).Wait(0.6f).Shot(line);
        game.Wait(1.4f)
            .Shot("the crew")
            .Sees("they sent for you")
            .Until("story_back")
            .Expect(!sys._instance.m_is_director);
        game.Wait(2).Shot("tutorial").Tap("story_back").Wait(2).Shot("tutorial 2");
    }

    [Journey]
    public void Skipping_the_opening_leads_to_the_same_place(Driver game)
    {
        // The limit of 8 seconds makes sure that story_back comes from the skip and not from the
        // opening playing on.
        PlayAsGuest(game).Sees("light is lit").Tap("start2game").Until("story_back", seconds: 8).Misses("start2game");
        game.Expect(game_state.hall, sys._instance.m_game_state).Expect(client.windows.m_ui_bottomleft_1.Active);
    }

    [Journey(Save.Veteran)]
    public void A_cutscene_in_a_battle_survives_bad_commands_and_plays_again(Driver game)
    {
        // The script has to be in the content and the drill node in the world before show_director
        // is posted, as the message carries only the name.
        game.Until("fu_ben").World.Content.With("config/drill.xml", Drill);
        game.World.Templates.Parse(DrillScene).Instantiate();
        var show = new s_message("show_director") { m_string = ["drill"] };

        // Strict steps would stop at the first fault, so the world is stepped by hand.
        sys._instance.m_game_state = game_state.battle;
        client.post(show);
        Play(game, frames: 20);
        // The scale of 2 comes from film_speed, which stands after the bad commands, so it also
        // proves that the script went on past them.
        game.Expect(sys._instance.m_is_director)
            .Expect(2, game.World.Clock.Scale)
            .Expect(2, game.World.Faults.Take().Count);
        game.Expect(game.World.Find("pip") != null).Wait(1.5f).Expect(game.World.Find("pip") is null);

        var cutscene = game.World.Find("drill")!.Require<director>();
        cutscene.click(game.Node("start2director"));
        Play(game, frames: 4);
        game.Expect(!sys._instance.m_is_director && !cutscene.IsRunning).Expect(1, game.World.Clock.Scale);
        // The guide command lies behind the wait: had the skip run it, m_hall_guide would now hold
        // passed_over.
        game.Expect("", client.windows.m_hall_guide).Expect(sys._instance.m_buttle_cam.Active);

        client.post(show);
        Play(game, frames: 20);
        // The first Take emptied the list, so a replay that meets the same commands gives two
        // faults again, not four.
        game.Expect(2, game.World.Faults.Take().Count);
    }

    static void Play(Driver game, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            game.World.Step(Driver.FrameSeconds);
    }

    static Driver PlayAsGuest(Driver game) => game.Tap("Start").Tap("guest_login").Tap("confirm_login").Tap("Play");
}
