using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Sixfold.Desktop;

/// <summary>The window in which a world is seen, heard and touched.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int FirstWidth = 1136;
    public const int FirstHeight = 640;

    const string Title = "Sixfold";

    readonly GlContext context;
    readonly Renderer renderer;
    readonly Frame frame = new();
    readonly Action<string> log;
    volatile bool isClosing;
    (int Width, int Height, bool FullScreen)? followed;

    /// <exception cref="DeviceException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(Action<string> log)
    {
        this.log = log;
        SDL_SetAppMetadata(Title, null, "sixfold");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        context = GlContext.OnDisplay(Title, FirstWidth, FirstHeight);
        renderer = new Renderer(new Graphics(context.Gl));
        Snapshots = new Snapshots(context, renderer);
        log($"Drawing with {renderer.Graphics.DeviceName} on {SDL_GetCurrentVideoDriver()}");

        FitDisplayScale();
        SDL_SetWindowMinimumSize(context.Window, FirstWidth / 2, FirstHeight / 2);
    }

    /// <summary>Takes pictures with this window's renderer.</summary>
    public Snapshots Snapshots { get; }

    /// <summary>Plays a game until the window is closed.</summary>
    /// <param name="step">Runs a frame, if that takes more than stepping the game.</param>
    public void Run(Game game, Action<float>? step = null)
    {
        game.Bridge.OpenLink = link => SDL_OpenURL(link);
        game.Bridge.SaveScreen = file => Snapshots.Save(frame, file);
        game.Bridge.Quit = Close;
        Run(game.World, step ?? game.Step, () => game.Bridge.Resolution);
    }

    /// <summary>Steps and draws a world at its frame rate until the window is closed.</summary>
    /// <param name="resolution">The pixels and mode that the screen is to be drawn in, once asked for.</param>
    public void Run(World world, Action<float> step, Func<(int Width, int Height, bool FullScreen)?>? resolution = null)
    {
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseOnSignal);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseOnSignal);
        using var speakers = new SoundDevice(world.Audio, log);
        var input = new WindowInput(context.Window, world.Input);
        var pace = new FramePace(world.Clock);
        var icon = new WindowIcon(world.Ui.Sprites);
        SDL_ShowWindow(context.Window);
        while (!isClosing)
        {
            TakeEvents(input);
            icon.SetWhenReady(context.Window);
            FollowResolution(resolution?.Invoke());
            var window = PixelSize();
            var (width, height) = DrawnSize(window);
            input.Scale = (float)height / window.Height;
            world.Ui.Resize(width, height);
            step(pace.BeginFrame());
            input.FollowFocus();
            if (IsSeen)
                Draw(world, window);
            pace.Rest();
        }
    }

    /// <summary>Ends the run after this frame.</summary>
    public void Close() => isClosing = true;

    bool IsSeen => (SDL_GetWindowFlags(context.Window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) == 0;

    /// <summary>The first signal ends the game in good order. A second one is not held back.</summary>
    void CloseOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !isClosing;
        Close();
    }

    void TakeEvents(WindowInput input)
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            if (happened.Type == SDL_EventType.SDL_EVENT_QUIT)
                Close();
            else
                input.Take(happened);
        }
    }

    void FollowResolution((int Width, int Height, bool FullScreen)? asked)
    {
        if (asked is not { } wanted || wanted == followed)
            return;
        followed = wanted;
        SDL_SetWindowFullscreen(context.Window, wanted.FullScreen);
    }

    /// <summary>
    /// The pixels that the world is drawn in: the window's own, or the height that the game asked for and the width
    /// that the window's shape gives it. The width asked for was taken from the screen when the game started, which
    /// here is a window that need not have the display's shape nor keep one: held, it would stretch the picture out of
    /// shape, a plainly wrong result.
    /// </summary>
    (int Width, int Height) DrawnSize((int Width, int Height) window)
    {
        if (followed is not { Height: > 0 and var height })
            return window;
        var k = (float)height / window.Height;
        return (Math.Max(1, (int)(k * window.Width)), height);
    }

    void Draw(World world, (int Width, int Height) window)
    {
        try
        {
            world.Draw(frame);
            context.MakeCurrent();
            var scaled = (frame.Width, frame.Height) != window;
            renderer.Draw(frame, offScreen: renderer.Graphics.IsSmooth || scaled);
            renderer.Graphics.CopyToWindow(window.Width, window.Height);
            SDL_GL_SwapWindow(context.Window);
        }
        catch (Exception problem) when (problem is not DeviceException)
        {
            world.Faults.Report("Drawing", problem);
        }
    }

    (int Width, int Height) PixelSize()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(context.Window, &width, &height);
        return (Math.Max(width, 1), Math.Max(height, 1));
    }

    /// <summary>Some systems size windows in real pixels and leave it to the program to be large enough.</summary>
    void FitDisplayScale()
    {
        var display = SDL_GetDisplayForWindow(context.Window);
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(display, &room))
            return;
        var largest = Math.Min((float)room.w / FirstWidth, (float)room.h / FirstHeight);
        var scale = Math.Min(Math.Max(1, SDL_GetDisplayContentScale(display)), largest);
        SDL_SetWindowSize(context.Window, (int)(FirstWidth * scale), (int)(FirstHeight * scale));
        SDL_SetWindowPosition(context.Window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
    }

    public void Dispose()
    {
        renderer.Dispose();
        context.Dispose();
    }
}
