/*
 * Turns a press on a hall button into its action. A press passes the level gate and the not_yet
 * check, then act_on runs the action, and a voice line follows if the button has one. Code that
 * opens a screen on the player's behalf can go through press too, and so meets the same gates.
 */
namespace Sixfold.Client;

// A button that is not listed here runs the route of its own name, which its feature provides.
public sealed partial class hall_gui
{
    /// <summary>
    /// Buttons may share a line, and one that is missing here is simply silent.
    /// </summary>
    static readonly Dictionary<string, int> voice_lines = new()
    {
        ["huo_ban"] = 1,
        ["zhao_mu_last"] = 2,
        ["bu_zheng_last"] = 3,
        ["pet"] = 3,
        ["cw_shop"] = 3,
        ["recycle_last"] = 4,
        ["fu_ben"] = 6,
        ["gua_ji"] = 6,
        ["hei_shi"] = 11,
        ["bei_bao_last"] = 12,
        ["mu_biao_last"] = 13,
    };

    /// <summary>Plays one of the lines with which the heroine introduces a screen.</summary>
    public static void announce(int line) => play_voice($"sound/qv_rwpy/qvpy_jm{line:00}");

    public void click(Node button) => press(button.Name);

    void press(string button)
    {
        // The gate comes first, so a player below the level hears about the level and not_yet is
        // not asked. A button without a gate entry counts as level 0 and passes.
        if (!hall_gates.admit(button) || not_yet.answers(button))
            return;
        act_on(button);
        if (voice_lines.TryGetValue(button, out var line))
            announce(line);
    }

    void act_on(string button)
    {
        switch (button)
        {
            case "more" or "last":
                show_page(more: button == "more");
                hasten_badges();
                break;
            case "shop_last":
                // The group's buttons appear only now, so the next badge pass is brought forward
                // instead of leaving them without dots for up to a full period.
                m_shop_panel.Node.Active = true;
                hasten_badges();
                break;
            case "ji_ban_last":
                m_jiban_panel.Node.Active = true;
                hasten_badges();
                break;
            case "shop_back" or "jiban_back":
                // Either back button closes both groups.
                close_groups();
                break;
            case "bu_zheng_last":
                bu_zheng();
                break;
            case "huo_dong_last":
                // The route runs at once, before the HUD is hidden, so the new screen is there to
                // take its place.
                open("show_huo_dong", mode_id.arena);
                hide_hud();
                break;
            case "buy_tili":
                post("show_cl_gui", item_id.stamina_potion);
                break;
            case "liao_tian":
                post("clickliaotian");
                break;
            case "lian_jing":
                post("show_jd_gui");
                break;
            case "vip":
                post("show_recharge", 1, self.m_t_player.vip);
                break;
            case "chong_zhi":
                post("show_recharge");
                break;
            case "shui_ji":
                post("show_talk");
                break;
            case "zhu_shou":
                post("show_mm_show");
                break;
            case "jingcai_huo_dong":
                ask_for_events();
                break;
            // Must stay last, since it would take a listed button whose name is also a route. A
            // name that is no route either does nothing.
            case var _ when router.knows(button):
                open(button);
                break;
        }
    }
}
