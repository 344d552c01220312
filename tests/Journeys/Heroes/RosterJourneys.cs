/*
 * Plays the roster screens: fragments, genes, hero details and the refit of one hero's fragments
 * into another's. Journeys on the New save switch the tutorial off and grant the items they need,
 * while those on the Veteran save use the stock it holds. Taps drive the client, and the item
 * counts and currencies of its player record are then compared with figures worked out from the
 * prices.
 */
namespace Sixfold.Journeys;

public class RosterJourneys
{
    const int SigridFragment = 30010401;
    const int ShadeFragment = 30010402;
    const int EmberFragment = 30010403;
    const int PipFragment = 30010202;
    const int KessaGene = 30020302;
    const int BramGene = 30020201;
    const int WrenGene = 30020203;
    const int CaptainGene = 30020100;

    [Journey(Save.New)]
    public void Fragments_and_genes_become_heroes_and_spare_genes_are_sold(Driver game)
    {
        game.WithoutTutorial();
        game.Arrange(player =>
            player.Grant(
                s_t_reward.item(PipFragment, 10),
                s_t_reward.item(SigridFragment, 39),
                s_t_reward.item(KessaGene, 1),
                s_t_reward.item(BramGene, 7),
                s_t_reward.item(WrenGene, 2),
                s_t_reward.item(CaptainGene, 1)
            )
        );
        // The roster lists fragments with their counts, and offers no combining of its own.
        game.Tap("huo_ban").Tap("shui_pian").Sees("Pip Fragment").Sees("x39");
        game.Shot("fragments").Misses("Combine");

        game.Tap("ji_yin").Shot("genes").Tap("Exchange").Until("main").Sees("Kessa").Tap("main");
        // The sale below picks its gene by cell position, so the cell is first checked to hold
        // Bram's.
        game.Sees("cells/1", "Bram Gene");
        // Seven genes for 350 make 50 apiece. The totals are absolute, so they rely on the new
        // save starting without jjc_point.
        game.Tap("cells/1/sell").Sees("for 350 Hero Spirit").Tap("OK").Expect(350, game.Player.m_t_player.jjc_point);
        // Kessa's gene went into the exchange, so two of Wren's and one Captain gene remain, and
        // they bring the other 300.
        game.Tap("yijianfenjie").Tap("OK").Sees("No genes yet").Expect(650, game.Player.m_t_player.jjc_point);
        game.Tap("yijianfenjie").Tap("OK").Refused("gene_dismantle_none");
        game.Tap("ka_pai").Sees("Kessa").Tap("hide_partner").Until("huo_ban");
    }

    [Journey(Save.New)]
    public void A_full_set_of_fragments_lights_the_badge_though_its_hero_is_held(Driver game)
    {
        game.WithoutTutorial();
        // Takes the first fielded hero whose fragment exists as an item, OfType dropping the
        // nulls, and grants def_2 pieces, the size of a full set. First throws if no fielded hero
        // has such a fragment.
        game.Arrange(player =>
        {
            var data = player.Player.m_data;
            var set = player
                .Player.lineup()
                .Select(hero => data.get_item(hero.get_fragment_id()))
                .OfType<s_t_item>()
                .First();
            player.Grant(s_t_reward.item(set.id, set.def_2));
        });
        game.Tap("huo_ban").Expect(sui_pian_panel.can_hecheng(), "a held hero's full set lights the fragments' badge");
        game.Tap("shui_pian").Shot("full_set").Tap("hide_partner").Until("huo_ban");
    }

    [Journey(Save.Veteran)]
    public void The_roster_keeps_its_page_while_a_hero_is_looked_at(Driver game)
    {
        game.Tap("huo_ban").Sees("Fielded").Shot("heroes").Drag("cells", -200, 0).Tap("right").Sees("Bram");
        // "Fielded" was visible on the first page only, so its absence after Bram is closed shows
        // that the roster did not jump back there.
        game.Tap("Bram").Until("main").Tap("main").Until("hide_partner").Sees("Bram").Misses("Fielded");

        var aurel = game.Player.get_card_id(501)!;
        game.Post(new s_message("py_show_zl") { m_long = [aurel.get_guid()] }).Wait(2).Shot("held");
        game.Sees("opens at breakthrough 15").Drag("scroll_view", 0, -380).Shot("advanced");
        game.Drag("scroll_view", 0, -380)
            .Shot("skills")
            .Do("scroll", () => game.Node("scroll_view").Require<Scroll>().ToEnd());
        game.Shot("bonds").Tap("card_info_ex(Clone)/close");

        // The same dialog accepts a fragment's item id or a hero's id: Sigrid's fragment leads on
        // to her, while hero 601 has no fragments to show.
        game.Post("card_dialog_box", SigridFragment, 0).Sees("You have 200").Shot("fragment").Tap("role").Sees("Guard");
        game.Shot("hero").Tap("ok").Post("card_dialog_box", 601, 0).Sees("No fragments make this one").Tap("ok");
    }

    [Journey(Save.Veteran)]
    public void A_refit_takes_the_targets_price_for_each_fragment(Driver game)
    {
        // 44 Jewels are too few to turn three fragments into Sigrid's but enough for Ember's,
        // which take 30.
        game.Arrange(player => player.Record.jewel = 44);
        var points = game.Player.m_t_player.jjc_point;
        game.Tap("more").Tap("gaizao").Tap("Refit").Refused("refit_choose_both").Tap("sm").Tap("sm_close");
        // The count starts at 1, so two taps on add choose three fragments.
        game.Tap("select_jiyin").Tap("right").Tap("Shade Fragment").Tap("add", times: 2).Tap("queding");
        // The fragment given away must not be offered as its own target.
        game.Tap("hc_jiyin").Misses("Shade Fragment").Misses("Tenzo Fragment").Tap("Sigrid Fragment");
        game.Tap("Refit").Refused("refusal_short", "Jewels").Shot("short");

        // Only the target changes; the three Shade fragments stay chosen.
        game.Tap("hc_jiyin").Tap("Ember Fragment").Tap("Refit").Wait(1.5f);
        // Three pieces move from one stock of 200 to the other. Each costs 10 Jewels and 20
        // points: 44 - 30 = 14, and 60 points fewer.
        game.Expect((197, 203), (game.Player.get_item_num(ShadeFragment), game.Player.get_item_num(EmberFragment)));
        game.Expect((14, points - 60), (game.Player.m_t_player.jewel, game.Player.m_t_player.jjc_point));
        game.Tap("close").Until("huo_ban");
    }
}
