/*
 * Finds script methods by name through reflection and invokes them, climbing from a node to the
 * root until one component has the method. Lookups are cached by script type and name, misses
 * included.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Sixfold.Engine;

/// <summary>Calls the script methods that templates name. Such a method takes the widget's node, or nothing.</summary>
static class ScriptCalls
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<(Type Script, string Name), MethodInfo?> Methods = [];

    /// <summary>Calls the nearest script at or above <paramref name="start"/> that has the method.</summary>
    public static bool TryCall(Node start, string name, Node sender)
    {
        for (var node = start; node != null; node = node.Parent)
            foreach (var script in node.Components)
            {
                if (script is Widget || Methods.GetOrAdd((script.GetType(), name), Find) is not { } method)
                    continue;
                object[] arguments = method.GetParameters().Length == 0 ? [] : [sender];
                // Without this flag a script's exception would arrive wrapped in a
                // TargetInvocationException.
                method.Invoke(script, BindingFlags.DoNotWrapExceptions, null, arguments, null);
                return true;
            }
        return false;
    }

    /// <summary>
    /// Searching type by type up to Component also reaches private methods of base classes. In each
    /// type the form taking a Node comes first, so a derived method without parameters still beats
    /// a base one with a Node.
    /// </summary>
    static MethodInfo? Find((Type Script, string Name) wanted) =>
        wanted.Script == typeof(Component)
            ? null
            : Tapped(wanted.Script.GetMethod(wanted.Name, Declared, [typeof(Node)]))
                ?? Tapped(wanted.Script.GetMethod(wanted.Name, Declared, []))
                ?? Find((wanted.Script.BaseType!, wanted.Name));

    static MethodInfo? Tapped(MethodInfo? method) =>
        method?.IsDefined(typeof(NotTappedAttribute)) == true ? null : method;
}
