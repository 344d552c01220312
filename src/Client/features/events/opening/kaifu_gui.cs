namespace Sixfold.Client;

/// <summary>The first week of a new role ("kaifu"): seven days of goals and half-price offers, opening one a day.</summary>
public sealed class kaifu_gui : kaifu_week
{
    const string template = "ui/kaifu_gui";

    static readonly string[] days_shut =
    [
        "kaifu_gui_430_19",
        "kaifu_gui_440_20",
        "kaifu_gui_450_20",
        "kaifu_gui_460_20",
        "kaifu_gui_470_20",
        "kaifu_gui_480_20",
    ];

    protected override int stype => opening_event.first_week;

    protected override string[] not_yet_open => days_shut;

    [route("kai_fu_huodong")]
    static void open()
    {
        hall_gui._instance.panels.fresh<kaifu_gui>(template).show();
        hall_gui.hide_hud();
    }

    protected override void reset_buttom()
    {
        base.reset_buttom();
        self.m_can_kaifu = opening_event.is_effect(self, m_msg) ? 1 : 0;
    }
}
