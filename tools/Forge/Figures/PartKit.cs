using System.Reflection;
using System.Text.Json;

namespace Sixfold.Forge;

/// <summary>
/// Marks a class whose public methods are parts. The method <c>WitchHat(Site, Palette)</c> of a kit with the keyword
/// "head" is the recipe line <c>head witch_hat 5b3fa8</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class PartKitAttribute(string keyword, Place place) : Attribute
{
    public string Keyword => keyword;
    public Place Place => place;
}

/// <summary>Every part that a recipe can name.</summary>
static class PartKit
{
    sealed record Part(Place Place, Action<Site, Palette> Build);

    static readonly Dictionary<string, Dictionary<string, Part>> ByKeyword = (
        from type in typeof(PartKit).Assembly.GetTypes()
        from kit in type.GetCustomAttributes<PartKitAttribute>()
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static)
        group (method, kit.Place) by kit.Keyword
    ).ToDictionary(
        parts => parts.Key,
        parts =>
            parts.ToDictionary(
                part => JsonNamingPolicy.SnakeCaseLower.ConvertName(part.method.Name),
                part => new Part(part.Place, part.method.CreateDelegate<Action<Site, Palette>>())
            )
    );

    public static void Apply(RecipeLine line, Figure figure)
    {
        line.AllowOnly("size", "up", "forward");
        var part = line.Choose(line.Word(0), line.Choose(line.Keyword, ByKeyword));
        if (!figure.Sites.TryGetValue(part.Place, out var site))
            throw line.Error($"'{line.Word(0)}' does not fit a {figure.Kind.ToString().ToLowerInvariant()}");

        var offset = new Vector3(0, line.Number("up", 0), line.Number("forward", 0));
        part.Build(site.At(site.Bone, offset, new Vector3(FigureRecipe.SizeOf(line))), Palette.Of(line));
    }
}
