namespace Sixfold.Engine;

/// <summary>A tween written in a template, which plays each time its node is shown.</summary>
public sealed class Motion : Component
{
    public Tweened Of { get; set; }

    /// <summary>One number, or three for a position, scale or angles.</summary>
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }
    public float Seconds { get; set; } = 1;
    public float Delay { get; set; }
    public Repeat Repeat { get; set; }

    /// <summary>One of "linear", "in", "out", "in_out" and "overshoot".</summary>
    public string Curve { get; set; } = "in_out";

    public Tween Play()
    {
        var tween = Of switch
        {
            Tweened.Alpha => Node.TweenAlpha(From.X, To.X, Seconds),
            Tweened.Width => Node.TweenWidth(From.X, To.X, Seconds),
            Tweened.Height => Node.TweenHeight(From.X, To.X, Seconds),
            Tweened.Position => Node.TweenPosition(From, To, Seconds),
            Tweened.Scale => Node.TweenScale(From, To, Seconds),
            Tweened.Angles => Node.TweenAngles(From, To, Seconds),
            _ => throw new ContentException($"a template cannot tween {Of}"),
        };
        var curve = Ease.Named(Curve) ?? throw new ContentException($"there is no curve '{Curve}'");
        return tween.Eased(curve).Delayed(Delay).Repeating(Repeat);
    }

    protected override void OnEnabled() => Play();

    protected override void OnDisabled() => Node.StopTweens(Of);
}
