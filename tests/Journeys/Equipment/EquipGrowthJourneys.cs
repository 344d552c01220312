/*
 * Drives a veteran save through the growth of its equipment: enhancing, refining, reforging,
 * adding stars, locking and taking off. A journey usually taps from the lineup to the worn blade,
 * opens a growth page and compares the record with what the step should give and cost. The calls
 * are chained, and C# evaluates the arguments of a later Expect only after the taps and waits
 * before it have run, so Worn and Record show the new state there. Where a case needs other funds
 * or another level, Arrange sets them and the walk starts again from the lineup.
 */
namespace Sixfold.Journeys;

public class EquipGrowthJourneys
{
    const string Lineup = "bu_zheng_last";
    const string Weapon = "gear/0";
    const int RefineStone = 50070001;
    const int ReforgeStone = 50010001;
    const int BladeFragment = 70010401;

    /// <summary>The growth effect, after which the buttons take taps again.</summary>
    const float Effect = 1.5f;

    /// <summary>
    /// Self and Record are properties, not stored references, so a read after a tap goes through
    /// client.self afresh.
    /// </summary>
    static player Self => client.self;
    static player_t Record => Self.m_t_player;

    /// <summary>Where the growth pages lead back to.</summary>
    const string LineupShown = "yenhance";

    /// <summary>The pieces that the veteran's first hero wears: orange, at enhancement 40.</summary>
    static equip_t Worn(int slot) => Self.get_equip_guid(fielding.hero_at(Self, 0)!.m_role.zhuangbeis[slot])!;

    /// <summary>
    /// Builds the step for Arrange that takes away whatever is held beyond count: with 188 held and
    /// a count of 3, it removes 185. The amount held is read when the step runs, not when Keep is
    /// called.
    /// </summary>
    static Action<Resident> Keep(int item, int count) =>
        player => player.Player.remove_item(item, player.Player.get_item_num(item) - count);

    [Journey(Save.Veteran)]
    public void Equipment_is_enhanced_a_level_and_ten_at_a_press_across_the_heros_pieces(Driver game)
    {
        // Copied as a number before the first tap, because Record.gold has already fallen by the
        // time it is compared.
        var gold = game.Player.m_t_player.gold;
        game.Tap(Lineup)
            .Tap(Weapon)
            .Sees("Sunforged Blade")
            .Sees("value", "40/120")
            .Tap("qianghua")
            .Sees("after", "+41");
        game.Tap("enhance").Wait(Effect).Expect(41, Worn(0).enhance).Expect(gold - 3_100, Record.gold);
        game.Tap("enhance_ex").Wait(Effect).Expect(51, Worn(0).enhance).Sees("value", "51/120");

        game.Tap("right").Sees("Sunforged Plate").Tap("enhance").Wait(Effect).Expect(41, Worn(1).enhance);
        game.Tap("left").Sees("Sunforged Blade").Tap("close").Until(LineupShown);
        // The task counts levels, not presses: 1 + 10 on the blade and 1 on the plate make 12. It
        // is read after the close, since leaving the page is what reports the levels.
        game.Expect(12, Record.qh_task_num);
    }

    [Journey(Save.Veteran)]
    public void Each_rise_in_power_shows_a_popup_of_its_own(Driver game)
    {
        game.Tap(Lineup).Tap(Weapon).Tap("qianghua");
        var most = 0;
        // Runs on every frame and keeps the highest number of popups seen at once, so an overlap
        // that is over before the final check still counts.
        void Count() => most = Math.Max(most, game.World.Ui.Root.GetAllInTree<bf_gui>().Count);
        game.Framed += Count;
        // The taps come 0.3 seconds apart, so that a popup is still up when the next one appears.
        for (var tap = 0; tap < 3; tap++)
            game.Tap("enhance").Wait(0.3f);
        game.Framed -= Count;
        game.Expect(true, most >= 2, "the rises shown together, each on its own popup");
        game.Shot("risen").Tap("close").Until(LineupShown);
    }

    // The server hears of the levels as the page is left, and counts them all into the day on which it hears of them.
    [Journey(Save.Veteran)]
    public void Levels_enhanced_before_midnight_and_told_after_it_count_into_the_new_days_task(Driver game)
    {
        game.Tap(Lineup).Tap(Weapon).Tap("qianghua").Tap("enhance").Wait(Effect);
        // The page stays open over the skip of twelve hours, so one level is gained on either side
        // of midnight and the close reports both together: 1 + 1 = 2 in the new day.
        game.Skip(TimeSpan.FromHours(12)).Tap("enhance").Wait(Effect).Tap("close").Until(LineupShown);
        game.Expect(2, Record.active_id.value_of(Record.active_num, 600)).Relogin();
    }

    [Journey(Save.Veteran)]
    public void Enhancing_stops_at_the_players_level_and_at_the_end_of_the_gold(Driver game)
    {
        // The blade stands at 40, so a player level of 41 leaves room for a single level: the
        // press for ten ends at 41 and the next press is refused.
        game.Arrange(player => player.Record.level = 41);
        game.Tap(Lineup).Tap(Weapon).Tap("qianghua").Tap("enhance_ex").Wait(Effect).Expect(41, Worn(0).enhance);
        game.Tap("enhance").Refused("bag_gui_2039_75").Tap("close");

        // With the level out of the way, gold is the limit. The press for ten pays 3,250 for level
        // 42, and the 1,750 left do not cover the next level, so it stops there and a further
        // press changes nothing.
        game.Arrange(player => (player.Record.level, player.Record.gold) = (120, 5_000));
        game.Tap(Lineup).Tap(Weapon).Tap("qianghua").Tap("enhance_ex").Wait(Effect).Expect(42, Worn(0).enhance);
        game.Tap("enhance").Refused("refusal_short", "Gold").Expect(1_750, Record.gold);
    }

    [Journey(Save.Veteran)]
    public void Equipment_is_refined_one_level_and_several_and_wants_its_stones(Driver game)
    {
        game.Tap(Lineup).Tap(Weapon).Tap("jinglian").Sees("standing", "Refinement 0").Tap("jinglian").Wait(Effect);
        game.Expect(1, Worn(0).jilian).Expect(189, Self.get_item_num(RefineStone)).Sees("standing", "Refinement 1");
        // The dialog for several levels starts at one, and two taps on add make it three: 1 + 3 =
        // 4.
        game.Tap("jinglian_ex").Tap("add").Tap("add").Shot("quick").Tap("queding").Wait(Effect);
        game.Expect(4, Worn(0).jilian).Tap("close").Until(LineupShown);

        game.Arrange(Keep(RefineStone, 0));
        game.Tap(Lineup).Tap(Weapon).Tap("jinglian").Tap("jinglian").Sees("Where to find it").Expect(4, Worn(0).jilian);
        // The stones are still gone from the step before, so a refusal that names gold shows that
        // gold is checked ahead of the stones.
        game.Arrange(player => player.Record.gold = 0);
        game.Tap(Lineup).Tap(Weapon).Tap("jinglian").Tap("jinglian").Refused("refusal_short", "Gold");
    }

    [Journey(Save.Veteran)]
    public void Reforging_keeps_the_locked_lines_and_ten_reforges_are_counted(Driver game)
    {
        game.Tap(Lineup).Tap(Weapon).Tap("gaizao").Sees("????????").Tap("gaizao").Wait(Effect);
        game.Expect(Worn(0).rand_ids.Count > 0).Expect(196, Self.get_item_num(ReforgeStone));

        // Remembers the first line before it is locked, to compare it after one reforge and again
        // after ten.
        var (kind, value) = (Worn(0).rand_ids[0], Worn(0).rand_values[0]);
        // A line's standing against the top cap is the bare figure after "Lv ", with no unit or words of its own.
        var standing = game.Node("att0/levelmax").Require<Label>().Text;
        game.Expect(
            System.Text.RegularExpressions.Regex.IsMatch(standing, @"^Lv \d+$"),
            $"a bare standing, not {standing}"
        );
        // Tapping the line locks it, which raises the price: this reforge takes 196 - 188 = 8
        // stones.
        game.Tap("att0").Sees("itemcount", "x4").Tap("gaizao").Wait(Effect).Shot("locked");
        game.Expect(kind, Worn(0).rand_ids[0]).Expect(value, Worn(0).rand_values[0]);
        // gaizao_counts grows by the stones spent, not by the reforges made: two reforges at 4 and
        // 8 stones give 12.
        game.Expect(188, Self.get_item_num(ReforgeStone)).Expect(12, Worn(0).gaizao_counts);

        game.Tap("yijiangaizao").Sees("80 reforge stones").Tap("ok").Wait(Effect).Sees("Reforges done");
        // The number of stones used is taken from the rise in gaizao_counts instead of a fixed 80,
        // so the check also holds if the run ends early. A rise from 12 to 52, for example, would
        // have to leave 188 - 40 = 148 stones.
        game.Expect(kind, Worn(0).rand_ids[0])
            .Expect(188 - (Worn(0).gaizao_counts - 12), Self.get_item_num(ReforgeStone));
        game.Tap("ok").Tap("close").Until(LineupShown);

        // Three stones are one fewer than even a reforge without locks took, so the purchase
        // dialog opens and the stones stay untouched.
        game.Arrange(Keep(ReforgeStone, 3));
        game.Tap(Lineup)
            .Tap(Weapon)
            .Tap("gaizao")
            .Tap("gaizao")
            .Until("buy_num_gui")
            .Expect(3, Self.get_item_num(ReforgeStone));
    }

    [Journey(Save.Veteran)]
    public void Equipment_gains_stars_for_gold_and_fragments(Driver game)
    {
        var gold = game.Player.m_t_player.gold;
        // The button that adds a star has the node name jinglian, the same as the one that refines
        // on the refinement page.
        game.Tap(Lineup).Tap(Weapon).Tap("shengxing").Sees("zuigao", "(up to 5 stars)").Tap("jinglian").Wait(Effect);
        game.Expect(1, Worn(0).star).Expect(185, Self.get_item_num(BladeFragment)).Expect(gold - 15_000, Record.gold);
        game.Tap("close").Until(LineupShown);

        game.Arrange(Keep(BladeFragment, 0));
        game.Tap(Lineup).Tap(Weapon).Tap("shengxing").Tap("jinglian").Sees("Where to find it").Expect(1, Worn(0).star);
    }

    [Journey(Save.Veteran)]
    public void The_details_show_the_set_lock_the_piece_and_keep_their_gates(Driver game)
    {
        game.Tap(Lineup).Tap(Weapon).Sees("Two pieces").Shot("detail").Tap("locked").Expect(1, Worn(0).locked);
        game.Sees("Unlock").Tap("equip_30402").Sees("Per enhancement level").Shot("preview");
        // The names of the set's pieces show whole as the dialog opens, not cut by the lower edge of its list.
        var list = game.Node("equip_dialog_box/equip_panel").Widget.ScreenRect;
        // Intersecting a name with the list gives back the same rectangle only if the name lies
        // wholly inside; a name cut by an edge comes back smaller and fails.
        foreach (var name in game.Node("equip_dialog_box/set").Tree().Where(node => node.Name == "tz_name"))
            game.Expect(name.Widget.ScreenRect, name.Widget.ScreenRect.Intersect(list), "the part of a name shown");
        game.Tap("sp").Sees("You have 200").Tap("equip_dialog_box/ok").Tap("equip_detail/scro").Shot("set");
        game.Tap("equip_detail/ok");

        // At level 45 both pages are still shut, and each refusal names the level it wants: 50 for
        // reforging, 80 for stars.
        game.Arrange(player => player.Record.level = 45);
        game.Tap(Lineup).Tap(Weapon).Tap("gaizao").Refused("equip_detail_448_73", 50);
        game.Tap("shengxing").Refused("equip_detail_493_73", 80).Expect(1, Worn(0).locked);
        // The piece is held in a variable because Worn(0) looks it up through the slot, which
        // holds 0 once the piece is off. The lock set earlier does not keep it from being taken
        // off.
        var weapon = Worn(0);
        game.Tap("remove").Expect(0ul, weapon.role_guid).Expect(0ul, fielding.hero_at(Self, 0)!.m_role.zhuangbeis[0]);
    }

    [Journey(Save.Veteran)]
    public void A_heros_description_page_comes_back_after_a_growth_page_of_gear_or_a_treasure(Driver game)
    {
        game.Do(
            "open the page",
            () =>
            {
                // The hero and the message are set before show, so the page has both when it
                // opens.
                var page = client.windows.panels.ensure<card_des>("ui/card_des");
                (page.m_card, page.m_out_message) = (fielding.hero_at(Self, 0)!, new s_message("py_show_zl"));
                page.show();
            }
        );
        // Missing treasure_button shows that the description page has gone while the growth page
        // is up; its return after the close is the thing tested.
        game.Tap("zb/0").Tap("qianghua").Misses("treasure_button").Tap("enhance").Wait(Effect).Tap("close");
        game.Until("treasure_button").Expect(41, Worn(0).enhance);

        // A worn treasure grows from the page too, and the page comes back the same way.
        game.Tap("treasure_button").Tap("bw/0").Tap("qianghua").Misses("treasure_button").Tap("close");
        game.Until("treasure_button");
    }

    [Journey(Save.Veteran)]
    public void A_piece_in_the_bag_is_grown_and_the_bag_comes_back_on_its_gear(Driver game)
    {
        game.Tap("bei_bao_last").Tap("equip").Tap("equip_30101").Tap("peiyang").Sees("Scout's Sword").Misses("tihuan");
        // A piece in the bag belongs to no hero, so the page has no arrow to a neighbouring piece.
        game.Tap("qianghua").Misses("right").Tap("enhance").Wait(Effect).Tap("close").Until("peiyang");
        // Single throws unless exactly one piece has this template, so the save must hold one and
        // no more.
        game.Expect(1, Self.m_equips.Single(piece => piece.template_id == 30101).enhance);

        // The red blade opens its first refinement skill at 5, as far as 200 stones reach.
        game.Tap("equip_30501").Tap("peiyang").Tap("jinglian").Tap("jinglian_ex").Tap("add10").Tap("queding");
        game.Sees("Skill unlocked: Keen Edge").Shot("skill").Wait(Effect).Tap("skill").Sees("Refinement level: 5");
        game.Expect(5, Self.m_equips.Single(piece => piece.template_id == 30501).jilian);
    }
}
