using System.Reflection;

namespace Sixfold.Server;

/// <summary>The handlers and hooks that features have marked with their attributes.</summary>
sealed class FeatureCatalog
{
    const BindingFlags Declared =
        BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    readonly Dictionary<opclient_t, FeatureMethod> handlers = [];
    readonly ILookup<Moment, FeatureMethod> hooks;

    public FeatureCatalog(IEnumerable<Type> extraFeatures)
    {
        var methods = typeof(FeatureCatalog)
            .Assembly.GetTypes()
            .Concat(extraFeatures)
            .SelectMany(type => type.GetMethods(Declared))
            .ToList();

        foreach (var (serves, handler) in Marked<ServesAttribute>(methods))
        foreach (var opcode in serves.Opcodes)
            if (!handlers.TryAdd(opcode, handler))
                throw new InvalidOperationException($"Both {handlers[opcode].Name} and {handler.Name} serve {opcode}.");

        hooks = Marked<OnAttribute>(methods)
            .OrderBy(hook => hook.Mark.Order)
            .ThenBy(hook => hook.Method.Name, StringComparer.Ordinal)
            .ToLookup(hook => hook.Mark.Moment, hook => hook.Method);
    }

    public FeatureMethod? HandlerOf(opclient_t opcode) => handlers.GetValueOrDefault(opcode);

    public IEnumerable<FeatureMethod> HooksOf(Moment moment) => hooks[moment];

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
