using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Sixfold.Engine;

/// <summary>
/// One SVG or PNG under sprites/. Its size is read from its header; the rest is decoded only when it is first drawn.
/// An SVG whose root has <c>data-slice="12"</c> keeps its corners and stretches its middle.
/// </summary>
sealed class SpriteArt
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    readonly ContentFile file;
    SKSvg? drawing;

    /// <summary>The reading of the SVG, begun ahead of its first drawing.</summary>
    Task<SKSvg>? reading;

    /// <exception cref="ContentException">The file is no picture.</exception>
    public SpriteArt(ContentFile file)
    {
        this.file = file;
        (Size, Slice) = IsVector ? ReadSvgHeader() : (ReadBitmapSize(), default);
    }

    /// <summary>In widget units.</summary>
    public Vector2 Size { get; }

    public Edges Slice { get; }
    public bool IsSliced => Slice != default;
    public bool IsVector => file.Ending == ".svg";

    /// <summary>The SVG reader takes far longer over its first picture than over any other.</summary>
    public static void WarmUp()
    {
        using var reader = new SKSvg();
        reader.FromSvg(
            """
            <svg xmlns="http://www.w3.org/2000/svg" width="8" height="8" viewBox="0 0 8 8">
              <linearGradient id="g"><stop stop-color="#fff"/><stop offset="1"/></linearGradient>
              <g transform="scale(1)"><rect width="8" height="8" rx="2" fill="url(#g)"/><path d="M0 0Q4 4 8 0Z" stroke="#000"/></g>
            </svg>
            """
        );
    }

    /// <summary>Reads the SVG on another thread, so that its first drawing, soon, takes less of a frame.</summary>
    public void Prepare()
    {
        if (IsVector && drawing == null && reading == null)
            reading = Task.Run(() =>
            {
                var svg = new SKSvg();
                svg.FromSvg(file.ReadText());
                return svg;
            });
    }

    public void Draw(SKCanvas canvas, int width, int height)
    {
        if (IsVector)
        {
            var picture = Picture();
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
            return;
        }
        using var image = SKImage.FromEncodedData(file.ReadBytes()) ?? throw NoPicture();
        canvas.DrawImage(image, new SKRect(0, 0, width, height), Smooth);
    }

    SKPicture Picture()
    {
        try
        {
            if (drawing == null && reading is { } early)
            {
                reading = null;
                // A file that could not be read there is read again here, where its fault is reported.
                drawing = early.ContinueWith(done => done.IsCompletedSuccessfully ? done.Result : null).Result;
            }
            if (drawing == null)
                (drawing = new SKSvg()).FromSvg(file.ReadText());
            return drawing.Picture ?? throw NoPicture();
        }
        catch (Exception problem) when (problem is not ContentException)
        {
            throw new ContentException(file.Path, (problem as XmlException)?.LineNumber ?? 1, problem.Message);
        }
    }

    (Vector2, Edges) ReadSvgHeader()
    {
        try
        {
            using var root = XmlReader.Create(new MemoryStream(file.ReadBytes()));
            root.MoveToContent();
            var size =
                Numbers(root["width"]) is [var width] && Numbers(root["height"]) is [var height] ? new(width, height)
                : Numbers(root["viewBox"]) is [_, _, var across, var down] ? new Vector2(across, down)
                : throw new FormatException("the picture has no size");
            return (size, root["data-slice"] is { } slice ? Edges.From(Numbers(slice)) : default);
        }
        catch (Exception problem) when (problem is XmlException or FormatException)
        {
            throw new ContentException(file.Path, (problem as XmlException)?.LineNumber ?? 1, problem.Message);
        }
    }

    Vector2 ReadBitmapSize()
    {
        using var codec = SKCodec.Create(new MemoryStream(file.ReadBytes())) ?? throw NoPicture();
        return new Vector2(codec.Info.Width, codec.Info.Height);
    }

    ContentException NoPicture() => new($"{file.Path}: this is not a picture that can be read");

    static float[] Numbers(string? text) =>
        Array.ConvertAll(
            (text ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            word => float.Parse(word, CultureInfo.InvariantCulture)
        );
}
