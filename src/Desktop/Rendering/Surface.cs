/*
 * Wraps the caller's texture in a framebuffer and, when samples are asked for, puts a multisampled
 * one in front of it to draw into. Drawing goes to Drawn, Finish resolves that into Finished, and
 * CopyToWindow reads from Finished, so Finish comes first. Without samples both are the same
 * framebuffer and Finish does nothing. The texture stays the caller's and is not deleted here.
 */
using Silk.NET.OpenGL;

namespace Sixfold.Desktop;

/// <summary>Colour and depth to draw into, ending up in a texture. With several samples a pixel, edges are smooth.</summary>
sealed class Surface : IDisposable
{
    const FramebufferTarget Both = FramebufferTarget.Framebuffer;

    readonly GL gl;
    readonly int width;
    readonly int height;
    readonly List<uint> buffers = [];

    public Surface(GL gl, uint texture, int width, int height, int samples)
    {
        (this.gl, this.width, this.height) = (gl, width, height);
        // Building binds other framebuffers, so the one being drawn to is remembered and bound
        // again at the end.
        var previous = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);

        Drawn = Finished = gl.GenFramebuffer();
        gl.BindFramebuffer(Both, Finished);
        gl.FramebufferTexture2D(Both, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        if (samples > 0)
        {
            Drawn = gl.GenFramebuffer();
            gl.BindFramebuffer(Both, Drawn);
            Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        }
        // Lands on the framebuffer bound last: the multisampled one if there is one, else the one
        // over the texture. Depth takes the same sample count as colour, or the framebuffer would
        // be incomplete.
        Attach(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8, samples);
        gl.BindFramebuffer(Both, previous);
    }

    /// <summary>The framebuffer to draw into.</summary>
    public uint Drawn { get; }

    /// <summary>The framebuffer that holds the picture after <see cref="Finish"/>.</summary>
    public uint Finished { get; }

    /// <summary>Averages the samples into the texture.</summary>
    public void Finish()
    {
        if (Drawn != Finished)
            Copy(Drawn, Finished);
    }

    /// <summary>Fills a window of that many pixels with the picture, scaled smoothly if it is of another size.</summary>
    public void CopyToWindow(int windowWidth, int windowHeight) => Copy(Finished, 0, windowWidth, windowHeight);

    /// <summary>
    /// Equal sizes on both sides, which GL demands when it resolves samples.
    /// </summary>
    void Copy(uint from, uint to) => Copy(from, to, width, height);

    /// <summary>
    /// Copies colour only, and leaves both framebuffers bound, so whoever draws next must bind its
    /// own. A 1280x720 picture goes to a 1280x720 window pixel for pixel, but to 1920x1080 with
    /// linear filtering.
    /// </summary>
    void Copy(uint from, uint to, int toWidth, int toHeight)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            toWidth,
            toHeight,
            ClearBufferMask.ColorBufferBit,
            (toWidth, toHeight) == (width, height) ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear
        );
    }

    void Attach(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        var buffer = gl.GenRenderbuffer();
        buffers.Add(buffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // Zero samples gives ordinary single-sample storage, so one call serves both cases.
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer,
            (uint)samples,
            format,
            (uint)width,
            (uint)height
        );
        gl.FramebufferRenderbuffer(Both, attachment, RenderbufferTarget.Renderbuffer, buffer);
    }

    public void Dispose()
    {
        buffers.ForEach(gl.DeleteRenderbuffer);
        gl.DeleteFramebuffer(Finished);
        if (Drawn != Finished)
            gl.DeleteFramebuffer(Drawn);
    }
}
