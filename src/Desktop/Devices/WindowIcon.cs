using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Sixfold.Desktop;

static unsafe class WindowIcon
{
    const int Size = 128;

    public static void Set(SDL_Window* window, SpriteLibrary sprites)
    {
        using var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        sprites.Draw("app_icon", canvas, Size, Size);

        // The bytes are red first, whatever the library calls that on a little-endian machine.
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        var icon = SDL_CreateSurfaceFrom(Size, Size, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }
}
