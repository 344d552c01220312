namespace Sixfold.Client;

/// <summary>An offer of the discount sale: its goods, its discount, what is left of it and its price.</summary>
public sealed class zkfs_sub : Component
{
    [Bound]
    Node m_desc_tag = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_price = null!;

    [Bound]
    Button m_get = null!;

    /// <summary>The sale is over.</summary>
    [Bound]
    Node m_wdc = null!;

    huodong_reward_sub offer = new();
    bool is_end;

    /// <summary>What the buy button posts: the sale's own message, or that of another panel that sells such bundles.</summary>
    string buy_message = "select_zkfs";

    public int m_id => offer.id;

    /// <param name="count_key">The text of what is left, given the count left and the limit; by default the
    /// exchange's caption before them.</param>
    /// <param name="carries">What the buy button's message carries; by default 0, the offer and the count left.</param>
    public void show(
        huodong_reward_sub shown,
        bool has_ended,
        string message = "select_zkfs",
        string? count_key = null,
        int[]? carries = null
    )
    {
        (offer, is_end, buy_message, this.count_key, buy_ints) = (shown, has_ended, message, count_key, carries);
        reset();
    }

    string? count_key;

    int[]? buy_ints;

    void reset()
    {
        Node.Name = $"offer_{offer.id}";
        m_view.show_rewards(event_hub.rewards(offer), size: 52);
        m_icon.set_icon(icon_manager.create_resource_icon(resource_kind.jewel, 0, 0), tappable: false);
        m_price.Text = $"{offer.arg1}";
        m_desc_tag.Active = discount_exchange.has_discount(offer);
        m_desc.Text = text_of("kaifu_sub_ex_65_56", data.discountChange(discount_exchange.tenths(offer)));
        var left = discount_exchange.left(offer);
        m_num.Text = count_key is { } key
            ? text_of(key, left, offer.arg3)
            : $"{text_of("jieri_duihuan_sub_60_40")}{left}/{offer.arg3}";
        m_get.Active = !is_end;
        m_get.Enabled = left > 0 && self.m_t_player.jewel >= offer.arg1;
        m_wdc.Active = is_end;
    }

    /// <summary>
    /// What a buy button's message leads to: a pick, whose count the select dialog has chosen, is bought at once;
    /// any other bundle goes through the count chooser first.
    /// </summary>
    public static void choose(
        huodong_reward_sub offer,
        int index,
        int count,
        Action<int, int> buy,
        Func<string, string>? owned = null
    )
    {
        if (discount_exchange.is_pick(offer))
            buy(index, count);
        else
            huodong_buy_num.open(
                s_t_reward.resource(resource_kind.jewel, offer.arg1),
                Math.Min(count, discount_exchange.most_at_once),
                chosen => buy(0, chosen),
                owned
            );
    }

    public void click(Node button)
    {
        // Known by its node, since a panel may give the buy button a name of its own.
        if (button != m_get.Node)
            return;
        if (discount_exchange.is_pick(offer))
            windows.show_select_item_gui(
                offer.id,
                event_hub.rewards(offer),
                buy_message,
                select_item_gui.pick_and_count,
                discount_exchange.most(self, offer)
            );
        else
            post(buy_message, buy_ints ?? [0, offer.id, discount_exchange.left(offer)]);
    }
}
