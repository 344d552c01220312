/*
 * Checks how models are loaded, posed, worn, tinted and drawn, using tiny files forged in memory.
 * Figure makes each file: one triangle whose tip hangs on a named bone, with a morph that
 * lengthens it and a clip that raises the arm. Tests build models from these, draw the scene and
 * read the mesh draws, where Tip gives the deformed position of that one vertex. Files hold the
 * figure to -X and the scene shows it to +X, so expected positions have the sign of x turned.
 */
using static Sixfold.Engine.Tests.TestScene;

namespace Sixfold.Engine.Tests;

public class ModelTests
{
    /// <summary>
    /// The sleeve has a bone the body lacks, and the torn file is cut off after 200 bytes so that
    /// it cannot be read.
    /// </summary>
    readonly TestScene scene = new(
        new ContentPack()
            .With("unit/body.glb", Figure(tipBone: "arm"))
            .With("unit/sleeve.glb", Figure(tipBone: "tassel"))
            .With("unit/torn.glb", Figure(tipBone: "arm")[..200])
            .With("scenes/next.xml", "<Node/>")
    );

    public ModelTests() => scene.Build("""<Camera position="0 0 -20" />""");

    [Fact]
    public void A_skin_follows_its_morphs_its_clip_and_its_node_in_the_mirrored_axes()
    {
        var body = scene.Build("""<Model src="unit/body.glb" position="0 0 5" />""");
        AssertNear(new(2, 1, 5), Tip(scene.Draw()[0].Solids[0]));

        body.Child<MeshView>("skin").SetMorph("long", 0.5f);
        body.Require<Animator>().Play("raise", from: 1);
        // Half the morph moves the tip from 2 to 2.5, which is 1.5 beyond the arm at (1, 1). The
        // finished clip turns that length upright, giving (1, 2.5).
        AssertNear(new(1, 2.5f, 5), Tip(scene.Draw()[0].Solids[0]));
    }

    [Fact]
    public void A_model_not_drawn_before_the_next_scene_lets_its_file_go_and_reads_it_again_when_it_is()
    {
        var models = scene.World.Service<ModelLibrary>();
        var body = models["unit/body"];
        scene.Run(seconds: 4);
        // Time alone does not release a model that was never drawn; the change of scene below
        // does.
        Assert.NotNull(body.Holds);

        scene.World.Scenes.Add("next");
        scene.Run(seconds: 1);
        Assert.Null(body.Holds);
        // Collected at once, so that whatever nothing refers to any longer is gone before the
        // model is wanted again.
        GC.Collect();

        scene.Build("""<Model src="unit/body.glb" position="0 0 5" />""");
        Assert.Same(body, models["unit/body"]);
        AssertNear(new(2, 1, 5), Tip(scene.Draw()[0].Solids[0]));
    }

    [Fact]
    public void A_worn_skin_moves_with_the_wearer_even_where_a_bone_is_lacking_and_fades_with_it()
    {
        var body = scene.Build("""<Model src="unit/body" />""");
        var other = scene.Build("""<Model src="unit/body" position="3 0 0" />""");
        var sleeve = scene.Build("""<Model src="unit/sleeve" position="9 9 9" />""");
        sleeve.Child<MeshView>("skin").WearOn(body, "sleeve");
        // The worn skin has to outlive the model it came from, whose own place at 9 9 9 must no
        // longer count.
        sleeve.Remove();
        body.Require<Animator>().Play("raise", from: 1);
        (body.Require<Model>().Alpha, body.Require<Model>().Flash) = (0.5f, 1);

        var view = scene.Draw()[0];

        Assert.Equal(2, view.Sheers.Count);
        // The body has no tassel, so the sleeve's tip must follow the arm that the tassel hangs
        // on. Both tips then end 1 above the arm, at (1, 2).
        Assert.All(view.Sheers, draw => AssertNear(new(1, 2, 0), Tip(draw)));
        Assert.All(view.Sheers, draw => Assert.Equal((0.5f, 1), (draw.Look.Tint.W, draw.Look.Flash)));
        // The second body shares the file but must stay solid and without flash: the look belongs
        // to the one model.
        Assert.Equal((other.Position, 0), (view.Solids.Single().Centre, view.Solids.Single().Look.Flash));
    }

    [Fact]
    public void A_mesh_of_its_own_flashes_and_greys_as_strongly_as_it_or_its_model_says()
    {
        var flashed = scene.Build("""<Model src="unit/body" />""");
        var dimmed = scene.Build("""<Model src="unit/body" position="3 0 0" />""");
        (flashed.Child<MeshView>("skin").Flash, flashed.Child<MeshView>("skin").Grey) = (0.75f, 1);
        (dimmed.Require<Model>().Flash, dimmed.Require<Model>().Grey) = (0.5f, 5);
        (dimmed.Child<MeshView>("skin").Flash, dimmed.Child<MeshView>("skin").Grey) = (0.25f, 1);

        // Draws are told apart by their centre, so the two models need different places; equal
        // keys would throw.
        var looks = scene.Draw()[0].Solids.ToDictionary(draw => draw.Centre, draw => (draw.Look.Flash, draw.Look.Grey));

        // A grey of 1 is drawn as 0.4, and the model's 5 as 1. Where mesh and model both flash,
        // the stronger counts: 0.5 over 0.25, not their sum.
        Assert.Equal((0.75f, 0.4f), looks[flashed.Position]);
        Assert.Equal((0.5f, 1f), looks[dimmed.Position]);
    }

    [Fact]
    public void A_mesh_can_show_its_own_picture_and_a_part_of_it_while_others_of_its_model_keep_theirs()
    {
        var body = scene.Build("""<Model src="unit/body" />""");
        var other = scene.Build("""<Model src="unit/body" position="3 0 0" />""");
        var skin = body.Child<MeshView>("skin");
        var picture = new Texture(4, 4);
        (skin.Texture, skin.TextureOffset, skin.TextureScale) = (picture, new(0.5f, 0.25f), new(0.5f, 0.25f));

        var solids = scene.Draw()[0].Solids;
        var (own, plain) = (
            solids.Single(d => d.Centre == body.Position),
            solids.Single(d => d.Centre == other.Position)
        );
        // The sheet carries the offset and the scale together in one vector.
        Assert.Equal((picture, new Vector4(0.5f, 0.25f, 0.5f, 0.25f)), (own.Picture, own.Sheet));
        Assert.Equal(plain.Material.Texture, plain.Picture);
        Assert.Equal(MeshDraw.WholeSheet, plain.Sheet);
    }

    [Fact]
    public void A_template_can_hang_a_node_on_a_bone()
    {
        var body = scene.Build(
            """<Model src="unit/body" clip="raise"><Mount name="lamp" on="arm" position="2 0 0" /></Model>"""
        );

        scene.Run(1);

        // The arm stands at (1, 1) and the raised clip turns the lamp's offset of 2 upright, so it
        // ends at (1, 3).
        AssertNear(new(1, 3, 0), body.Child("lamp").Position);
    }

    [Theory]
    [InlineData("unit/torn", "unit/torn.glb: not a usable model")]
    [InlineData("unit/nobody", "there is no unit/nobody.glb")]
    public void A_bad_model_is_reported_with_the_line_that_names_it(string src, string problem)
    {
        var thrown = Record.Exception(() => scene.Build($"<Node>\n<Model src=\"{src}\" /></Node>"));

        Assert.Contains($"inline:2: {problem}", thrown?.Message ?? scene.World.Faults.Take().Single());
    }

    [Fact]
    public void A_moving_scene_allocates_nothing()
    {
        var body = scene.Build(
            """<Model src="unit/body"><Particles loop="true" over="0.125" /><Trail /><Line jag="1" /></Model>"""
        );
        body.Require<Animator>().Play("raise");
        // A first run and draw keep what is only made on first use out of the count. The clip
        // lasts one second, so it is still moving during the measured stretch from 0.75 to 0.875.
        scene.Run(0.75f);
        scene.Draw();

        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Run(0.125f);
        scene.Draw();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// The vertex is found by its undeformed x of 2, so this needs a mesh from Figure; with any
    /// mesh lacking such a vertex the index would be -1 and throw.
    /// </summary>
    static Vector3 Tip(MeshDraw draw) =>
        draw.Deformed![Array.FindIndex(draw.Mesh.Vertices, vertex => vertex.Position.X == 2)].Position;

    // One triangle whose tip is a hand, held out to the figure's right: -X in the file.
    static byte[] Figure(string tipBone)
    {
        // Only the tip has a negative x, so it alone follows the given bone while the other two
        // corners stay with the hips.
        var skin = Forge
            .Shapes.Polygon([new(0, 0), new(0, 1), new(-2, 1)])
            .Bind(at => new(at.X < 0 ? tipBone : "hips"));
        var longer = skin.Map(vertex => vertex with { Position = vertex.Position * new Vector3(1.5f, 1, 1) });
        var raise = Forge.Track.Turns("arm", [0, 1], [Quaternion.Identity, Forge.Angles.Turn(0, 0, -90)]);
        var model = new Forge.Model
        {
            Nodes =
            {
                new("hips"),
                new("arm", "hips", new(-1, 1, 0)),
                new("skin") { Mesh = skin, Morphs = [("long", longer)] },
            },
            Clips = { new("raise", Loop: false, [raise]) },
        };
        // The arm is already among the nodes; any other bone is hung on it, so raising the arm
        // carries the tip along.
        if (tipBone != "arm")
            model.Nodes.Add(new(tipBone, "arm", new(-0.5f, 0, 0)));
        return model.ToGlb();
    }
}
