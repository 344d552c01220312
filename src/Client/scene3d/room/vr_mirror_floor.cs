namespace Sixfold.Client;

/// <summary>
/// The viewing room's polished floor: a dark round pane, rimmed in gold, on which a mirror on the same node lays what
/// it sees. The pane is the node's own mesh, lying flat in its X and Z.
/// </summary>
public sealed class vr_mirror_floor : Component
{
    const int segments = 64;

    public float radius = 1.2f;

    /// <summary>How wide the gold rim is.</summary>
    public float rim = 0.06f;

    public Color colour = Color.FromRgb(0x2c2858);
    public Color rim_colour = Color.FromRgb(0xffd870);

    /// <summary>How much of the reflection covers the pane's own colour.</summary>
    public float shine = 0.55f;

    protected override void OnCreated()
    {
        var pane = new Material
        {
            Colour = colour,
            Unlit = true,
            DoubleSided = true,
            Outline = 0,
            Reflection = new ScreenTexture { Strength = shine },
        };
        var gold = new Material
        {
            Colour = rim_colour,
            Unlit = true,
            DoubleSided = true,
            Outline = 0,
        };
        Node.Add(new MeshView(new Geometry(() => [(disc(radius), pane), (ring(radius, radius + rim), gold)], [])));
    }

    static Mesh disc(float outer)
    {
        var vertices = new MeshVertex[segments + 1];
        var indices = new int[segments * 3];
        vertices[segments] = vertex(Vector3.Zero);
        for (var i = 0; i < segments; i++)
        {
            vertices[i] = vertex(around(i, outer));
            (indices[i * 3], indices[i * 3 + 1], indices[i * 3 + 2]) = (segments, (i + 1) % segments, i);
        }
        return new Mesh(vertices, indices);
    }

    static Mesh ring(float inner, float outer)
    {
        var vertices = new MeshVertex[segments * 2];
        var indices = new int[segments * 6];
        for (var i = 0; i < segments; i++)
        {
            (vertices[i * 2], vertices[i * 2 + 1]) = (vertex(around(i, inner)), vertex(around(i, outer)));
            var (a, b, c, d) = (i * 2, i * 2 + 1, (i + 1) % segments * 2, (i + 1) % segments * 2 + 1);
            (indices[i * 6], indices[i * 6 + 1], indices[i * 6 + 2]) = (a, c, b);
            (indices[i * 6 + 3], indices[i * 6 + 4], indices[i * 6 + 5]) = (b, c, d);
        }
        return new Mesh(vertices, indices);
    }

    static Vector3 around(int step, float distance)
    {
        var angle = step * MathF.Tau / segments;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * distance;
    }

    static MeshVertex vertex(Vector3 position) =>
        new(position, Vector3.UnitY, MeshVertex.Pack(Vector4.One), new(position.X, position.Z));
}
