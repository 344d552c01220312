/*
 * Lists the rebate's steps, each with its progress, and turns taps into claims or a way to the
 * recharge. The rows' buttons don't act themselves: chongzhifali_sub posts a message with the
 * step's id, and the page's message method looks the row up again and sends the claim.
 */
namespace Sixfold.Client;

/// <summary>The recharge rebate's page of the event hub: totals recharged while it runs, each paid once.</summary>
public sealed class chongzhifali_gui : huodong_rows_page
{
    public override int kind => recharge_rebate.kind;

    [Bound]
    Label m_num = null!;

    protected override opclient_t view_opcode => opclient_t.CMSG_HUODONG_LJCZ_VIEW;

    /// <summary>
    /// Also sets the total's label, so the figure follows the rows each time they are put in order.
    /// </summary>
    protected override IEnumerable<huodong_reward_sub> ordered(IEnumerable<huodong_reward_sub> rows)
    {
        var sorted = recharge_rebate.ordered(rows);
        m_num.Text = text_of("chongzhifali_gui_127_54", recharge_rebate.total(sorted));
        return sorted;
    }

    protected override void draw(Node row, huodong_reward_sub step) =>
        chongzhifali_sub.show(row.Require<huodong_reward_row>(), step);

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            // An id that row_of doesn't find matches no case, and the message is dropped without a
            // request.
            case "huodong_czfl_lj" when message.m_ints is [var id, ..] && row_of(id) is { } row:
                claim(
                    opclient_t.CMSG_HUODONG_LJCZ,
                    new cmsg_huodong_reward { id = id },
                    row,
                    recharge_rebate.apply,
                    event_hub.rewards(row),
                    text_of("chongzhifali_gui_213_86")
                );
                break;
            case "huodong_czfl_recharge":
                dbcz_sub.to_recharge();
                break;
        }
    }
}

/// <summary>A step of the recharge rebate: the total to reach, the player's, and a claim or a way to the recharge.</summary>
public static class chongzhifali_sub
{
    public static void show(huodong_reward_row row, huodong_reward_sub step)
    {
        // Both amounts go through get_czbl for display only, while the state is judged from the
        // step's unconverted values. Converted amounts of 30 and 60 would read "(30/60)".
        var (need, have) = (data.get_czbl(step.arg1), data.get_czbl(step.arg3));
        row.draw(
            $"rebate_{step.id}",
            text_of("chongzhifali_sub_29_55", need),
            $"({have}/{need})",
            event_hub.rewards(step),
            recharge_rebate.state(step)
        );
        row.on(
            () => post("huodong_czfl_lj", step.id),
            "event_row_recharge",
            () => post("huodong_czfl_recharge", step.id)
        );
    }
}
