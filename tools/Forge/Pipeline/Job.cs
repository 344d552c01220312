using System.Text;

namespace Sixfold.Forge;

/// <summary>One unit of work, run again only when one of its inputs or its maker's code has changed.</summary>
/// <param name="Name">Unique among its maker's jobs.</param>
/// <param name="Inputs">Every source file that <paramref name="Make"/> reads.</param>
public sealed record Job(string Name, IReadOnlyList<string> Inputs, Func<IEnumerable<Product>> Make);

/// <summary>A file of the pack. A hand-written file of the same path in content/ takes its place.</summary>
public sealed record Product(string Path, byte[] Bytes)
{
    public Product(string path, string text)
        : this(path, Encoding.UTF8.GetBytes(text)) { }
}
