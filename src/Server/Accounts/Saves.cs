namespace Sixfold.Server;

/// <summary>Lets tools and tests arrange the world and look at it, past the wire.</summary>
public sealed class Saves(GameServer server)
{
    /// <summary>Makes an account and its player. The first of a kind is named "new" or "veteran", the next "new2".</summary>
    public SavedAccount Create(Save save) =>
        server.Transact(realm =>
        {
            var name = FreeName(save.ToString().ToLowerInvariant(), name => server.Accounts.Named(name) is null);
            var password = Secrets.NewPassword();
            var account = server.Accounts.Add(name, server.Accounts.Hash(password));

            var player = realm.AddPlayer(account);
            if (save == Save.Veteran)
            {
                player.Record.name = FreeName(Veteran.Name, name => realm.PlayerStore.Named(name) is null);
                realm.Raise(Moment.Veteran, player);
            }
            return new SavedAccount(name, password, server.Accounts.TokenOf(account), player.Guid);
        });

    /// <summary>The model that a client would build if it logged in now. Nothing is saved.</summary>
    public player Read(ulong guid)
    {
        lock (server.Gate)
        {
            var record = server.Database.Rehearse(() => PlayerRecord.Of(CaughtUp(new Realm(server), guid).Player));
            return record.ToModel(server.Data, new timer(server.Settings.Clock, server.Text));
        }
    }

    /// <summary>The packet counter of the last request of the player's login that was accepted; none before the first.</summary>
    public int? LastAccepted(ulong guid)
    {
        lock (server.Gate)
            return server.Database.Rehearse(() => new Realm(server).State<Session>(guid).Last?.Counter);
    }

    /// <summary>Changes a stored player. A client that is logged in learns of it at its next login.</summary>
    public void Edit(ulong guid, Action<Resident> change) => Edit(realm => change(CaughtUp(realm, guid)));

    public void Edit(Action<Realm> change) => server.Transact(change);

    static Resident CaughtUp(Realm realm, ulong guid)
    {
        var resident = realm.Find(guid) ?? throw new ArgumentException($"There is no player {guid}.");
        resident.CatchUp();
        return resident;
    }

    static string FreeName(string stem, Func<string, bool> isFree) =>
        Enumerable.Range(2, int.MaxValue - 2).Select(number => stem + number).Prepend(stem).First(isFree);
}
