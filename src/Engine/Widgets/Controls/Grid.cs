namespace Sixfold.Engine;

/// <summary>Lays its children out in equal cells, row by row.</summary>
public sealed class Grid : Widget
{
    public Grid() => Layout = Layout.Grid;
}
