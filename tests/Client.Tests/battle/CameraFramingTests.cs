namespace Sixfold.Client.Tests;

public class CameraFramingTests
{
    [Theory]
    [InlineData(0, 1, 10, 0.4, 4.6)] // 10.7 is under 11, so the orbit stays at its nearest.
    [InlineData(0, 2, 11.4, 0.8, 5)]
    [InlineData(2, 5, 16, 2, 6.2)] // 16.5 goes past the farthest, 3 beyond the nearest.
    [InlineData(1, 10, 14.5, 4, 3)] // A giant is framed from low down.
    public void A_lineup_is_framed_by_its_depth_and_its_largest_fighter(
        int depth,
        float size,
        float distance,
        float aim,
        float height
    )
    {
        var framing = cam.framing(depth, size);
        Assert.Equal(distance, framing.distance, tolerance: 1e-4f);
        Assert.Equal(aim, framing.aim, tolerance: 1e-4f);
        Assert.Equal(height, framing.height, tolerance: 1e-4f);
    }

    [Fact]
    public void A_glide_eases_in_and_then_stands_on_its_goal()
    {
        // The glide into a fight: a tenth of the way a frame.
        var (start, goal) = (new Vector3(-2.7f, 6.3f, -15.5f), new Vector3(-2, 4.6f, -11.3f));
        Assert.Equal(Vector3.Lerp(start, goal, 0.1f), cam.glide(start, goal, 0.1f));

        var at = start;
        for (var frame = 0; frame < 90; frame++)
            at = cam.glide(at, goal, 0.1f);
        Assert.Equal(goal, at);
    }
}
