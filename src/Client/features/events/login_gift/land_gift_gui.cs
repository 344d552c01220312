/*
 * Fills in the shared rows page for login-day steps: the base asks for the view and draws each
 * step through land_gift_sub, whose claim comes back here as a message to be sent.
 */
namespace Sixfold.Client;

/// <summary>The login-day gift's page of the event hub: a step for each number of days logged in, claimed once.</summary>
public sealed class land_gift_gui : huodong_rows_page
{
    public override int kind => login_gift.kind;

    protected override opclient_t view_opcode => opclient_t.CMSG_HUODONG_DLSL_VIEW;

    protected override IEnumerable<huodong_reward_sub> ordered(IEnumerable<huodong_reward_sub> rows) =>
        login_gift.ordered(rows);

    protected override void draw(Node row, huodong_reward_sub step) => row.Require<land_gift_sub>().show(step);

    public override void message(s_message message)
    {
        // The index comes before the step's id; a step without a pick posts index 0. An id that
        // the kept view lacks, or any id before a view has come, sends nothing.
        if (message.m_type == "huodong_land_lj" && message.m_ints is [var index, var id, ..] && row_of(id) is { } step)
            claim(
                opclient_t.CMSG_HUODONG_DLSL,
                new cmsg_huodong_reward { id = id, index = index },
                step,
                login_gift.apply,
                login_gift.rewards(step, index),
                event_reason()
            );
    }
}
