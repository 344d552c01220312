/*
 * Gives one way to read and change a player's numbers, whether they sit in the saved record, in
 * the guild or in a field of this class. Reads go through get_att; add_att and sub_att work out a
 * new total and hand it to set_att, which clamps it, stores it, announces a rise and then lets
 * experience turn into levels. The switches in get_att and store mirror each other, so a new
 * attribute that can change needs an arm in both. Reward kinds are numbered separately and are
 * translated by resource_kind first.
 */
using static Sixfold.Rules.e_player_attr;

namespace Sixfold.Rules;

// Currencies, points and counters, addressed by e_player_attr.
public sealed partial class player
{
    /// <summary>
    /// Applied only when store writes m_mp, so lowering this does not trim the points already held
    /// until their next change.
    /// </summary>
    public int m_max_mp = 400;
    public readonly encryption_value m_mp = new(0);

    /// <summary>The magic cube's points; null until its view has been fetched.</summary>
    public int? m_mofang_point;

    /// <summary>The guild as the guild hub made last keeps it; null until the guild has first been opened.</summary>
    public guild_model? m_guild;

    /// <summary>The player's guild, which holds its experience and honour; null until the guild has first been opened.</summary>
    public guild_t? m_guild_t => m_guild?.m_guild_t;

    /// <summary>
    /// An attribute without an arm reads as 0, and so do cube points not yet fetched and guild
    /// values without a guild; a 0 therefore does not prove that the real value is 0.
    /// </summary>
    public int get_att(e_player_attr att) =>
        att switch
        {
            player_gold => m_t_player.gold,
            player_jewel => m_t_player.jewel,
            player_tili => m_t_player.tili,
            player_exp => m_t_player.exp,
            player_jjc_point => m_t_player.jjc_point,
            player_hj => m_t_player.mw_point,
            player_yuanli => m_t_player.yuanli,
            player_vip_exp => m_t_player.vip_exp,
            player_contribution => m_t_player.contribution,
            player_medal_point => m_t_player.medal_point,
            player_treasure_powder => m_t_player.powder,
            player_treasure_energy => m_t_player.energy,
            player_luck_point => m_t_player.luck_point,
            player_huiyi_point => m_t_player.huiyi_point,
            player_pvp_jz => m_t_player.lieren_point,
            player_bingyuan_point => m_t_player.bingjing,
            player_xinpian => m_t_player.xinpian,
            player_mofang_jifen => m_mofang_point ?? 0,
            player_friend_point => m_t_player.youqingdian,
            player_mp => m_mp.m_value,
            player_score => m_t_player.active_score,
            player_guild_exp => m_guild_t?.exp ?? 0,
            player_guild_hor => m_guild_t?.honor ?? 0,
            player_dress_tuzhi => m_t_player.dress_tuzhi,
            player_boss_num => m_t_player.boss_num,
            player_level => m_t_player.level,
            player_bf => m_t_player.bf,
            _ => 0,
        };

    /// <summary>Stores a value, held between 0 and the largest 32-bit number, and announces a rise.</summary>
    /// <param name="info">
    /// The caller's reason for the change, as every operation that changes currencies and items takes it; the model
    /// does nothing with it.
    /// </param>
    public void set_att(e_player_attr att, long val, bool notify = true, string info = "")
    {
        // Posted on every call, even when the value ends up unchanged.
        m_sink.post("update_player_att");

        var before = get_att(att);
        // The clamp must come before the cast, or a large total would wrap round: 2,000,000,000 +
        // 500,000,000 is stored as 2,147,483,647, and 30 - 50 as 0.
        store(att, (int)Math.Clamp(val, 0, int.MaxValue));
        // The value is read back because store may cap or ignore it. Gold at 2,147,483,000 that is
        // given 1,000 announces only 647.
        if (notify && get_att(att) > before)
            announce_gain(att, (long)get_att(att) - before);

        // Runs whatever notify says, and after the toast, so the gain announced is the one stored
        // here and not what levelling makes of it.
        if (att == player_exp)
            gain_levels();
        else if (att == player_vip_exp)
            climb_vip();
    }

    public void set_att(e_player_attr att, long val, string info) => set_att(att, val, notify: true, info);

    /// <summary>
    /// The sum is made in 64 bits, so it reaches the clamp in set_att without overflowing. A
    /// negative amount lowers the value and announces nothing.
    /// </summary>
    public void add_att(e_player_attr att, long val, bool notify = true, string info = "") =>
        set_att(att, get_att(att) + val, notify, info);

    public void add_att(e_player_attr att, long val, string info) => add_att(att, val, notify: true, info);

    /// <summary>Pays without asking whether there is enough: the value stops at 0.</summary>
    public void sub_att(e_player_attr att, long val, string info = "") =>
        set_att(att, get_att(att) - val, notify: false, info);

    public int get_res_num(int kind) => get_att(resource_kind.counted_in(kind));

    /// <summary>
    /// Paying looks the kind up with paid_from, while get_res_num uses counted_in; a new kind has
    /// to be right in both.
    /// </summary>
    public void sub_res(int kind, long amount, string info = "") =>
        sub_att(resource_kind.paid_from(kind), amount, info);

    /// <summary>"GoldX12K": how much of a reward's kind is already owned; empty when none.</summary>
    public string get_item_num(int type, int rvalue1, int rvalue2, int rvalue3)
    {
        // An item that is not held, or has no row, falls through to the next test, which returns
        // an empty text because the type is not a resource.
        if (
            type == reward_type.item
            && get_item_num(rvalue1) is > 0 and var count
            && m_data.get_item(rvalue1) is { } item
        )
            return ccard.get_color_name($"{item.name}X{count}", item.font_color);
        if (type != reward_type.resource || get_res_num(rvalue1) == 0)
            return "";

        var att = resource_kind.counted_in(rvalue1);
        // The first group shortens its amount with value_to_wan, blueprints show theirs in full,
        // and the remaining kinds give an empty text even when some are owned.
        return rvalue1 switch
        {
            resource_kind.gold
            or resource_kind.jewel
            or resource_kind.arena_point
            or resource_kind.alloy
            or resource_kind.yuanli
            or resource_kind.medal =>
                $"{m_data.get_res_color(rvalue1)}{m_data.resource_label(att)}X{m_data.value_to_wan(get_att(att))}[-]",
            resource_kind.blueprint => $"[5cf732]{m_data.resource_label(att)}X{get_att(att)}[-]",
            _ => "",
        };
    }

    /// <summary>
    /// Writes that have nowhere to go are dropped without an error: cube points before their view
    /// is fetched, guild values without a guild, and player_bf, which get_att can read but which
    /// has no arm here.
    /// </summary>
    void store(e_player_attr att, int value) =>
        _ = att switch
        {
            player_gold => m_t_player.gold = value,
            player_jewel => m_t_player.jewel = value,
            player_tili => m_t_player.tili = value,
            player_exp => m_t_player.exp = value,
            player_jjc_point => m_t_player.jjc_point = value,
            player_hj => m_t_player.mw_point = value,
            player_yuanli => m_t_player.yuanli = value,
            player_vip_exp => m_t_player.vip_exp = value,
            player_contribution => m_t_player.contribution = value,
            player_medal_point => m_t_player.medal_point = value,
            player_treasure_powder => m_t_player.powder = value,
            player_treasure_energy => m_t_player.energy = value,
            player_luck_point => m_t_player.luck_point = value,
            player_huiyi_point => m_t_player.huiyi_point = value,
            player_pvp_jz => m_t_player.lieren_point = value,
            player_bingyuan_point => m_t_player.bingjing = value,
            player_xinpian => m_t_player.xinpian = value,
            player_mofang_jifen when m_mofang_point != null => m_mofang_point = value,
            player_friend_point => m_t_player.youqingdian = value,
            player_mp => m_mp.m_value = Math.Min(value, m_max_mp),
            player_score => m_t_player.active_score = value,
            player_guild_exp when m_guild_t is { } guild => guild_model.set_exp(m_data, guild, value),
            player_guild_hor when m_guild_t is { } guild => guild.honor = value,
            player_dress_tuzhi => m_t_player.dress_tuzhi = value,
            player_boss_num => m_t_player.boss_num = value,
            player_level => m_t_player.level = value,
            _ => 0,
        };

    void announce_gain(e_player_attr att, long gain)
    {
        // These four rise without a sound or a toast.
        if (att is player_mp or player_score or player_guild_exp or player_level)
            return;
        if (rings_coins(att))
            m_sink.play_sound("sound/ef_coin");

        var color = att is player_treasure_energy or player_friend_point ? "[32eef7]" : "[ffffc0]";
        var line = $"{color}{m_data.resource_label(att)}[ffd000] + {gain}";
        // Three layouts: VIP experience joins heading and line in one text, the next group passes
        // an empty icon name, and the rest look their icon up by the enum's number, so renumbering
        // e_player_attr would change the icons.
        if (att == player_vip_exp)
            m_sink.toast(gain_heading() + line);
        else if (att is player_guild_hor or player_dress_tuzhi or player_boss_num)
            m_sink.toast(gain_heading(), 0, "", line);
        else
            m_sink.toast(gain_heading(), 0, m_data.get_res_samall_icon((int)att), line);
    }

    /// <summary>
    /// The first pattern is a range over the enum's numeric order: a member inserted before
    /// player_contribution would ring too.
    /// </summary>
    static bool rings_coins(e_player_attr att) =>
        att
            is <= player_contribution
                or player_treasure_powder
                or player_treasure_energy
                or player_friend_point
                or player_guild_hor;

    string gain_heading() => "[00ff00]" + text("bingyuan_gui_776_19");
}
