namespace Sixfold.Dev;

/// <summary>The checkout that this program was built in.</summary>
public static class Repository
{
    /// <summary>Names a content pack to use in place of the checkout's, as for a copy of the program run elsewhere.</summary>
    public const string PackVariable = "SIXFOLD_DEV_CONTENT";

    static readonly Lazy<string> root = new(FindRoot);

    public static string Root => root.Value;

    /// <summary>The content pack as the Forge built it.</summary>
    public static string Pack =>
        Environment.GetEnvironmentVariable(PackVariable) is { Length: > 0 } pack
            ? pack
            : Path.Combine(Root, "artifacts", "content");

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Sixfold.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The developer tools run only from a checkout of Sixfold.");
    }
}
