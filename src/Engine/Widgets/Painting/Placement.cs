namespace Sixfold.Engine;

/// <summary>A widget as it stands on the screen, with all that its ancestors do to it.</summary>
/// <param name="ToPixels">From units about the widget's centre to window pixels.</param>
/// <param name="Clip">The window pixels that it may draw on and be tapped at.</param>
/// <param name="IsScaling">Its scale is on the move, so it is not worth rasterising for exactly this one.</param>
readonly record struct Placement(Matrix3x2 ToPixels, Rect Bounds, Rect Clip, float Alpha, bool Grey, bool IsScaling)
{
    public Rect Visible => Bounds.Intersect(Clip);
}
