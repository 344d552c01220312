using System.Net;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Sixfold.Server;

/// <summary>Registers, logs in, binds and recovers accounts. Each call answers with a JSON object whose "res" is its code.</summary>
sealed partial class AccountService(GameServer server)
{
    const int Done = 0;
    const int Saved = 1;
    const int NoSuchAccount = -1;
    const int BadName = -2;
    const int BadPassword = -3;

    // From here on a code means one thing to one call and another to the next.
    const int RegisterNameTaken = -1;
    const int WrongPassword = -4;
    const int BadMail = -4;
    const int BindMailTaken = -5;
    const int BindWrongPassword = -6;
    const int BindNameTaken = -7;
    const int RecoveryTooSoon = -3;
    const int RecoveryCannotWrite = -5;

    /// <summary>The account has had so many checks of late that this one was not heard: it may well be right.</summary>
    const int TryLater = -5;
    const int BindTryLater = -8;
    const int RegisterTryLater = -4;
    const int RegisterFull = -5;
    const int BindFull = -9;

    const int ShortestPassword = 6;
    const int LongestPassword = 64;
    const int LongestMail = 254;

    static readonly TimeSpan RecoveryPause = TimeSpan.FromSeconds(25);

    AccountStore Accounts => server.Accounts;
    DateTimeOffset Now => server.Settings.Clock.GetUtcNow();

    /// <summary>
    /// Passwords are hashed and checked outside the server's lock, which is taken only to read and write the rows, so
    /// that logins never hold up the game. A row is read again before it is written, in case it changed meanwhile.
    /// </summary>
    public async Task<WebAnswer> Answer(string path, byte[] body, IPAddress from)
    {
        Func<Form, Task<JsonObject>>? call = path switch
        {
            "login" => LogIn,
            "reg" => form => Register(form, from),
            "bind" => form => Bind(form, from),
            "chpwd" => ChangePassword,
            "recovery" => Recover,
            _ => null,
        };
        if (call is null)
            return WebAnswer.NotFound;
        try
        {
            return WebAnswer.Json(await call(new Form(body)));
        }
        catch (ObjectDisposedException) when (server.IsStopped)
        {
            return WebAnswer.ServerError;
        }
        catch (Exception error) when (Database.Trouble(error) is not null)
        {
            server.LogUnsaved($"An account's {path}", error);
            return WebAnswer.ServerError;
        }
        catch (Exception error)
        {
            server.Fault($"An account's {path} failed: {error}");
            return WebAnswer.ServerError;
        }
    }

    async Task<JsonObject> LogIn(Form form)
    {
        var name = form["username"];
        // A login that carries a token proved before takes its turns as that token's player.
        var caller = server.CallerOf(form["token"]);
        if (await Locked(() => Accounts.Named(name), caller) is not { } account)
            return Code(NoSuchAccount);

        // The game's client sends the token that it was given, which a stranger who has only the name lacks.
        var withToken =
            form["token"] is { Length: > 0 } token
            && (await Locked(() => Accounts.WithToken(token), caller))?.Id == account.Id;
        return await Accepts(account, form["password"], withToken, caller) switch
        {
            (Heard.Right, var checkedAccount) => await Locked(() => Welcome(Done, checkedAccount!), caller),
            (Heard.Later, _) => Code(TryLater),
            _ => Code(WrongPassword),
        };
    }

    async Task<JsonObject> Register(Form form, IPAddress from)
    {
        var (name, password) = (form["username"], form["password"]);
        if (FlawIn(name, password) is { } flaw)
            return Code(flaw);
        if (await Locked(() => Accounts.Named(name)) is not null)
            return Code(RegisterNameTaken);
        if (await NoRoom(from) is { } refusal)
            return Code(refusal);

        var hash = await Hash(password);
        return await Locked(() =>
            Accounts.Named(name) is not null ? Code(RegisterNameTaken)
            : Accounts.Count() >= server.Settings.MostAccounts ? Code(RegisterFull)
            : Welcome(Saved, Accounts.Add(name, hash))
        );
    }

    /// <summary>Why no account can be made now, if none can.</summary>
    async Task<int?> NoRoom(IPAddress from) =>
        await Locked(() => Accounts.Count()) >= server.Settings.MostAccounts ? RegisterFull
        : !server.NewAccounts.Allows(from) ? RegisterTryLater
        : null;

    /// <summary>Gives a guest account a name, password and address of the player's own, or makes a new one with them.</summary>
    async Task<JsonObject> Bind(Form form, IPAddress from)
    {
        var (name, password, mail, guestName) = (
            form["username"],
            form["password"],
            form["mail"].Trim(),
            form["old_username"]
        );
        if (FlawIn(name, password) is { } flaw)
            return Code(flaw);
        if (!IsMail(mail))
            return Code(BadMail);

        Account? guest = null;
        if (guestName != "")
        {
            guest = await Locked(() => Accounts.Named(guestName));
            if (guest is null)
                return Code(NoSuchAccount);
            (var heard, guest) = await Accepts(guest, form["old_password"]);
            if (heard != Heard.Right)
                return Code(heard == Heard.Later ? BindTryLater : BindWrongPassword);
        }
        if (await Locked(() => Conflict(guest, name, mail)) is { } early)
            return Code(early);
        if (guest is null && await NoRoom(from) is { } noRoom)
            return Code(noRoom == RegisterFull ? BindFull : BindTryLater);

        var hash = await Hash(password);
        return await Locked(() =>
        {
            if (guest is not null && !guest.HasPasswordsOf(Accounts.Named(guestName)))
                return Code(BindWrongPassword);
            if (Conflict(guest, name, mail) is { } conflict)
                return Code(conflict);
            if (guest is not null)
                Accounts.SetPassword(guest, hash);
            Accounts.Bind(guest ?? Accounts.Add(name, hash), name, mail);
            return Welcome(Saved, Accounts.Named(name)!);
        });
    }

    int? Conflict(Account? guest, string name, string mail) =>
        Accounts.Named(name) is { } namesake && namesake.Id != guest?.Id ? BindNameTaken
        : Accounts.WithMail(mail) is { } holder && holder.Id != guest?.Id ? BindMailTaken
        : null;

    async Task<JsonObject> ChangePassword(Form form)
    {
        var (name, password) = (form["username"], form["password"]);
        if (await Locked(() => Accounts.Named(name)) is not { } found)
            return Code(NoSuchAccount);
        var (heard, account) = await Accepts(found, form["old_password"]);
        if (heard != Heard.Right)
            return Code(heard == Heard.Later ? TryLater : WrongPassword);
        if (!IsPassword(password))
            return Code(BadPassword);

        var hash = await Hash(password);
        return await Locked(() =>
        {
            if (!account!.HasPasswordsOf(Accounts.Named(name)))
                return Code(WrongPassword);
            Accounts.SetPassword(account, hash);
            return Code(Done);
        });
    }

    /// <summary>
    /// Sends a spare password. The real one stays valid, or anyone who knew the address could lock its owner out.
    /// </summary>
    async Task<JsonObject> Recover(Form form)
    {
        var mail = form["mail"].Trim();
        if (!IsMail(mail))
            return Code(BadMail);
        if (await Locked(() => RecoveryRefusal(mail)) is { } early)
            return early;

        var password = Secrets.NewPassword();
        var hash = await Hash(password);
        return await Locked(() =>
        {
            if (RecoveryRefusal(mail) is { } refusal)
                return refusal;
            var account = Accounts.WithMail(mail)!;
            if (!Outbox.TrySendRecovery(server, account, password))
                return Code(RecoveryCannotWrite);
            Accounts.SetSparePassword(account, hash, Now);
            return Code(Done);
        });
    }

    JsonObject? RecoveryRefusal(string mail) =>
        Accounts.WithMail(mail) is not { } account ? Code(Done)
        : Now < account.SparePasswordSent + RecoveryPause ? Code(RecoveryTooSoon)
        : null;

    /// <summary>
    /// Whether the password is right, heard at the account's turn for a check, with the account as it then stands.
    /// </summary>
    async Task<(Heard, Account?)> Accepts(
        Account account,
        string password,
        bool withToken = false,
        ulong caller = Turns.Unproved
    )
    {
        if (!await server.WrongPasswords.Turn(account.Id, withToken))
            return (Heard.Later, null);
        if (await Locked(() => Accounts.Named(account.Name), caller) is not { } current || current.Id != account.Id)
            return (Heard.Wrong, null);
        var right = await server.Hashing.Run(() => current.Accepts(password, Now));
        server.WrongPasswords.Heard(account.Id, right, withToken);
        return right ? (Heard.Right, current) : (Heard.Wrong, null);
    }

    Task<string> Hash(string password) => server.Hashing.Run(() => Accounts.Hash(password));

    enum Heard
    {
        Right,
        Wrong,
        Later,
    }

    /// <summary>Runs a short piece of work on the database at the caller's turn, as the game's requests do.</summary>
    async Task<T> Locked<T>(Func<T> work, ulong caller = Turns.Unproved)
    {
        using (await server.Turns.Take(caller))
            return server.Locked(work);
    }

    JsonObject Welcome(int code, Account account) =>
        new()
        {
            ["res"] = code,
            ["token"] = Accounts.TokenOf(account),
            ["is_reg"] = account.Mail is null ? 0 : 1,
        };

    static JsonObject Code(int code) => new() { ["res"] = code };

    static int? FlawIn(string name, string password) =>
        !NamePattern().IsMatch(name) ? BadName
        : !IsPassword(password) ? BadPassword
        : null;

    static bool IsPassword(string password) => password.Length is >= ShortestPassword and <= LongestPassword;

    static bool IsMail(string mail) => mail.Length <= LongestMail && MailPattern().IsMatch(mail);

    // A client takes the name "null" for no account at all.
    [GeneratedRegex(@"^(?!null\z)[A-Za-z0-9_.-]{3,32}\z")]
    private static partial Regex NamePattern();

    [GeneratedRegex(@"^[A-Za-z0-9_-]+(\.\w+)*@(\w+\.)+\w{2,5}\z")]
    private static partial Regex MailPattern();
}
