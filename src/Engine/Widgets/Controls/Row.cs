namespace Sixfold.Engine;

/// <summary>Lays its children out side by side.</summary>
public sealed class Row : Widget
{
    public Row() => Layout = Layout.Row;
}
