/*
 * Checks the heroes' moods: the time slots of a day, when a date waits, how a date or a new day
 * moves a mood, and how events and answers are drawn. Time comes from the game's settable clock,
 * so a test calls at before anything that reads the slot. The drawing test needs no player and
 * works on a table set of its own.
 */
namespace Sixfold.Rules.Tests;

public sealed class mood_tests
{
    readonly small_game game = new();

    /// <summary>
    /// The moment is a day of the month and a time, read at +08:00 so that it matches the server's
    /// wall clock whatever zone the test machine is in.
    /// </summary>
    void at(string moment) => game.time.SetUtcNow(DateTimeOffset.Parse($"2027-01-{moment}+08:00"));

    [Theory]
    // The server's wall clock: the slot, and when it ends.
    [InlineData("13T09:59", 1, "13T10:00")]
    [InlineData("13T10:00", 2, "13T15:00")]
    [InlineData("13T22:59", 4, "13T23:00")]
    [InlineData("13T23:30", 5, "14T04:00")]
    [InlineData("14T03:00", 5, "14T04:00")]
    public void Each_hour_falls_in_a_slot_that_ends_at_its_hour(string now, int slot, string ends)
    {
        at(now);
        var end = timer.time2dt(mood.slot_end(game.self));
        Assert.Equal((slot, DateTime.Parse($"2027-01-{ends}")), (mood.slot_of(game.self.m_timer.dtnow().Hour), end));
    }

    /// <summary>
    /// The last row has two dates in slot 5 but on different nights, so comparing slot numbers
    /// alone would miss the waiting date. The row before it crosses midnight within one night, and
    /// nothing waits.
    /// </summary>
    [Theory]
    // The last date, now: whether a date waits.
    [InlineData("13T12:00", "13T14:00", false)]
    [InlineData("13T12:00", "13T15:00", true)]
    [InlineData("13T23:30", "14T02:00", false)]
    [InlineData("12T01:00", "14T02:00", true)]
    public void A_date_waits_in_each_slot_and_the_night_counts_as_one(string dated, string now, bool waits)
    {
        game.hero(small_game.knight);
        game.record.level = mood.date_level;
        at(dated);
        mood.apply_date(game.self, game.self.m_cards[0], 3, 0);
        at(now);
        Assert.Equal(waits, mood.effect(game.self));

        // One level too low silences the badge even in the rows where a date waits.
        game.record.level = mood.date_level - 1;
        Assert.False(mood.effect(game.self));
    }

    [Fact]
    public void A_mood_never_set_counts_as_calm_so_a_fall_to_glum_is_a_fall()
    {
        var knight = game.hero(small_game.knight);
        Assert.Equal(0, knight.m_role.xq);
        // The result is the change in mood. The unset 0 counts as 3, so going to 2 gives -1, where
        // the raw numbers would show a rise.
        Assert.Equal(-1, mood.apply_date(game.self, knight, 2, 0));
        Assert.Equal(1, mood.apply_date(game.self, knight, 3, 25));
        Assert.Equal(25, game.record.jewel);
        Assert.Equal(["hbxq_pt", "hbxq_cha", "hbxq_hao", "hbxq_pt"], new[] { 0, 1, 5, 6 }.Select(mood.xq_icon));
    }

    [Fact]
    public void Moods_settle_a_step_a_day_towards_calm()
    {
        var (glum, radiant, unset) = (
            game.hero(small_game.knight),
            game.hero(small_game.mystic),
            game.hero(small_game.knight)
        );
        (glum.m_role.xq, radiant.m_role.xq) = (1, 5);
        mood.settle(game.self);
        // 1 climbs to 2 and 5 drops to 4, while the unset 0 is left alone and not written as calm.
        Assert.Equal((2, 4, 0), (glum.m_role.xq, radiant.m_role.xq, unset.m_role.xq));
    }

    [Fact]
    public void Events_are_drawn_by_their_rate_in_tens_and_answers_never_twice()
    {
        var data = new table_set()
            .add<s_t_xinqing_event>(
                "id=1 scene=gc role_id=7 rate=25",
                "id=2 scene=gc role_id=7 rate=10",
                "id=3 scene=gc role_id=7 rate=9",
                "id=4 scene=ts role_id=7 rate=50"
            )
            .add<s_t_xinqing_random>("id=1", "id=2", "id=3", "id=4")
            .load();
        // Each event is listed once per full ten of its rate: 25 gives two entries, 10 gives one
        // and 9 gives none. Event 4 belongs to another scene.
        Assert.Equal([1, 1, 2], mood.draw_list(data, "gc", 7));

        var dice = new Random(4);
        // Sorted because the draw's order depends on the dice; the three ids must each appear
        // once.
        Assert.Equal([1, 2, 3], mood.draw_answers(dice, data, mood.own_answers).Order());
        Assert.Equal(3, mood.draw_answers(dice, data, mood.random_answers).Distinct().Count());
    }
}
