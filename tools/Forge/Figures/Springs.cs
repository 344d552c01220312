using System.Globalization;
using System.Text;

namespace Sixfold.Forge;

/// <summary>
/// What a template says of a figure's swinging strands: a spring-bone chain for each, which the game swings, and the
/// balls of the body that they keep out of.
/// </summary>
static class Springs
{
    /// <summary>Of the length of a link, how thick a strand counts.</summary>
    const float Thickness = 0.12f;

    /// <summary>Of the figure's size, what is left between a ball and a strand at rest.</summary>
    const float Clearance = 0.02f;

    /// <summary>Of the figure's size, the smallest ball worth keeping.</summary>
    const float SmallestBall = 0.04f;

    sealed record Ball(string Name, string Bone, Vector3 Centre, float Radius);

    /// <summary>The colliders and chains inside a figure's own template, whose model node is <paramref name="model"/>.</summary>
    public static string Of(Figure figure, string model)
    {
        if (figure.Chains.Count == 0)
            return "";
        var text = new StringBuilder();
        var balls = BallsOf(figure);
        foreach (var ball in balls)
        {
            var bone = figure.PlaceOf(ball.Bone);
            var offset = ball.Centre - bone;
            text.Append(
                CultureInfo.InvariantCulture,
                $"""
                  <Mount name="{ball.Name}" on="{ball.Bone}" position="{Numbers(
                    -offset.X,
                    offset.Y,
                    offset.Z
                )}" script="SmoothColliderObj" c_transform="{ball.Name}_SJCollider_0" radius="{Number(
                    ball.Radius
                )}" bind="m_joint_colliders">
                    <With.SmoothColliderClass this_transform="{ball.Name}_SJCollider_0" this_radius="{Number(
                    ball.Radius
                )}"/>
                    <Node name="{ball.Name}_SJCollider_0"/>
                  </Mount>

                """
            );
        }
        text.Append(Chains(figure, model, string.Join(' ', balls.Select(ball => ball.Name))));
        return text.ToString();
    }

    /// <summary>The chains of a worn piece, which take their centre and colliders from the figure that wears them.</summary>
    public static string Chains(Figure figure, string? centre = null, string colliders = "")
    {
        var text = new StringBuilder();
        foreach (var chain in figure.Chains)
        {
            var radius = Number(RadiusOf(figure, chain));
            var attributes = new StringBuilder(
                $"""root_obj="{chain[0]}" joint_obj="{string.Join(' ', chain)}" collision_radius="{string.Join(
                    ' ',
                    chain.Select(_ => radius)
                )}" """
            );
            if (centre != null)
                attributes.Append(CultureInfo.InvariantCulture, $"""centroid="{centre}" """);
            if (colliders != "")
                attributes.Append(CultureInfo.InvariantCulture, $"""coll_list="{colliders}" """);
            text.Append(
                CultureInfo.InvariantCulture,
                $"""
                  <Node name="swing_{chain[0]}" script="SmoothJoint" {attributes}/>

                """
            );
        }
        return text.ToString();
    }

    static float RadiusOf(Figure figure, string[] chain) =>
        Thickness
        * Enumerable
            .Range(0, chain.Length - 1)
            .Average(joint => Vector3.Distance(figure.PlaceOf(chain[joint]), figure.PlaceOf(chain[joint + 1])));

    /// <summary>The head, the trunk, and a person's chest and hips, each small enough to leave the strands at rest clear.</summary>
    static List<Ball> BallsOf(Figure figure)
    {
        var wanted = new List<Ball>();
        foreach (var (place, name) in new[] { (Place.Head, "collider_head"), (Place.Trunk, "collider_trunk") })
            if (figure.Sites.TryGetValue(place, out var site) && figure.Has(site.Bone))
                wanted.Add(new Ball(name, site.Bone, site.Origin, site.Unit));
        if (figure.Kind == BodyKind.Person)
        {
            wanted.Add(new Ball("collider_chest", Bones.Chest, figure.PlaceOf(Bones.Chest), 0.14f * figure.Size));
            wanted.Add(new Ball("collider_hips", Bones.Hips, figure.PlaceOf(Bones.Hips), 0.13f * figure.Size));
        }

        var joints = figure
            .Chains.SelectMany(chain => chain.Skip(1).Select(joint => (Place: figure.PlaceOf(joint), Chain: chain)))
            .ToList();
        var balls = new List<Ball>();
        foreach (var ball in wanted)
        {
            var room =
                joints.Count == 0
                    ? ball.Radius
                    : joints.Min(joint =>
                        Vector3.Distance(joint.Place, ball.Centre)
                        - RadiusOf(figure, joint.Chain)
                        - Clearance * figure.Size
                    );
            var radius = MathF.Min(ball.Radius, room);
            if (radius >= SmallestBall * figure.Size)
                balls.Add(ball with { Radius = radius });
        }
        return balls;
    }

    static string Number(float value) => (value + 0f).ToString("0.####", CultureInfo.InvariantCulture);

    static string Numbers(params float[] values) => string.Join(' ', values.Select(Number));
}
