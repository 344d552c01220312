using System.Diagnostics.CodeAnalysis;

namespace Sixfold.Engine;

/// <summary>A named place in the world's tree, which carries components. Widgets and 3D things alike are nodes.</summary>
public sealed partial class Node
{
    readonly List<Node> children = [];
    Node? parent;
    bool active = true;

    internal Node(World world, string name, Node? parent, bool dormant = false)
    {
        World = world;
        Name = name;
        IsDormant = dormant;
        Layer = parent?.Layer ?? 0;
        Attach(parent);
        ActiveInTree = !dormant && (parent?.ActiveInTree ?? true);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; cameras and rays pick by layer. A new node starts on its parent's.</summary>
    public int Layer { get; set; }

    /// <summary>The element that this node was built from, if any.</summary>
    public Blueprint? Source { get; internal set; }

    /// <summary>Setting it keeps the local transform and makes the node the last child. None means the top level.</summary>
    public Node? Parent
    {
        get => parent;
        set => SetParent(value, keepWorldPose: false);
    }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch. Its components run only while <see cref="ActiveInTree"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value || IsDestroyed)
                return;
            active = value;
            parent?.ChildrenChanged();
            RefreshActivity();
        }
    }

    public bool ActiveInTree { get; private set; }
    public bool IsPersistent { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Will be gone when this frame ends.</summary>
    public bool IsDoomed { get; internal set; }

    /// <summary>Still being built by a template, so nothing in it runs yet.</summary>
    internal bool IsDormant { get; set; }

    /// <summary>The names from the top level down, like "ui/mail_gui/close".</summary>
    public string Path => parent?.parent is null ? Name : $"{parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (parent is null || SiblingIndex == value)
                return;
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.ChildrenChanged();
        }
    }

    /// <summary>A destroyed node tests as absent, though its fields stay readable.</summary>
    public static implicit operator bool([NotNullWhen(true)] Node? node) => node is { IsDestroyed: false };

    public Node AddChild(string name) => new(World, name, this);

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    public void SetParent(Node? newParent, bool keepWorldPose)
    {
        newParent ??= World.Root;
        if (newParent == parent || IsDestroyed)
            return;
        if (newParent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be moved into itself");

        var pose = keepWorldPose ? WorldMatrix : default;
        Attach(newParent);
        Moved();
        if (keepWorldPose)
            SetWorldPose(pose);
        for (var i = 0; i < components.Count; i++)
            components[i].ParentChanged();
        RefreshActivity();
    }

    public void SetLayerInTree(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerInTree(layer);
    }

    /// <summary>Moves the node to the top level, where it outlives scenes.</summary>
    public void Persist()
    {
        SetParent(null, keepWorldPose: true);
        IsPersistent = true;
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (parent?.IsWithin(ancestor) ?? false);

    /// <summary>Follows a path of child names, like "top/name".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.AsSpan().Split('/'))
            node = node?.ChildNamed(path.AsSpan()[step]);
        return node;
    }

    /// <summary>The first node of that name at any depth below, a direct child before its siblings' descendants.</summary>
    public Node? Search(string name)
    {
        if (ChildNamed(name) is { } direct)
            return direct;
        foreach (var child in children)
            if (child.Search(name) is { } found)
                return found;
        return null;
    }

    /// <summary>The node that must be there, by path or by a name at any depth.</summary>
    public Node Child(string pathOrName) =>
        Find(pathOrName) ?? Search(pathOrName) ?? throw new ContentException($"{Path} has no child '{pathOrName}'");

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<Node> Tree()
    {
        var waiting = new Stack<Node>([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                waiting.Push(node.children[i]);
        }
    }

    /// <summary>Destroys the node and all below it when the frame ends, or that many game seconds later.</summary>
    public void Destroy(float delay = 0)
    {
        if (IsDestroyed)
            return;
        IsDoomed |= delay <= 0;
        parent?.widget?.Relayout();
        World.DestroyLater(this, delay);
    }

    /// <summary>Destroys every child. They leave the tree at once, so it can be refilled in the same frame.</summary>
    public void Clear()
    {
        foreach (var child in children.ToArray())
            child.Remove();
    }

    /// <summary>Destroys the node, and takes it out of the tree without waiting for the frame to end.</summary>
    public void Remove()
    {
        Active = false;
        Attach(null);
        Destroy();
    }

    public override string ToString() => Path;

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        active = false;
        RefreshActivity();
        Node[] doomed = [.. Tree()];
        foreach (var node in doomed)
            for (var i = 0; i < node.components.Count; i++)
                node.components[i].Finish();
        foreach (var node in doomed)
            node.IsDestroyed = true;
        Attach(null);
    }

    /// <summary>Settles the whole subtree before any callback runs, so that each sees the final state.</summary>
    internal void RefreshActivity()
    {
        if (!SpreadActivity())
            return;
        World.TreeVersion++;
        foreach (var component in GetAllInTree<Component>(includeInactive: true))
            component.RefreshActivity();
    }

    bool SpreadActivity()
    {
        var now = active && !IsDormant && (parent?.ActiveInTree ?? this == World.Root);
        if (now == ActiveInTree)
            return false;
        ActiveInTree = now;
        foreach (var child in children)
            child.SpreadActivity();
        return true;
    }

    void Attach(Node? newParent)
    {
        var former = parent;
        former?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        former?.ChildrenChanged();
        newParent?.ChildrenChanged();
    }

    void ChildrenChanged()
    {
        World.TreeVersion++;
        widget?.Relayout();
        for (var i = 0; i < components.Count; i++)
            components[i].ChildrenChanged();
    }

    Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
            if (name.SequenceEqual(child.Name))
                return child;
        return null;
    }
}
