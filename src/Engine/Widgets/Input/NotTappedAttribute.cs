namespace Sixfold.Engine;

/// <summary>
/// Taps pass this method by on their way up to a script that takes them, though it bears a name that they look for:
/// only code calls it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NotTappedAttribute : Attribute;
