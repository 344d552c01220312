/*
 * Reflects over a component type once and caches which members markup may set and which fields are
 * to be bound. Of returns the cached shape, Member finds the setter for an attribute, and
 * BoundFields lists the fields marked with BoundAttribute by name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Sixfold.Engine;

/// <summary>What a template can reach of a component type.</summary>
sealed class ComponentShape
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, ComponentShape> Known = new();

    readonly List<(string Name, Type Type, Action<object, object?> Set)> members = [];

    ComponentShape(Type type)
    {
        Type = type;
        // Each level is read by itself because reflection on a derived type leaves out the private
        // fields of its bases. Going from derived to base also puts the nearest declaration first.
        for (var level = type; level != typeof(object); level = level.BaseType!)
        {
            foreach (var property in level.GetProperties(Declared).Where(p => p.SetMethod?.IsPublic == true))
                members.Add((MarkupName(property), property.PropertyType, property.SetValue));
            foreach (var field in level.GetFields(Declared))
            {
                var bound = field.GetCustomAttribute<BoundAttribute>();
                // TryAdd keeps the most derived field when a base has a bound field of the same
                // name.
                if (bound != null)
                    BoundFields.TryAdd(field.Name, (field, bound.Optional));
                // A private field can be set from markup only if it is bound, and a readonly one
                // not at all, though it still counts in BoundFields.
                if ((bound != null || field.IsPublic) && !field.IsInitOnly)
                    members.Add((field.Name, field.FieldType, field.SetValue));
            }
        }
    }

    public Type Type { get; }
    public Dictionary<string, (FieldInfo Field, bool Optional)> BoundFields { get; } = [];

    public static ComponentShape Of(Type type) => Known.GetOrAdd(type, static type => new ComponentShape(type));

    /// <summary>The public property or field, or the bound field, that an attribute sets.</summary>
    public (Type Type, Action<object, object?> Set)? Member(string attribute)
    {
        // The first match wins, so a member that hides a base member is the one that gets set.
        foreach (var (name, type, set) in members)
            if (MarkupValue.SameName(attribute, name))
                return (type, set);
        return null;
    }

    static string MarkupName(PropertyInfo property) =>
        property.GetCustomAttribute<InMarkupAttribute>()?.Name ?? property.Name;
}
