namespace Sixfold.Client;

/// <summary>The single-recharge rewards' page of the event hub: a row for each amount, paid for each recharge of it.</summary>
public sealed class dbcz_gui : huodong_rows_page
{
    public override int kind => single_recharge.kind;

    protected override opclient_t view_opcode => opclient_t.CMSG_HUODONG_DBCZ_VIEW;

    protected override IEnumerable<huodong_reward_sub> ordered(IEnumerable<huodong_reward_sub> rows) =>
        single_recharge.ordered(rows);

    protected override void draw(Node row, huodong_reward_sub single) =>
        dbcz_sub.show(row.Require<huodong_reward_row>(), single, is_end: flag);

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "huodong_dbcz_lj" when message.m_ints is [var id, ..] && row_of(id) is { } row:
                claim(
                    opclient_t.CMSG_HUODONG_DBCZ,
                    new cmsg_huodong_reward { id = id },
                    row,
                    single_recharge.apply,
                    event_hub.rewards(row),
                    event_reason()
                );
                break;
            case "huodong_dbcz_recharge":
                dbcz_sub.to_recharge();
                break;
        }
    }
}

/// <summary>A row of single-recharge rewards: the amount, the claims left, and a claim or a way to the recharge.</summary>
public static class dbcz_sub
{
    public static void show(huodong_reward_row row, huodong_reward_sub single, bool is_end)
    {
        row.draw(
            $"single_{single.id}",
            text_of("dbcz_sub_32_56", data.get_czbl(single.arg5)),
            $"{single_recharge.claims_left(single)}/{single.arg4}",
            event_hub.rewards(single),
            single_recharge.state(single, is_end)
        );
        row.on(() => post("huodong_dbcz_lj", single.id), "event_row_recharge", () => post("huodong_dbcz_recharge"));
    }

    /// <summary>Opens the recharge window, then brings back the hall's view; the hub asks again for its page once the window closes.</summary>
    public static void to_recharge()
    {
        post("show_recharge");
        post("show_main_gui");
    }
}
