namespace Sixfold.Journeys;

public class RecyclingJourneys
{
    [Journey(Save.Veteran)]
    public void Gear_is_melted_and_reborn_for_what_the_preview_shows(Driver game)
    {
        game.Arrange(player =>
        {
            foreach (var spare in player.Player.m_equips.Where(piece => piece.role_guid == 0).ToList())
                player.Player.remove_equip(spare.guid);
            player.AddEquip(30401).enhance = 20;
            player.AddEquip(30201).enhance = 5;
            player.AddEquip(30101);
            player.AddTreasure(14101).enhance = 3;
            player.Record.jewel = 100;
        });
        var (gold, pieces) = (game.Player.m_t_player.gold, game.Player.get_equip_num());
        var spent = game
            .Player.m_equips.Where(piece => piece.role_guid == 0)
            .Sum(piece => equip.get_equip_chongsheng_gold(client.data, piece));

        game.Tap("more").Tap("recycle_last").Tap("Melt all cheap").Sees("Alloy").Tap("queding");
        game.Expect(pieces - 2, game.Player.get_equip_num());
        game.Tap("Melt all cheap").Sees("You have no spare green or blue gear");

        game.Tap("Gear rebirth").Tap("equips/0").Sees("Sunforged Blade Fragment").Tap("queding");
        game.Expect(gold + spent, game.Player.m_t_player.gold).Expect(50, game.Player.m_t_player.jewel);

        game.Tap("Treasure rebirth").Tap("treasures/0").Tap("queding").Expect(0, game.Player.m_t_player.jewel);
        game.Tap("hide_equip").Until("main_gui");
    }

    [Journey(Save.Veteran)]
    public void Heroes_and_pets_give_back_what_they_cost(Driver game)
    {
        game.Arrange(player =>
        {
            foreach (var hero in player.Player.m_cards)
                hero.m_role.level = Math.Max(hero.m_role.level, 10);
            player.AddPet(1001);
            player.AddPet(1002);
            player.Record.jewel = 460;
        });
        var (heroes, pets) = (game.Player.get_card_num(), game.Player.get_pet_num());

        game.Tap("more").Tap("recycle_last").Tap("Hero rebirth").Tap("heroes/0").Sees("Star Force").Tap("queding");
        game.Expect(1, game.Player.m_cards.Count(hero => hero.get_level() == 1));
        game.Tap("Dismiss heroes").Tap("heroes/0").Tap("queding").Expect(heroes - 1, game.Player.get_card_num());
        game.Tap("Dismiss lesser").Tap("queding").Tap("Dismiss lesser").Sees("No resting hero is purple or below");

        game.Tap("Pet rebirth")
            .Tap("pets/0")
            .Tap("queding")
            .Tap("Release pets")
            .Tap("pets/0")
            .Sees("Chips")
            .Tap("queding");
        game.Expect(pets - 2, game.Player.get_pet_num()).Expect(10, game.Player.m_t_player.jewel);
        game.Tap("pets/0").Tap("queding").Until("recharge_dialog_box").Expect(pets - 2, game.Player.get_pet_num());
    }
}
