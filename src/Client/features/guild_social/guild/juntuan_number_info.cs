/*
 * Drives the guild's member list and the impeachment of its leader. Enabling the panel runs view,
 * which asks the server for the members, books the reply into the shared guild_model and calls
 * draw to fill the rows; taps on rows come back through tapped. Impeachment goes in steps: tapped
 * opens the dialog, click starts ask_impeachment, its question answers with the "tanheleader"
 * message, and only then does impeach check the price and ask the server.
 */
namespace Sixfold.Client;

/// <summary>The member tab: every member with duty, power, worship and when last seen; the way to their actions.</summary>
public sealed class juntuan_number_info : panel
{
    [Bound]
    Scroll juntuan_number_items = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Label m_juntuanchengyuan = null!;

    [Bound]
    Button m_alloc = null!;

    juntuan_main main => Node.GetAbove<juntuan_main>()!;

    static guild_model model => juntuan_gui.model;

    protected override void OnStart() => m_juntuanchengyuan.Text = text_of("guild_tab_members");

    protected override void OnEnabled()
    {
        juntuan_number_items.ToStart();
        view();
    }

    /// <summary>Fetches the members afresh.</summary>
    public void view() =>
        ask<smsg_guild_member_view>(
            opclient_t.CMSG_GUILD_MEMBER_VIEW,
            book: reply => model.view_members(reply),
            redraw: _ => draw()
        );

    public void draw()
    {
        m_alloc.Node.Active = model.m_zhiwu_t == guild_duty.leader;
        juntuan_number_items.fill<juntuan_number_item, (int index, guild_member_t member)>(
            m_row,
            model.m_guild_member_t.Index(),
            (row, entry) => row.show(entry.index, entry.member, this)
        );
    }

    /// <summary>A tap on a member's row: the leader's opens impeachment, a lower member's the actions.</summary>
    public void tapped(guild_member_t member)
    {
        var own = model.m_zhiwu_t;
        // When the leader taps the leader's row the first test fails, so commands alone decides
        // whether the actions open; where it says no, the tap does nothing.
        if (member.zhiwu == guild_duty.leader && own != guild_duty.leader)
            open_impeachment();
        else if (guild_management.commands(own, member.zhiwu))
            main.member_details.open(member);
    }

    void open_impeachment()
    {
        main.m_tanhe_text.Text = text_of("guild_impeach_about", guild_management.leader_away_days);
        main.m_tanhe.Active = true;
    }

    /// <summary>The leader, as the client takes it: the first of the member list, which the server sends leader first.</summary>
    static guild_member_t? first_member => model.m_guild_member_t.FirstOrDefault();

    public override void message(s_message message)
    {
        if (message.m_type == "tanheleader")
            impeach();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close_tanhe":
                panel_slots.close(main.m_tanhe);
                break;
            case "guild_tanhe":
                ask_impeachment();
                break;
            case "alloc":
                main.m_alloc_gui.reset();
                break;
        }
    }

    /// <summary>A leader away seven days or more may be impeached, after a question that names the price.</summary>
    void ask_impeachment()
    {
        if (first_member is not { } leader)
            return;
        // TotalDays keeps the fraction: with a limit of seven, an absence of 6 days 23 hours gives
        // about 6.96 and is refused, while exactly 7.0 passes.
        var away = (self.m_timer.dtnow() - timer.time2dt(leader.offline_time)).TotalDays;
        if (away < guild_management.leader_away_days)
        {
            refuse("guild_leader_not_away");
            return;
        }
        var own = model.m_zhiwu_t;
        // Other duties, the leader's included, end here without a message, so the text below only
        // has to tell deputy from member.
        if (own is not (guild_duty.member or guild_duty.deputy))
            return;
        confirm(
            text_of(
                own == guild_duty.deputy ? "guild_impeach_deputy" : "guild_impeach_member",
                Markup.Escape(leader.player_name),
                guild_management.impeach_price(own)
            ),
            new s_message("tanheleader")
        );
    }

    void impeach()
    {
        // The leader and the price are read again rather than carried over from the question, so
        // both follow the model as it stands when the answer comes.
        if (first_member is not { } leader)
            return;
        var price = new cost().jewel(guild_management.impeach_price(model.m_zhiwu_t));
        if (!allowed(price.check(self), leave: () => panel_slots.close(main.m_tanhe)))
            return;
        // The booking changes the model through guild_management.impeach; the redraw then fetches
        // the members again, so that the rows come from the server's list and not from the local
        // change alone.
        ask(
            opclient_t.CMSG_GUILD_TANHE,
            new cmsg_guild_kick_member { member_guid = leader.player_guid },
            book: () => guild_management.impeach(self, model),
            redraw: () =>
            {
                panel_slots.close(main.m_tanhe);
                view();
                juntuan_info.redraw_hub();
            }
        );
    }
}
