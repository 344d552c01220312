using Sixfold.Client;

namespace Sixfold.Dev;

/// <summary>Plays at random, in the commands of <see cref="Script"/>, so that any run can be played again.</summary>
sealed class Monkey(Driver game, int seed)
{
    /// <summary>Longer than the transport waits before it asks the player what to do.</summary>
    const int LongestStillness = 700;
    const int ActionsBetweenLogins = 500;

    /// <summary>How long a fresh login may wait for the game to have nothing out, in actions.</summary>
    const int LongestWaitForQuiet = 300;

    /// <summary>The transport gives up on a request and asks the player; the busy overlay never stays longer.</summary>
    const double LongestBusy = net_http.usual_wait + 60;

    static readonly string[] Words =
    [
        "Nova",
        "0",
        "999999999999",
        "-1",
        "[ff0000]red[-]",
        "{0}",
        "星海",
        "a@b.co",
        "<&>",
    ];

    /// <summary>Stamina refills, the day's and the week's resets, and the arena's evening settlement.</summary>
    static readonly string[] Skips = ["90s", "20m", "6h", "1d", "to 00:00", "to 21:00", "to monday"];

    /// <summary>
    /// Now and then, from the bare hall, the monkey follows one of the routes that open a screen by name alone, as a
    /// player who has found the way there; those followed least go first, so that no screen stays out of its reach.
    /// </summary>
    const int RouteOneIn = 25;

    /// <summary>
    /// Routes that leave the hall, that show what only a fight or another screen has to show, or that open a panel over
    /// the one it leads back to: the guild war's, over the guild's hub, is reached by its way.
    /// </summary>
    static readonly string[] Unroutable =
    [
        "show_hall",
        "show_main_gui",
        "show_result_win",
        "show_result_def",
        "show_arena_end_gui",
        "show_guild_fight_gui",
    ];

    static readonly string[] Routes = [.. NamedRoutes.Bare().Where(name => !Unroutable.Contains(name))];

    /// <summary>How often a way is tried in a run while its screen has not been reached.</summary>
    const int TriesOfAWay = 2;

    /// <summary>The screens that the game has a script for and that no play opens, each with the reason.</summary>
    public static readonly IReadOnlyDictionary<string, string> Unplayable = new Dictionary<string, string>
    {
        ["defeated_Result"] = "only a tutorial step would open it, and none does; a lost fight shows its own advice",
        ["catch_box"] = "nothing opens it; it waits for a caller",
        ["card_des"] = "no panel opens the hero description page",
        ["chenghao_dialog_box"] = "titles are won only by goals, which name them in words, never as an icon to tap",
        ["five_star"] = "nothing posts the rating invitation",
        ["jd_dialog_box"] = "no panel asks for this dialog",
        ["juntuan_qingchu_renmian"] = "nothing opens the guild's appointment dialog",
        ["other_dialog_box"] = "no panel asks for this dialog",
        ["other_reward_gui"] = "no panel asks for this dialog",
        ["select_mianyi_box"] = "no panel asks for this dialog",
        ["pet_dialog_box"] = "a pet's icon opens the pet's page; no panel opens this dialog",
        ["qv_effect"] = "no panel reveals its rewards with it",
        ["wuping_gui"] = "nothing pays out the one item that the quick-use popup offers",
    };

    readonly Random random = new(seed);

    /// <summary>
    /// Half the seeds play as a player whose settings switch the nationality on, which is off unless they do; four
    /// seeds in a row take every turn of the save and the link with it on, and the next four with it off.
    /// </summary>
    readonly bool nationality = seed / 4 % 2 == 1;
    readonly Dictionary<string, int> timesRouted = [];
    readonly Dictionary<Way, int> waysTried = [];
    readonly Script script = new(game, TextWriter.Null);
    readonly Dictionary<string, int> timesTapped = [];
    int stillSeconds;
    double? busySince;

    /// <summary>A command played first, once logged in, such as a route to the screen that the play is to begin on.</summary>
    public string? Opening { get; init; }

    public List<string> Played { get; } = [];

    /// <summary>How many actions have been played, the fresh logins between them left out.</summary>
    public int Actions { get; private set; }
    public SortedSet<string> ScreensReached { get; } = [];

    /// <exception cref="DriveFailure">Strict mode found something, the game got stuck, or the record drifted.</exception>
    public void Play(int actions)
    {
        if (nationality)
            Do("nationality on");
        Do("wait 0");
        if (Opening != null)
            Do(Opening);
        var dueSince = 0;
        for (var action = 1; action <= actions || dueSince > 0; action++)
        {
            Do(Choose());
            Actions = action;
            NoteScreens();
            NoteBusy();
            if (action % ActionsBetweenLogins == 0 || action == actions)
                dueSince = action;
            if (dueSince == 0)
                continue;

            // A fresh login is held back while an answer is out, as a player would wait for it or for the prompt.
            // A game that has logged out only logs in again.
            if (game.IsQuiet)
            {
                Do("relogin");
                dueSince = 0;
            }
            else if (action - dueSince > LongestWaitForQuiet)
                throw new DriveFailure(
                    $"{game.Outstanding()} has been out for {LongestWaitForQuiet} actions:\n{game.Screen.Tree()}"
                );
        }
    }

    void Do(string command)
    {
        Played.Add(command);
        script.Run(command);
    }

    string Choose()
    {
        var targets = game.Screen.Tappables();
        if (targets.Count == 0)
            return WaitForSomethingToTap();
        stillSeconds = 0;
        if (DueWay() is { } way && IsHallBare())
        {
            waysTried[way] = Tries(way) + 1;
            return $"way {way.Screen}";
        }
        if (random.Next(RouteOneIn) == 0 && IsHallBare())
        {
            var route = Routes.MinBy(name => random.NextDouble() * (1 + timesRouted.GetValueOrDefault(name)))!;
            timesRouted[route] = timesRouted.GetValueOrDefault(route) + 1;
            return $"post {route}";
        }

        // What has been tapped least is tried first, which carries the monkey deep into the game.
        var (node, pixel) = targets.MinBy(target =>
            random.NextDouble() * (1 + timesTapped.GetValueOrDefault(target.Node.Path))
        );
        var anywhere = game.World.Ui.Screen.Size * new Vector2(random.NextSingle(), random.NextSingle());
        switch (random.Next(100))
        {
            case < 50 when game.World.Input.Focus != null:
                return $"type \"{Words[random.Next(Words.Length)]}\"";
            case < 88:
                timesTapped[node.Path] = timesTapped.GetValueOrDefault(node.Path) + 1;
                return $"tap {Place(pixel)}";
            case < 93:
                return $"tap {Place(anywhere)}";
            case < 97:
                return $"drag {Place(pixel)} {random.Next(-300, 300)} {random.Next(-200, 200)}";
            case < 99:
                return "wait 2";
            default:
                return $"skip {Skips[random.Next(Skips.Length)]}";
        }
    }

    int Tries(Way way) => waysTried.GetValueOrDefault(way);

    /// <summary>A way to a screen not yet reached, tried at most so often, from the bare hall as soon as it is bare.</summary>
    Way? DueWay() => Ways.All.FirstOrDefault(way => !ScreensReached.Contains(way.Screen) && Tries(way) < TriesOfAWay);

    string WaitForSomethingToTap()
    {
        var seconds = Math.Clamp(stillSeconds, 1, 60);
        stillSeconds += seconds;
        return stillSeconds < LongestStillness
            ? $"wait {seconds}"
            : throw new DriveFailure($"nothing has taken a tap for {stillSeconds} s:\n{game.Screen.Tree()}");
    }

    bool IsHallBare() =>
        game.IsSettled
        && game.IsQuiet
        && client.windows.panels.is_shown("ui/hall_gui")
        && hall_gui._instance.m_main_gui.Node.Active
        && !hall_gui.is_covered();

    void NoteBusy()
    {
        var now = game.World.Clock.RealTime;
        busySince = game.IsBusy ? busySince ?? now : null;
        if (now - busySince > LongestBusy)
            throw new DriveFailure($"the busy overlay has been up for {now - busySince:0} s:\n{game.Screen.Tree()}");
    }

    /// <summary>Every screen, dialog and page that the game has a script for.</summary>
    public static IReadOnlyList<string> AllScreens() =>
        [
            .. typeof(panel)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(panel)) && !type.IsAbstract)
                .Select(type => type.Name)
                .Order(StringComparer.Ordinal),
        ];

    void NoteScreens() =>
        ScreensReached.UnionWith(game.World.Ui.Root.GetAllInTree<panel>().Select(screen => screen.GetType().Name));

    static string Place(Vector2 pixel) => $"@{pixel.X:0},{pixel.Y:0}";
}
