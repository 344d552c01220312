using System.Reflection;
using System.Xml.Linq;
using Sixfold.Desktop;
using SkiaSharp;

namespace Sixfold.Dev;

/// <summary>A world with the built pack and no game in it, for picturing and timing what is 3D.</summary>
sealed class Studio(bool smooth = true) : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    readonly Frame frame = new();

    public Snapshots Snapshots { get; } = new(smooth);
    public World World { get; } = new(new ContentPack(Repository.Pack), new Faults(Console.Error.WriteLine));

    public Node Build(string xml) => World.Templates.Parse(xml).Instantiate();

    /// <summary>A copy of a template without the game's scripts, which could not run here.</summary>
    public Node BuildWithoutScripts(string path)
    {
        return Build(Stripped(World.Templates.Require(path).Root).ToString());

        static XElement Stripped(Blueprint element)
        {
            var kind = IsScript(element.Kind) ? "Node" : element.Kind;
            var scripted = kind != element.Kind || element.Attributes.ContainsKey("script");
            return new(
                kind,
                element
                    .Attributes.Where(pair => pair.Key is not ("script" or "bind") && !pair.Key.StartsWith("m_"))
                    .Where(pair => !scripted || IsOwn(kind, pair.Key))
                    .Select(pair => new XAttribute(pair.Key, pair.Value)),
                element.Children.Where(child => child.Kind != "Template" && !IsAddedScript(child.Kind)).Select(Stripped)
            );
        }

        // The game's own components are left out: its scripts are named in lower case, the rest are found by name.
        static bool IsScript(string kind) =>
            char.IsLower(kind[kind.IndexOf('.') + 1]) || GameTypes.Value.Contains(kind[(kind.IndexOf('.') + 1)..]);

        // Beside a script, an element's attributes may set the script's fields, which go with it.
        static bool IsOwn(string kind, string attribute) =>
            attribute is "name" or "active" or "layer" or "tag" or "position" or "angles" or "scale"
            || EngineType(kind) is { } type
                && type.GetMembers(BindingFlags.Instance | BindingFlags.Public)
                    .Any(member =>
                        member is PropertyInfo { CanWrite: true } or FieldInfo
                        && (member.GetCustomAttribute<InMarkupAttribute>()?.Name ?? member.Name) is var name
                        && (
                            name == attribute
                            || attribute.Replace("_", "").Equals(name, StringComparison.OrdinalIgnoreCase)
                        )
                    );

        static bool IsAddedScript(string kind) => kind.StartsWith("With.") && IsScript(kind);

        static Type? EngineType(string kind) =>
            Array.Find(
                typeof(Node).Assembly.GetTypes(),
                type => type.Name == kind && type.IsSubclassOf(typeof(Component)) && !type.IsAbstract
            );
    }

    static readonly Lazy<HashSet<string>> GameTypes = new(() =>
        [
            .. typeof(Sixfold.Client.unit_show)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Component)))
                .Select(type => type.Name),
        ]
    );

    /// <summary>The names of the pack's figures, in the order of the alphabet.</summary>
    public string[] Figures() => [.. World.Content.Below("unit", ".glb").Select(file => file.GamePath).Where(Fights)];

    /// <summary>Stands a figure where the battle would: sides face each other along Z, three to a row.</summary>
    public Node Stand(string model, int side, int slot)
    {
        var (column, row) = (slot % 3 - 1 + slot / 3 % 2 * 0.5f, slot / 3);
        var (x, z) = side == 0 ? (column * 1.95f, -5 - row * 1.5f) : (column * -3.5f, 3 + row * 3f);
        return Build(
            $"""<Model src="{model}" clip="ready" shadow="0.6" position="{x} 0 {z}" angles="0 {side * 180} 0" />"""
        );
    }

    public Frame Compose(int width = 1136, int height = 640)
    {
        World.Ui.Resize(width, height);
        World.Draw(frame);
        return frame;
    }

    public SKImage Take(int width = 1136, int height = 640) => Snapshots.Take(Compose(width, height));

    public void Dispose() => Snapshots.Dispose();

    bool Fights(string model) => World.Service<ModelLibrary>()[model].Clips.Any(clip => clip.Name == "attack");
}
