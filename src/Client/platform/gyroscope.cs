namespace Sixfold.Client;

/// <summary>
/// The phone's orientation sensor. A desktop has none, so dragging the mouse where no widget is tilts a pretend
/// phone held upright: sideways drags turn it about the vertical, upward drags tip it back.
/// </summary>
public static class gyroscope
{
    /// <summary>Degrees for each unit that the pointer moves.</summary>
    const float degrees_per_unit = 0.2f;

    /// <summary>A phone held upright, in the sensor's own axes.</summary>
    static readonly Quaternion upright = Rotations.FromAngles(new(90, 0, 0));

    static Vector2 turned;
    static Vector2? last_pointer;

    /// <summary>Switched on, the pretend phone is held straight: drags made before do not count.</summary>
    public static bool enabled
    {
        get;
        set
        {
            if (value && !field)
                (turned, last_pointer) = (Vector2.Zero, null);
            field = value;
        }
    }

    /// <summary>The orientation in the sensor's axes, which mirror the scene's about the vertical.</summary>
    public static Quaternion attitude => upright * mirrored(Rotations.FromAngles(new(-turned.Y, turned.X, 0)));

    /// <summary>Reads this frame's drag. Called once a frame by whoever reads the attitude.</summary>
    public static void sample(Pointer pointer)
    {
        var at = pointer.IsDown && !pointer.IsOverWidget ? pointer.Position : (Vector2?)null;
        if (at is { } now && last_pointer is { } before)
            turned += (now - before) * degrees_per_unit;
        last_pointer = at;
    }

    /// <summary>The sensor's axes and the scene's differ by a half turn about the screen's normal.</summary>
    public static Quaternion mirrored(Quaternion q) => new(q.X, q.Y, -q.Z, -q.W);
}
