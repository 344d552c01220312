namespace Sixfold.Engine;

/// <summary>A screen or a pop-up. It fills its parent, and among panels of equal depth the last one shown is in front.</summary>
public sealed class Panel : Widget
{
    public Panel() => FillsFreeParent = true;

    protected override void OnEnabled()
    {
        Recency = World.TreeVersion;
        base.OnEnabled();
    }
}
