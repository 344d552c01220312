/*
 * Plays the pet screens through a Driver on the Veteran save: feeding, advancing, starring, the
 * collection, and guards set from the lineup. A journey that needs a special state first sets it
 * on the Resident inside Arrange, then taps through the screens by node name or visible text and
 * compares the client's own records with the expected figures. OpenPets and KindleOf are the
 * common ways in. Records fetched before the taps are read again afterwards, so the checks depend
 * on the client updating those same objects.
 */
using static Sixfold.Client.client;

namespace Sixfold.Journeys;

public class PetJourneys
{
    const int Kindle = 1001;
    const int KindleFragment = 100011001;
    const int WovenCollar = 110030001;

    /// <summary>
    /// Single throws unless exactly one owned pet has Kindle's template id, so a save without
    /// Kindle, or with two, fails here and not in a later check.
    /// </summary>
    static pet KindleOf(player owner) => owner.m_pets.Single(pet => pet.get_template_id() == Kindle);

    /// <summary>
    /// The pet button may be on screen already or lie behind "More", so "More" is tapped only when
    /// "pet" cannot be found.
    /// </summary>
    static Driver OpenPets(Driver game) => (game.Has("pet") ? game : game.Tap("More")).Tap("pet");

    /// <summary>
    /// Removes the surplus so that count pieces remain; holding 5 with a count of 2 removes 3. The
    /// player must hold at least count, or the number to remove turns negative.
    /// </summary>
    static void Keep(Resident player, int item, int count) =>
        player.Player.remove_item(item, player.Player.get_item_num(item) - count);

    [Journey(Save.Veteran)]
    public void A_pet_is_fed_advanced_and_starred(Driver game)
    {
        game.Arrange(player => player.Record.gold = 1_000_000);
        var kindle = KindleOf(game.Player).m_pet;
        OpenPets(game).Sees("Battle").Tap("Details").Sees("Ember Flick").Tap("Growth");

        // Two foods from the first icon are quoted at 20,000, but picking the second icon replaces
        // that choice. One feeding then costs 10,000 of the 1,000,000 Gold, which leaves the
        // 990,000 checked below.
        game.Tap("chong_neng").Tap("icons/0").Tap("slots/0").Tap("slots/1").Tap("ok").Sees("gold", "x20000");
        game.Tap("icons/1").Sees("gold", "x10000").Tap("sj");
        game.Expect(990_000, game.Player.m_t_player.gold).Expect(199, game.Player.get_item_num(item_id.grand_pet_food));
        // Read after the single feeding, so the next check measures the quick feed alone. Its
        // count starts at 1, and add10 makes it 11 levels.
        var level = kindle.level;
        game.Tap("sj").Tap("add10").Tap("queding").Expect(kindle.level >= level + 11);

        // Advancing is refused while the four material slots are empty; the loop below fills them
        // before the second try.
        game.Tap("close").Tap("jinjie").Tap("sj").Refused("pet_jingjie_gui_340_47");
        for (var slot = 0; slot < 4; slot++)
            game.Tap($"icons/{slot}").Tap("equip");
        game.Tap("icons/0").Sees("You have 199").Tap("guanbi");
        // The quick feed has spent an amount that is not checked, so Gold is read afresh. From
        // here the realm costs 20,000 and the star 50,000, which makes 70,000 together.
        var gold = game.Player.m_t_player.gold;
        game.Tap("sj").Sees("Companion").Expect(1, kindle.jinjie).Expect(gold - 20_000, game.Player.m_t_player.gold);

        game.Tap("close").Tap("shengxing").Tap("sj").Expect(1, kindle.star);
        game.Expect(190, game.Player.get_item_num(KindleFragment)).Expect(gold - 70_000, game.Player.m_t_player.gold);
        game.Tap("close").Sees("Friend").Tap("close").Until("bei_bao_last");
    }

    [Journey(Save.Veteran)]
    public void The_power_s_rise_makes_way_for_the_quick_feed_opened_under_it(Driver game)
    {
        game.Arrange(player => player.Record.gold = 1_000_000);
        OpenPets(game).Tap("chong_neng").Tap("icons/0").Tap("slots/0").Tap("ok").Tap("sj").Until("bf_gui");
        // The first feeding used up what lay in the slot, so this tap, made while bf_gui is up,
        // asks for the quick feed.
        game.Tap("sj").Until("Quick feed").Wait(0.3f);
        game.Shot("quick_feed").Tap("hide");
    }

    [Journey(Save.Veteran)]
    public void The_quick_feed_asks_again_what_the_gold_buys_each_time_it_counts_up(Driver game)
    {
        game.Arrange(player => player.Record.gold = 1_000_000);
        var kindle = KindleOf(game.Player).m_pet;
        OpenPets(game).Tap("chong_neng").Tap("sj").Until("Quick feed");
        var gold = game.Player.m_t_player.gold;
        // Nothing on screen spends gold while the picker stands, so the client's purse is emptied by hand, and filled again.
        game.Do("spend every Gold", () => game.Player.m_t_player.gold = 0).Tap("add").Refused("pet_fast_level_171_46");
        // The refused step has left the count at 1. With the Gold back, one more add makes it 2,
        // hence the two levels expected below.
        game.Do("get the Gold back", () => game.Player.m_t_player.gold = gold);
        var level = kindle.level;
        game.Tap("add").Tap("queding").Expect(kindle.level >= level + 2);
    }

    [Journey(Save.Veteran)]
    public void A_pet_does_not_grow_without_gold_levels_or_materials(Driver game)
    {
        // The level and all the slots are prepared so that only the 99 Gold stands in the way of
        // Kindle's next realm. Without the filled slots the refusal would be about materials and
        // not Gold.
        game.Arrange(player =>
        {
            player.Record.gold = 99;
            var kindle = KindleOf(player.Player).m_pet;
            kindle.level = 10;
            foreach (var (slot, item) in player.Data.get_t_pet_jinjie(0)!.cls.Index())
                kindle.jinjie_slot[slot] = item;
            Keep(player, WovenCollar, 0);
        });
        OpenPets(game).Tap("chong_neng").Tap("sj").Refused("pet_weiyang_gui_316_47");
        // With food in the slot the refusal names Gold, while the empty slots above gave another
        // message. The same Gold refusal is expected three times running, and the waits keep the
        // first two apart from what follows.
        game.Tap("icons/0").Tap("slots/0").Tap("ok").Tap("sj").Refused("refusal_short", "Gold").Wait(4);
        game.Tap("close").Tap("jinjie").Tap("sj").Refused("refusal_short", "Gold").Wait(4);
        game.Tap("close").Tap("shengxing").Tap("sj").Refused("refusal_short", "Gold");
        game.Tap("close").Tap("Mochi").Tap("shengxing").Tap("sj").Refused("pet_shengxing_gui_225_46");
        game.Tap("close").Tap("jinjie").Sees("Mochi").Tap("icons/0").Sees("Woven Collar");
        // None of the refused attempts may have taken anything from the purse.
        game.Expect(99, game.Player.m_t_player.gold);
    }

    [Journey(Save.Veteran)]
    public void Gold_that_only_just_covers_a_realm_is_shown_red_and_still_pays_for_it(Driver game)
    {
        // Set inside Arrange from the realm's own price, so it holds a figure only once Arrange
        // has run the lambda.
        var cost = 0;
        game.Arrange(player =>
        {
            var kindle = KindleOf(player.Player).m_pet;
            kindle.level = 100;
            var realm = player.Data.get_t_pet_jinjie(kindle.jinjie)!;
            // Index pairs each material with its position, which is also the slot it has to fill.
            foreach (var (slot, item) in realm.cls.Index())
                kindle.jinjie_slot[slot] = item;
            player.Record.gold = cost = realm.gold;
        });
        OpenPets(game).Tap("jinjie").Sees("gold", $"x{cost}");
        // Gold equal to the price already counts as short for the colour, though not for the
        // payment, which then leaves exactly 0.
        game.Expect(true, game.Node("gold").Require<Label>().Text.StartsWith("[ff0000]x", StringComparison.Ordinal));
        game.Tap("sj").Until(() => game.Player.m_t_player.gold == 0, "the realm is paid for");
    }

    [Journey(Save.Veteran)]
    public void A_full_grown_pet_and_the_collection_can_be_looked_at(Driver game)
    {
        game.Arrange(player =>
        {
            var kindle = KindleOf(player.Player).m_pet;
            (kindle.level, kindle.jinjie, kindle.star) = (pet_feeding.top_level(player.Data), 9, 5);
        });
        OpenPets(game).Tap("sm").Sees("Duties").Tap("sm_close");
        // Each page is at its limit here, so the tap on sj must lead nowhere and leave the page
        // free to be closed.
        game.Tap("chong_neng").Sees("--/--").Tap("sj").Tap("close");
        game.Tap("jinjie").Sees("top realm").Tap("sj").Tap("close");
        game.Tap("shengxing").Sees("all its stars").Tap("sj").Tap("close");
        game.Tap("Collection").Sees("Complete").Tap("set_1/pet_1002").Sees("attrs", "2376").Tap("role").Tap("close");
        game.Tap("tj_close").Tap("close");

        game.Do("open the tabbed dialog", () => ShowDialog(Kindle)).Sees("Kindle Fragment").Sees("You have 200");
        game.Tap("pet_dialog_box/pet").Sees("Ember Flick").Tap("ok");

        // Opens the dialog directly, without a path through the screens. The item id is set before
        // show, as the dialog needs to know its pet by then.
        static void ShowDialog(int id)
        {
            var dialog = windows.panels.create<pet_dialog_box>("ui/pet_dialog_box");
            dialog.item_id = id;
            dialog.show();
        }
    }

    [Journey(Save.Veteran)]
    public void A_pet_is_raised_from_the_lineup_and_leads_back_to_it(Driver game)
    {
        game.Tap("bu_zheng_last").Tap("pet_icon").Tap("pet_panel/chong_neng").Tap("sj").Tap("queding").Tap("close");
        game.Expect(KindleOf(game.Player).get_level() > 1).Until("pet_tihuan");

        game.Tap("cards/0").Tap("huwei").Tap("guard_1006/select");
        OpenGuard().Sees("Lends 20%").Tap("weiyang").Sees("Sol").Tap("sj").Tap("queding").Tap("close");
        // Swaps guard 1006 for 1002. After the removal below no pet may keep a role_guid, so a
        // swap that left 1006 bound to the hero would fail there too.
        OpenGuard().Tap("pet_detail/tihuan").Tap("guard_1002/select");
        OpenGuard().Sees("Nuzzle").Tap("remove").Expect(game.Player.m_pets.All(pet => pet.m_pet.role_guid == 0));

        Driver OpenGuard() => game.Tap("huwei").Tap("guard_icon");
    }
}
