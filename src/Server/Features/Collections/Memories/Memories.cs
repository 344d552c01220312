namespace Sixfold.Server;

/// <summary>The memory room: the album, the divination, the pointer, the memory shop and the collection ranking.</summary>
static class Memories
{
    const int MostRanked = 50;

    [Serves(CMSG_ROLE_HUIYI_JIHUO)]
    static void Activate(Caller caller, cmsg_role_huiyi_jihuo request)
    {
        var memory = Memory(caller, request.id);
        caller.Require(memory_album.check_activate(caller.Player, memory), ERROR_ITEM_NULL);
        memory_album.apply_activate(caller.Player, memory);
    }

    [Serves(CMSG_ROLE_HUIYI_STAR)]
    static void Star(Caller caller, cmsg_role_huiyi_jihuo request)
    {
        var memory = Memory(caller, request.id);
        caller.Require(memory_album.check_star(caller.Player, memory), ERROR_ITEM_NULL);
        memory_album.apply_star(caller.Player, memory);
    }

    [Serves(CMSG_ROLE_HUIYI_RESET)]
    static void Reset(Caller caller, cmsg_role_huiyi_jihuo request)
    {
        var memory = Memory(caller, request.id);
        caller.Require(memory_album.check_reset(caller.Player, memory), ERROR_ITEM_NULL);
        memory_album.apply_reset(caller.Player, memory);
    }

    [Serves(CMSG_ROLE_HUIYI_ZHANPU)]
    static smsg_role_huiyi_zhanpu Divine(Caller caller) =>
        Deal(caller, memory_divination.check_deal, memory_divination.apply_deal);

    [Serves(CMSG_ROLE_HUIYI_GAIYUN)]
    static smsg_role_huiyi_zhanpu Redraw(Caller caller) =>
        Deal(caller, memory_divination.check_redraw, memory_divination.apply_redraw);

    /// <summary>Only a piece that was dealt can be picked: the pending cards are kept in the record until then.</summary>
    [Serves(CMSG_ROLE_HUIYI_FANPAI)]
    static void Pick(Caller caller, cmsg_role_huiyi_fanpai request)
    {
        caller.Require(memory_divination.check_pick(caller.Player, request.id), ERROR_ITEM_NULL);
        memory_divination.apply_pick(caller.Player, request.id);
    }

    [Serves(CMSG_ROLE_HUIYI_CHOU)]
    static smsg_role_huiyi_chou Draw(Caller caller, cmsg_role_huiyi_chou request)
    {
        RequireRoom(caller);
        var self = caller.Player;
        caller.Require(memory_pointer.check(self, request.type), ERROR_ITEM_NULL);
        var reply = new smsg_role_huiyi_chou();
        var count = request.type == memory_pointer.single ? 1 : memory_pointer.multi_count;
        for (var i = 0; i < count; i++)
        {
            var pool = memory_pointer.pool(self, request.type);
            caller.Require(pool.Count > 0, ERROR_ITEM_NULL);
            reply.ids.Add(caller.Dice.Pick(pool, row => row.weight).id);
        }
        memory_pointer.pay(self, request.type);
        memory_pointer.grant(self, reply.ids);
        return reply;
    }

    /// <summary>Buys a slot of the memory shop; its slots count from 1 on the wire.</summary>
    [Serves(CMSG_HUIYI_SHOP)]
    static smsg_shop_buy Buy(Caller caller, cmsg_shop_buy request)
    {
        RequireRoom(caller);
        caller.Require(request.type == memory_shop.shop_type, ERROR_SHOP_NULL);
        var slot = request.gezi - 1;
        var good = caller.Found(memory_shop.offer(caller.Player, slot), ERROR_SHOP_NULL);
        caller.Require(memory_shop.check(caller.Player, slot), ERROR_SHOP_SELLED);
        memory_shop.apply(caller.Player, slot);
        return caller.Grant<smsg_shop_buy>([good.reward]);
    }

    /// <summary>
    /// The goods change at the shop's hours, but a purchase names only its slot, so the list changes only where the
    /// client hears of it: at a look at the shops, which the client makes at each of those hours and when the shop opens.
    /// A change at the login would differ from the list that the client kept.
    /// </summary>
    public static void Restock(Caller caller)
    {
        if (!memory_shop.is_stale(caller.Player))
            return;
        var record = caller.Record;
        record.shop4_ids.Clear();
        record.shop4_sell.Clear();
        foreach (var slot in caller.Data.m_dbc_huiyi_shop.rows.GroupBy(row => row.gezi).OrderBy(slot => slot.Key))
        {
            record.shop4_ids.Add((uint)caller.Dice.Pick([.. slot], row => row.weight).id);
            record.shop4_sell.Add(0);
        }
        record.huiyi_shop_last_time = caller.Now;
    }

    /// <summary>Ranks the collectors of this world, bots among them, by their collection degree.</summary>
    [Serves(CMSG_RANK_HUIYI_VIEW)]
    static smsg_role_huiyi_rank Ranking(Caller caller)
    {
        var ranked = caller
            .Realm.RankRows()
            .Where(row => row.Name != "" && row.Collection > 0)
            .OrderByDescending(row => row.Collection)
            .ThenByDescending(row => row.Collected)
            .ThenBy(row => row.Guid)
            .Take(MostRanked)
            .ToList();

        var list = new rank_t();
        foreach (var row in ranked)
        {
            list.Add(row, row.Collection, row.Level);
            list.player_huiyi.Add(row.Collected);
        }
        return new smsg_role_huiyi_rank { rank_list = list, rank = ranked.FindIndex(row => row.Guid == caller.Guid) };
    }

    static s_t_huiyi_sub Memory(Caller caller, int id)
    {
        RequireRoom(caller);
        return caller.Found(caller.Data.get_t_huiyi_sub(id), ERROR_ITEM_NULL);
    }

    static void RequireRoom(Caller caller) => caller.RequireLevel(unlock_level.memories);

    /// <summary>Three cards, drawn by the weight of their fortunes, for a deal that its rule allows.</summary>
    static smsg_role_huiyi_zhanpu Deal(
        Caller caller,
        Func<player, refusal?> check,
        Action<player, IEnumerable<int>> apply
    )
    {
        RequireRoom(caller);
        caller.Require(check(caller.Player), ERROR_ITEM_NULL);
        var fortunes = caller.Data.m_dbc_huiyi_mingyun.rows.ToList();
        caller.Require(fortunes.Count > 0, ERROR_ITEM_NULL);
        var cards = new smsg_role_huiyi_zhanpu();
        for (var i = 0; i < memory_divination.cards; i++)
            cards.ids.Add(caller.Dice.Pick(fortunes, row => row.weight).id);
        apply(caller.Player, cards.ids);
        return cards;
    }
}
