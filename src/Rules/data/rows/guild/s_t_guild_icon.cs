/*
 * Ties a badge id to its sprite, one t_guild_icon row each.
 */
namespace Sixfold.Rules;

/// <summary>A guild badge.</summary>
[Table("t_guild_icon", row_access.fresh)]
public sealed class s_t_guild_icon
{
    [Column(0)]
    public int id;

    [Asset(1, asset_kind.sprite)]
    public string icon = "";
}
