namespace Sixfold.Rules;

/// <summary>A guild skill.</summary>
[Table("t_guild_keji", row_access.fresh)]
public sealed class s_t_guild_keji
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Asset(3, asset_kind.sprite)]
    public string icon = "";

    /// <summary>Guild level needed.</summary>
    [Column(4)]
    public int guildlevel;

    /// <summary>Skill levels per guild level.</summary>
    [Column(5)]
    public int level;

    /// <summary>Attribute raised.</summary>
    [Reference(6, typeof(s_t_value))]
    public int sx;

    /// <summary>Amount per level.</summary>
    [Column(7)]
    public int sx_value;

    /// <summary>Guild experience to research a level.</summary>
    [Column(8)]
    public int exp;

    /// <summary>Its rise per level.</summary>
    [Column(9)]
    public int expadd;

    /// <summary>Contribution to learn a level.</summary>
    [Column(10)]
    public int con;

    /// <summary>Its rise per level.</summary>
    [Column(11)]
    public int conadd;
}
