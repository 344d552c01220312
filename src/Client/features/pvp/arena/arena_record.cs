namespace Sixfold.Client;

/// <summary>One of the latest fights as a line: how long ago, and what came of it.</summary>
public static class arena_record
{
    const string age_color = "[0aabff]";

    /// <summary>
    /// What came of the fight reads in plain white after the coloured age: the outcome texts carry no colour of their
    /// own, so each reads as a lost defence does rather than in the age's blue.
    /// </summary>
    const string text_color = "[-][ffffff]";

    public static void draw(Node slot, sport_t fight, ulong now)
    {
        var name = Markup.Escape(arena.decoded(fight.other_name));
        var (age, units) = arena_diary.age(now, fight.time);
        var (key, ranked, mark) = arena_diary.outcome(fight);
        var text = ranked ? text_of(key, name, fight.rank) : text_of(key, name);
        slot.Child<Label>("Label").Text = $"{age_color}{text_of(age, units)} {text_color}{text}";
        slot.Child("star1").Active = mark == 1;
        slot.Child("star2").Active = mark == 2;
    }
}
