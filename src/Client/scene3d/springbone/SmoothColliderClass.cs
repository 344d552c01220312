namespace Sixfold.Client;

/// <summary>
/// One collider sphere: its centre object and radius, and what the chains write back about their contacts with it. It
/// sits on its collider object's node.
/// </summary>
public sealed class SmoothColliderClass : Component
{
    public string SCOName = "name";
    public int ThisNumber;
    public int ThisHitNumber = -1;
    public float ThisRadius = 0.3f;
    public Node? ThisTransform;
    public Vector3 ThisHitNormal;
    public Vector3 ThisCNormal;
    public Vector3 ThisHitVec;

    public int SJCCNumber
    {
        get => ThisNumber;
        set => ThisNumber = value;
    }

    /// <summary>The sphere object; assigning it also takes its name.</summary>
    public Node? SJCCTransform
    {
        get => ThisTransform;
        set
        {
            ThisTransform = value;
            if (value != null)
                SCOName = value.Name;
        }
    }

    public float SJCCRadius
    {
        get => ThisRadius;
        set => ThisRadius = value;
    }

    public Vector3 SJCCNormal
    {
        get => ThisHitNormal;
        set => ThisHitNormal = value;
    }

    public int SJCCHitNumber
    {
        get => ThisHitNumber;
        set => ThisHitNumber = value;
    }

    public Vector3 SJCCCNormal
    {
        get => ThisCNormal;
        set => ThisCNormal = value;
    }

    public Vector3 SJCCHitVec
    {
        get => ThisHitVec;
        set => ThisHitVec = value;
    }
}
