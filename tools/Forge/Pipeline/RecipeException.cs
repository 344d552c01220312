namespace Sixfold.Forge;

/// <summary>A mistake in a source file, told the way a compiler would.</summary>
public sealed class RecipeException(string file, int line, string problem)
    : Exception($"content/{file}:{line}: {problem}");
