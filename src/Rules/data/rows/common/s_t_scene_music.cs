/*
 * Pairs a scene's name with its music, in a table declared without a key.
 */
namespace Sixfold.Rules;

/// <summary>The music of a scene.</summary>
[Table("t_scene_music", row_access.memoised, Keyed = false)]
public sealed class s_t_scene_music
{
    [Column(0)]
    public string scene = "";

    [Asset(1, asset_kind.music)]
    public string music = "";
}
