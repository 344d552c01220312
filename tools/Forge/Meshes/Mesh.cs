namespace Sixfold.Forge;

/// <summary>
/// Coloured triangles, three vertices each, counter-clockwise from outside. A mesh never changes: every operation
/// gives a new one, so a part can be placed many times, and <c>+</c> joins two.
/// </summary>
public sealed class Mesh(Vertex[] vertices)
{
    const float WeldGrid = 20000;

    public static Mesh Empty { get; } = new([]);

    public IReadOnlyList<Vertex> Vertices => vertices;
    public int TriangleCount => vertices.Length / 3;

    public (Vector3 Min, Vector3 Max) Bounds =>
        vertices.Aggregate(
            (Min: new Vector3(float.MaxValue), Max: new Vector3(float.MinValue)),
            (box, vertex) => (Vector3.Min(box.Min, vertex.Position), Vector3.Max(box.Max, vertex.Position))
        );

    public static Mesh operator +(Mesh first, Mesh second) => new([.. first.Vertices, .. second.Vertices]);

    public static Mesh Join(params IEnumerable<Mesh> meshes) => new([.. meshes.SelectMany(mesh => mesh.Vertices)]);

    /// <summary>Joins <paramref name="count"/> meshes, each made from its index.</summary>
    public static Mesh Many(int count, Func<int, Mesh> make) => Join(Enumerable.Range(0, count).Select(make));

    public Mesh Map(Func<Vertex, Vertex> change) => new(Array.ConvertAll(vertices, vertex => change(vertex)));

    public Mesh Paint(Vector3 colour) => Map(vertex => vertex with { Colour = colour });

    /// <summary>Colours each vertex by where it is, which gives soft gradients.</summary>
    public Mesh Paint(Func<Vector3, Vector3> colourAt) =>
        Map(vertex => vertex with { Colour = colourAt(vertex.Position) });

    /// <summary>Colours the triangles whose middles pass a test, which gives crisp edges.</summary>
    public Mesh PaintWhere(Func<Vector3, bool> test, Vector3 colour) =>
        new([
            .. vertices
                .Chunk(3)
                .SelectMany(corners =>
                    test(MiddleOf(corners)) ? corners.Select(corner => corner with { Colour = colour }) : corners
                ),
        ]);

    /// <summary>Keeps the triangles whose middles pass a test.</summary>
    public Mesh Where(Func<Vector3, bool> test) =>
        new([.. vertices.Chunk(3).Where(corners => test(MiddleOf(corners))).SelectMany(corners => corners)]);

    /// <summary>Colours the mesh and makes it shine by itself.</summary>
    public Mesh Glow(Vector3 colour) => Paint(colour).Glow();

    public Mesh Glow() => Map(vertex => vertex with { Lit = 0 });

    public Mesh Bind(string bone) => Bind(_ => new Binding(bone));

    public Mesh Bind(Func<Vector3, Binding> bindingAt) =>
        Map(vertex => vertex with { Binding = bindingAt(vertex.Position) });

    public Mesh Move(float x, float y, float z) => Move(new Vector3(x, y, z));

    public Mesh Move(Vector3 offset) => Map(vertex => vertex with { Position = vertex.Position + offset });

    public Mesh Scale(float factor) => Scale(factor, factor, factor);

    public Mesh Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Turns about the origin by degrees: about Z first, then X, then Y.</summary>
    public Mesh Turn(float x, float y, float z) => Transform(Matrix4x4.CreateFromQuaternion(Angles.Turn(x, y, z)));

    /// <summary>Turns about the origin so that what pointed up points along <paramref name="direction"/>.</summary>
    public Mesh Aim(Vector3 direction) =>
        Transform(Matrix4x4.CreateFromQuaternion(Angles.Between(Vector3.UnitY, direction)));

    /// <summary>This mesh and its mirror image across x = 0.</summary>
    public Mesh Paired() => this + Scale(-1, 1, 1);

    /// <summary>Copies of this mesh, evenly spaced around the Y axis.</summary>
    public Mesh Around(int count) => Many(count, index => Turn(0, 360f * index / count, 0));

    public Mesh Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Map(vertex =>
            vertex with
            {
                Position = Vector3.Transform(vertex.Position, matrix),
                Normal = Unit(Vector3.TransformNormal(vertex.Normal, forNormals)),
            }
        );
        return matrix.GetDeterminant() < 0 ? moved.Rewound() : moved;
    }

    /// <summary>Bends the mesh freely and smooths it again.</summary>
    public Mesh Warp(Func<Vector3, Vector3> move) =>
        Map(vertex => vertex with { Position = move(vertex.Position) }).Smooth();

    /// <summary>The same surface, seen from its other side.</summary>
    public Mesh Flip() => Rewound().Map(vertex => vertex with { Normal = -vertex.Normal });

    /// <summary>Gives the vertices that share a place one normal, weighted by the corners that meet there.</summary>
    public Mesh Smooth()
    {
        var sums = new Dictionary<(int, int, int), Vector3>();
        for (var index = 0; index < vertices.Length; index++)
        {
            var first = index - index % 3;
            var here = vertices[index].Position;
            var toNext = Unit(vertices[first + (index + 1) % 3].Position - here);
            var toLast = Unit(vertices[first + (index + 2) % 3].Position - here);
            var corner = MathF.Acos(Math.Clamp(Vector3.Dot(toNext, toLast), -1, 1));
            sums[Place(here)] = sums.GetValueOrDefault(Place(here)) + Unit(Vector3.Cross(toNext, toLast)) * corner;
        }
        return Map(vertex => vertex with { Normal = Unit(sums[Place(vertex.Position)]) });
    }

    /// <summary>Shades every triangle flat, as for rock and crystal.</summary>
    public Mesh Faceted() =>
        new([
            .. vertices
                .Chunk(3)
                .SelectMany(corners =>
                {
                    var (a, b, c) = (corners[0].Position, corners[1].Position, corners[2].Position);
                    var normal = Unit(Vector3.Cross(b - a, c - a));
                    return corners.Select(corner => corner with { Normal = normal });
                }),
        ]);

    Mesh Rewound() => new([.. vertices.Chunk(3).SelectMany(corners => new[] { corners[0], corners[2], corners[1] })]);

    static Vector3 MiddleOf(Vertex[] corners) => (corners[0].Position + corners[1].Position + corners[2].Position) / 3;

    static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-20f ? Vector3.Normalize(vector) : Vector3.UnitY;

    static (int, int, int) Place(Vector3 position)
    {
        var cell = Vector3.Round(position * WeldGrid + new Vector3(0.137f));
        return ((int)cell.X, (int)cell.Y, (int)cell.Z);
    }
}
