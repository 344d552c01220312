namespace Sixfold.Engine;

/// <summary>A ribbon through points, which faces the camera: a beam, a rope, a bolt of lightning.</summary>
public sealed class Line() : Effect("streak")
{
    const int JaggedSteps = 10;
    const int JoltsPerSecond = 12;

    /// <summary>One unit along +Z at first, so that stretching the node makes a beam.</summary>
    public List<Vector3> Points { get; } = [Vector3.Zero, Vector3.UnitZ];

    /// <summary>Whether the points are in the world's space, not the node's.</summary>
    public bool InWorld { get; set; }

    public float Width { get; set; } = 0.2f;

    /// <summary>How far the line leaps about between its points.</summary>
    public float Jag { get; set; }

    protected internal override void Draw(SceneView view)
    {
        var steps = Jag > 0 ? JaggedSteps : 1;
        var paint = Paint;
        for (var i = 0; i < (Points.Count - 1) * steps; i++)
            AddRibbon(view, RibAt(i), RibAt(i + 1));

        Rib RibAt(int i)
        {
            var leg = Math.Min(i / steps, Points.Count - 2);
            var (from, to) = (PointAt(leg), PointAt(leg + 1));
            var place = Vector3.Lerp(from, to, (float)i / steps - leg);
            var across = Across(view, place, to - from);
            if (i % steps != 0)
                place +=
                    across
                    * Jag
                    * new Dice((int)(World.Clock.Time * JoltsPerSecond) + Node.SiblingIndex * 97, i).Within(new(-1, 1));
            return new Rib(place, across * Width / 2, paint);
        }
    }

    Vector3 PointAt(int index) => InWorld ? Points[index] : Node.ToWorld(Points[index]);
}
