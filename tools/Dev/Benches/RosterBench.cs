/*
 * Times two frames of a roster page that holds 200 heroes, the one that opens it and the one that
 * turns a page, and gives the median of each. The save is topped up once, before the loop; then
 * the page is destroyed and opened again in each pass, all in one driver and one world.
 */
using Sixfold.Client;
using Sixfold.Rules;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>The frames in which a roster of 200 heroes opens and turns a page, once it has been open before.</summary>
sealed class RosterBench : Bench
{
    const int Heroes = 200;
    const int Openings = 21;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        using var game = new Driver(new DriveSetup { Save = Save.Veteran });
        game.Arrange(veteran =>
        {
            var classes = hero_draw.catalogue(veteran.Data).ToList();
            // Counts from the heroes the save already has, so only the shortfall is added; the
            // classes come round again when they run out.
            for (var count = veteran.Player.get_card_num(); count < Heroes; count++)
                veteran.AddHero(classes[count % classes.Count].id);
        });
        game.Wait(1);
        var (world, panels) = (game.World, hall_gui._instance.panels);
        List<double> openings = [];
        List<double> turns = [];
        for (var i = 0; i < Openings; i++)
        {
            panels.destroy("ui/partner_gui");
            openings.Add(FrameWith(() => router.run(new s_message("huo_ban"))));
            game.Wait(1);
            turns.Add(FrameWith(panels.find<pager>("ui/partner_gui")!.turn_on));
        }
        yield return ("roster_200_open_ms", Median(openings));
        yield return ("roster_200_page_ms", Median(turns));

        // Includes a step and a draw, so work that the action leaves to the frame is timed too.
        double FrameWith(Action action) =>
            Milliseconds(() =>
            {
                action();
                world.Step(Driver.FrameSeconds);
                world.Ui.Draw();
            });
    }
}
