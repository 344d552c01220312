namespace Sixfold.Client;

/// <summary>
/// Destroys its panel when that is hidden, itself or with whatever holds it, so that the next showing starts from the
/// template.
/// </summary>
public sealed class gui_remove : Component
{
    /// <summary>Cleared by a panel that steps aside and expects to come back as it was.</summary>
    public bool m_remove = true;

    protected override void OnDisabled()
    {
        if (m_remove)
            Node.Destroy();
    }
}
