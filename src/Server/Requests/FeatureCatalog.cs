using System.Reflection;

namespace Sixfold.Server;

/// <summary>
/// The handlers and hooks that features have marked with their attributes. It is made as the server starts, and a
/// handler that could not be called, for what it takes or returns, stops the start rather than fail its first request.
/// </summary>
public sealed class FeatureCatalog
{
    const BindingFlags Declared =
        BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    readonly Dictionary<opclient_t, FeatureMethod> handlers = [];
    readonly ILookup<Moment, FeatureMethod> hooks;

    /// <exception cref="InvalidOperationException">Two handlers serve one opcode, or a handler cannot be called.</exception>
    public FeatureCatalog(IEnumerable<Type> extraFeatures)
    {
        var methods = typeof(FeatureCatalog)
            .Assembly.GetTypes()
            .Concat(extraFeatures)
            .SelectMany(type => type.GetMethods(Declared))
            .ToList();

        foreach (var (serves, handler) in Marked<ServesAttribute>(methods))
        {
            handler.RequireServable();
            foreach (var opcode in serves.Opcodes)
                if (!handlers.TryAdd(opcode, handler))
                    throw new InvalidOperationException(
                        $"Both {handlers[opcode].Name} and {handler.Name} serve {opcode}."
                    );
        }

        hooks = Marked<OnAttribute>(methods)
            .OrderBy(hook => hook.Mark.Order)
            .ThenBy(hook => hook.Method.Name, StringComparer.Ordinal)
            .ToLookup(hook => hook.Mark.Moment, hook => hook.Method);
    }

    /// <summary>Every opcode that a handler serves, and those that the services answer themselves: the login and the chat link's greeting.</summary>
    public IEnumerable<opclient_t> Served => handlers.Keys.Append(CMSG_CLIENT_LOGIN).Append(CMSG_CHAT_PLAYER);

    internal FeatureMethod? HandlerOf(opclient_t opcode) => handlers.GetValueOrDefault(opcode);

    internal IEnumerable<FeatureMethod> HooksOf(Moment moment) => hooks[moment];

    static IEnumerable<(T Mark, FeatureMethod Method)> Marked<T>(List<MethodInfo> methods)
        where T : Attribute
    {
        foreach (var method in methods.Where(method => method.IsDefined(typeof(T))))
        {
            var marked = new FeatureMethod(method);
            if (!method.IsStatic)
                throw new InvalidOperationException($"{marked.Name} must be static.");
            yield return (method.GetCustomAttribute<T>()!, marked);
        }
    }
}
