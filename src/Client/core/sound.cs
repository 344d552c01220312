namespace Sixfold.Client;

/// <summary>A mark that a scene may carry on a node. It has no fields and does nothing.</summary>
public sealed class sound : Component { }
