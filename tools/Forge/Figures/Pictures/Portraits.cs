namespace Sixfold.Forge;

/// <summary>Pictures of a figure in one pose, as PNG files with a clear ground.</summary>
sealed class Portraits(Figure figure, Pose pose)
{
    const int FacePixels = 192;
    const int HalfPixels = 512;

    static readonly Matrix4x4 ThreeQuarters = Matrix4x4.CreateRotationY(0.27f) * Matrix4x4.CreateRotationX(0.05f);

    readonly Posture posture = new(figure, pose);

    Site Head => figure.Sites[Place.Head];

    Vector3 HeadMiddle => Vector3.Transform(Head.Origin, posture.Skinning()[Bones.Head] * ThreeQuarters);

    /// <summary>The head and shoulders, for icons.</summary>
    public byte[] Face()
    {
        var (reach, lift) = figure.Kind == BodyKind.Blob ? (1.42f, 0.24f) : (1.52f, 0.16f);
        return Take(FacePixels, HeadMiddle + new Vector3(0.04f, lift, 0) * Head.Unit, reach * Head.Unit, ink: 0.03f);
    }

    /// <summary>A person from the knees up, or the whole of a creature.</summary>
    public byte[] Half() =>
        Framed(
            HalfPixels,
            figure.Kind == BodyKind.Person ? figure.PlaceOf(Bones.Shin(Bones.Left)).Y : null,
            ink: 0.014f
        );

    /// <summary>The whole figure, as small as an icon.</summary>
    public byte[] Whole() => Framed(FacePixels, null, ink: 0.018f);

    byte[] Framed(int pixels, float? cutAt, float ink)
    {
        var (min, max) = Seen(figure.Skin).Bounds;
        var bottom = cutAt ?? min.Y - 0.04f * figure.Size;
        var reach = MathF.Max(max.Y - bottom, max.X - min.X) / 2 * 1.04f;
        return Take(pixels, new Vector3((min.X + max.X) / 2, bottom + reach, 0), reach, ink);
    }

    Mesh Seen(Mesh mesh) => posture.Deform(mesh).Transform(ThreeQuarters);

    byte[] Take(int pixels, Vector3 middle, float reach, float ink)
    {
        var canvas = new ToonCanvas(pixels);
        canvas.Draw(Seen(figure.Skin).Move(-middle).Scale(1 / reach), ink);
        canvas.Draw(Seen(figure.Face).Move(-middle).Scale(1 / reach), 0);
        return canvas.ToPng();
    }
}
