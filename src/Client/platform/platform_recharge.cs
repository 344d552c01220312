namespace Sixfold.Client;

/// <summary>Buys through the platform's store, and has the pay service confirm the store's token.</summary>
public sealed class platform_recharge : platform_recharge_common
{
    const int confirm_attempts = 4;
    const float confirm_pause_seconds = 2;
    const float confirm_limit_seconds = 10;
    const string confirmed = "success";

    static platform_recharge? _platform_recharge;

    /// <summary>The last purchase token that the store reported.</summary>
    public string m_google_token = "";

    /// <summary>The store's product number of the current purchase.</summary>
    public int sku;

    /// <summary>The pay service is being asked to confirm the store's token.</summary>
    public bool m_confirming;

    public static platform_recharge _instance => _platform_recharge ??= new platform_recharge();

    /// <summary>A poll or a confirmation that a logout cut off must not go on with nobody logged in.</summary>
    public override void init() => m_need_check = m_confirming = false;

    public override void buy(int id, int event_id, int entry_id)
    {
        var row = data.get_t_recharge(m_id);
        if (row is null)
            world.Faults.Report($"t_recharge has no row {m_id}");
        if (row is null || !device.current.bridge.has_store)
        {
            fail();
            return;
        }

        sku = row.ios_id;
        windows.wait(true);
        var token = data.m_player_data.m_token;
        device.current.bridge.game_pay($"{token}_{self.m_t_player.serverid}_{row.id}_{sku}_{event_id}_{entry_id}");
    }

    public override void recharge_done(string token)
    {
        if (token == m_google_token)
            return;
        device.current.log("recharge_done : a purchase result arrived");
        m_google_token = token;
        do_check_recharge();
    }

    public override void recharge_cancel(string text)
    {
        device.current.log($"recharge_cancel : {text}");
        windows.wait(false);
    }

    public void do_check_recharge()
    {
        platform_recharge_object._instance.StopRoutines();
        m_confirming = true;
        platform_recharge_object._instance.Run(check_recharge(sku.ToString(), m_google_token));
    }

    /// <summary>
    /// Each try posts the product and token that the store reported, even if the player has begun buying something
    /// else in the meantime.
    /// </summary>
    IEnumerable<Wait> check_recharge(string product, string purchase)
    {
        try
        {
            foreach (var wait in confirm(product, purchase))
                yield return wait;
        }
        finally
        {
            m_confirming = false;
        }
    }

    IEnumerable<Wait> confirm(string product, string purchase)
    {
        var taken = false;
        for (var attempt = 0; attempt < confirm_attempts; attempt++)
        {
            if (attempt > 0)
                yield return Wait.Seconds(confirm_pause_seconds);
            yield return web.send(confirmation(product, purchase), out var answer, confirm_limit_seconds);
            device.current.log($"check_recharge : {answer.error ?? answer.text}");
            if (answer.error != null)
                continue;
            if (answer.text.Contains(confirmed))
            {
                taken = true;
                break;
            }
            if (is_cut_short(answer.text))
            {
                taken |= answer.text.Length > 0;
                continue;
            }
            fail();
            yield break;
        }

        if (taken)
        {
            windows.wait(false);
            do_check();
            yield break;
        }

        // The service may never have seen the token, so the store may report it again.
        m_google_token = "";
        fail();
    }

    /// <summary>
    /// Whether an answer is the start of the service's word of success, whose end was lost on the way. Read as a
    /// refusal, it would tell the player that a purchase which the service took had failed, and the player would go
    /// without its credit until a new login: a plainly wrong result. So it is posted again, as after a transport error,
    /// and the service says the same again of a token that it has taken; once such a start has come, the purchase is
    /// polled for even if no later try gets through.
    /// </summary>
    static bool is_cut_short(string answer) =>
        answer.Length < confirmed.Length && confirmed.StartsWith(answer, StringComparison.Ordinal);

    static http_request confirmation(string product, string purchase) =>
        http_request.form(
            platform_config_common.get_pay_url() + "notifygoogle",
            ("packageName", platform._instance.get_bundle_name()),
            ("productId", product),
            ("purchase_token", purchase)
        );

    static void fail()
    {
        windows.wait(false);
        toast(text_of("purchase_failed"));
    }
}
