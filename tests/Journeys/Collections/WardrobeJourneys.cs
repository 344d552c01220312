/*
 * Walks the heroine's wardrobe from buying a costume to wearing it, claiming an achievement for it
 * and taking it off. The screen is opened by tapping her figure in the hall, through TapHeroine,
 * and putting a costume on or off leads back to the hall. The number of drawings is arranged so
 * that it suffices for the beret, then falls short for the achievement, then meets its price
 * exactly.
 */
using System.Numerics;

namespace Sixfold.Journeys;

public class WardrobeJourneys
{
    const int Beret = 7;
    const int Ponytail = 5;

    /// <summary>
    /// Reads her from the hall's stage at each use, so the hall has to be loaded before this is
    /// called.
    /// </summary>
    static face Heroine => sys._instance.m_hall_root!.Require<hall_stage>().m_mm!;

    [Journey(Save.Veteran)]
    public void The_heroine_is_sewn_a_beret_wears_it_and_claims_a_costume_achievement(Driver game)
    {
        game.Arrange(player =>
        {
            var record = player.Record;
            record.dress_ids.Clear();
            // Owned and worn costumes are set alike, because what she wears must be among what she
            // owns. With the beret that makes three.
            record.dress_ids.AddRange([1, 4]);
            record.dress_on_ids.Clear();
            record.dress_on_ids.AddRange([1, 4]);
            record.dress_achieves.Clear();
            // Twelve drawings pay the 10 for the beret and leave 2, too few for the ponytail or
            // the achievement.
            record.dress_tuzhi = 12;
        });
        var record = game.Player.m_t_player;

        // She owns two costumes; the beret is the next that drawings buy.
        TapHeroine(game).Sees("Wardrobe").Sees("2/9").Tap($"costume_{Beret}").Sees("Unlock for 10 drawings");
        game.Shot("wardrobe_detail").Tap("goumai").Sees("New costume: Beret").Expect(2, record.dress_tuzhi);
        game.Until($"costume_{Ponytail}").Shot("wardrobe");

        // Too few drawings for the ponytail: its button stays grey.
        game.Tap($"costume_{Ponytail}").Expect(!game.Node("goumai").Require<Button>().Enabled).Tap("ok");
        game.Tap($"costume_{Beret}").Tap("dress_on").Until("fu_ben").Expect(record.dress_on_ids.Contains(Beret));
        // Putting the beret on chooses her idle action.
        game.Wait(1).Expect("think", Heroine.idle_action);
        game.Wait(1).Shot("the heroine in her beret");
        // The record alone does not prove that she is dressed, so the model's tree is searched for
        // the hat itself.
        game.Expect(Heroine.Node.Tree().Any(node => node.Name.Contains("hat_beret")), "she wears the beret");

        // Three costumes are enough for the first achievement, but it needs five drawings.
        TapHeroine(game).Tap("cheng_jiu").Sees("First Fitting").Sees("3/3").Tap("js").Sees("Not enough drawings");
        // Five is just the price, so a successful claim leaves 0 drawings and one achievement.
        game.Tap("hide_dress").Until("fu_ben").Arrange(player => player.Record.dress_tuzhi = 5);
        TapHeroine(game).Expect(game.Node("cheng_jiu/badge").Active).Tap("cheng_jiu").Tap("js").Sees("Stylist");
        // The flash has to switch itself off after the claim, or it would stay lying over the
        // window.
        game.Wait(1.2f).Expect(!game.World.Find("dress_gui(Clone)")!.Search("effect")!.Active, "the flash is put away");
        game.Expect((1, 0), (game.Player.m_t_player.dress_achieves.Count, game.Player.m_t_player.dress_tuzhi))
            .Shot("costume_achievements");

        game.Tap("tao_zhuang")
            .Sees("Gala Night")
            .Sees("Collected: 0/3")
            .Expect(game.Has("set_4/isfinshed"))
            .Shot("costume_sets");
        // The idle action is noted while the beret is still on, as taking it off is not to change
        // it.
        var idle = Heroine.idle_action;
        game.Tap("shi_zhuang").Tap($"costume_{Beret}").Tap("dress_off").Until("fu_ben").Wait(1);
        game.Expect(!game.Player.m_t_player.dress_on_ids.Contains(Beret));
        // Taking it off leaves her idle action as it was.
        game.Expect(idle, Heroine.idle_action);
    }

    static Driver TapHeroine(Driver game)
    {
        var body = Heroine.Node;
        // Aims 0.7 above her node's origin, so that the tap meets her body and not the floor. The
        // point goes from her own space to the world, then to the camera's units and to pixels.
        var pixel = body.World.Ui.ToPixels(sys._instance.get_cam()!.ToUnits(body.ToWorld(new Vector3(0, 0.7f, 0))));
        return game.Until("fu_ben").TapAt(pixel).Until("shi_zhuang");
    }
}
