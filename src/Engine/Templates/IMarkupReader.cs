namespace Sixfold.Engine;

/// <summary>A component whose element holds data, such as keyframes, among its child nodes.</summary>
public interface IMarkupReader
{
    /// <returns>Whether the element was data. Otherwise it is built as a node.</returns>
    bool Read(Blueprint element);
}
