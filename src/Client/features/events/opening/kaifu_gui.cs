namespace Sixfold.Client;

/// <summary>The first week of a new role ("kaifu"): seven days of goals and half-price offers, opening one a day.</summary>
public sealed class kaifu_gui : kaifu_week
{
    const string template = "ui/kaifu_gui";

    /// <summary>Each day's text that it has not opened yet, from the second on.</summary>
    static readonly string[] not_yet_open =
    [
        "kaifu_gui_430_19",
        "kaifu_gui_440_20",
        "kaifu_gui_450_20",
        "kaifu_gui_460_20",
        "kaifu_gui_470_20",
        "kaifu_gui_480_20",
    ];

    protected override int stype => opening_event.first_week;

    [route("kai_fu_huodong")]
    static void open()
    {
        hall_gui._instance.panels.fresh<kaifu_gui>(template).show();
        hall_gui.hide_hud();
    }

    protected override bool opens(int tab)
    {
        if (tab == 1 || opening_event.today(self) >= tab)
            return true;
        toast(text_of(not_yet_open[tab - 2]));
        return false;
    }

    protected override void reset_buttom()
    {
        base.reset_buttom();
        self.m_can_kaifu = opening_event.is_effect(self, m_msg) ? 1 : 0;
    }
}
