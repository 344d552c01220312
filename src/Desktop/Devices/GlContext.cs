/*
 * Opens an SDL window with an OpenGL 3.3 core context, either on a display for play or hidden for
 * drawing unseen. Both factories start SDL's video subsystem before the private constructor
 * creates the window and context and loads the GL functions. Each instance therefore holds one
 * start of that subsystem, which Dispose gives back last. Without video or a context, the caller
 * gets a DeviceException.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Sixfold.Desktop;

/// <summary>A window of the system with an OpenGL 3.3 context in it.</summary>
sealed unsafe class GlContext : IDisposable
{
    const string NoDisplay =
        "Sixfold found no display. Run it in a desktop session, or install xvfb and run: xvfb-run ./play";
    const string NoOpenGl =
        "Sixfold needs OpenGL 3.3. Install your graphics driver, or on Debian: apt install libgl1 libegl1 libgl1-mesa-dri";

    readonly SDL_GLContextState* context;

    GlContext(string title, int width, int height, SDL_WindowFlags flags)
    {
        // SDL reads these attributes while it creates the window and the context, so they must be
        // set before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        Window = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        // A failed window leaves the context null too, so one test covers both failures.
        context = Window == null ? null : SDL_GL_CreateContext(Window);
        if (context == null)
        {
            // Read before Dispose, whose SDL calls could replace the error text. The caller gets
            // no object from a constructor that throws, so what was opened has to be released
            // here.
            var reason = SDL_GetError();
            Dispose();
            throw new DeviceException($"{NoOpenGl} ({reason})");
        }
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Window { get; }
    public GL Gl { get; }

    /// <summary>A resizable window for a person, hidden until it is shown.</summary>
    public static GlContext OnDisplay(string title, int width, int height)
    {
        if (!StartVideo())
            throw new DeviceException(NoDisplay);

        // With no display, the library falls back on drivers that show nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            // Video did start, and no instance exists yet to give that start back.
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw new DeviceException(NoDisplay);
        }
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return new GlContext(title, width, height, Flags);
    }

    /// <summary>A context that nobody sees. On Linux it needs no display.</summary>
    public static GlContext Hidden()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        var started = StartVideo();
        // The driver is chosen while video starts, so the hint is dropped straight after, even on
        // failure. Left set, it would steer a later OnDisplay to the offscreen driver, which that
        // method refuses.
        SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        if (!started)
            throw new DeviceException($"{NoOpenGl} ({SDL_GetError()})");
        return new GlContext("", 16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    /// <summary>
    /// GL calls act on the thread's current context, so this must come before drawing if another
    /// context may have been current.
    /// </summary>
    public void MakeCurrent() => SDL_GL_MakeCurrent(Window, context);

    static bool StartVideo()
    {
        // Must precede the start, or SDL would catch SIGINT and SIGTERM itself, which GameWindow
        // handles on its own.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    public void Dispose()
    {
        // The null checks serve the constructor's failure path. The context goes before the window
        // it was made for.
        if (context != null)
            SDL_GL_DestroyContext(context);
        if (Window != null)
            SDL_DestroyWindow(Window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
