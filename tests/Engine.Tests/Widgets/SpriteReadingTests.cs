/*
 * Checks that preparing sprites before the first draw gives the same vertices and the same faults
 * as leaving them to be read by the draw. The test writes one good and one broken SVG into a
 * temporary content folder, and Draw builds a new World over it on each call, so nothing read in
 * one run can help the next.
 */
namespace Sixfold.Engine.Tests;

public class SpriteReadingTests
{
    const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" width="16" height="16"><rect width="16" height="16" fill="#f80"/></svg>
        """;

    [Fact]
    public void Reading_sprites_ahead_changes_nothing_that_is_drawn_or_reported()
    {
        var folder = Directory.CreateTempSubdirectory("sprites");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "sprites"));
            File.WriteAllText(Path.Combine(folder.FullName, "sprites", "square.svg"), Square);
            // The text stops inside a tag, so it is not well-formed XML and reading it has to
            // fail.
            File.WriteAllText(
                Path.Combine(folder.FullName, "sprites", "broken.svg"),
                "<svg width=\"16\" height=\"16\"><rect"
            );

            Assert.Equal(Draw(folder.FullName, readAhead: false), Draw(folder.FullName, readAhead: true));
            // Without this check the comparison above would also hold if both runs kept silent
            // about the broken sprite.
            Assert.Contains("broken", Draw(folder.FullName, readAhead: true).Faults);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static (string Quads, string Faults) Draw(string content, bool readAhead)
    {
        List<string> faults = [];
        var world = new World(new ContentPack(content), new Faults(faults.Add));
        world
            .Templates.Parse("""<Panel><Sprite sprite="square"/><Sprite sprite="broken" x="40"/></Panel>""")
            .Instantiate(world.Ui.Root);
        if (readAhead)
            foreach (var sprite in (string[])["square", "broken"])
                world.Ui.Sprites.Prepare(sprite);
        // Drawing comes before the faults are joined, so those raised while preparing and those
        // raised while drawing both count.
        var quads = world.Ui.Draw();
        var places = quads.Vertices.ToArray().Select(vertex => $"{vertex.Position} {vertex.Uv}");
        return (string.Join(";", places), string.Join(";", faults));
    }
}
