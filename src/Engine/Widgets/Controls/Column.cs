namespace Sixfold.Engine;

/// <summary>Lays its children out one below another.</summary>
public sealed class Column : Widget
{
    public Column() => Layout = Layout.Column;
}
