namespace Sixfold.Client;

/// <summary>Takes the store's answers, and books the purchases that the game server says it has credited.</summary>
public sealed class platform_recharge_object : Component
{
    const int vip_points_per_coin = 10;

    public static platform_recharge_object _instance = null!;

    /// <summary>The order id of the last credit, for the reports.</summary>
    public string order = "";

    /// <summary>A confirmed purchase waits for its credit.</summary>
    public bool m_is_wait;

    static platform_recharge store => platform_recharge._instance;

    public void recharge_done(string token) => store.recharge_done(token);

    public void recharge_cancel(string text) => store.recharge_cancel(text);

    public void recharge_onOderNo(string text) => store.recharge_onOderNo(text);

    public void recharge_product(string text) => store.recharge_product(text);

    /// <summary>Credits one recharge row.</summary>
    public void end_pay(int id)
    {
        if (recharge.credit(self, id) is { } credited)
            announce(credited);
        else
            World.Faults.Report($"Recharge row {id} cannot be credited: t_recharge lacks it or its pid");
    }

    /// <summary>
    /// Whether a check waits for the timers' step: they wait at a midnight for an answer from the day before, and the
    /// check, beside the queue, would come after that midnight. The server takes the midnight first, with its daily
    /// reset and a week away's welcome back, and then credits; booked here before the step, the credit would be wiped
    /// by the reset and the welcome that come after it, and the returning player's recharge or the day's tasks would
    /// lack it until a new login (lost data). A check asked again after its answer was lost is sent: its answer may be
    /// the one that the timers wait for.
    /// </summary>
    public static bool check_waits => sys.timers_wait && self.is_sent_past_day_of_step(net_http._instance.check_sent);

    /// <summary>
    /// Asks the game server which purchases it has credited. Each answer is told as "recharge_checked".
    /// </summary>
    /// <returns>Whether it asked: not while <see cref="check_waits"/>.</returns>
    public static bool check()
    {
        if (check_waits)
            return false;
        // A check asked again after its answer was lost is told that answer's credits alone, and ends the poll only if
        // nothing was confirmed since it was first asked: what was is credited at the next check.
        if (!net_http._instance.awaits_side_answer)
            store.m_confirmed_when_asked = store.m_confirmed;
        var confirmed = store.m_confirmed_when_asked;
        ask<smsg_recharge_check_ex>(
            opclient_t.CMSG_RECHARGE_CHECK_EX,
            new cmsg_common_ex(),
            book: credits => _instance.take(credits, confirmed)
        );
        return true;
    }

    /// <summary>Books what the game server says it has credited, whether or not a purchase of this run asked.</summary>
    public void take(smsg_recharge_check_ex credits) => take(credits, store.m_confirmed);

    /// <summary>Books a check's answer, and ends the poll.</summary>
    void take(smsg_recharge_check_ex credits, int confirmed)
    {
        order = $"{now}{self.m_guid}";
        if (recharge.is_sound(credits))
            book(credits);
        else
            device.current.log("The lists of a recharge reply differ in length; nothing is credited.");
        if (credits.rdz_ids.Count > 0 && m_is_wait)
        {
            windows.wait(false);
            m_is_wait = false;
        }
        // A purchase confirmed after the check was sent may be missing from its answer. Ending the poll then would be a
        // plainly wrong result: the player would go without what was paid for until a new login.
        if (confirmed == store.m_confirmed)
            store.m_need_check = false;
        post("recharge_checked");
    }

    protected override void OnCreated() => _instance = this;

    protected override void OnStart()
    {
        store.init();
        Every(platform_recharge_common.poll_seconds, store.time, delay: platform_recharge_common.poll_seconds);
    }

    protected override void OnUpdate() => store.update();

    void book(smsg_recharge_check_ex credits)
    {
        // One reply carries the contents of all its packs in one set of lists: opened once for each pack, as many
        // times over, they would corrupt the record with the same treasures, gear and pets twice.
        if (credits.type_judge.Contains(recharge.judged_pack))
            recharge.open_packs(self, credits);

        var current = data.get_t_recharge(store.m_id);
        foreach (var (index, judged) in credits.type_judge.Index())
        {
            if (judged == recharge.judged_row)
                end_pay(credits.rdz_ids[index]);
            else if (judged == recharge.judged_pack)
            {
                // The pack that the reply names counts, which mends a plainly wrong result: by the row tapped last,
                // another pack bought since or none after a restart, the total would differ from the server's until a
                // new login.
                var pack = data.get_t_recharge(credits.rdz_ids.ElementAtOrDefault(index)) ?? current;
                recharge.count_pack(self, pack);
                announce(pack);
            }
        }
    }

    /// <param name="row">None for a pack that was not bought in this run.</param>
    void announce(s_t_recharge? row)
    {
        if (row != null && platform_config_common.m_test != 1)
        {
            // The account token is a secret, and in a channel's reports it would leave the game in the clear: unsafe.
            var product = $"{self.m_t_player.serverid}_{row.id}{row.name}";
            platform._instance.on_charge_request(order, product, row.vippt / vip_points_per_coin, row.jewel);
            platform._instance.on_charge_success(order);
        }
        post("refresh_czfp");
        post("resert_jc_huodong_pag");
        if (row != null)
            post("refresh_explore_chongzhi", row.ios_id);
    }
}
