namespace Sixfold.Client;

/// <summary>
/// The month-card fund's opening page, while the fund is on sale: which tiers the player holds, a preview of each
/// tier's days, and the way to the recharge window, where a purchase of a tier's price buys it.
/// </summary>
public sealed class yueka_jijin_kaiqi : yueka_jijin_page
{
    [Bound]
    Label m_residue_time = null!;

    [Bound]
    Label m_kaiqi_time = null!;

    [Bound]
    Node m_ishave_98 = null!;

    [Bound]
    Node m_ishave_328 = null!;

    /// <summary>The opening page is the one that shows the fund until its listed end.</summary>
    public override bool shows(int id) => now < event_hub.get_time(self, id);

    protected override void shown(smsg_huodong_yueka_view view) => reset(view.level is >= 1 and <= 3 ? view.level : 0);

    /// <summary>
    /// Marks each tier held or not. A tier held puts its marker's sprite out; one not held shows it again only when
    /// neither is held, as the view's level tells.
    /// </summary>
    void reset(int level)
    {
        var (first, second) = (
            month_card_fund.holds(level, month_card_fund.tier_98),
            month_card_fund.holds(level, month_card_fund.tier_328)
        );
        mark(m_ishave_98, first, level == 0);
        mark(m_ishave_328, second, level == 0);
    }

    // The words are the fund's own: the shared texts of the same place read "In lineup" and "You have not got this
    // costume yet", a plainly wrong result on a fund's tier.
    static void mark(Node marker, bool held, bool none_held)
    {
        if (held)
            marker.Child("seal").Active = false;
        else if (none_held)
            marker.Child("seal").Active = true;
        marker.Child<Label>("Label").Text = held
            ? "[FFAF49]" + text_of("month_fund_held")
            : "[E649FF]" + text_of("month_fund_not_held");
    }

    protected override void time()
    {
        if (!m_show_time || _msg1 is not { } view)
            return;
        // The sale's period is told by the player's own clock; the time left is a span, which no clock shifts.
        m_kaiqi_time.Text = self.m_timer.get_time_show_color_year(
            self.m_timer.chatChangeTime(view.rem_time),
            self.m_timer.chatChangeTime(view.end_time),
            number_color,
            word_color
        );
        m_residue_time.Text = self.m_timer.get_time_show_color_ex(
            month_card_fund.sale_left(now, view.rem_time),
            number_color,
            word_color
        );
    }

    public override void click(Node button)
    {
        if (button.Name == "close")
        {
            post("show_jc_huodong");
            return;
        }
        if (_msg1 is not { } view || !allowed(month_card_fund.check_buying(self.m_timer, view.stat_time)))
            return;
        switch (button.Name)
        {
            case "yulan_button_98":
                yueka_yulan.open(month_card_fund.tier_98, "yueka_jijin_kaiqi_112_57");
                break;
            case "yulan_button_328":
                yueka_yulan.open(month_card_fund.tier_328, "yueka_jijin_kaiqi_116_57");
                break;
            case "button_chongqian":
                post("show_recharge");
                break;
        }
    }
}
