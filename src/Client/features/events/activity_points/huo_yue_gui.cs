/*
 * Feeds the hub's shared row page with activity targets: huo_yue_sub draws each row, and its claim
 * button posts a message that comes back here to be sent as a claim.
 */
namespace Sixfold.Client;

/// <summary>The activity-points page of the event hub: its targets, their progress, and a claim or a way to each.</summary>
public sealed class huo_yue_gui : huodong_rows_page
{
    public override int kind => activity_points.kind;

    protected override opclient_t view_opcode => opclient_t.CMSG_HUODONG_HYHD_VIEW;

    protected override IEnumerable<huodong_reward_sub> ordered(IEnumerable<huodong_reward_sub> rows) =>
        activity_points.ordered(rows);

    protected override void draw(Node row, huodong_reward_sub target) =>
        huo_yue_sub.show(row.Require<huodong_reward_row>(), target, is_end: flag);

    public override void message(s_message message)
    {
        // The message carries the target's id first; one without numbers, or with an id that has
        // no row here, is ignored.
        if (message.m_type == "huodong_huoyue_lj" && message.m_ints is [var id, ..] && row_of(id) is { } target)
            claim(
                opclient_t.CMSG_HUODONG_HYHD,
                new cmsg_huodong_reward { id = id },
                target,
                activity_points.apply,
                activity_points.rewards(target),
                event_reason()
            );
    }
}
