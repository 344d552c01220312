/*
 * Turns a recipe's lines into a finished figure and reads how it fights. Build checks the lines,
 * has the method named by the body line make the bare figure, draws the face and hands over to
 * Dress, which applies the remaining lines as parts. SizeOf and FighterOf read single values, for
 * Build and for FigureMaker.
 */
namespace Sixfold.Forge;

/// <summary>
/// Recipes write these names in lower case, as they do those of Element, so renaming a member
/// changes what a recipe must say.
/// </summary>
public enum FightStyle
{
    Blade,
    Shot,
    Spell,
    Heal,
}

public enum Element
{
    Fire,
    Ice,
    Lightning,
    Water,
    Wind,
    Dark,
    Light,
}

public sealed record Fighter(FightStyle Style, Element Element);

/// <summary>Reads the recipes of content/art/figures, which docs/content.md describes.</summary>
public static class FigureRecipe
{
    /// <summary>
    /// Build allows each of these once, and Dress skips them. A keyword that is not listed goes to
    /// PartKit as a part and may be repeated.
    /// </summary>
    static readonly string[] NotParts = ["body", "face", "fights", "small", "wears", "worn_by"];

    static readonly Dictionary<string, Func<RecipeLine, float, Figure>> Bodies = new()
    {
        ["person"] = PersonBody.Build,
        ["beast"] = CreatureBodies.Beast,
        ["flyer"] = CreatureBodies.Flyer,
        ["blob"] = CreatureBodies.Blob,
    };

    /// <param name="size">Stands in for the recipe's own size.</param>
    public static Figure Build(Recipe recipe, float? size = null)
    {
        // Looks for a second line with the keyword, so the error points at the repeat and not at
        // the first one.
        foreach (var keyword in NotParts)
            if (recipe.Lines.Where(line => line.Keyword == keyword).ElementAtOrDefault(1) is { } again)
                throw again.Error($"a figure has one '{keyword}' line");

        var body = recipe.Require("body");
        // The body's own size is read only when none is passed in.
        var figure = body.Choose(body.Word(0), Bodies)(body, size ?? SizeOf(body));
        if (figure.Kind == BodyKind.Person && recipe.Find("outfit") is null)
            throw body.Error("a person needs an 'outfit' line");
        Face.Draw(recipe.Require("face"), figure);
        return Dress(figure, recipe);
    }

    /// <summary>Adds a recipe's parts to a figure.</summary>
    public static Figure Dress(Figure figure, Recipe recipe)
    {
        // Parts go on in the order of the recipe's lines.
        foreach (var line in recipe.Lines.Where(line => !NotParts.Contains(line.Keyword)))
            PartKit.Apply(line, figure);
        return figure;
    }

    /// <summary>How the figure fights, or null for one that does not.</summary>
    public static Fighter? FighterOf(Recipe recipe) =>
        recipe.Find("fights") is { } line ? new Fighter(Named<FightStyle>(line, 0), Named<Element>(line, 1)) : null;

    /// <summary>
    /// A missing size counts as 1; zero and negative sizes are errors.
    /// </summary>
    public static float SizeOf(RecipeLine line) =>
        line.Number("size", 1) is > 0 and var size ? size : throw line.Error("a size is above 0");

    static T Named<T>(RecipeLine line, int word)
        where T : struct, Enum =>
        line.Choose(line.Word(word), Enum.GetValues<T>().ToDictionary(value => value.ToString().ToLowerInvariant()));
}
