namespace Sixfold.Client;

/// <summary>The launcher of the play modes.</summary>
public sealed partial class huo_dong_gui : panel
{
    public const string template = "ui/huo_dong_gui";

    // 1 while the server has news of the escort, the treasure raid and the arena. Each mode clears its own.
    public static int m_yb_effect;
    public static int m_qd_effect;
    public static int m_jjc_effect;
}
