/*
 * Checks how toast_lane places a column of toasts among the things on screen. Heights are those of
 * the newest toast's centre, and older toasts reach up from it by the rise. The sets of boxes to
 * keep clear come strictest first: when no place clears one set, the next is tried, and at the end
 * the column settles for less or stays at home. The expected numbers follow from the 46-high
 * toast, which reaches 23 above and below its centre, and from the screen edges at 320 either way.
 */
namespace Sixfold.Client.Tests;

public class ToastLaneTests
{
    const float Home = -100;
    const float HalfScreen = 320;
    static readonly Vector2 Toast = new(300, 46);

    static Rect Box(float left, float bottom, float right, float top) => new(new(left, bottom), new(right, top));

    static readonly Rect TitleBar = Box(-464, 196, 464, 250);
    static readonly Rect LargeWindow = Box(-480, -300, 480, 300);

    /// <summary>
    /// Each row holds the situation, current height, rise, sets to keep clear and expected height.
    /// For the tapped button, -144 puts the toast's top at -121, just under the button's -120; the
    /// nearest place above, -56, is also 44 from home, and the tie goes below. With a rise of 80
    /// the column's top at home would be -100 + 80 + 23 = 3, inside the title that starts at 0, so
    /// it drops to -104. Below the large window a toast would reach past -320, so only the title
    /// counts there.
    /// </summary>
    public static TheoryData<string, float, float, Rect[][], float> Cases =>
        new()
        {
            {
                "nothing in the way",
                Home,
                0,
                [
                    [],
                ],
                Home
            },
            {
                "a place that is still clear is kept",
                -60,
                0,
                [
                    [TitleBar],
                ],
                -60
            },
            {
                "a tapped button on the way home: the nearer side, below on a tie",
                Home,
                0,
                [
                    [Box(-50, -120, 50, -80)],
                ],
                -144
            },
            {
                "a tapped button off to the side is no hindrance",
                Home,
                0,
                [
                    [Box(200, -120, 300, -80)],
                ],
                Home
            },
            {
                "the column goes below a title that its older toasts would cross",
                Home,
                80,
                [
                    [Box(-300, 0, 300, 40)],
                ],
                -104
            },
            {
                "a dialog in front is passed below",
                Home,
                0,
                [
                    [Box(-260, -130, 260, 130)],
                ],
                -156
            },
            {
                "a window that fills the screen gives way to its title, and the column stays whole",
                Home,
                40,
                [
                    [TitleBar, LargeWindow],
                    [TitleBar],
                ],
                Home
            },
            {
                "a column too tall to clear the title keeps its newest clear",
                Home,
                520,
                [
                    [TitleBar],
                ],
                Home
            },
            {
                "no room anywhere: home",
                Home,
                0,
                [
                    [Box(-600, -400, 600, 400)],
                ],
                Home
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_column_stands_clear_of_what_matters_most_nearest_its_home(
        string situation,
        float current,
        float rise,
        Rect[][] keep_clear,
        float expected
    ) => Assert.True(expected == toast_lane.choose(current, Home, Toast, rise, HalfScreen, keep_clear), situation);

    /// <summary>
    /// The band between the rows runs from -250 to -190. At -216 the toast spans -239 to -193 and
    /// fits; at -220 it is already clear, so it stays although -216 is nearer home.
    /// </summary>
    [Theory]
    [InlineData(Home, -216)]
    [InlineData(-220, -220)]
    public void With_no_room_beside_a_window_the_column_covers_the_least_of_what_it_shows(float current, float expected)
    {
        // The window's rows of text leave one empty band near its bottom edge.
        Rect[] rows = [Box(-200, -190, 200, 190), Box(-200, -300, 200, -250)];
        Rect[][] keep_clear =
        [
            [TitleBar, LargeWindow],
            [TitleBar],
        ];
        Assert.Equal(expected, toast_lane.choose(current, Home, Toast, 0, HalfScreen, keep_clear, rows));
    }

    [Fact]
    public void Below_a_window_with_room_for_one_toast_the_older_ones_give_way_before_the_window_does()
    {
        // A window that fills the screen's width leaves a band below it for one toast, not for two.
        Rect[][] keep_clear =
        [
            [TitleBar, Box(-480, -260, 480, 190)],
            [TitleBar],
        ];
        // At -284 the newest toast spans -307 to -261, just below the window, but one 40 higher
        // would cross it. The false says that the column does not stand there whole.
        Assert.Equal((-284f, false), toast_lane.choose_column(Home, Home, Toast, 40, HalfScreen, keep_clear));
        Assert.Equal((-284f, true), toast_lane.choose_column(Home, Home, Toast, 0, HalfScreen, keep_clear));
    }

    [Fact]
    public void Below_a_marked_sheet_with_room_for_one_toast_the_older_ones_give_way_too()
    {
        // A sheet kept clear at any cost, as the level's, is in the last set: no toast of the column crosses it.
        Rect[][] keep_clear =
        [
            [TitleBar, Box(-320, -260, 320, 300)],
        ];
        // With a single set there is no looser one to fall back on, so the older toasts are given
        // up and the sheet stays clear.
        Assert.Equal((-284f, false), toast_lane.choose_column(Home, Home, Toast, 40, HalfScreen, keep_clear));
    }

    /// <summary>
    /// Neither end of the first two glides touches the button; only the way between them does. The
    /// third leads up and away from it.
    /// </summary>
    [Theory]
    [InlineData(-100, -300, false)]
    [InlineData(-300, -100, false)]
    [InlineData(-100, 60, true)]
    public void A_glide_that_would_pass_over_a_tapped_button_is_a_jump(float from, float to, bool glides)
    {
        Rect[] tapped = [Box(-50, -240, 50, -200)];
        Assert.Equal(glides, toast_lane.glides_clear(from, to, Toast, 0, tapped));
    }
}
