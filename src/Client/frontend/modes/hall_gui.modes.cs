/*
 * Opens the play-mode launcher for the route "show_huo_dong" and destroys it on request.
 */
namespace Sixfold.Client;

public sealed partial class hall_gui
{
    const int modes_voice = 10;

    /// <summary>Destroys the launcher of the play modes.</summary>
    public static void hide_huodong_gui() => _instance.panels.destroy(huo_dong_gui.template);

    [route("show_huo_dong")]
    static void show_huodong_gui(s_message message)
    {
        var launcher = _instance.panels.ensure<huo_dong_gui>(huo_dong_gui.template, keep: true);
        launcher.show();
        // A message without ints leaves the mark alone; ints [6] alone marks mode 6 and scrolls to
        // it, as empty bools count as true.
        if (message.m_ints is [var mode, ..])
        {
            (launcher.m_select, launcher.flag) = (mode, message.m_bools is [] or [true, ..]);
            launcher.update_ui();
        }
        announce(modes_voice);
    }
}
