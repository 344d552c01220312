using System.Net;

namespace Sixfold.Server;

/// <summary>
/// Every service that the client talks to, with no socket or thread of its own: bytes go in and bytes come out, one
/// call at a time. <see cref="LocalServer"/> puts it on the network; journeys call it directly.
/// </summary>
public sealed class GameServer : IDisposable
{
    readonly AccountService accountService;
    readonly GameService gameService;
    readonly UnsavedRun unsaved;
    readonly Lock logging = new();
    bool isStopped;

    /// <exception cref="ServerStartException">The database cannot be opened.</exception>
    public GameServer(game_data data, ServerSettings settings)
    {
        Data = data;
        Settings = settings;
        unsaved = new UnsavedRun(Log);
        Refusals = new QuietLog(Log, settings.Clock);
        Unserved = new QuietLog(Fault, settings.Clock);
        Features = new FeatureCatalog(settings.ExtraFeatures);
        Database = new Database(settings.DataFolder);
        if (settings.DataFolder is { } folder)
            Outbox.Narrow(folder);
        Accounts = new AccountStore(Database, settings.PasswordIterations);
        WrongPasswords = new WrongPasswords(settings.Clock, settings.FreeWrongPasswords);
        Hashing = new Hashing(settings.HashingThreads ?? Hashing.ForThisMachine(), settings.HashBegins);
        NewAccounts = new NewAccounts();
        Saves = new Saves(this);
        accountService = new AccountService(this);
        gameService = new GameService(this);

        Transact(realm => realm.Raise(Moment.Start));
    }

    public game_data Data { get; }
    public ServerSettings Settings { get; }

    /// <summary>The way in for tools: ready-made accounts, and players' records between logins.</summary>
    public Saves Saves { get; }

    /// <summary>While set, the maintenance file says so and logins are refused.</summary>
    public Maintenance? Maintenance { get; set; }

    internal Lock Gate { get; } = new();
    internal FeatureCatalog Features { get; }
    internal Database Database { get; }
    internal AccountStore Accounts { get; }

    /// <summary>The one limit on password guesses, shared by every door that checks a password.</summary>
    internal WrongPasswords WrongPasswords { get; }

    /// <summary>Where passwords are hashed, so that hashing never takes every processor.</summary>
    internal Hashing Hashing { get; }

    internal NewAccounts NewAccounts { get; }

    /// <summary>The players' rows of the rankings, kept between looks while their records stand.</summary>
    internal RankRows RankRows { get; } = new();
    internal List<Link> Links { get; } = [];

    /// <summary>Where refusals are logged, so that a flood of them is told in a few lines.</summary>
    internal QuietLog Refusals { get; }

    /// <summary>Where requests that nothing serves are told, at the same bounded rate.</summary>
    internal QuietLog Unserved { get; }

    /// <summary>Answers one HTTP request, waiting for it if the account service holds it back.</summary>
    public WebAnswer Handle(int port, string pathAndQuery, byte[] body) =>
        HandleAsync(port, pathAndQuery, body).GetAwaiter().GetResult();

    /// <summary>
    /// Answers one HTTP request. The answer is ready at once but for a password check after a run of wrong ones, which
    /// the account service holds back for a while.
    /// </summary>
    /// <param name="from">The caller's address; loopback's own by default.</param>
    public async Task<WebAnswer> HandleAsync(int port, string pathAndQuery, byte[] body, IPAddress? from = null)
    {
        var path = pathAndQuery.Split('?')[0].TrimStart('/');
        var service = Settings.Address.ServiceAt(port);
        if (service == ServiceKind.Account)
            return await accountService.Answer(path, body, from ?? IPAddress.Loopback);

        // A game request takes the lock for its transaction alone, and so a login's password is checked outside it.
        if (service is ServiceKind.Game or ServiceKind.Pvp)
            return new WebAnswer(200, (await gameService.Answer(path, body)).ToBytes());

        var form = new Form(body);
        using (await Turns.Take(CallerOf(service, form)))
        {
            var answer = WebAnswer.ServerError;
            Guard($"A request to port {port}", () => answer = Route(service, path, form));
            return answer;
        }
    }

    /// <summary>The turns at the server's lock, which the requests of every port take.</summary>
    internal Turns Turns { get; } = new();

    /// <summary>The player of each account token that a login or a request has proved, by the token's digest.</summary>
    readonly System.Collections.Concurrent.ConcurrentDictionary<string, ulong> provedTokens = [];

    /// <summary>Remembers whose account token a login or a request has proved, for the turns that it takes.</summary>
    internal void Proved(string token, ulong guid) => provedTokens[Secrets.Digest(token)] = guid;

    /// <summary>The player whose proved account token a request carries, whom it takes its turn as.</summary>
    internal ulong CallerOf(string token) =>
        token != "" && provedTokens.TryGetValue(Secrets.Digest(token), out var guid) ? guid : Turns.Unproved;

    ulong CallerOf(ServiceKind? service, Form form) =>
        service switch
        {
            ServiceKind.Pay => CallerOf(form["purchase_token"].Split('_')[0]),
            ServiceKind.Storage => CallerOf(form["token"]),
            _ => Turns.Unproved,
        };

    /// <summary>How long after a game request a player counts as playing, to keep a link's place.</summary>
    public static readonly TimeSpan PlayingTime = TimeSpan.FromMinutes(10);

    readonly System.Collections.Concurrent.ConcurrentDictionary<ulong, DateTimeOffset> lastRequests = [];

    /// <summary>Whether the player has made a game request of late, a login aside.</summary>
    public bool IsPlaying(ulong guid) =>
        lastRequests.TryGetValue(guid, out var last) && Settings.Clock.GetUtcNow() - last < PlayingTime;

    internal void Played(ulong guid) => lastRequests[guid] = Settings.Clock.GetUtcNow();

    /// <summary>Opens a chat or team link; none when the port is neither.</summary>
    /// <param name="send">Takes bytes for the peer. It must neither block nor call back into the server.</param>
    /// <param name="close">Called when the server hangs up.</param>
    public Link? Connect(int port, Action<byte[]> send, Action close)
    {
        if (Settings.Address.ServiceAt(port) is not ({ } service and (ServiceKind.Chat or ServiceKind.Team)))
            return null;

        var link = new Link(this, service, send, close);
        lock (Gate)
            Links.Add(link);
        return link;
    }

    /// <summary>Lets features act on the passing of time. The host calls it once a second.</summary>
    public void Tick()
    {
        Refusals.Flush();
        Unserved.Flush();
        if (Features.HooksOf(Moment.Tick).Any())
            Guard("A tick", () => Transact(realm => realm.Raise(Moment.Tick)));
    }

    public void Dispose()
    {
        lock (Gate)
        {
            isStopped = true;
            Database.Dispose();
            NewAccounts.Dispose();
        }
    }

    /// <summary>
    /// Runs a piece of work on a fresh view of the realm, as one transaction. Nothing is kept in memory between two of
    /// them, so work that throws leaves no trace; its pushes leave only after the commit.
    /// </summary>
    internal T Transact<T>(Func<Realm, T> work)
    {
        lock (Gate)
        {
            ObjectDisposedException.ThrowIf(isStopped, this);
            var realm = new Realm(this);

            // While saves fail, only a transaction that wrote something shows that the disk takes them again.
            var changesBefore = unsaved.IsFailing ? Database.Changes : 0;
            var result = Database.Transact(() =>
            {
                var done = work(realm);
                realm.Save();
                return done;
            });
            if (unsaved.IsFailing && Database.Changes != changesBefore)
                unsaved.Saved();
            realm.Deliver();
            return result;
        }
    }

    /// <summary>Runs a short piece of work on the database alone, as one transaction.</summary>
    /// <exception cref="ObjectDisposedException">The server has stopped.</exception>
    internal T Locked<T>(Func<T> work)
    {
        lock (Gate)
        {
            ObjectDisposedException.ThrowIf(isStopped, this);
            return Database.Transact(work);
        }
    }

    internal bool IsStopped => Volatile.Read(ref isStopped);

    internal void Transact(Action<Realm> work) =>
        Transact(realm =>
        {
            work(realm);
            return true;
        });

    /// <summary>Runs work that came from outside, and reports what it throws.</summary>
    internal void Guard(string what, Action work)
    {
        lock (Gate)
        {
            try
            {
                if (!isStopped)
                    work();
            }
            catch (Exception error) when (Database.Trouble(error) is not null)
            {
                unsaved.Failed(what, error);
            }
            catch (Exception error)
            {
                Fault($"{what} failed: {error}");
            }
        }
    }

    /// <summary>Requests are answered side by side, but the log hears one line at a time.</summary>
    internal void Log(string message)
    {
        lock (logging)
            Settings.Log(message);
    }

    /// <summary>Logs a save that the disk refused, unless it is one more of a run already told.</summary>
    internal void LogUnsaved(string what, Exception error)
    {
        lock (Gate)
            unsaved.Failed(what, error);
    }

    internal void Fault(string message)
    {
        lock (logging)
            (Settings.Fault ?? Settings.Log)(message);
    }

    internal string Text(string key) => Data.get_t_language(key);

    WebAnswer Route(ServiceKind? service, string path, Form form) =>
        service switch
        {
            ServiceKind.Resources => ResourceHost.Answer(this, path),
            ServiceKind.Pay => PayService.Answer(this, path, form),
            ServiceKind.Storage => RoleStorage.Answer(this, path, form),
            _ => WebAnswer.NotFound,
        };
}
