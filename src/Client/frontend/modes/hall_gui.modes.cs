namespace Sixfold.Client;

public sealed partial class hall_gui
{
    /// <summary>Destroys the launcher of the play modes.</summary>
    public static void hide_huodong_gui() => _instance.panels.destroy(huo_dong_gui.template);
}
