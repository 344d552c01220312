/*
 * Holds one OpenGL texture for an engine texture and keeps its pixels current. The constructor
 * reserves storage, sets how the texture is sampled, then picks one way to fill it: a drawing
 * surface, transparent bands, ready-made levels, or a mark that leaves the work to the next bind.
 * Binding then sends whatever the engine texture lists as changed and marks it clean. All of it
 * needs the OpenGL context current on the calling thread.
 */
using Silk.NET.OpenGL;
using Texture = Sixfold.Engine.Texture;

namespace Sixfold.Desktop;

/// <summary>The device's copy of a texture.</summary>
sealed unsafe class DeviceTexture : IDisposable
{
    const TextureTarget Flat = TextureTarget.Texture2D;
    /// <summary>
    /// The most a clearing band may take in bytes, unless a single row is larger.
    /// </summary>
    const int ClearedBytes = 256 * 1024;

    readonly GL gl;
    readonly uint handle;

    /// <summary>
    /// The sample count matters to targets alone, being handed on to their surface. The texture
    /// stays bound to the active unit afterwards.
    /// </summary>
    public DeviceTexture(GL gl, Texture texture, int samples)
    {
        this.gl = gl;
        handle = gl.GenTexture();
        gl.BindTexture(Flat, handle);
        // A null pointer reserves the top level without filling it, so its contents are undefined
        // until one of the branches below, or a later bind or draw, writes them.
        gl.TexImage2D(
            Flat,
            0,
            InternalFormat.Rgba8,
            (uint)texture.Width,
            (uint)texture.Height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );

        var wrap = (int)(texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        var shrink = (int)(texture.HasMipmaps ? GLEnum.LinearMipmapNearest : GLEnum.Linear);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, wrap);
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, shrink);
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);

        // The order decides: a target is filled by drawing and gets no pixels here. The last
        // branch marks the whole area dirty, so the next bind sends it through the usual path.
        if (texture.IsTarget)
            Surface = new Surface(gl, handle, texture.Width, texture.Height, samples);
        else if (texture is { StartsBlank: true, IsTaken: false })
            Clear(texture.Width, texture.Height);
        else if (texture.IsMade)
            Upload(texture.MakeLevels(), texture.Width, texture.Height);
        else
            texture.MarkDirty(new PixelRect(0, 0, texture.Width, texture.Height));
    }

    /// <summary>Every level of a picture at once, its smaller ones included, so that the device need not make them.</summary>
    void Upload(byte[][] levels, int width, int height)
    {
        for (var level = 0; level < levels.Length; level++)
        {
            fixed (byte* first = levels[level])
                gl.TexImage2D(
                    Flat,
                    level,
                    InternalFormat.Rgba8,
                    (uint)width,
                    (uint)height,
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    first
                );
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        // Sampling with mipmaps needs every level up to this limit, and the default limit expects
        // a chain down to 1 by 1. Three levels give a limit of 2.
        gl.TexParameter(Flat, TextureParameterName.TextureMaxLevel, levels.Length - 1);
    }

    /// <summary>Makes a new picture transparent a band of rows at a time, which needs no copy of it all.</summary>
    void Clear(int width, int height)
    {
        // A picture 1024 wide takes 4096 bytes a row, so a band is 64 rows; at a height of 100 the
        // second band is cut to 36. The inner limit of one row keeps the loop advancing for very
        // wide pictures.
        var rows = Math.Min(height, Math.Max(1, ClearedBytes / (width * Texture.BytesPerPixel)));
        var band = new byte[width * rows * Texture.BytesPerPixel];
        fixed (byte* first = band)
            for (var top = 0; top < height; top += rows)
                gl.TexSubImage2D(
                    Flat,
                    0,
                    0,
                    top,
                    (uint)width,
                    (uint)Math.Min(rows, height - top),
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    first
                );
    }

    /// <summary>Where to draw, if the texture is a target.</summary>
    public Surface? Surface { get; }

    /// <summary>Binds the texture to the active unit, up to date.</summary>
    public void Bind(Texture texture)
    {
        // Comes before the dirty check, since the uploads below go to whichever texture is bound.
        gl.BindTexture(Flat, handle);
        var dirty = texture.Dirty;
        if (dirty.IsEmpty)
            return;
        if (texture.IsMade)
        {
            // Each written region carries its own tightly packed rows, so the row length stays at
            // its default.
            foreach (var (region, rows) in texture.Written)
                fixed (byte* first = rows)
                    gl.TexSubImage2D(
                        Flat,
                        0,
                        region.X,
                        region.Y,
                        (uint)region.Width,
                        (uint)region.Height,
                        PixelFormat.Rgba,
                        PixelType.UnsignedByte,
                        first
                    );
            if (texture.HasMipmaps)
                gl.GenerateMipmap(Flat);
            texture.MarkClean();
            return;
        }

        // The dirty area is read in place from the full picture, so the device must step a whole
        // picture row each time. In a picture 100 wide, an area at (10, 2) starts at pixel 210.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, texture.Width);
        fixed (byte* first = texture.Pixels[((dirty.Y * texture.Width + dirty.X) * Texture.BytesPerPixel)..])
            gl.TexSubImage2D(
                Flat,
                0,
                dirty.X,
                dirty.Y,
                (uint)dirty.Width,
                (uint)dirty.Height,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                first
            );
        // This setting belongs to the context, not the texture; left set, it would skew the
        // tightly packed uploads elsewhere in this class.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        // The upload changed the top level alone, so the smaller ones are rebuilt from it.
        if (texture.HasMipmaps)
            gl.GenerateMipmap(Flat);
        texture.MarkClean();
    }

    public void Dispose()
    {
        // The surface draws into this texture, so it goes first.
        Surface?.Dispose();
        gl.DeleteTexture(handle);
    }
}
