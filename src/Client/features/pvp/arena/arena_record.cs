namespace Sixfold.Client;

/// <summary>One of the latest fights as a line: how long ago, and what came of it.</summary>
public static class arena_record
{
    const string age_color = "[0aabff]";

    public static void draw(Node slot, sport_t fight, ulong now)
    {
        var name = Markup.Escape(arena.decoded(fight.other_name));
        var (text, mark) = outcome(fight, name);
        slot.Child<Label>("Label").Text = $"{age_color}{age(now, fight.time)} {text}";
        slot.Child("star1").Active = mark == 1;
        slot.Child("star2").Active = mark == 2;
    }

    /// <summary>The elapsed time in whole units: under a minute, minutes, hours or days.</summary>
    public static string age(ulong now, ulong time)
    {
        var elapsed = now > time ? (long)(now - time) : 0;
        return elapsed switch
        {
            < timer.minute_ms => text_of("arena_just_now"),
            < timer.hour_ms => text_of("arena_minutes_ago", elapsed / timer.minute_ms),
            < timer.day_ms => text_of("arena_hours_ago", elapsed / timer.hour_ms),
            _ => text_of("arena_days_ago", elapsed / timer.day_ms),
        };
    }

    /// <summary>The text, and which mark goes with it: 1 a climb, 2 a fall, 0 none.</summary>
    static (string text, int mark) outcome(sport_t fight, string name) =>
        (fight.win != 0, fight.type != 0, fight.rank != 0) switch
        {
            (true, true, true) => (text_of("arena_record_climbed", name, fight.rank), 1),
            (true, true, false) => (text_of("arena_record_won", name), 0),
            (true, false, _) => (text_of("arena_record_held", name), 0),
            (false, true, _) => ("[-][ffffff]" + text_of("arena_record_lost", name), 0),
            (false, false, true) => (text_of("arena_record_fell", name, fight.rank), 2),
            (false, false, false) => (text_of("arena_record_beaten", name), 0),
        };
}
