namespace Sixfold.Client;

/// <summary>
/// Marks a static method that answers bus messages of these types, whether or not its panel exists yet: this is how
/// panels are opened and closed by name. It takes the <see cref="s_message"/> or nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class routeAttribute(params string[] types) : Attribute
{
    /// <summary>For a reply or push, whoever asked for it. The method takes the <see cref="s_net_message"/>.</summary>
    public routeAttribute(params opclient_t[] opcodes)
        : this(Array.ConvertAll(opcodes, opcode => opcode.ToString())) { }

    public string[] types { get; } = types;

    /// <summary>How many ints a message must carry to be taken.</summary>
    public int ints { get; init; }
    public int strings { get; init; }
    public int guids { get; init; }
    public int objects { get; init; }

    /// <summary>What it takes, in words: "2 ints and 1 string".</summary>
    public string needs =>
        string.Join(
            " and ",
            new[] { (ints, "ints"), (strings, "strings"), (guids, "guids"), (objects, "objects") }
                .Where(need => need.Item1 > 0)
                .Select(need => $"{need.Item1} {need.Item2}")
                .DefaultIfEmpty("nothing")
        );

    /// <summary>Whether a message carries enough; one that does not is dropped, and told to the faults.</summary>
    public bool accepts(s_message message) =>
        message.m_ints.Count >= ints
        && message.m_string.Count >= strings
        && message.m_long.Count >= guids
        && message.m_object.Count >= objects;
}
