/*
 * Plans a job for each figure recipe and turns a recipe into its products. Plan sends a recipe
 * without wardrobe lines to Make, and one with them to a Wardrobe built from its whole folder.
 * Make builds the figure, then joins the products of Unit and Pictures, with a second Unit for a
 * small form. MotionsOf chooses the clips for both, so the model, the action script and the
 * portraits agree.
 */
namespace Sixfold.Forge;

/// <summary>Makes each figure's model, template, action script and pictures from its recipe.</summary>
public sealed class FigureMaker : Maker
{
    public const string Folder = "art/figures";

    public override IReadOnlyList<string> CodeFolders => ["Figures", "Meshes"];

    public override IEnumerable<Job> Plan(Workshop shop)
    {
        var files = shop.Files(Folder, "*.txt");
        var wardrobes = files.ToLookup(Path.GetDirectoryName);
        foreach (var file in files)
        {
            // A figure with a wardrobe shares its folder with the pieces, and their pictures show them together.
            var recipe = shop.ReadRecipe(file);
            // Either line marks a wardrobe. Such a job lists the whole folder as its files, since
            // its result draws on the recipes beside it.
            if (recipe.Find("wears") is null && recipe.Find("worn_by") is null)
                yield return new Job(file, [file], () => Make(recipe));
            else
            {
                string[] shelf = [.. wardrobes[Path.GetDirectoryName(file)]];
                yield return new Job(file, shelf, () => new Wardrobe([.. shelf.Select(shop.ReadRecipe)]).Make(recipe));
            }
        }
    }

    /// <summary>
    /// The small form is built afresh at its own size and gets a model and template, but no
    /// pictures of its own.
    /// </summary>
    public static IEnumerable<Product> Make(Recipe recipe)
    {
        var figure = FigureRecipe.Build(recipe);
        var products = Unit(recipe, recipe.Name, figure).Concat(Pictures(recipe, figure));
        if (recipe.Find("small") is not { } small)
            return products;
        small.AllowOnly("size");
        return products.Concat(Unit(recipe, recipe.Name + "a", FigureRecipe.Build(recipe, FigureRecipe.SizeOf(small))));
    }

    internal static IEnumerable<Product> Unit(Recipe recipe, string name, Figure figure)
    {
        // The folder takes the recipe's name even for the small form, so "x" gives unit/x/x.glb
        // and unit/x/xa.glb.
        var path = $"unit/{recipe.Name}/{name}";
        // One list serves both the model and the action script, so the script is written from the
        // very motions that are baked.
        var motions = MotionsOf(recipe, figure);
        yield return new Product(path + ".glb", FigureModel.Whole(figure, motions).ToGlb());

        // The model draws its own soft shadow; the empty child keeps the unit from adding a second.
        yield return new Product(
            path + ".xml",
            $"""
            <Model name="{name}" script="unit head_look" src="{path}.glb" clip="{Clips.Ready}" shadow="{0.55f
                * figure.Size:0.##}">
              <Node name="shadow"/>
            {Springs.Of(figure, name)}</Model>

            """
        );
        if (FigureRecipe.FighterOf(recipe) is { } fighter)
            yield return new Product(
                $"unit_config/{name}.xml",
                new ActionScript(figure, fighter, motions).Write(FigureModel.NameHeight(figure))
            );
    }

    internal static IEnumerable<Product> Pictures(Recipe recipe, Figure figure)
    {
        var portraits = PortraitsOf(recipe, figure);
        var half = portraits.Half();
        return
        [
            new($"sprites/faces/face_{recipe.Name}.png", portraits.Face()),
            new($"sprites/halves/half_{recipe.Name}.png", half),
            new($"ui/half/{recipe.Name}.png", half),
        ];
    }

    /// <summary>
    /// The portrait is the first motion's opening pose, so the order of the motion lists matters.
    /// </summary>
    internal static Portraits PortraitsOf(Recipe recipe, Figure figure) =>
        new(figure, MotionsOf(recipe, figure)[0].PoseAt(0));

    internal static IReadOnlyList<Motion> MotionsOf(Recipe recipe, Figure figure)
    {
        // A number from 0 to 1 that sets figures apart yet is the same on every run, as
        // string.GetHashCode would not be. For "ab" the hash goes 7, 11, 35, which gives 0.35.
        var temper = recipe.Name.Aggregate(7, (hash, letter) => (hash * 31 + letter) % 101) / 100f;
        // The order of the cases counts: the first two take a figure without a fighter, so the
        // third can ignore the fighter.
        return (FigureRecipe.FighterOf(recipe), figure.Kind) switch
        {
            (null, BodyKind.Person) => GuideMotions.All(),
            (null, _) => throw recipe.Require("body").Error("a creature needs a 'fights' line"),
            (_, BodyKind.Person) => PersonMotions.For(figure, temper),
            ({ } fighter, _) => CreatureMotions.For(figure, fighter, temper),
        };
    }
}
