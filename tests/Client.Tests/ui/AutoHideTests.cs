/*
 * Checks two timers that take a node off the screen: hide_time, which deactivates it when its time
 * is used up, and hide_Label, which shrinks it first. The world moves only when a test calls
 * Steps.
 */
namespace Sixfold.Client.Tests;

public class AutoHideTests
{
    readonly World world = new(new ContentPack(), new Faults(_ => { }));

    void Steps(int count, float seconds)
    {
        for (var i = 0; i < count; i++)
            world.Step(seconds);
    }

    [Theory]
    [InlineData(0.5f, 1, true)]
    [InlineData(0.5f, 2, false)] // runs out at exactly nothing
    [InlineData(0f, 8, true)]
    [InlineData(-1f, 8, true)]
    public void A_timed_object_hides_once_its_time_runs_out_and_never_without_one(float time, int steps, bool shown)
    {
        var banner = world.Root.AddChild("banner");
        banner.Add<hide_time>().m_time = time;

        // Quarters are exact in a float, so two steps take 0.5 to exactly 0, which already hides.
        Steps(steps, 0.25f);

        Assert.Equal(shown, banner.Active);
    }

    [Fact]
    public void A_notice_shrinks_away_when_its_time_is_out_and_shows_at_its_size_when_shown_again()
    {
        var notice = world.Root.AddChild("notice");
        notice.Add<hide_Label>().m_time = 0.5f;

        Steps(4, 0.125f);
        // These four steps use up the 0.5 seconds, yet the notice stays active while it shrinks.
        Assert.True(notice.Active && notice.LocalScale.X is > 0 and < 1.2f, "it is shrinking");
        Steps(1, 0.125f);
        Assert.False(notice.Active);

        notice.Active = true;
        Assert.Equal(Vector3.One, notice.LocalScale);
    }
}
