/*
 * Gives one row of a table by its key: each getter passes its argument to find on one field of the
 * catalogue and returns what comes back. The getters keep no state and add no default, clamping or
 * fault of their own, so the caller must handle null. Rows arrive in load_txt, which has to finish
 * before a lookup is of use. The parameter name tells what the key is, such as an id, a level, a
 * color or a site; they are all plain ints, so the compiler does not catch a mix-up.
 */
namespace Sixfold.Rules;

// A row by its key.
public sealed partial class game_data
{
    // Common
    public s_t_resource? get_t_resource(int type) => m_dbc_resource.find(type);

    /// <summary>
    /// The level is not clamped: one past the last row gives null, where get_t_price falls back to
    /// its last row.
    /// </summary>
    public s_t_exp? get_t_exp(int level) => m_dbc_exp.find(level);

    // Heroes
    public s_t_class? get_t_class(int id) => m_dbc_class.find(id);

    public s_t_skill? get_t_skill(int id) => m_dbc_skill.find(id);

    public s_t_tupo? get_tupo(int id) => m_dbc_tupo.find(id);

    public s_t_jinjie? get_jinjie(int id) => m_dbc_jinjie.find(id);

    public s_t_skillup? get_skillup(int level) => m_dbc_skillup.find(level);

    /// <summary>
    /// Keyed by level like get_skillup, but it reads its own table, so one may have a row for a
    /// level where the other has none.
    /// </summary>
    public s_t_role_spskillup? get_t_role_spskillup(int level) => m_dbc_role_spskillup.find(level);

    public s_t_role_shengpin? get_t_role_shengpin(int id) => m_dbc_role_shengpin.find(id);

    public s_t_role_gaizao? get_t_role_gaizao(int id) => m_dbc_role_gaizao.find(id);

    public s_t_monster? get_t_monster(int id) => m_dbc_monster.find(id);

    public s_t_ji_ban? get_t_ji_ban(int id) => m_dbc_jiban.find(id);

    public s_t_ji_banex? get_t_ji_banex(int id) => m_dbc_jibanex.find(id);

    /// <summary>
    /// The row class is spelled s_t_duixng while the getter and the field say duixing; a text
    /// search for one spelling misses the other.
    /// </summary>
    public s_t_duixng? get_t_duixing(int id) => m_dbc_duixing.find(id);

    /// <summary>
    /// Takes a level, not the id that get_t_duixing takes.
    /// </summary>
    public s_t_duixng_up? get_t_duixing_up(int level) => m_dbc_duixing_up.find(level);

    public s_t_duixng_skill? get_t_duixing_skill(int id) => m_dbc_duixing_skill.find(id);

    // Pets
    public s_t_pet? get_t_pet(int id) => m_dbc_chongwu.find(id);

    /// <summary>
    /// The level is the whole key, so the same row serves a level whichever pet is asked about.
    /// </summary>
    public s_t_pet_shengxing? get_t_pet_shengxing(int level) => m_dbc_chongwu_shengxing.find(level);

    /// <summary>
    /// Reads m_dbc_pet_skill, while the other pet getters here read fields named chongwu.
    /// </summary>
    public s_t_pet_skill? get_t_pet_skill(int id) => m_dbc_pet_skill.find(id);

    public s_t_pet_jinjie? get_t_pet_jinjie(int level) => m_dbc_chongwu_jinjie.find(level);

    /// <summary>
    /// Takes an id, unlike get_t_pet_jinjie, whose key is a level.
    /// </summary>
    public s_t_pet_jinjieitem? get_t_pet_jinjieitem(int id) => m_dbc_chongwu_jinjieitem.find(id);

    public s_t_pet_target? get_t_pet_target(int id) => m_dbc_chongwu_target.find(id);

    // Items, equipment and treasures
    public s_t_item? get_item(int id) => m_dbc_item.find(id);

    public s_t_itemstore? get_t_itemstore(int id) => m_dbc_itemstore.find(id);

    /// <summary>
    /// The key is the recipe's own id. To go from a product to its recipe on the pet page, use
    /// get_t_pet_itemhecheng, which goes through a map built in load_txt.
    /// </summary>
    public s_t_itemhecheng? get_t_itemhecheng(int id) => m_dbc_itemhecheng.find(id);

    public s_t_equip? get_t_equip(int id) => m_dbc_equip.find(id);

    /// <summary>
    /// Keyed by color. get_t_role_gaizao has a similar name but reads another table, by id.
    /// </summary>
    public s_t_gaizao? get_gaizao(int color) => m_dbc_gaizao.find(color);

    public s_t_equip_jl? get_t_equip_jl(int id) => m_dbc_equip_jl.find(id);

    public s_t_equip_skill? get_t_equip_skill(int id) => m_dbc_equip_skill.find(id);

    public s_t_baowu? get_t_baowu(int id) => m_dbc_baowu.find(id);

    /// <summary>
    /// Takes a level, while its equipment counterpart get_t_equip_jl takes an id.
    /// </summary>
    public s_t_baowu_jl? get_t_baowu_jl(int level) => m_dbc_baowu_jl.find(level);

    // Campaign and tower
    public s_t_mission? get_t_mission(int id) => m_dbc_mission.find(id);

    public s_t_mission_first_reward? get_t_mission_first_reward(int id) => m_dbc_mission_first_reward.find(id);

    public s_t_map? get_t_map(int id) => m_dbc_map.find(id);

    public s_t_qiyu_tiaozhan? get_t_qiyu_tiaozhan(int id) => m_dbc_qiyu_tiaozhan.find(id);

    /// <summary>
    /// The index is a key matched by find, not a position in the file; get_t_online_reward is the
    /// one that counts positions, through at.
    /// </summary>
    public s_t_ttt? get_t_ttt(int index) => m_dbc_ttt.find(index);

    public s_t_ttt_reward? get_t_ttt_reward(int index) => m_dbc_ttt_reward.find(index);

    public s_t_ttt_value? get_t_ttt_value(int id) => m_dbc_ttt_value.find(id);

    public s_t_ttt_shop? get_t_ttt_shop(int id) => m_dbc_ttt_shop.find(id);

    public s_t_ttt_mubiao? get_t_ttt_mubiao(int id) => m_dbc_ttt_mubiao.find(id);

    public s_t_ttt_mibao? get_t_ttt_mibao(int id) => m_dbc_ttt_mibao.find(id);

    /// <summary>
    /// Finds by site. The level bands are a separate table, read by get_t_xjbz_mission, which gives
    /// an empty row instead of null when nothing fits.
    /// </summary>
    public s_t_xjbz? get_t_xjbz(int site) => m_dbc_xjbz.find(site);

    // World boss, mine, escort and exploration
    public s_t_boss_reward? get_t_boss_reward(int index) => m_dbc_boss_reward.find(index);

    public s_t_boss_active? get_t_boss_active(int id) => m_dbc_boss_active.find(id);

    public s_t_boss_dw? get_t_boss_dw(int id) => m_dbc_boss_dw.find(id);

    public s_t_boss_shop? get_t_boss_shop(int id) => m_dbc_boss_shop.find(id);

    public s_t_ore? get_t_ore(int index) => m_dbc_ore.find(index);

    /// <summary>
    /// Keyed by type, while get_t_yb_gw beside it is keyed by index.
    /// </summary>
    public s_t_yb? get_t_yb(int type) => m_dbc_yb.find(type);

    public s_t_yb_gw? get_t_yb_gw(int index) => m_dbc_yb_gw.find(index);

    public s_t_manyou? get_t_manyou(int id) => m_dbc_manyou.find(id);

    public s_t_manyou_qiyu? get_t_manyou_qiyu(int id) => m_dbc_manyou_qiyu.find(id);

    public s_t_manyou_dati? get_t_manyou_dati(int id) => m_dbc_manyou_dati.find(id);

    public s_t_manyou_mubiao? get_t_manyou_mubiao(int id) => m_dbc_manyou_mubiao.find(id);

    /// <summary>
    /// The rank alone is the key. The rewards of get_t_tanbao_reward and get_t_zhuanpan_reward need
    /// a type as well.
    /// </summary>
    public s_t_manyou_reward? get_t_manyou_reward(int rank) => m_dbc_manyou_reward.find(rank);

    // Player against player
    public s_t_sport_card? get_t_sport_card(int id) => m_dbc_sport_card.find(id);

    public s_t_sport_shop? get_t_sport_shop(int id) => m_dbc_sport_shop.find(id);

    public s_t_sport_mubiao? get_t_sport_mubiao(int id) => m_dbc_sport_mubiao.find(id);

    public s_t_pvp_active? get_t_pvp_active(int id) => m_dbc_pvp_active.find(id);

    public s_t_pvp_shop? get_t_pvp_shop(int id) => m_dbc_pvp_shop.find(id);

    public s_t_pvp_reward? get_t_pvp_reward(int id) => m_dbc_pvp_reward.find(id);

    public s_t_bingyuan_reward? get_t_bingyuan_reward(int id) => m_dbc_bingyuan_reward.find(id);

    public s_t_master_duanwei? get_t_master_duanwei(int id) => m_dbc_master_duanwei.find(id);

    public s_t_master_target? get_t_master_target(int id) => m_dbc_master_target.find(id);

    public s_t_master_reward? get_t_master_reward(int id) => m_dbc_master_reward.find(id);

    // Goals and events
    public s_t_huodong? get_t_huodong(int id) => m_dbc_huodong.find(id);

    public s_t_huodong_sub? get_t_huodong_sub(int id) => m_dbc_huodong_sub.find(id);

    public s_t_target? get_t_target(int id) => m_dbc_target.find(id);

    /// <summary>
    /// For a single row; get_dbc_active hands out the whole table to callers that go through all
    /// rows.
    /// </summary>
    public s_t_active? get_t_active(int id) => m_dbc_active.find(id);

    public s_t_active_reward? get_t_active_reward(int id) => m_dbc_active_reward.find(id);

    /// <summary>
    /// The index is a key here too, so it need not match the row's place in the file.
    /// </summary>
    public s_t_daily_sign? get_t_daily_sign(int index) => m_dbc_daily_sign.find(index);

    /// <summary>
    /// One id is enough here, whereas get_t_kaifu needs both tian and site to pick its row.
    /// </summary>
    public s_t_kaifu_mubiao? get_t_kaifu_mubiao(int id) => m_dbc_kaifu_mubiao.find(id);

    public s_t_jc_huodong? get_t_jc_huodong(int id) => m_dbc_jc_huodong.find(id);

    public s_t_huodong_pttq? get_t_huodong_pttq(int id) => m_dbc_huodong_pttq.find(id);

    public s_t_comeback? get_t_comeback(int id) => m_dbc_comeback.find(id);

    /// <summary>
    /// Reads the event table, m_dbc_tanbao_event, although the name leaves out the event; the key
    /// is the site.
    /// </summary>
    public s_t_tanbao_event? get_t_tanbao(int site) => m_dbc_tanbao_event.find(site);

    public s_t_tanbao_mubiao? get_t_tanbao_mubiao(int id) => m_dbc_tanbao_mubiao.find(id);

    public s_t_tanbao_shop? get_t_tanbao_shop(int id) => m_dbc_tanbao_shop.find(id);

    public s_t_mofang? get_t_mofang(int id) => m_dbc_mofang.find(id);

    public s_t_mofang_shop? get_t_mofang_shop(int id) => m_dbc_mofang_shop.find(id);

    /// <summary>
    /// Found by id alone, not by rank and type as the tanbao and zhuanpan rewards are.
    /// </summary>
    public s_t_mofang_reward? get_t_mofang_reward(int id) => m_dbc_mofang_reward.find(id);

    public s_t_zhuanpan? get_t_zhuanpan(int id) => m_dbc_zhuanpan.find(id);

    // Shops, prices and VIP
    public s_t_vip? get_t_vip(int level) => m_dbc_vip.find(level);

    public s_t_vip_libao? get_t_vip_libao(int id) => m_dbc_vip_libao.find(id);

    public s_t_week_libao? get_t_week_libao(int id) => m_dbc_week_libao.find(id);

    public s_t_recharge? get_t_recharge(int id) => m_dbc_recharge.find(id);

    public s_t_role_shop? get_role_shop(int id) => m_dbc_role_shop.find(id);

    public s_t_shop_xg? get_shop_xg(int id) => m_dbc_shop_xg.find(id);

    /// <summary>
    /// Named after the field m_dbc_yueka_jijin; the row class is the shorter s_t_yueka.
    /// </summary>
    public s_t_yueka? get_t_yueka_jijin(int id) => m_dbc_yueka_jijin.find(id);

    public s_t_chongwu_shop? get_t_chongwu_shop(int id) => m_dbc_chongwu_shop.find(id);

    public s_t_huodong_czjh? get_t_huodong_czjh(int id) => m_dbc_huodong_czjh.find(id);

    public s_t_huodong_czjhrs? get_t_huodong_czjhrs(int id) => m_dbc_huodong_czjhrs.find(id);

    public s_t_chongzhifanpai? get_t_chongzhifanpai(int id) => m_dbc_chongzhifanpai.find(id);

    public s_t_chongzhifanpai_shop? get_t_chongzhifanpai_shop(int id) => m_dbc_chongzhifanpai_shop.find(id);

    // Guild
    public s_t_guild? get_guild(int level) => m_dbc_guild.find(level);

    public s_t_guild_mission? get_t_guild_mission(int index) => m_dbc_guild_mission.find(index);

    /// <summary>
    /// The field is m_dbc_horreward, without the guild that the getter and the row class carry.
    /// </summary>
    public s_t_guild_horreward? get_t_guild_horreward(int id) => m_dbc_horreward.find(id);

    /// <summary>
    /// Takes the id of a guildfight row. The rewards are found by rank1 and type, in
    /// get_t_guildfight_reward.
    /// </summary>
    public s_t_guildfight? get_guild_fight(int id) => m_dbc_guildfight.find(id);

    public s_t_guildfight_target? get_t_guildfight_target(int id) => m_dbc_guildfight_target.find(id);

    public s_t_guild_icon? get_guild_icon(int id) => m_dbc_guild_icon.find(id);

    public s_t_guild_shop? get_guild_shop(int id) => m_dbc_guild_shop.find(id);

    /// <summary>
    /// Reads m_dbc_guild_guanghuan, whose rows are s_t_guild_shop_ex. It is not the aura table
    /// m_dbc_guanghuan, which get_t_guanghuan reads.
    /// </summary>
    public s_t_guild_shop_ex? get_guild_shop_ex(int id) => m_dbc_guild_guanghuan.find(id);

    public s_t_guild_shop_xs? get_t_guild_shop_xs(int id) => m_dbc_guild_shop_xs.find(id);

    public s_t_guild_mubiao? get_guild_mubiao(int id) => m_dbc_guild_mubiao.find(id);

    public s_t_guild_sign? get_guild_sign(int id) => m_dbc_guild_sign.find(id);

    public s_t_hongbao_target? get_t_hongbao_target(int id) => m_dbc_hongbao_target.find(id);

    // Memories, costumes, titles, auras and moods
    public s_t_huiyi? get_t_huiyi(int id) => m_dbc_huiyi.find(id);

    public s_t_huiyi_sub? get_t_huiyi_sub(int id) => m_dbc_huiyi_sub.find(id);

    public s_t_huiyi_chengjiu? get_t_huiyi_chengjiu(int id) => m_dbc_huiyi_chengjiu.find(id);

    public s_t_huiyi_shop? get_t_huiyi_shop(int id) => m_dbc_huiyi_shop.find(id);

    public s_t_huiyi_luckshop? get_t_huiyi_luckshop(int id) => m_dbc_huiyi_luckshop.find(id);

    public s_t_huiyi_lunpan? get_t_huiyi_lunpan(int id) => m_dbc_huiyi_lunpan.find(id);

    /// <summary>
    /// Destiny in the getter and the row class is mingyun in the field's name.
    /// </summary>
    public s_t_huiyi_destiny? get_t_huiyi_destiny(int id) => m_dbc_huiyi_mingyun.find(id);

    public s_t_dress? get_t_dress(int id) => m_dbc_dress.find(id);

    public s_t_dress_target? get_t_dress_target(int id) => m_dbc_dress_target.find(id);

    public s_t_dress_unlock? get_t_dress_unlock(int id) => m_dbc_dress_unlock.find(id);

    public s_t_role_dress? get_t_role_dress(int id) => m_dbc_role_dress.find(id);

    public s_t_role_dresstarget? get_t_role_dresstarget(int id) => m_dbc_role_dresstarget.find(id);

    /// <summary>
    /// The getter says chenhao, the row class chenghao and the field cheng_hao; for the bingyuan
    /// titles below, the getter says chenghao and the rest chenhao. Check the spelling before a
    /// rename.
    /// </summary>
    public s_t_chenghao? get_t_chenhao(int id) => m_dbc_cheng_hao.find(id);

    public s_t_bingyuan_chenhao? get_t_bingyuan_chenghao(int id) => m_dbc_bingyuan_chenhao.find(id);

    public s_t_guanghuan? get_t_guanghuan(int id) => m_dbc_guanghuan.find(id);

    public s_t_guanghuan_enhance? get_t_guanghuan_enhance(int level) => m_dbc_guanghuan_enhance.find(level);

    /// <summary>
    /// Takes a skill's own id. To get the skills of an aura, read the ids from
    /// m_guanghuan_skill_ids, which load_txt gathers from this same table by wing_id, and look each
    /// one up here.
    /// </summary>
    public s_t_guanghuan_skill? get_t_guanghuan_skill(int id) => m_dbc_guanghuan_skill.find(id);

    public s_t_guanghuan_target? get_t_guanghuan_target(int id) => m_dbc_guanghuan_target.find(id);

    /// <summary>
    /// Keyed by level, while the event and random tables that follow are keyed by id.
    /// </summary>
    public s_t_xinqing? get_t_xinqing(int level) => m_dbc_xinqing.find(level);

    public s_t_xinqing_event? get_t_xinqing_event(int id) => m_dbc_xinqing_event.find(id);

    public s_t_xinqing_random? get_t_xinqing_random(int id) => m_dbc_xinqing_random.find(id);
}
