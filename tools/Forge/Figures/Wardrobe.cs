namespace Sixfold.Forge;

/// <summary>
/// A figure and the pieces that the game puts on it while it runs. A piece's slot is the first word of its name. An
/// outfit is skinned to the wearer's own bones; anything else hangs on the head and brings its own.
/// </summary>
sealed class Wardrobe(IReadOnlyList<Recipe> shelf)
{
    const string OutfitSlot = "outfit";

    readonly Dictionary<string, Recipe> byName = shelf.ToDictionary(recipe => recipe.Name);

    public IEnumerable<Product> Make(Recipe recipe)
    {
        if (recipe.Find("worn_by") is not { } line)
            return
            [
                .. FigureMaker.Unit(recipe, recipe.Name, FigureRecipe.Build(recipe)),
                .. FigureMaker.Pictures(recipe, Dressed(recipe)),
            ];

        var wearer = line.Choose(line.Word(0), byName);
        var isOutfit = SlotOf(recipe) == OutfitSlot;
        var path = $"unit/{wearer.Name}/{recipe.Name}";
        var body = FigureRecipe.Build(wearer);
        var piece = FigureRecipe.Dress(isOutfit ? body.Bare() : HeadOf(body), recipe);
        var model = FigureModel.Skinned(piece, "piece");
        var dressed = Dressed(wearer, recipe);
        // Its strands swing in the game, on chains that take the wearer's centre and colliders when it is put on.
        var chains = isOutfit ? "" : Springs.Chains(piece);
        var portraits = FigureMaker.PortraitsOf(wearer, dressed);
        return
        [
            new(path + ".glb", model.ToGlb()),
            new(
                path + ".xml",
                chains == ""
                    ? $"""<Model name="{recipe.Name}" src="{path}.glb"/>"""
                    : $"""
                    <Model name="{recipe.Name}" src="{path}.glb">
                    {chains}</Model>

                    """
            ),
            new($"sprites/faces/face_{wearer.Name}_{recipe.Name}.png", isOutfit ? portraits.Whole() : portraits.Face()),
        ];
    }

    static string SlotOf(Recipe piece) => piece.Name.Split('_')[0];

    /// <summary>The wearer in the pieces of its 'wears' line, but for those that are swapped in.</summary>
    Figure Dressed(Recipe wearer, params Recipe[] swapped)
    {
        var wears = wearer.Require("wears");
        var pieces = swapped.Concat(wears.Words.Select(name => wears.Choose(name, byName))).DistinctBy(SlotOf);
        return pieces.Aggregate(FigureRecipe.Build(wearer), FigureRecipe.Dress);
    }

    /// <summary>An empty figure whose one bone stands for the wearer's head bone.</summary>
    static Figure HeadOf(Figure wearer)
    {
        const string Anchor = "anchor";
        var piece = new Figure(wearer.Kind, wearer.Size, wearer.SkinColour);
        piece.SetBone(Anchor, null, Vector3.Zero);
        piece.Sites[Place.Head] = new Site(
            piece,
            Anchor,
            wearer.Sites[Place.Head].Space * Matrix4x4.CreateTranslation(-wearer.PlaceOf(Bones.Head))
        );
        return piece;
    }
}
