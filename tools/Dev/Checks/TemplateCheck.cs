/*
 * Builds templates in a world made for the check and reports what that world's fault list has
 * gathered by the end. Problems prepares the world, picks the files and calls Build, which calls
 * itself for templates held inside a built copy. Files that share one game path are reported
 * beside the faults.
 */
using System.Reflection;
using Sixfold.Client;
using Sixfold.Rules;

namespace Sixfold.Dev;

/// <summary>Builds every template without waking it, which tries its elements, styles, bindings, sprites and texts.</summary>
sealed class TemplateCheck : ContentCheck
{
    static readonly string[] Folders = ["ui", "scenes", "effect", "unit"];

    public override IEnumerable<string> Problems()
    {
        var world = new World(new ContentPack(Repository.Pack), new Faults(_ => { }));
        var data = game_data.load_from(Repository.Pack, _ => { });
        // Components and the text lookup are set before the first build, since building resolves
        // scripts and texts through this world.
        world.Templates.UseComponentsOf(typeof(sys).Assembly);
        world.Ui.LookUpText = key => data.has_text(key) ? data.get_t_language(key) : null;

        // Parts, whose names are capitalised, bind to the scripts of their includers and are tried there.
        var files = Folders.SelectMany(folder => world.Content.Below(folder, ".xml")).ToList();
        // Find takes the path without its ending, so "ui/shop.xml" is looked up as "ui/shop".
        foreach (var file in files.Where(file => file.Name != "theme" && !char.IsUpper(file.Name[0])))
            if (world.Templates.Find(file.Path[..^file.Ending.Length]) is { } template)
                Build(template, world);

        // Sprites lie outside Folders, so they are joined in here to be compared as well.
        var twins =
            from file in files.Concat(world.Content.Files.Where(file => file.Path.StartsWith("sprites/")))
            group file.Path by file.GamePath into same
            where same.Count() > 1
            select $"{string.Join(" and ", same)} go by the same name";
        return [.. world.Faults.Reported, .. twins];
    }

    static void Build(Template template, World world)
    {
        // A failure is caught for each template, so an inline one that fails neither hides its
        // siblings nor stops its parent's copy from being removed.
        try
        {
            var copy = template.BuildDormant();
            foreach (var inline in InlineTemplates(copy).ToList())
                Build(inline, world);
            copy.Remove();
        }
        catch (ContentException problem)
        {
            world.Faults.Report(problem.Message);
        }
    }

    static IEnumerable<Template> InlineTemplates(Node copy) =>
        from script in copy.GetAllInTree<Component>(includeInactive: true)
        from field in script.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        where field.FieldType == typeof(Template) && field.IsDefined(typeof(BoundAttribute), inherit: false)
        let template = field.GetValue(script) as Template
        where template != null
        select template;
}
