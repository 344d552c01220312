/*
 * Runs a guide script from inline text and checks the messages it posts, with Play putting the
 * script in a static field that Dispose clears after the test.
 */
using Sixfold.Client;

namespace Sixfold.Desktop.Tests;

public sealed class TutorialRunnerTests : IDisposable
{
    readonly Sitting sitting = new();

    [Fact]
    public void Camera_and_skill_steps_are_told_on_the_bus_and_the_last_waits_for_its_press()
    {
        Play(
            """
            <roots><guides name="look">
              <guide type="cam" x="1" y="2" z="3"/>
              <guide type="show_skill_gui"/>
            </guides></roots>
            """
        );

        // The first two coordinates change places: x 1, y 2, z 3 is posted as 2, 1, 3.
        Assert.Equal([2f, 1f, 3f], Assert.Single(sitting.Posted("cam_pos")).m_floats);
        Assert.Single(sitting.Posted("show_skill_gui"));
        // With no end posted and the game still paused, the second step is shown to be waiting.
        Assert.Empty(sitting.Posted("guide_end"));
        Assert.True(sys._instance.m_pause);
    }

    void Play(string script)
    {
        guide_script.current = new guide_script(Blueprint.Parse("script", script).Children);
        windows.action_guide(Blueprint.Parse("script", script).Children.First()["name"]!);
        sitting.Wait(0.2f);
    }

    public void Dispose()
    {
        guide_script.current = null!;
        sitting.Dispose();
    }
}
