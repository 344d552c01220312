/*
 * Tests the incremental build on a real temporary folder: what is made again, what is removed, and
 * what a failure leaves behind. Write puts files among the sources, Build runs a new PackBuild and
 * returns how many products were made, and Made reads the result from the pack. Since every run
 * uses a new PackBuild, what it knows of earlier runs has to come from disk or from the shared
 * maker.
 */
namespace Sixfold.Forge.Tests;

public sealed class PackBuildTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance for each test, so every test has its own folder, maker and log.
    /// </summary>
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("forge");
    readonly Doubler maker = new();
    readonly StringWriter log = new();

    Workshop Shop => Workshop.In(root.FullName);

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void Only_what_changed_is_made_again_and_what_is_gone_is_removed()
    {
        Write("art/a.txt", "value 1");
        Write("art/b.txt", "value 2");
        Assert.Equal(2, Build());
        Assert.Equal(0, Build());

        Write("art/a.txt", "value 5");
        File.Delete(Path.Combine(Shop.Sources, "art/b.txt"));
        // Only a has changed, so one run is counted; b costs none, as its product is just removed.
        Assert.Equal(1, Build());
        Assert.Equal("10", Made("a"));
        Assert.False(File.Exists(Path.Combine(Shop.Pack, "made/b")));
    }

    [Fact]
    public void A_hand_written_file_stands_in_for_a_product_only_while_it_is_there()
    {
        Write("art/a.txt", "value 1");
        Build();
        // Lies among the sources at the path the product has in the pack, so it takes the place of
        // the 2 that Doubler would make.
        Write("made/a", "by hand");
        Build();
        Assert.Equal("by hand", Made("a"));

        File.Delete(Path.Combine(Shop.Sources, "made/a"));
        Build();
        Assert.Equal("2", Made("a"));
    }

    [Fact]
    public void A_wrong_recipe_fails_every_build_with_its_file_and_line()
    {
        Write("art/a.txt", "# a comment\nvalue many");

        Assert.False(new PackBuild(Shop, [maker], log).Run());
        // The second run must fail as well: a failed job may not pass as done just because its
        // source is unchanged.
        Assert.False(new PackBuild(Shop, [maker], log).Run());
        Assert.StartsWith("content/art/a.txt:2: 'many' is not a number", log.ToString());
    }

    int Build()
    {
        // Reset first, so the result counts this build alone.
        maker.Runs = 0;
        Assert.True(new PackBuild(Shop, [maker], log).Run());
        return maker.Runs;
    }

    string Made(string name) => File.ReadAllText(Path.Combine(Shop.Pack, "made", name));

    void Write(string source, string text)
    {
        var path = Path.Combine(Shop.Sources, source);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Plans one job for each file under art, with that file as its sole input, and doubles the
    /// number on its "value" line. The work sits in a delegate, so Runs counts jobs that were
    /// carried out, not those planned.
    /// </summary>
    sealed class Doubler : Maker
    {
        public int Runs;

        public override IReadOnlyList<string> CodeFolders => [];

        public override IEnumerable<Job> Plan(Workshop shop) =>
            shop.Files("art").Select(file => new Job(file, [file], () => [Make(shop.ReadRecipe(file))]));

        Product Make(Recipe recipe)
        {
            // Keeps the count right even when jobs run on several threads.
            Interlocked.Increment(ref Runs);
            return new Product($"made/{recipe.Name}", $"{recipe.Require("value").Number(0) * 2}");
        }
    }
}
