namespace Sixfold.Client;

/// <summary>
/// Marks a widget that toasts keep clear of while it shows: a window's title bar, or the resource bar whose amounts a
/// toast may be telling about.
/// </summary>
public sealed class kept_clear : Component { }
