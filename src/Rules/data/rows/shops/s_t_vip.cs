namespace Sixfold.Rules;

/// <summary>A VIP level and its allowances.</summary>
[Table("t_vip", row_access.memoised)]
public sealed class s_t_vip
{
    [Column(0)]
    public int level;

    /// <summary>Total recharge needed.</summary>
    [Column(1)]
    public int recharge;

    /// <summary>Shown in the page title.</summary>
    [Column(2)]
    public string desc = "";

    /// <summary>Privileges, between vertical bars.</summary>
    [Text(4)]
    public string desc1 = "";

    /// <summary>Former price of its gift.</summary>
    [Column(5)]
    public int yjewel;

    /// <summary>Price of its gift.</summary>
    [Column(6)]
    public int jewel;

    /// <summary>Gifts.</summary>
    [Column(7, Count = 6, Keep = keep.positive)]
    public List<s_t_reward> rewards = [];

    [Column(31)]
    public string half = "";

    /// <summary>Stamina cap added.</summary>
    [Column(32)]
    public int add_tili;

    /// <summary>Gold touches.</summary>
    [Column(33)]
    public int dj_num;

    /// <summary>Elite attempt purchases.</summary>
    [Column(34)]
    public int jy_buy_num;

    /// <summary>Tower resets.</summary>
    [Column(35)]
    public int ttt_cz_num;

    /// <summary>Extra guild dungeon attacks.</summary>
    [Column(36)]
    public int guild_attack_num;

    /// <summary>Shop refreshes.</summary>
    [Column(37)]
    public int refresh_shop_num;

    /// <summary>Extra ladder tries.</summary>
    [Column(38)]
    public int hunter_assembly;

    /// <summary>Memory divinations.</summary>
    [Column(39)]
    public int huiyi_zhanbu_num;

    /// <summary>Extra master league rewards.</summary>
    [Column(40)]
    public int master_buy_num;

    /// <summary>Extra guild battle attacks.</summary>
    [Column(41)]
    public int guildpvpbuy_num;
}
