namespace Sixfold.Rules;

/// <summary>A costume of the heroine.</summary>
[Table("t_dress", row_access.memoised)]
public sealed class s_t_dress
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    /// <summary>Part.</summary>
    [Column(3)]
    public int type;

    /// <summary>Rarity.</summary>
    [Column(4)]
    public int color;

    [Asset(5, asset_kind.sprite)]
    public string icon = "";

    /// <summary>Art.</summary>
    [Column(6)]
    public string res = "";

    [Column(7, Count = 5)]
    public List<s_t_attr> attrs = [];

    /// <summary>First clip when it is shown.</summary>
    [Column(17)]
    public string action1 = "";

    /// <summary>Second clip.</summary>
    [Column(18)]
    public string action2 = "";

    /// <summary>A heading, then a line for each bonus.</summary>
    public string get_des(game_data data) =>
        string.Join(
            '\n',
            attrs
                .Where(bonus => bonus.attr > 0)
                .Select(bonus => data.get_value_string(bonus.attr, bonus.value, 1))
                .Prepend(data.get_t_language("dress_bonus_heading"))
        );
}
