namespace Sixfold.Rules;

/// <summary>
/// The activity-points event ("huoyue"): targets of counts that the server keeps, each claimed once it is reached and
/// before the event ends. A view's row: <c>id</c> the target, <c>arg1</c> its type, <c>arg2</c> the progress, <c>arg3</c>
/// 1 once claimed, <c>arg4</c> the count to reach, and the rewards.
/// </summary>
public static class activity_points
{
    public const int kind = 4;

    /// <summary>What is counted, by type.</summary>
    public const int stages = 100,
        world_boss = 101,
        arena = 102,
        treasure_raids = 103,
        divination = 104,
        hunt_points = 105,
        elite_stages = 106,
        guild_map = 107,
        hunts = 108,
        team_battles = 109,
        wheel_points = 110,
        exploration_points = 111,
        cube_points = 112,
        escorts = 113,
        escort_raids = 114,
        robberies = 115,
        robbery_wins = 116,
        shop_buys = 117,
        stamina = 118;

    /// <summary>The hall's flags of its rotating games, which some go-tos need.</summary>
    public const int hunt_flag = 1,
        wheel_flag = 4,
        exploration_flag = 8,
        cube_flag = 16;

    public static bool is_claimed(huodong_reward_sub target) => target.arg3 == 1;

    public static bool is_reached(huodong_reward_sub target) => target.arg2 >= target.arg4;

    public static bool is_claimable(huodong_reward_sub target) => !is_claimed(target) && is_reached(target);

    /// <summary>
    /// The rows in list order: claimable first, then those in progress, then the claimed, each by type and then by
    /// count. The sort is stable, so equal rows keep the server's order.
    /// </summary>
    public static List<huodong_reward_sub> ordered(IEnumerable<huodong_reward_sub> targets) =>
        [
            .. targets
                .OrderBy(target => is_claimable(target) ? 0 : 1)
                .ThenBy(target => is_claimed(target) ? 1 : 0)
                .ThenBy(target => target.arg1)
                .ThenBy(target => target.arg4),
        ];

    /// <summary>Whether a target may be claimed now: reached, not yet claimed, and the event still on.</summary>
    public static refusal? check(huodong_reward_sub target, bool has_ended) =>
        has_ended ? new refusal("chongzhifali_gui_68_42")
        : is_claimed(target) ? new refusal("error_task_finied")
        : !is_reached(target) ? new refusal("error_task_tj")
        : null;

    /// <summary>Marks the target claimed in the kept view.</summary>
    public static void apply(huodong_reward_sub target) => target.arg3 = 1;

    public static List<s_t_reward> rewards(huodong_reward_sub target) => event_hub.rewards(target);

    /// <summary>The description's text key by type, whose {0} is the count; null for a type outside the list.</summary>
    public static string? description(int type) => descriptions.GetValueOrDefault(type);

    static readonly Dictionary<int, string> descriptions = new()
    {
        [100] = "huo_yue_sub_79_55",
        [101] = "huo_yue_sub_82_55",
        [102] = "huo_yue_sub_85_55",
        [103] = "huo_yue_sub_88_55",
        [104] = "huo_yue_sub_91_55",
        [105] = "幸运探宝积分达到{0}次",
        [106] = "huo_yue_sub_97_54",
        [107] = "huo_yue_sub_100_55",
        [108] = "huo_yue_sub_103_55",
        [109] = "huo_yue_sub_106_55",
        [110] = "银河转盘积分达到{0}次",
        [111] = "太空漫步积分达到{0}分",
        [112] = "huo_yue_sub_115_55",
        [113] = "huo_yue_sub_118_68",
        [114] = "huo_yue_sub_121_68",
        [115] = "huo_yue_sub_124_68",
        [116] = "huo_yue_sub_127_68",
        [117] = "huo_yue_sub_130_68",
        [118] = "huo_yue_sub_133_68",
    };

    /// <summary>Where a target's way there leads: the opening message and its values, and the gate before it.</summary>
    public sealed record way(string opener, int[] ints, int level = 0, string level_key = "", int flag = 0)
    {
        public bool needs_guild { get; init; }

        /// <summary>The level prompt is shown as it stands, without the colour of a refusal.</summary>
        public bool is_plain { get; init; }

        /// <summary>The campaign's map then turns to a chapter: the last normal one, or the furthest elite one.</summary>
        public bool to_normal_chapter { get; init; }
        public bool to_elite_chapter { get; init; }
    }

    const string modes = "show_huo_dong";

    /// <summary>The way there of each type.</summary>
    public static way? way_of(int type) =>
        type switch
        {
            stages => new("show_fu_ben", []) { to_normal_chapter = true },
            world_boss => new(modes, [1], 35, "active_250_73"),
            arena => new(modes, [6], 10, "huo_yue_sub_185_74"),
            treasure_raids => new(modes, [9], 15, "active_340_74"),
            divination => new("show_mingyun_zhizhen", []),
            hunt_points => new("show_tanbao", [], flag: hunt_flag),
            elite_stages => new("show_fu_ben", [], 18, "huo_yue_sub_242_74") { to_elite_chapter = true },
            guild_map => new("show_juntuan_map", []) { needs_guild = true },
            hunts => new(modes, [10], 60, "huo_yue_sub_295_61") { is_plain = true },
            team_battles => new(modes, [11], 65, "huo_yue_sub_311_61") { is_plain = true },
            wheel_points => new("show_zhuanpan", [], flag: wheel_flag),
            exploration_points => new("show_explore_gui", [], flag: exploration_flag),
            cube_points => new("show_mofang_gui", [], flag: cube_flag),
            escorts or escort_raids => new(modes, [2], 28, "active_289_74"),
            robberies or robbery_wins => new(modes, [9], 15, "active_340_74"),
            shop_buys => new("show_shop_other", []),
            stamina => new("show_fu_ben", []),
            _ => null,
        };

    /// <summary>
    /// Whether the player may take a way: the level, the running game, the guild. Null if so. Each prompt wears its own
    /// colour: the level's that of a refusal (bare for the hunts and team battles), the running game's none, the
    /// guild's that of a notice.
    /// </summary>
    public static refusal? check_way(player self, way way) =>
        self.m_t_player.level < way.level
            ? (way.is_plain ? refusal.plain(way.level_key, way.level) : new refusal(way.level_key, way.level))
        : way.flag != 0 && (self.m_huodong_xhqd & way.flag) == 0 ? refusal.plain("huo_yue_sub_227_47")
        : way.needs_guild && self.m_t_player.guild == 0 ? refusal.notice("common_cl_item_other_275_71")
        : null;

    /// <summary>The last normal chapter in the record's order, or the first chapter.</summary>
    public static int normal_chapter(IReadOnlyList<int> map_ids) =>
        map_ids.LastOrDefault(id => id <= 9999) is var last and > 1 ? last : 1;

    /// <summary>The furthest elite chapter, or the first.</summary>
    public static int elite_chapter(IReadOnlyList<int> map_ids) =>
        map_ids.Where(id => id > campaign.elite_offset).DefaultIfEmpty(campaign.elite_offset + 1).Max();
}
