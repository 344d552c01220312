/*
 * Tests whole screens written as template XML: what the audit reports, which faults reach the
 * world, and what drawing yields. A test builds its own Stage, so faults and pointer state are not
 * shared between cases. Results are read from World.Faults.Reported or from the quads that Ui.Draw
 * returns, so the audit, tap or draw has to run before the assertions.
 */
namespace Sixfold.Engine.Tests;

public class ScreenTests
{
    /// <summary>
    /// Two tests lean on this screen: the audit must find nothing in it, and it must draw in
    /// exactly three batches. Adding a widget here can change that count.
    /// </summary>
    const string Busy = """
        <Column style="window window_large">
          <TitleBar title="Heroes"/>
          <Scroll grow="1"><Card><Label raw="Kessa" style="outlined"/><Stars count="2"/></Card></Scroll>
          <Button name="go" raw="Go"/>
        </Column>
        """;

    /// <summary>
    /// A null problem means no fault may be reported. Several cases come in pairs that mark the
    /// border of a rule: a label 40 wide overflows, yet the same label passes with the "player"
    /// style, and a button over another is a fault unless a Backdrop lies between them.
    /// </summary>
    [Theory]
    [InlineData("""<Sprite sprite="nothing"/>""", "no sprite 'nothing'")]
    [InlineData("""<Label width="40" raw="Far too long for this"/>""", "overflows")]
    [InlineData(
        """<Label size="90 30" wrap="true" raw="Far too long for this, even when it is wrapped"/>""",
        "overflows"
    )]
    [InlineData("""<Row width="200"><Button/><Button/></Row>""", "spill")]
    [InlineData("""<Button x="600"/>""", "off the screen")]
    [InlineData("""<Button name="under"/><Button name="over"/>""", "covered by")]
    [InlineData("""<Label width="150" raw="Fits when it has shrunk"/>""", null)]
    [InlineData("""<Label width="40" style="player" raw="Far too long for this"/>""", null)]
    [InlineData("""<Button/><Panel><Backdrop/><Button/></Panel>""", null)]
    [InlineData("""<Scroll size="200"><Box height="2000"/><Button/></Scroll>""", null)]
    [InlineData(
        """<Row width="200"><Row><Stars/></Row><Label wrap="true" raw="Only the text gives way here"/></Row>""",
        null
    )]
    [InlineData(Busy, null)]
    public void The_audit_finds_what_a_player_would_notice(string xml, string? problem)
    {
        var stage = new Stage(xml);

        stage.Ui.Audit();

        // Assert.Single also fails on a second fault, so a faulty template must raise exactly one
        // and not set off others.
        if (problem == null)
            Assert.Empty(stage.World.Faults.Reported);
        else
            Assert.Contains(problem, Assert.Single(stage.World.Faults.Reported));
    }

    [Fact]
    public void A_missing_text_or_tap_method_is_reported()
    {
        var stage = new Stage("""<Button name="go" on_tap="nowhere"/>""");
        // The lookup has to be replaced before the key is set, so that "lost" is sought through
        // the one that finds nothing.
        stage.Ui.LookUpText = _ => null;

        stage.Get<Button>("go").TextKey = "lost";
        stage.Tap("go");

        // Assert.Collection checks number and order: the text fault comes first, then the one for
        // the tap.
        Assert.Collection(
            stage.World.Faults.Reported,
            fault => Assert.Contains("no text 'lost'", fault),
            fault => Assert.Contains("method 'nowhere'", fault)
        );
    }

    [Fact]
    public void A_screen_takes_few_batches_and_a_still_frame_allocates_nothing()
    {
        var stage = new Stage(Busy);
        // Five steps of 0.02 seconds and one draw run before the memory is measured, so what is
        // allocated on first use stays out of the count.
        stage.Wait(0.1f);
        Assert.Equal(3, stage.Ui.Draw().Batches.Length);

        // The counter covers the current thread only, so other tests running in parallel do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.World.Step(0.02f);
        stage.Ui.Draw();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Sprites_and_glyphs_are_drawn_pixel_for_pixel_at_a_fractional_scale()
    {
        var stage = new Stage("""<Sprite sprite="star_on" x="0.3"/><Label raw="Aa" y="7.7"/>""");
        stage.Ui.Resize(1500, 877);

        var quads = stage.Ui.Draw();

        // One quad for the sprite and one for each of the two letters.
        Assert.Equal(3, quads.Count);
        // Texture coordinates run from 0 to 1, so they are multiplied by the page size to get
        // texels. The width serves for both axes and the first batch's texture for all quads,
        // which holds only while the page is square and shared.
        var page = new Vector2(quads.Batches[0].Texture.Width);
        foreach (var quad in quads.Vertices.ToArray().Chunk(QuadList.VerticesPerQuad))
        {
            // Corners 0 and 2 are opposite. The first must lie on a whole pixel, and the quad must
            // cover as many pixels as texels, or filtering would blur it.
            Assert.Equal(Vector2.Round(quad[0].Position), quad[0].Position);
            Assert.Equal(quad[2].Position - quad[0].Position, (quad[2].Uv - quad[0].Uv) * page);
        }
    }

    [Fact]
    public void A_part_of_a_sprite_that_runs_past_its_edge_is_drawn_as_the_sprite_repeated()
    {
        var stage = new Stage("""<Sprite name="strip" sprite="star_on" width="200" height="40"/>""");
        // The rectangle is half a sprite wide and crosses the edge at 1, so it has to be split
        // into 0.75 to 1 and 0 to 0.25, each filling half of the box.
        stage["strip"].TextureRect = new Rect(new(0.75f, 0), new(1.25f, 1));

        var quads = stage.Ui.Draw().Vertices.ToArray().Chunk(QuadList.VerticesPerQuad).ToArray();

        // The sprite's last quarter fills the left half of the box, and its first quarter the right half.
        Assert.Equal(2, quads.Length);
        var (left, right) = (quads[0], quads[1]);
        Assert.Equal(left[1].Position.X, right[0].Position.X, 0.01f);
        Assert.Equal(left[1].Position.X - left[0].Position.X, right[1].Position.X - right[0].Position.X, 0.5f);
        // The seam gives the sprite's own bounds within its texture: the right quad begins at the
        // sprite's left edge, and the left quad ends at its right edge.
        var cell = (Min: right[0].Uv.X, Max: left[1].Uv.X);
        Assert.Equal(cell.Max - left[0].Uv.X, right[1].Uv.X - cell.Min, 0.001f);
        Assert.True(left[0].Uv.X > right[1].Uv.X, "the left half shows the sprite's end, the right half its start");
    }
}
