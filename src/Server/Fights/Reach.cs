namespace Sixfold.Server;

/// <summary>A skill row's <c>range</c>: who is caught along with the one aimed at.</summary>
public enum Reach
{
    One = 1,
    Row = 2,

    /// <summary>The nearest unit behind as well.</summary>
    Line = 3,
    All = 4,

    /// <summary>The next two that the aim would choose as well.</summary>
    Three = 5,
}
