using Silk.NET.OpenGL;
using Texture = Sixfold.Engine.Texture;

namespace Sixfold.Desktop;

/// <summary>What the drawing passes share: the OpenGL context, textures, targets, blending and the count of calls.</summary>
public sealed class Graphics : IDisposable
{
    const int SmoothSamples = 4;

    /// <summary>About ten seconds of frames.</summary>
    const int FramesBetweenGivingBack = 300;

    readonly DeviceCopies<Texture, DeviceTexture> textures;
    Texture? screen;
    (int Width, int Height) screenSize;
    Surface? current;
    int frames;

    /// <param name="smooth">Whether to smooth edges; left open, only a graphics card is asked to.</param>
    public Graphics(GL gl, bool? smooth = null)
    {
        Gl = gl;
        DeviceName = gl.GetStringS(StringName.Renderer);
        IsSmooth = smooth ?? !IsSoftware(DeviceName);
        var samples = IsSmooth ? Math.Min(SmoothSamples, gl.GetInteger(GLEnum.MaxSamples)) : 0;
        textures = new(texture => new DeviceTexture(gl, texture, samples), texture => texture.IsDisposed);
    }

    public GL Gl { get; }
    public string DeviceName { get; }
    public bool IsSmooth { get; }

    /// <summary>Since the frame began. Each pass adds its own.</summary>
    public int DrawCalls { get; set; }

    /// <summary>The size in pixels of what is being drawn into.</summary>
    public (int Width, int Height) TargetSize { get; private set; }

    /// <summary>Starts a picture with the screen as the target.</summary>
    /// <param name="offScreen">Draw into a texture of our own, not straight into the window.</param>
    public void BeginFrame(int width, int height, bool offScreen)
    {
        if (screen != null && (!offScreen || screenSize != (width, height)))
        {
            screen.Dispose();
            screen = null;
        }
        if (offScreen)
            screen ??= Texture.Target(width, height);
        screenSize = (width, height);
        current = null;
        textures.Sweep();
        if (++frames % FramesBetweenGivingBack == 0)
            FreedMemory.GiveBack();
        DrawCalls = 0;
        Target(null);
    }

    /// <summary>Sends drawing to the whole of a target, or of the screen for null. A target holds its bottom row first.</summary>
    public void Target(Texture? target)
    {
        Gl.Disable(EnableCap.ScissorTest);
        var texture = target ?? screen;
        var next = texture == null ? null : textures[texture].Surface;
        if (current != next && !IsScreen(current))
            current?.Finish();
        current = next;

        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, next?.Drawn ?? 0);
        TargetSize = target == null ? screenSize : (target.Width, target.Height);
        Gl.Viewport(0, 0, (uint)TargetSize.Width, (uint)TargetSize.Height);
    }

    /// <summary>
    /// Copies the colour, depth and stencil of a target of the same size over the whole of the current target. The
    /// device refuses when they are kept otherwise, as the window's may be; <see cref="IsAllWell"/> tells.
    /// </summary>
    public void CopyFrom(Texture target)
    {
        var from = textures[target].Surface!;
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from.Drawn);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, current?.Drawn ?? 0);
        var (width, height) = TargetSize;
        Gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit,
            BlitFramebufferFilter.Nearest
        );
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, current?.Drawn ?? 0);
    }

    /// <summary>Whether the device has refused nothing since it was last asked.</summary>
    public bool IsAllWell()
    {
        var well = true;
        while (Gl.GetError() != GLEnum.NoError)
            well = false;
        return well;
    }

    /// <summary>Fills the target with a premultiplied colour and resets its depth.</summary>
    public void Clear(Vector4 colour)
    {
        Gl.DepthMask(true);
        Gl.ClearColor(colour.X, colour.Y, colour.Z, colour.W);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    public void Bind(Texture texture, int unit = 0)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        textures[texture].Bind(texture);
    }

    /// <summary>Shaders give premultiplied colour.</summary>
    public void SetBlend(Blend blend)
    {
        if (blend == Blend.Opaque)
        {
            Gl.Disable(EnableCap.Blend);
            return;
        }
        Gl.Enable(EnableCap.Blend);
        if (blend == Blend.Additive)
            Gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
        else
            Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>Keeps drawing inside a part of the target, or lets it go anywhere for null.</summary>
    public void SetClip(PixelRect? clip)
    {
        if (clip is not { } area)
        {
            Gl.Disable(EnableCap.ScissorTest);
            return;
        }
        Gl.Enable(EnableCap.ScissorTest);
        Gl.Scissor(area.X, TargetSize.Height - area.Bottom, (uint)area.Width, (uint)area.Height);
    }

    /// <summary>Brings a picture that was drawn off screen into a window of that many pixels, filling it.</summary>
    public void CopyToWindow(int windowWidth, int windowHeight) =>
        FinishScreen()?.CopyToWindow(windowWidth, windowHeight);

    /// <summary>The premultiplied pixels of a target, or of the screen for null, top row first.</summary>
    public byte[] ReadPixels(Texture? target = null)
    {
        var surface = FinishScreen();
        if (target != null)
            surface = textures[target].Surface;
        var (width, height) = target == null ? screenSize : (target.Width, target.Height);
        var rowBytes = width * Texture.BytesPerPixel;
        var upsideDown = new byte[rowBytes * height];
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, surface?.Finished ?? 0);
        Gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, upsideDown.AsSpan());

        var pixels = new byte[upsideDown.Length];
        for (var row = 0; row < height; row++)
            upsideDown.AsSpan((height - 1 - row) * rowBytes, rowBytes).CopyTo(pixels.AsSpan(row * rowBytes));
        return pixels;
    }

    Surface? FinishScreen()
    {
        Target(null);
        current?.Finish();
        return current;
    }

    bool IsScreen(Surface? surface) => screen != null && textures[screen].Surface == surface;

    static bool IsSoftware(string device) =>
        device.Contains("llvmpipe") || device.Contains("softpipe") || device.Contains("Software");

    public void Dispose() => textures.Dispose();
}
