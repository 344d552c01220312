namespace Sixfold.Client;

/// <summary>A name that a scene may give a node, apart from the node's own. Nothing reads it and it does nothing.</summary>
public sealed class tag : Component
{
    public string name = "";
}
