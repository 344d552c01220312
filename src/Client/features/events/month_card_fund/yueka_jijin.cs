namespace Sixfold.Client;

/// <summary>
/// The month-card fund's claim page, once its sale is over: a tab for each tier, and the tier's days, each claimed
/// once it is reached.
/// </summary>
public sealed class yueka_jijin : yueka_jijin_page
{
    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_day = null!;

    [Bound]
    Toggle m_toggle_98 = null!;

    [Bound]
    Toggle m_toggle_328 = null!;

    [Bound]
    Label m_kaiqitimer = null!;

    /// <summary>The tier on show: 0 before the first view.</summary>
    int m_curdang;

    public override bool shows(int id) => now >= event_hub.get_time(self, id);

    /// <summary>A player who holds only one tier sees only its tab; otherwise the tab on show stays.</summary>
    protected override void shown(smsg_huodong_yueka_view view)
    {
        m_toggle_98.Active = view.level != month_card_fund.tier_328;
        m_toggle_328.Active = view.level != month_card_fund.tier_98;
        var tier = view.level switch
        {
            month_card_fund.tier_98 or month_card_fund.tier_328 => view.level,
            _ => m_curdang == 0 ? month_card_fund.tier_98 : m_curdang,
        };
        reset(tier, keep: m_curdang == tier);
    }

    void reset(int tier, bool keep)
    {
        if (_msg1 is not { } view)
            return;
        m_curdang = tier;
        (tier == month_card_fund.tier_328 ? m_toggle_328 : m_toggle_98).On = true;
        var list = month_card_fund.list_of(view, tier);
        var current = month_card_fund.current_day(list);
        m_view.fill(
            m_day,
            data.m_dbc_yueka_jijin.rows,
            (cell, row) =>
                yueka_sign.init(cell, tier, row.day - 1, month_card_fund.cell_state(list, row.day - 1), current, claim)
        );
        if (!keep)
        {
            m_view.ToStart();
            m_view.slide_in_rows(distance: 200);
        }
    }

    void claim(int tier, int day)
    {
        m_curdang = tier;
        ask<smsg_huodong_reward>(
            opclient_t.CMSG_HUODONG_YUEKA_REWARD,
            new cmsg_huodong_yueka_reward { level = tier, day = day },
            // The treasures, the gear, the typed rewards and the heroes, then the pets: a pet that the server grants
            // would otherwise be missing until the next login. The lists of days are the server's: the view asked for
            // next redraws them.
            book: reply =>
            {
                self.add_records(treasures: reply.treasures);
                self.add_records(equips: reply.equips);
                self.add_rewards(reward_list.read(reply), info: text_of("yueka_jijin_96_106"));
                self.add_records(roles: reply.roles, pets: reply.pets);
            },
            redraw: _ => ask_view()
        );
    }

    protected override void time()
    {
        if (m_show_time && _msg1 is { } view)
            m_kaiqitimer.Text = period(view);
    }

    public override void click(Node button)
    {
        switch (button.Name)
        {
            case "98dang":
                reset(month_card_fund.tier_98, keep: false);
                break;
            case "328dang":
                reset(month_card_fund.tier_328, keep: false);
                break;
            default:
                base.click(button);
                break;
        }
    }
}
