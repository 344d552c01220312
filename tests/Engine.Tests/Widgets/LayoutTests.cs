/*
 * Checks where boxes, rows, columns and grids put their children, how text and growth set sizes,
 * and how tweens play over a layout. Each test gives XML to a Stage and reads widgets back by
 * name. Place tells a widget's left, top, width and height, with top counted downwards. Sizes are
 * read straight after a change, with no step between, while tweens need Wait to move time on.
 */
namespace Sixfold.Engine.Tests;

public class LayoutTests
{
    const string A = """<Box name="a" size="40 20"/>""";

    /// <summary>
    /// In the first case b starts at 5 + 40 + 10 = 55 and keeps 200 - 55 - 5 = 140. With a margin
    /// of 40 on the left, 160 are left to share 3 to 1, so b gets 40 and starts at 120 + 40 = 160.
    /// A hidden child takes neither room nor gap, and an anchored one stands outside the flow. Four
    /// cells of 40 with gaps of 10 need 190, so the fifth wraps. A positive y moves up: the pivot
    /// at 50 - 30 = 20 puts a box 40 tall at 0.
    /// </summary>
    [Theory]
    [InlineData($"""layout="row" gap="10" padding="5">{A}<Box name="b" grow="1"/>""", "55 5 140 90")]
    [InlineData($"""layout="row" align="end"><Box name="b" size="30"/>{A}""", "130 35 30 30")]
    [InlineData($"""layout="row" align="stretch" cross="end">{A}<Box name="b" size="30"/>""", "170 70 30 30")]
    [InlineData("""layout="row"><Box grow="3"/><Box name="b" grow="1" margin="0 0 0 40"/>""", "160 0 40 100")]
    [InlineData(
        $"""layout="column" gap="4">{A}<Box height="9" active="false"/><Box name="b" grow="1"/>""",
        "0 24 200 76"
    )]
    [InlineData($"""layout="column">{A}<Box name="b" size="10" anchor="bottom_right" margin="2"/>""", "188 88 10 10")]
    [InlineData($"""layout="grid" gap="10 5">{A}{A}{A}{A}<Box name="b" size="40 20"/>""", "0 25 40 20")]
    [InlineData($"""layout="grid" columns="2" gap="10">{A}<Box name="b"/>""", "105 0 95 20")]
    [InlineData("""><Box name="b" size="40 20" pivot="left" x="-10" y="30" scale="2"/>""", "90 0 80 40")]
    [InlineData("""><Node><Box name="b" height="10" anchor="fill_bottom"/></Node>""", "0 90 200 10")]
    public void Children_are_placed(string inside, string expected)
    {
        // The text of each case starts inside the opening tag, so it can add attributes to the
        // outer box before closing it and listing children.
        var stage = new Stage($"""<Box anchor="top_left" size="200 100" {inside}</Box>""");

        Assert.Equal(expected, stage.Place("b"));
    }

    [Fact]
    public void Sizes_follow_code_at_once_even_while_hidden()
    {
        var stage = new Stage(
            """<Column name="list" width="120" gap="4" active="false"><Label name="text" wrap="true" raw="one"/></Column>"""
        );
        var oneLine = stage["list"].Height;

        stage.Get<Label>("text").Text = "one two three four five six";
        var wrapped = stage["list"].Height;
        var added = stage.World.Templates.Parse(A).Instantiate(stage["list"].Node);

        Assert.True(wrapped >= 2 * oneLine);
        // The added box brings its height of 20 and one gap of 4. Destroying it must give the room
        // back at once, without waiting for a frame.
        Assert.Equal(wrapped + 24, stage["list"].Height);
        added.Destroy();
        Assert.Equal(wrapped, stage["list"].Height);
    }

    [Fact]
    public void Growing_children_are_as_tall_as_their_even_share_makes_them()
    {
        // Side by side they would fit, but the wider one, cut to half the row, wraps.
        var stage = new Stage(
            """
            <Column width="400">
              <Row gap="10">
                <Box grow="1" padding="5"><Label raw="Short" wrap="true"/></Box>
                <Box name="box" grow="1" padding="5"><Label name="long" raw="one" wrap="true"/></Box>
              </Row>
            </Column>
            """
        );
        var oneLine = stage["long"].Height;

        stage.Get<Label>("long").Text = "one two three four five six";

        Assert.True(stage["long"].Height >= 2 * oneLine, "the text wraps");
        // Each box gets (400 - 10) / 2 = 195, which leaves 185 for the text inside its padding.
        // The height must come from the text as wrapped at that width, plus 5 above and 5 below.
        Assert.Equal(stage["long"].Height + 10, stage["box"].Height);
    }

    [Theory]
    [InlineData(1920, 1080, 640)]
    [InlineData(960, 640, 640)]
    [InlineData(1024, 768, 768)]
    [InlineData(2048, 1536, 800)]
    [InlineData(640, 480, 720)]
    public void The_screen_is_scaled_by_its_shape(int width, int height, float units)
    {
        var stage = new Stage("");

        // The two wider screens come out 640 units high. The three of 4 to 3 give 768, 800 and
        // 720, so the size in pixels counts as well as the shape.
        stage.Ui.Resize(width, height);

        Assert.Equal(units, stage.Root.Widget.Height, 0.01f);
    }

    [Fact]
    public void A_slide_in_ends_where_the_layout_has_since_put_the_row()
    {
        var stage = new Stage($"""<Column anchor="top_left">{A}<Box name="b" size="40 20"/></Column>""");
        var finished = 0;

        stage["b"].Node.SlideIn(new(-300, 0, 0), 0.2f).Delayed(0.1f).Then(() => finished++);
        // Still within the delay of 0.1, yet the row already waits at its starting offset, so it
        // does not flash up in its final place.
        stage.Wait(0.08f);
        Assert.Equal("-300 20 40 20", stage.Place("b"));
        // This moves b's place from 20 down to 50 while the slide is under way. The slide must end
        // there, so it has to work as an offset from the layout and not towards a fixed point.
        stage["a"].Height = 50;
        stage.Wait(1);

        Assert.Equal(("0 50 40 20", 1), (stage.Place("b"), finished));
    }

    [Fact]
    public void A_new_tween_replaces_the_old_one_of_its_kind_and_its_callback()
    {
        var stage = new Stage(A);
        var node = stage["a"].Node;

        node.TweenAlpha(1, 0, 0.2f).Then(() => node.Active = false);
        node.TweenAngles(Vector3.Zero, new(0, 60, 0), 0.2f);
        // This replaces the first fade together with its callback, or the node would end up
        // hidden. The turn is of another kind and goes on: at 60 degrees a width of 40 looks 40 *
        // 0.5 = 20 wide. The callback here starts a fade of the same kind as the one just ending,
        // and that new fade must survive.
        node.TweenAlpha(0, 0.5f, 0.1f).Then(() => node.TweenAlpha(0.5f, 0.8f, 0.1f));
        stage.Wait(1);

        Assert.Equal((true, 0.8f), (node.Active, node.Widget.Alpha));
        Assert.Equal(20, node.Widget.ScreenRect.Size.X, 0.01f);
    }
}
