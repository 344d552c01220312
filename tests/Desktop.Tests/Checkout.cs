namespace Sixfold.Desktop.Tests;

/// <summary>What ./test has built before these tests run.</summary>
static class Checkout
{
    static readonly string Artifacts = Path.GetFullPath("../../..", AppContext.BaseDirectory);

    public static string PackFolder => Path.Combine(Artifacts, "content");
    public static string Program => Path.Combine(AppContext.BaseDirectory, "Sixfold.Desktop.dll");

    public static ContentPack Pack() => new(PackFolder);

    /// <summary>A world over the built pack, in which any fault it reports fails the test.</summary>
    public static World StrictWorld() => new(Pack(), new Faults(problem => Assert.Fail(problem)));
}
