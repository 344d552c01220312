namespace Sixfold.Server;

/// <summary>The players table. A player without an account is a bot.</summary>
/// <param name="saved">Hears of each record saved, for what is kept of it elsewhere.</param>
sealed class PlayerStore(Database database, Action<ulong>? saved = null)
{
    public byte[]? Load(ulong guid) => (byte[]?)database.Value("SELECT record FROM players WHERE guid = $1", guid);

    /// <summary>Reserves the row; <see cref="Save"/> fills it before the transaction ends.</summary>
    public void Add(ulong guid, Account? account) =>
        database.Execute("INSERT INTO players VALUES ($1, $2, '', 0, 0, x'')", guid, account?.Id);

    public void Save(player_t player, byte[] record)
    {
        saved?.Invoke(player.guid);
        database.Execute(
            "UPDATE players SET name = $2, level = $3, power = $4, record = $5 WHERE guid = $1",
            player.guid,
            player.name,
            player.level,
            player.bf,
            record
        );
    }

    public PlayerSummary? Of(Account account) => Summaries("account = $1", account.Id).FirstOrDefault();

    public PlayerSummary? Named(string name) => Summaries("name = $1 AND name != ''", name).FirstOrDefault();

    public List<PlayerSummary> All() => Summaries("TRUE");

    List<PlayerSummary> Summaries(string condition, params object[] values) =>
        database.Query(
            $"SELECT guid, name, level, power, account FROM players WHERE {condition} ORDER BY guid",
            row => new PlayerSummary(
                (ulong)row.GetInt64(0),
                row.GetString(1),
                row.GetInt32(2),
                row.GetInt32(3),
                IsBot: row.IsDBNull(4)
            ),
            values
        );
}
