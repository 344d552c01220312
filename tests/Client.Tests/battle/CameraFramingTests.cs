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
}
