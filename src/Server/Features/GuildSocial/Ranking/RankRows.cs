namespace Sixfold.Server;

/// <summary>A player's row in the ranking lists: what the lists show, and the value that each of them ranks by.</summary>
sealed record RankRow(
    ulong Guid,
    string Name,
    int Level,
    int Power,
    int Template,
    int Vip,
    int Achieves,
    int Title,
    int Flags,
    long[] Values
)
{
    public static RankRow Of(game_data data, player_t record) =>
        new(
            record.guid,
            record.name,
            record.level,
            record.bf,
            (int)record.template_id,
            record.vip,
            record.dress_achieves.Count,
            record.chenghao_on,
            record.nalflag,
            [.. Enumerable.Range(0, ranking.tabs).Select(tab => ranking.value(data, record, tab))]
        );
}

/// <summary>
/// The rows of the players who are not in a transaction, so that a look at the rankings does not read and decode every
/// player's record. A save of a record forgets its row; a row read in a transaction is kept only once that has been
/// committed, and only if the transaction did not save the record itself. The server's lock guards it.
/// </summary>
sealed class RankRows
{
    readonly Dictionary<ulong, RankRow> rows = [];

    public RankRow? Find(ulong guid) => rows.GetValueOrDefault(guid);

    public void Keep(RankRow row) => rows[row.Guid] = row;

    public void Forget(ulong guid) => rows.Remove(guid);
}
