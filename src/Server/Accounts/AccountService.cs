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

    const int ShortestPassword = 6;
    const int LongestPassword = 64;
    const int LongestMail = 254;

    static readonly TimeSpan RecoveryPause = TimeSpan.FromSeconds(25);

    AccountStore Accounts => server.Accounts;
    DateTimeOffset Now => server.Settings.Clock.GetUtcNow();

    public WebAnswer Answer(string path, Form form)
    {
        Func<Form, JsonObject>? call = path switch
        {
            "login" => LogIn,
            "reg" => Register,
            "bind" => Bind,
            "chpwd" => ChangePassword,
            "recovery" => Recover,
            _ => null,
        };
        return call is null ? WebAnswer.NotFound : WebAnswer.Json(server.Database.Transact(() => call(form)));
    }

    JsonObject LogIn(Form form)
    {
        if (Accounts.Named(form["username"]) is not { } account)
            return Code(NoSuchAccount);
        return account.Accepts(form["password"], Now) ? Welcome(Done, account) : Code(WrongPassword);
    }

    JsonObject Register(Form form)
    {
        var (name, password) = (form["username"], form["password"]);
        if (FlawIn(name, password) is { } flaw)
            return Code(flaw);
        return Accounts.Named(name) is null ? Welcome(Saved, Accounts.Add(name, password)) : Code(RegisterNameTaken);
    }

    /// <summary>Gives a guest account a name, password and address of the player's own, or makes a new one with them.</summary>
    JsonObject Bind(Form form)
    {
        var (name, password, mail) = (form["username"], form["password"], form["mail"].Trim());
        if (FlawIn(name, password) is { } flaw)
            return Code(flaw);
        if (!IsMail(mail))
            return Code(BadMail);

        Account? guest = null;
        if (form["old_username"] != "")
        {
            guest = Accounts.Named(form["old_username"]);
            if (guest is null)
                return Code(NoSuchAccount);
            if (!guest.Accepts(form["old_password"], Now))
                return Code(BindWrongPassword);
        }

        if (Accounts.Named(name) is { } namesake && namesake.Id != guest?.Id)
            return Code(BindNameTaken);
        if (Accounts.WithMail(mail) is { } holder && holder.Id != guest?.Id)
            return Code(BindMailTaken);

        if (guest is not null)
            Accounts.SetPassword(guest, password);
        Accounts.Bind(guest ?? Accounts.Add(name, password), name, mail);
        return Welcome(Saved, Accounts.Named(name)!);
    }

    JsonObject ChangePassword(Form form)
    {
        if (Accounts.Named(form["username"]) is not { } account)
            return Code(NoSuchAccount);
        if (!account.Accepts(form["old_password"], Now))
            return Code(WrongPassword);
        if (!IsPassword(form["password"]))
            return Code(BadPassword);

        Accounts.SetPassword(account, form["password"]);
        return Code(Done);
    }

    /// <summary>
    /// Sends a spare password. The real one stays valid, or anyone who knew the address could lock its owner out.
    /// </summary>
    JsonObject Recover(Form form)
    {
        var mail = form["mail"].Trim();
        if (!IsMail(mail))
            return Code(BadMail);
        if (Accounts.WithMail(mail) is not { } account)
            return Code(Done);
        if (Now < account.SparePasswordSent + RecoveryPause)
            return Code(RecoveryTooSoon);

        var password = Secrets.NewPassword();
        if (!Outbox.TrySendRecovery(server, account, password))
            return Code(RecoveryCannotWrite);

        Accounts.SetSparePassword(account, password, Now);
        return Code(Done);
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
