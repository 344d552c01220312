namespace Sixfold.Client;

/// <summary>
/// The phone's orientation sensor. A desktop has none, so the mouse over the scene tilts a pretend phone held upright
/// towards where it points: to the sides it turns the phone about the vertical, upwards it tips it back.
/// </summary>
public static class gyroscope
{
    /// <summary>How far the pretend phone turns, left or right and up or down, with the pointer at the screen's edge.</summary>
    static readonly Vector2 widest_turn = new(60, 40);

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

    /// <summary>
    /// Reads where the pointer stands over the scene, held down or not, and looks that way: the mouse steers the gaze
    /// directly, as a head would turn. Called once a frame by whoever reads the attitude.
    /// </summary>
    /// <param name="half_screen">Half the screen's size, in units.</param>
    public static void sample(Pointer pointer, Vector2 half_screen)
    {
        var at = pointer.Position;
        if (at == last_pointer || pointer.IsOverWidget)
            return;
        // Until the pointer first moves, the phone stays held straight.
        if (last_pointer != null)
            turned = Vector2.Clamp(at / half_screen, -Vector2.One, Vector2.One) * widest_turn;
        last_pointer = at;
    }

    /// <summary>The sensor's axes and the scene's differ by a half turn about the screen's normal.</summary>
    public static Quaternion mirrored(Quaternion q) => new(q.X, q.Y, -q.Z, -q.W);
}
