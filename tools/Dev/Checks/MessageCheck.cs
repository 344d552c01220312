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
        var posts = sources.SelectMany(source => PostsIn(source.Path, source.Text)).Concat(RelayedIn(sources)).ToList();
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

    /// <summary>
    /// The types that reach a post by way of a name: a helper that posts what it is handed (<c>close_panels("a", "b")</c>),
    /// or a field or list of types that a loop or a later call posts. What such a post carries is not known, save that a
    /// lone name carries nothing.
    /// </summary>
    public static IEnumerable<Post> RelayedIn(IEnumerable<(string Path, string Text)> sources)
    {
        var files = sources.ToList();
        foreach (var (path, text) in files)
        {
            var relayed = new Dictionary<string, Payload>();
            // A lone name posted carries nothing; a message made from it is filled elsewhere.
            foreach (Match posted in PostedByName().Matches(text))
                relayed.TryAdd(
                    posted.Groups[2].Value,
                    posted.Groups[1].Value == "post" && posted.Groups[3].Value == ")"
                        ? new Payload(0, 0, 0, 0)
                        : new Payload(null, null, null, null)
                );
            // A loop that posts its variable posts what it walks through.
            foreach (Match loop in Loop().Matches(text))
                if (relayed.TryGetValue(loop.Groups[1].Value, out var carried))
                    foreach (Match name in Name().Matches(Sources.Enclosed(text, loop.Index + loop.Value.IndexOf('('))))
                        relayed.TryAdd(name.Value, carried);

            foreach (var (name, carried) in relayed)
            {
                foreach (var (at, type) in Assigned(text, name))
                    yield return new Post(Where(path, text, at), type, carried);
                foreach (var (helper, place, many) in Helpers(text, name))
                foreach (var (other, otherText) in files)
                foreach (var (at, type) in Handed(otherText, helper, place, many))
                    yield return new Post(Where(other, otherText, at), type, carried);
            }
        }
    }

    /// <summary>The literal types that a field, constant or local of this name is set to, one or a list of them.</summary>
    static IEnumerable<(int At, string Type)> Assigned(string text, string name)
    {
        foreach (Match set in new Regex($@"\b{Regex.Escape(name)}\s*=(?![=>])\s*").Matches(text))
        {
            var start = set.Index + set.Length;
            var value =
                text[start..].StartsWith("new") && text.IndexOfAny(['[', '{', '('], start) is var open and > 0
                    ? Sources.Enclosed(text, open)
                : text[start] is '[' or '{' ? Sources.Enclosed(text, start)
                : text[start..Math.Max(start, text.IndexOfAny([';', ',', ')', '\n'], start))];
            foreach (var part in Sources.Parts(value))
                if (Literal().Match(part) is { Success: true } literal)
                    yield return (start, literal.Groups[1].Value);
        }
    }

    /// <summary>The methods of this file that take a parameter of this name: where it stands, and whether it gathers the rest.</summary>
    static IEnumerable<(string Helper, int Place, bool Many)> Helpers(string text, string name)
    {
        foreach (Match declared in Declared().Matches(text))
        {
            var parameters = Sources.Parts(declared.Groups[2].Value);
            var place = parameters.FindIndex(parameter =>
                parameter.Split(' ', '=')[^1] == name || parameter.Split(' ').Contains(name)
            );
            // The bus's own post is read where it is called.
            if (place >= 0 && parameters[place].Contains("string") && declared.Groups[1].Value != "post")
                yield return (declared.Groups[1].Value, place, parameters[place].StartsWith("params "));
        }
    }

    /// <summary>The literal types handed to a helper at its parameter's place (or from there on, for a list).</summary>
    static IEnumerable<(int At, string Type)> Handed(string text, string helper, int place, bool many)
    {
        foreach (Match call in new Regex($@"\b{Regex.Escape(helper)}\(").Matches(text))
        {
            var arguments = Sources.Parts(Sources.Enclosed(text, call.Index + call.Length - 1));
            if (arguments.Any(argument => argument.Contains("string ")))
                continue;
            foreach (var argument in arguments.Skip(place).Take(many ? int.MaxValue : 1))
                if (Literal().Match(argument) is { Success: true } literal)
                    yield return (call.Index, literal.Groups[1].Value);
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

    [GeneratedRegex(@"\b(post|new\s+s_message)\(\s*([A-Za-z_]\w*)\s*([,)])")]
    private static partial Regex PostedByName();

    [GeneratedRegex(@"\bforeach\s*\(\s*(?:var|string)\s+(\w+)\s+in\b")]
    private static partial Regex Loop();

    [GeneratedRegex(@"(?<![\w""])[A-Za-z_]\w*")]
    private static partial Regex Name();

    [GeneratedRegex(@"^""([A-Za-z_]\w*)""$")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\b(?:void|string|bool|int|Task)\s+(\w+)\s*\(([^()]*)\)")]
    private static partial Regex Declared();

    [GeneratedRegex(@"^(\(int\))?-?[0-9][0-9_]*$")]
    private static partial Regex Number();
}
