using System.Text;

namespace Sixfold.Dev;

/// <summary>What a player could see and reach. A thing is named by its node's name, a path of names, or its text.</summary>
public sealed class Screen(World world)
{
    Ui Ui => world.Ui;

    /// <summary>In a translated game, what the texts of a journey's English words read.</summary>
    public IReadOnlyDictionary<string, string[]> Translations { get; set; } = new Dictionary<string, string[]>();

    /// <summary>The texts in sight, from back to front.</summary>
    public IEnumerable<string> Texts() => Ui.VisibleTexts().Select(shown => shown.Text);

    /// <summary>
    /// Whether a text in sight, or one that scrolling would bring there, holds this. Where <paramref name="wholly"/>,
    /// a translation counts only as a whole text: a word of two characters lies inside many a sentence.
    /// </summary>
    public bool Shows(string text, bool wholly = false) =>
        Shown()
            .Any(node =>
                TextOf(node).Contains(text, StringComparison.Ordinal)
                || Translations
                    .GetValueOrDefault(text, [])
                    .Any(said => wholly ? TextOf(node) == said : TextOf(node).Contains(said, StringComparison.Ordinal))
            );

    /// <summary>Whether a thing that goes by this name, or a text in sight inside it, reads exactly this.</summary>
    public bool Reads(string thing, string text) =>
        Find(thing).Any(node => IsRead(node, text) || ShownBelow(node).Any(inside => IsRead(inside, text)));

    /// <summary>
    /// Whether this text can show in the game's language: it is a text of the pack, which has its translation, or it
    /// has no English words at all, as a number.
    /// </summary>
    public bool CanShow(string text) => Translations.ContainsKey(text) || !text.Any(char.IsAsciiLetter);

    bool IsRead(Node node, string text) =>
        TextOf(node) == text || Translations.GetValueOrDefault(text, []).Contains(TextOf(node));

    /// <summary>
    /// The nodes that go by a name. In a path like "Kessa/buy" each step lies at any depth below the last; a step that
    /// is a text stands for the smallest thing around that text that holds the rest.
    /// </summary>
    public IReadOnlyList<Node> Find(string name)
    {
        var whole = Shown().Where(node => GoesBy(node, name)).ToList();
        return whole.Count > 0 || !name.Contains('/') ? whole : [.. Below(Ui.Root, name.Split('/')).Distinct()];
    }

    /// <summary>Where a tap would reach the first such thing that is not covered, scrolling to it if need be.</summary>
    public Vector2? Reach(string name)
    {
        var candidates = Find(name);
        foreach (var node in candidates)
            if (ReachWithoutScrolling(node) is { } pixel)
                return pixel;
        foreach (var node in candidates)
        {
            Ui.ScrollIntoView(node);
            if (ReachWithoutScrolling(node) is { } pixel)
                return pixel;
        }
        return null;
    }

    /// <summary>Every widget that a tap could reach now, with the place to tap.</summary>
    public List<(Node Node, Vector2 Pixel)> Tappables() =>
        [
            .. from widget in Ui.VisibleWidgets()
            where widget.AcceptsTaps
            let pixel = ReachWithoutScrolling(widget.Node)
            where pixel != null
            select (widget.Node, pixel.Value),
        ];

    /// <summary>An outline of what shows, with the texts and sprites, and a star on what can be tapped.</summary>
    public string Tree(string? name = null)
    {
        var outline = new StringBuilder();
        foreach (var root in name is null ? Ui.Root.Children : Find(name))
            Outline(root, 0, outline);
        return outline.ToString();
    }

    Vector2? ReachWithoutScrolling(Node node) =>
        Ui.TapPoint(node) is { } pixel && Ui.HitTest(pixel) is { } hit && (Ui.Gate?.Invoke(hit.Node) ?? true)
            ? pixel
            : null;

    IEnumerable<Node> Shown() => ShownBelow(Ui.Root);

    static IEnumerable<Node> ShownBelow(Node root)
    {
        var waiting = new Stack<Node>(root.Children.Reverse());
        while (waiting.TryPop(out var node))
        {
            if (!IsShown(node))
                continue;
            yield return node;
            for (var i = node.Children.Count - 1; i >= 0; i--)
                waiting.Push(node.Children[i]);
        }
    }

    IEnumerable<Node> Below(Node root, string[] steps)
    {
        var matches = ShownBelow(root).Where(node => GoesBy(node, steps[0]));
        if (steps.Length == 1)
            return matches;
        return matches.SelectMany(match =>
        {
            for (var around = match; ; around = around.Parent!)
                if (
                    Below(around, steps[1..]).ToList() is var found
                    && (found.Count > 0 || around == root || !GoesByText(match, steps[0]))
                )
                    return found;
        });
    }

    static bool IsShown(Node node) => node is { ActiveInTree: true, IsDoomed: false, Widget.Alpha: > 0 };

    bool GoesBy(Node node, string name) =>
        node.Name == name
        || node.Name == name + "(Clone)"
        || TextOf(node) == name
        || Translations.GetValueOrDefault(name, []).Contains(TextOf(node));

    bool GoesByText(Node node, string text) =>
        TextOf(node) == text || Translations.GetValueOrDefault(text, []).Contains(TextOf(node));

    static string TextOf(Node node) => node.Get<IShowsText>()?.ShownText ?? "";

    static void Outline(Node node, int depth, StringBuilder outline)
    {
        if (!IsShown(node))
            return;
        outline.Append(' ', depth * 2).Append(node.Name).Append(node.Widget.AcceptsTaps ? " *" : "");
        if (TextOf(node) is not "" and var text)
            outline.Append($" \"{text}\"");
        else if (node.Widget.Sprite != "")
            outline.Append($" [{node.Widget.Sprite}]");
        outline.AppendLine();
        foreach (var child in node.Children)
            Outline(child, depth + 1, outline);
    }
}
