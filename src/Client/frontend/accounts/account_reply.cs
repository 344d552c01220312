namespace Sixfold.Client;

/// <summary>An answer of the account service.</summary>
/// <param name="res">The result code; what it means depends on the call.</param>
/// <param name="is_reg">"0" unless the account is bound to an e-mail address.</param>
public sealed record account_reply(string res, string? token, string? is_reg)
{
    public int account_kind => is_reg == "0" ? save_data.guest_account : save_data.registered_account;

    /// <summary>None unless the body is an object with a result code.</summary>
    public static account_reply? parse(string body)
    {
        var json = json_reply.parse(body);
        return json.text_at("res") is { } res ? new(res, json.text_at("token"), json.text_at("is_reg")) : null;
    }
}
