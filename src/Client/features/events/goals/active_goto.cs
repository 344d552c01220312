namespace Sixfold.Client;

/// <summary>Where each day's task is done: a task's go-to button leads there, behind the place's level gate.</summary>
public static class active_goto
{
    const string gate_color = "[ffc882]";

    public static void go(int task)
    {
        switch (task)
        {
            case 3:
                post("show_catch_gui");
                post("hall_anim", "1");
                post("hide_mubiao_gui");
                break;
            case 200 or 300:
                post("show_recharge");
                post("show_main_gui");
                post("hide_mubiao_gui");
                break;
            case 400:
                to_map(campaign.furthest_chapter(self, elite: false));
                break;
            case 500:
                if (self.m_t_player.level < campaign.elite_level)
                    toast(text_of("active_144_76", campaign.elite_level));
                else
                    to_map(campaign.furthest_chapter(self, elite: true));
                break;
            case 550:
                post("show_catch_gui");
                post("hide_mubiao_gui");
                break;
            case 600:
                post("show_buzheng");
                post("hide_mubiao_gui");
                break;
            case 700 or 750 or 830 or 1700:
                post("hide_mubiao_gui");
                post("show_buzheng");
                break;
            case 800 when passes(18, "active_204_73"):
                post("hide_mubiao_gui");
                post("show_buzheng");
                break;
            case 850:
                post("hide_mubiao_gui");
                post("show_jd");
                post("show_main_gui");
                break;
            case 900:
                to_mode(mode_id.arena, 10, "active_236_74");
                break;
            case 1000:
                to_mode(mode_id.world_boss, 35, "active_250_73");
                break;
            case 1100 when passes(8, "active_263_74"):
                post("hide_mubiao_gui");
                post("show_shop");
                break;
            case 1200:
                to_mode(mode_id.secret_realm, 22, "active_275_73");
                break;
            case 1300:
                to_mode(mode_id.escort, 28, "active_289_74");
                break;
            case 1500:
                if (self.m_t_player.level < 32)
                    toast(gate_color + text_of("active_303_74") + "32");
                else
                    to_mode(mode_id.ore_mine);
                break;
            case 1600:
                to_mode(mode_id.rescue, 45, "active_317_74");
                break;
            case 1800:
                to_mode(mode_id.treasure_raid, 15, "active_340_74");
                break;
            case 1900 or 2000:
                closed_first(8, "active_263_74", "show_baoshi_shop");
                break;
            case 2100:
                closed_first(20, "active_369_74", "show_haoyou");
                break;
            case 2200:
                closed_first(50, "active_381_89", "show_mingyun_zhizhen");
                break;
            case 2300:
                closed_first(50, "active_381_89", "show_mingyun_zhanbu");
                break;
            case 2400 when passes(18, "active_402_74"):
                post("show_fu_ben");
                select_map(campaign.furthest_chapter(self, elite: true));
                post("hide_mubiao_gui");
                break;
        }
    }

    /// <summary>Whether the player has the level; if not, the player is told.</summary>
    static bool passes(int level, string text)
    {
        if (self.m_t_player.level >= level)
            return true;
        toast(gate_color + text_of(text, level));
        return false;
    }

    /// <summary>
    /// The hub closes before the gate is asked. A player turned back is shown the hall's buttons again: a plainly wrong
    /// result without it, since closing the hub this way leaves them hidden and the hall bare, with no way on.
    /// </summary>
    static void closed_first(int level, string text, string place)
    {
        post("hide_mubiao_gui");
        if (passes(level, text))
            post(place);
        else
            post("show_main_gui");
    }

    /// <summary>Leads to a mode once the player has the level; if not, the player is told by the text.</summary>
    static void to_mode(int mode, int level, string text)
    {
        if (passes(level, text))
            to_mode(mode);
    }

    static void to_mode(int mode)
    {
        post("hide_mubiao_gui");
        post("show_huo_dong", mode);
    }

    static void to_map(int chapter)
    {
        post("show_fu_ben");
        select_map(chapter);
        post("hide_mubiao_gui");
    }

    static void select_map(int chapter) => post(new s_message("select_map") { m_ints = [chapter], time = 0.1f });
}
