namespace Sixfold.Forge;

/// <summary>Where an arm reaches, seen from the figure and alike for both sides. All angles are in degrees.</summary>
/// <param name="Out">Round from straight ahead, away from the body.</param>
/// <param name="Reach">1 is a straight arm.</param>
/// <param name="Pitch">Tips what the hand holds forwards.</param>
/// <param name="Yaw">Turns it outwards.</param>
/// <param name="Roll">Leans it outwards.</param>
public readonly record struct Arm(float Out, float Up, float Reach, float Pitch = 0, float Yaw = 0, float Roll = 0)
{
    public static Arm Lerp(Arm a, Arm b, float t) =>
        new(
            float.Lerp(a.Out, b.Out, t),
            float.Lerp(a.Up, b.Up, t),
            float.Lerp(a.Reach, b.Reach, t),
            float.Lerp(a.Pitch, b.Pitch, t),
            float.Lerp(a.Yaw, b.Yaw, t),
            float.Lerp(a.Roll, b.Roll, t)
        );
}

/// <summary>
/// One moment of a motion, in terms that suit every body. Turns are degrees about X (bowing), Y (to the figure's left)
/// and Z (leaning to its right); lengths are for a figure of size 1.
/// </summary>
public sealed record Pose
{
    /// <summary>Moves the whole figure, feet and all.</summary>
    public Vector3 Shift { get; init; }

    /// <summary>Turns the whole figure about its feet.</summary>
    public Vector3 Spin { get; init; }

    /// <summary>Above 0 the figure is taller and thinner; below 0, squashed.</summary>
    public float Stretch { get; init; }

    /// <summary>Moves the hips while the feet stay.</summary>
    public Vector3 Hips { get; init; }
    public Vector3 Spine { get; init; }

    /// <summary>Where the head faces, whatever the spine does.</summary>
    public Vector3 Head { get; init; }
    public Arm Right { get; init; }
    public Arm Left { get; init; }

    /// <summary>From the foot's place at rest: outwards, up and forwards.</summary>
    public Vector3 RightFoot { get; init; }
    public Vector3 LeftFoot { get; init; }

    /// <summary>One of the expressions, or null for the resting face.</summary>
    public string? Face { get; init; }

    public Arm ArmOn(int side) => side == Bones.Left ? Left : Right;

    public Vector3 FootOn(int side) => side == Bones.Left ? LeftFoot : RightFoot;

    public static Pose Lerp(Pose a, Pose b, float t) =>
        new()
        {
            Shift = Vector3.Lerp(a.Shift, b.Shift, t),
            Spin = Vector3.Lerp(a.Spin, b.Spin, t),
            Stretch = float.Lerp(a.Stretch, b.Stretch, t),
            Hips = Vector3.Lerp(a.Hips, b.Hips, t),
            Spine = Vector3.Lerp(a.Spine, b.Spine, t),
            Head = Vector3.Lerp(a.Head, b.Head, t),
            Right = Arm.Lerp(a.Right, b.Right, t),
            Left = Arm.Lerp(a.Left, b.Left, t),
            RightFoot = Vector3.Lerp(a.RightFoot, b.RightFoot, t),
            LeftFoot = Vector3.Lerp(a.LeftFoot, b.LeftFoot, t),
            Face = t < 0.4f ? a.Face : b.Face,
        };
}
