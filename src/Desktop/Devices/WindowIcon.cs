using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Sixfold.Desktop;

/// <summary>The window's icon, drawn beside the first frames and set once it is ready.</summary>
sealed unsafe class WindowIcon(SpriteLibrary sprites)
{
    const int Size = 128;

    readonly Task<SKBitmap?> drawing = sprites.DrawAside("app_icon", Size, Size);
    bool isSet;

    /// <summary>Called every frame; sets the icon in the first one after it has been drawn.</summary>
    public void SetWhenReady(SDL_Window* window)
    {
        if (isSet || !drawing.IsCompleted)
            return;
        isSet = true;
        using var bitmap = drawing.Result;
        if (bitmap == null)
            return;

        // The bytes are red first, whatever the library calls that on a little-endian machine.
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        var icon = SDL_CreateSurfaceFrom(Size, Size, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }
}
