/*
 * Drives real windows through their opening and closing and checks what a player would see at
 * chosen moments. Several journeys parse a small layout, instantiate it under windows.m_ui_cam and
 * take the frame component from the node named frame_big; others reach shipped screens by tapping
 * through the hall. Each then alternates timed waits with expectations on Active, Alpha or a
 * counter, so the waits are part of what is tested: they pick an instant inside or after a tween.
 * Nothing is shared between journeys but the game that the driver hands in.
 */
using System.Numerics;
using static Sixfold.Client.client;

namespace Sixfold.Journeys;

public class ChromeJourneys
{
    [Journey(Save.Veteran)]
    public void A_window_closed_as_it_opens_shows_its_content_as_the_plate_draws_down_and_goes(Driver game)
    {
        game.Wait(0);
        // A title and one label are enough, because the Window template itself supplies the
        // frame_big node and the body beneath it that are looked up next.
        var window = world
            .Templates.Parse("""<Window title="source_title"><Label raw="Inside"/></Window>""")
            .Instantiate(windows.m_ui_cam);
        var chrome = window.Child("frame_big").Require<frame>();
        var (opened, body) = (0, window.Child("frame_big/body").Widget);
        chrome.handle = () => opened++;

        // A tenth of a second in, the plate is still opening: the body is transparent and the
        // handler has not run, so the close that follows truly interrupts an opening.
        game.Wait(0.1f).Expect((0f, 0), (body.Alpha, opened));

        // The close takes over the plate's height tween, and with it the end of the opening.
        chrome.hide();
        // 0.3 s after the close the window is still there, with its body opaque and the handler
        // run once. The interrupted opening has thus been completed rather than dropped, and a
        // further second sees the window gone.
        game.Wait(0.3f).Expect((true, 1f, 1), (window.Active, body.Alpha, opened));
        game.Wait(1).Expect((false, 1), (window.Active, opened));

        // The one-shot action has run, and runs no more.
        for (var showing = 0; showing < 2; showing++)
        {
            // Toggling Active directly skips the closing tween. Each showing must still end with
            // an opaque body, and opened must stay at 1, which shows that reopening does not call
            // the handler again.
            game.Do("show", () => window.Active = true).Wait(1);
            game.Expect((true, 1f, 1), (window.Active, body.Alpha, opened));
            game.Do("hide", () => window.Active = false);
        }

        // Hidden at once in the middle of its closing, it opens again rather than close once shown.
        game.Do("show", () => window.Active = true).Wait(1).Do("close", chrome.hide).Wait(0.35f);
        // The hide lands 0.35 s into the close and the show follows with no wait between them. A
        // close left pending from before would turn the window off within the next second, so the
        // full second of waiting is what would expose it.
        game.Do("hide", () => window.Active = false).Do("show", () => window.Active = true).Wait(1);
        game.Expect((true, 1f), (window.Active, body.Alpha));
    }

    /// <summary>
    /// The layout gives its frame a plate and a body but no further node to turn off. Closing can
    /// therefore only fade those two: after a second both alphas are 0 while the panel is still
    /// active.
    /// </summary>
    [Journey(Save.Veteran)]
    public void A_chrome_that_names_nothing_to_hide_draws_its_plate_closed_and_leaves_the_panel_shown(Driver game)
    {
        game.Wait(0);
        var panel = world
            .Templates.Parse(
                """
                <Panel><Column name="frame_big" size="400 200">
                  <With.frame m_root="plate" m_show_root="body"/><Box name="plate" style="window" anchor="fill"/>
                  <Column name="body"/>
                </Column></Panel>
                """
            )
            .Instantiate(windows.m_ui_cam);
        var chrome = panel.Child("frame_big").Require<frame>();
        game.Wait(1).Expect(1f, chrome.m_show_root!.Alpha);
        chrome.hide();
        game.Wait(1).Expect((true, 0f, 0f), (panel.Active, chrome.m_show_root.Alpha, chrome.plate.Alpha));
    }

    /// <summary>
    /// Closes a plaque 0.2 s into its unfolding, then shows the same node again. The back must
    /// return to full alpha, so nothing of the broken-off animation may stay behind, and a second
    /// close must work like the first.
    /// </summary>
    [Journey(Save.Veteran)]
    public void A_plaque_closed_as_it_unfolds_goes_and_unfolds_whole_when_shown_again(Driver game)
    {
        game.Wait(0);
        // The panel is fetched once and only toggled afterwards, so every showing acts on the same
        // node and the same ui_bloom_anim.
        var plaque = windows.panels.ensure("ui/other_reward_gui", keep: true);
        var (unfolding, back) = (plaque.Require<ui_bloom_anim>(), plaque.Child("plaque/back").Widget);
        game.Do("show", () => plaque.Active = true).Wait(0.2f).Do("close", unfolding.hide_ui).Wait(1);
        game.Expect(false, plaque.Active);
        game.Do("show", () => plaque.Active = true).Wait(1).Expect((true, 1f), (plaque.Active, back.Alpha));
        game.Do("close", unfolding.hide_ui).Wait(1).Expect(false, plaque.Active);
    }

    [Journey(Save.Veteran)]
    public void The_close_button_takes_a_tap_beside_it_and_the_other_buttons_keep_their_own(Driver game)
    {
        game.Tap("pai_hang").Sees("page", "1/13");
        var lists = hall_gui._instance.panels.find(toper_gui.template)!;
        var chrome = lists.Child("frame_big").Require<frame>();

        // Turning the page must leave the screen active and its frame not closing, which shows
        // that the wider reach of the close button does not swallow the taps of other buttons.
        game.Tap("right").Sees("page", "2/13").Expect((true, false), (lists.Active, chrome.is_closing));

        // Just outside the drawn button, on the title bar, which takes no tap of its own.
        var close = lists.Search("close_back")!.Child("close").Widget.ScreenRect;
        // Half the width reaches the button's edge, so 0.6 of it lands a tenth of a width beyond.
        // On a button 50 wide the tap falls 30 from the centre, 5 past the edge.
        game.TapAt(close.Center + new Vector2(close.Size.X * 0.6f, 0)).Expect(false, lists.Active).Until("main_gui");
    }

    [Journey(Save.Veteran)]
    public void A_screen_hidden_with_the_hall_is_built_afresh_and_one_that_is_kept_comes_back(Driver game)
    {
        game.Tap("bei_bao_last").Until("bag_gui");
        // The bag node is held on to from before the hall is hidden, so that its destruction can
        // be checked and the later bag told apart from it.
        var (screens, bag) = (hall_gui._instance.panels, hall_gui._instance.panels.find(bag_gui.template)!);
        game.Do("hide the hall", () => hall_gui.show_hall(false)).Wait(0);
        // Both halves are expected false: the old bag is destroyed, and the panel list no longer
        // finds one under its template.
        game.Expect((false, false), (bag.IsDestroyed is false, screens.find(bag_gui.template) != null));
        game.Do("show the hall", () => hall_gui.show_hall(true)).Post("show_main_gui");
        game.Tap("bei_bao_last").Until("bag_gui");
        game.Expect(true, screens.find(bag_gui.template) is { Active: true } again && again != bag);

        game.Tap("close").Until("main_gui").Tap("pai_hang").Tap("right").Sees("page", "2/13");
        var lists = screens.find(toper_gui.template)!;
        game.Do("hide the hall", () => hall_gui.show_hall(false)).Wait(0);
        // The kept screen is the same node as before, yet it comes back on page 1 of 13 although
        // it was left on page 2.
        game.Do("show the hall", () => hall_gui.show_hall(true)).Sees("page", "1/13");
        game.Expect((true, true), (lists == screens.find(toper_gui.template), lists.Active));
    }

    [Journey(Save.Veteran)]
    public void A_plate_without_a_title_collapses_to_the_size_of_its_width(Driver game)
    {
        game.Wait(0);
        // Wraps a layout in a panel and returns the frame of its frame_big node, so the three
        // cases differ only in width and title.
        frame chrome(string layout) =>
            world
                .Templates.Parse($"""<Panel>{layout}</Panel>""")
                .Instantiate(windows.m_ui_cam)
                .Child("frame_big")
                .Require<frame>();
        const string plate = """<With.frame m_root="plate" m_show_root="body"/><Box name="plate" anchor="fill"/>""";
        var wide = chrome($"""<Column name="frame_big" size="338 200">{plate}<Column name="body"/></Column>""");
        var narrow = chrome($"""<Column name="frame_big" size="337 200">{plate}<Column name="body"/></Column>""");
        var titled = chrome(
            $"""<Column name="frame_big" size="338 200">{plate}<Column name="body"><Row name="Title"/></Column></Column>"""
        );
        game.Wait(0.1f);
        // With no title, width 338 collapses to 337 by 91, while 337, one unit less, already falls
        // to the narrower 226 by 91. The same 338 with a Title row in its body gives 450 by 90, so
        // the title decides before the width does.
        game.Expect(
            ((337, 91), (226, 91), (450, 90)),
            (
                (wide.m_min_width, wide.m_min_height),
                (narrow.m_min_width, narrow.m_min_height),
                (titled.m_min_width, titled.m_min_height)
            )
        );
    }
}
