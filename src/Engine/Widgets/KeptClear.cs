namespace Sixfold.Engine;

/// <summary>
/// Marks a widget that passing notes keep clear of while it shows: a window's title bar, or a bar of amounts that a note
/// may be telling about.
/// </summary>
public sealed class KeptClear : Component;
