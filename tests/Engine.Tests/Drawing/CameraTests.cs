using static Sixfold.Engine.Tests.TestScene;

namespace Sixfold.Engine.Tests;

public class CameraTests
{
    readonly TestScene scene = new();

    // The screen is 1280 by 640 units, and either lens takes in 20 by 10 at the point's distance.
    [Theory]
    [InlineData("""field_of_view="90" """)]
    [InlineData("""flat_height="10" """)]
    public void Widgets_rays_and_the_drawn_picture_agree_on_where_a_point_is(string lens)
    {
        var camera = scene.Build($"""<Camera position="1 0 0" aim="9 0 0" {lens}/>""").Require<Camera>();
        var point = new Vector3(6, 2.5f, -5);

        AssertNear(new(320, 160, 0), new(camera.ToUnits(point), 0));

        var view = scene.Draw()[0];
        var drawn = Vector4.Transform(point, view.WorldToCamera * view.Projection);
        AssertNear(new(0.5f, 0.5f, 0), new(drawn.AsVector2() / drawn.W, 0));

        var ray = camera.RayThroughPixel(new(900, 150));
        AssertNear(point, ray.At(Vector3.Distance(ray.Origin, point)));
    }

    // At a right angle from bottom to top, the usual screen's right edge lies at its shape's ratio, and its top at 1.
    [Theory]
    [InlineData(1136, 640, 1, 1)]
    [InlineData(1024, 768, 1, 0.876f)] // narrower: as far to the sides, more above and below
    [InlineData(640, 640, 1, 0.782f)]
    [InlineData(1280, 640, 0.944f, 1)] // wider: as high, more to the sides
    public void A_stage_composed_for_the_usual_screen_keeps_its_sides_on_a_narrower_one(
        int width,
        int height,
        float edge,
        float top
    )
    {
        var camera = scene.Build("""<Camera aim="0 0 1" field_of_view="90"/>""").Require<Camera>();
        scene.World.Ui.Resize(width, height);
        var (right, above) = (new Vector3(Ui.UsualWidth / Ui.UsualHeight, 0, 1), new Vector3(0, 1, 1));

        AssertNear(new(edge, top, 0), new(camera.ToPicture(right).X, camera.ToPicture(above).Y, 0));
        var view = scene.Draw()[0];
        var drawn = Vector4.Transform(right, view.WorldToCamera * view.Projection);
        Assert.Equal(2 * edge - 1, drawn.X / drawn.W, tolerance: 0.01f);

        // A picture for a texture keeps the lens it was given, whatever the screen.
        camera.Target = Texture.Target(300, 300);
        Assert.Equal(1, camera.ToPicture(above).Y, tolerance: 0.001f);
    }

    // A panel of 392 units keeps its width at the right. What the usual screen shows at the panel's edge, or at the
    // stage's own reach under it, comes to the edge of the room left of it on a narrower screen, less what the screen
    // has to give up of that reach; the left edge stays. The usual screen and wider ones see as they would without.
    [Theory]
    [InlineData(1024, 768, 0, 632)]
    [InlineData(1024, 768, 848, 632)]
    [InlineData(1100, 640, 848, 776)] // 36 units narrower: 36 of the 104 under the panel are given up
    [InlineData(1136, 640, 848, 848)]
    [InlineData(1280, 640, 848, 920)]
    public void A_stage_beside_a_panel_keeps_to_the_room_left_of_it(int width, int height, int stage, float edge)
    {
        var camera = scene
            .Build($"""<Camera aim="0 0 1" field_of_view="90" panel_width="392" stage_width="{stage}"/>""")
            .Require<Camera>();
        scene.World.Ui.Resize(width, height);
        var units = scene.World.Ui.Size.X;
        static Vector3 OnUsual(float across) =>
            new((2 * across / Ui.UsualWidth - 1) * Ui.UsualWidth / Ui.UsualHeight, 0.2f, 1);
        var reach = OnUsual(stage > 0 ? stage : Ui.UsualWidth - 392);

        Assert.Equal(edge, camera.ToPicture(reach).X * units, tolerance: 0.5f);
        var left = MathF.Max(0, (units - Ui.UsualWidth) / 2 / units);
        Assert.Equal(left, camera.ToPicture(OnUsual(0)).X, tolerance: 0.001f);
        var view = scene.Draw()[0];
        var drawn = Vector4.Transform(reach, view.WorldToCamera * view.Projection);
        Assert.Equal(2 * edge / units - 1, drawn.X / drawn.W, tolerance: 0.002f);
        var seen = camera.ToPicture(reach);
        var ray = camera.RayThroughPixel(new(seen.X * width, (1 - seen.Y) * height));
        AssertNear(reach, ray.At(Vector3.Distance(ray.Origin, reach)));
    }

    [Fact]
    public void Cameras_draw_by_depth_each_its_own_layers_and_a_picture_takes_one_off_the_screen()
    {
        var root = scene
            .World.Templates.Parse(
                """
                <Node>
                  <Camera name="front" depth="1" layers="0 11" />
                  <Camera name="back" layers="0" />
                  <Camera name="inset" depth="-1" layers="11" />
                  <Camera name="idle" active="false" />
                  <CameraPicture camera="inset" size="320 160" />
                  <Particles layer="11" count="2" />
                  <Particles layer="0" count="3" />
                </Node>
                """
            )
            .Instantiate(scene.World.Ui.Root);
        scene.Run(0.25f);

        var views = scene.Draw();

        Assert.Equal([2, 3, 5], views.Select(view => view.Effects.Vertices.Length / 6));
        Assert.Equal([300, null, null], views.Select(view => view.Target?.Width));
        Assert.Same(root.Child<Camera>("back"), scene.World.Scenery.MainCamera);

        root.Child<Camera>("front").Background = Color.Black;
        Assert.Equal([2, 5], scene.Draw().Select(view => view.Effects.Vertices.Length / 6));
    }

    [Fact]
    public void A_ray_meets_running_colliders_nearest_first_within_its_reach_and_layers()
    {
        scene.Build(
            """
            <Node>
              <Collider name="wall" position="0 0 10" angles="0 90 0" size="4 1 1" layer="2" />
              <Collider name="ball" position="0 0 5" radius="1" scale="2" />
              <Collider name="off" position="0 0 1" active="false" />
              <Collider name="behind" position="0 0 -3" />
              <Collider name="beside" position="2 0 6" />
              <Collider name="around" radius="1" />
            </Node>
            """
        );
        var (colliders, ray) = (scene.World.Colliders, new Ray(default, Vector3.UnitZ));

        Assert.Equal(
            [("ball", 3), ("wall", 8)],
            colliders.All(ray).Select(hit => (hit.Node.Name, (int)MathF.Round(hit.Distance)))
        );
        Assert.Equal("ball", colliders.Nearest(ray)?.Node.Name);
        Assert.Equal("wall", colliders.Nearest(ray, layers: Layers.Of(2))?.Node.Name);
        Assert.Null(colliders.Nearest(ray, reach: 2.5f));
    }
}
