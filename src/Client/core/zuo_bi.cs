namespace Sixfold.Client;

/// <summary>The cheat ("zuobi") label that a scene may point at. Nothing reads it and it does nothing.</summary>
public sealed class zuo_bi : Component
{
    [Bound(Optional = true)]
    public Label? m_label;
}
