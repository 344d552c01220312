namespace Sixfold.Client;

/// <summary>Destroys its panel when that is hidden, so that the next showing starts from the template.</summary>
public sealed class gui_remove : Component
{
    /// <summary>Cleared by a panel that steps aside and expects to come back as it was.</summary>
    public bool m_remove = true;

    // A panel whose whole layer steps aside, as the hall does for a battle, has not been closed.
    protected override void OnDisabled()
    {
        if (m_remove && !Node.Active)
            Node.Destroy();
    }
}
