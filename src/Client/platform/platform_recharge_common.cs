namespace Sixfold.Client;

/// <summary>What every store shares: the purchase in hand, and asking the game server until it is credited.</summary>
public abstract class platform_recharge_common
{
    public const float poll_seconds = 2;

    const float poll_budget_seconds = 30;

    /// <summary>The recharge row of the current purchase.</summary>
    public int m_id;

    /// <summary>The poll is running.</summary>
    public bool m_need_check;

    /// <summary>How many confirmed purchases have started the poll, so that a check can tell if one came after it.</summary>
    public int m_confirmed;

    /// <summary>How many confirmed purchases there were when the check now out, or asked again, was first asked.</summary>
    public int m_confirmed_when_asked;

    /// <summary>Seconds of polling left.</summary>
    public float m_wait;

    /// <summary>The prices that the store quotes, "product_price" pairs joined by "?"; empty until it quotes any.</summary>
    public string m_id_price = "";

    public virtual void init() { }

    public virtual void update() { }

    public virtual void do_check()
    {
        m_need_check = true;
        m_confirmed++;
        m_wait = poll_budget_seconds;
        m_spent = false;
        platform_recharge_object._instance.m_is_wait = true;
    }

    /// <summary>The budget is spent, and the poll asks on only for an answer that was lost.</summary>
    bool m_spent;

    /// <summary>
    /// The poll asks on past its budget: what goes wrong with those checks is not shown, since the poll would have
    /// ended by then and its prompts with it.
    /// </summary>
    public bool is_past_budget => m_need_check && m_spent;

    /// <summary>One step of the poll.</summary>
    public virtual void time()
    {
        if (!m_need_check)
            return;
        if (m_wait > 0)
        {
            // A check that waits for the timers' step keeps its share of the budget, so that the poll goes on after
            // the step: else a wait longer than the budget would end the poll with the purchase uncredited here, and
            // the player without it until a new login (lost data).
            if (platform_recharge_object.check())
                m_wait -= poll_seconds;
            return;
        }
        if (!m_spent)
        {
            m_spent = true;
            platform_recharge_object._instance.m_is_wait = false;
            windows.wait(false);
        }
        // The server credited what it told a check whose answer was lost, and tells it again when asked again: so the
        // poll asks on, past its budget, until an answer comes. Ended, it would leave the purchase uncredited here
        // until a new login or a later check (lost data), and let the timers take the midnight before a credit of the
        // day before it is booked, which the returning player's recharge would count on one side only (corrupted data).
        // These checks are quiet (see is_past_budget): the player hears no more of the poll than when it ended here.
        if (net_http._instance.awaits_side_answer)
        {
            platform_recharge_object.check();
            return;
        }
        m_need_check = false;
    }

    /// <summary>Starts buying a recharge row; an event's gift pack also names the event and its entry.</summary>
    public virtual void do_buy(int id, int event_id = 0, int entry_id = 0)
    {
        m_id = id;
        buy(id, event_id, entry_id);
    }

    public virtual void buy(int id, int event_id, int entry_id) { }

    public virtual void recharge_done(string token) { }

    public virtual void recharge_cancel(string text) { }

    /// <summary>The store's answer to the question of what its products cost.</summary>
    public virtual void recharge_product(string text) => m_id_price = text;

    public virtual void recharge_onOderNo(string text) { }
}
