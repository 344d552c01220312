using System.Runtime.InteropServices;

namespace Sixfold.Engine;

/// <summary>A corner of a quad, laid out as the device reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly struct QuadVertex
{
    /// <summary>In pixels from the top left of the frame, y down.</summary>
    public readonly Vector2 Position;

    /// <summary>From (0, 0) at the texture's top left to (1, 1).</summary>
    public readonly Vector2 Uv;

    /// <summary>Premultiplied bytes in the order red, green, blue, alpha.</summary>
    public readonly uint Tint;

    /// <summary>From 0, full colour, to 1, none.</summary>
    public readonly float Grey;

    /// <param name="tint">Red, green, blue and alpha from 0 to 1, not premultiplied.</param>
    public QuadVertex(Vector2 position, Vector2 uv, Vector4 tint, float grey = 0)
    {
        tint = Vector4.Clamp(tint, Vector4.Zero, Vector4.One);
        var bytes = new Vector4(tint.X * tint.W, tint.Y * tint.W, tint.Z * tint.W, tint.W) * 255 + new Vector4(0.5f);
        Tint = (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
        (Position, Uv, Grey) = (position, uv, grey);
    }
}
