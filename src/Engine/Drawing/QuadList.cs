using System.Runtime.InteropServices;

namespace Sixfold.Engine;

/// <summary>Consecutive quads that the device draws in one call.</summary>
public record struct QuadBatch(Texture Texture, Blend Blend, PixelRect? Clip, int FirstQuad, int QuadCount);

/// <summary>
/// Textured quads in drawing order, in pixels from the top left. A new batch starts whenever the texture, the blend
/// or the clip changes. The buffers are kept from frame to frame, so a steady screen allocates nothing.
/// </summary>
public sealed class QuadList
{
    public const int VerticesPerQuad = 4;

    readonly List<QuadVertex> vertices = [];
    readonly List<QuadBatch> batches = [];

    /// <summary>Quads added while this is set are cut to it.</summary>
    public PixelRect? Clip { get; set; }

    public int Count => vertices.Count / VerticesPerQuad;
    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<QuadBatch> Batches => CollectionsMarshal.AsSpan(batches);

    public void Clear()
    {
        vertices.Clear();
        batches.Clear();
        Clip = null;
    }

    /// <summary>Adds an upright quad of one colour, given by its top left and bottom right corners.</summary>
    public void Add(
        Texture texture,
        Vector2 min,
        Vector2 max,
        Vector2 uvMin,
        Vector2 uvMax,
        Vector4 tint,
        float grey = 0,
        Blend blend = Blend.Alpha
    ) =>
        Add(
            texture,
            new QuadVertex(min, uvMin, tint, grey),
            new QuadVertex(new(max.X, min.Y), new(uvMax.X, uvMin.Y), tint, grey),
            new QuadVertex(max, uvMax, tint, grey),
            new QuadVertex(new(min.X, max.Y), new(uvMin.X, uvMax.Y), tint, grey),
            blend
        );

    /// <summary>Adds any quad by its corners in order round it, either way. Repeat a corner for a triangle.</summary>
    public void Add(
        Texture texture,
        in QuadVertex a,
        in QuadVertex b,
        in QuadVertex c,
        in QuadVertex d,
        Blend blend = Blend.Alpha
    )
    {
        if (Clip is { } clip && LiesOutside(clip, a.Position, b.Position, c.Position, d.Position))
            return;

        if (batches is [.., var last] && last.Texture == texture && last.Blend == blend && last.Clip == Clip)
            CollectionsMarshal.AsSpan(batches)[^1].QuadCount++;
        else
            batches.Add(new QuadBatch(texture, blend, Clip, Count, 1));
        vertices.AddRange(a, b, c, d);
    }

    /// <summary>Adds all of another list.</summary>
    public void Append(QuadList other)
    {
        foreach (var batch in other.batches)
            batches.Add(batch with { FirstQuad = batch.FirstQuad + Count });
        vertices.AddRange(other.vertices);
    }

    static bool LiesOutside(PixelRect clip, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return clip.IsEmpty || max.X <= clip.X || max.Y <= clip.Y || min.X >= clip.Right || min.Y >= clip.Bottom;
    }
}
