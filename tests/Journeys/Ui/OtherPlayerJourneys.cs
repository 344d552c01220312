/*
 * Opens the player's own profile as another player would see it, with a gap in the lineup and a
 * pet at the side, and checks that each entry shows its own figures and stars.
 */
namespace Sixfold.Journeys;

public class OtherPlayerJourneys
{
    [Journey(Save.Veteran)]
    public void A_lineup_with_an_empty_slot_shows_each_hero_with_its_own_attributes(Driver game)
    {
        game.Arrange(player =>
        {
            // Emptying the first slot makes list position and slot number differ, so attributes
            // fetched by the wrong index would show.
            player.Record.zhenxing[0] = 0;
            var companion = player.AddPet(1003);
            companion.star = 3;
            player.Record.pet_on = companion.guid;
        });
        // The hero in slot 1 is now the first one shown, and its first attribute is the number
        // expected on the page.
        var second = game.Player.get_card_guid(game.Player.m_t_player.zhenxing[1])!;

        game.Do("look", () => root_gui.look_at(game.Player.m_guid));
        game.Sees("Advancement").Sees("attributes", $"{(int)second.get_attr(1):N0}").Wait(1).Shot("hero");
        game.Tap("scro/6").Sees("Battle pet").Sees("Realm").Wait(1).Shot("pet");
        // A pet's stars are one kind of star, and only those it has take a place.
        var stars = game.Node("common_player_panel_ex")
            .GetAllInTree<Stars>()
            .Single(marks => marks.Node.GetAbove<icon_widget>() == null);
        game.Expect((3, 3, "xstar_003"), (stars.Count, stars.Max, stars.Lit), "pet stars");
        game.Expect(3, game.Node("scro/6").GetAllInTree<Stars>().Single().Count, "the pet row's own stars");
        game.Tap("close").Misses("common_player_panel_ex");
    }
}
