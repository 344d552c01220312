/*
 * Turns a line of text into an action on a driven game: Run splits the line, picks a case by its
 * shape and calls the driver, with helpers turning places, times and numbers into values. What
 * tree, state and a way that stops short have to say goes to the output, which the monkey discards
 * by passing a null writer. A line that cannot be understood ends in a DriveFailure. The script
 * keeps no state of its own between lines, so their order matters only through what they do to the
 * game.
 */
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text.Json;
using Sixfold.Client;

namespace Sixfold.Dev;

/// <summary>Plays the commands of <c>./dev drive</c>, one a line.</summary>
public sealed class Script(Driver game, TextWriter output)
{
    public const string Commands = """
        tree [NODE]   tap NODE   hold NODE SECONDS   drag NODE DX DY   type TEXT   key NAME   wait SECONDS   until NODE
        sees TEXT   skip 6h   skip to 21:00|monday   shot FILE.png   state MEMBER   post MESSAGE [INT...]   relogin
        way SCREEN    plays a player's way to a screen that only fights, requests or time lead to, as far as it goes
        nationality on|off    as the settings' switch of the nationality feature would have it
        NODE is a name, a path of names like 2/buy, "its visible text", or a place in pixels like @568,320.
        """;

    /// <summary>The server keeps its days at this offset from UTC.</summary>
    static readonly TimeSpan ServerZone = TimeSpan.FromHours(8);

    /// <summary>A skip to a moment lands this far after it, so that the moment has passed.</summary>
    static readonly TimeSpan AfterTheMoment = TimeSpan.FromSeconds(5);

    /// <exception cref="DriveFailure">The command is unknown, cannot be played, or met a fault.</exception>
    public void Run(string line)
    {
        // Splitting honours double quotes, so "its visible text" arrives as one argument; a
        // command with too many or too few arguments matches no case and falls to the default.
        switch (CommandLineParser.SplitCommandLine(line).ToArray())
        {
            case [] or [['#', ..], ..]:
                break;
            case ["tree", .. var root]:
                output.Write(game.Wait(0).Screen.Tree(root.FirstOrDefault()));
                break;
            case ["tap", ['@', .. var place]]:
                game.TapAt(Pixel(place));
                break;
            case ["tap", var thing]:
                game.Tap(thing);
                break;
            case ["hold", var thing, var seconds]:
                game.Hold(thing, Number(seconds));
                break;
            case ["drag", ['@', .. var place], var across, var down]:
                game.DragAt(Pixel(place), new Vector2(Number(across), Number(down)));
                break;
            case ["drag", var thing, var across, var down]:
                game.Drag(thing, Number(across), Number(down));
                break;
            // Words are joined again with single spaces, so only quotes keep a run of spaces
            // inside the text.
            case ["type", .. var words]:
                game.Type(string.Join(' ', words));
                break;
            case ["key", var name]:
                game.PressKey(name);
                break;
            case ["wait", var seconds]:
                game.Wait(Number(seconds));
                break;
            case ["until", var thing]:
                game.Until(thing);
                break;
            case ["sees", var text]:
                game.Sees(text);
                break;
            case ["skip", "to", var moment]:
                game.Skip(TimeTo(game.Now, moment));
                break;
            case ["skip", var time]:
                game.Skip(Duration(time));
                break;
            case ["shot", var file]:
                game.Wait(0).SavePicture(file);
                break;
            case ["state", var member]:
                output.WriteLine(State(member));
                break;
            // The numbers pass through a double and a cast, which drops a fraction: 2.9 is posted
            // as 2.
            case ["post", var type, .. var ints]:
                game.Post(type, [.. ints.Select(number => (int)ParseDouble(number))]);
                break;
            case ["relogin"]:
                game.Relogin();
                break;
            case ["nationality", var state] when state is "on" or "off":
                platform_config_common.m_nationality = state == "on" ? 1 : 0;
                break;
            case ["way", var screen]:
                var way = Ways.Named(screen) ?? throw new DriveFailure($"no way leads to '{screen}'");
                // A way that stops short is reported, not thrown, so the next line can still be
                // played; only an unknown screen fails above.
                if (Ways.Follow(game, way) is { } stop)
                    output.WriteLine($"The way to {screen} goes no further: {stop}");
                break;
            default:
                throw new DriveFailure($"that is no command. These are:\n{Commands}");
        }
    }

    string State(string member)
    {
        // The member is looked up by reflection, so its name must match a public property of the
        // record exactly, case included.
        var record = game.Wait(0).HasPlayed ? game.Player.m_t_player : throw new DriveFailure("nobody is logged in");
        var property = record.GetType().GetProperty(member) ?? throw new DriveFailure($"a player has no '{member}'");
        return JsonSerializer.Serialize(property.GetValue(record));
    }

    /// <summary>
    /// How long until just after the next such moment of the server's day, or the start of its next week, as the
    /// server's clock reads it.
    /// </summary>
    /// <exception cref="DriveFailure">The moment is not written like 21:00 or monday.</exception>
    public static TimeSpan TimeTo(DateTimeOffset clock, string moment)
    {
        // The date must be the server's, not that of UTC: 17:00 UTC is already 01:00 on the next
        // day there.
        var now = clock.ToOffset(ServerZone);
        var midnight = new DateTimeOffset(now.Date, ServerZone);
        // Shifting the weekday by six makes Monday 0 and Sunday 6, so Wednesday gives 7 - 2 = 5
        // days, Sunday 1, and Monday itself a full 7.
        var next = moment switch
        {
            "monday" => midnight.AddDays(7 - ((int)now.DayOfWeek + 6) % 7),
            _ when TimeOnly.TryParseExact(moment, "HH:mm", out var time) => midnight + time.ToTimeSpan(),
            _ => throw new DriveFailure($"'{moment}' is no moment like 21:00 or monday"),
        };
        // Only a time of day can be past or exactly now, and then means tomorrow's; the next
        // Monday's midnight is still ahead.
        if (next <= now)
            next = next.AddDays(1);
        // At 20:00 server time, "21:00" gives one hour and five seconds.
        return next - now + AfterTheMoment;
    }

    /// <summary>
    /// The last character is the unit and all before it the number, so "1.5h" is ninety minutes,
    /// while a bare "90" has no unit and fails.
    /// </summary>
    static TimeSpan Duration(string text) =>
        text switch
        {
            [.. var count, 's'] => TimeSpan.FromSeconds(Number(count)),
            [.. var count, 'm'] => TimeSpan.FromMinutes(Number(count)),
            [.. var count, 'h'] => TimeSpan.FromHours(Number(count)),
            [.. var count, 'd'] => TimeSpan.FromDays(Number(count)),
            _ => throw new DriveFailure($"'{text}' is no time like 90s, 5m, 6h or 2d"),
        };

    static Vector2 Pixel(string text) =>
        text.Split(',') is [var x, var y]
            ? new Vector2(Number(x), Number(y))
            : throw new DriveFailure($"'{text}' is no place");

    static float Number(string text) => (float)ParseDouble(text);

    /// <summary>
    /// The invariant culture makes "0.5" read the same whatever the machine's regional settings.
    /// </summary>
    static double ParseDouble(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new DriveFailure($"'{text}' is no number");
}
