/*
 * Walks the veteran's heroes through levelling, enhancing, advancing, breaking through, skills and
 * promotion, tapping the windows as a player would and checking what they say against the record.
 * Arrange sets the stage by changing the player handed to it, while Hero and Record read
 * client.self, so an expectation holds only once the change has reached the client. The lineup is
 * opened afresh after each Arrange. Steps within a journey build on one another: levels, ranks and
 * counts gained early are the starting point of later checks.
 */
namespace Sixfold.Journeys;

public class GrowthJourneys
{
    const string Lineup = "bu_zheng_last";
    const int DawnCrystal = 40030001;
    /// <summary>
    /// Bounds the wait for a fight's "continue" button, which comes far later than a window does.
    /// </summary>
    const float WholeFight = 180;

    /// <summary>The hero who leads the veteran's lineup: Aurel, a red guard at level 80.</summary>
    static ccard Leader(player owner) => owner.lineup().First();

    /// <summary>
    /// Looked up again at each read, so no card is held over from before an Arrange or a Relogin.
    /// </summary>
    static ccard Hero => Leader(client.self);
    static player_t Record => client.self.m_t_player;

    [Journey(Save.Veteran)]
    public void A_hero_levels_up_as_far_as_the_player_and_the_purse_allow(Driver game)
    {
        game.Arrange(veteran => veteran.Record.level = 84);
        // The window opens with one level planned, 80 to 81. Holding "up" climbs to the player's
        // own 84, and the refusal names 85, the player level that the next step would need.
        game.Tap(Lineup).Tap("chong_neng").Sees("end", "81").Hold("up", 1).Refused("hero_level_limit", 85);
        // Aurel has broken through no limit yet: the stand shows no stars, rather than five empty places.
        game.Expect(0, game.Node("chong_neng_gui_ex").GetAllInTree<Stars>().Single().Max, "star places");
        // One step down from the full plan of +4 leaves +3, so Aurel goes from 80 to 83.
        game.Tap("down").Sees("count", "+3").Shot("planned").Tap("cn_ok").Shot("levelled").Expect(83, Hero.get_level());

        // The player's level rises along with the emptied purse, so that gold and not the level
        // limit is what stops a hero at 83.
        game.Arrange(veteran => (veteran.Record.gold, veteran.Record.level) = (0, 90));
        game.Tap(Lineup).Tap("chong_neng").Tap("cn_ok").Refused("refusal_short", "Gold");
        // Held while gold is short, "up" keeps its refusal showing past a toast's own stay, and plans nothing.
        game.Hold("up", 5).Refused("refusal_short", "Gold").Sees("count", "+1");

        // Short of yuanli with gold in hand, the same button opens a dialog asking how many
        // instead of a toast, and the level stays at 83.
        game.Arrange(veteran => (veteran.Record.gold, veteran.Record.yuanli) = (1_000_000, 0));
        game.Tap(Lineup).Tap("chong_neng").Tap("cn_ok").Sees("How many?").Expect(83, Hero.get_level());
    }

    [Journey(Save.Veteran)]
    public void Each_refusal_asked_again_shows_a_toast_of_its_own(Driver game)
    {
        // Gold for one round of enhancing: the power's rise shows, and the taps after it are refused.
        game.Arrange(veteran => veteran.Record.gold = 20_000);
        game.Tap(Lineup).Tap("yenhance").Until("bf_gui");
        // Worded from the client's own text and resource name, so the count below matches the
        // toast as it is shown.
        var refusal = Driver.Words("refusal_short", client.data.get_t_resource(resource_kind.gold)!.name);
        // With half a second after each tap, the first toast must still stand some two seconds
        // later. The count of four fails if a repeated refusal replaces or reuses the one showing.
        for (var tap = 0; tap < 4; tap++)
            game.Tap("yenhance").Wait(0.5f);
        game.Shot("refused_again").Expect(4, Refusals());

        // A tile counts once however many of its labels match, and a tile hidden in the tree does
        // not count.
        int Refusals() =>
            game
                .World.Ui.Root.GetAllInTree<prompt_dialog_box_tile>()
                .Count(tile =>
                    tile.Node.ActiveInTree
                    && tile.Node.Tree().Any(node => node.Widget is Label label && label.Text.Contains(refusal))
                );
    }

    [Journey(Save.Veteran)]
    public void A_hero_advances_and_breaks_through(Driver game)
    {
        // Each value is one below the step under test: rank 2 goes to 3, which brings a new skill,
        // and breakthrough 9 goes to 10.
        game.Arrange(veteran => (Leader(veteran.Player).m_role.jlevel, Leader(veteran.Player).m_role.glevel) = (2, 9));
        game.Tap(Lineup).Tap("jinjie").Sees("Ranger I").Tap("jj_ok").Sees("New skill").Expect(3, Hero.get_jlevel());
        game.Tap("tu_po").Tap("tupo_10/xiala").Shot("extra_skill").Tap("tp_ok").Expect(10, Hero.get_glevel());
        // The list of what the step brought stands clear of its banner, however long it runs.
        TreasureJourneys.BannerStandsClear(game, Driver.Words("xtp_sjzt_001"));

        game.Arrange(veteran => (Leader(veteran.Player).m_role.level, veteran.Record.gold) = (10, 0));
        game.Tap(Lineup).Tap("jinjie").Tap("jj_ok").Refused("refusal_short", "Gold").Tap("jing_jie_gui_ex/close");
        // Where the window fills the screen's width, the two refusals take the band below it in turn.
        foreach (var (width, height) in new[] { (1136, 640), (1024, 768) })
        {
            // The size changes while the window is closed, so each pass lays it out anew at that
            // size.
            game.Do($"resize to {width}x{height}", () => game.World.Ui.Resize(width, height)).Tap("tu_po");
            game.Tap("tp_ok").Wait(0.6f);
            game.Sees("Not enough Gold").Refused("jinjie_gui_339_59").Shot($"refused_{width}x{height}");
            // Lets the toasts of this pass go, as otherwise they could satisfy the checks made at
            // the next size.
            game.Wait(3);
            game.Tap("tu_po_gui_ex/close");
        }
        game.Do("resize back", () => game.World.Ui.Resize(1136, 640));
    }

    [Journey(Save.Veteran)]
    public void An_advancement_step_shows_all_four_materials_though_it_asks_none_of_some(Driver game)
    {
        // The guard's second step asks for dawn crystals and defence material, and none of the other two.
        game.Arrange(veteran => Leader(veteran.Player).m_role.jlevel = 1);
        // Three of the four materials are waited for by their nodes; the fourth is left to the
        // shot.
        game.Tap(Lineup).Tap("jinjie").Until($"item_{DawnCrystal}").Until("item_40030004").Until("item_40030003");
        game.Shot("materials").Tap("jing_jie_gui_ex/close");
    }

    [Journey(Save.Veteran)]
    public void A_player_who_goes_looking_for_a_material_is_led_back(Driver game)
    {
        game.Arrange(veteran => veteran.Player.remove_item(DawnCrystal, int.MaxValue));
        // The second hero is chosen rather than the first, so that the return can be told from a
        // lineup merely opened on its leader.
        game.Tap(Lineup).Tap("cards/1").Tap("jinjie").Tap("jj_ok").Refused("advancement_materials_short");
        game.Tap($"item_{DawnCrystal}").Tap("common_cl_item/go").Wait(1).Misses("jj_ok").Tap("hide").Tap("close");
        game.Until("jj_ok").Shot("back").Sees(client.self.lineup().ElementAt(1).m_t_class.name);
    }

    [Journey(Save.Veteran)]
    public void A_hero_at_the_top_of_everything_has_no_next_step(Driver game)
    {
        game.Arrange(veteran =>
        {
            // Every ladder stands on its last rung, so each window must answer with its end rather
            // than offer a next step.
            var hero = Leader(veteran.Player).m_role;
            (hero.level, hero.jlevel, hero.glevel, hero.pinzhi) = (120, 15, 15, 1400);
            (hero.jskill_level[0], hero.bskill_level) = (40, 5);
        });
        game.Tap(Lineup).Tap("chong_neng").Tap("cn_ok").Refused("hero_level_top").Tap("chong_neng_gui_ex/close");
        game.Tap("jinjie").Tap("jj_ok").Sees("highest rank").Tap("jing_jie_gui_ex/close");
        game.Tap("tu_po").Tap("tp_ok").Sees("No breakthroughs remain").Tap("tu_po_gui_ex/close");
        game.Tap("ji_neng").Tap("levelup_max").Sees("cell_0", "40/40").Tap("zs_skill").Shot("exclusive_top");
        game.Tap("levelup").Sees("zs_level", $"{client.text_of("skill_gui_586_21")}5").Tap("skill_gui_ex/close");
        game.Tap("shenping").Sees("highest quality").Misses("jj").Shot("quality_top");
    }

    [Journey(Save.Veteran)]
    public void Skills_rise_and_a_won_mission_earns_the_exclusive_skill(Driver game)
    {
        game.Arrange(veteran =>
        {
            // Rank 3 opens the skill in cell_2 but not the one in cell_3, and a count of 9 leaves
            // the exclusive skill's task one won mission short of 10.
            var hero = Leader(veteran.Player).m_role;
            (hero.jlevel, hero.bskill_counts[0]) = (3, 9);
        });
        game.Tap(Lineup).Tap("ji_neng").Tap("cell_3").Refused("skill_gui_216_31", "Veteran I");
        game.Tap("cell_2")
            .Tap("levelup_max")
            .Sees("cell_2", "2/40")
            .Shot("raised")
            .Expect(2, Hero.m_role.jskill_level[2]);

        game.Tap("zs_skill").Sees("jindu", "9 / 10").Shot("tasks").Tap("levelup").Refused("skill_gui_173_46");
        game.Tap("view/1/go").Until("switch").Misses("levelup");
        game.Tap("switch").Tap("start").Tap("Skip").Until("continue", WholeFight).Tap("continue");
        // The login falls between earning and unlocking, so the unlock has to work from the count
        // as it is loaded again.
        game.Expect(10, Hero.m_role.bskill_counts[0]).Relogin();

        game.Tap(Lineup).Tap("ji_neng").Tap("zs_skill").Tap("Unlock").Sees("Champion I");
        game.Expect(1, Hero.m_role.bskill_level).Tap("view/7/go").Sees("Ranks unlock");

        game.Arrange(veteran =>
        {
            Leader(veteran.Player).m_role.bskill_level = 2;
            // With no stones left, levelup_max opens the material panel and the first skill stays
            // at level 1.
            veteran.Player.remove_item(item_id.skill_stone, int.MaxValue);
        });
        game.Tap(Lineup).Tap("ji_neng").Tap("zs_skill").Tap("view/10/go").Wait(1);
        game.Tap("levelup_max").Until("common_cl_panel").Expect(1, Hero.m_role.jskill_level[0]);
    }

    [Journey(Save.Veteran)]
    public void A_hero_is_promoted_until_the_stones_run_out(Driver game)
    {
        game.Arrange(veteran =>
        {
            var hero = Leader(veteran.Player).m_role;
            (hero.level, hero.glevel) = (110, 3);
            veteran.Player.add_item(item_id.promotion_stone, 250);
        });
        game.Tap(Lineup).Tap("shenping").Sees("Legendary +1").Shot("promotion");
        // Pages ahead are only a preview and carry no "jj"; "last" and "back" return to the step
        // that can be taken.
        game.Tap("next", times: 2).Sees("Celestial").Misses("jj").Shot("ahead").Tap("last").Tap("back");

        // Read before the promotion, because the cost of 13,000 is checked as a difference.
        var points = Record.jjc_point;
        game.Tap("jj").Shot("promoted").Expect((1301, points - 13_000), (Hero.get_pinzhi(), Record.jjc_point));
        // The stones cover one promotion, so the second tap opens the material panel and the
        // quality stays at 1301.
        game.Tap("jj").Until("common_cl_panel").Expect(1301, Hero.get_pinzhi());
    }

    [Journey(Save.Veteran)]
    public void A_long_count_held_against_a_need_reads_in_its_own_form(Driver game)
    {
        game.Arrange(veteran =>
        {
            var hero = Leader(veteran.Player).m_role;
            (hero.level, hero.pinzhi, veteran.Record.jjc_point) = (110, 1201, 3_047_000);
        });
        game.Tap(Lineup).Tap("shenping");
        // Both the count held and the need of 9,700 go through the client's own shortening, so
        // this checks that the page uses that form, not what the form looks like.
        var held = $"{client.data.value_to_wan(3_047_000)}/{client.data.value_to_wan(9700)}";
        game.Sees(held).Shot("long_count");
    }

    [Journey(Save.Veteran)]
    public void The_promotion_page_opens_in_the_lineup_over_the_bag_and_gives_way_to_the_lineup(Driver game)
    {
        game.Tap("bei_bao_last").Tap("jiyin");
        // Asked for by message while the bag is open, the page has to bring the lineup with it,
        // which is what closing it then uncovers.
        game.Post("show_sheng_pin_gui").Sees("Legendary").Shot("promotion_over_bag");
        game.Tap("close").Until("shenping").Misses("Legendary +1");
        game.Expect(game.Node("bag_gui(Clone)").Active, "the bag still stands behind the lineup");
    }
}
