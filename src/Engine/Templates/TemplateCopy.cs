/*
 * Turns a blueprint into live nodes in two phases: Build makes the tree under a dormant root, and
 * Wake, called once afterwards, creates the components and lets the root become active. Within
 * Build, BuildNode walks the elements depth first, adding components and binding nodes and inline
 * templates to script fields as it goes. References to other nodes are queued and resolved only
 * when the whole tree stands; required fields still empty are then reported. The lists and the
 * root belong to one copy, so each copy needs a new instance.
 */
using System.Collections;
using System.Reflection;

namespace Sixfold.Engine;

/// <summary>Builds one copy of a template. The copy lies dormant until it is whole and bound.</summary>
sealed class TemplateCopy(TemplateLibrary library)
{
    readonly List<Component> made = [];
    /// <summary>
    /// Scripts with bound fields on the path from the root to the current node, outermost first.
    /// </summary>
    readonly List<Component> scope = [];
    readonly List<Action> references = [];
    Node? root;

    /// <summary>The dormant copy, in which no component has been told anything yet.</summary>
    public Node Build(Blueprint element, Node parent)
    {
        try
        {
            BuildNode(element, parent);
            references.ForEach(resolve => resolve());
            made.ForEach(ReportUnboundFields);
            return root!;
        }
        catch (ContentException)
        {
            // The half-built tree already hangs under the parent, so it is taken down before the
            // error goes on.
            root?.DestroyNow();
            throw;
        }
    }

    public void Wake()
    {
        // Create runs on the components in document order, a node's before those of its children,
        // and all of it before the root stops being dormant.
        made.ForEach(component => component.Create());
        root!.IsDormant = false;
        root.RefreshActivity();
    }

    void BuildNode(Blueprint element, Node parent)
    {
        if (element.Kind == "Template")
        {
            BindInlineTemplate(element);
            return;
        }

        // The plan stays on the element, so later copies reuse it.
        var plan = element.Plan ??= new ElementPlan(element, library);
        var node = new Node(parent.World, plan.Name, parent, dormant: root is null) { Source = element };
        root ??= node;
        var outerScope = scope.Count;
        foreach (var setting in plan.NodeSettings)
            setting(node);
        foreach (var part in plan.Parts)
            AddComponent(node, part);

        // A bound field may ask for one of this node's components, so they must exist by now.
        foreach (var name in plan.Binds)
            Bind(element, name, outerScope, type => type == typeof(Node) ? node : ComponentOf(node, type));
        // Only the first component is asked to read children, and a Node element asks none, even
        // if it carries scripts.
        var reader = element.Kind == "Node" ? null : node.Components.FirstOrDefault() as IMarkupReader;
        foreach (var child in element.Children)
            if (!ElementPlan.IsExtra(child) && reader?.Read(child) != true)
                BuildNode(child, node);
        // Drops this node's scripts, so that its siblings cannot bind to them.
        scope.RemoveRange(outerScope, scope.Count - outerScope);
    }

    void AddComponent(Node node, ElementPlan.Part part)
    {
        var component = (Component)Activator.CreateInstance(part.Shape.Type, nonPublic: true)!;
        node.AddQuietly(component);
        made.Add(component);
        if (part.Shape.BoundFields.Count > 0)
            scope.Add(component);

        foreach (var (set, value) in part.Settings)
        {
            // The target may not be built yet, so the setting waits until Build has made the whole
            // tree.
            if (value is ElementPlan.Reference reference)
                references.Add(() => set(component, Resolve(reference, node, part.Element)));
            else if (value is ElementPlan.References many)
                references.Add(() => set(component, ResolveAll(many, node, part.Element)));
            else
                Set(set, component, value, part.Element);
        }
        // BuildNode passes over extras, so their children must be data; none can become a node.
        if (ElementPlan.IsExtra(part.Element))
            foreach (var data in part.Element.Children)
                if ((component as IMarkupReader)?.Read(data) != true)
                    throw data.Error($"{part.Shape.Type.Name} does not read <{data.Kind}>");
    }

    static void Set(Action<object, object?> set, Component component, object value, Blueprint element)
    {
        try
        {
            set(component, value);
        }
        catch (TargetInvocationException refusal)
        {
            throw element.Error(refusal.InnerException!.Message);
        }
    }

    // The nearest node of that name: below the referrer, then below each of its ancestors in turn. ".." is the
    // referrer's parent, which a part's inner element may need whatever name its user gives the outermost one.
    object Resolve(ElementPlan.Reference reference, Node from, Blueprint element)
    {
        if (reference.Name == ParentName)
            return from != root
                ? Referred(from.Parent!, reference, element)
                : throw element.Error("the outermost element has no parent in its template");
        // The root is the last place tried, so the climb does not go on into the nodes around the
        // copy.
        for (var place = from; place != root!.Parent; place = place.Parent!)
        {
            var found =
                place.Find(reference.Name)
                ?? place.Search(reference.Name)
                ?? (place.Name == reference.Name ? place : null);
            if (found != null)
                return Referred(found, reference, element);
        }
        throw element.Error($"there is no node '{reference.Name}'");
    }

    const string ParentName = "..";

    object Referred(Node found, ElementPlan.Reference reference, Blueprint element) =>
        reference.Type == typeof(Node)
            ? found
            : ComponentOf(found, reference.Type)
                ?? throw element.Error($"'{reference.Name}' is no {reference.Type.Name}");

    object ResolveAll(ElementPlan.References many, Node from, Blueprint element)
    {
        var found = Array.CreateInstance(many.ElementType, many.Names.Length);
        for (var i = 0; i < many.Names.Length; i++)
            found.SetValue(Resolve(new ElementPlan.Reference(many.Names[i], many.ElementType), from, element), i);
        if (many.Type.IsArray)
            return found;
        var list = (IList)Activator.CreateInstance(many.Type)!;
        foreach (var item in found)
            list.Add(item);
        return list;
    }

    void BindInlineTemplate(Blueprint element)
    {
        if (element.Children is not [var body])
            throw element.Error("a <Template> holds exactly one element");
        // The body is handed over unbuilt, and its nodes appear only when the script instantiates
        // this template.
        var template = new Template(library, body["name"] ?? element.Value<string>("bind"), body);
        // Passing the full count makes every script in scope an enclosing one, so the nearest is
        // asked first.
        Bind(element, element.Value<string>("bind"), scope.Count, type => type == typeof(Template) ? template : null);
    }

    // Enclosing scripts come first, the nearest of them before all; the node's own scripts come last.
    void Bind(Blueprint element, string name, int outerScope, Func<Type, object?> valueFor)
    {
        for (var step = 0; step < scope.Count; step++)
        {
            // With scripts A B C D in scope and outerScope 2, the order is B, A, C, D.
            var script = scope[step < outerScope ? outerScope - 1 - step : step];
            if (!ComponentShape.Of(script.GetType()).BoundFields.TryGetValue(name, out var bound))
                continue;
            // Only a list that the script has already created gathers several values; any other
            // field takes one.
            var list = bound.Field.FieldType.IsGenericType ? bound.Field.GetValue(script) as IList : null;
            var type = list is null ? bound.Field.FieldType : bound.Field.FieldType.GenericTypeArguments[0];
            // The first script that has the field decides: a value of the wrong type is an error,
            // not a reason to look further out.
            var value =
                valueFor(type) ?? throw element.Error($"'{name}' needs a {type.Name}, which <{element.Kind}> is not");
            if (list != null)
                list.Add(value);
            else if (bound.Field.GetValue(script) is null)
                bound.Field.SetValue(script, value);
            else
                throw element.Error($"'{name}' is bound twice");
            return;
        }
        throw element.Error($"no enclosing script has a bound field '{name}'");
    }

    static object? ComponentOf(Node node, Type type) => node.Components.FirstOrDefault(type.IsInstanceOfType);

    static void ReportUnboundFields(Component component)
    {
        // An empty list counts as unbound. This is reported, not thrown, so the copy is still
        // returned.
        foreach (var (field, optional) in ComponentShape.Of(component.GetType()).BoundFields.Values)
            if (!optional && field.GetValue(component) is null or IList { Count: 0 })
                component.World.Faults.Report(
                    $"{component.Node.Source}: nothing is bound to {component.GetType().Name}.{field.Name}"
                );
    }
}
