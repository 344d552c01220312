/*
 * Tests that the mesh builders give closed solids whose faces point outwards. Solids pairs a mesh
 * with the volume geometry gives for it, such as 4π/3 = 4.19 for a ball of radius 1, and the test
 * runs once per name, measuring the volume from the triangles.
 */
namespace Sixfold.Forge.Tests;

public class ShapeTests
{
    /// <summary>
    /// Runs clockwise around a 2 by 2 square that lacks a 1 by 1 corner, so its area is 3.
    /// </summary>
    static readonly Vector2[] Ell = Curves.Outline(0, 0, 0, 2, 1, 2, 1, 1, 2, 1, 2, 0);

    // A shape that is inside out has a negative volume, and would be drawn as nothing but its ink line.
    static readonly Dictionary<string, (Mesh Mesh, float Volume)> Solids = new()
    {
        ["ball"] = (Shapes.Ball(1, 60), 4.19f),
        ["cylinder"] = (Shapes.Lathe(60, (0, 0), (1, 0), (1, 2), (0, 2)), 6.28f),
        ["torus"] = (Shapes.Torus(2, 0.5f, 60, 40), 9.87f),
        ["spindle along its facing"] = (Shapes.Tube(Curves.Through(0, 0, 0, 0, 0, 3), [0, 1, 0], 60, 2), 3.14f),
        ["concave clockwise plate"] = (Shapes.Extrude(Ell, 1, 0.001f), 3),
        ["mirrored pair"] = (Shapes.Ball(1, 60).Move(2, 0, 0).Paired(), 8.38f),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory, MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outwards(string name)
    {
        var (mesh, expected) = Solids[name];
        // Vertices come three to a triangle. The sum below is the same anywhere for a closed mesh,
        // but moving one with a hole changes it, so the shift exposes gaps.
        var triangles = mesh.Move(3, -2, 1).Vertices.Chunk(3).ToList();

        // Each triangle spans a tetrahedron with the origin, whose signed volume is the triple
        // product divided by 6.
        var volume = triangles.Sum(t => Vector3.Dot(t[0].Position, Vector3.Cross(t[1].Position, t[2].Position)) / 6);
        Assert.InRange(volume, expected * 0.98f, expected * 1.02f);
        // The winding must agree with the vertex normals. A triangle without area gives 0 and
        // fails too.
        Assert.All(
            triangles,
            t =>
                Assert.True(
                    Vector3.Dot(
                        Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position),
                        t[0].Normal + t[1].Normal + t[2].Normal
                    ) > 0
                )
        );
    }
}
