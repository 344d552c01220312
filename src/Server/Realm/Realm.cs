using System.Security.Cryptography;
using System.Text;

namespace Sixfold.Server;

/// <summary>
/// The game world as one transaction sees it. Players and documents are loaded when first asked for and saved when
/// the transaction ends; nothing here may be kept beyond that.
/// </summary>
public sealed class Realm
{
    /// <summary>The id of the one game server on the server list.</summary>
    public const string ServerId = "1";

    const ulong NoOwner = 0;

    readonly GameServer server;
    readonly Documents documents;
    readonly Dictionary<ulong, Caller> residents = [];
    readonly List<Action> afterCommit = [];
    readonly HashSet<ulong> saved = [];
    Random? dice;

    internal Realm(GameServer server)
    {
        this.server = server;
        documents = new Documents(server.Database);
        PlayerStore = new PlayerStore(
            server.Database,
            guid =>
            {
                saved.Add(guid);
                server.RankRows.Forget(guid);
            }
        );
        Timer = new timer(new StoppedClock(server.Settings.Clock.GetUtcNow()), server.Text);
    }

    public game_data Data => server.Data;

    /// <summary>The calendar. It stands still for the length of a transaction.</summary>
    public timer Timer { get; }

    public ulong Now => Timer.now();

    public ulong OpenedAt => Books.OpenedAt;

    /// <summary>Seeded chance. A refused request rolls nothing: the next one meets the same dice.</summary>
    public Random Dice => dice ??= Books.NextDice();

    /// <summary>
    /// Seeded chance that a name picks out of the world's seed: the same numbers at every look and every start of the
    /// server, for what must stay as it was drawn without being stored, such as a bot's points in a ranking.
    /// </summary>
    public Random Stream(string name) => Books.StreamOf(name);

    internal PlayerStore PlayerStore { get; }

    /// <summary>The saved games, for a write that belongs to this transaction.</summary>
    internal Database Database => server.Database;

    Ledger Books
    {
        get
        {
            var books = State<Ledger>();
            if (books.OpenedAt == 0)
                (books.OpenedAt, books.Seed) = (
                    Now,
                    server.Settings.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue)
                );
            return books;
        }
    }

    /// <summary>A guid that no player or record has had before.</summary>
    public ulong NewId() => ++Books.LastId;

    /// <summary>A world-wide document, or one of a guild, team or the like. Changes to it are saved.</summary>
    public T State<T>(ulong owner = NoOwner)
        where T : class, new() => documents.Open<T>(owner);

    public void DeleteState<T>(ulong owner = NoOwner) => documents.Delete<T>(owner);

    /// <summary>Every player as they stood when the transaction began. A world's first call brings its bots in.</summary>
    public IReadOnlyList<PlayerSummary> Players()
    {
        Population.MoveIn(this);
        return PlayerStore.All();
    }

    public Resident? Find(ulong guid) => Load(guid);

    /// <summary>
    /// Every player's record, to read and not to change. Those loaded in this transaction are as they stand now.
    /// </summary>
    public IEnumerable<player_t> Records()
    {
        foreach (var player in Players())
            if (residents.TryGetValue(player.Guid, out var loaded))
                yield return loaded.Record;
            else if (PlayerStore.Load(player.Guid) is { } stored)
                yield return Wire.Read<PlayerRecord>(stored).Player;
    }

    /// <summary>
    /// Every player's row of the rankings: of those loaded in this transaction as they stand now, of the others as the
    /// server keeps them, so that their records are read only once they have changed.
    /// </summary>
    internal IEnumerable<RankRow> RankRows()
    {
        foreach (var player in Players())
            if (residents.TryGetValue(player.Guid, out var loaded))
                yield return RankRow.Of(Data, loaded.Record);
            else if (server.RankRows.Find(player.Guid) is { } kept)
                yield return kept;
            else if (PlayerStore.Load(player.Guid) is { } stored)
            {
                var row = RankRow.Of(Data, Wire.Read<PlayerRecord>(stored).Player);
                afterCommit.Add(() =>
                {
                    if (!saved.Contains(row.Guid))
                        server.RankRows.Keep(row);
                });
                yield return row;
            }
    }

    /// <summary>The player of this name, in any letter case.</summary>
    public Resident? Find(string name) => PlayerStore.Named(name) is { } found ? Load(found.Guid) : null;

    /// <summary>A new player that no account can log in to. It starts as every new player does.</summary>
    public Resident AddBot() => AddPlayer(account: null);

    /// <summary>The players whose chat link is open.</summary>
    public IEnumerable<ulong> Online() => server.Links.Select(link => link.Guid).Where(guid => guid != 0).Distinct();

    /// <summary>Whether the player's team link is open.</summary>
    public bool IsOnTeamLink(ulong guid) => LinksOf(guid, ServiceKind.Team).Count > 0;

    /// <summary>Sends a frame to a player after the commit, on the link that the opcode belongs to, if it is open.</summary>
    public void Push(ulong guid, opclient_t opcode, IMessageBody? message = null)
    {
        var frame = new Frame(opcode, guid, message is null ? [] : Wire.Write(message));
        var service = opcode is SMSG_CHAT or SMSG_GUNDONG or SMSG_GUNDOG_SERVER ? ServiceKind.Chat : ServiceKind.Team;
        afterCommit.Add(() => LinksOf(guid, service).ForEach(link => link.Send(frame)));
    }

    public void PushToAll(opclient_t opcode, IMessageBody message)
    {
        foreach (var guid in Online())
            Push(guid, opcode, message);
    }

    /// <summary>Runs the hooks of a moment, offering them the realm and these values.</summary>
    public void Raise(Moment moment, params object[] offered)
    {
        foreach (var hook in server.Features.HooksOf(moment))
            hook.Invoke([this, .. offered]);
    }

    internal Caller? Load(ulong guid)
    {
        if (residents.TryGetValue(guid, out var loaded))
            return loaded;
        return PlayerStore.Load(guid) is { } stored
            ? residents[guid] = new Caller(this, Wire.Read<PlayerRecord>(stored), stored)
            : null;
    }

    internal Caller AddPlayer(Account? account)
    {
        var guid = NewId();
        PlayerStore.Add(guid, account);
        var newcomer = residents[guid] = new Caller(this, NewPlayer.Blank(guid, Now), stored: []);
        Raise(Moment.NewPlayer, newcomer);
        return newcomer;
    }

    /// <summary>Saves a player now and lets go of it; it is loaded afresh if it is asked for again.</summary>
    internal void Release(Resident resident)
    {
        resident.Save();
        residents.Remove(resident.Guid);
    }

    internal void HangUp(ulong guid, ServiceKind service) =>
        afterCommit.Add(() => LinksOf(guid, service).ForEach(link => link.HangUp()));

    internal void Save()
    {
        foreach (var resident in residents.Values)
            resident.Save();
        documents.Save();
    }

    internal void Deliver() => afterCommit.ForEach(deliver => deliver());

    List<Link> LinksOf(ulong guid, ServiceKind service) =>
        server.Links.FindAll(link => link.Guid == guid && link.Service == service);

    [Document("Ledger")]
    sealed class Ledger
    {
        public ulong OpenedAt { get; set; }
        public int Seed { get; set; }
        public long DiceDealt { get; set; }
        public ulong LastId { get; set; } = 100_000;

        /// <summary>Hashed, because generators with neighbouring seeds start with related numbers.</summary>
        public Random NextDice() =>
            new(BitConverter.ToInt32(SHA256.HashData(Encoding.ASCII.GetBytes($"{Seed}/{DiceDealt++}"))));

        public Random StreamOf(string name) =>
            new(BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes($"{Seed}/{name}"))));
    }

    sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
