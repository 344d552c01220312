using System.Text;

namespace Sixfold.Dev;

/// <summary>What a player could see and reach. A thing is named by its node's name, a path of names, or its text.</summary>
public sealed class Screen(World world)
{
    Ui Ui => world.Ui;

    /// <summary>In a translated game, what the texts of a journey's English words read.</summary>
    public Translation Translation { get; set; } = Translation.None;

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
                || Translation
                    .Whole(text)
                    .Any(said => wholly ? TextOf(node) == said : TextOf(node).Contains(said, StringComparison.Ordinal))
            );

    /// <summary>Whether a thing that goes by this name, or a text in sight inside it, reads exactly this.</summary>
    public bool Reads(string thing, string text) =>
        Find(thing).Any(node => IsRead(node, text) || ShownBelow(node).Any(inside => IsRead(inside, text)));

    /// <summary>
    /// Whether this text can show in the game's language: it is a text of the pack, which has its translation, or it
    /// has no English words at all, as a number.
    /// </summary>
    public bool CanShow(string text) => Translation.Whole(text).Length > 0 || !text.Any(char.IsAsciiLetter);

    /// <summary>Whether a thing can read this whole in the game's language, as a text of the pack, filled in or not.</summary>
    public bool CanRead(string text) => Translation.Readings(text).Length > 0 || !text.Any(char.IsAsciiLetter);

    bool IsRead(Node node, string text) => Says(TextOf(node), text);

    /// <summary>Whether a text that the game shows reads these English words of the pack, in its language.</summary>
    public bool Says(string shown, string english) => shown == english || Translation.Readings(english).Contains(shown);

    /// <summary>
    /// The nodes that go by a name or show a text. In a path like "2/buy" each step is a node's name, at any depth
    /// below the last: a path never means a text, nor a step of it one, so that a badge or a label that reads "2" is
    /// not taken for the row named so.
    /// </summary>
    public IReadOnlyList<Node> Find(string name) =>
        name.Contains('/')
            ? [.. Below(Ui.Root, name.Split('/')).Distinct()]
            : [.. Shown().Where(node => GoesBy(node, name))];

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

    static IEnumerable<Node> Below(Node root, string[] steps)
    {
        var matches = ShownBelow(root).Where(node => IsNamed(node, steps[0]));
        return steps.Length == 1 ? matches : matches.SelectMany(match => Below(match, steps[1..]));
    }

    static bool IsNamed(Node node, string name) => node.Name == name || node.Name == name + "(Clone)";

    static bool IsShown(Node node) => node is { ActiveInTree: true, IsDoomed: false, Widget.Alpha: > 0 };

    bool GoesBy(Node node, string name) =>
        IsNamed(node, name) || TextOf(node) == name || Translation.Readings(name).Contains(TextOf(node));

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
