namespace Sixfold.Server;

/// <summary>
/// Names the row under which a state document is stored. The key is the document's for good: stored worlds are read by
/// it, so it never changes with the class's name, and no two documents share one.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DocumentAttribute(string key) : Attribute
{
    public string Key { get; } = key;

    /// <exception cref="InvalidOperationException">The class has no key.</exception>
    public static string KeyOf(Type document) =>
        (document.GetCustomAttributes(typeof(DocumentAttribute), inherit: false) is [DocumentAttribute marked, ..])
            ? marked.Key
            : throw new InvalidOperationException($"The state document {document.FullName} needs a [Document] key.");
}
