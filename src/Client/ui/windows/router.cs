/*
 * Finds the client's marked static methods by reflection, groups them by message type in one
 * lookup, and invokes them when a message comes. A bus message is first offered to not_yet, then
 * each of its routes checks what the message carries. A network reply is looked up by the name of
 * its opcode and passed on unchecked. Both ways end in call, which fits the argument to the
 * method.
 */
using System.Reflection;

namespace Sixfold.Client;

/// <summary>Finds the methods marked with <see cref="routeAttribute"/> and hands them their messages.</summary>
public static class router
{
    /// <summary>
    /// NonPublic is needed because handlers may be private, as on_loaded in root_gui is.
    /// </summary>
    const BindingFlags statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Filled once, when the class is first used. A method marked for two types has two entries,
    /// and a type without routes yields an empty sequence, not an exception.
    /// </summary>
    static readonly ILookup<string, (routeAttribute route, MethodInfo method)> routes = (
        from method in marked_with<routeAttribute>()
        let route = method.GetCustomAttribute<routeAttribute>()!
        from name in route.types
        select (name, route, method)
    ).ToLookup(entry => entry.name, entry => (entry.route, entry.method));

    /// <summary>The client's static methods that bear an attribute.</summary>
    public static IEnumerable<MethodInfo> marked_with<T>()
        where T : Attribute =>
        from type in typeof(router).Assembly.GetTypes()
        from method in type.GetMethods(statics)
        where method.IsDefined(typeof(T), inherit: false)
        select method;

    public static bool knows(string type) => routes.Contains(type);

    /// <summary>Runs a message's routes now, without the bus.</summary>
    public static void run(s_message message)
    {
        if (not_yet.answers(message.m_type))
            return;
        // Each route is judged alone: a message with 1 int is reported for a route that needs 2,
        // while another that needs none still runs.
        foreach (var (route, method) in routes[message.m_type])
            if (route.accepts(message))
                call(method, message);
            else
                world.Faults.Report(
                    $"{method.DeclaringType!.Name}.{method.Name} takes \"{message.m_type}\" with {route.needs}, "
                        + $"and this one has {describe(message)}"
                );
    }

    static string describe(s_message message) =>
        $"{message.m_ints.Count} ints, {message.m_string.Count} strings, {message.m_long.Count} guids and "
        + $"{message.m_object.Count} objects";

    public static void run(s_net_message reply)
    {
        foreach (var (_, method) in routes[reply.m_opcode.ToString()])
            call(method, reply);
    }

    /// <summary>
    /// Without DoNotWrapExceptions a handler's exception would arrive inside a
    /// TargetInvocationException.
    /// </summary>
    static void call(MethodInfo method, object message) =>
        method.Invoke(
            null,
            BindingFlags.DoNotWrapExceptions,
            null,
            method.GetParameters() is [] ? [] : [message],
            null
        );
}
