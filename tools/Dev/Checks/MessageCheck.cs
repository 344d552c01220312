using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Sixfold.Client;

namespace Sixfold.Dev;

/// <summary>
/// Every bus message that the code posts by name has a route or a listener that takes it, carries what its routes
/// require, and each route reads no more than it requires. A message for a feature that is not there yet waits on the
/// list of <see cref="not_yet.awaited"/>, until something takes it.
/// </summary>
public sealed partial class MessageCheck : ContentCheck
{
    readonly IEnumerable<(string Path, string Text)> sources;
    readonly IEnumerable<MethodInfo> routes;
    readonly Func<ISet<string>> listened;
    readonly IReadOnlyDictionary<string, string[]> awaited;

    public MessageCheck()
        : this(Sources.Of("src/Client", "src/Rules"), router.marked_with<routeAttribute>(), Listened, not_yet.awaited)
    { }

    /// <param name="listened">The types that some listener looks for.</param>
    /// <param name="awaited">The types that features not there yet will take, by feature.</param>
    public MessageCheck(
        IEnumerable<(string Path, string Text)> sources,
        IEnumerable<MethodInfo> routes,
        Func<ISet<string>> listened,
        IReadOnlyDictionary<string, string[]> awaited
    ) => (this.sources, this.routes, this.listened, this.awaited) = (sources, routes, listened, awaited);

    /// <summary>What a post carries, of each kind of value; null where the code does not say.</summary>
    public sealed record Payload(int? Ints, int? Strings, int? Guids, int? Objects);

    public sealed record Post(string Where, string Type, Payload Payload);

    public override IEnumerable<string> Problems()
    {
        var routed = (
            from method in routes
            let route = method.GetCustomAttribute<routeAttribute>()!
            from type in route.types
            select (type, route, method)
        ).ToLookup(entry => entry.type, entry => (entry.route, entry.method));
        var heard = listened();
        var posts = sources.SelectMany(source => PostsIn(source.Path, source.Text)).ToList();
        var waiting = awaited.SelectMany(
            feature => feature.Value,
            (feature, type) => (Type: type, Feature: feature.Key)
        );

        foreach (var (type, feature) in waiting)
            if (routed.Contains(type) || heard.Contains(type))
                yield return $"\"{type}\" now has a receiver: take it off the messages that {feature} awaits";
            else if (!posts.Exists(post => post.Type == type))
                yield return $"nothing posts \"{type}\": take it off the messages that {feature} awaits";
        foreach (var post in posts)
        {
            var taken = routed.Contains(post.Type) || heard.Contains(post.Type);
            if (!taken && !waiting.Any(entry => entry.Type == post.Type))
                yield return $"{post.Where} posts \"{post.Type}\", which no route or listener takes";
            foreach (var (route, method) in routed[post.Type])
                if (Short(post.Payload, route))
                    yield return $"{post.Where} posts \"{post.Type}\" with less than {Name(method)} takes: {route.needs}";
        }
        foreach (var method in routes)
        foreach (var problem in Overreads(method, method.GetCustomAttribute<routeAttribute>()!))
            yield return problem;
    }

    /// <summary>The posts of a file that name their type: a new message, or a post of a type and its values.</summary>
    public static IEnumerable<Post> PostsIn(string path, string text)
    {
        foreach (Match made in Made().Matches(text))
        {
            var after = made.Index + made.Length;
            while (after < text.Length && char.IsWhiteSpace(text[after]))
                after++;
            var filled = after < text.Length && text[after] == '{' ? Sources.Enclosed(text, after) : "";
            yield return new Post(Where(path, text, made.Index), made.Groups[1].Value, Filled(filled));
        }
        foreach (Match posted in Posted().Matches(text))
        {
            var values = Sources.Parts(Sources.Enclosed(text, text.IndexOf('(', posted.Index))).Skip(1).ToList();
            yield return new Post(Where(path, text, posted.Index), posted.Groups[1].Value, Given(values));
        }
    }

    static ISet<string> Listened()
    {
        var names = Heard(
            typeof(IMessage)
                .Assembly.GetTypes()
                .Where(type => typeof(IMessage).IsAssignableFrom(type) && !type.IsInterface)
        );
        names.UnionWith(not_yet.features.Values.SelectMany(openers => openers));
        return names;
    }

    /// <summary>
    /// The types that a listener's <c>message</c>, or what it calls of its own class, names, other than those it posts.
    /// </summary>
    public static ISet<string> Heard(IEnumerable<Type> listeners)
    {
        var names = new HashSet<string>();
        foreach (var listener in listeners)
        {
            var own = listener.GetMethods(Il.Declared).Where(method => method.Name == nameof(IMessage.message));
            var seen = new HashSet<MethodBase>();
            var next = new Stack<MethodBase>(
                own.Concat<MethodBase>(listener.TypeInitializer is { } init ? [init] : [])
            );
            while (next.TryPop(out var method))
            {
                if (!seen.Add(method))
                    continue;
                names.UnionWith(Il.StringsNotPosted(method));
                foreach (var called in Il.Calls(method).Where(called => IsOwnedBy(called.DeclaringType, listener)))
                    next.Push(called);
            }
        }
        return names;
    }

    /// <summary>A route that reads a value by its place beyond what it requires fails on a message that it took.</summary>
    static IEnumerable<string> Overreads(MethodInfo method, routeAttribute route)
    {
        var steps = Il.Steps(method);
        for (var i = 0; i + 2 < steps.Count; i++)
            if (
                Il.Field(method, steps[i]) is { DeclaringType: var type } field
                && type == typeof(s_message)
                && Il.Constant(steps[i + 1]) is { } place
                && steps[i + 2].Code == OpCodes.Callvirt
                && Il.Resolve(method, (int)steps[i + 2].Operand)?.Name == "get_Item"
                && place >= Required(route, field.Name)
            )
                yield return $"{Name(method)} reads {field.Name}[{place}], but takes messages with {route.needs}";
    }

    static int Required(routeAttribute route, string field) =>
        field switch
        {
            nameof(s_message.m_ints) => route.ints,
            nameof(s_message.m_string) => route.strings,
            nameof(s_message.m_long) => route.guids,
            nameof(s_message.m_object) => route.objects,
            _ => int.MaxValue,
        };

    static bool Short(Payload payload, routeAttribute route) =>
        payload.Ints < route.ints
        || payload.Strings < route.strings
        || payload.Guids < route.guids
        || payload.Objects < route.objects;

    /// <summary>Of <c>{ m_ints = [a, b], time = 1 }</c>. A field that is set from elsewhere is unknown.</summary>
    static Payload Filled(string initializer)
    {
        var set = Sources
            .Parts(initializer)
            .Select(part => part.Split('=', 2))
            .Where(part => part.Length == 2)
            .ToDictionary(part => part[0].Trim(), part => part[1].Trim());
        int? count(string field) =>
            !set.TryGetValue(field, out var value) ? 0
            : value is ['[', .., ']'] or ['{', .., '}']
            && Sources.Parts(value[1..^1]) is var items
            && !items.Any(item => item.StartsWith(".."))
                ? items.Count
            : null;
        return new Payload(count("m_ints"), count("m_string"), count("m_long"), count("m_object"));
    }

    /// <summary>Of <c>post("type", a, b)</c>: ints, or one text; one value that is neither plainly is unknown.</summary>
    static Payload Given(List<string> values) =>
        values switch
        {
            [] => new Payload(0, 0, 0, 0),
            [var text] when text.StartsWith('"') || text.StartsWith("$\"") => new Payload(0, 1, 0, 0),
            [var number] when Number().IsMatch(number) => new Payload(1, 0, 0, 0),
            [_] => new Payload(null, null, 0, 0),
            _ when values.Any(value => value.StartsWith("..")) => new Payload(null, 0, 0, 0),
            _ => new Payload(values.Count, 0, 0, 0),
        };

    static bool IsOwnedBy(Type? type, Type owner) =>
        type != null && (type == owner || IsOwnedBy(type.DeclaringType, owner));

    static string Name(MethodInfo method) => $"{method.DeclaringType!.Name}.{method.Name}";

    static string Where(string path, string text, int index) => $"{path}:{Sources.LineAt(text, index)}";

    [GeneratedRegex(@"\bnew\s+s_message\(\s*""([^""]+)""\s*\)")]
    private static partial Regex Made();

    [GeneratedRegex(@"\bpost\(\s*""([^""]+)""")]
    private static partial Regex Posted();

    [GeneratedRegex(@"^(\(int\))?-?[0-9][0-9_]*$")]
    private static partial Regex Number();
}
