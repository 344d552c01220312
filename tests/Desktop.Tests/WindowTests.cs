using System.Diagnostics;

namespace Sixfold.Desktop.Tests;

public sealed class WindowTests
{
    // Drawn at a height of its own, the picture is scaled to the window, and so is every click.
    [Theory]
    [InlineData(0, 1280)]
    [InlineData(640, 1137)]
    public async Task Ten_quick_clicks_and_a_typed_word_all_arrive_in_a_resized_window(int drawnHeight, int drawnWidth)
    {
        using var display = new VirtualDisplay();
        SDL.SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        var pack = Checkout
            .Pack()
            .With(
                "ui/smoke.xml",
                """
                <Panel>
                  <Button name="button" size="200 100" anchor="top_right"/>
                  <TextInput name="field" size="200 100" anchor="bottom_left"/>
                </Panel>
                """
            );
        var world = new World(pack, new Faults(_ => { }));
        var panel = world.Templates.Require("ui/smoke").Instantiate(world.Ui.Root);
        var field = panel.Child<TextInput>("field");
        var (clicks, word) = (0, "");
        panel.Child("button").Widget.Tapped = _ => clicks++;
        field.Submitted += text => word = text;

        // The hand waits on what the game has done, read after each of its frames, never on the clock: on a loaded
        // machine a frame may take long, and a click sent before the window has taken its new size would miss. It
        // begins at the first frame, once the window stands: the start of the window, its context and its sound may
        // take long too, and a search for the window begun before them would spend its patience on them.
        var (wideFrames, focusedFrames, typed) = (0, 0, "");
        void Play()
        {
            var id = display.FindWindow();
            display.Xdotool($"windowmove --sync {id} 0 0 windowsize --sync {id} 1280 720 windowfocus --sync {id}");
            Until(() => Volatile.Read(ref wideFrames) >= 2, "a frame drawn at the new size");
            display.Xdotool("mousemove 1260 20 click --repeat 10 --delay 1 1");
            Until(() => Volatile.Read(ref clicks) == 10, "ten clicks on the button");
            display.Xdotool("mousemove 20 700 click 1");
            // A frame after the one that gave the field its focus, the window has turned text input on.
            Until(() => Volatile.Read(ref focusedFrames) >= 2, "the field focused");
            display.Xdotool("type --delay 1 Sixfoldd");
            Until(() => Volatile.Read(ref typed) == "Sixfoldd", "the word typed");
            display.Xdotool("key BackSpace Return");
            Until(() => Volatile.Read(ref word) != "", "the word submitted");
        }
        Task? hand = null;
        using (var window = new GameWindow(_ => { }))
            window.Run(
                world,
                seconds =>
                {
                    hand ??= Task.Run(Play);
                    world.Step(seconds);
                    if (world.Ui.Screen.Size.X == drawnWidth)
                        Interlocked.Increment(ref wideFrames);
                    if (field.HasFocus)
                        Interlocked.Increment(ref focusedFrames);
                    Volatile.Write(ref typed, field.Text);
                    if (hand.IsCompleted)
                        window.Close();
                },
                () => drawnHeight > 0 ? (1136, drawnHeight, false) : null
            );
        await hand!;

        Assert.Equal((10, "Sixfold"), (clicks, word));
        Assert.Empty(world.Faults.Reported);
    }

    static void Until(Func<bool> condition, string what)
    {
        if (!SpinWait.SpinUntil(condition, VirtualDisplay.Patience))
            throw new TimeoutException($"{what} never came");
    }

    [Fact]
    public void The_program_opens_its_window_without_a_sound_device_and_ends_cleanly()
    {
        using var display = new VirtualDisplay();
        using var data = ScratchFolder.OnFreePorts();
        using var program = Start(data, display.Name);
        try
        {
            Assert.Contains("1136x640", display.Xdotool($"getwindowgeometry {display.FindWindow()}"));
        }
        finally
        {
            VirtualDisplay.AskToEnd(program);
        }

        Assert.Equal((0, ""), (program.ExitCode, program.StandardError.ReadToEnd()));
        Assert.Contains("No sound device", File.ReadAllText(data["sixfold.log"]));
    }

    [Fact]
    public void Without_a_display_the_program_says_so_in_one_line()
    {
        using var data = new ScratchFolder();
        using var program = Start(data, display: null);

        Assert.Matches(@"^Sixfold found no display\..*install xvfb.*\n$", program.StandardError.ReadToEnd());
        program.WaitForExit();
        Assert.Equal(1, program.ExitCode);
    }

    static Process Start(ScratchFolder data, string? display) =>
        Process.Start(
            new ProcessStartInfo("dotnet", [Checkout.Program, "--data", data.Path, "--content", Checkout.PackFolder])
            {
                RedirectStandardError = true,
                Environment =
                {
                    ["DISPLAY"] = display,
                    ["SDL_VIDEO_DRIVER"] = "x11,offscreen",
                    ["SDL_AUDIO_DRIVER"] = "alsa",
                    ["SDL_AUDIO_ALSA_DEFAULT_DEVICE"] = "absent",
                },
            }
        )!;
}
