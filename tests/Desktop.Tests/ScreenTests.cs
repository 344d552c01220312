/*
 * Checks which nodes Screen.Find returns for a path of names or a lone word, using a small panel
 * parsed from XML.
 */
namespace Sixfold.Desktop.Tests;

public sealed class ScreenTests
{
    // Rows named by their index, the first with a count that reads "2", and a note that reads like a path.
    const string Shop = """
        <Panel>
          <Column name="rows">
            <Row name="1"><Label name="count" raw="2"/><Button name="buy" raw="Buy"/></Row>
            <Row name="2"><Button name="buy" raw="Buy"/></Row>
            <Label name="note" raw="2/buy"/>
          </Column>
        </Panel>
        """;

    /// <summary>
    /// The word "2" finds the count label by its text and the second row by its name, whereas
    /// "2/buy" skips the note that reads exactly so.
    /// </summary>
    [Theory]
    [InlineData("2/buy", "rows/2/buy")]
    [InlineData("rows/2/buy", "rows/2/buy")]
    [InlineData("rows/buy", "rows/1/buy rows/2/buy")]
    [InlineData("Buy", "rows/1/buy rows/2/buy")]
    [InlineData("2", "rows/1/count rows/2")]
    [InlineData("Buy/buy", "")]
    public void A_path_goes_by_names_alone_and_a_lone_word_by_name_or_text(string thing, string found)
    {
        var world = Checkout.StrictWorld();
        var shop = world.Templates.Parse(Shop).Instantiate(world.Ui.Root);
        world.Step(0.02f);

        // The panel's own path and the slash after it are cut off; no match joins to an empty
        // string.
        var paths = new Screen(world).Find(thing).Select(node => node.Path[(shop.Path.Length + 1)..]);
        Assert.Equal(found, string.Join(' ', paths));
    }
}
