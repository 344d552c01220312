namespace Sixfold.Engine;

/// <summary>Where things go when there is more room than they need. The start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Along a row or column, the room goes between the children; across it, they take it up.</summary>
    Stretch,
}
