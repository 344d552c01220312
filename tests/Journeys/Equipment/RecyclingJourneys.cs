/*
 * Takes spare gear, treasures, heroes, pets and fragments through the recycling page: melting,
 * rebirth, sale, dismissal, release and breaking down. A journey arranges a known stock, works out
 * the expected yield while the things still exist, then taps through the preview or question and
 * compares counts and currencies. Several expected figures come from the game's own functions,
 * such as recycling.sale_worth, so those checks prove that the page pays what these functions
 * promise, not that the prices are right. ThreeSparePieces gives the gear journeys their common
 * stock.
 */
namespace Sixfold.Journeys;

public class RecyclingJourneys
{
    [Journey(Save.Veteran)]
    public void Gear_is_melted_and_reborn_for_what_the_preview_shows(Driver game)
    {
        game.Arrange(player =>
        {
            ThreeSparePieces(player);
            // The treasure gets some enhancement, so that there is something for its rebirth to
            // undo.
            player.AddTreasure(14101).enhance = 3;
        });
        var (gold, pieces) = (game.Player.m_t_player.gold, game.Player.get_equip_num());
        // Summed over the three spare pieces before any is touched. The later gold check uses the
        // whole sum after two were melted and one was reborn, so melting has to return the
        // enhancement gold just as rebirth does.
        var spent = game
            .Player.m_equips.Where(piece => piece.role_guid == 0)
            .Sum(piece => equip.get_equip_chongsheng_gold(client.data, piece));

        // The preview shows what comes back, merged: one icon of each resource.
        game.Tap("more").Tap("recycle_last").Tap("Melt all cheap").Until("common_chongsheng_gui");
        game.Expect(1, game.Screen.Find($"resource_{resource_kind.alloy}").Count).Shot("melt_all").Tap("queding");
        // The pieces 30201 and 30101 count as cheap and are melted; 30401 stays and becomes the
        // first cell of the rebirth tab.
        game.Expect(pieces - 2, game.Player.get_equip_num());
        game.Tap("Melt all cheap").Refused("recycle_gui_1017_59");

        game.Tap("Gear rebirth").Tap("equips/0").Until("common_chongsheng_gui").Tap("queding");
        // A rebirth costs 50 jewels, so the 100 arranged fall to 50 here and to 0 after the
        // treasure.
        game.Expect(gold + spent, game.Player.m_t_player.gold).Expect(50, game.Player.m_t_player.jewel);

        game.Tap("Treasure rebirth").Tap("treasures/0").Tap("queding").Expect(0, game.Player.m_t_player.jewel);
        game.Tap("hide_equip").Until("main_gui");
    }

    [Journey(Save.Veteran)]
    public void Heroes_and_pets_give_back_what_they_cost(Driver game)
    {
        game.Arrange(player =>
        {
            // Raises the heroes to level 10 or more, so that after the rebirth exactly one hero
            // stands at level 1 and the count below can tell.
            foreach (var hero in player.Player.m_cards)
                hero.m_role.level = Math.Max(hero.m_role.level, 10);
            player.AddPet(1001);
            player.AddPet(1002);
            player.Record.jewel = 460;
        });
        var (heroes, pets) = (game.Player.get_card_num(), game.Player.get_pet_num());

        game.Tap("more").Tap("recycle_last").Tap("Hero rebirth").Tap("heroes/0").Until("common_chongsheng_gui");
        game.Tap("queding");
        game.Expect(1, game.Player.m_cards.Count(hero => hero.get_level() == 1));
        game.Tap("Dismiss heroes").Tap("heroes/0").Tap("queding").Expect(heroes - 1, game.Player.get_card_num());
        // Listed only after the single dismissal above, and fixed by ToList, since the filter
        // would find nobody once they have gone.
        var lesser = game.Player.m_cards.Where(hero => recycling.is_lesser(game.Player, hero)).ToList();
        game.Tap("Dismiss lesser").Until("common_chongsheng_gui").Tap("queding");
        game.Expect(heroes - 1 - lesser.Count, game.Player.get_card_num());
        game.Tap("Dismiss lesser").Refused("recycle_gui_1109_59");

        game.Tap("Pet rebirth")
            .Tap("pets/0")
            .Tap("queding")
            .Tap("Release pets")
            .Tap("pets/0")
            .Until("common_chongsheng_gui")
            .Tap("queding");
        // The reborn pet leaves the count as well as the released one, hence two fewer. The steps
        // up to here took 450 of the 460 jewels, and the 10 left are too few for the next pet,
        // which leads to the recharge dialog and leaves the count alone.
        game.Expect(pets - 2, game.Player.get_pet_num()).Expect(10, game.Player.m_t_player.jewel);
        game.Tap("pets/0").Tap("queding").Until("recharge_dialog_box").Expect(pets - 2, game.Player.get_pet_num());
    }

    [Journey(Save.Veteran)]
    public void A_preview_asked_for_while_one_stands_takes_its_place_and_its_confirmation(Driver game)
    {
        // Needs at least two lesser heroes: one to be offered for rebirth, the other for
        // dismissal.
        var idle = game.Player.m_cards.Where(hero => recycling.is_lesser(game.Player, hero)).ToList();
        var (reborn, leaving) = (idle[0], idle[1]);
        var (heroes, level) = (game.Player.get_card_num(), reborn.get_level());

        game.Tap("more").Tap("recycle_last").Tap("Hero rebirth");
        // The previews are asked for by message, because the second has to arrive while the first
        // still stands on the screen.
        game.Post(new s_message("show_cs_gui") { m_long = [reborn.get_guid()] });
        game.Until("common_chongsheng_gui").Sees("common_chongsheng_gui", "Hero rebirth");
        game.Post(new s_message("show_jiegu_gui") { m_long = [leaving.get_guid()] });
        game.Sees("common_chongsheng_gui", "Dismiss hero").Tap("queding");
        // One confirmation must carry out the second request alone: the hero to dismiss is gone,
        // and the one offered for rebirth keeps the level noted earlier.
        game.Expect(heroes - 1, game.Player.get_card_num())
            .Expect(game.Player.get_card_guid(leaving.get_guid()) is null)
            .Expect(level, reborn.get_level());
    }

    [Journey(Save.Veteran)]
    public void Several_pieces_are_sold_at_once_and_only_those_marked(Driver game)
    {
        game.Arrange(ThreeSparePieces);
        var spares = game.Player.m_equips.Where(piece => piece.role_guid == 0).ToList();
        // Leaves out 30101, so the expected worth covers the two pieces that stay marked after the
        // taps below.
        var chosen = spares.Where(piece => piece.template_id != 30101).Select(piece => piece.guid).ToList();
        // Worked out before the sale, while the guids still lead to pieces.
        var (gold, alloy) = recycling.sale_worth(game.Player, chosen);
        // The first element of the tuple takes the name gold from its member; the second comes
        // from a method call and gets no name, so it is read as Item2 below.
        var before = (game.Player.m_t_player.gold, game.Player.get_att(e_player_attr.player_hj));

        game.Tap("more").Tap("recycle_last").Tap("Pick several to sell").Tap("Sell chosen");
        game.Refused("recycle_sell_none");
        // The third piece is tapped twice, which marks and unmarks it. The alloy shown must then
        // be that of two pieces.
        game.Tap("equips/cells/0")
            .Tap("equips/cells/1")
            .Tap("equips/cells/2")
            .Tap("equips/cells/2")
            .Sees("mw", $"{alloy:N0}");
        // Opening the melting preview and cancelling it must not disturb the marks, as the sale
        // right after depends on them.
        game.Tap("Melt all cheap").Tap("cancel").Tap("Sell chosen").Sees("Sell the chosen pieces？");
        // All pieces less the worn ones gives the spare ones: of three, the unmarked one is left.
        game.Tap("ok")
            .Expect(1, game.Player.get_equip_num() - game.Player.m_equips.Count(piece => piece.role_guid != 0));
        game.Expect(before.gold + gold, game.Player.m_t_player.gold);
        game.Expect(before.Item2 + alloy, game.Player.get_att(e_player_attr.player_hj));

        // A rebirth leaves nothing marked for the next sale.
        game.Tap("equips/0").Tap("Gear rebirth").Tap("equips/0").Tap("queding").Tap("Melt gear");
        game.Tap("Sell chosen")
            .Refused("recycle_sell_none")
            .Expect(1, game.Player.m_equips.Count(piece => piece.role_guid == 0));
    }

    [Journey(Save.Veteran)]
    public void Cheap_gear_is_sold_and_lesser_heroes_dismissed_at_one_key_after_a_question(Driver game)
    {
        game.Arrange(ThreeSparePieces);
        var cheap = game
            .Player.m_equips.Where(piece => recycling.is_cheap(game.Player, piece))
            .Select(piece => piece.guid)
            .ToList();
        var (gold, alloy) = recycling.sale_worth(game.Player, cheap);
        var before = (game.Player.m_t_player.gold, game.Player.get_att(e_player_attr.player_hj));

        game.Tap("more").Tap("recycle_last").Tap("Pick several to sell").Tap("Sell all cheap");
        game.Sees("Sell every spare green and blue piece？").Shot("sell_all_cheap_question").Tap("ok");
        // Checking the guids as well as the count shows that the very pieces counted as cheap were
        // sold, and not two others.
        game.Expect(2, cheap.Count).Expect(cheap.All(guid => game.Player.get_equip_guid(guid) is null));
        game.Expect(1, game.Player.m_equips.Count(piece => piece.role_guid == 0));
        game.Expect(before.gold + gold, game.Player.m_t_player.gold);
        game.Expect(before.Item2 + alloy, game.Player.get_att(e_player_attr.player_hj)).Shot("sold_all_cheap");
        // The question appears even with nothing left to sell; the refusal comes only after the
        // yes.
        game.Tap("Sell all cheap").Tap("ok").Refused("recycle_gui_1074_59");

        var lesser = game.Player.m_cards.Where(hero => recycling.is_lesser(game.Player, hero)).ToList();
        // Guids and points are taken before the dismissal, because afterwards the heroes can no
        // longer be looked up.
        var guids = lesser.ConvertAll(hero => hero.get_guid());
        var (heroes, points) = (game.Player.get_card_num(), game.Player.m_t_player.jjc_point);
        var spirit = recycling.dismissal_points(game.Player, guids);
        game.Tap("Dismiss heroes").Tap("Pick several").Tap("Dismiss all lesser");
        game.Sees("Dismiss every resting hero of purple or below? They leave for good.").Tap("ok");
        // More than one lesser hero is required, or the journey would not show that a single press
        // dismisses several.
        game.Expect(lesser.Count > 1).Expect(heroes - lesser.Count, game.Player.get_card_num());
        game.Expect(guids.All(guid => game.Player.get_card_guid(guid) is null));
        game.Expect(points + spirit, game.Player.m_t_player.jjc_point).Shot("dismissed_all_lesser");
        game.Tap("Dismiss all lesser").Tap("ok").Refused("recycle_gui_1109_59");
    }

    [Journey(Save.Veteran)]
    public void Heroes_are_dismissed_together_and_fragments_broken_down(Driver game)
    {
        const int blue_fragment = 30010201;
        const int purple_fragment = 30010302;
        game.Arrange(player =>
        {
            // ToList copies the matches first, because removing items while walking through them
            // would change what is being enumerated.
            foreach (var held in player.Player.items().Where(held => player.Player.is_card_fragment(held.id)).ToList())
                player.Player.remove_item(held.id, held.count);
            player.Player.add_item(blue_fragment, 4, notify: false);
            player.Player.add_item(purple_fragment, 3, notify: false);
        });
        var heroes = game.Player.get_card_num();
        var points = game.Player.m_t_player.jjc_point;

        // Opens the preview for the lesser heroes and cancels it, so the next press on Dismiss
        // chosen must find nobody marked.
        game.Tap("more").Tap("recycle_last").Tap("Dismiss heroes").Tap("Dismiss lesser").Tap("cancel");
        game.Tap("Pick several").Tap("Dismiss chosen");
        game.Refused("recycle_dismiss_none");
        // Calla is tapped twice and so ends unmarked; only Shade and Bolt leave.
        game.Tap("Shade")
            .Tap("Bolt")
            .Tap("Calla")
            .Tap("Calla")
            .Tap("Dismiss chosen")
            .Sees("Dismiss the chosen heroes?");
        game.Tap("ok").Expect(heroes - 2, game.Player.get_card_num());
        // Taken from the record as the actual gain, so that the fragments' share can be told apart
        // from it later.
        var dismissed = game.Player.m_t_player.jjc_point - points;
        game.Expect(dismissed > 0);

        game.Tap("Fragments").Tap("Break down common").Sees("hero fragments？").Tap("ok");
        // The common ones are the four blue fragments; the three purple ones stay and are the only
        // kind left to pick below.
        game.Expect(0, game.Player.get_item_num(blue_fragment)).Expect(3, game.Player.get_item_num(purple_fragment));
        // The question comes before the fragments are gathered, so none left is told only after a yes.
        game.Tap("Break down common").Sees("hero fragments？").Tap("ok").Refused("recycle_gui_1017_59");
        game.Tap("heroes/cells/0").Tap("Break down chosen").Sees("of the kinds chosen?").Tap("ok");
        // The 50 points cover both break-downs together, four blue fragments and three purple.
        game.Expect(0, game.Player.get_item_num(purple_fragment))
            .Expect(points + dismissed + 50, game.Player.m_t_player.jjc_point);
        game.Tap("Break down chosen").Refused("recycle_dismantle_none");

        // Releasing pets hides the points, and the button beside them brings them back.
        game.Tap("Release pets").Misses("zhanhun_panel").Tap("Show Hero Spirit").Until("zhanhun_panel");
        game.Misses("Show Hero Spirit");
    }

    [Journey(Save.Veteran)]
    public void The_dismissal_controls_stay_on_every_tab_and_leave_the_title_its_room(Driver game)
    {
        // Two hundred fragments picked are worth a long figure of points beside the two break-down buttons.
        game.Tap("more").Tap("recycle_last").Tap("Dismiss heroes").Tap("Fragments").Tap("heroes/cells/0");
        // More than three characters are wanted, so that the label is wide enough to test the room
        // beside the buttons.
        game.Expect(game.Node("zhanhun").Require<Label>().Text.Length > 3, "a long figure of points");
        game.Shot("fragments_picked");
        foreach (var tab in new[] { "Melt gear", "Treasure rebirth", "Release pets" })
            game.Tap(tab).Until("jiegu_heroes").Sees("Recycle");
        // Every step checks that no text overflows its box, the title's among them.
        game.Tap("Pick several").Tap("Melt gear").Shot("melt_gear_after_dismissal");
    }

    /// <summary>Only three spare pieces, of three colours and enhancements, and a few jewels.</summary>
    static void ThreeSparePieces(Resident player)
    {
        // The list is copied before the loop, as remove_equip changes the collection being read.
        foreach (var spare in player.Player.m_equips.Where(piece => piece.role_guid == 0).ToList())
            player.Player.remove_equip(spare.guid);
        // Only 30401 falls outside what recycling counts as cheap, so journeys for cheap gear lose
        // two pieces and keep this one.
        player.AddEquip(30401).enhance = 20;
        player.AddEquip(30201).enhance = 5;
        player.AddEquip(30101);
        // Enough for exactly two rebirths at 50 each.
        player.Record.jewel = 100;
    }
}
