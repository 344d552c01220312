/*
 * Follows a treasure through feeding, refining, forging into a higher one, starring and locking.
 * Loose picks an unworn piece of a given template from a veteran's record, and Feed, Refine and
 * Star build the requests with any number of entries. Starring works in batches: the server hands
 * out the odds in advance, the client reports the attempts it made, and the server replays them
 * before it gives a new batch.
 */
namespace Sixfold.Server.Tests;

public class TreasureGrowthTests : ServerTest
{
    const int Compass = 12101;
    const int Glimmer = 12001;
    /// <summary>
    /// This constant is the template before forging, 14101; the one of the same name in
    /// RobbingTests is 15101, which forging turns it into.
    /// </summary>
    const int Orrery = 14101;

    /// <summary>
    /// First takes the earliest match, so repeated calls on an unchanged record give the same
    /// piece.
    /// </summary>
    static treasure_t Loose(player self, int template) =>
        self.m_treasures.First(piece => piece.template_id == template && piece.role_guid == 0);

    static cmsg_treasure_enhance Feed(ulong guid, params ulong[] fodder)
    {
        var request = new cmsg_treasure_enhance { enhance_guid = guid };
        request.treasure_guids.AddRange(fodder);
        return request;
    }

    static cmsg_treasure_jinlian Refine(ulong guid, params ulong[] copies)
    {
        var request = new cmsg_treasure_jinlian { jinlian_guid = guid };
        request.treasure_guid.AddRange(copies);
        return request;
    }

    /// <summary>
    /// One payment stands for one attempt already made, in order. With none given, the request only
    /// asks for a batch.
    /// </summary>
    static cmsg_treasure_star Star(ulong guid, params int[] payments)
    {
        var request = new cmsg_treasure_star { star_guid = guid };
        request.types.AddRange(payments);
        return request;
    }

    [Fact]
    public void Forged_requests_change_nothing()
    {
        var other = LogIn(Save.Veteran);
        var theirs = Loose(other.Stored, Compass).guid;
        var peer = LogIn(Save.Veteran);
        Server.Saves.Edit(
            peer.Guid,
            player =>
            {
                // All purchases are used up, so the request to expand the space has to fail.
                player.Record.treasure_kc_num = treasure_space.most_purchases;
                // Locks the same compass that Loose finds again after the login, so locking it
                // once more and feeding it to the orrery are both refused.
                Loose(player.Player, Compass).locked = 1;
            }
        );
        // A fresh login after the edit; the pieces are looked up in the record it gives.
        peer = LogIn(peer.Account);
        var self = peer.Stored;
        var (compass, glimmer, orrery) = (Loose(self, Compass), Loose(self, Glimmer), Loose(self, Orrery));
        var worn = self.m_treasures.First(piece => piece.role_guid != 0).guid;
        var before = peer.Stored;

        (opclient_t Opcode, IMessageBody Request, opclient_t Why)[] forgeries =
        [
            (CMSG_TREASURE_EXPAND, new cmsg_common(), ERROR_BUY_TIMES_LIMITED),
            (CMSG_TREASURE_LOCK, new cmsg_treasure_lock { treasure_guid = compass.guid, locked = true }, ERROR_TASK_TJ),
            (CMSG_TREASURE_LOCK, new cmsg_treasure_lock { treasure_guid = theirs, locked = true }, ERROR_ITEM_NULL),
            (CMSG_TREASURE_ENHANCE, Feed(orrery.guid), ERROR_TASK_TJ),
            (CMSG_TREASURE_ENHANCE, Feed(orrery.guid, orrery.guid), ERROR_TASK_TJ),
            (CMSG_TREASURE_ENHANCE, Feed(orrery.guid, glimmer.guid, glimmer.guid), ERROR_TASK_TJ),
            (CMSG_TREASURE_ENHANCE, Feed(orrery.guid, theirs), ERROR_ITEM_NULL),
            (CMSG_TREASURE_ENHANCE, Feed(orrery.guid, worn), ERROR_TASK_TJ),
            (CMSG_TREASURE_ENHANCE, Feed(orrery.guid, compass.guid), ERROR_TASK_TJ),
            (CMSG_TREASURE_ENHANCE, Feed(theirs, glimmer.guid), ERROR_ITEM_NULL),
            (CMSG_TREASURE_ENHANCE, Feed(orrery.guid, [.. Enumerable.Repeat(glimmer.guid, 100_000)]), ERROR_ITEM_NULL),
            (CMSG_TREASURE_JINLIAN, Refine(orrery.guid, glimmer.guid), ERROR_CAILIAO),
            (CMSG_TREASURE_JINLIAN, Refine(theirs), ERROR_ITEM_NULL),
            (CMSG_TREASURE_ZHUZAO, new cmsg_treasure_zhuzao { treasure_guid = compass.guid }, ERROR_NO_TEMPLATE),
            (CMSG_TREASURE_ZHUZAO, new cmsg_treasure_zhuzao { treasure_guid = theirs }, ERROR_ITEM_NULL),
            (CMSG_TREASURE_STAR, Star(theirs), ERROR_ITEM_NULL),
            (CMSG_TREASURE_STAR, Star(orrery.guid, 0), ERROR_BUY_TIMES_LIMITED),
            (CMSG_TREASURE_STAR, Star(orrery.guid, -1), ERROR_BUY_TIMES_LIMITED),
            (CMSG_TREASURE_STAR, Star(orrery.guid, [.. Enumerable.Repeat(0, 21)]), ERROR_BUY_TIMES_LIMITED),
        ];

        // The star cases with a payment report attempts although no batch was handed out for the
        // orrery, so there is nothing to replay them against.
        Assert.All(forgeries, forgery => peer.Refused(forgery.Why, forgery.Opcode, forgery.Request));
    }

    [Fact]
    public void A_feeding_or_a_forging_is_not_made_twice()
    {
        var peer = LogIn(Save.Veteran);
        var (orrery, glimmer) = (Loose(peer.Stored, Orrery), Loose(peer.Stored, Glimmer));
        Assert.Equal(0, peer.Send(CMSG_TREASURE_ENHANCE, Feed(orrery.guid, glimmer.guid)).Status);
        // The glimmer was consumed by the first feeding, so the repeated request names a piece
        // that no longer exists.
        peer.Refused(ERROR_ITEM_NULL, CMSG_TREASURE_ENHANCE, Feed(orrery.guid, glimmer.guid));

        var forged = peer.Ask<smsg_treasure_zhuzao>(
            CMSG_TREASURE_ZHUZAO,
            new cmsg_treasure_zhuzao { treasure_guid = orrery.guid }
        );
        var stored = peer.Stored.get_treasure_guid(orrery.guid)!;
        // Forging keeps the guid and adds 1000 to the template id, 14101 to 15101. Level and
        // experience are taken from the reply, which must match what was stored.
        Assert.Equal(
            (Orrery + 1000, forged.level, forged.exp),
            (stored.template_id, stored.enhance, stored.enhance_exp)
        );
        Assert.NotEqual(
            0,
            peer.Send(CMSG_TREASURE_ZHUZAO, new cmsg_treasure_zhuzao { treasure_guid = orrery.guid }).Status
        );
    }

    [Fact]
    public void A_star_report_is_replayed_against_the_batch_and_brings_a_new_one()
    {
        var peer = LogIn(Save.Veteran);
        var guid = Loose(peer.Stored, Compass).guid;
        // With no payments this reports nothing and only fetches the first batch of odds.
        var first = peer.Ask<smsg_treasure_star>(CMSG_TREASURE_STAR, Star(guid));
        Assert.Equal((treasure_stars.batch_size, treasure_stars.batch_size), (first.rates.Count, first.bjs.Count));
        Assert.All(first.bjs, multiplier => Assert.Contains(multiplier, (int[])[100, 150, 200]));

        // The same attempts booked on a copy of the record, as the client does, agree with the server's.
        var expected = peer.Stored;
        var piece = expected.get_treasure_guid(guid)!;
        // The attempts are replayed by their place in the batch, in the order reported: 0 paid
        // with gold, then 1 with jewels, matching the payments 0 and 1 in the request below.
        treasure_stars.resolve(expected, piece, 0, treasure_stars.pay_gold);
        treasure_stars.resolve(expected, piece, 1, treasure_stars.pay_jewels);
        var next = peer.Ask<smsg_treasure_star>(CMSG_TREASURE_STAR, Star(guid, 0, 1));
        // The new batch goes in only after both attempts are resolved; taken earlier, it would
        // replace the odds they were made against.
        treasure_stars.take_batch(piece, next.rates, next.bjs);
        Assert.Empty(drift.between(expected, peer.Stored));
    }
}
