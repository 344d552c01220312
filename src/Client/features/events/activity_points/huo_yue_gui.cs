namespace Sixfold.Client;

/// <summary>The activity-points page of the event hub: its targets, their progress, and a claim or a way to each.</summary>
public sealed class huo_yue_gui : huodong_page
{
    public override int kind => activity_points.kind;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    /// <summary>The last view, whose rows a claim marks.</summary>
    smsg_huodong_reward_view? msg;

    protected override void ask_view() =>
        ask<smsg_huodong_reward_view>(
            opclient_t.CMSG_HUODONG_HYHD_VIEW,
            new cmsg_huodong_reward_view { id = m_huodong_id },
            book: view => msg = view,
            redraw: view =>
            {
                show_title(view.name);
                reset(animated: true);
            }
        );

    public override void message(s_message message)
    {
        if (message.m_type == "huodong_huoyue_lj" && message.m_ints is [var id, ..])
            claim(id);
    }

    void claim(int id)
    {
        if (msg?.subs.Find(sub => sub.id == id) is not { } target || !allowed(activity_points.check(target, flag)))
            return;
        ask<smsg_huodong_reward>(
            opclient_t.CMSG_HUODONG_HYHD,
            new cmsg_huodong_reward { id = id, huodong = m_huodong_id },
            book: reply =>
            {
                activity_points.apply(target);
                event_rewards.book(reply);
            },
            redraw: _ => reset(animated: false)
        );
    }

    void reset(bool animated)
    {
        if (msg is null)
            return;
        m_view.fill<huo_yue_sub, huodong_reward_sub>(
            m_row,
            activity_points.ordered(msg.subs),
            (row, target) => row.show(target, has_ended: flag)
        );
        if (animated)
            m_view.slide_in_rows();
    }
}
