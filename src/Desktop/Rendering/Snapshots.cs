using SkiaSharp;

namespace Sixfold.Desktop;

/// <summary>Draws frames of any size with the game's own renderer, and needs no display for it.</summary>
public sealed class Snapshots : IDisposable
{
    readonly GlContext context;
    readonly bool ownsContext;

    /// <param name="smooth">Smooth edges, as a player with a graphics card sees them.</param>
    public Snapshots(bool smooth = true)
    {
        (context, ownsContext) = (GlContext.Hidden(), true);
        Renderer = new Renderer(new Graphics(context.Gl, smooth));
    }

    /// <summary>Takes pictures with the renderer of an open window.</summary>
    internal Snapshots(GlContext context, Renderer renderer) => (this.context, Renderer) = (context, renderer);

    public Renderer Renderer { get; }

    /// <summary>Draws a frame and waits until the device has done so: the thing to time.</summary>
    public void Draw(Frame frame)
    {
        context.MakeCurrent();
        Renderer.Draw(frame, offScreen: true);
        context.Gl.Finish();
    }

    /// <param name="transparent">Leave clear what nothing is drawn on, as for a portrait.</param>
    public SKImage Take(Frame frame, bool transparent = false)
    {
        context.MakeCurrent();
        Renderer.Draw(frame, offScreen: true, transparent ? Vector4.Zero : null);
        var format = new SKImageInfo(frame.Width, frame.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return SKImage.FromPixelCopy(format, Renderer.Graphics.ReadPixels());
    }

    /// <summary>Writes the frame as a PNG file.</summary>
    public void Save(Frame frame, string file, bool transparent = false)
    {
        using var image = Take(frame, transparent);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose()
    {
        if (!ownsContext)
            return;
        context.MakeCurrent();
        Renderer.Dispose();
        context.Dispose();
    }
}
