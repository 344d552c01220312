namespace Sixfold.Client;

/// <summary>
/// Marks a panel that draws its own windows, without a frame, as a page that passing notes treat as they treat a framed
/// one: they stand clear of it while there is room, and where there is none they cover as little of its writing as they
/// can.
/// </summary>
public sealed class plain_page : Component;
