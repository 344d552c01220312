namespace Sixfold.Forge;

/// <summary>Turns one kind of recipe into files of the pack. Every subclass takes part in the build.</summary>
public abstract class Maker
{
    /// <summary>The folders of tools/Forge whose code shapes this maker's output.</summary>
    public abstract IReadOnlyList<string> CodeFolders { get; }

    /// <summary>Lists the work, cheaply. Only stale jobs are then run, side by side.</summary>
    public abstract IEnumerable<Job> Plan(Workshop shop);

    public static IReadOnlyList<Maker> All() =>
        [
            .. typeof(Maker)
                .Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Maker)) && !type.IsAbstract)
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(type => (Maker)Activator.CreateInstance(type)!),
        ];
}
