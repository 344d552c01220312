namespace Sixfold.Client;

public static class node_sets
{
    /// <summary>Shows one node of a set, as a tab's page or a dialog's view, and hides the others.</summary>
    public static void show_only(this IEnumerable<Node> nodes, Node shown)
    {
        foreach (var node in nodes)
            node.Active = node == shown;
    }
}
