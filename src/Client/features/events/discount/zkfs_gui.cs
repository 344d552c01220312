/*
 * Draws the sale's offers as rows and turns a selection into a purchase: the message names an
 * offer, zkfs_sub.choose settles which goods and how many, and buy sends the claim.
 */
namespace Sixfold.Client;

/// <summary>The discount sale's page of the event hub: bundles for jewels, bought several at once.</summary>
public sealed class zkfs_gui : huodong_rows_page
{
    public override int kind => discount_exchange.kind;

    protected override opclient_t view_opcode => opclient_t.CMSG_HUODONG_EXCHANGE_VIEW;

    protected override IEnumerable<huodong_reward_sub> ordered(IEnumerable<huodong_reward_sub> rows) =>
        discount_exchange.ordered(self, rows);

    protected override void draw(Node row, huodong_reward_sub offer) =>
        row.Require<zkfs_sub>().show(offer, has_ended: flag);

    public override void message(s_message message)
    {
        // Needs at least three numbers, in the order index, id, count; a shorter message is
        // dropped.
        if (message.m_type != "select_zkfs" || message.m_ints is not [var index, var id, var count, ..])
            return;
        if (row_of(id) is not { } offer)
            return;
        // The purchase uses what choose hands back, not the index and count of the message.
        zkfs_sub.choose(offer, index, count, (picked, chosen) => buy(offer, picked, chosen));
    }

    /// <summary>
    /// The same count goes into the request, the booking and the goods shown, so the three agree.
    /// </summary>
    void buy(huodong_reward_sub offer, int index, int count) =>
        claim(
            opclient_t.CMSG_HUODONG_EXCHANGE,
            new cmsg_huodong_reward
            {
                id = offer.id,
                index = index,
                num = count,
            },
            offer,
            bought => discount_exchange.apply(self, bought, count),
            discount_exchange.goods(offer, index, count),
            discount_exchange.is_pick(offer) ? event_reason("zkfs_gui_348_121") : event_reason()
        );
}
