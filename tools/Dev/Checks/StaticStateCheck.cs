using System.Text.RegularExpressions;

namespace Sixfold.Dev;

/// <summary>
/// The client keeps no state in static fields, which outlive a logout and hand one account's state to the
/// next: a feature keeps it in <c>kept&lt;T&gt;()</c> or the player model, and a name that others reach may stay as a
/// static property over either. The panel's own <c>_instance</c> is the one static that a panel may set.
/// </summary>
public sealed partial class StaticStateCheck : ContentCheck
{
    /// <summary>Statics that are still to move, by file and name; each goes from here when its panel is mended.</summary>
    static readonly HashSet<(string Path, string Name)> Moving = [];

    /// <summary>
    /// Statics that belong to the process and to no login: the holder of the client's tables, which a logout replaces
    /// whole; the tutorial's script, read once from the content pack; the views that a preview's messages address,
    /// which each view takes off as it goes; and the mirror being drawn in this frame.
    /// </summary>
    static readonly HashSet<(string Path, string Name)> OfTheProcess =
    [
        ("src/Client/core/saved/client_data.cs", "current"),
        ("src/Client/frontend/tutorial/guide_script.cs", "loaded"),
        ("src/Client/scene3d/previews/ui_unit_cam.routes.cs", "addressed"),
        ("src/Client/scene3d/room/MirrorReflection.cs", "s_InsideRendering"),
    ];

    /// <summary>Every room of the client but the platform's, whose statics are the device's and the launcher's.</summary>
    static readonly string[] Rooms =
    [
        "src/Client/battle",
        "src/Client/core",
        "src/Client/features",
        "src/Client/frontend",
        "src/Client/net",
        "src/Client/scene3d",
        "src/Client/ui",
    ];

    readonly IEnumerable<(string Path, string Text)> sources;
    readonly IReadOnlySet<(string Path, string Name)> moving;

    public StaticStateCheck()
        : this(Sources.Of(Rooms), Moving) { }

    public StaticStateCheck(
        IEnumerable<(string Path, string Text)> sources,
        IReadOnlySet<(string Path, string Name)>? moving = null
    ) => (this.sources, this.moving) = (sources, moving ?? new HashSet<(string, string)>());

    public override IEnumerable<string> Problems()
    {
        var seen = new HashSet<(string, string)>();
        foreach (var (path, line, name) in Statics())
        {
            seen.Add((path, name));
            if (!moving.Contains((path, name)) && !OfTheProcess.Contains((path, name)))
                yield return $"{path}:{line} keeps {name} in a mutable static; keep it in kept<T>() or the player model";
        }
        foreach (var (path, name) in moving.Where(still => !seen.Contains(still)))
            yield return $"{path} keeps {name} in a static no more: take it off the statics still to move";
    }

    public override IEnumerable<string> Notes() =>
        moving.Select(still => $"{still.Path} keeps {still.Name} in a mutable static, still to move");

    IEnumerable<(string Path, int Line, string Name)> Statics() =>
        from source in sources
        from found in Field().Matches(source.Text).Concat(AutoProperty().Matches(source.Text))
        orderby source.Path, found.Index
        from name in Names(found)
        where name != "_instance"
        select (source.Path, Sources.LineAt(source.Text, found.Index), name);

    /// <summary>The names that one declaration makes: "static int a, b = 1;" makes two.</summary>
    static IEnumerable<string> Names(Match found) =>
        found.Groups["more"].Success
            ? Sources
                .Parts(found.Groups["name"].Value + found.Groups["more"].Value)
                .Select(part => part.Split('=')[0].Trim())
            : [found.Groups["name"].Value];

    // A field: "static", no "readonly", a type and a name, then "=" or ";" (methods have "(" and properties "{" or "=>").
    [GeneratedRegex(
        @"^[ \t]*(?:\[[^\]\n]*\][ \t]*)*(?:(?:public|internal|private|protected|new|volatile)\s+)*static\s+(?!readonly\b|class\b|partial\b|extern\b|void\b|implicit\b|explicit\b|async\b|operator\b)(?:volatile\s+)?(?:\([\w<>\[\]?,. ]*\)\??|[\w.]+(?:<[\w<>\[\]?,. ]*>)?(?:\[\])*\??)\s+(?<name>\w+)\s*(?<more>(?:=(?!>)|,)[^;]*)?;",
        RegexOptions.Multiline
    )]
    private static partial Regex Field();

    // A property whose value anyone may set and that holds it itself: "static T name { get; set; }".
    [GeneratedRegex(
        @"^[ \t]*(?:(?:public|internal|private|protected|new)\s+)*static\s+(?!readonly\b)(?:\([\w<>\[\]?,. ]*\)\??|[\w.]+(?:<[\w<>\[\]?,. ]*>)?(?:\[\])*\??)\s+(?<name>\w+)\s*\{\s*(?:(?:public|internal|private|protected)\s+)?get;\s*(?:(?:public|internal|private|protected)\s+)?(?:set|init);",
        RegexOptions.Multiline
    )]
    private static partial Regex AutoProperty();
}
