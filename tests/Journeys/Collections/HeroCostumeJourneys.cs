namespace Sixfold.Journeys;

public class HeroCostumeJourneys
{
    const int Kessa = 302;
    const int Ember = 403;
    const int Gala = 1;
    const int Captain = 100;
    const int AdmiralsCoat = 3;

    [Journey(Save.Veteran)]
    public void A_hero_puts_on_a_costume_won_and_back_in_the_lineup_wears_it(Driver game)
    {
        game.Arrange(player =>
        {
            var kessa = player.Player.m_cards.First(card => card.get_template_id() == Kessa);
            kessa.m_role.dress_ids.Remove(Gala);
            kessa.m_role.dress_on_id = 0;
            var record = player.Record;
            var slot = record.zhenxing.IndexOf(kessa.get_guid());
            if (slot > 0)
                record.zhenxing[slot] = record.zhenxing[0];
            record.zhenxing[0] = kessa.get_guid();
        });
        ccard kessa() => game.Player.m_cards.First(card => card.get_template_id() == Kessa);

        // A costume not won yet says so; the own look is worn.
        game.Tap("bu_zheng_last").Tap("cards/0").Tap("shi_zhuang").Sees("Kessa's Wardrobe").Sees("Own look");
        game.Sees("Kessa earns it at breakthrough 5.").Tap("costume_1/wjs").Sees("This costume is not won yet");
        game.Expect(game.Node("costume_4/ycd").Active).Shot("hero_costumes").Tap("close").Until("shi_zhuang");

        game.Arrange(player =>
            player.Player.m_cards.First(card => card.get_template_id() == Kessa).m_role.dress_ids.Add(Gala)
        );
        game.Tap("bu_zheng_last").Tap("cards/0").Tap("shi_zhuang").Tap("costume_1/cd").Until("shi_zhuang");
        game.Expect(Gala, kessa().m_role.dress_on_id);
        game.Tap("shi_zhuang").Expect(game.Node("costume_1/ycd").Active).Tap("tao_zhuang").Sees("Dress Uniforms");
        game.Sees("Collected: 1/2").Shot("hero_costume_sets").Tap("close").Until("shi_zhuang");

        // The captain's admiral's coat completes the set, whose bonuses reach every hero's power.
        var power = game.Player.m_t_player.bf;
        game.Arrange(player =>
            player.Player.m_cards.First(card => card.get_template_id() == Captain).m_role.dress_ids.Add(AdmiralsCoat)
        );
        game.Until(() => game.Player.m_t_player.bf > power, "the set's bonuses in the fighting power");
        game.Tap("bu_zheng_last").Tap("cards/0").Tap("shi_zhuang").Tap("tao_zhuang").Until("set_1/isfinshed");
        game.Shot("hero_costume_set_complete").Tap("close").Until("shi_zhuang");
    }

    [Journey(Save.Veteran)]
    public void A_heros_wardrobe_opens_from_the_gallery_and_leads_back_there(Driver game)
    {
        game.Arrange(player => player.AddHero(Ember));
        // Down the gallery's list to the hero who has costumes of the wardrobe's own.
        game.Until("fu_ben").Tap("VR").Until("sub1");
        var sub = 0;
        do
        {
            if (game.Screen.Reach($"sub{++sub}") is null)
                game.DragAt(new(80, 560), new(0, -200)).Wait(0.5f);
            game.Tap($"sub{sub}").Wait(0.5f);
        } while (game.Screen.Reach("sz") is null);
        game.Tap("sz").Sees("Wardrobe").Shot("wardrobe_over_gallery").Tap("close").Until("sz");
        game.Tap("close").Until("fu_ben");
    }
}
