namespace Sixfold.Engine;

/// <summary>A tree of nodes and components, described in XML, of which copies are made.</summary>
public sealed class Template
{
    readonly TemplateLibrary library;

    internal Template(TemplateLibrary library, string name, Blueprint root) =>
        (this.library, Name, Root) = (library, name, root);

    public string Name { get; }

    /// <summary>The outermost element, with every include expanded.</summary>
    public Blueprint Root { get; }

    /// <param name="parent">None means the top level.</param>
    /// <param name="name">By default the template's name and "(Clone)".</param>
    /// <param name="prepare">Runs on the bound copy before any of its components is created or enabled.</param>
    /// <exception cref="ContentException">The template is malformed.</exception>
    public Node Instantiate(Node? parent = null, string? name = null, Action<Node>? prepare = null)
    {
        var copy = new TemplateCopy(library);
        var node = copy.Build(Root, parent ?? library.World.Root);
        node.Name = name ?? $"{Name}(Clone)";
        prepare?.Invoke(node);
        copy.Wake();
        return node;
    }

    /// <summary>A copy, by the script on its outermost node.</summary>
    public T Instantiate<T>(Node? parent = null, string? name = null)
        where T : class => Instantiate(parent, name).Require<T>();

    /// <summary>A copy that never wakes, for checking a template without running its scripts. The caller destroys it.</summary>
    public Node BuildDormant() => new TemplateCopy(library).Build(Root, library.World.Root);
}
