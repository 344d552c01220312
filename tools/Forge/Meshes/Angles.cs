namespace Sixfold.Forge;

/// <summary>Trigonometry in degrees, which is how shapes and poses are written.</summary>
public static class Angles
{
    public static float Sin(float degrees) => float.SinPi(degrees / 180);

    public static float Cos(float degrees) => float.CosPi(degrees / 180);

    /// <summary>A turn about Z first, then X, then Y.</summary>
    public static Quaternion Turn(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(y),
            float.DegreesToRadians(x),
            float.DegreesToRadians(z)
        );

    /// <summary>The unit vector that lies a number of degrees round from +Z towards +X, and up from level.</summary>
    public static Vector3 Direction(float round, float up) => new(Sin(round) * Cos(up), Sin(up), Cos(round) * Cos(up));

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (Vector3.Normalize(from), Vector3.Normalize(to));
        var turn = new Quaternion(Vector3.Cross(from, to), 1 + Vector3.Dot(from, to));
        if (turn.LengthSquared() > 1e-10f)
            return Quaternion.Normalize(turn);
        var across = Vector3.Cross(from, MathF.Abs(from.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX);
        return new Quaternion(Vector3.Normalize(across), 0);
    }
}
