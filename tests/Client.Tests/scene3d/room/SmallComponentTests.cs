/*
 * Runs small room components in a real World and checks what they leave on their node. A test adds
 * nodes under world.Root, puts one component on a node, lets time pass with Play or world.Step,
 * and then reads the result from a neighbour such as the SoundSource, MeshView, Line or the active
 * flag of a child. The world is the state that the helpers share. xUnit makes a new instance for
 * each test case, so a case starts with an empty world. The curve helper of the whip is also
 * called directly, without a step.
 */
namespace Sixfold.Client.Tests;

public class SmallComponentTests
{
    const float frame = 0.01f;

    readonly World world = new(new ContentPack(), new Faults(_ => { }));

    /// <summary>
    /// Steps the world by whole frames. The half frame taken off the limit absorbs rounding in the
    /// summed time: for 0.1 s the limit is 0.095, so the loop makes 10 steps whether the sum ends a
    /// little under or over 0.1.
    /// </summary>
    void Play(float seconds)
    {
        for (var time = 0f; time < seconds - frame / 2; time += frame)
            world.Step(frame);
    }

    /// <summary>
    /// The mesh is one triangle with all three corners at the origin. That is enough, because the
    /// tests read the view's texture, offset, scale and tint and never its shape.
    /// </summary>
    MeshView Quad(Node node, Texture? picture)
    {
        var mesh = new Mesh([default, default, default], [0, 1, 2]);
        return node.Add(new MeshView(new Geometry(() => [(mesh, new Material { Texture = picture })], [])));
    }

    [Fact]
    public void A_delayed_sound_starts_after_its_delay_and_its_source_lasts_as_long_as_the_clip()
    {
        var node = world.Root.AddChild("chime");
        // 16000 samples at 8000 a second make a clip of two seconds, which the times below rely
        // on.
        var clip = new Sound(new short[8000 * 2], 1, 8000);
        var audio = node.Add(new play_audio { m_time = 0.5f, m_clip = clip });

        Play(0.45f);
        Assert.Null(node.Get<SoundSource>());
        Play(0.1f);
        var source = Assert.IsType<SoundSource>(node.Get<SoundSource>());
        Assert.True(source.IsPlaying);
        // The component itself is passed as the bool: it converts to false once it has been
        // removed, although this reference to it is still held.
        Assert.False(audio, "it takes itself off once the sound has started");

        // The sound began at about 0.5 s and the clock now stands at 0.55 s. Another 1.9 s leads
        // to 2.45 s, just before the clip ends at 2.5 s, and 0.2 s more leads past it.
        Play(1.9f);
        Assert.True(source, "the source outlives neither more nor less than the clip");
        Play(0.2f);
        Assert.False(source);
    }

    [Fact]
    public void A_delayed_sound_without_a_clip_only_takes_itself_off()
    {
        var audio = world.Root.AddChild("silent").Add(new play_audio());
        world.Step(frame);
        world.Step(frame);
        Assert.False(audio);
        // The node can still be reached through the removed component, and no source was put on
        // it.
        Assert.Null(audio.Node.Get<SoundSource>());
    }

    /// <summary>
    /// The last index counts from zero, so 3 gives four offsets and 5 gives six. A step is one over
    /// the number of cells: with four down, y goes 0, 0.25, 0.5, 0.75. In the second case x moves
    /// on by 0.5 only after y has reached 1.
    /// </summary>
    [Theory]
    // One column of four: the walk goes down the column.
    [InlineData(4, 16, 1, 4, 3, "0,0 0,0.25 0,0.5 0,0.75")]
    // Two by two with room for more: a cell that starts on the far edge is walked too.
    [InlineData(8, 8, 2, 2, 5, "0,0 0,0.5 0,1 0.5,0 0.5,0.5 0.5,1")]
    public void A_sheet_is_cut_column_by_column_up_to_the_last_frame(
        int width,
        int height,
        float across,
        float down,
        int last,
        string offsets
    )
    {
        var node = world.Root.AddChild("sign");
        var mesh = Quad(node, new Texture(width, height));
        var flipbook = node.Add(
            new texture_anim
            {
                m_cut_width = across,
                m_cut_height = down,
                m_anim_num = last,
            }
        );
        world.Step(frame);

        var expected = offsets.Split(' ').Select(pair => pair.Split(',').Select(float.Parse).ToArray());
        // The sequences are compared in order, so a walk along the rows would fail even with the
        // same set of cells.
        Assert.Equal(expected.Select(xy => new Vector2(xy[0], xy[1])), flipbook.m_anims);
        // The scale shrinks the picture to one cell: four cells down give 1 / 4 = 0.25.
        Assert.Equal(new Vector2(1 / across, 1 / down), mesh.TextureScale);
    }

    /// <summary>
    /// The rows are the y offsets read 0.1 s apart. After 0.75 the looping sheet goes back to 0 and
    /// then 0.25, while the other keeps 0.75.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0.25f, 0.5f, 0.75f, 0f, 0.25f })]
    [InlineData(false, new[] { 0.25f, 0.5f, 0.75f, 0.75f, 0.75f })]
    public void A_sheet_steps_from_the_second_frame_and_loops_or_stays_on_the_last(bool loop, float[] rows)
    {
        var node = world.Root.AddChild("sign");
        var mesh = Quad(node, new Texture(4, 16));
        node.Add(
            new texture_anim
            {
                m_cut_width = 1,
                m_cut_height = 4,
                m_anim_num = 3,
                m_loop = loop,
            }
        );
        // Starting half a frame of the sheet early puts each later reading midway between two
        // changes, so rounding in the summed time cannot tip a reading into the next frame.
        Play(0.05f);
        Assert.Equal(Vector2.Zero, mesh.TextureOffset);
        foreach (var row in rows)
        {
            Play(0.1f);
            Assert.Equal(new Vector2(0, row), mesh.TextureOffset);
        }
    }

    [Fact]
    public void Whole_pictures_take_the_place_of_the_sheet_and_a_disabled_flipbook_stands_still()
    {
        var node = world.Root.AddChild("portal");
        var first = new Texture(8, 8);
        var mesh = Quad(node, first);
        Texture[] pictures = [first, new(8, 8), new(8, 8)];
        var flipbook = node.Add(
            new texture_anim
            {
                m_textures = pictures,
                m_cut_width = 2,
                m_cut_height = 2,
                m_loop = false,
            }
        );
        // Two changes fit into 0.25 s, which leads from the first picture to the third. The cut
        // sizes are set as well, yet no cells are built and the scale stays at one, so the
        // pictures win over the sheet.
        Play(0.25f);
        Assert.Empty(flipbook.m_anims);
        Assert.Equal((Vector2.Zero, Vector2.One), (mesh.TextureOffset, mesh.TextureScale));
        Assert.Same(pictures[2], mesh.Texture);

        flipbook.Enabled = false;
        // A flipbook that does not loop would rest on its last picture anyway. Putting it back to
        // 0 gives it somewhere to go, so an index still at 0 after 0.3 s shows that disabling
        // stopped it.
        flipbook.m_anim_cur = 0;
        Play(0.3f);
        Assert.Equal(0, flipbook.m_anim_cur);
    }

    [Fact]
    public void A_pulsing_light_stays_between_its_dimmest_and_brightest_and_pulses_at_its_own_phase()
    {
        var glows = Enumerable
            .Range(0, 3)
            .Select(i =>
            {
                var node = world.Root.AddChild($"star{i}");
                Quad(node, null);
                return node.Add<tile_light>();
            })
            .ToArray();
        var seen = new List<float>();
        // Steps of 0.1 s may miss the exact peak and trough, so the check on the extremes accepts
        // values within 0.05 of the ends of the range.
        for (var time = 0f; time < 8; time += 0.1f)
        {
            world.Step(0.1f);
            seen.AddRange(glows.Select(glow => glow.Node.Get<MeshView>()!.Tint.R));
        }
        Assert.All(seen, light => Assert.InRange(light, 1.0f, 1.6f));
        Assert.True(seen.Max() > 1.55f && seen.Min() < 1.05f, "a whole period reaches both ends");
        Assert.Equal(3, glows.Select(glow => glow.m_value).Distinct().Count());
    }

    [Fact]
    public void A_whip_curves_through_its_chain_of_points_and_skips_other_branches()
    {
        var root = world.Root.AddChild("whip_Point0");
        var second = root.AddChild("Point1");
        var third = second.AddChild("Point2");
        // The grip is not one of the points and the walk does not look below it, so Point_lost is
        // left out in spite of its name. Point3 comes after it among the children of the root and
        // is still found.
        var other = root.AddChild("grip");
        other.AddChild("Point_lost");
        var fourth = root.AddChild("Point3");
        (second.Position, third.Position, fourth.Position) = (new(1, 0, 0), new(2, 1, 0), new(3, 1, 1));
        var line = root.Add(new Line());
        var whip = root.Add<whip_ex>();
        world.Step(frame);

        Assert.Equal([root, second, third, fourth], whip.m_points);
        // Three gaps of nine steps and the closing point make 3 * 9 + 1 = 28, so the four nodes
        // themselves lie at 0, 9, 18 and 27.
        Assert.Equal((28, 28), (line.Points.Count, whip.m_sub_num));
        Assert.True(line.InWorld);
        Assert.Equal(
            [root.Position, second.Position, third.Position, fourth.Position],
            [line.Points[0], line.Points[9], line.Points[18], line.Points[27]]
        );

        // Between two points the curve bends towards its neighbours, and stays on a straight run.
        Assert.Equal(
            new Vector3(0.5f, 0, 0),
            whip_ex.curve(Vector3.Zero, Vector3.Zero, Vector3.UnitX, Vector3.UnitX, 0.5f)
        );
        var bent = whip_ex.curve(-Vector3.UnitY, Vector3.Zero, Vector3.UnitX, Vector3.UnitX + Vector3.UnitY, 0.5f);
        Assert.Equal(0.5f, bent.X, 5);

        // Moving the end after the first step shows that the line is filled anew from the nodes
        // and not just once.
        fourth.Position += Vector3.UnitY;
        world.Step(frame);
        Assert.Equal(fourth.Position, line.Points[^1]);
    }

    [Fact]
    public void A_muzzle_flash_with_one_shape_shows_it_all_the_time_while_its_light_blinks()
    {
        var flash = world.Root.AddChild("flash");
        var shape = flash.AddChild("shape");
        var light = flash.AddChild("light");
        light.Active = false;
        flash.Add(new MuzzleFlashAnimateEx { m_bullet = [shape], m_light = light });

        // The light starts dark and is read every 0.05 s. It changes once between readings, so the
        // first is lit and they alternate from there.
        var lit = new List<bool>();
        for (var step = 0; step < 8; step++)
        {
            Play(0.05f);
            Assert.True(shape.Active);
            lit.Add(light.Active);
        }
        Assert.Equal([true, false, true, false, true, false, true, false], lit);

        flash.Active = false;
        Play(0.1f);
        Assert.False(light.Active, "a hidden flash puts its light out");
    }

    [Fact]
    public void A_muzzle_flash_shows_one_of_its_shapes_at_a_time_and_changes_it()
    {
        var flash = world.Root.AddChild("flash");
        var shapes = Enumerable.Range(0, 3).Select(i => flash.AddChild($"shape{i}")).ToArray();
        flash.Add(new MuzzleFlashAnimateEx { m_bullet = shapes });
        var shown = new HashSet<Node>();
        for (var step = 0; step < 40; step++)
        {
            Play(0.1f);
            // Assert.Single fails unless exactly one shape is active, and returns that shape for
            // the set.
            shown.Add(Assert.Single(shapes, shape => shape.Active));
        }
        Assert.Equal(3, shown.Count);
    }
}
