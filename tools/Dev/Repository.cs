namespace Sixfold.Dev;

/// <summary>The checkout that this program was built in.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    /// <summary>The content pack as the Forge built it.</summary>
    public static string Pack => Path.Combine(Root, "artifacts", "content");

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Sixfold.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The developer tools run only from a checkout of Sixfold.");
    }
}
