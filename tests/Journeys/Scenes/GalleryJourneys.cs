/*
 * Visits the gallery from the hall and back, once with enough drawings to sew a costume and once
 * with too few. The first journey goes through one visit in order: the heroine, the exchange, a
 * hero in her place, the turning camera and the head-mounted view. Values are read before each act
 * and compared after it, so the steps depend on the order in which they stand.
 */
namespace Sixfold.Journeys;

public class GalleryJourneys
{
    [Journey(Save.Veteran)]
    public void The_gallery_shows_the_heroine_and_the_best_heroes_and_sews_her_next_costume(Driver game)
    {
        var record = game.Player.m_t_player;
        game.Until("fu_ben").Tap("VR").Until("sub0").Wait(1).Shot("the heroine");
        game.Expect(game.World.Find(unit.heroine) is not null, "she stands in the gallery");
        // The chime node itself must still be there; only its play_audio component has to be gone
        // by now.
        game.Expect(game.World.Find("chime")!.Get<play_audio>() is null, "a chime greets the player");
        game.Expect(37, game.World.Find("garland_Point")!.Require<Line>().Points.Count);
        var charm = game.World.Find("charm_l")!.GetInTree<MeshView>()!;
        var frame = charm.TextureOffset;
        game.Wait(0.2f).Expect(charm.TextureOffset != frame, "the star charm on the garland twinkles");

        // Both counts are taken before the exchange, which costs 10 drawings and adds one costume
        // id.
        var (drawings, costumes) = (record.dress_tuzhi, record.dress_ids.Count);
        game.Tap("duihuan").Sees("New costume").Wait(1);
        game.Shot("a new costume");
        game.Expect(drawings - 10, record.dress_tuzhi).Expect(costumes + 1, record.dress_ids.Count);

        // She is looked up before the switch, so that the check is about this very node and not
        // about one found later under the same name.
        var shown = game.World.Find(unit.heroine);
        game.Tap("sub1").Wait(1).Shot("a hero").Expect(shown is null || shown.IsDestroyed, "she makes way");

        var camera = game.World.Find("Camera")!;
        var facing = camera.Angles;
        game.DragUnits(new(332, 20), new(120, 0)).Expect(camera.Angles != facing, "a drag turns the camera");

        game.Tap("sub0").Tap("show_vr").Wait(0.5f).Shot("the head-mounted view");
        var eye = game.World.Find("base")!;
        var height = eye.LocalPosition.Y;
        // The mouse steers the gaze by its share of the way to the screen's edge, whatever the screen's shape: two
        // thirds of the way up turns the eye to the sign above.
        var up = game.World.Ui.Size.Y / 2 * 2 / 3;
        // The second vector is the way moved, not the end point: on a screen 640 units high, up is
        // about 213, so the drag starts at 100 and goes 113 further.
        game.DragUnits(new(0, 100), new(0, up - 100)).Wait(1.5f).Shot("looking up");
        game.Expect(eye.LocalPosition.Y > height, "resting the gaze on the sign above lifts the eye");

        // Stepping back only switches the cameras: the normal one stands as it was left.
        var left = camera.Angles;
        game.Tap("vr").Wait(0.5f).Shot("stepped back").Expect(left, camera.Angles).Tap("close").Until("fu_ben");
    }

    [Journey(Save.Veteran)]
    public void Without_enough_drawings_the_costume_waits(Driver game)
    {
        game.Arrange(veteran => veteran.Record.dress_tuzhi = 3);
        game.Until("fu_ben").Tap("VR").Until("sub0").Sees("exchange", "3/10");
        game.Expect(!game.Node("duihuan").Widget.Enabled, "the exchange is closed");
        // The badge follows the same shortage as the button: with 3 of 10 drawings nothing waits
        // in the gallery.
        game.Expect(!badges.is_on("VR"), "the gallery's badge is off").Tap("close").Until("fu_ben");
    }
}
