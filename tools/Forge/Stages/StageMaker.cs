namespace Sixfold.Forge;

/// <summary>
/// Makes stages/NAME.glb, the ground, and stages/NAME_sky.glb from each recipe in art/stages, and stages/NAME_LAYER.glb
/// for each floor layer that is kept apart.
/// </summary>
public sealed class StageMaker : Maker
{
    public override IReadOnlyList<string> CodeFolders => ["Stages", "Meshes"];

    public override IEnumerable<Job> Plan(Workshop shop) =>
        shop.Files("art/stages", "*.txt").Select(file => new Job(file, [file], () => Make(shop.ReadRecipe(file))));

    public static IEnumerable<Product> Make(Recipe recipe)
    {
        var (ground, backdrop) = (new Ground(), new Backdrop(recipe.Require("view")));
        var steps = ground.Steps.Concat(backdrop.Steps).ToDictionary();
        foreach (var line in recipe.Lines.Where(line => line.Keyword != "view"))
            line.Choose(line.Keyword, steps)(new StageLine(line));

        if (ground.ToModel() is { Nodes.Count: > 0 } model)
            yield return new Product($"stages/{recipe.Name}.glb", model.ToGlb());
        foreach (var (layer, apart) in ground.ApartModels())
            yield return new Product($"stages/{recipe.Name}_{layer}.glb", apart.ToGlb());
        yield return new Product($"stages/{recipe.Name}_sky.glb", backdrop.ToModel().ToGlb());
    }

    /// <summary>The props of a stage where they stand, without the rest of it.</summary>
    public static IReadOnlyList<PlacedProp> PropsOf(Recipe recipe)
    {
        var ground = new Ground();
        foreach (var line in recipe.Lines.Where(line => line.Keyword is "land" or "prop" or "ring" or "scatter"))
            line.Choose(line.Keyword, ground.Steps)(new StageLine(line));
        return ground.Placed;
    }

    /// <summary>Recipes are written in the game's axes, which are the file's mirrored in X.</summary>
    internal static void AddLayer(Model model, string name, IEnumerable<Mesh> pieces, Finish finish)
    {
        if (Mesh.Join(pieces) is { TriangleCount: > 0 } mesh)
            model.Nodes.Add(new ModelNode(name) { Mesh = mesh.Scale(-1, 1, 1), Finish = finish });
    }
}
