/*
 * Reads all icon recipes once, in the constructor, and then answers lookups by name. Each recipe
 * gives up its 'colours' lines first; Blocks cuts the rest into one block per drawing, and Family
 * copies a block once for each choice in its name. Names are shared across recipes, so a drawing
 * can use parts and colours from another file.
 */
using System.Text.RegularExpressions;

namespace Sixfold.Forge;

/// <summary>The colours and drawings of all icon recipes, by name.</summary>
public sealed partial class IconBook
{
    /// <summary>
    /// A colour named twice takes the later value, while a second drawing of the same name is an
    /// error.
    /// </summary>
    readonly Dictionary<string, Vector3> colours = [];
    readonly Dictionary<string, IconDrawing> drawings = [];

    public IconBook(IEnumerable<Recipe> recipes)
    {
        foreach (var recipe in recipes)
        {
            foreach (var line in recipe.Lines.Where(line => line.Keyword == "colours"))
            foreach (var (name, value) in line.Options)
                colours[name] = line.ToColour(value);

            foreach (var block in Blocks(recipe).SelectMany(Family))
            {
                var drawing = new IconDrawing(block[0], block[1..]);
                if (!drawings.TryAdd(drawing.Name, drawing))
                    throw drawing.Heading.Error($"there is already a drawing named '{drawing.Name}'");
            }
        }
    }

    public IEnumerable<IconDrawing> SpritesOf(string file) =>
        drawings.Values.Where(drawing => drawing.IsSprite && drawing.Heading.File == file);

    public IconDrawing Find(RecipeLine line, string name) =>
        drawings.GetValueOrDefault(name) ?? throw line.Error($"there is no drawing named '{name}'");

    /// <summary>
    /// A name in the book wins over reading the word as a colour itself.
    /// </summary>
    public Vector3 Colour(RecipeLine line, string word) =>
        colours.TryGetValue(word, out var colour) ? colour : line.ToColour(word);

    /// <summary>
    /// Colour lines are taken out first, so they may stand anywhere, even inside a block.
    /// </summary>
    static List<List<RecipeLine>> Blocks(Recipe recipe)
    {
        List<List<RecipeLine>> blocks = [];
        foreach (var line in recipe.Lines.Where(line => line.Keyword != "colours"))
        {
            if (line.Keyword is "part" or "icon" or "plate")
                blocks.Add([]);
            if (blocks.Count == 0)
                throw line.Error("a layer needs a 'part', 'icon' or 'plate' line above it");
            blocks[^1].Add(line);
        }
        return blocks;
    }

    /// <summary>A name like <c>{red|blue}_gem</c> makes a family: all braces of the block advance together.</summary>
    static IEnumerable<List<RecipeLine>> Family(List<RecipeLine> block)
    {
        // A name without braces counts as one choice, so a plain block passes through as a family
        // of one.
        var members = Choices().Match(block[0].Word(0)).Groups[1].Value.Split('|').Length;
        return Enumerable.Range(0, members).Select(member => block.ConvertAll(line => Pick(line, member, members)));
    }

    /// <summary>
    /// For member 1 of {red|blue}_gem, the name becomes blue_gem and an option a={ruby|sky} becomes
    /// a=sky. The line number is kept, so errors in any member point to the recipe's own line.
    /// </summary>
    static RecipeLine Pick(RecipeLine line, int member, int members)
    {
        string Choose(Match braces) =>
            braces.Groups[1].Value.Split('|') is var choices && choices.Length == members
                ? choices[member]
                : throw line.Error($"{braces.Value} needs {members} choices, like the drawing's name");

        string[] parts =
        [
            line.Keyword,
            .. line.Words,
            .. line.Options.Select(option => $"{option.Key}={option.Value}"),
        ];
        return new RecipeLine(line.File, line.LineNumber, [.. parts.Select(part => Choices().Replace(part, Choose))]);
    }

    [GeneratedRegex(@"\{([^}]*)\}")]
    private static partial Regex Choices();
}
