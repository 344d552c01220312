namespace Sixfold.Rules;

/// <summary>Every currency, point and counter of a player, as <c>get_att</c> and <c>set_att</c> address them.</summary>
public enum e_player_attr
{
    player_null = 0,
    player_gold = 1,
    player_jewel = 2,

    /// <summary>Stamina.</summary>
    player_tili = 3,
    player_exp = 4,

    /// <summary>Arena points, won in the arena and from dismissed heroes.</summary>
    player_jjc_point = 5,

    /// <summary>Alloy, won in the tower and from melted equipment.</summary>
    player_hj = 6,

    /// <summary>Star force, which raises hero levels.</summary>
    player_yuanli = 7,
    player_huodong_jifen = 8,
    player_vip_exp = 9,
    player_contribution = 10,
    player_baoshi_yuanshi = 11,
    player_tansuo_cishu = 12,
    player_medal_point = 13,
    player_treasure_powder = 14,
    player_treasure_energy = 15,
    player_luck_point = 20,

    /// <summary>Memory points.</summary>
    player_huiyi_point = 21,

    /// <summary>The ranked ladder's currency.</summary>
    player_pvp_jz = 22,

    /// <summary>The team battles' currency.</summary>
    player_bingyuan_point = 24,

    /// <summary>Chips, the pet shop's currency.</summary>
    player_xinpian = 27,

    /// <summary>Magic cube points.</summary>
    player_mofang_jifen = 28,
    player_friend_point = 29,
    player_mp = 30,
    player_ts = 31,

    /// <summary>Today's activity points.</summary>
    player_score = 32,
    player_guild_exp = 33,

    /// <summary>Guild honour.</summary>
    player_guild_hor = 34,
    player_baoshi = 35,
    player_toupiao_jifen = 36,
    player_skill_point = 37,

    /// <summary>Costume blueprints.</summary>
    player_dress_tuzhi = 38,

    /// <summary>World boss attempts.</summary>
    player_boss_num = 39,
    player_level = 40,
    player_pvp_jf = 41,

    /// <summary>Fighting power; read only.</summary>
    player_bf = 1000,
    player_end = 1001,
}
