using vrk;

namespace Sixfold.Rules;

/// <summary>How a line of the arena's latest fights reads: its age in whole units, and what came of the fight.</summary>
public static class arena_diary
{
    /// <summary>The text of the age, and the number of units that it names.</summary>
    public static (string key, long units) age(ulong now, ulong time)
    {
        var elapsed = now > time ? (long)(now - time) : 0;
        return elapsed switch
        {
            < timer.minute_ms => ("arena_just_now", 0),
            < timer.hour_ms => ("arena_minutes_ago", elapsed / timer.minute_ms),
            < timer.day_ms => ("arena_hours_ago", elapsed / timer.hour_ms),
            _ => ("arena_days_ago", elapsed / timer.day_ms),
        };
    }

    /// <summary>The text, whether it names the new rank, and its mark: 1 a climb, 2 a fall, 0 none.</summary>
    public static (string key, bool ranked, int mark) outcome(sport_t fight) =>
        (fight.win != 0, fight.type != 0, fight.rank != 0) switch
        {
            (true, true, true) => ("arena_record_climbed", true, 1),
            (true, true, false) => ("arena_record_won", false, 0),
            (true, false, _) => ("arena_record_held", false, 0),
            (false, true, _) => ("arena_record_lost", false, 0),
            (false, false, true) => ("arena_record_fell", true, 2),
            (false, false, false) => ("arena_record_beaten", false, 0),
        };
}
