namespace Sixfold.Rules;

// The lookups that are more than a row by its key.
public sealed partial class game_data
{
    /// <summary>A constant by its <see cref="const_id"/>; 1 when the table has no such row.</summary>
    public int get_const_vale(int id) => m_dbc_t_const.at(id)?.value ?? 1;

    /// <summary>An attribute. Id 0, which stands for none, gives an empty row; so does an unknown id, with a fault.</summary>
    public s_t_value get_t_value(int id) => (id == 0 ? m_t_value.find(id) : m_t_value.expect(id)) ?? new s_t_value();

    /// <summary>The name of a scene's music; the empty string when it has none.</summary>
    public string get_scene_music(string name) =>
        m_dbc_scene_music.rows.FirstOrDefault(row => row.scene == name)?.music ?? "";

    /// <summary>The advancement points gathered up to and including a step.</summary>
    public float get_jinjie_point(int id) =>
        m_dbc_jinjie.rows.Where(step => step.id >= 0 && step.id <= id).Sum(step => step.point);

    public s_t_role_skillunlock? get_t_role_skillunlock(int role_id, int level) =>
        m_dbc_role_skillunlock.rows.FirstOrDefault(step => step.role_id == role_id && step.level == level);

    /// <summary>The recipe of the pet page that makes a product.</summary>
    public s_t_itemhecheng? get_t_pet_itemhecheng(int item_id) => m_pet_itemhechengs.GetValueOrDefault(item_id);

    /// <summary>The gold for one enhance level of equipment; 0 beyond the table.</summary>
    public int get_enhance(int level, int color) =>
        m_dbc_enhance.find(level) is { } row ? quality.from_green(row.golds, color) : 0;

    /// <summary>The gold for all enhance levels up to and including one.</summary>
    public int get_total_enhance(int level, int color) => sum_up_to(level, each => get_enhance(each, color));

    /// <summary>The experience for one enhance level of a treasure; 0 beyond the table.</summary>
    public int get_treasure_enhance(int level, int color) =>
        m_dbc_treasure_enhance.find(level) is { } row ? quality.from_blue(row.exps, color) : 0;

    public int get_total_treasure_enhance(int level, int color) =>
        sum_up_to(level, each => get_treasure_enhance(each, color));

    /// <summary>The set that a piece of equipment belongs to.</summary>
    public s_t_equip_tz? get_t_equip_tz(int equip_id) =>
        m_equip_tz_map_.Value.TryGetValue(equip_id, out var set) ? m_dbc_equip_tz.find(set) : null;

    public s_t_equip_sx? get_t_equip_sx(int color, int star) =>
        m_dbc_equip_sx.rows.FirstOrDefault(row => row.color == color && row.level == star);

    public s_t_baowu_sx? get_t_baowu_sx(int level, int pz) =>
        m_dbc_baowu_sx.rows.FirstOrDefault(row => row.level == level && row.pz == pz);

    /// <summary>The highest resonance step of a kind that a level reaches.</summary>
    public s_t_gongzhen? get_t_gongzhen(int type, int level) =>
        m_dbc_gongzhen.rows.LastOrDefault(step => step.task_type == type && step.condition <= level);

    /// <summary>The band that holds a level; an empty row when none does.</summary>
    public s_t_xjbz_mission get_t_xjbz_mission(int level) =>
        m_dbc_xjbz_mission.rows.FirstOrDefault(band => band.level1 <= level && level <= band.level2) ?? new();

    /// <summary>A step of the online reward by its position, from 0.</summary>
    public s_t_online_reward? get_t_online_reward(int index) => m_dbc_online_reward.at(index);

    public s_t_kaifu? get_t_kaifu(int tian, int site) =>
        m_dbc_kaifu.rows.FirstOrDefault(tab => tab.tian == tian && tab.site == site);

    /// <summary>The prices of the n-th purchase. The last row's prices hold for all later ones.</summary>
    public s_t_price? get_t_price(int num) => m_dbc_price.find(Math.Min(num, m_dbc_price.m_y_num));

    public s_t_guildfight_reward? get_t_guildfight_reward(int id, int type) =>
        m_dbc_guildfight_reward.rows.FirstOrDefault(band => band.rank1 == id && band.type == type);

    public s_t_tanbao_reward? get_t_tanbao_reward(int rank, int type) =>
        m_dbc_tanbao_reward.rows.FirstOrDefault(band => band.rank1 == rank && band.type == type);

    public s_t_zhuanpan_reward? get_t_zhuanpan_reward(int rank, int type) =>
        m_dbc_zhuanpan_reward.rows.FirstOrDefault(band => band.rank1 == rank && band.type == type);

    /// <summary>Never null: an unknown id is a fault and gives a row of zeros.</summary>
    public s_t_guild_keji get_t_guild_keji(int id) =>
        m_dbc_guild_keji.expect(id) ?? new() { id = id, icon = dbc.empty_cell };

    /// <inheritdoc cref="get_t_guild_keji"/>
    public s_t_bingyuan_mubiao get_t_bingyuan_mubiao(int id) => m_dbc_bingyuan_mubiao.expect(id) ?? new() { id = id };

    /// <inheritdoc cref="get_t_guild_keji"/>
    public s_t_bingyuan_shop get_t_bingyuan_shop(int id) =>
        m_dbc_bingyuan_shop.expect(id) ?? new() { id = id, name = dbc.empty_cell };

    public table<s_t_map> get_dbc_map() => m_dbc_map;

    public table<s_t_role_dress> get_dbc_role_dress() => m_dbc_role_dress;

    public table<s_t_active> get_dbc_active() => m_dbc_active;

    public table<s_t_active_reward> get_dbc_active_reward() => m_dbc_active_reward;

    public table<s_t_shop_xg> get_dbc_shop_xg() => m_dbc_shop_xg;

    static int sum_up_to(int level, Func<int, int> cost_of) => Enumerable.Range(0, Math.Max(0, level + 1)).Sum(cost_of);
}
