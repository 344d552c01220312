namespace Sixfold.Server;

/// <summary>Lets an account into the game, making its player the first time.</summary>
static class Login
{
    /// <summary>
    /// The account whose token and password the request gives, if both are right. The password is checked outside the
    /// server's lock, so that a login never holds up the game, and at the account's turn among the checks that carry
    /// its token, so that guesses at its name alone never turn its owner away.
    /// </summary>
    /// <exception cref="RefusedException">The account has had too many checks of late to hear this one now.</exception>
    public static async Task<Account?> Check(GameServer server, cmsg_client_login request)
    {
        if (server.Locked(() => server.Accounts.WithToken(request.username)) is not { } account)
            return null;
        if (!await server.WrongPasswords.Turn(account.Id, withToken: true))
            throw new RefusedException(Reply.Failed(server.Text(TryLater)), "too many passwords of late");
        var right = await server.Hashing.Run(() =>
            account.Accepts(request.password, server.Settings.Clock.GetUtcNow())
        );
        server.WrongPasswords.Heard(account.Id, right, withToken: true);
        return right ? account : null;
    }

    /// <summary>What a check that was not heard answers: the password may well be right.</summary>
    public const string TryLater = "account_try_later";

    /// <param name="account">What <see cref="Check"/> found; it must still stand.</param>
    public static smsg_client_login Enter(GameServer server, Realm realm, cmsg_client_login request, Account? account)
    {
        account = Admit(server, request, account);
        var known = realm.PlayerStore.Of(account);
        var caller = known is null ? realm.AddPlayer(account) : realm.Load(known.Guid)!;

        var reply = new smsg_client_login
        {
            guid = caller.Guid,
            sig = caller.State<Session>().Begin(),
            is_new = caller.Record.last_login_time == 0 ? 1 : 0,
            server_time = realm.Now,
            start_time = realm.OpenedAt,
        };
        realm.HangUp(caller.Guid, ServiceKind.Team);
        realm.HangUp(caller.Guid, ServiceKind.Chat);

        caller.CatchUp();
        realm.Raise(Moment.Login, caller, reply);
        caller.Record.last_login_time = realm.Now;

        var record = PlayerRecord.Of(caller.Player);
        reply.player = record.Player;
        reply.roles.AddRange(record.Heroes);
        reply.pets.AddRange(record.Pets);
        reply.equips.AddRange(record.Equips);
        reply.treasures.AddRange(record.Treasures);
        return reply;
    }

    static Account Admit(GameServer server, cmsg_client_login request, Account? account)
    {
        if (account is null || !account.HasPasswordsOf(server.Accounts.WithToken(request.username)))
            throw new RefusedException(ERROR_PASSWORD, "unknown token or wrong password");
        if (request.serverid != Realm.ServerId)
            throw new RefusedException(ERROR_LOGIN, "no such server");
        if (server.Maintenance is { } closed && !closed.AllowedAccounts.Contains(account.Name))
            throw new RefusedException(Reply.Failed(closed.Text), "maintenance");
        return account;
    }
}
