namespace Sixfold.Engine;

/// <summary>How a picture meets a box of another shape. A sliced sprite always stretches.</summary>
public enum Fit
{
    Stretch,

    /// <summary>All of it shows, in its own shape.</summary>
    Contain,

    /// <summary>It fills the box in its own shape, and the rest is cut off.</summary>
    Cover,
}
