/*
 * Builds and blends colours as vectors with channels from 0 to 1, and converts them from sRGB to
 * linear light for the glTF writer.
 */
namespace Sixfold.Forge;

public static class Colours
{
    /// <summary>
    /// Takes red from the top without a mask, so values must stay within 0xffffff; 0xff8000 gives
    /// 1, 0.502, 0.
    /// </summary>
    public static Vector3 Rgb(int rgb) => new Vector3(rgb >> 16, (rgb >> 8) & 0xff, rgb & 0xff) / 255;

    public static Vector3 Mix(this Vector3 colour, Vector3 other, float share) =>
        Vector3.Lerp(colour, other, Math.Clamp(share, 0, 1));

    public static Vector3 Lighter(this Vector3 colour, float share) => colour.Mix(Vector3.One, share);

    /// <summary>Darkens towards the dusk's violet, which keeps a shade from turning muddy.</summary>
    public static Vector3 Darker(this Vector3 colour, float share) =>
        colour.Mix(colour * new Vector3(0.22f, 0.16f, 0.36f), share);

    public static Vector3 ToLinear(this Vector3 colour) => new(Linear(colour.X), Linear(colour.Y), Linear(colour.Z));

    static float Linear(float part) => part <= 0.04045f ? part / 12.92f : MathF.Pow((part + 0.055f) / 1.055f, 2.4f);
}
