namespace Sixfold.Engine;

public sealed partial class Node
{
    readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Attaches a component, which is created at once and, on an active node, enabled.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        AddQuietly(component);
        component.Create();
        component.RefreshActivity();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T wanted)
                return wanted;
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new ContentException($"{Path} has no {typeof(T).Name}");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The component of a child that must be there.</summary>
    public T Child<T>(string pathOrName)
        where T : class => Child(pathOrName).Require<T>();

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? parent?.GetAbove<T>();

    /// <summary>The first such component on this node or below it, active or not.</summary>
    public T? GetInTree<T>()
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].GetInTree<T>();
        return found;
    }

    public List<T> GetAllInTree<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    internal void AddQuietly(Component component)
    {
        component.Node = this;
        components.Add(component);
        if (component is Widget box)
            Adopt(box);
        World.TreeVersion++;
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        World.TreeVersion++;
    }

    void Collect<T>(List<T> found, bool includeInactive)
    {
        if (!includeInactive && !ActiveInTree)
            return;
        foreach (var component in components)
            if (component is T wanted)
                found.Add(wanted);
        foreach (var child in children)
            child.Collect(found, includeInactive);
    }
}
