using System.Reflection;

namespace Sixfold.Engine;

/// <summary>Finds templates by game path, and component types by the names that templates call them.</summary>
public sealed class TemplateLibrary
{
    readonly Dictionary<string, Type> types = [];
    readonly Dictionary<string, Template> loaded = [];
    readonly Includes includes;

    internal TemplateLibrary(World world)
    {
        World = world;
        includes = new Includes(world.Content, types.ContainsKey);
        UseComponentsOf(typeof(Component).Assembly);
    }

    public Theme Theme =>
        field ??= new Theme(World.Content.Find("ui/theme", ".xml") is { } file ? Blueprint.Parse(file) : null);

    internal World World { get; }

    /// <summary>Lets templates name every component type of an assembly, as an element or a script.</summary>
    public void UseComponentsOf(Assembly assembly)
    {
        foreach (
            var type in assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
        )
            types[type.Name] = type;
    }

    /// <summary>None if there is no such template, or if it cannot be read, which is reported.</summary>
    /// <param name="required">Whether a missing template is reported too.</param>
    public Template? Find(string path, bool required = false)
    {
        if (loaded.TryGetValue(path, out var known))
            return known;
        try
        {
            var file = required ? World.Content.Require(path, ".xml") : World.Content.Find(path, ".xml");
            return file is null ? null : loaded[path] = new Template(this, file.Name, includes.Expand(file));
        }
        catch (ContentException problem)
        {
            World.Faults.Report(problem.Message);
            return null;
        }
    }

    public Template Require(string path) => Find(path) ?? throw new ContentException($"there is no template {path}");

    /// <summary>A template written in place, as tests do.</summary>
    public Template Parse(string xml, string name = "inline") =>
        new(this, name, includes.Expand(Blueprint.Parse(name, xml)));

    /// <summary>A fresh copy of the element that a node was built from, without what code has changed since.</summary>
    public Template Of(Node node) =>
        new(this, node.Name, node.Source ?? throw new InvalidOperationException($"{node.Path} is from no template"));

    internal ComponentShape ShapeOf(string name, Blueprint element) =>
        ComponentShape.Of(
            types.GetValueOrDefault(name) ?? throw element.Error($"'{name}' is no component and no part")
        );
}
