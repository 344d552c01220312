namespace Sixfold.Engine;

/// <summary>Lets a template hang a node on a bone of a model: <c>&lt;Mount on="head"&gt;</c>.</summary>
public sealed class Mount : Component
{
    public Node? On { get; set; }

    protected override void OnCreated() => Node.Parent = On ?? Node.Parent;
}
