namespace Sixfold.Engine;

/// <summary>How a widget places its children.</summary>
public enum Layout
{
    /// <summary>Each lies at the centre, or at its anchor, moved by its node's position.</summary>
    Free,
    Row,
    Column,
    Grid,
}
