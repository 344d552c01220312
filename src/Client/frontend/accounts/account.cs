using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Sixfold.Client;

/// <summary>What the login screen and the settings both do with the player's account.</summary>
public static partial class account
{
    const int lowest_guest_number = 1_000_000;
    const int guest_number_limit = 9_999_999;

    /// <summary>
    /// The name comes from the world's seed, so that a guest's journey repeats from it; the password, a secret, does not.
    /// </summary>
    public static (string name, string password) new_guest_pair() =>
        (
            $"zh{device.current.world.Draws("guest names").Next(lowest_guest_number, guest_number_limit)}",
            $"mm{RandomNumberGenerator.GetInt32(lowest_guest_number, guest_number_limit)}"
        );

    /// <summary>Whether this looks like an e-mail address. If it does not, the player is told.</summary>
    public static bool accepts_mail(string mail) => passes(mail_pattern().IsMatch(mail), "account_invalid_mail");

    public static bool are_filled(params ReadOnlySpan<string> fields) =>
        passes(!fields.Contains(""), "account_enter_both");

    public static bool passwords_match(string password, string repeated) =>
        passes(password == repeated, "account_passwords_differ");

    /// <param name="token">None keeps the one that is stored.</param>
    public static void store(string name, string password, string? token, int kind)
    {
        var saved = data.m_player_data;
        (saved.m_user, saved.m_pass, saved.m_is_register) = (name, password, kind);
        saved.m_token = token ?? saved.m_token;
        (saved.m_pending_user, saved.m_pending_pass) = (save_data.none, save_data.none);
        data.save();
    }

    /// <summary>
    /// Stores a pair before the service is asked to make it the account's, in case its answer never lands. This mends
    /// lost data: a register or a change of password that the service took, with its answer lost on the way, would
    /// otherwise leave the game with no pair that opens the account, and a guest with no other record of it.
    /// </summary>
    public static void expect(string name, string password)
    {
        var saved = data.m_player_data;
        (saved.m_pending_user, saved.m_pending_pass) = (name, password);
        data.save();
    }

    /// <summary>The service has answered, and the pair it was asked for is stored or was not made.</summary>
    public static void settle()
    {
        var saved = data.m_player_data;
        if (!saved.has_pending)
            return;
        (saved.m_pending_user, saved.m_pending_pass) = (save_data.none, save_data.none);
        data.save();
    }

    /// <summary>Stores the account that a bind has made, or toasts why there is none.</summary>
    public static bool take_bind(account_reply reply, string name, string password)
    {
        if (reply.res is "1" or "2")
        {
            store(name, password, reply.res == "1" ? reply.token : null, save_data.registered_account);
            toast(text_of("account_saved"));
            return true;
        }
        settle();
        refuse(
            refusal.plain(
                reply.res switch
                {
                    "-1" or "-6" => "account_wrong_pair",
                    "-3" => "account_bad_password",
                    "-4" => "account_invalid_mail",
                    "-5" => "account_mail_taken",
                    "-7" => "account_name_taken",
                    "-8" => "account_try_later",
                    "-9" => "account_none_left",
                    _ => "account_bad_name",
                }
            )
        );
        return false;
    }

    static bool passes(bool condition, string complaint)
    {
        if (!condition)
            refuse(refusal.plain(complaint));
        return condition;
    }

    [GeneratedRegex(@"^\s*([A-Za-z0-9_-]+(\.\w+)*@(\w+\.)+\w{2,5})\s*$")]
    private static partial Regex mail_pattern();
}
