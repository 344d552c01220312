using System.Globalization;

namespace Sixfold.Rules;

/// <summary>
/// An event of the server's calendar. It runs from its start to its end, and stays announced as ended until its last
/// day is over, for its final lists. One that repeats starts again so many days after each start.
/// </summary>
[Table("t_huodong_rili", row_access.eager)]
public sealed class s_t_huodong_rili
{
    /// <summary>The event's id: a page kind of the hub, or that kind times 10000 and more for several of one kind.</summary>
    [Column(0)]
    public int id;

    /// <summary>Below 100, a page kind of the hub; 100 and more, a game of the hall, whose flag is the kind less 100.</summary>
    [Column(2)]
    public int kind;

    [Text(3)]
    public string name = "";

    /// <summary>"yyyy-MM-dd HH:mm", in server time.</summary>
    [Column(4)]
    public string start = "";

    [Column(5)]
    public string end = "";

    /// <summary>The end of its ended phase; empty for none.</summary>
    [Column(6)]
    public string shown_until = "";

    /// <summary>Days from one start to the next; 0 for once.</summary>
    [Column(7)]
    public int every;

    public ulong? start_time => moment(start);

    public ulong? end_time => moment(end);

    /// <summary>The end of its ended phase, which is its end when it has none.</summary>
    public ulong? shown_until_time => shown_until is "" or "0" ? end_time : moment(shown_until);

    /// <summary>A cell's moment in server time, or null for one that does not read so.</summary>
    public static ulong? moment(string cell) =>
        DateTime.TryParseExact(
            cell,
            "yyyy-MM-dd HH:mm",
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var wall
        )
            ? timer.server_time_of(wall)
            : null;
}
