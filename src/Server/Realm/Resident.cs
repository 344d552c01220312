namespace Sixfold.Server;

/// <summary>A player of the realm, human or bot. Whatever is changed here is saved with the transaction.</summary>
public partial class Resident
{
    readonly byte[] stored;

    private protected Resident(Realm realm, PlayerRecord record, byte[] stored)
    {
        this.stored = stored;
        Realm = realm;
        Player = record.ToModel(realm.Data, realm.Timer);
    }

    public Realm Realm { get; }

    /// <summary>The same model that the client keeps, for the same rules to work on.</summary>
    public player Player { get; }

    public player_t Record => Player.m_t_player;
    public ulong Guid => Record.guid;
    public game_data Data => Realm.Data;
    public ulong Now => Realm.Now;
    public Random Dice => Realm.Dice;

    /// <summary>A document of this player that only the server sees.</summary>
    public T State<T>()
        where T : class, new() => Realm.State<T>(Guid);

    /// <inheritdoc cref="Realm.Push" />
    public void Push(opclient_t opcode, IMessageBody? message = null) => Realm.Push(Guid, opcode, message);

    /// <summary>
    /// Brings stamina, daily counters and the like up to now. A caller has had this done; another player is left as
    /// stored, so that looking at one writes nothing.
    /// </summary>
    public void CatchUp()
    {
        CaughtUpBefore = Record.last_check_time;
        var isNewDay = Realm.Timer.trigger_time(CaughtUpBefore, hour: 0, minute: 0);
        var isNewWeek = Realm.Timer.trigger_week_time(CaughtUpBefore);
        Player.catch_up();
        if (isNewDay)
            Realm.Raise(Moment.NewDay, this);
        if (isNewWeek)
            Realm.Raise(Moment.NewWeek, this);
    }

    /// <summary>When the player was last caught up, before the latest <see cref="CatchUp"/>.</summary>
    public ulong CaughtUpBefore { get; private set; }

    internal void Save()
    {
        if (Serialize().AsSpan().SequenceEqual(stored))
            return;

        Player.update_fighting();
        Realm.PlayerStore.Save(Record, Serialize());
    }

    byte[] Serialize() => Wire.Write(PlayerRecord.Of(Player));
}
