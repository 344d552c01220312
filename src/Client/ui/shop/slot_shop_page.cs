namespace Sixfold.Client;

/// <summary>
/// A shop of six slots that the server draws: its cards, the purchase (after a yes when it costs jewels) and the
/// refresh counts. Each shop names its lists, its rules and its requests.
/// </summary>
public abstract class slot_shop_page : panel
{
    [Bound]
    Node m_root = null!;

    [Bound]
    Button m_refresh_shop = null!;

    /// <summary>The refresh button's red dot.</summary>
    [Bound]
    Node m_effect = null!;

    [Bound]
    Label m_free_num = null!;

    /// <summary>The paid refreshes left today.</summary>
    [Bound]
    Label m_refresh_num = null!;

    [Bound]
    Label m_stone_num = null!;

    [Bound]
    Label m_price = null!;

    /// <summary>The time until the next free refresh.</summary>
    [Bound]
    Label m_time = null!;

    /// <summary>The slot being bought from 0, and its good; kept while a purchase for jewels waits for a yes.</summary>
    int m_gezi;

    int? m_shop_id;

    protected abstract shop_kind kind { get; }

    /// <summary>The goods of the slots, and which are sold.</summary>
    protected abstract (List<uint> ids, List<int> sold) slots { get; }

    /// <summary>What the question before a jewel purchase answers with.</summary>
    protected abstract string yes_message { get; }

    protected abstract opclient_t buy_request { get; }

    protected abstract shop_offer? offer(int slot);

    /// <summary>Books a purchase whose goods have come in the reply.</summary>
    protected abstract void book_purchase(int slot, shop_offer offer);

    /// <summary>The reason that a purchase's goods give the model.</summary>
    protected abstract string goods_reason { get; }

    protected abstract (int free, int paid_left, ulong last_gain, cost price, bool spare) refreshes { get; }

    protected override void OnEnabled()
    {
        Cancel(update_ui);
        Every(1, update_ui);
        refresh_gird();
        sys.check_shops();
    }

    protected override void OnDisabled() => Cancel(update_ui);

    public override void message(s_message message)
    {
        // The slots may have been drawn anew while the question was open: what is bought is what was asked about.
        if (message.m_type == yes_message && m_shop_id is { } id && offer_in(m_gezi, id) is { } offer)
            buy(m_gezi, offer);
    }

    shop_offer? offer_in(int slot, int id) =>
        slot >= 0 && slot < slots.ids.Count && slots.ids[slot] == id ? offer(slot) : null;

    void offer_to_buy(temaihui_card card)
    {
        if (offer_in(card.m_slot, card.m_shop_id) is not { } offer)
            return;
        (m_shop_id, m_gezi) = (card.m_shop_id, card.m_slot);
        if (offer.price.resource != resource_kind.jewel)
        {
            buy(m_gezi, offer);
            return;
        }
        confirm(slot_shop.question(offer), new s_message(yes_message));
    }

    void buy(int slot, shop_offer offer) =>
        ask<smsg_shop_buy>(
            buy_request,
            new cmsg_shop_buy { type = hero_shop.shop_type, gezi = slot + 1 },
            book: reply =>
            {
                take(reply, info: goods_reason);
                book_purchase(slot, offer);
            },
            redraw: _ => refresh_gird()
        );

    /// <summary>The six cards, sliding in afresh at every drawing.</summary>
    protected void refresh_gird()
    {
        var (ids, sold) = slots;
        slot_shop.fill(m_root, kind, ids, sold, offer_to_buy, this, animated: true);
        update_ui();
    }

    void update_ui()
    {
        var (free, paid_left, last_gain, price, spare) = refreshes;
        m_refresh_shop.Active = true;
        m_effect.Active = spare;
        slot_shop.show_refreshes(
            (m_free_num, m_refresh_num, m_stone_num, m_time, m_price),
            free,
            paid_left,
            last_gain,
            price
        );
    }
}
