using System.Numerics;

namespace Sixfold.Journeys;

public class LineupJourneys
{
    const string Lineup = "bu_zheng_last";

    /// <summary>The first entry of whichever picker is open.</summary>
    const string FirstPick = "cells/0";

    static player Self => client.self;
    static player_t Record => Self.m_t_player;

    static role_t HeroAt(int slot) => fielding.hero_at(Self, slot)!.m_role;

    /// <summary>Makes the veteran a player of that level, with so many heroes in the lineup.</summary>
    static Action<Resident> SetBack(int level, int heroes) =>
        player =>
        {
            player.Record.level = level;
            for (var slot = heroes; slot < player.Record.zhenxing.Count; slot++)
                fielding.place(player.Player, slot, 0);
        };

    [Journey(Save.Veteran)]
    public void Heroes_are_fielded_replaced_and_removed(Driver game)
    {
        game.Arrange(SetBack(level: 9, heroes: 2));
        // An empty place has nothing to do, and is not marked however many wait in reserve.
        // A slot that is not open yet is bare: no empty frame, no caption.
        game.Tap(Lineup)
            .Until("cards/3/null")
            .Misses("Lv. 23")
            .Expect(game.Screen.Find("cards/4/null").Count == 0)
            .Expect(game.Screen.Find("cards/2/badge").Count == 0)
            .Expect(game.Screen.Find("cards/4/badge").Count == 0)
            .Tap("cards/2")
            .Misses("remove")
            .Tap(FirstPick)
            .Expect(3, Self.zhen_count());

        var reserve = fielding.reserves(Self)[1].get_guid();
        // A free piece that fits is offered to a hero of the lineup only.
        game.Tap("cards/2").Expect(game.Screen.Find("gear/0/add").Count == 1);
        game.Tap("card_view/7").Expect(game.Screen.Find("gear/0/add").Count == 0);
        game.Tap("gear/0").Refused("bu_zheng_only_fielded_wear");
        game.Tap("shangzhen").Expect(reserve, Record.zhenxing[3]);
        game.Tap("cards/4").Refused("bu_zheng_slot_locked").Tap("card_view/6").Misses("shangzhen");

        var (leaver, gear) = (HeroAt(0), HeroAt(0).zhuangbeis.ToList());
        game.Tap("cards/0").Tap("tihuan").Tap(FirstPick).Expect(HeroAt(0) != leaver);
        game.Expect(HeroAt(0).zhuangbeis.SequenceEqual(gear)).Expect(leaver.zhuangbeis.TrueForAll(guid => guid == 0));

        game.Tap("tihuan").Tap("remove").Sees("Health-").Shot("lineup_change_popup").Expect(0ul, Record.zhenxing[0]);
        game.Expect(0ul, Self.get_equip_guid(gear[0])!.role_guid).Sees(fielding.hero_at(Self, 1)!.m_t_class.name);

        // Each door of the hero below its level says, in its own words, at which level it opens.
        (string door, string text, int level)[] gates =
        [
            ("tu_po", "bu_zheng_panel_325_17", unlock_level.breakthrough),
            ("ji_neng", "bu_zheng_panel_375_17", unlock_level.skills),
            ("shenping", "bu_zheng_panel_269_73", unlock_level.promotion),
            ("huwei", "bu_zheng_panel_757_17", unlock_level.guard_pets),
            ("pet_icon", "bu_zheng_panel_2819_16", unlock_level.battle_pet),
            ("guanghuan_icon", "bu_zheng_panel_728_17", unlock_level.auras),
        ];
        foreach (var (door, text, level) in gates)
            game.Tap(door).Refused(text, level);
        game.Tap("gear/4").Refused("bu_zheng_treasures_open_at", 15);

        game.Tap("xiang_xi").Tap("sm").Tap("help_close").Tap("close").Until(Lineup);
        game.Post("buzheng_show").Until("chong_neng").Misses(Lineup);
    }

    [Journey(Save.Veteran)]
    public void A_fielded_hero_shows_its_mood_and_is_offered_for_rebirth(Driver game)
    {
        game.Arrange(player => fielding.hero_at(player.Player, 0)!.m_role.xq = 5);
        game.Tap(Lineup);
        var hero = fielding.hero_at(Self, 0)!;
        game.Expect(true, hero.get_color() >= quality.orange);
        game.Tap("cards/0").Sees("Power +20%").Shot("lineup_mood");
        // A hero bond is worded in the lineup's own line, whose bracketed name leads into its partners and gains.
        var tie = hero.bonds().First(row => row.type == bond.heroes);
        game.Tap("xiang_xi")
            .SeesText("bu_zheng_bond_line", tie.name, bond_text.member_names(tie), bond_text.bonus(tie));
        // The preview opens for a hero in use as well; the server has the last word.
        game.Tap("chong_sheng").Until("common_chongsheng_gui").Tap("cancel").Misses("common_chongsheng_gui");
        game.Tap("card_view/6").Misses("chong_sheng").Misses("Power +20%");
    }

    [Journey(Save.Veteran)]
    public void Gear_is_picked_bettered_and_enhanced_as_far_as_the_gold_goes(Driver game)
    {
        game.Arrange(player =>
        {
            player.Record.gold = 20_000;
            wearing.wear_treasure(player.Player, fielding.hero_at(player.Player, 0)!, new(1, 0));
        });
        game.Tap(Lineup).Tap("gongzheng").Sees("bar", "40/50").Tap("bw").Sees("Equipment enhancement");
        game.Tap("jn")
            .Tap("scro/0")
            .Misses("Skill mastery")
            .Tap("close")
            .Sees("Skill mastery")
            .Tap("gongzheng_mubiao_gui/close");

        // With nothing worn there is nothing to enhance: the button turns grey and takes no tap.
        game.Tap("yremove").Expect(HeroAt(0).zhuangbeis.TrueForAll(guid => guid == 0));
        game.Until("yijianqh_1").Misses("yijianqh").Expect(!game.Screen.Find("yenhance")[0].Widget.Tappable);
        game.Tap("gongzheng").Refused("bu_zheng_wear_all_four");
        game.Tap("gear/0")
            .Tap("cells/3")
            .Sees("Attack+")
            .Expect(30301, Self.get_equip_guid(HeroAt(0).zhuangbeis[0])!.template_id);
        game.Tap("gear/5").Tap(FirstPick).Expect(HeroAt(0).treasures[1] != 0);

        game.Tap("change_dress");
        var worn = HeroAt(0).zhuangbeis.ConvertAll(guid => Self.get_equip_guid(guid)!);
        game.Expect("30501 30502 30503 30504", string.Join(' ', worn.Select(piece => piece.template_id)));

        game.Until("yijianqh").Tap("yenhance").Expect(worn[3].enhance > 5);
        game.Expect(worn.Sum(piece => piece.enhance), Record.qh_task_num);
        game.Tap("yenhance").Refused("refusal_short", "Gold");
    }

    [Journey(Save.Veteran)]
    public void The_description_page_changes_gear_by_its_own_gates(Driver game)
    {
        game.Arrange(SetBack(level: 25, heroes: 6));
        game.Do(
            "open the page",
            () =>
            {
                var page = client.windows.panels.ensure<card_des>("ui/card_des");
                (page.m_card, page.m_out_message) = (fielding.hero_at(Self, 0)!, new s_message("py_show_zl"));
                page.show();
            }
        );
        game.Tap("yremove").Tap("zb/1").Tap(FirstPick).Expect(1, HeroAt(0).zhuangbeis.Count(guid => guid != 0));
        game.Tap("change_dress").Expect(!HeroAt(0).zhuangbeis.Contains(0));

        var charm = HeroAt(0).treasures[1];
        game.Tap("treasure_button").Tap("yremove_treasure").Expect(0ul, HeroAt(0).treasures[0]);
        game.Tap("bw/1").Refused("card_des_treasure_slot_1");
        game.Tap("change_treasure").Expect(HeroAt(0).treasures[0] != 0).Expect(charm, HeroAt(0).treasures[1]);
        game.Tap("card_des/close").Sees(fielding.hero_at(Self, 0)!.m_t_class.name);
    }

    [Journey(Save.Veteran)]
    public void Pets_go_into_battle_and_guard_heroes(Driver game)
    {
        var first = game.Tap(Lineup).Player.m_t_player.pet_on;
        game.Tap("pet_icon")
            .Tap("pet_xiang_xi")
            .Tap("pet_tihuan")
            .Tap(FirstPick)
            .Expect(Record.pet_on != 0 && Record.pet_on != first);
        // On the lineup's sheet a skill's kind of attack stands a blank after its name.
        static bool kind_apart(string text) => text.Contains(" [ff0000][") || text.Contains(" [7fa0ff][");
        game.Until(() => kind_apart(game.Node("pet_skill").Require<Label>().Text), "the kind of attack apart");
        game.Tap("pet_tihuan").Tap("remove").Expect(0ul, Record.pet_on).Until("huwei");
        game.Tap("pet_icon")
            .Tap(FirstPick)
            .Tap("pet_pei_yang")
            .Tap("shengxing")
            .Misses("pet_tihuan")
            .Tap("close")
            .Until("pet_tihuan");

        var power = Record.bf;
        game.Tap("cards/0").Tap("huwei").Tap("pet_guard_scro/select").Expect(Record.bf > power);
        var guard = Self.get_pet_guid(HeroAt(0).pet)!.m_pet;
        game.Tap("tihuan").Tap(FirstPick).Expect(guard.guid, HeroAt(0).pet).Expect(HeroAt(0).guid, guard.role_guid);
        game.Relogin();

        game.Tap(Lineup)
            .Tap("huwei")
            .Tap("guard_tihuan")
            .Tap("pet_guard_scro/select")
            .Expect(HeroAt(0).pet != guard.guid);
        game.Tap("huwei").Tap("guard_xiexia").Expect(0ul, HeroAt(0).pet);
        game.Tap("guanghuan_icon").Sees("Auras").Tap("guanghuan_gui/close");
        game.Tap("look").Wait(4).Tap("main").Until("tihuan");
    }

    [Journey(Save.Veteran)]
    public void A_hero_the_record_has_lost_is_not_presented_and_the_lineup_stays(Driver game)
    {
        List<ccard> lost = [];
        game.Tap(Lineup).Until("look");
        game.Do(
            "the record loses the lineup's heroes",
            () =>
            {
                lost = Self.m_cards.FindAll(card => Record.zhenxing.Contains(card.get_guid()));
                Self.m_cards.RemoveAll(lost.Contains);
            }
        );
        game.Post(new s_message("update_bu_zheng")).Until("cards/0/null");
        game.Tap("look").Wait(0.5f).Expect(game.Has("tihuan"), "the lineup stays open");
        game.Tap("close").Until(Lineup);

        // Whoever asks to present a hero that is not there gets its own screen back.
        game.Post(new s_message("show_unit") { m_long = [1], m_string = ["show_buzheng2"] }).Until("tihuan");
        game.Do("the record finds them again", () => Self.m_cards.AddRange(lost));
    }

    [Journey(Save.Veteran)]
    public void A_hero_presented_the_moment_he_is_picked_is_presented_and_the_lineup_comes_back(Driver game)
    {
        game.Tap(Lineup).Until("look");
        var picked = fielding.hero_at(Self, 2)!.m_t_class.name;
        // The presenting is asked for before the preview has caught up with the pick, whose asking comes a moment late.
        game.TapAndTapAgain("cards/2", game.Screen.Reach("look")!.Value, seconds: 0);
        game.Until("zhaomu_shuxing").Sees("zhaomu_shuxing/name", picked).Wait(4).Tap("main").Until("tihuan");
    }

    [Journey(Save.Veteran)]
    public void The_showcase_gives_the_lineup_back_on_the_hero_it_showed(Driver game)
    {
        game.Tap(Lineup).Until("look").Tap("cards/2");
        var shown = fielding.hero_at(Self, 2)!.m_t_class.name;
        game.Sees("sx_panel/name", shown).Tap("look").Until("zhaomu_shuxing").Wait(4).Tap("main").Until("tihuan");
        game.Sees("sx_panel/name", shown).Expect(game.Has("cards/2/select"), "the frame stays on the slot chosen");
    }

    [Journey(Save.Veteran)]
    public void The_formation_is_rearranged_changed_and_upgraded(Driver game)
    {
        // The first two levels take 2,600 and 4,400 gold.
        game.Arrange(player => player.Record.gold = 6_999);
        game.Arrange(SetBack(level: 20, heroes: 4));
        game.Tap(Lineup).Tap("duixing").Drag("hero0", onto: "hero3").Drag("hero1", onto: "hero5");
        game.Drag("hero2", onto: "cells/12").Expect("3 5 2 0 4 1", string.Join(' ', Record.duixing));

        game.Tap("Arrowhead").Tap("Bulwark").Refused("duixing_locked", 30, "Bulwark").Misses("Crescent");
        game.Tap("use").Expect(2, Record.duixing_id);

        game.Tap("up").Tap("sj").Expect(1, Record.duixing_level).Expect(4_399, Record.gold);
        game.Tap("sj").Refused("refusal_short", "Gold").Expect(1, Record.duixing_level);
    }

    [Journey(Save.Veteran)]
    public void The_support_line_fills_as_its_slots_open(Driver game)
    {
        game.Arrange(player => player.Record.level = 43);
        game.Tap(Lineup)
            .Tap("houyuan")
            .Tap("supporters/2")
            .Refused("bu_zheng_slot_locked")
            .Tap("guwu")
            .Refused("houyuan_gate_1", 75);
        game.Tap("supporters/1").Tap(FirstPick).Expect(Record.houyuan[1] != 0);
        game.Tap("supporters/1/holder").Tap("remove").Expect(0ul, Record.houyuan[1]);

        game.Arrange(player =>
        {
            player.Record.level = 80;
            player.Player.m_cards.ForEach(card => card.m_role.level = 80);
        });
        game.Tap(Lineup).Tap("houyuan");
        for (var slot = 0; slot < support_line.slots; slot++)
            game.Tap($"supporters/{slot}").Tap(FirstPick);
        game.Sees("Inspiration tier").Tap("guwu").Sees("bar", "80 / 90").Tap("zhuwei").Sees("No tier");
    }

    [Journey(Save.Veteran)]
    public void The_worn_aura_has_a_sheet_of_its_own_that_leads_to_its_pages(Driver game)
    {
        const int meadow = 101;
        game.Arrange(player =>
        {
            player.Player.add_guanghuan(meadow, notify: false);
            aura.apply_wear(player.Player, meadow);
            fielding.hero_at(player.Player, 0)!.m_role.xq = mood.highest;
        });
        // The pet's sheet and the aura's take the hero's place, and the hero's mood goes with it.
        game.Tap(Lineup).Until("xq").Tap("pet_icon").Misses("xq").Tap("cards/0").Until("xq");
        game.Tap("guanghuan_icon").Sees("guanghuan_name", "Meadow Ring").Sees("Health aura");
        // The hero's replace button goes with the hero; the button beside the sheet changes the aura instead of guarding.
        game.Misses("xq").Misses("Replace").Sees("guanghuan", "Change").Misses("huwei");
        game.Shot("aura_sheet").Tap("cs").Refused("bu_zheng_panel_745_58");
        // The sheet's level-up and sets are pages of the lineup's own, over its page: the auras do not open behind them.
        game.Tap("qh").Sees("Aura Level-Up").Sees("Next: Fresh Air at level 10").Misses("guanghuan_gui");
        // A level raised there is told to the sheet behind it.
        game.Shot("aura_level_up_over_the_lineup").Tap("sj").Sees("guanghuan_now_level", "1");
        game.Until(() => game.Node("guanghuan_sx").Require<Label>().Text.Contains("+123"), "the sheet raised");
        game.Tap("up_close").Sees("guanghuan_name", "Meadow Ring");
        game.Tap("tujian").Sees("Aura Sets").Sees("Collected: 1/3").Misses("guanghuan_gui");
        game.Shot("aura_sets_over_the_lineup").Tap("tj_close").Sees("guanghuan_name", "Meadow Ring");
        game.Tap("guanghuan").Sees("Take off").Tap("close").Tap("cards/0").Sees("tihuan", "Replace").Until("xq");
        game.Sees("huwei", "Guard").Misses("guanghuan");

        // The empty aura slot selects the aura as it opens the auras, so that one worn there is shown on the way back.
        var record = game.Player.m_t_player;
        game.Tap("guanghuan_icon")
            .Tap("guanghuan")
            .Tap("view/equip")
            .Until(() => record.guanghuan_id == 0, "taken off");
        game.Tap("guanghuan_gui/close").Sees("huwei", "Guard").Tap("guanghuan_icon").Sees("Auras");
        game.Tap("view/equip").Until(() => record.guanghuan_id == meadow, "worn again").Tap("guanghuan_gui/close");
        game.Sees("guanghuan_name", "Meadow Ring").Sees("guanghuan", "Change");
    }
}
