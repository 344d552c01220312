namespace Sixfold.Client;

/// <summary>One of the latest fights as a line: how long ago, and what came of it.</summary>
public static class arena_record
{
    const string age_color = "[0aabff]";

    /// <summary>A lost defence alone reads in plain white after the coloured age.</summary>
    const string lost_color = "[-][ffffff]";

    public static void draw(Node slot, sport_t fight, ulong now)
    {
        var name = Markup.Escape(arena.decoded(fight.other_name));
        var (age, units) = arena_diary.age(now, fight.time);
        var (key, ranked, mark) = arena_diary.outcome(fight);
        var text = ranked ? text_of(key, name, fight.rank) : text_of(key, name);
        var lost = fight.win == 0 && fight.type != 0;
        slot.Child<Label>("Label").Text = age_color + text_of(age, units) + (lost ? lost_color : "") + text;
        slot.Child("star1").Active = mark == 1;
        slot.Child("star2").Active = mark == 2;
    }
}
