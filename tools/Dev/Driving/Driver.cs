using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Time.Testing;
using Sixfold.Client;
using Sixfold.Desktop;
using Sixfold.Rules;

namespace Sixfold.Dev;

/// <summary>
/// Plays the whole game, server included, without a window and in strict mode: any fault fails the step in which it
/// happens. A tap goes through real hit-testing. Each step waits for what it needs and then for the game to settle.
/// </summary>
public sealed partial class Driver : IDisposable
{
    public const float FrameSeconds = 1 / 30f;

    /// <summary>The game seconds that a step waits for something to appear.</summary>
    const float Patience = 20;

    /// <summary>A battle never settles; after this long the next step goes ahead.</summary>
    const float LongestSettling = 4;

    /// <summary>In a translated run, how long a journey looks for English words.</summary>
    const float LookingInVain = 1.5f;

    /// <summary>Over sockets, how many times faster than the real time the game's time goes, so that replies come in game time.</summary>
    const float SocketPace = 4;

    readonly DriveSetup setup;
    readonly FakeTimeProvider clock;
    readonly LogFile? log;
    readonly Stopwatch pace = new();
    Snapshots? snapshots;

    /// <summary>
    /// The longest that the queue has waited for an answer since the last login, in seconds. The client books a request
    /// when its answer comes and the server when the request does, so their time stamps may lie that far apart.
    /// </summary>
    double longestAnswer;
    double? queueWaitsSince;

    public Driver(DriveSetup setup)
    {
        this.setup = setup;
        // The fake clock keeps its start as UTC; the device lives in the zone that the start is written in.
        clock = new FakeTimeProvider(setup.Start.ToUniversalTime());
        clock.SetLocalTimeZone(
            TimeZoneInfo.CreateCustomTimeZone($"UTC{setup.Start.Offset}", setup.Start.Offset, "device", "device")
        );
        string[] overlay = setup.Template is { } file ? [Path.GetFullPath("../..", Path.GetFullPath(file))] : [];
        log = setup.DataFolder is { } folder ? new LogFile(Directory.CreateDirectory(folder).FullName, clock) : null;
        Game = new Game(
            new GameSetup(new ContentPack([Repository.Pack, .. overlay]), clock)
            {
                Seed = setup.Seed,
                Language = setup.Language,
                DataFolder = setup.DataFolder,
                Serving = setup.DataFolder is null ? Serving.InMemory : Serving.OverSockets,
                Log = log is null ? _ => { } : log.Write,
            }
        );
        Screen = new Screen(World) { Translation = Translation.Of(setup.Language) };
        if (setup.FaultyLink)
            (Game.Network.SpoilOneIn, Game.Network.Chance) = (DriveSetup.FaultyLinkSpoilsOneIn, new Random(setup.Seed));
        World.Ui.Resize(setup.Size.Width, setup.Size.Height);
        if (setup.Template != null)
            ShowAlone(Path.GetFileNameWithoutExtension(setup.Template));
        else if (setup.Save is { } save)
            UseAccount(Server.Saves.Create(save));
        else if (setup.DataFolder != null)
            signsInAsKept = Game.Settings.GetSecret("m_name") is not (null or "" or save_data.none);
        if (setup.Save == Sixfold.Server.Save.Veteran)
            WithoutTutorial();
    }

    /// <summary>After each step, with its description, and whether a picture was asked for.</summary>
    public event Action<string, bool>? Stepped;

    /// <summary>After each frame.</summary>
    public event Action? Framed;

    public Game Game { get; }
    public TimeProvider Clock => clock;
    public World World => Game.World;
    public Screen Screen { get; }

    /// <summary>The time on the clock that the game and its server share.</summary>
    public DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>Whether the game has nothing under way that a player would wait for.</summary>
    public bool IsSettled =>
        !sys._instance
        || !root_gui._instance
        || !(
            sys._instance.m_is_loading
            || net_http._instance.is_busy
            || client.bus.is_busy
            || client.windows.is_masked
            || client.windows.is_wait_active()
            || client.windows.m_mask.Active
            || client.windows.m_ui_cam.IsSettling()
        );

    public Driver Tap(string thing, int times = 1)
    {
        for (var i = 0; i < times; i++)
            Step($"tap {thing}", () => Press(Reach(thing), seconds: 0));
        return this;
    }

    /// <summary>
    /// Taps a thing and, without waiting for the game to settle, taps again at a place a moment later, as an impatient
    /// player does.
    /// </summary>
    public Driver TapAndTapAgain(string thing, Vector2 pixel, float seconds) =>
        Step(
            $"tap {thing} and tap again",
            () =>
            {
                Press(Reach(thing), seconds: 0);
                Frames(seconds);
                Press(pixel, seconds: 0);
            }
        );

    /// <summary>Taps a place given in pixels, as for something in the 3D scene.</summary>
    public Driver TapAt(Vector2 pixel) => Step("tap", () => Press(pixel, seconds: 0));

    public Driver Hold(string thing, float seconds) => Step($"hold {thing}", () => Press(Reach(thing), seconds));

    /// <summary>Drags by pixels, to the right and down.</summary>
    public Driver Drag(string thing, float across, float down) =>
        Step($"drag {thing}", () => Slide(Reach(thing), new Vector2(across, down)));

    public Driver Drag(string thing, string onto) =>
        Step(
            $"drag {thing}",
            () =>
            {
                var start = Reach(thing);
                Slide(start, Node(onto).Widget.ScreenRect.Center - start);
            }
        );

    public Driver DragAt(Vector2 pixel, Vector2 by) => Step("drag", () => Slide(pixel, by));

    /// <summary>
    /// Drags in widget units from the centre of the screen, y up, as the figures and views count a drag, so that it
    /// turns them alike at every window size.
    /// </summary>
    public Driver DragUnits(Vector2 at, Vector2 by) =>
        Step(
            "drag",
            () =>
            {
                var start = World.Ui.ToPixels(at);
                Slide(start, World.Ui.ToPixels(at + by) - start);
            }
        );

    /// <summary>Types into the field that has the keyboard.</summary>
    public Driver Type(string text)
    {
        typed.Add(text);
        return Step("type", () => World.Input.Type(text));
    }

    /// <summary>
    /// Notes a text that another player wrote, and that came to the game by its links: it is shown as it was written,
    /// "{0}" and all.
    /// </summary>
    public void Heard(string text)
    {
        if (Unfilled.IsMatch(text))
            typed.Add(text);
    }

    /// <summary>Presses a key of the keyboard, by its name: escape, enter, tab, left, ...</summary>
    public Driver PressKey(string name) =>
        Enum.TryParse<Key>(name, ignoreCase: true, out var key)
            ? Step($"key {name}", () => World.Input.KeyDown(key))
            : throw new DriveFailure(
                $"there is no key \"{name}\". These are: {string.Join(" ", Enum.GetNames<Key>())}"
            );

    /// <summary>Taps a field and replaces its text.</summary>
    public Driver Fill(string field, string text)
    {
        Tap(field);
        World.Input.KeyDown(Key.A, KeyModifiers.Control);
        World.Input.KeyDown(Key.Backspace);
        return Type(text);
    }

    /// <summary>Posts a bus message, to open something that no button of the game leads to yet.</summary>
    public Driver Post(s_message message) => Step(message.m_type, () => client.post(message));

    public Driver Post(string type, params int[] ints) => Post(new s_message(type) { m_ints = [.. ints] });

    /// <summary>Runs client code as a step.</summary>
    public Driver Do(string what, Action action) => Step(what, action);

    public Driver Wait(float seconds) => Step("wait", () => Frames(seconds), settle: false);

    /// <summary>Moves the clock on without playing the time between.</summary>
    public Driver Skip(TimeSpan time) =>
        Step(
            "skip",
            () =>
            {
                clock.Advance(time);
                Frames(1.1f);
            }
        );

    /// <summary>
    /// Opens a panel by the message that its route answers, as if the player had found the way there, and waits until
    /// it stands. With <see cref="Arrange"/> before it, a test of one panel is a prepared player and this one step, with
    /// no taps through the login and the hall.
    /// </summary>
    public Driver Opens(string message, params int[] ints) =>
        Step(
            $"opens {message}",
            () =>
            {
                var before = Panels().ToHashSet();
                router.run(new s_message(message) { m_ints = [.. ints] });
                Await(() => Panels().Any(panel => !before.Contains(panel)), Patience, $"\"{message}\" opened no panel");
            }
        );

    /// <summary>What stands on the two layers of panels: the window manager's and the hall's.</summary>
    static IEnumerable<Node> Panels() =>
        client.windows.m_ui_cam.Children.Concat(hall_gui._instance.Node.Children).Where(node => node.Active);

    /// <summary>Waits for a thing to show.</summary>
    public Driver Until(string thing, float seconds = Patience) =>
        Until(() => Screen.Find(thing).Count > 0, $"until {thing}", seconds);

    public Driver Until(Func<bool> condition, string what, float seconds = Patience) =>
        Step(what, () => Await(condition, seconds, $"waited in vain: {what}"));

    /// <summary>Waits for a text that holds this, such as a toast.</summary>
    public Driver Sees(string text, float seconds = Patience) =>
        Step(
            $"sees {text}",
            () => Await(() => Screen.Shows(text), Looking(Screen.CanShow(text), seconds), $"no text holds \"{text}\""),
            settle: false
        );

    /// <summary>Waits for a text of the pack, named by its key and the values it is given, in the game's language.</summary>
    public Driver SeesText(string key, params object?[] values) => Sees(Words(key, values));

    /// <summary>Taps the thing that shows a text of the pack, named by its key, in the game's language.</summary>
    public Driver TapText(string key, params object?[] values) => Tap(Words(key, values));

    /// <summary>What a text of the pack reads in the game's language, by its key, without its colours.</summary>
    public static string Words(string key, params object?[] values) => Markup.Strip(client.text_of(key, values));

    /// <summary>
    /// Waits until a thing, or a text inside it, reads this whole: <c>Sees("ranking", "3")</c> is not met by "Rank 23" or
    /// by a 3 elsewhere on the screen. A number that a journey claims is best seen this way.
    /// </summary>
    public Driver Sees(string thing, string text, float seconds = Patience) =>
        Step(
            $"sees {thing} read {text}",
            () =>
                Await(
                    () => Screen.Reads(thing, text),
                    Looking(Screen.CanRead(text), seconds),
                    $"nothing that goes by \"{thing}\" reads \"{text}\""
                ),
            settle: false
        );

    /// <summary>
    /// Waits for the toast that tells why something was refused, by the key of its text and the values it is given:
    /// <c>Refused("chat_opens_at", 20)</c>. A journey that shows a refusal shows why, not only that one came.
    /// </summary>
    public Driver Refused(string key, params object?[] values)
    {
        var said = Said(key, values).ToList();
        return Step(
            $"refused {key}",
            () =>
                Await(
                    () => said.Exists(text => Screen.Reads("toasts", text)),
                    Patience,
                    $"no toast reads \"{said[0]}\""
                ),
            settle: false
        );
    }

    /// <summary>
    /// Each way that a text reads in the game's language with these values, where a value is English words of the pack
    /// that the game would have given in its own language, such as the name of what is lacking.
    /// </summary>
    IEnumerable<string> Said(string key, object?[] values)
    {
        IEnumerable<object?[]> ways =
        [
            [],
        ];
        foreach (var value in values)
        {
            object?[] readings = value is string english ? [english, .. Screen.Translation.Whole(english)] : [value];
            ways = ways.SelectMany(way => readings.Select(reading => (object?[])[.. way, reading])).ToList();
        }
        return ways.Select(way => Words(key, way)).Distinct();
    }

    /// <summary>Waits until no text holds this and nothing goes by this name.</summary>
    public Driver Misses(string thing) =>
        Step(
            $"misses {thing}",
            () =>
                Await(
                    () => !Screen.Shows(thing, wholly: true) && Screen.Find(thing).Count == 0,
                    5,
                    $"\"{thing}\" still shows"
                ),
            settle: false
        );

    public bool Has(string thing) => Screen.Shows(thing) || Screen.Find(thing).Count > 0;

    /// <summary>The first thing of that name that shows, once there is one.</summary>
    public Node Node(string thing)
    {
        Begin();
        Await(() => Screen.Find(thing).Count > 0, Patience, $"nothing goes by \"{thing}\"");
        return Screen.Find(thing)[0];
    }

    public Driver Expect<T>(T expected, T actual, [CallerArgumentExpression(nameof(actual))] string what = "") =>
        EqualityComparer<T>.Default.Equals(expected, actual)
            ? this
            : throw new DriveFailure($"{what} is {actual}, not {expected}");

    public Driver Expect(bool truth, [CallerArgumentExpression(nameof(truth))] string what = "") =>
        truth ? this : throw new DriveFailure($"it is not so that {what}");

    /// <summary>Has <c>./dev shots</c> picture this moment, even if its texts have been pictured before.</summary>
    public Driver Shot(string name)
    {
        Begin();
        Stepped?.Invoke(name, true);
        return this;
    }

    public void SavePicture(string file)
    {
        var frame = new Frame();
        World.Draw(frame);
        (snapshots ??= new Snapshots()).Save(frame, file);
    }

    /// <summary>Runs one frame, and fails on any fault.</summary>
    public void Frame()
    {
        if (setup.DataFolder != null)
            KeepPace();
        clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Game.Step(FrameSeconds);
        TimeTheQueue();
        FailOnFaults();
        Framed?.Invoke();
    }

    void TimeTheQueue()
    {
        var now = World.Clock.RealTime;
        queueWaitsSince = HasPlayed && net_http._instance.is_busy ? queueWaitsSince ?? now : null;
        longestAnswer = Math.Max(longestAnswer, now - (queueWaitsSince ?? now));
    }

    public void Dispose()
    {
        snapshots?.Dispose();
        Game.Dispose();
        log?.Dispose();
    }

    /// <summary>Opens a real window in which the game goes on, played by hand, until it is closed.</summary>
    public void HandOver()
    {
        Begin();
        using var window = new GameWindow(Console.Error.WriteLine);
        window.Run(
            World,
            seconds =>
            {
                clock.Advance(TimeSpan.FromSeconds(seconds));
                Game.Step(seconds);
            },
            () => Game.Bridge.Resolution
        );
    }

    // The start-up scene gives the texts; it is stopped before it goes on to the launcher.
    void ShowAlone(string template)
    {
        while (!game_start._instance)
            Frame();
        game_start._instance.Enabled = false;
        World.Ui.Root.Add<IgnoresTaps>();
        World.Templates.Require($"ui/{template}").Instantiate(World.Ui.Root);
    }

    sealed class IgnoresTaps : Component
    {
        public void click() { }
    }

    Driver Step(string what, Action action, bool settle = true)
    {
        Begin();
        action();
        if (settle)
            Settle();
        World.Ui.Audit();
        FailOnFaults();
        FailOnUnfinishedTexts();
        Stepped?.Invoke(what, false);
        return this;
    }

    static readonly Regex RawKey = new("^[a-z][a-z0-9]*(_[a-z0-9]+)+$");
    static readonly Regex Unfilled = new(@"\{\d+\}");

    readonly List<string> typed = [];

    /// <summary>
    /// Fails where a text in sight is a text's key rather than its words, or still holds a "{0}" that nothing filled,
    /// but for what was typed into the game or another player wrote, which the player may see as it was written.
    /// </summary>
    void FailOnUnfinishedTexts()
    {
        foreach (var (node, shown) in World.Ui.VisibleTexts())
        {
            if (node.Widget is TextInput)
                continue;
            var text = Markup.Strip(shown).Trim();
            if (RawKey.IsMatch(text) && World.Ui.LookUpText?.Invoke(text) is { } words && words != text)
                throw new DriveFailure($"{node.Path} shows the key \"{text}\" instead of its text");
            if (Unfilled.IsMatch(text) && !typed.Exists(text.Contains))
                throw new DriveFailure($"{node.Path} shows \"{text}\", with a value left unfilled");
        }
    }

    void Settle()
    {
        var calmFrames = 0;
        for (var waited = 0f; calmFrames < 2 && waited < LongestSettling; waited += FrameSeconds)
        {
            Frame();
            calmFrames = IsSettled ? calmFrames + 1 : 0;
        }
    }

    void Frames(float seconds)
    {
        for (var i = 0; i < MathF.Max(1, MathF.Round(seconds / FrameSeconds)); i++)
            Frame();
    }

    /// <summary>
    /// How long to look for a journey's words. In another language than English, English that is no whole text of the
    /// pack, which the game puts together itself, cannot be there: it is looked for a moment only.
    /// </summary>
    float? Looking(bool canBeThere, float seconds) =>
        setup.Language == e_language.English || canBeThere ? seconds : null;

    /// <param name="seconds">Null for a moment, after which the step goes on.</param>
    void Await(Func<bool> condition, float? seconds, string complaint)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (seconds is null && waited > LookingInVain)
                return;
            if (waited > seconds)
                throw new DriveFailure($"{complaint}. On screen: {string.Join(" | ", Screen.Texts())}");
            Frame();
        }
    }

    Vector2 Reach(string thing)
    {
        Node(thing);
        Vector2? pixel = null;
        Await(() => (pixel = Screen.Reach(thing)) != null, Patience, $"\"{thing}\" is covered or takes no tap");
        return pixel!.Value;
    }

    void Press(Vector2 pixel, float seconds)
    {
        World.Input.PointerDown(pixel);
        if (seconds > 0)
            Frames(seconds);
        World.Input.PointerUp(pixel);
        World.Input.PointerLeave();
    }

    void Slide(Vector2 start, Vector2 by)
    {
        const int moves = 10;
        World.Input.PointerDown(start);
        for (var move = 1; move <= moves; move++)
        {
            Frame();
            World.Input.PointerMove(start + by * move / moves);
        }
        Frame();
        World.Input.PointerUp(start + by);
        World.Input.PointerLeave();
    }

    /// <summary>
    /// While the server owes an answer, a frame lasts as long as it would in a window, so that the game's time-outs give
    /// the server the real time that they give it there: on a busy machine a slow answer could otherwise time out within
    /// a few real seconds, at the game's faster pace, or at once as the game caught up with a stall.
    /// </summary>
    void KeepPace()
    {
        var least = FrameSeconds / (Game.Network.IsAwaitingAnswer ? 1 : SocketPace);
        var left = TimeSpan.FromSeconds(least) - pace.Elapsed;
        if (left > TimeSpan.Zero)
            Thread.Sleep(left);
        pace.Restart();
    }

    void FailOnFaults()
    {
        if (World.Faults.Reported.Count > 0)
            throw new DriveFailure(string.Join('\n', World.Faults.Take()));
    }
}
