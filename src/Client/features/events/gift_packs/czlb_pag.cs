namespace Sixfold.Client;

/// <summary>The gift packs' page of the event hub: packs bought through the store, each a few times.</summary>
public sealed class czlb_pag : huodong_rows_page
{
    public override int kind => gift_packs.kind;

    protected override opclient_t view_opcode => opclient_t.CMSG_HUODONG_ZHICHONG_VIEW;

    protected override IEnumerable<huodong_reward_sub> ordered(IEnumerable<huodong_reward_sub> rows) =>
        gift_packs.ordered(rows);

    /// <summary>A pack: the experience it gives, what is left of it, its rewards and its price.</summary>
    protected override void draw(Node row, huodong_reward_sub pack)
    {
        row.Name = $"pack_{pack.id}";
        var product = data.get_t_recharge(pack.arg1);
        row.Child<Label>("vip_exp").Text = $"{pack.arg3}";
        row.Child<Label>("num").Text = $"{gift_packs.left(pack)}";
        row.Child<Scroll>("view").show_rewards(event_hub.rewards(pack), size: 52);
        row.Child<Label>("price").Text = gift_packs.price(data, platform_recharge._instance.m_id_price, pack.arg1);
        var buy = row.Child<Button>("get");
        buy.Enabled = gift_packs.can_buy(pack);
        buy.Tapped = _ =>
        {
            if (product != null)
                platform_recharge._instance.do_buy(product.id, m_huodong_id, pack.id);
        };
    }
}
