namespace Sixfold.Client;

/// <summary>
/// The memory shop: a piece a slot, for jewels or memory points, and the time to its next restock. The list comes with
/// any look at the shops, so the panel asks for one when it opens.
/// </summary>
public sealed class huiyi_shop : panel
{
    public const string template = "ui/huiyi_shop";

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Label m_lost_time = null!;

    protected override void OnEnabled()
    {
        reset();
        // The goods change at the restocking hours, and only a look at the shops brings the new list.
        if (memory_shop.is_stale(self))
            sys.check_shops();
    }

    [route("refresh_huiyi_shop")]
    static void restocked() => windows.panels.find<huiyi_shop>(template)?.reset();

    void reset()
    {
        m_view.Clear();
        var record = self.m_t_player;
        foreach (var (slot, (id, sold)) in record.shop4_ids.Zip(record.shop4_sell).Index())
            temaihui_card.add(m_view.Node, shop_kind.memory, (int)id, offer_to_buy, sold).slide_in();
        m_lost_time.count_down(
            memory_shop.next_restock(self.m_timer),
            left => text_of("huiyi_shop_117_54") + " " + timer.get_time_show(left),
            reset
        );
    }

    /// <summary>A good for jewels is bought only once the player has said yes; one for memory points at once.</summary>
    void offer_to_buy(temaihui_card card)
    {
        var slot = card.m_slot;
        if (memory_shop.offer(self, slot) is not { } good)
            return;
        if (good.huobi_type != resource_kind.jewel)
        {
            buy(slot);
            return;
        }
        var goods = good.reward;
        var question = text_of(
            "huiyi_shop_41_44",
            good.huobi_value,
            data.get_res_info(goods.type, goods.value1, goods.value2, goods.value3, kh: 1)
        );
        // The player model's text of the reward's name and the count held, for any kind of reward.
        if (self.get_item_num(goods.type, goods.value1, goods.value2, goods.value3) is { Length: > 0 } owned)
            question += "\n" + held_text(owned);
        confirm(text_of("arena_104_45"), question, () => buy(slot));
    }

    void buy(int slot)
    {
        if (!allowed(memory_shop.check(self, slot)))
            return;
        ask<smsg_shop_buy>(
            opclient_t.CMSG_HUIYI_SHOP,
            new cmsg_shop_buy
            {
                type = memory_shop.shop_type,
                gezi = slot + 1,
                num = 1,
            },
            book: reply =>
            {
                take(reply);
                memory_shop.apply(self, slot);
            },
            redraw: _ => reset()
        );
    }

    public void click(Node button)
    {
        if (button.Name != "close")
            return;
        close();
        memory_gui.back_to_room();
    }
}
