namespace Sixfold.Engine;

/// <summary>A ribbon along the way that its node has come, which thins and fades behind it.</summary>
public sealed class Trail() : Effect("streak")
{
    readonly List<(Vector3 Place, Vector3 Half, double Time)> marks = [];

    public bool Emitting { get; set; } = true;
    public float Seconds { get; set; } = 0.25f;
    public float Width { get; set; } = 0.3f;

    /// <summary>For a blade: the ribbon spans this far to either side of the node, and does not face the camera.</summary>
    public Vector3 Span { get; set; }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        marks.Clear();
    }

    protected override void OnLateUpdate()
    {
        var now = World.Clock.Time;
        while (marks.Count > 0 && now - marks[0].Time > Seconds)
            marks.RemoveAt(0);
        if (Emitting && Delta > 0)
            marks.Add((Node.Position, Vector3.TransformNormal(Span, Node.WorldMatrix), now));
    }

    protected internal override void Draw(SceneView view)
    {
        var paint = Paint;
        for (var i = 1; i < marks.Count; i++)
            AddRibbon(view, RibAt(i - 1), RibAt(i));

        Rib RibAt(int i)
        {
            var (place, half, time) = marks[i];
            var fresh = 1 - (float)(World.Clock.Time - time) / Seconds;
            var heading = marks[Math.Min(i + 1, marks.Count - 1)].Place - marks[Math.Max(i - 1, 0)].Place;
            if (Span == default)
                half = Across(view, place, heading) * Width * fresh / 2;
            return new Rib(place, half, paint with { W = paint.W * fresh });
        }
    }
}
