namespace Sixfold.Engine;

/// <summary>
/// A field that a template fills with the node whose <c>bind</c> names it: the node itself, one of its components, or
/// an inline <see cref="Template"/>. A list gathers every such node in order. Left unbound, it is a fault.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BoundAttribute : Attribute
{
    public bool Optional { get; init; }
}
