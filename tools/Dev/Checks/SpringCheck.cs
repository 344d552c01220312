using Sixfold.Client;

namespace Sixfold.Dev;

/// <summary>
/// Runs the authoring step of every spring-bone chain, collider object and catch in the templates, as an edit of their
/// settings would. Whatever that step says, a value out of range or a request left behind, is a problem.
/// </summary>
sealed class SpringCheck : ContentCheck
{
    static readonly string[] Folders = ["unit", "scenes", "effect"];

    public override IEnumerable<string> Problems()
    {
        var world = new World(new ContentPack(Repository.Pack), new Faults(_ => { }));
        world.Templates.UseComponentsOf(typeof(sys).Assembly);
        foreach (var file in Folders.SelectMany(folder => world.Content.Below(folder, ".xml")))
        {
            if (!file.ReadText().Contains("Smooth", StringComparison.Ordinal))
                continue;
            if (world.Templates.Find(file.Path[..^file.Ending.Length]) is not { } template)
                continue;
            Validate(template);
            foreach (var problem in world.Faults.Take())
                yield return $"{file.Path}: {problem}";
        }
    }

    static void Validate(Template template)
    {
        Node copy;
        try
        {
            copy = template.BuildDormant();
        }
        catch (ContentException)
        {
            return; // The template check tells of it.
        }
        foreach (var component in copy.GetAllInTree<Component>(includeInactive: true))
            switch (component)
            {
                case smooth_chain chain:
                    chain.OnValidate();
                    break;
                case smooth_collider_set set:
                    set.OnValidate();
                    break;
                case smooth_catch grip:
                    grip.OnValidate();
                    break;
            }
        copy.Remove();
    }
}
