namespace Sixfold.Client;

/// <summary>Marks a widget that toasts keep clear of while it shows, such as a window's title bar.</summary>
public sealed class kept_clear : Component { }
