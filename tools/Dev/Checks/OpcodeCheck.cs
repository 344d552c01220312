/*
 * Gathers the names of the opcodes that the server's catalog serves, then searches the source text
 * for CMSG_ words and yields a problem for each that is neither served, nor excused in Answers,
 * nor inside a route attribute.
 */
using System.Text.RegularExpressions;
using protocol.game;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>Every opcode that the client or its rules name, outside the routes of replies, has a handler on the server.</summary>
public sealed partial class OpcodeCheck : ContentCheck
{
    /// <summary>What the client sends only in answer to what the local server never sends, with why.</summary>
    static readonly Dictionary<string, string> Answers = new()
    {
        ["CMSG_RANDOM_EVENT_GET"] = "the hall takes a random event that another server offers; the local one has none",
    };

    readonly IEnumerable<(string Path, string Text)> sources;
    /// <summary>
    /// Called only once the problems are enumerated, so making the check builds no catalog.
    /// </summary>
    readonly Func<IEnumerable<opclient_t>> served;

    public OpcodeCheck()
        : this(Sources.Of("src/Client", "src/Rules"), () => new FeatureCatalog([]).Served) { }

    public OpcodeCheck(IEnumerable<(string Path, string Text)> sources, Func<IEnumerable<opclient_t>> served) =>
        (this.sources, this.served) = (sources, served);

    public override IEnumerable<string> Problems()
    {
        // Names are compared as text, so an opcode must print exactly as the sources spell it.
        var handled = served().Select(opcode => opcode.ToString()).ToHashSet();
        foreach (var answer in Answers.Keys.Where(handled.Contains))
            yield return $"{answer} is served now: take it off the answers to other servers";
        foreach (var (path, text) in sources)
        {
            // End is exclusive: an attribute of 30 characters at 100 excuses names starting at 100
            // to 129.
            var routes = Route().Matches(text).Select(route => (route.Index, End: route.Index + route.Length)).ToList();
            foreach (Match named in Named().Matches(text))
                if (
                    !handled.Contains(named.Value)
                    && !Answers.ContainsKey(named.Value)
                    && !routes.Exists(route => named.Index >= route.Index && named.Index < route.End)
                )
                    yield return $"{path}:{Sources.LineAt(text, named.Index)} names {named.Value}, which nothing on the server serves";
        }
    }

    /// <summary>
    /// Comments come blanked from Sources, but string literals do not, so a name in one counts too.
    /// </summary>
    [GeneratedRegex(@"\bCMSG_[A-Z0-9_]+")]
    private static partial Regex Named();

    /// <summary>
    /// Runs to the first closing bracket, across line breaks.
    /// </summary>
    [GeneratedRegex(@"\[route\([^\]]*\]")]
    private static partial Regex Route();
}
