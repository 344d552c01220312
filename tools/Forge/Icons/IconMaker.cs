namespace Sixfold.Forge;

/// <summary>Draws the recipes of art/icons as SVG sprites.</summary>
public sealed class IconMaker : Maker
{
    public override IReadOnlyList<string> CodeFolders => ["Icons"];

    public override IEnumerable<Job> Plan(Workshop shop)
    {
        // A drawing may use a part from any file, so every file is an input of every job.
        var files = shop.Files("art/icons", "*.txt");
        var book = new Lazy<IconBook>(() => new IconBook(files.Select(shop.ReadRecipe)));
        return files.Select(file => new Job(file, files, () => Draw(book.Value, file)));
    }

    static IEnumerable<Product> Draw(IconBook book, string file) =>
        book.SpritesOf(file)
            .Select(sprite => new Product($"sprites/icons/{sprite.Name}.svg", IconPainter.Paint(book, sprite)));
}
