namespace Sixfold.Client;

/// <summary>Hides the markers that an artist left in a hair rig.</summary>
public sealed class hair : Component
{
    protected override void OnStart()
    {
        foreach (var marker in Node.Tree().Where(node => node != Node))
            marker.Get<MeshView>()?.Enabled = false;
    }
}
