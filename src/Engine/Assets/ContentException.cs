namespace Sixfold.Engine;

/// <summary>Something in the content pack is missing or malformed. The message says where; no stack trace is needed.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause)
{
    public ContentException(string file, int line, string problem)
        : this($"{file}:{line}: {problem}") { }
}
