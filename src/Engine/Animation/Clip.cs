namespace Sixfold.Engine;

/// <summary>A named stretch of motion, from a model's file or from a template.</summary>
public sealed record Clip(string Name, IReadOnlyList<Track> Tracks, IReadOnlyList<Cue> Cues)
{
    /// <summary>In seconds; up to the last key or cue unless it is given.</summary>
    public float Length { get; init; } =
        Tracks.Select(track => track.Keys.End).Concat(Cues.Select(cue => cue.Time)).DefaultIfEmpty().Max();

    public bool Loop { get; init; }

    /// <summary>The clip that takes over when this one ends.</summary>
    public string? Next { get; init; }

    /// <summary>Reads a <c>&lt;Clip&gt;</c> with its <c>&lt;Track&gt;</c> and <c>&lt;Cue&gt;</c> elements.</summary>
    public static Clip Read(Blueprint element)
    {
        if (element.Children.FirstOrDefault(child => child.Kind is not ("Track" or "Cue")) is { } stray)
            throw stray.Error($"a <Clip> holds <Track> and <Cue>, not <{stray.Kind}>");
        var clip = new Clip(
            element.Value<string>("name"),
            [.. element.Children.Where(child => child.Kind == "Track").Select(Track.Read)],
            [.. element.Children.Where(child => child.Kind == "Cue").Select(Cue.Read)]
        );
        return clip with
        {
            Length = element.Value("length", clip.Length),
            Loop = element.Value("loop", false),
            Next = element["next"],
        };
    }
}

/// <summary>The keys of one property of one node.</summary>
/// <param name="Node">A path or name below the animator's node; empty for that node itself.</param>
/// <param name="Of">One of the constants here, or a property of one of the node's components, like "alpha".</param>
public sealed record Track(string Node, string Of, Keys Keys, Flow Flow)
{
    public const string Position = "position";
    public const string Rotation = "rotation";
    public const string Angles = "angles";
    public const string Scale = "scale";
    public const string Active = "active";

    /// <summary>Followed by the morph's name.</summary>
    public const string Morph = "morph.";

    internal static Track Read(Blueprint element) =>
        new(
            element["node"] ?? "",
            element.Value<string>("of"),
            element.Value<Keys>("keys"),
            element.Value("flow", element["of"] == Active ? Flow.Step : Flow.Smooth)
        );
}

/// <summary>A moment at which a clip calls a method of the scripts on or above its animator's node.</summary>
/// <param name="Argument">For a method that takes one; read as its parameter's type.</param>
public sealed record Cue(float Time, string Call, string Argument)
{
    internal static Cue Read(Blueprint element) =>
        new(element.Value<float>("time"), element.Value<string>("call"), element["argument"] ?? "");
}
