namespace Sixfold.Client;

/// <summary>The one list of features that the game has buttons for but does not have yet. The README repeats it.</summary>
public static class not_yet
{
    /// <summary>Each feature, with the bus messages and button names that would open it.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> features = new Dictionary<string, string[]>
    {
        ["World boss"] = ["mode_1", "show_mo_wang_shop"],
        ["Escort"] = ["mode_2"],
        ["Rescue"] = ["mode_3"],
        ["Exploration"] = ["tansuo", "show_explore_gui"],
        ["Secret realm tower"] = ["mode_5", "show_shop_equip", "show_shop_equip_reward"],
        ["Ore mine"] = ["mode_4", "show_ore_gui"],
        ["Treasure fragments and robbing"] = ["mode_9", "show_baowu_hecheng_gui"],
        ["Memories"] =
        [
            "memory",
            "huiyi_shop",
            "show_mingyun_zhizhen",
            "show_memory_jihuo",
            "show_mingyun_zhanbu",
            "show_huiyi_shop",
            "show_luck_shop",
        ],
        ["Team battles"] = ["mode_11", "show_bingyuan"],
        ["Master league"] = ["mode_12", "cw_shop", "show_master_gui"],
        ["Ranked ladder"] = ["mode_10", "show_pvp_shop"],
        ["Guilds"] =
        [
            "jun_tuan",
            "show_juntuan_gui",
            "show_juntuan_kuafu",
            "show_guild_shop",
            "show_guild_hongbao",
            "show_juntuan_map",
            "show_guild_fight_gui",
        ],
        ["Friends"] = ["hao_you", "show_haoyou", "tianjia", "yq"],
        ["Honor shop"] = ["show_arena_shop", "show_honor_shop"],
        ["Time-limited events"] =
        [
            "kai_fu_huodong",
            "kai_fu_huodong_ex",
            "jieri_huodong",
            "mofang",
            "huigui",
            "tanbao",
            "show_tanbao",
            "show_mrfl",
            "show_ccl",
            "show_jrdh",
            "show_mofang_gui",
        ],
    };

    /// <summary>
    /// What the game already tells a feature that is not there yet, each with that feature, so that the news reaches it
    /// once it is built. Until then nothing takes them, and <c>./dev check</c> lets them be.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> awaited = new Dictionary<string, string[]>
    {
        ["Exploration"] = ["refresh_explore_chongzhi"],
        ["Treasure fragments and robbing"] = ["show_hecheng", "common_ronglian1_equip", "common_ronglian1_treasure"],
        ["Memories"] = ["refresh_huiyi_shop", "refresh_zhizhen"],
        ["Team battles"] = ["bingyuan_canmove", "bingyuan_login_check", "bingyuan_move"],
        ["Guilds"] = ["juntuan_chat", "guildfightpvp_flag"],
        ["Time-limited events"] = ["hide_huoyue_huodong", "tanbao_shop", "resert_comeback_gui"],
    };

    static readonly HashSet<string> openers = [.. features.Values.SelectMany(names => names)];

    public static bool lists(string opener) => openers.Contains(opener);

    /// <summary>Whether this would open a feature that is not there yet; if so, the player has been told.</summary>
    public static bool answers(string opener)
    {
        if (lists(opener))
            refuse("not_available_yet");
        return lists(opener);
    }
}
