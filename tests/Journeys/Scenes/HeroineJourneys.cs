/*
 * Follows the heroine through the hall: her walk and greeting, her answers to taps, her
 * expressions, the close-up with its wardrobe, and the summon stand in both halls. The journeys
 * steer by taps and bus messages, then read her current action, her face or the place of the
 * hall's camera. Taps on her body go through PixelOf, which finds a zone on the screen as she
 * stands at that moment. BusLog listens to the bus, to prove that a message was not sent.
 */
using System.Numerics;

namespace Sixfold.Journeys;

public class HeroineJourneys
{
    /// <summary>
    /// Looked up anew at each use, because load_scene puts another hall, and with it another
    /// heroine, in place of the old.
    /// </summary>
    static face Heroine => sys._instance.m_hall_root!.Require<hall_stage>().m_mm!;

    [Journey(Save.Veteran)]
    public void The_heroine_walks_in_greets_and_answers_taps(Driver game)
    {
        // The event hub greets a veteran at login and covers her first walk, so she is shown the hall once more.
        game.Until("fu_ben").Do("back to the hall", () => sys._instance.load_scene(sys._instance.m_hall_name));
        game.Until(() => Heroine.is_move(), "she walks in").Until("fu_ben").Shot("walking in");
        game.Sees("Good afternoon, Captain").Wait(0.6f).Shot("greeting").Wait(6);
        // Her action names serve as badge names too, so a reminder shows as an action whose badge
        // is on.
        game.Until(() => badges.is_on(Heroine.get_unit().m_action_name), "a reminder of something that waits", 40)
            .Wait(4);

        foreach (var zone in (string[])["tap_head", "tap_shoulder", "tap_hand"])
        {
            game.TapAt(PixelOf(zone)).Wait(0.6f).Expect(zone, Heroine.get_unit().m_action_name).Shot(zone);
            // A second tap must not break off the answer that is playing: after tap_shoulder, a
            // tap on the head still leaves tap_shoulder as her action. The wait then lets it end
            // before the next zone.
            game.TapAt(PixelOf("tap_head")).Expect(zone, Heroine.get_unit().m_action_name).Wait(2);
        }

        game.Post("show_talk").Wait(0.5f).Expect(Heroine.get_unit().m_action_name.StartsWith("yh_")).Wait(2);

        // An expression plays its clip: the face takes the shape, holds it and lets it go.
        var face = Heroine.Node.Search("face")!.Require<MeshView>();
        game.Post(new s_message("face_ex_name") { m_string = ["happy"] })
            .Wait(0.5f)
            .Expect(face.GetMorph("happy") > 0.9f, "a happy face");
        game.Wait(2).Expect(face.GetMorph("happy") < 0.1f, "and back again");

        var camera = sys._instance.get_cam()!.Node;
        // The hall's view is the measure for what follows: more than 1 away from it is the
        // close-up, less than 0.2 is back in the hall.
        var hallView = camera.Position;
        game.Tap("zhu_shou").Wait(1.5f).Shot("close-up").Expect(Vector3.Distance(camera.Position, hallView) > 1);
        // The long wait shows that the close-up stays by itself and does not slip back to the
        // hall's view.
        game.Until("mm_show_gui").Misses("fu_ben").Wait(11).Expect(Vector3.Distance(camera.Position, hallView) > 1);

        // The close-up's own head view is the panel's: the hall keeps filming her with its own camera.
        game.Tap("show_vr").Until("vr").Expect(camera.ActiveInTree, "the hall's camera stays");
        game.Tap("vr").Until("sz");
        game.Tap("mm_show_gui/close")
            .Until("fu_ben")
            .Wait(3)
            .Expect(Vector3.Distance(camera.Position, hallView) < 0.2f);

        // Her costumes are a tap away from the close-up, and the wardrobe leads back to the hall.
        game.Tap("zhu_shou").Until("mm_show_gui").Tap("sz").Until("dress_gui").Misses("mm_show_gui");
        game.Tap("hide_dress").Until("fu_ben").Wait(3).Expect(Vector3.Distance(camera.Position, hallView) < 0.2f);

        var hall = sys._instance.m_hall_root!;
        // Switching the hall off takes nodes from her tree and switching it on restores them; the
        // exact count would tell of a part lost as well as of one added twice.
        var dressed = Heroine.Node.Tree().Count();
        game.Do("away", () => hall.Active = false).Expect(Heroine.Node.Tree().Count() < dressed);
        game.Do("back", () => hall.Active = true).Wait(0.1f).Expect(dressed, Heroine.Node.Tree().Count());

        // A tap during another action changes nothing anyway, so only from stand does the next
        // check show that hide_main_gui_0 keeps taps from her.
        game.Until(() => Heroine.get_unit().m_action_name == "stand", "she stands", 20);
        game.Post("hide_main_gui_0").TapAt(PixelOf("tap_head")).Expect("stand", Heroine.get_unit().m_action_name);
    }

    [Journey(Save.Veteran)]
    public void Both_halls_show_the_summon_stand_and_reveal_nothing_for_an_unknown_hero(Driver game)
    {
        foreach (var hall in (string[])["qv_game_hall", "qv_game_hall_ex"])
        {
            game.Until("fu_ben").Do(hall, () => sys._instance.load_scene(hall));
            var hair = Heroine.Node.GetInTree<SmoothJoint>();
            game.Expect(hair is { CollList.Count: 2 } && hair.Centroid == Heroine.Node, "her hair keeps out of her");
            game.Do("clear", hall_gui.hide_hud).Post(new s_message("hall_anim") { m_string = ["1"] }).Wait(4);
            var stand = sys._instance.get_cam()!.ToPicture(game.World.Find("call_unit")!.Position);
            // ToPicture gives shares of the picture, so the stand has to lie between 0.47 and 0.53
            // of its width.
            game.Expect(MathF.Abs(stand.X - 0.5f) < 0.03f).Post("call_effect").Wait(1.2f).Shot("summoning");

            // The log has to be on the bus before the messages go out, or it would miss what they
            // set off.
            var heard = new BusLog();
            game.Post(new s_message("show_unit") { m_long = [404], m_string = ["show_main_gui"] });
            game.Post("show_shengji_effect")
                .Wait(3)
                .Expect(!heard.Contains("show_catch_card_show") && !heard.Contains("show_zhaomu_shuxing"));
            // The main panels come back here, since the next round starts by waiting for fu_ben.
            game.Expect(game.World.Find("call_effect") is null).Post("show_main_gui");
        }
    }

    /// <summary>
    /// Takes the centre of the zone's collider from the node's space to the world, on to the
    /// camera's units and last to pixels. She moves, so the result holds only for the moment and is
    /// worked out again for each tap.
    /// </summary>
    static Vector2 PixelOf(string zone)
    {
        var node = Heroine.Node.Child(zone);
        return node.World.Ui.ToPixels(sys._instance.get_cam()!.ToUnits(node.ToWorld(node.Require<Collider>().Centre)));
    }

    /// <summary>
    /// Keeps the types of the bus messages in the order heard, from its creation on; replies from
    /// the network are left out.
    /// </summary>
    sealed class BusLog : List<string>, IMessage
    {
        public BusLog() => client.bus.add_handle(this);

        public void message(s_message message) => Add(message.m_type);

        public void net_message(s_net_message reply) { }
    }
}
