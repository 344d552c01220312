using static Sixfold.Client.client;

namespace Sixfold.Journeys;

public class ChromeJourneys
{
    [Journey(Save.Veteran)]
    public void A_window_closed_as_it_opens_goes_and_opens_whole_when_shown_again(Driver game)
    {
        game.Wait(0);
        var window = world
            .Templates.Parse("""<Window title="source_title"><Label raw="Inside"/></Window>""")
            .Instantiate(windows.m_ui_cam);
        var chrome = window.Child("frame_big").Require<frame>();
        var (opened, body) = (0, window.Child("frame_big/body").Widget);
        chrome.handle = () => opened++;

        game.Wait(0.1f).Do("close", chrome.hide).Wait(1);
        game.Expect((false, 0), (window.Active, opened));

        // The content comes once the plate is open, and the one-shot action with it, once only.
        for (var showing = 0; showing < 2; showing++)
        {
            game.Do("show", () => window.Active = true).Wait(1);
            game.Expect((true, 1f, 1), (window.Active, body.Alpha, opened));
            game.Do("hide", () => window.Active = false);
        }

        // Hidden at once in the middle of its closing, it opens again rather than close once shown.
        game.Do("show", () => window.Active = true).Wait(1).Do("close", chrome.hide).Wait(0.35f);
        game.Do("hide", () => window.Active = false).Do("show", () => window.Active = true).Wait(1);
        game.Expect((true, 1f), (window.Active, body.Alpha));
    }

    [Journey(Save.Veteran)]
    public void A_plaque_closed_as_it_unfolds_goes_and_unfolds_whole_when_shown_again(Driver game)
    {
        game.Wait(0);
        var plaque = windows.panels.ensure("ui/other_reward_gui", keep: true);
        var (unfolding, back) = (plaque.Require<ui_bloom_anim>(), plaque.Child("plaque/back").Widget);
        game.Do("show", () => plaque.Active = true).Wait(0.2f).Do("close", unfolding.hide_ui).Wait(1);
        game.Expect(false, plaque.Active);
        game.Do("show", () => plaque.Active = true).Wait(1).Expect((true, 1f), (plaque.Active, back.Alpha));
        game.Do("close", unfolding.hide_ui).Wait(1).Expect(false, plaque.Active);
    }
}
