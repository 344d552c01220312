/*
 * Serves looks, paid refreshes and purchases for the hero shop and for the pet shop of the master
 * league. Both keep their stock in the player's record as two parallel lists, ids and sell marks,
 * which a draw clears and refills together, so that one index means the same slot in both. A look
 * draws only where nothing is in stock; a refresh checks, pays and then draws anew. A purchase
 * turns the requested slot into an offer, checks it, books it and grants the goods. Looks and
 * refreshes answer through Lists.
 */
namespace Sixfold.Server;

static class HeroShop
{
    [Serves(CMSG_SHOP_CHECK)]
    static smsg_shop_refresh Look(Caller caller)
    {
        if (caller.Record.level >= unlock_level.memories)
            Memories.Restock(caller);
        // Stamped on each look, even below the level that Restock needs, and only after Restock,
        // which so runs while the earlier time is still in the record.
        caller.Record.huiyi_shop_last_time = caller.Now;
        // Looking again does not change the stock. If the player's level opens no row at all, the
        // list stays empty and the next look tries again.
        if (caller.Record.shop2_ids.Count == 0)
            DrawSlots(caller);
        if (caller.Record.shoppet_ids.Count == 0)
            DrawPetSlots(caller);
        // The guild's sale is renewed first: a renewal forgets the player's purchases of the last period.
        var lists = new smsg_shop_refresh();
        Guilds.AddSale(caller, lists);
        return Lists(caller.Record, lists);
    }

    [Serves(CMSG_PET_SHOP_REFRESH)]
    static smsg_shop_refresh RefreshPetShop(Caller caller)
    {
        RequireLeague(caller);
        caller.Require(pet_shop.check_refresh(caller.Player), ERROR_BUY_TIMES_LIMITED);
        pet_shop.pay_refresh(caller.Player);
        DrawPetSlots(caller);
        return Lists(caller.Record);
    }

    [Serves(CMSG_PET_SHOP_BUY)]
    static smsg_shop_buy BuyInPetShop(Caller caller, cmsg_shop_buy request)
    {
        RequireLeague(caller);
        // The pet shop expects the same type value as the hero shop, so it is the opcode, not the
        // type, that tells the two apart.
        caller.Require(request.type == hero_shop.shop_type, ERROR_SHOP_NULL);
        // The client counts slots from 1 and the record's lists from 0, so gezi 1 is index 0.
        var slot = request.gezi - 1;
        var offer = caller.Found(pet_shop.offer(caller.Player, slot), ERROR_SHOP_NULL);
        caller.Require(hero_shop.check_purchase(caller.Player, offer), ERROR_SHOP_SELLED);
        pet_shop.buy(caller.Player, slot, offer);
        return caller.Grant<smsg_shop_buy>(offer.goods);
    }

    /// <summary>
    /// Goes by the lock on the league mode itself, where the hero shop goes by a level in
    /// RequireOpen.
    /// </summary>
    static void RequireLeague(Caller caller) =>
        caller.Require(!mode_entry.is_locked(caller.Player, mode_id.master_league), ERROR_LEVEL);

    /// <summary>
    /// The league shop's slots, drawn in the same way from its own table, with dice of their own, so that the hero
    /// shop's look, which brings them too, leaves the world's dice as they were.
    /// </summary>
    static void DrawPetSlots(Caller caller)
    {
        var record = caller.Record;
        // The cast keeps the low 32 bits, and unchecked lets a large value wrap instead of
        // throwing. The same player, time and shoppet_num give the same draw.
        var dice = new Random(unchecked((int)(record.guid ^ caller.Now ^ (ulong)record.shoppet_num)));
        record.shoppet_ids.Clear();
        record.shoppet_sell.Clear();
        for (var slot = 1; slot <= hero_shop.slots; slot++)
        {
            var rows = caller
                .Data.m_dbc_chongwu_shop.rows.Where(row => row.gezi == slot && row.level <= record.level)
                .ToList();
            // A slot with no open row adds to neither list, so later ones move up: without slot 2,
            // slot 3's row sits at index 1.
            if (rows.Count == 0)
                continue;
            record.shoppet_ids.Add((uint)dice.Pick(rows, row => row.weight).id);
            record.shoppet_sell.Add(0);
        }
    }

    [Serves(CMSG_SHOP_REFRESH)]
    static smsg_shop_refresh Refresh(Caller caller, cmsg_shop_refresh request)
    {
        RequireOpen(caller, request.type);
        caller.Require(hero_shop.check_refresh(caller.Player), ERROR_BUY_TIMES_LIMITED);
        hero_shop.pay_refresh(caller.Player);
        DrawSlots(caller);
        return Lists(caller.Record);
    }

    [Serves(CMSG_SHOP_BUY)]
    static smsg_shop_buy Buy(Caller caller, cmsg_shop_buy request)
    {
        RequireOpen(caller, request.type);
        var slot = request.gezi - 1;
        var offer = caller.Found(hero_shop.offer(caller.Player, slot), ERROR_SHOP_NULL);
        caller.Require(hero_shop.check_purchase(caller.Player, offer), ERROR_SHOP_SELLED);
        hero_shop.buy(caller.Player, slot, offer);
        // Only this handler counts the purchase here; BuyInPetShop makes no such call.
        ActivityPoints.Count(caller, activity_points.shop_buys, 1);
        return caller.Grant<smsg_shop_buy>(offer.goods);
    }

    static void RequireOpen(Caller caller, int type)
    {
        caller.Require(type == hero_shop.shop_type, ERROR_SHOP_NULL);
        caller.RequireLevel(unlock_level.shops);
    }

    /// <summary>
    /// Each slot is drawn by weight from its own rows, of those that the player's level has opened, and of those not
    /// already on show in another slot while any other is left: one good does not fill half the shop.
    /// </summary>
    static void DrawSlots(Caller caller)
    {
        var record = caller.Record;
        record.shop2_ids.Clear();
        record.shop2_sell.Clear();
        // Goods are told apart by reward type and value1 alone, so two rows that differ elsewhere
        // count as the same good.
        var shown = new HashSet<(int, int)>();
        for (var grid = 1; grid <= hero_shop.slots; grid++)
        {
            var rows = caller
                .Data.m_dbc_role_shop.rows.Where(row => row.grid == grid && row.level <= record.level)
                .ToList();
            if (rows.Count == 0)
                continue;
            var fresh = rows.FindAll(row => !shown.Contains((row.reward.type, row.reward.value1)));
            // Once all of a slot's rows are on show elsewhere, the full list is used again: a
            // repeated good is preferred to an empty slot.
            var drawn = caller.Dice.Pick(fresh.Count > 0 ? fresh : rows, row => row.weight);
            shown.Add((drawn.reward.type, drawn.reward.value1));
            // The id and its zero sell mark must be added together, or the two lists lose their
            // common index.
            record.shop2_ids.Add((uint)drawn.id);
            record.shop2_sell.Add(0);
        }
    }

    /// <summary>
    /// Appends to the reply it is given, so what Guilds.AddSale put there in Look stays. Without
    /// one it starts an empty reply, as both refreshes do.
    /// </summary>
    static smsg_shop_refresh Lists(player_t record, smsg_shop_refresh? reply = null)
    {
        reply ??= new smsg_shop_refresh();
        reply.shop1_ids.AddRange(record.shop1_ids);
        reply.shop1_sell.AddRange(record.shop1_sell);
        reply.shop2_ids.AddRange(record.shop2_ids);
        reply.shop2_sell.AddRange(record.shop2_sell);
        reply.shop3_ids.AddRange(record.shop3_ids);
        reply.shop3_sell.AddRange(record.shop3_sell);
        reply.shop4_ids.AddRange(record.shop4_ids);
        reply.shop4_sell.AddRange(record.shop4_sell);
        reply.shoppet_ids.AddRange(record.shoppet_ids);
        reply.shoppet_sell.AddRange(record.shoppet_sell);
        return reply;
    }
}
