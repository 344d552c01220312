namespace Sixfold.Engine;

/// <summary>The children that take room in a layout: those that are switched on and have no anchor.</summary>
struct FlowChildren(IReadOnlyList<Node> children)
{
    int index = -1;

    public readonly Widget Current => children[index].Widget;

    public readonly int Count
    {
        get
        {
            var count = 0;
            foreach (var _ in this)
                count++;
            return count;
        }
    }

    public readonly FlowChildren GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++index < children.Count)
            if (Current.IsShown && Current.Anchor == null)
                return true;
        return false;
    }
}
