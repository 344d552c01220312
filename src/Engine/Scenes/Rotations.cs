namespace Sixfold.Engine;

/// <summary>Ways to make and read quaternions. Angles are in degrees.</summary>
public static class Rotations
{
    const float Tiny = 1e-10f;

    /// <summary>Turns about Z, then X, then Y.</summary>
    public static Quaternion FromAngles(Vector3 angles)
    {
        var radians = Vector3.DegreesToRadians(angles);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The inverse of <see cref="FromAngles"/>, each angle from 0 up to 360.</summary>
    public static Vector3 ToAngles(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var pitch = MathF.Atan2(-m.M32, level);
        // Looking straight up or down, yaw and roll are one turn; call it yaw.
        var (yaw, roll) =
            level < 1e-4f ? (MathF.Atan2(-m.M13, m.M11), 0) : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        var degrees = Vector3.RadiansToDegrees(new Vector3(pitch, yaw, roll));
        return new Vector3(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));
    }

    public static float Wrap(float degrees)
    {
        var wrapped = (degrees % 360 + 360) % 360;
        return wrapped > 359.9995f ? 0 : wrapped;
    }

    /// <summary>The shortest turn from one heading to another, from -180 to 180.</summary>
    public static float Difference(float from, float to) => Wrap(to - from + 180) - 180;

    public static Quaternion About(Vector3 axis, float degrees) =>
        axis.LengthSquared() < Tiny
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>Points +Z along <paramref name="forward"/>, with +Y as near <paramref name="up"/> as it can be.</summary>
    public static Quaternion Looking(Vector3 forward, Vector3 up)
    {
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < Tiny)
            return Between(Vector3.UnitZ, forward);
        var (x, z) = (Vector3.Normalize(right), Vector3.Normalize(forward));
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
        );
    }

    /// <summary>The shortest turn that takes one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < Tiny)
            return Quaternion.Identity;
        var w = lengths + Vector3.Dot(from, to);
        if (w > lengths * 1e-6f)
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), w));
        return About(Vector3.Cross(from, MathF.Abs(from.X) > MathF.Abs(from.Y) ? Vector3.UnitY : Vector3.UnitX), 180);
    }
}
