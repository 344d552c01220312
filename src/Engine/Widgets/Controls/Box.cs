namespace Sixfold.Engine;

/// <summary>Holds children at its centre or at their anchors: a slot for an icon, a spacer, a backdrop.</summary>
public sealed class Box : Widget;
