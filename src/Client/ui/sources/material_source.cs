namespace Sixfold.Client;

/// <summary>A place where a material can be had, by the code that the item table gives it.</summary>
/// <param name="level">The level at which it opens.</param>
/// <param name="opener">The message that leads there; none if there is no way to go.</param>
public sealed record material_source(string name_key, string icon, int level, string? opener, params int[] ints)
{
    public const int none = 0;
    public const int guild_shop = 3;
    public const int missions = 12;
    public const int elite_missions = 20;
    public const int master_league = 22;
    public const int guild_war = 25;
    public const int aura_forge = 1001;

    const string bag = "show_bag1";
    const string modes = "show_huo_dong";
    const string market = "show_baoshi_shop";

    static readonly Dictionary<int, material_source> all = new()
    {
        [1] = new("common_cl_item_other_29_17", "small_hbpy001", 8, "show_shop_other"),
        [2] = new("common_cl_item_other_39_17", "icon_hd_yjhb", 45, modes, 3),
        [guild_shop] = new("common_cl_item_other_49_17", "small_jtsd001", 2, "show_guild_shop"),
        [4] = new("common_cl_item_other_61_17", "icon_hd_xhmj", 22, "show_shop_equip"),
        [5] = new("common_cl_item_other_71_17", "icon_zbbx_jin", 8, market) { is_by_chance = true },
        [6] = new("common_cl_item_other_82_17", "icon_hd_jjc", 10, "show_arena_shop"),
        [7] = new("common_cl_item_other_92_17", "icon_bwqd", 15, modes, 9),
        [8] = new("common_cl_item_other_105_30", "icon_clbx_jin01", 8, market) { is_by_chance = true },
        [9] = new("common_cl_item_other_111_30", "small_sc001", 8, market),
        [10] = new("common_cl_item_other_122_17", "icon_jt_boss", 35, "show_mo_wang_shop"),
        [11] = new("common_cl_item_other_132_17", "icon_hd_xhmj", 22, "show_shop_equip_reward"),
        [13] = new("common_cl_item_other_142_17", "icon_hd_ptfb", 0, null),
        [14] = new("common_cl_item_other_149_26", "icon_hd_arfkq", 0, modes, 4),
        [15] = new("common_cl_item_other_156_26", "small_lr001", 60, "show_pvp_shop"),
        [16] = new("common_cl_item_other_166_26", "small_zbgz001", 50, "show_mingyun_zhizhen"),
        [17] = new("common_cl_item_other_176_26", "icon_hd_jyfb", 50, "show_mingyun_zhanbu"),
        [18] = new("common_cl_item_other_186_26", "small_hy001", 50, "show_huiyi_shop"),
        [19] = new("common_cl_item_other_196_26", "small_xy001", 50, "show_luck_shop"),
        [elite_missions] = new("common_cl_item_other_206_26", "icon_hd_jyjyfb", 18, "show_fu_ben"),
        [21] = new("common_cl_item_other_216_26", "small_jzby", 65, "show_bingyuan"),
        [master_league] = new("common_cl_item_other_226_26", "small_sc001", 70, "show_master_gui"),
        [23] = new("common_cl_item_other_237_26", "small_chongwu001", 70, modes, 12),
        [24] = new("bag_gui_424_102", "small_zbgz001", 0, bag, 6),
        [guild_war] = new("common_cl_item_other_254_17", "jthzn_001", 0, "show_juntuan_kuafu"),
        [aura_forge] = new("bag_gui_424_102", "small_zbgz001", 0, bag, 7),
    };

    public bool is_by_chance { get; private init; }

    /// <summary>Whether it leads to a feature that the game has; one that is not there yet is no way to be offered.</summary>
    public bool is_there =>
        opener is null
        || !(
            not_yet.lists(opener)
            || opener == modes && ints is [var mode, ..] && not_yet.lists(huo_dong_gui.name_of(mode))
        );
    public bool is_in_bag => opener == bag;

    public static material_source? of(int kind) => all.GetValueOrDefault(kind);

    /// <summary>The codes between an item's vertical bars. Whatever is no number is skipped.</summary>
    public static List<int> kinds_in(string out_put) =>
        [.. out_put.Split('|').Select(code => int.TryParse(code, out var kind) ? kind : (int?)null).OfType<int>()];
}
