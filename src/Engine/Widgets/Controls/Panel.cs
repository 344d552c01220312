namespace Sixfold.Engine;

/// <summary>A screen or a pop-up. It fills its parent, and among panels of equal depth the last one shown is in front.</summary>
public sealed class Panel : Widget
{
    public Panel() => FillsFreeParent = true;

    /// <summary>Puts a panel that is already shown in front of the others of its depth, as showing it anew would.</summary>
    public void BringToFront()
    {
        Node.MoveToFront();
        Recency = ++World.TreeVersion;
    }

    protected override void OnEnabled()
    {
        Recency = World.TreeVersion;
        base.OnEnabled();
    }
}
