/*
 * Drives the bag's requests over a logged-in peer: selling one item, selling whole stacks,
 * composing gear or pets from shards, and exchanging by recipe. Holding builds a new account,
 * grants it a chosen set of items and logs it in; Sell, SellAll and Exchange shape the messages.
 * The tests then check the reply or its status code and read peer.Stored to see what the request
 * did to the player record. The quantities granted are picked so that a refusal can have only the
 * intended cause.
 */
namespace Sixfold.Server.Tests;

public class BagTests : ServerTest
{
    const int TridentShard = 70010201;
    const int PetShard = 100011002;
    const int Ingot = 50120001;
    const int RedGearRecipe = 101;
    const int AuraRecipe = 201;
    /// <summary>
    /// The aura's own id, looked for in guanghuan after the exchange; it differs from 201, the id
    /// of the recipe that gives it.
    /// </summary>
    const int Aura = 103;

    [Fact]
    public void A_sale_composition_or_exchange_that_cannot_be_changes_nothing()
    {
        // Nine trident shards are one short of the ten a piece takes, while ten pet shards are a
        // full set, so a pet shard sent to the gear request is refused for its kind and not its
        // number.
        var peer = Holding((TridentShard, 9), (PetShard, 10), (item_id.reforge_stone, 5), (Ingot, 3));
        (string Case, opclient_t Opcode, IMessageBody Request, opclient_t Why)[] attempts =
        [
            ("sell none", CMSG_ITEM_SELL, Sell(item_id.reforge_stone, 0), ERROR_CAILIAO),
            ("sell a negative count", CMSG_ITEM_SELL, Sell(item_id.reforge_stone, -3), ERROR_CAILIAO),
            ("sell a huge count", CMSG_ITEM_SELL, Sell(item_id.reforge_stone, int.MaxValue), ERROR_CAILIAO),
            ("sell what is not held", CMSG_ITEM_SELL, Sell(item_id.stamina_potion, 1), ERROR_ITEM_NULL),
            ("sell all of nothing", CMSG_ITEM_SELL_ALL, SellAll(), ERROR_ITEM_NULL),
            (
                "sell a stack twice",
                CMSG_ITEM_SELL_ALL,
                SellAll(item_id.reforge_stone, item_id.reforge_stone),
                ERROR_ITEM_NULL
            ),
            (
                "sell all of what is not held",
                CMSG_ITEM_SELL_ALL,
                SellAll(item_id.reforge_stone, item_id.stamina_potion),
                ERROR_ITEM_NULL
            ),
            ("a shard short", CMSG_EQUIP_SUIPIAN, new cmsg_equip_suipian { item_id = TridentShard }, ERROR_CAILIAO),
            ("gear of a pet shard", CMSG_EQUIP_SUIPIAN, new cmsg_equip_suipian { item_id = PetShard }, ERROR_ITEM_NULL),
            (
                "a pet of a gear shard",
                CMSG_PET_DUIHUAN,
                new cmsg_pet_duihuan { item_id = TridentShard },
                ERROR_ITEM_NULL
            ),
            (
                "a pet of a stone",
                CMSG_PET_DUIHUAN,
                new cmsg_pet_duihuan { item_id = item_id.reforge_stone },
                ERROR_ITEM_NULL
            ),
            ("exchange none", CMSG_ITEM_HECHENG, Exchange(RedGearRecipe, 0), ERROR_BUY_TIMES_LIMITED),
            ("exchange a negative count", CMSG_ITEM_HECHENG, Exchange(RedGearRecipe, -1), ERROR_BUY_TIMES_LIMITED),
            ("exchange a huge count", CMSG_ITEM_HECHENG, Exchange(RedGearRecipe, int.MaxValue), ERROR_CAILIAO),
            ("exchange without materials", CMSG_ITEM_HECHENG, Exchange(AuraRecipe, 1), ERROR_CAILIAO),
        ];

        // The attempts share one peer and run in order, so a refusal that took something would
        // also upset the cases after it. Assert.All goes through the whole table before it
        // reports, and the Case text tells the failing rows apart.
        Assert.All(attempts, attempt => peer.Refused(attempt.Why, attempt.Opcode, attempt.Request));
    }

    [Fact]
    public void Selling_all_pays_each_stack_in_its_own_currency()
    {
        var peer = Holding((TridentShard, 9), (item_id.reforge_stone, 5));
        var before = peer.Stored;

        Assert.Equal(0, (int)peer.Status(CMSG_ITEM_SELL_ALL, SellAll(TridentShard, item_id.reforge_stone)));

        var after = peer.Stored;
        Assert.Equal((0, 0), (after.get_item_num(TridentShard), after.get_item_num(item_id.reforge_stone)));
        // Five stones at 200 gold add 1000 here, and nine shards at 4 add 36 to player_hj below.
        // Exact sums on both balances show that neither stack was paid in the other's currency.
        Assert.Equal(before.m_t_player.gold + 5 * 200, after.m_t_player.gold);
        Assert.Equal(before.get_att(e_player_attr.player_hj) + 9 * 4, after.get_att(e_player_attr.player_hj));
    }

    [Fact]
    public void An_item_worth_nothing_is_sold_for_nothing_alone_or_with_others()
    {
        const int LuckyDie = 1;
        var peer = Holding((LuckyDie, 3), (item_id.reforge_stone, 2));
        // Read before the first sale, so the final sum covers the die sold alone as well as the
        // two sold with the stones.
        var gold = peer.Stored.m_t_player.gold;

        Assert.Equal(0, (int)peer.Status(CMSG_ITEM_SELL, Sell(LuckyDie, 1)));
        Assert.Equal(0, (int)peer.Status(CMSG_ITEM_SELL_ALL, SellAll(LuckyDie, item_id.reforge_stone)));

        var after = peer.Stored;
        Assert.Equal((0, 0), (after.get_item_num(LuckyDie), after.get_item_num(item_id.reforge_stone)));
        // The three dice add zero, and only the two stones pay: 2 * 200 = 400.
        Assert.Equal(gold + 2 * 200, after.m_t_player.gold);
    }

    [Fact]
    public void A_full_set_of_shards_makes_its_piece_or_pet_once()
    {
        // A set is ten shards: 15 - 10 leaves five trident shards, and 10 - 10 leaves no pet
        // shard, which is why the second pet request below fails for want of material.
        var peer = Holding((TridentShard, 15), (PetShard, 10));

        var piece = peer.Ask<smsg_equip_suipian>(CMSG_EQUIP_SUIPIAN, new cmsg_equip_suipian { item_id = TridentShard });
        var pet = peer.Ask<smsg_pet_duihuan>(CMSG_PET_DUIHUAN, new cmsg_pet_duihuan { item_id = PetShard });
        Assert.Equal((30201, 1002), (piece.equip.template_id, pet.pet.template_id));
        peer.Refused(ERROR_CAILIAO, CMSG_PET_DUIHUAN, new cmsg_pet_duihuan { item_id = PetShard });

        var stored = peer.Stored;
        Assert.Equal((5, 0), (stored.get_item_num(TridentShard), stored.get_item_num(PetShard)));
        // Looking the guids up in the store ties the objects named in the replies to objects the
        // player really owns.
        Assert.NotNull(stored.get_equip_guid(piece.equip.guid));
        Assert.NotNull(stored.get_pet_guid(pet.pet.guid));
    }

    [Fact]
    public void Gear_is_not_made_into_a_full_bag()
    {
        // Exactly one full set, so a lack of shards cannot be the reason for the refusal.
        var peer = Holding((TridentShard, 10));
        Server.Saves.Edit(
            peer.Guid,
            saved =>
            {
                // Filling up to the limit the player itself reports keeps the test valid when that
                // limit or the new account's starting gear changes.
                while (saved.Player.get_equip_num() < saved.Player.get_max_equip_num())
                    saved.AddEquip(30101);
            }
        );
        // Read after the bag was filled, or the added pieces would show up as drift.
        var before = peer.Stored;

        Assert.Equal(
            ERROR_EQUIP_FULL,
            peer.Status(CMSG_EQUIP_SUIPIAN, new cmsg_equip_suipian { item_id = TridentShard })
        );
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void An_aura_is_exchanged_one_at_a_time_and_never_twice()
    {
        // One exchange costs 120 and 30, since 360 and 90 remain afterwards. The holdings cover
        // four, so the refusals of a count of two and of a second exchange come from the limit and
        // not from a shortage.
        var peer = Holding((50150001, 480), (40030003, 120));

        peer.Refused(ERROR_BUY_TIMES_LIMITED, CMSG_ITEM_HECHENG, Exchange(AuraRecipe, 2));
        Assert.True(peer.Ask<smsg_success>(CMSG_ITEM_HECHENG, Exchange(AuraRecipe, 1)).success);
        // Taken between the exchange that works and the one that is refused, so the last
        // comparison isolates the refused one.
        var once = peer.Stored;
        peer.Refused(ERROR_BUY_TIMES_LIMITED, CMSG_ITEM_HECHENG, Exchange(AuraRecipe, 1));

        Assert.Contains(Aura, once.m_t_player.guanghuan);
        Assert.Equal((360, 90), (once.get_item_num(50150001), once.get_item_num(40030003)));
        Assert.Empty(drift.between(once, peer.Stored));
    }

    static cmsg_item_sell Sell(int item, int count) => new() { item_id = (uint)item, item_num = count };

    /// <summary>
    /// Ids are passed on as given, duplicates included, which the case that names a stack twice
    /// depends on.
    /// </summary>
    static cmsg_item_sell_all SellAll(params int[] items)
    {
        var request = new cmsg_item_sell_all();
        request.item_ids.AddRange(items.Select(item => (uint)item));
        return request;
    }

    /// <summary>
    /// The item_id field carries a recipe id here, not the id of a held item.
    /// </summary>
    static cmsg_item_apply Exchange(int recipe, int count) => new() { item_id = (uint)recipe, item_count = count };

    Peer Holding(params (int Id, int Count)[] items)
    {
        var account = Server.Saves.Create(Save.New);
        // The grant is written to the save before the login, so the session starts with the items.
        Server.Saves.Edit(
            account.Guid,
            saved => saved.Grant(items.Select(item => s_t_reward.item(item.Id, item.Count)))
        );
        return LogIn(account);
    }
}
