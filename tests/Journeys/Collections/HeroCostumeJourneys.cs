/*
 * Takes costumes from locked to worn, and on to a finished set that strengthens the team. The
 * first journey edits the record between visits to the wardrobe and checks that the screen and the
 * hero's record agree. The second opens the same wardrobe from the viewing room and checks that
 * either way of closing it leads back there.
 */
namespace Sixfold.Journeys;

public class HeroCostumeJourneys
{
    const int Kessa = 302;
    const int Gala = 1;
    const int Captain = 100;
    const int AdmiralsCoat = 3;

    [Journey(Save.Veteran)]
    public void A_hero_puts_on_a_costume_won_and_back_in_the_lineup_wears_it(Driver game)
    {
        game.Arrange(player =>
        {
            var kessa = player.Player.m_cards.First(card => card.get_template_id() == Kessa);
            // The save may already hold the costume, so it is taken away and the own look put on;
            // otherwise the locked state could not be seen.
            kessa.m_role.dress_ids.Remove(Gala);
            kessa.m_role.dress_on_id = 0;
            var record = player.Record;
            var slot = record.zhenxing.IndexOf(kessa.get_guid());
            // Kessa goes to the front so that the first card is hers. If she stood in slot 2, the
            // hero from slot 0 takes that place, and nobody is listed twice. At slot 0 there is
            // nothing to swap, and at -1 she simply replaces the first hero.
            if (slot > 0)
                record.zhenxing[slot] = record.zhenxing[0];
            record.zhenxing[0] = kessa.get_guid();
        });
        // Looks the card up on each call, so that a check reads the card the player holds at that
        // moment.
        ccard kessa() => game.Player.m_cards.First(card => card.get_template_id() == Kessa);

        // A costume not won yet says so; the own look is worn.
        game.Tap("bu_zheng_last").Tap("cards/0").Tap("shi_zhuang").Sees("Kessa's Wardrobe").Sees("Own look");
        game.Sees("Kessa earns it at breakthrough 5.").Tap("costume_1/wjs").Sees("This costume is not won yet");
        // With no costume on, the worn mark stands on costume_4; once the gala costume is worn it
        // is looked for on costume_1.
        game.Expect(game.Node("costume_4/ycd").Active).Shot("hero_costumes").Tap("close").Until("shi_zhuang");

        game.Arrange(player =>
            player.Player.m_cards.First(card => card.get_template_id() == Kessa).m_role.dress_ids.Add(Gala)
        );
        game.Tap("bu_zheng_last").Tap("cards/0").Tap("shi_zhuang").Tap("costume_1/cd").Until("shi_zhuang");
        game.Expect(Gala, kessa().m_role.dress_on_id);
        game.Tap("shi_zhuang").Expect(game.Node("costume_1/ycd").Active).Tap("tao_zhuang").Sees("Dress Uniforms");
        // The gala costume alone counts as one of two; the other piece belongs to a different
        // hero.
        game.Sees("Collected: 1/2").Shot("hero_costume_sets").Tap("close").Until("shi_zhuang");

        // The captain's admiral's coat completes the set, whose bonuses reach every hero's power.
        var power = game.Player.m_t_player.bf;
        // The coat is only owned, not put on, and that is enough to complete the set.
        game.Arrange(player =>
            player.Player.m_cards.First(card => card.get_template_id() == Captain).m_role.dress_ids.Add(AdmiralsCoat)
        );
        game.Until(() => game.Player.m_t_player.bf > power, "the set's bonuses in the fighting power");
        game.Tap("bu_zheng_last").Tap("cards/0").Tap("shi_zhuang").Tap("tao_zhuang").Until("set_1/isfinshed");
        game.Shot("hero_costume_set_complete").Tap("close").Until("shi_zhuang");
    }

    [Journey(Save.New)]
    public void A_hero_s_costumes_open_from_the_viewing_room_and_lead_back_to_it(Driver game)
    {
        const int Ember = 403;
        // The new save is given a hero who has a wardrobe, and the tutorial is kept out of the way
        // of the taps.
        game.WithoutTutorial().Arrange(player => player.Grant(new s_t_reward(reward_type.hero, Ember, 1)));
        game.Post("VR").Until("sub1");
        // The first of the crew whom the room lets dress up; locked rows dress the heroine.
        var row = Enumerable.Range(1, 6).First(row => !game.Tap($"sub{row}").Has($"sub{row}/back") && game.Has("sz"));
        game.Tap("sz").Sees("Ember's Wardrobe").Tap("close").Until("show_vr").Expect(row > 0);
        // Told to go by message, the wardrobe closes as by its own button, and the room comes back.
        game.Tap("sz").Sees("Ember's Wardrobe").Post("hide_hb_dress_gui").Until("show_vr").Wait(0.5f);
        game.Misses("Ember's Wardrobe").Shot("viewing_room_after_its_wardrobe");
    }
}
