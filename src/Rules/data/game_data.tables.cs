/*
 * Holds the tables that the lookups and searches of game_data read, one public field for each. A
 * field is null at first, gets its table from create_tables in the constructor, and the table gets
 * its rows in load_txt. create_tables finds the fields by reflection, and GetFields returns public
 * ones only, so a new table needs just a public field whose type derives from table and can be
 * constructed from a game_data; a private field or a property would be passed over. Field order
 * does not matter, since the tables load side by side and the maps are built afterwards.
 */
namespace Sixfold.Rules;

// The catalogue. The constructor makes a table for every field here; its row class names the file and the columns.
public sealed partial class game_data
{
    // Common
    public readonly table<s_t_value> m_t_value = null!;
    /// <summary>
    /// Read by position through at, with the numbers of const_id, so moving a row in the file
    /// changes which constant it is. A missing row counts as 1.
    /// </summary>
    public readonly table<s_t_const> m_dbc_t_const = null!;
    /// <summary>
    /// The null! initializer only quiets the nullable check. Initializers run before the
    /// constructor's body, so create_tables then replaces the null, and reflection lets it do so
    /// although the field is readonly.
    /// </summary>
    public readonly table<s_t_error> m_dbc_error = null!;
    public readonly table<s_t_tip> m_dbc_tip = null!;
    public readonly table<s_t_name> m_dbc_name = null!;
    public readonly table<s_t_face> m_t_face = null!;
    /// <summary>
    /// The constructor hands this table to the DFA, so create_tables must run before that. The rows
    /// come later: load_txt calls m_dfa.init only after all tables are loaded.
    /// </summary>
    public readonly table<s_t_prohibitword> m_dbc_prohibitword = null!;
    public readonly table<s_t_danmu> m_dbc_danmu = null!;
    /// <summary>
    /// Searched by scene name from the top, so the first of two rows for a scene wins.
    /// </summary>
    public readonly table<s_t_scene_music> m_dbc_scene_music = null!;
    public readonly table<s_t_resource> m_dbc_resource = null!;
    public readonly table<s_t_exp> m_dbc_exp = null!;

    // Heroes
    public readonly table<s_t_class> m_dbc_class = null!;
    public readonly table<s_t_skill> m_dbc_skill = null!;
    public readonly table<s_t_tupo> m_dbc_tupo = null!;
    /// <summary>
    /// Used both by key and as a running total: get_jinjie_point(2) adds the points of the rows
    /// with ids 0, 1 and 2. Rows with a negative id are left out of the sum.
    /// </summary>
    public readonly table<s_t_jinjie> m_dbc_jinjie = null!;
    public readonly table<s_t_skillup> m_dbc_skillup = null!;
    public readonly table<s_t_role_spskillup> m_dbc_role_spskillup = null!;
    /// <summary>
    /// Searched by role_id and level together. The level must match exactly, so a level between two
    /// steps gives null.
    /// </summary>
    public readonly table<s_t_role_skillunlock> m_dbc_role_skillunlock = null!;
    public readonly table<s_t_role_shengpin> m_dbc_role_shengpin = null!;
    public readonly table<s_t_role_gaizao> m_dbc_role_gaizao = null!;
    public readonly table<s_t_monster> m_dbc_monster = null!;
    public readonly table<s_t_ji_ban> m_dbc_jiban = null!;
    public readonly table<s_t_ji_banex> m_dbc_jibanex = null!;
    public readonly table<s_t_duixng> m_dbc_duixing = null!;
    public readonly table<s_t_duixng_up> m_dbc_duixing_up = null!;
    public readonly table<s_t_duixng_skill> m_dbc_duixing_skill = null!;

    // Pets
    public readonly table<s_t_pet> m_dbc_chongwu = null!;
    public readonly table<s_t_pet_shengxing> m_dbc_chongwu_shengxing = null!;
    public readonly table<s_t_pet_skill> m_dbc_pet_skill = null!;
    public readonly table<s_t_pet_jinjie> m_dbc_chongwu_jinjie = null!;
    public readonly table<s_t_pet_jinjieitem> m_dbc_chongwu_jinjieitem = null!;
    public readonly table<s_t_pet_target> m_dbc_chongwu_target = null!;

    // Items, equipment and treasures
    public readonly table<s_t_item> m_dbc_item = null!;
    public readonly table<s_t_itemstore> m_dbc_itemstore = null!;
    /// <summary>
    /// Found by recipe id through find, and by product through a map of the rows whose fenye is
    /// pet_page. When two such recipes make the same item, the map keeps the first in the file and
    /// the second is reported as a fault.
    /// </summary>
    public readonly table<s_t_itemhecheng> m_dbc_itemhecheng = null!;
    public readonly table<s_t_equip> m_dbc_equip = null!;
    /// <summary>
    /// One row for each level, from which quality.from_green picks the gold for a color.
    /// get_total_enhance adds levels 0 up to and including the one asked for, so level 2 sums three
    /// rows; a missing level adds 0.
    /// </summary>
    public readonly table<s_t_equip_enhance> m_dbc_enhance = null!;
    public readonly table<s_t_gaizao> m_dbc_gaizao = null!;
    /// <summary>
    /// Also searched by piece, through a map built on the first call of get_t_equip_tz and kept
    /// from then on, so load_txt must have finished before that call. Piece 0 is an empty slot and
    /// is skipped; a piece in two sets stays with the first.
    /// </summary>
    public readonly table<s_t_equip_tz> m_dbc_equip_tz = null!;
    /// <summary>
    /// Searched by color and star, the star being compared with the row's level.
    /// </summary>
    public readonly table<s_t_equip_sx> m_dbc_equip_sx = null!;
    public readonly table<s_t_equip_jl> m_dbc_equip_jl = null!;
    public readonly table<s_t_equip_skill> m_dbc_equip_skill = null!;
    /// <summary>
    /// Rows of one task_type must stand in rising order of condition, because get_t_gongzhen takes
    /// the last row that fits. With conditions 10, 20 and 30, level 25 gives the row of 20; in
    /// another order it could give a lower step.
    /// </summary>
    public readonly table<s_t_gongzhen> m_dbc_gongzhen = null!;
    public readonly table<s_t_baowu> m_dbc_baowu = null!;
    /// <summary>
    /// Works like m_dbc_enhance, but the amounts are experience and quality.from_blue picks them by
    /// color.
    /// </summary>
    public readonly table<s_t_baowu_enhance> m_dbc_treasure_enhance = null!;
    public readonly table<s_t_baowu_jl> m_dbc_baowu_jl = null!;
    /// <summary>
    /// Searched by level and pz together; the first row that matches both is used.
    /// </summary>
    public readonly table<s_t_baowu_sx> m_dbc_baowu_sx = null!;

    // Campaign and tower
    public readonly table<s_t_mission> m_dbc_mission = null!;
    public readonly table<s_t_mission_first_reward> m_dbc_mission_first_reward = null!;
    public readonly table<s_t_map> m_dbc_map = null!;
    public readonly table<s_t_qiyu_tiaozhan> m_dbc_qiyu_tiaozhan = null!;
    public readonly table<s_t_ttt> m_dbc_ttt = null!;
    public readonly table<s_t_ttt_reward> m_dbc_ttt_reward = null!;
    public readonly table<s_t_ttt_value> m_dbc_ttt_value = null!;
    public readonly table<s_t_ttt_shop> m_dbc_ttt_shop = null!;
    public readonly table<s_t_ttt_mubiao> m_dbc_ttt_mubiao = null!;
    public readonly table<s_t_ttt_mibao> m_dbc_ttt_mibao = null!;
    public readonly table<s_t_xjbz> m_dbc_xjbz = null!;
    /// <summary>
    /// Each row is a band with both ends included: level1 10 and level2 19 hold levels 10 to 19.
    /// Where bands overlap, the earlier row wins.
    /// </summary>
    public readonly table<s_t_xjbz_mission> m_dbc_xjbz_mission = null!;

    // World boss, mine, escort and exploration
    public readonly table<s_t_boss_reward> m_dbc_boss_reward = null!;
    public readonly table<s_t_boss_active> m_dbc_boss_active = null!;
    public readonly table<s_t_boss_dw> m_dbc_boss_dw = null!;
    public readonly table<s_t_boss_shop> m_dbc_boss_shop = null!;
    public readonly table<s_t_ore> m_dbc_ore = null!;
    public readonly table<s_t_yb> m_dbc_yb = null!;
    public readonly table<s_t_yb_gw> m_dbc_yb_gw = null!;
    public readonly table<s_t_manyou> m_dbc_manyou = null!;
    public readonly table<s_t_manyou_qiyu> m_dbc_manyou_qiyu = null!;
    public readonly table<s_t_manyou_dati> m_dbc_manyou_dati = null!;
    public readonly table<s_t_manyou_mubiao> m_dbc_manyou_mubiao = null!;
    public readonly table<s_t_manyou_reward> m_dbc_manyou_reward = null!;

    // Player against player
    public readonly table<s_t_sport_rank> m_dbc_sport_rank = null!;
    public readonly table<s_t_sport_card> m_dbc_sport_card = null!;
    public readonly table<s_t_sport_shop> m_dbc_sport_shop = null!;
    public readonly table<s_t_sport_mubiao> m_dbc_sport_mubiao = null!;
    public readonly table<s_t_pvp_active> m_dbc_pvp_active = null!;
    public readonly table<s_t_pvp_shop> m_dbc_pvp_shop = null!;
    public readonly table<s_t_pvp_reward> m_dbc_pvp_reward = null!;
    public readonly table<s_t_bingyuan_reward> m_dbc_bingyuan_reward = null!;
    /// <summary>
    /// Read with expect, so an unknown id is reported and the caller gets a new row with only the
    /// id set. The shop table below is treated alike, with the name set to dbc.empty_cell too.
    /// </summary>
    public readonly table<s_t_bingyuan_mubiao> m_dbc_bingyuan_mubiao = null!;
    public readonly table<s_t_bingyuan_shop> m_dbc_bingyuan_shop = null!;
    public readonly table<s_t_master_duanwei> m_dbc_master_duanwei = null!;
    public readonly table<s_t_master_target> m_dbc_master_target = null!;
    public readonly table<s_t_master_reward> m_dbc_master_reward = null!;

    // Goals and events
    public readonly table<s_t_huodong> m_dbc_huodong = null!;
    public readonly table<s_t_huodong_sub> m_dbc_huodong_sub = null!;
    public readonly table<s_t_target> m_dbc_target = null!;
    public readonly table<s_t_active> m_dbc_active = null!;
    public readonly table<s_t_active_reward> m_dbc_active_reward = null!;
    /// <summary>
    /// Read by position from 0, so the order of the rows in the file is the order of the steps.
    /// </summary>
    public readonly table<s_t_online_reward> m_dbc_online_reward = null!;
    public readonly table<s_t_daily_sign> m_dbc_daily_sign = null!;
    /// <summary>
    /// Searched by tian and site together, not by a single key.
    /// </summary>
    public readonly table<s_t_kaifu> m_dbc_kaifu = null!;
    public readonly table<s_t_kaifu_mubiao> m_dbc_kaifu_mubiao = null!;
    public readonly table<s_t_jc_huodong> m_dbc_jc_huodong = null!;
    public readonly table<s_t_huodong_pttq> m_dbc_huodong_pttq = null!;
    public readonly table<s_t_comeback> m_dbc_comeback = null!;
    public readonly table<s_t_tanbao_event> m_dbc_tanbao_event = null!;
    public readonly table<s_t_tanbao_mubiao> m_dbc_tanbao_mubiao = null!;
    public readonly table<s_t_tanbao_shop> m_dbc_tanbao_shop = null!;
    /// <summary>
    /// Searched by type and by rank1, the first rank of a band. For a band that starts at rank 4,
    /// only 4 finds it; 5 gives null unless another band of that type starts there.
    /// </summary>
    public readonly table<s_t_tanbao_reward> m_dbc_tanbao_reward = null!;
    public readonly table<s_t_mofang> m_dbc_mofang = null!;
    public readonly table<s_t_mofang_shop> m_dbc_mofang_shop = null!;
    public readonly table<s_t_mofang_reward> m_dbc_mofang_reward = null!;
    public readonly table<s_t_zhuanpan> m_dbc_zhuanpan = null!;
    /// <summary>
    /// Matched by rank1 and type in the same way as m_dbc_tanbao_reward.
    /// </summary>
    public readonly table<s_t_zhuanpan_reward> m_dbc_zhuanpan_reward = null!;
    public readonly table<s_t_huodong_rili> m_dbc_huodong_rili = null!;
    public readonly table<s_t_huodong_hyhd> m_dbc_huodong_hyhd = null!;
    public readonly table<s_t_huodong_dlsl> m_dbc_huodong_dlsl = null!;
    public readonly table<s_t_huodong_zkfs> m_dbc_huodong_zkfs = null!;
    public readonly table<s_t_huodong_dbcz> m_dbc_huodong_dbcz = null!;
    public readonly table<s_t_huodong_ljcz> m_dbc_huodong_ljcz = null!;
    public readonly table<s_t_huodong_czlb> m_dbc_huodong_czlb = null!;
    public readonly table<s_t_huodong_jieri> m_dbc_huodong_jieri = null!;
    public readonly table<s_t_huodong_rqdl> m_dbc_huodong_rqdl = null!;
    public readonly table<s_t_huodong_djdh> m_dbc_huodong_djdh = null!;

    // Shops, prices and VIP
    public readonly table<s_t_price> m_dbc_price = null!;
    public readonly table<s_t_vip> m_dbc_vip = null!;
    public readonly table<s_t_vip_libao> m_dbc_vip_libao = null!;
    public readonly table<s_t_week_libao> m_dbc_week_libao = null!;
    public readonly table<s_t_recharge> m_dbc_recharge = null!;
    public readonly table<s_t_first_recharge> m_dbc_first_recharge = null!;
    public readonly table<s_t_role_shop> m_dbc_role_shop = null!;
    /// <summary>
    /// Besides the lookup by id, get_dbc_shop_xg hands out the table itself, as similar methods do
    /// for the map, active, active reward and role dress tables.
    /// </summary>
    public readonly table<s_t_shop_xg> m_dbc_shop_xg = null!;
    public readonly table<s_t_yueka> m_dbc_yueka_jijin = null!;
    public readonly table<s_t_chongwu_shop> m_dbc_chongwu_shop = null!;
    public readonly table<s_t_huodong_czjh> m_dbc_huodong_czjh = null!;
    public readonly table<s_t_huodong_czjhrs> m_dbc_huodong_czjhrs = null!;
    public readonly table<s_t_chongzhifanpai> m_dbc_chongzhifanpai = null!;
    public readonly table<s_t_chongzhifanpai_shop> m_dbc_chongzhifanpai_shop = null!;

    // Guild
    public readonly table<s_t_guild> m_dbc_guild = null!;
    public readonly table<s_t_guild_mission> m_dbc_guild_mission = null!;
    public readonly table<s_t_guild_horreward> m_dbc_horreward = null!;
    public readonly table<s_t_guildfight> m_dbc_guildfight = null!;
    public readonly table<s_t_guildfight_target> m_dbc_guildfight_target = null!;
    /// <summary>
    /// Searched by type and rank1; the id that get_t_guildfight_reward takes is compared with
    /// rank1.
    /// </summary>
    public readonly table<s_t_guildfight_reward> m_dbc_guildfight_reward = null!;
    public readonly table<s_t_guild_icon> m_dbc_guild_icon = null!;
    public readonly table<s_t_guild_shop> m_dbc_guild_shop = null!;
    /// <summary>
    /// Holds s_t_guild_shop_ex rows and is read by get_guild_shop_ex, despite the guanghuan in its
    /// name.
    /// </summary>
    public readonly table<s_t_guild_shop_ex> m_dbc_guild_guanghuan = null!;
    public readonly table<s_t_guild_shop_xs> m_dbc_guild_shop_xs = null!;
    public readonly table<s_t_guild_mubiao> m_dbc_guild_mubiao = null!;
    public readonly table<s_t_guild_sign> m_dbc_guild_sign = null!;
    /// <summary>
    /// An unknown id is a fault, and the caller gets a new row with the id and an empty-cell icon
    /// instead of null.
    /// </summary>
    public readonly table<s_t_guild_keji> m_dbc_guild_keji = null!;
    public readonly table<s_t_hongbao_target> m_dbc_hongbao_target = null!;

    // Memories, costumes, titles, auras and moods
    public readonly table<s_t_huiyi> m_dbc_huiyi = null!;
    public readonly table<s_t_huiyi_sub> m_dbc_huiyi_sub = null!;
    public readonly table<s_t_huiyi_chengjiu> m_dbc_huiyi_chengjiu = null!;
    public readonly table<s_t_huiyi_shop> m_dbc_huiyi_shop = null!;
    public readonly table<s_t_huiyi_luckshop> m_dbc_huiyi_luckshop = null!;
    public readonly table<s_t_huiyi_lunpan> m_dbc_huiyi_lunpan = null!;
    public readonly table<s_t_huiyi_destiny> m_dbc_huiyi_mingyun = null!;
    public readonly table<s_t_dress> m_dbc_dress = null!;
    public readonly table<s_t_dress_target> m_dbc_dress_target = null!;
    public readonly table<s_t_dress_unlock> m_dbc_dress_unlock = null!;
    public readonly table<s_t_role_dress> m_dbc_role_dress = null!;
    public readonly table<s_t_role_dresstarget> m_dbc_role_dresstarget = null!;
    public readonly table<s_t_chenghao> m_dbc_cheng_hao = null!;
    public readonly table<s_t_bingyuan_chenhao> m_dbc_bingyuan_chenhao = null!;
    public readonly table<s_t_guanghuan> m_dbc_guanghuan = null!;
    public readonly table<s_t_guanghuan_enhance> m_dbc_guanghuan_enhance = null!;
    /// <summary>
    /// load_txt groups these rows by wing_id into m_guanghuan_skill_ids. The ids in each list
    /// follow the file, and an aura without rows here has no entry at all.
    /// </summary>
    public readonly table<s_t_guanghuan_skill> m_dbc_guanghuan_skill = null!;
    public readonly table<s_t_guanghuan_target> m_dbc_guanghuan_target = null!;
    public readonly table<s_t_xinqing> m_dbc_xinqing = null!;
    public readonly table<s_t_xinqing_event> m_dbc_xinqing_event = null!;
    public readonly table<s_t_xinqing_random> m_dbc_xinqing_random = null!;
}
