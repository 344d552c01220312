namespace Sixfold.Engine;

/// <summary>Where particles are born, and which way is outwards from there.</summary>
public enum Source
{
    Ball,

    /// <summary>Evenly round a level circle.</summary>
    Ring,
    Disc,
    Box,
}

public enum Facing
{
    Camera,

    /// <summary>In the node's XZ plane, with the shape's top towards +Z.</summary>
    Ground,

    /// <summary>Standing on its foot and turned to the camera.</summary>
    Upright,

    /// <summary>With the shape's top the way it flies.</summary>
    Motion,

    /// <summary>With the shape's top along the node's +Z.</summary>
    Forward,
}

/// <summary>
/// A burst or a stream of shapes. Nothing is simulated: a particle's place and look follow from its number and its
/// age, so they are worked out only when drawn, and are the same at any frame rate.
/// </summary>
public sealed class Particles() : Effect("glow")
{
    const int MostAtOnce = 512;

    int seed;
    float time;
    Vector3[]? birthplaces;
    (int Newest, float Time, Vector3 Place) lastDrawn;

    public int Count { get; set; } = 1;

    /// <summary>The seconds over which they are born; 0 for all at once.</summary>
    public float Over { get; set; }

    public float Delay { get; set; }

    /// <summary>Whether as many are born again, for ever. With a negative delay the stream is there from the start.</summary>
    public bool Loop { get; set; }

    public Spread Life { get; set; } = 0.5f;
    public float Playback { get; set; } = 1;

    public Source From { get; set; }

    /// <summary>Half the size of the source, along each axis.</summary>
    public Vector3 Radius { get; set; }

    /// <summary>Outwards from the source.</summary>
    public Spread Speed { get; set; }

    /// <summary>How quickly that speed dies away.</summary>
    public float Drag { get; set; }

    public Vector3 Velocity { get; set; }
    public float Gravity { get; set; }

    /// <summary>How much of the world's gravity pulls them as well; none unless given.</summary>
    public float Weight { get; set; }

    /// <summary>Degrees a second round the node's Y axis.</summary>
    public float Orbit { get; set; }

    /// <summary>Whether particles stay behind when the node moves on.</summary>
    public bool Linger { get; set; }

    public Facing Facing { get; set; }

    /// <summary>How far in front of its place a particle is drawn, so that a body does not hide the hit on it.</summary>
    public float Lift { get; set; }

    public Spread Size { get; set; } = 1;

    /// <summary>Height for each unit of width; below 0 the shape is upside down.</summary>
    public float Stretch { get; set; } = 1;

    public Spread Angle { get; set; }
    public Spread Spin { get; set; }

    /// <summary>The size through a life, at evenly spaced moments.</summary>
    public float[] Grow { get; set; } = [1];

    /// <summary>The opacity through a life, at evenly spaced moments.</summary>
    public float[] Fade { get; set; } = [1, 1, 0];

    /// <summary>The colour at the end of a life, if it changes.</summary>
    public Color? EndColor { get; set; }

    float Interval => Over / Math.Max(1, Count);

    /// <summary>Starts afresh, as it does whenever it is switched on.</summary>
    public void Play()
    {
        (time, seed) = (-Delay, (int)World.Clock.Frame * 97 + Node.SiblingIndex);
        lastDrawn = (-1, time, default);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Play();
    }

    protected override void OnAnimate() => time += Delta * Playback;

    protected internal override void Draw(SceneView view)
    {
        if (time < 0)
            return;
        var newest = Interval > 0 ? (int)(time / Interval) : Count - 1;
        if (!Loop)
            newest = Math.Min(newest, Count - 1);
        var oldest = Interval > 0 ? (int)((time - Life.Most) / Interval) : 0;
        oldest = Math.Max(0, Math.Max(oldest, newest - MostAtOnce + 1));

        if (Linger)
            NoteBirthplaces(oldest, newest);
        var (shape, paint) = (Cut, Paint);
        for (var number = oldest; number <= newest; number++)
            Draw(view, number, shape, paint);
    }

    void NoteBirthplaces(int oldest, int newest)
    {
        birthplaces ??= new Vector3[MostAtOnce];
        var (here, before) = (Node.Position, lastDrawn.Newest < 0 ? Node.Position : lastDrawn.Place);
        for (var number = Math.Max(oldest, lastDrawn.Newest + 1); number <= newest; number++)
        {
            var share = time > lastDrawn.Time ? (number * Interval - lastDrawn.Time) / (time - lastDrawn.Time) : 1;
            birthplaces[number % MostAtOnce] = Vector3.Lerp(before, here, share);
        }
        lastDrawn = (newest, time, here);
    }

    void Draw(SceneView view, int number, Shape shape, Vector4 paint)
    {
        var dice = new Dice(seed, number);
        var age = time - number * Interval;
        var lived = age / dice.Within(Life);
        if (lived is not (>= 0 and < 1))
            return;

        var (place, motion) = Fly(ref dice, number, age);
        var centre = Node.ToWorld(place);
        if (Linger)
            centre += birthplaces![number % MostAtOnce] - Node.Position;

        var half = dice.Within(Size) * Along(Grow, lived) * Node.WorldMatrix.X.Length() / 2;
        var (right, up) = Axes(view, centre, motion);
        var (sin, cos) = float.SinCosPi((dice.Within(Angle) + dice.Within(Spin) * age) / 180);
        (right, up) = ((right * cos - up * sin) * half, (up * cos + right * sin) * half * Stretch);
        if (Facing == Facing.Upright)
            centre += up;

        var nearer = Lift > 0 ? Math.Max(0.2f, 1 - Lift / Vector3.Distance(centre, view.Eye)) : 1;
        var colour = Vector4.Lerp(paint, EndColor ?? (Color)paint, lived) with { W = paint.W * Along(Fade, lived) };
        view.Effects.Add(shape, Vector3.Lerp(view.Eye, centre, nearer), right * nearer, up * nearer, colour, Glow);
    }

    (Vector3 Place, Vector3 Motion) Fly(ref Dice dice, int number, float age)
    {
        const float GoldenShare = 0.618034f;
        var turns = Over > 0 ? number % MostAtOnce * GoldenShare : (float)number / Count;
        var (sin, cos) = float.SinCosPi(2 * turns);
        var (level, scattered) = (new Vector3(sin, 0, cos), dice.InCube());
        var outwards = From is Source.Ring or Source.Disc ? level : UnitOr(scattered, Vector3.UnitY);
        var start = From switch
        {
            Source.Disc => level * MathF.Sqrt(dice.Next()),
            Source.Box => scattered,
            _ => outwards,
        };

        var (speed, left) = (dice.Within(Speed), MathF.Exp(-Drag * age));
        var flown = Drag > 0 ? (1 - left) / Drag : age;
        var fall = (Vector3.UnitY * Gravity - World.Gravity * Weight) * age;
        var place = start * Radius + outwards * speed * flown + (Velocity - fall / 2) * age;
        var motion = outwards * speed * left + Velocity - fall;
        return (Orbit == 0 ? place : Vector3.Transform(place, Rotations.About(Vector3.UnitY, Orbit * age)), motion);
    }

    (Vector3 Right, Vector3 Up) Axes(SceneView view, Vector3 centre, Vector3 motion)
    {
        if (Facing == Facing.Camera)
            return (view.Right, view.Up);
        if (Facing == Facing.Ground)
            return (Node.Right, Node.Forward);
        var up = Facing switch
        {
            Facing.Upright => Vector3.UnitY,
            Facing.Forward => Node.Forward,
            _ => UnitOr(Vector3.TransformNormal(motion, Node.WorldMatrix), view.Up),
        };
        return (Across(view, centre, up), up);
    }

    static float Along(float[] curve, float share)
    {
        var place = share * (curve.Length - 1);
        var before = (int)place;
        return float.Lerp(curve[before], curve[Math.Min(before + 1, curve.Length - 1)], place - before);
    }
}
