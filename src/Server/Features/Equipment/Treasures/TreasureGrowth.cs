/*
 * Expands treasure room and locks, feeds, refines, forges and stars treasures. Most handlers
 * resolve the guid to an owned piece, check, and apply. Star works differently: outcomes are drawn
 * ahead in batches, stored on the piece and sent to the client, whose next request reports the
 * attempts made against them. Each request therefore settles the old batch before a new one
 * replaces it.
 */
namespace Sixfold.Server;

/// <summary>Room for treasures, their locks, and feeding, refining, forging and starring them.</summary>
static class TreasureGrowth
{
    // Of a hundred successful attempts, so many count one and a half times, and so many twice.
    const int OneAndAHalfIn100 = 15;
    /// <summary>
    /// Tested first on a roll of 1 to 100: 1 to 5 gives 200, 6 to 20 gives 150, and 21 to 100 gives
    /// 100.
    /// </summary>
    const int TwiceIn100 = 5;

    [Serves(CMSG_TREASURE_EXPAND)]
    static void Expand(Caller caller)
    {
        caller.Require(treasure_space.check(caller.Player), ERROR_BUY_TIMES_LIMITED);
        treasure_space.apply(caller.Player);
    }

    [Serves(CMSG_TREASURE_LOCK)]
    static void Lock(Caller caller, cmsg_treasure_lock request)
    {
        var piece = caller.OwnedTreasure(request.treasure_guid);
        caller.Require(treasure_lock.check(piece, request.locked));
        treasure_lock.apply(piece, request.locked);
    }

    [Serves(CMSG_TREASURE_ENHANCE)]
    static void Enhance(Caller caller, cmsg_treasure_enhance request)
    {
        var piece = caller.OwnedTreasure(request.enhance_guid);
        // Bounds the list by the number of treasures held before each guid is looked up.
        caller.Require(request.treasure_guids.Count <= caller.Player.get_treasure_num(), ERROR_ITEM_NULL);
        var fodder = request.treasure_guids.ConvertAll(caller.OwnedTreasure);
        caller.Require(treasure_enhance.check(caller.Player, piece, fodder));
        treasure_enhance.apply(caller.Player, piece, fodder);
    }

    [Serves(CMSG_TREASURE_JINLIAN)]
    static smsg_treasure_jinlian Refine(Caller caller, cmsg_treasure_jinlian request)
    {
        var piece = caller.OwnedTreasure(request.jinlian_guid);
        caller.Require(treasure_refine.check(caller.Player, piece, request.treasure_guid), ERROR_CAILIAO);
        treasure_refine.apply(caller.Player, piece, request.treasure_guid);
        var reply = new smsg_treasure_jinlian();
        reply.treasures.AddRange(request.treasure_guid);
        return reply;
    }

    [Serves(CMSG_TREASURE_ZHUZAO)]
    static smsg_treasure_zhuzao Forge(Caller caller, cmsg_treasure_zhuzao request)
    {
        var piece = caller.OwnedTreasure(request.treasure_guid);
        caller.Require(treasure_forge.check(caller.Player, piece), ERROR_NO_TEMPLATE);
        // Worked out once before apply, so the piece and the reply get the same level and exp.
        var (level, exp) = treasure_forge.forged_level(caller.Player, piece);
        treasure_forge.apply(caller.Player, piece, level, exp);
        return new() { level = level, exp = exp };
    }

    /// <summary>Replays the reported attempts against the batch that they were made with, and draws the next.</summary>
    [Serves(CMSG_TREASURE_STAR)]
    static smsg_treasure_star Star(Caller caller, cmsg_treasure_star request)
    {
        var piece = caller.OwnedTreasure(request.star_guid);
        // An empty list of attempts skips the level test and simply draws a batch.
        caller.Require(request.types.Count == 0 || caller.Record.level >= unlock_level.treasure_stars, ERROR_LEVEL);
        // Attempts are settled one at a time, so each check sees what the earlier ones left. The
        // index picks the stored outcome, so the order of the types matters.
        for (var index = 0; index < request.types.Count; index++)
        {
            caller.Require(treasure_stars.has_outcome(piece, index), ERROR_BUY_TIMES_LIMITED);
            caller.Require(treasure_stars.check(caller.Player, piece, request.types[index]));
            treasure_stars.resolve(caller.Player, piece, index, request.types[index]);
        }

        var reply = new smsg_treasure_star();
        for (var drawn = 0; drawn < treasure_stars.batch_size; drawn++)
        {
            reply.rates.Add(caller.Dice.Between(1, 100));
            var kind = caller.Dice.Between(1, 100);
            reply.bjs.Add(
                kind <= TwiceIn100 ? 200
                : kind <= TwiceIn100 + OneAndAHalfIn100 ? 150
                : 100
            );
        }
        // Must come after the replay, which reads the outcomes of the previous batch from the
        // piece.
        treasure_stars.take_batch(piece, reply.rates, reply.bjs);
        return reply;
    }
}
