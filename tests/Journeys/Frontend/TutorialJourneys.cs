/*
 * Plays short tutorial scripts over the hall and checks what the player can and cannot do
 * meanwhile. Each test first puts the parsed script into the static guide_script.current, then
 * starts one of its guides by name through Start. Story steps are moved on by tapping story_back,
 * pointer steps by tapping the button they name. The game's m_pause flag tells whether a guide is
 * still running, so most tests end by expecting it cleared.
 */
using System.Numerics;
using Sixfold.Desktop;

namespace Sixfold.Journeys;

public class TutorialJourneys
{
    /// <summary>
    /// The tests look guides up by name and rely on the order of steps, so a change here must be
    /// matched there. Two blocks share the name "tour", with "other" between them; the first test
    /// taps "more" from one and "last" from the other.
    /// </summary>
    const string Script = """
        <roots>
          <guides name="tour">
            <guide type="story" name="" des="hall_campaign" duration="2"/>
            <guide type="pointer" button="bar/more" des="" des_pos_x="0" des_pos_y="0"/>
          </guides>
          <guides name="other"><guide type="story" name="" des="hall_events"/></guides>
          <guides name="tour">
            <guide type="pointer" button="last" des="" anchor="rb" cursor_pos_x="-350" cursor_pos_y="60" des_pos_x="0" des_pos_y="0"/>
          </guides>
          <guides name="talk">
            <guide type="story" name="tutorial_navigator" des="tutorial_welcome"/>
            <guide type="story" name="" des="tutorial_arrival"/>
            <guide type="story" name="account_title" des="tutorial_ask_name"/>
            <guide type="story" name="tutorial_navigator" des="tutorial_fine_name"/>
          </guides>
          <guides name="ready">
            <guide type="pointer" button="bu_zheng_gui_ex/close" des="tutorial_ready" des_pos_x="-250" des_pos_y="150"/>
          </guides>
          <guides name="point"><guide type="pointer" button="more" des="" des_pos_x="0" des_pos_y="0"/></guides>
          <guides name="hurry">
            <guide type="pointer" button="switch" des="" des_pos_x="0" des_pos_y="0"/>
            <guide type="wait_action" duration="1"/>
            <guide type="story" name="" des="tutorial_welcome"/>
            <guide type="story" name="" des="tutorial_arrival"/>
          </guides>
          <guides name="offline">
            <guide type="message" name="show_jc_huodong"/>
            <guide type="wait_action" duration="0.1"/>
            <guide type="pointer" button="nowhere" des="" des_pos_x="0" des_pos_y="0"/>
          </guides>
        </roots>
        """;

    [Journey(Save.Veteran)]
    public void Only_the_named_button_works_and_nothing_holds_the_player_for_good(Driver game)
    {
        guide_script.current = new guide_script(Blueprint.Parse("script", Script).Children);
        // An unknown name must leave neither a guide window nor a pause behind.
        Start(game, "unwritten").Expect(client.windows.m_guide_gui is null && !sys._instance.m_pause);

        // "other" is asked for while "tour" is running and must not take its place or follow it: a
        // single tap on story_back leads to the pointer at "more", and the pause is gone after
        // "last".
        Start(Start(game, "tour"), "other").Expect(sys._instance.m_pause).Tap("story_back");
        // The tap goes to a spot on the screen rather than to the named button, so it lands on
        // whatever lies on top there; the hall must still be showing afterwards.
        game.TapAt(game.Node("self").Widget.ScreenRect.Center).Expect(game.Has("main_gui"));
        game.Tap("more").Sees("Recycle").Tap("last").Sees("Lineup").Expect(!sys._instance.m_pause);

        game.Game.Network.Fault = LinkFault.Stall;
        // No button is named yet, as the guide is still at its message or its wait. Once the long
        // wait is over it must have reached "nowhere", although the network has stalled.
        Start(game, "offline").Expect("", client.windows.m_guide_gui!.m_button);
        game.Wait(600).Until("Try again").Expect("nowhere", client.windows.m_guide_gui!.m_button);
        // The link is restored before the retry. Nothing here taps "nowhere", so the guide is
        // ended by skipping it.
        game.Game.Network.Fault = LinkFault.None;
        game.Tap("Try again").SkipTutorial().Expect(client.windows.m_guide_gui is null && !sys._instance.m_pause);
    }

    [Journey(Save.Veteran)]
    public void Speakers_take_turns_at_the_sides_and_the_narrator_does_not_count(Driver game)
    {
        guide_script.current = new guide_script(Blueprint.Parse("script", Script).Children);
        Start(game, "talk");
        // One entry for each step of "talk", in script order; -1 is left and 1 is right. If the
        // narrator took a turn, the sides would run left, right, left and Account would land on -1
        // instead of 1. The narrator's 0 is not compared, since that line is checked by the
        // absence of both names.
        foreach (var (speaker, side) in new[] { ("Navigator", -1), ("", 0), ("Account", 1), ("Navigator", -1) })
        {
            if (speaker == "")
                game.Misses("Navigator").Misses("Account");
            else
                game.Expect(side, SideOf(game, speaker), $"the side of {speaker}'s line");
            game.Tap("story_back");
        }
        game.Expect(!sys._instance.m_pause);
    }

    [Journey(Save.Veteran)]
    public void A_panel_that_was_open_when_a_story_began_can_still_be_closed(Driver game)
    {
        guide_script.current = new guide_script(Blueprint.Parse("script", Script).Children);
        game.Tap("lian_jing").Sees("Gold Touch");
        // The panel is closed first, while the story is still up, and the story must then still
        // answer its own tap.
        Start(game, "other").Tap("hide").Tap("story_back").Expect(!sys._instance.m_pause);
    }

    [Journey(Save.Veteran)]
    public void During_a_pointer_the_hall_takes_no_tap_and_a_notice_is_answered_without_moving_on(Driver game)
    {
        guide_script.current = new guide_script(Blueprint.Parse("script", Script).Children);
        // Tapping by position lets the guide's cover catch the tap, as it would a player's finger.
        Start(game, "point").TapAt(game.Node("bei_bao_last").Widget.ScreenRect.Center);
        game.Expect(!game.Has("bag_gui"), "the bag stays shut");
        game.Do(
            "a notice",
            () => client.windows.show_single_dialog_box("Notice", "Mind the gap.", new s_message("deal_main_gui"))
        );
        // Answering the notice must not count as the awaited tap: the pause holds until "more" is
        // tapped.
        game.Sees("Mind the gap.").Tap("ok").Misses("Mind the gap.").Expect(sys._instance.m_pause, "the pointer waits");
        game.Tap("more").Expect(!sys._instance.m_pause);
    }

    [Journey(Save.Veteran)]
    public void A_hint_stands_where_its_step_puts_it_and_stays_there_through_a_rise_in_power(Driver game)
    {
        guide_script.current = new guide_script(Blueprint.Parse("script", Script).Children);
        // The step points at the close button of this panel, so the panel has to be open before
        // the guide starts.
        Start(game.Tap("bu_zheng_last").Until("bu_zheng_gui_ex/close"), "ready").Wait(1).Shot("hint");
        var hint = game.Node("des").Widget;
        // The expected point is the des_pos_x and des_pos_y of the "ready" step, with less than
        // one unit of drift allowed.
        game.Expect(Vector2.Distance(new Vector2(-250, 150), hint.ScreenPosition) < 1, "the hint stands at its place");
        game.Do("a rise in power", () => client.windows.do_bf(120)).Wait(0.5f).Sees(Driver.Words("tutorial_ready"));
        // The same widget is measured again after the rise, so a hint that was moved shows up
        // here.
        game.Expect(
            Vector2.Distance(new Vector2(-250, 150), hint.ScreenPosition) < 1,
            "the rise leaves the hint there"
        );
        game.Tap("bu_zheng_gui_ex/close").Expect(!sys._instance.m_pause);
    }

    [Journey(Save.Veteran)]
    public void A_press_during_a_wait_moves_on_once_and_its_end_moves_on_no_further(Driver game)
    {
        guide_script.current = new guide_script(Blueprint.Parse("script", Script).Children);
        // The first tap answers the pointer and begins the one-second wait; the second falls
        // within that wait and cuts it short, bringing up the welcome.
        Start(game, "hurry").Tap("switch").Tap("switch").Sees(Driver.Words("tutorial_welcome"));
        // Waiting 1.5 outlasts the wait's full second. If its end still counted, the guide would
        // have gone on from the welcome to the arrival line.
        game.Wait(1.5f).Sees(Driver.Words("tutorial_welcome")).Misses(Driver.Words("tutorial_arrival"));
    }

    /// <summary>
    /// Compares horizontal centres: a name centred at 400 with story_back at 960 gives -560, hence
    /// -1 for left. Both must be on screen when this is called.
    /// </summary>
    static int SideOf(Driver game, string text) =>
        Math.Sign(game.Node(text).Widget.ScreenRect.Center.X - game.Node("story_back").Widget.ScreenRect.Center.X);

    /// <summary>
    /// Returns the driver so that calls can be chained or nested; the guide's name also labels the
    /// step.
    /// </summary>
    static Driver Start(Driver game, string name) => game.Do(name, () => client.windows.action_guide(name));
}
