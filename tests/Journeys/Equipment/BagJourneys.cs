/*
 * Uses, sells, opens and exchanges what the bag holds, and checks the player's counts after each
 * step. Journeys note a count, press the buttons and compare the difference, so they don't depend
 * on how much the save contains. Where room in the gear or treasure bag matters, an Arrange first
 * fills it or clears out the spare pieces. The two shard tests at the class's ends pick out the
 * items that a tab is expected to show.
 */
namespace Sixfold.Journeys;

public class BagJourneys
{
    const int GoldPouch = 10010011;
    const int TravellersKit = 10010041;
    const int GearChoiceBox = 10010054;
    const int BlueGearCrate = 10010051;
    const int ChosenHelm = 30403;
    const int ReforgeStone = 50010001;
    const int LuckyDie = 1;
    const int RedGearRecipe = 101;
    const int AuraRecipe = 201;
    const int PetRecipe = 303;

    [Journey(Save.Veteran)]
    public void Items_are_used_and_sold_from_the_bag(Driver game)
    {
        var pouches = game.Player.get_item_num(GoldPouch);
        game.Tap("bei_bao_last").Tap($"item_{GoldPouch}").Sees("Gold Pouch").Tap("tuse");
        // The tuse button uses ten at once and use takes one more, which makes eleven in all.
        game.Expect(pouches - 10, game.Player.get_item_num(GoldPouch));
        game.Tap("use").Expect(pouches - 11, game.Player.get_item_num(GoldPouch));

        // An item above the player's level is refused by the bag's own words, whichever way it is used.
        var pouch = game.Player.m_data.get_item(GoldPouch)!;
        // The level is changed in the client's table row, not on the player, so it is set to 0
        // again below before anything else needs the pouch.
        game.Do("the pouch asks for more than the player's level", () => pouch.need_level = 999);
        game.Tap("use").Refused("bag_gui_2039_75").Tap("tuse").Refused("bag_gui_2039_75");
        game.Do("the pouch asks for no level", () => pouch.need_level = 0);
        game.Expect(pouches - 11, game.Player.get_item_num(GoldPouch));

        // Each case of experience treasures needs room for five of them.
        game.Arrange(player =>
        {
            // Filled to the limit, the bag lacks room for even one treasure, so the case must be
            // refused and remain unspent.
            while (player.Player.get_treasure_num() < player.Player.get_max_treasure_num())
                player.AddTreasure(15101);
        });
        var cases = game.Player.get_item_num(item_id.exp_treasure_box);
        game.Tap("bei_bao_last").Tap($"item_{item_id.exp_treasure_box}").Tap("use");
        game.Sees("Your treasure bag is full")
            .Tap("cancel")
            .Expect(cases, game.Player.get_item_num(item_id.exp_treasure_box));

        var gold = game.Player.m_t_player.gold;
        // The dialog starts at one and each add raises it by one, so two taps sell three stones.
        game.Tap($"item_{ReforgeStone}").Tap("sell").Tap("add").Tap("add").Tap("bag_buy_gui/queding");
        game.Expect(gold + 3 * game.Player.m_data.get_item(ReforgeStone)!.gold, game.Player.m_t_player.gold);

        // What is worth nothing can still be let go, for nothing.
        var dice = game.Player.get_item_num(LuckyDie);
        gold = game.Player.m_t_player.gold;
        // One add makes two dice. Their count falls by 2 while the gold stays as it was.
        game.Tap($"item_{LuckyDie}").Tap("sell").Tap("add").Tap("bag_buy_gui/queding");
        game.Expect((dice - 2, gold), (game.Player.get_item_num(LuckyDie), game.Player.m_t_player.gold));

        // Selling in bulk wants a colour; then every shard of it goes at once.
        game.Tap("suipian").Tap("sell_yijian").Tap("toggle_panel/queding").Refused("bag_gui_2704_58");
        var alloy = game.Player.get_att(e_player_attr.player_hj);
        // The list is taken before the sale, because the question and the gain are both checked
        // against it.
        var blue = game.Player.items().Where(entry => IsBlueGearShard(entry.id)).ToList();
        // Counts are widened to long before they are multiplied and summed, so that large stacks
        // don't overflow. The item's gold figure is its price here too, although the sale pays in
        // alloy.
        var (shards, price) = (
            blue.Sum(entry => (long)entry.count),
            blue.Sum(entry => (long)game.Player.m_data.get_item(entry.id)!.gold * entry.count)
        );
        // The question names both figures bare, as the player's counts stand.
        game.Tap("sell_yijian").Tap("toggle_red").Tap("toggle_panel/queding");
        game.Sees($"Sell {shards} gear shards for {price} alloy?").Tap("ok");
        game.Expect(!game.Player.items().Any(entry => IsBlueGearShard(entry.id)));
        game.Expect(alloy + price, game.Player.get_att(e_player_attr.player_hj));

        // Memories that the album no longer needs go together.
        var points = game.Player.get_att(e_player_attr.player_huiyi_point);
        // The dialog offers memory points for the surplus. The exact sum depends on the save, so
        // only a rise is asked for.
        game.Tap("huiyi").Tap("sell_yijian").Sees("memory points").Tap("ok");
        game.Until(() => game.Player.get_att(e_player_attr.player_huiyi_point) > points, "memory points");

        // Gear and treasures lead to their own screens, and back.
        game.Tap("equip").Sees("Train").Tap("peiyang").Until("equip_detail").Tap("equip_detail/ok");
        game.Tap("baowu").Sees("Train").Misses("Treasure list");

        // A tab with nothing on it keeps its pane, blank, with nothing to press.
        game.Arrange(player =>
        {
            // The matches are copied to a list first, since removing items while walking through
            // them would disturb the walk.
            foreach (var held in player.Player.items().Where(held => IsPetShard(player, held.id)).ToList())
                player.Player.remove_item(held.id, held.count);
        });
        game.Tap("bei_bao_last").Tap("pet_sp").Sees("----").Misses("sell").Misses("qianwang");
    }

    /// <summary>
    /// An id without a table row gives null, which is not equal to the type, so it counts as no pet
    /// shard.
    /// </summary>
    static bool IsPetShard(Resident player, int id) =>
        player.Player.m_data.get_item(id)?.type == item_type.pet_fragment;

    [Journey(Save.Veteran)]
    public void Potions_and_boxes_are_used_through_their_own_dialogs(Driver game)
    {
        game.Arrange(player =>
        {
            // A role_guid of 0 marks gear that nobody wears. Removing it makes room for the helm
            // without undressing a hero.
            foreach (var spare in player.Player.m_equips.Where(piece => piece.role_guid == 0).ToList())
                player.Player.remove_equip(spare.guid);
        });
        var (potions, pouches) = (
            game.Player.get_item_num(item_id.stamina_potion),
            game.Player.get_item_num(GoldPouch)
        );
        game.Tap("bei_bao_last").Tap($"item_{item_id.stamina_potion}").Tap("use").Tap("tili_dialog_box/queding");
        game.Until(() => game.Player.get_item_num(item_id.stamina_potion) == potions - 1, "the potion is drunk");
        game.Tap($"item_{GoldPouch}").Tap("use").Expect(pouches - 1, game.Player.get_item_num(GoldPouch));
        // Using a pouch straight after the potion must not drink a second potion, so the potions
        // are counted again.
        game.Expect(potions - 1, game.Player.get_item_num(item_id.stamina_potion));

        // A box of a choice gives the piece that was chosen.
        var pieces = game.Player.m_equips.Count(piece => piece.template_id == ChosenHelm);
        game.Tap($"item_{GearChoiceBox}").Tap("use").Tap("choice_2").Tap("select_item_gui/queding");
        game.Until(
            () => game.Player.m_equips.Count(piece => piece.template_id == ChosenHelm) == pieces + 1,
            "the helm"
        );
    }

    [Journey(Save.Veteran)]
    public void A_crate_refused_for_a_full_gear_bag_leaves_the_album_watching_for_memories(Driver game)
    {
        game.Arrange(player =>
        {
            // The bag is filled to its limit with gear, so that the crate has nowhere to put its
            // contents and is kept.
            while (player.Player.get_equip_num() < player.Player.get_max_equip_num())
                player.AddEquip(ChosenHelm);
        });
        var crates = game.Player.get_item_num(BlueGearCrate);
        game.Tap("bei_bao_last").Tap($"item_{BlueGearCrate}").Tap("use").Refused("error_equip_full");
        game.Expect(crates, game.Player.get_item_num(BlueGearCrate));

        // Memories gained now must still mark the album's needs as out of date.
        game.Expect(false, game.Player.m_is_chou);
    }

    [Journey(Save.Veteran)]
    public void A_kit_that_has_just_come_is_offered_for_opening_at_once(Driver game)
    {
        var kits = game.Player.get_item_num(TravellersKit);
        // The message only announces the kit and adds none: the count noted before it is down by
        // one after a single opening. The offer is looked for once the bag has been closed.
        game.Post("catch_item", TravellersKit).Tap("bei_bao_last").Tap("close");
        game.Sees("Something new!").Tap("Open now").Expect(kits - 1, game.Player.get_item_num(TravellersKit));
        game.Misses("wuping_gui");
    }

    [Journey(Save.Veteran)]
    public void Shards_make_heroes_gear_and_pets(Driver game)
    {
        game.Arrange(player =>
        {
            // Spare gear goes first, so that the piece made from shards finds room.
            foreach (var spare in player.Player.m_equips.Where(piece => piece.role_guid == 0).ToList())
                player.Player.remove_equip(spare.guid);
        });
        var (heroes, pieces, pets) = (
            game.Player.get_card_num(),
            game.Player.get_equip_num(),
            game.Player.get_pet_num()
        );

        // Each exchange button makes exactly one thing from its shards, and the three counts are
        // independent of one another.
        game.Tap("bei_bao_last").Tap("suipian").Tap("dh_equip").Expect(pieces + 1, game.Player.get_equip_num());
        game.Tap("pet_sp").Tap("dh_pet").Expect(pets + 1, game.Player.get_pet_num());
        // A new hero is also presented on a screen of its own, which is waited for before
        // counting.
        game.Tap("jiyin").Tap("dh").Until("zhaomu_shuxing").Expect(heroes + 1, game.Player.get_card_num());
    }

    [Journey(Save.Veteran)]
    public void The_exchange_makes_red_gear_and_an_aura_only_once(Driver game)
    {
        // Level 70 is enough for the gear recipes but below the 75 that the aura page asks for, so
        // both cases can be seen in one visit.
        game.Arrange(player => player.Record.level = 70);
        var recipe = game.Player.m_data.get_t_itemhecheng(RedGearRecipe)!;
        var (product, material) = (game.Player.get_item_num(recipe.item_id), game.Player.get_item_num(recipe.cl_id[0]));

        // One add raises the amount from one to two, so two products come and twice the recipe's
        // material goes.
        game.Tap("bei_bao_last").Tap("exchange").Tap($"recipe_{RedGearRecipe}/duihuan").Tap("add").Tap("queding");
        game.Expect(product + 2, game.Player.get_item_num(recipe.item_id));
        game.Expect(material - 2 * recipe.cl_num[0], game.Player.get_item_num(recipe.cl_id[0]));
        // The locked page is refused with its level as a figure, and its tab doesn't react to taps
        // as an open one would.
        game.Tap("guanghuan").Refused("bag_gui_2299_73", 75).Expect(!game.Node("guanghuan").Require<Toggle>().Tappable);
        game.Tap("close");

        game.Arrange(player => player.Record.level = 80);
        var aura = game.Player.m_data.get_t_itemhecheng(AuraRecipe)!;
        game.Tap("bei_bao_last").Tap("exchange").Tap("guanghuan").Tap($"recipe_{AuraRecipe}/duihuan");
        game.Until(() => game.Player.m_t_player.guanghuan.Contains(aura.item_id), "the aura is made");
        // An aura can be owned only once, so its recipe must now say so and its button must be
        // disabled.
        game.Sees("Owned").Expect(!game.Node($"recipe_{AuraRecipe}/duihuan").Require<Button>().Enabled);
        game.Tap("pet").Until($"recipe_{PetRecipe}/cl_icon_2");
    }

    [Journey(Save.Veteran)]
    public void A_bag_opened_from_a_shop_s_plus_closes_onto_the_hall(Driver game)
    {
        game.Tap("shop_last").Tap("hb_shop").Tap("add_zh").Tap("bag_gui(Clone)/close");
        // Closing the bag must not uncover the shop from which it was opened.
        game.Until("main_gui").Expect(!game.Has("bag_gui")).Expect(!game.Has("partner_shop_gui"));
    }

    /// <summary>
    /// The pattern also fails on null, so an unknown id counts as no blue gear shard.
    /// </summary>
    static bool IsBlueGearShard(int id) =>
        client.data.get_item(id) is { type: item_type.equip_fragment, font_color: quality.blue };
}
