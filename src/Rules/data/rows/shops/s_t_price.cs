namespace Sixfold.Rules;

/// <summary>What the n-th purchase of each repeatable thing costs.</summary>
[Table("t_price", row_access.fresh)]
public sealed class s_t_price
{
    /// <summary>Count of the purchase.</summary>
    [Column(0)]
    public int num;

    /// <summary>Gold touch.</summary>
    [Column(1)]
    public int dj;

    /// <summary>Purchase on the treasure panel.</summary>
    [Column(2)]
    public int kc;

    /// <summary>Elite attempts.</summary>
    [Column(3)]
    public int jy;

    /// <summary>Tower reset.</summary>
    [Column(4)]
    public int ttt_cz;

    /// <summary>Rescue refresh.</summary>
    [Column(5)]
    public int hbb_refresh;

    /// <summary>Guild dungeon attack.</summary>
    [Column(6)]
    public int guild_attack_buy;

    [Column(7)]
    public int yuanli_potion;

    [Column(8)]
    public int tili_potion;

    [Column(9)]
    public int energy_potion;

    /// <summary>Golden equipment chest.</summary>
    [Column(10)]
    public int jinxiang_equip;

    /// <summary>Golden treasure chest.</summary>
    [Column(11)]
    public int jinxiang_treasure;

    /// <summary>World boss invitation.</summary>
    [Column(12)]
    public int mowang_invitation;

    [Column(13)]
    public int change_name;

    /// <summary>Ladder try.</summary>
    [Column(14)]
    public int hunter_assembly;

    /// <summary>Team battle reward.</summary>
    [Column(15)]
    public int bingyuan_reward;

    /// <summary>Dice throw.</summary>
    [Column(16)]
    public int tanbao_price;

    /// <summary>Ordinary wheel.</summary>
    [Column(17)]
    public int luck_zhuanpan;

    /// <summary>Luxury wheel.</summary>
    [Column(18)]
    public int haohua_zhuanpan;

    /// <summary>Exploration.</summary>
    [Column(19)]
    public int manyou;

    /// <summary>Master league reward.</summary>
    [Column(20)]
    public int master;

    /// <summary>Magic cube draw.</summary>
    [Column(21)]
    public int mofang;

    /// <summary>Guild battle attack.</summary>
    [Column(22)]
    public int guildpvpbuy;
}
