namespace Sixfold.Client;

/// <summary>Resource bars all lie in the same corner, so only the one furthest in front shows its entries.</summary>
public sealed class front_bar : Component
{
    static readonly List<front_bar> all = [];

    protected override void OnEnabled()
    {
        all.Add(this);
        choose();
    }

    protected override void OnDisabled()
    {
        all.Remove(this);
        choose();
    }

    static void choose()
    {
        var front = all.MaxBy(bar => place_of(bar.Node), Comparer<List<(int, int)>>.Create(compare));
        foreach (var bar in all)
            bar.Node.Widget.Alpha = bar == front ? 1 : 0;
    }

    /// <summary>The depth and order of the node and of each above it, the outermost first.</summary>
    static List<(int, int)> place_of(Node node) =>
        node.Parent is { } parent ? [.. place_of(parent), (node.Widget.Depth, node.SiblingIndex)] : [];

    static int compare(List<(int, int)> a, List<(int, int)> b) =>
        a.Zip(b, (x, y) => x.CompareTo(y)).FirstOrDefault(order => order != 0);
}
