namespace Sixfold.Client;

/// <summary>The tutorial's script: the steps of each sequence, by the name of the trigger that starts it.</summary>
public sealed class guide_script(IEnumerable<Blueprint> sequences)
{
    public const string path = "config/guide";

    static guide_script? loaded;

    readonly ILookup<string, Blueprint> m_steps = (
        from sequence in sequences
        where sequence.Kind == "guides"
        from step in sequence.Children
        where step.Kind == "guide"
        select (name: sequence["name"] ?? "", step)
    ).ToLookup(entry => entry.name, entry => entry.step);

    /// <summary>The pack's script, read when it is first needed.</summary>
    public static guide_script current
    {
        get => loaded ??= load();
        set => loaded = value;
    }

    public IEnumerable<Blueprint> all_steps => m_steps.SelectMany(steps => steps);

    public bool has(string name) => m_steps.Contains(name);

    /// <summary>Sequences that share a name follow each other.</summary>
    public IEnumerable<Blueprint> steps_of(string name) => m_steps[name];

    static guide_script load()
    {
        try
        {
            return new guide_script(Blueprint.Parse(world.Content.Require(path, ".xml")).Children);
        }
        catch (ContentException problem)
        {
            world.Faults.Report(problem.Message);
            return new guide_script([]);
        }
    }
}
