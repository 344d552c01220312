namespace Sixfold.Client;

/// <summary>Takes its list back to the start each time that is shown.</summary>
public sealed class scroll_reset : Component
{
    protected override void OnEnabled() => Node.Require<Scroll>().ToStart();
}
