namespace Sixfold.Client;

/// <summary>
/// One call of the account service. A bus message asks for it; the same type with "_end" brings back the reply's body
/// and, after that, the arguments that <see cref="echoed"/> picks.
/// </summary>
/// <param name="fields">The form's fields in their order, each with the place of its value among the arguments.</param>
public sealed record account_call(string request, string path, params (string name, int argument)[] fields)
{
    public static readonly account_call login = new("account_login", "login", ("username", 0), ("password", 1))
    {
        is_whole = reply => reply.res != "0" || reply is { token: not null, is_reg: not null },
    };

    /// <summary>
    /// The login that the start button makes with the stored account. It carries the account's token as well, so that
    /// a stranger's guesses at the name never turn it away.
    /// </summary>
    public static readonly account_call first_login = new(
        "account_first_login",
        "login",
        ("username", 0),
        ("password", 1),
        ("token", 2)
    )
    {
        is_whole = login.is_whole,
    };

    public static readonly account_call reg = new("account_reg", "reg", ("username", 0), ("password", 1))
    {
        is_whole = has_token_if_new,
        makes = arguments => (arguments[0], arguments[1]),
    };

    public static readonly account_call bind = new(
        "account_bind",
        "bind",
        [("mail", 2), ("username", 0), ("password", 1), ("old_username", 3), ("old_password", 4)]
    )
    {
        is_whole = has_token_if_new,
        makes = arguments => (arguments[0], arguments[1]),
    };

    public static readonly account_call chpwd = new(
        "account_chpwd",
        "chpwd",
        [("username", 0), ("old_password", 1), ("password", 2)]
    )
    {
        echoed = [2, 0],
        makes = arguments => arguments[0] == data.m_player_data.m_user ? (arguments[0], arguments[2]) : null,
    };

    public static readonly account_call recovery = new("account_recovery", "recovery", ("mail", 0), ("lang", 1))
    {
        echoed = [],
    };

    public static readonly IReadOnlyList<account_call> all = [first_login, login, reg, bind, chpwd, recovery];

    public string answer => request + "_end";

    int[] echoed { get; init; } = [0, 1];

    /// <summary>Whether a reply has all that its code promises.</summary>
    Func<account_reply, bool> is_whole { get; init; } = _ => true;

    /// <summary>The name and password that the call makes the stored account's if the service agrees.</summary>
    Func<List<string>, (string name, string password)?> makes { get; init; } = _ => null;

    public static void do_account_first_login(string name, string pass) =>
        first_login.ask(name, pass, data.m_player_data.m_token ?? "");

    public static void do_account_login(string name, string pass) => login.ask(name, pass);

    public static void do_account_reg(string name, string pass) => reg.ask(name, pass);

    public static void do_account_bind(string name, string pass, string mail, string old_name, string old_password) =>
        bind.ask(name, pass, mail, old_name, old_password);

    public static void do_account_chpwd(string name, string old_pass, string new_pwd) =>
        chpwd.ask(name, old_pass, new_pwd);

    public static void do_account_recovery(string mail) => recovery.ask(mail, data.m_language == 0 ? "0" : "1");

    /// <summary>Makes the call behind the busy overlay. If it fails on the way, a dialog offers to make it again.</summary>
    public IEnumerable<Wait> perform(List<string> arguments)
    {
        windows.wait(true);
        if (makes(arguments) is var (name, password))
            account.expect(name, password);
        var form = fields.Select(field => (field.name, arguments[field.argument]));
        yield return web.post_form(platform_config_common.get_account_url() + path, out var reply, form);
        windows.wait(false);

        if (reply.error is null && account_reply.parse(reply.text) is { } parsed && is_whole(parsed))
            post(new s_message(answer) { m_string = [reply.text, .. echoed.Select(index => arguments[index])] });
        else
            show_network_error(new s_message(request) { m_string = arguments });
    }

    /// <param name="retry">Posted when the player confirms.</param>
    public static void show_network_error(s_message? retry) =>
        windows.show_single_dialog_box(text_of("net_notice"), text_of("account_network_error"), retry);

    void ask(params List<string> arguments) => post(new s_message(request) { m_string = arguments });

    static bool has_token_if_new(account_reply reply) => reply.res != "1" || reply.token != null;
}
