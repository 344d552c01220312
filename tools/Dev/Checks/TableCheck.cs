/*
 * Hands the table audit a reader of the pack and a test of whether an asset of a given kind and
 * name is there. The audit finds the problems; only the folders and file endings are settled here.
 */
using Sixfold.Rules;

namespace Sixfold.Dev;

/// <summary>Every table against the description of its row: shape, keys, texts, files and references.</summary>
sealed class TableCheck : ContentCheck
{
    public override IEnumerable<string> Problems()
    {
        var pack = new ContentPack(Repository.Pack);
        return table_audit.problems(
            game_data.reader_of(Repository.Pack),
            (kind, name) => Find(pack, kind, name) != null
        );
    }

    /// <summary>
    /// A kind without an arm gives null, which the audit hears as a missing asset.
    /// </summary>
    static ContentFile? Find(ContentPack pack, asset_kind kind, string name) =>
        kind switch
        {
            asset_kind.sprite => pack.Find($"sprites/{name}", ".svg", ".png"),
            asset_kind.unit => pack.Find($"unit/{name}", ".xml"),
            asset_kind.scene => pack.Find($"scenes/{name}", ".xml"),
            asset_kind.effect => pack.Find($"effect/{name}", ".xml"),
            asset_kind.music => pack.Find($"music/{name}", ".wav", ".ogg"),
            _ => null,
        };
}
