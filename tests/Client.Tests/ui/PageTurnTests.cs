/*
 * Checks leave_to, which on a page turn leaves a fading copy of a picture beside it, under the
 * same parent. Picture builds that parent and its icon, and Play runs the world so that the copy
 * can move, fade and be destroyed.
 */
namespace Sixfold.Client.Tests;

public class PageTurnTests
{
    const float frame = 0.01f;

    readonly World world = new(new ContentPack(), new Faults(_ => { }));

    void Play(float seconds)
    {
        // Stopping half a frame early keeps rounding in the summed time from adding a step: 0.25
        // seconds is 25 steps.
        for (var time = 0f; time < seconds - frame / 2; time += frame)
            world.Step(frame);
    }

    Widget Picture(string sprite)
    {
        var root = world.Root.AddChild("icon_root");
        var picture = root.AddChild("icon").Add<Widget>();
        picture.Sprite = sprite;
        return picture;
    }

    [Fact]
    public void A_turned_pictures_copy_leaves_on_the_far_side_and_is_gone_when_it_has_faded()
    {
        var picture = Picture("coat");
        picture.leave_to(1);
        var leaving = Assert.Single(world.Root.Child("icon_root").Children, node => node.Name == "leaving");
        Assert.Equal("coat", leaving.Widget.Sprite);

        Play(0.25f);
        Assert.True(leaving.LocalPosition.X is < 0 and > -100, "half way to the left");
        Assert.True(leaving.Widget.Alpha is > 0 and < 1);
        Play(0.3f);
        // A node tests as false once it is destroyed.
        Assert.False(leaving, "destroyed once it has faded");
    }

    [Theory]
    [InlineData("coat", 0)]
    [InlineData("", 1)]
    public void Without_a_turn_or_a_picture_nothing_leaves(string sprite, int dir)
    {
        Picture(sprite).leave_to(dir);
        Assert.DoesNotContain(world.Root.Child("icon_root").Children, node => node.Name == "leaving");
    }
}
