/*
 * Plays the campaign: fights watched, skipped, left or lost, sweeps, chests, encounters and idle
 * mode. The journeys run on the Veteran save, and those that need an early stage first rewind it
 * with StartOver inside Arrange. Figures such as Gold are copied before the taps, while the player
 * record is kept and read again afterwards, so a check compares old values with live ones. Some
 * journeys click the mission dialog directly or move the clock, to bring about an order of events
 * that plain taps would not ensure.
 */
namespace Sixfold.Journeys;

public class CampaignJourneys
{
    /// <summary>
    /// The longest wait for fights that are watched to their end; a skipped fight makes do with
    /// Until's default.
    /// </summary>
    const float WholeFight = 180;

    [Journey(Save.Veteran)]
    public void A_first_win_pays_once_and_opens_the_next_mission(Driver game)
    {
        game.Arrange(player => StartOver(player, level: 2));
        // The record is a live reference, while gold is a copied number, so the later gold + 170
        // measures the gain.
        var (record, gold) = (game.Player.m_t_player, game.Player.m_t_player.gold);

        game.Tap("fu_ben").Sees("Twilight Landing").Tap("jy").Refused("juntuan_panel_367_72", 18);
        game.Tap("switch").Sees("1-1 Touchdown").Tap("start");
        game.Until("continue", WholeFight).Sees("VICTORY").Wait(2).Shot("victory").Tap("continue");

        game.Sees("Sticky Footprints").Sees("star_bar", "3/30");
        // The win takes 6 of StartOver's 60 stamina, which leaves 54, and moves progress from 0 to
        // 1.
        game.Expect((1, 54, gold + 170, 30), (record.mission, record.tili, record.gold, record.exp));
    }

    [Journey(Save.Veteran)]
    public void Skipping_or_leaving_a_fight_pays_what_watching_does(Driver game)
    {
        game.Arrange(player => StartOver(player, level: 30));
        var (record, gold) = (game.Player.m_t_player, game.Player.m_t_player.gold);

        game.Tap("fu_ben").Tap("1001").Tap("start").Tap("Skip").Until("continue").Tap("continue");
        // The first mission pays 1850 Gold at level 30 against 170 at level 2, but 30 experience
        // at both.
        game.Expect((1, gold + 1850, 30), (record.mission, record.gold, record.exp));

        // Waiting for Skip makes sure that the fight is running before the hall is entered over
        // it.
        game.Tap("1002")
            .Tap("start")
            .Until("Skip")
            .Do("leave", () => sys._instance.enter(game_state.hall, "qv_game_hall"));
        game.Sees("Lost Luggage").Misses("VICTORY");
        // The second win is paid in full though its result screen never appeared: twice 1850 Gold
        // and twice 30 experience.
        game.Expect((2, gold + 2 * 1850, 60), (record.mission, record.gold, record.exp));
    }

    // Two taps before the first answer: the second fight's answer waits out the first one's loading, and its own
    // loading ends before the first one's is announced.
    [Journey(Save.Veteran)]
    public void Of_two_fights_asked_at_once_the_second_is_replayed_with_all_its_figures(Driver game)
    {
        game.Arrange(player => StartOver(player, level: 30));
        game.Tap("fu_ben").Tap("1001").Until("start");
        var tip = game.Node("challenge").Require<buttle_tip>();
        var start = game.Node("start");
        // Both clicks go straight to the dialog within one step, so that no answer can arrive
        // between them, as it might between two taps.
        game.Do(
            "start twice",
            () =>
            {
                tip.click(start);
                tip.click(start);
            }
        );
        // Both fights were for the same mission, so progress stands at 1 and not at 2.
        game.Until("continue", WholeFight).Tap("continue").Expect(1, game.Player.m_t_player.mission).Relogin();
    }

    // Two taps before the first answer: the fight's answer comes first, and the sweep's, booked at once, comes while
    // the fight still replays. Its runs are dealt out once the map is back. The server counted the fight first, and a
    // fresh login lists the stages in that order.
    [Journey(Save.Veteran)]
    public void A_sweep_answered_while_a_fight_replays_is_dealt_out_after_it_and_counts_after_the_fight(Driver game)
    {
        game.Tap("fu_ben").Tap("jy").Tap("104002").Until("start");
        var tip = game.Node("challenge").Require<buttle_tip>();
        var (start, sweep) = (game.Node("start"), game.Node("shao_dang"));
        // The sweep acts on the mission that the dialog shows, so open must switch it to 104001
        // between the two clicks. All three calls share one step, which puts both requests ahead
        // of the first answer.
        game.Do(
            "fight one stage, and sweep another before the fight's answer",
            () =>
            {
                tip.click(start);
                tip.open(client.data.get_t_mission(104001)!);
                tip.click(sweep);
            }
        );
        game.Until("continue", WholeFight).Tap("continue");
        game.Sees("Run 1").Sees("Sweep complete!").Shot("swept during the fight").Tap("sao_close");
        game.Expect((1, 1), (game.Player.get_mission_cishu(104002), game.Player.get_mission_cishu(104001))).Relogin();
    }

    [Journey(Save.Veteran)]
    public void A_loss_costs_nothing_and_offers_advice(Driver game)
    {
        game.Arrange(player =>
        {
            player.Record.mission = 119;
            // Empties the place of all heroes but the first, so the fight at mission 119 is lost.
            // Places are set to 0 and not removed, which keeps the others in position. ToList
            // takes the lineup before the loop changes what it is drawn from.
            foreach (var hero in player.Player.lineup().Skip(1).ToList())
                player.Record.zhenxing[player.Record.zhenxing.IndexOf(hero.get_guid())] = 0;
        });
        var stamina = game.Player.m_t_player.tili;

        game.Tap("fu_ben").Tap("switch").Tap("start").Tap("Skip").Until("defeat").Sees("Grow stronger and come back");
        // The three losses are left in three ways: through the advice, by tapping the defeat, and
        // by the shortcut to upgrading heroes.
        game.Post("show_result_def").Sees("Fill the lineup").Tap("defeated_result/close");
        game.Tap("switch").Tap("start").Tap("Skip").Until("defeat").Tap("defeat");
        game.Tap("switch").Tap("start").Tap("Skip").Until("defeat").Tap("defupgradehero");
        // The last shortcut leaves the map while things still load, so the figures are read only
        // once loading is over and the map is inactive.
        game.Until(() => !sys._instance.m_is_loading && !sys._instance.m_map.Active, "the map to be left");
        game.Expect((119, stamina), (game.Player.m_t_player.mission, game.Player.m_t_player.tili));
    }

    [Journey(Save.Veteran)]
    public void Sweeps_use_up_attempts_and_stamina_and_both_are_on_offer(Driver game)
    {
        // 40 stamina pays for five runs at 6 each and leaves 10. One more sweep leaves 4, too
        // little for another fight.
        game.Arrange(player => player.Record.tili = 40);
        var (record, jewels) = (game.Player.m_t_player, game.Player.m_t_player.jewel);
        const int fragment = 30010407;

        game.Tap("fu_ben").Drag("floor", 200, 0).Sees("Thunder Prairie").Tap("8010").TapText("buttle_tip_303_28", 5);
        // Built after the sweep, so the count already includes the fragments just found.
        var found = $"{client.data.get_item(fragment)!.name} : {game.Player.get_item_num(fragment)}/40";
        game.Sees("Sweep complete!").Sees(found).Tap("sao_close");
        game.Expect(10, record.tili);

        // The five runs used up the free attempts, so start offers new ones for 20 Jewels before
        // anything is fought.
        game.Tap("8010").Sees("free", "0/5").Tap("start").Sees("20 Jewels").Tap("ok").Sees("free", "5/5");
        game.Expect(jewels - 20, record.jewel);
        game.Tap("shao_dang").Sees("Sweep complete!").Tap("sao_close");
        // Attempts remain this time, but 4 stamina does not cover the 6 needed, so a potion is
        // offered and nothing is spent.
        game.Tap("8010").Tap("start").Sees("Stamina Potion").Expect(4, record.tili);
    }

    [Journey(Save.Veteran)]
    public void A_sweep_below_its_level_is_refused_and_sends_nothing(Driver game)
    {
        // Level 14 is one short of the single sweep's level 15, and VIP 0 rules out the other way
        // to ten runs. Stamina is ample, so it cannot be the cause of either refusal.
        game.Arrange(player => (player.Record.tili, player.Record.level, player.Record.vip) = (40, 14, 0));
        game.Tap("fu_ben").Drag("floor", 200, 0).Tap("8010").Tap("shao_dang_10").Sees("Opens at VIP 2 or level 25");
        game.Tap("shao_dang").Sees("Opens at level 15").Expect(40, game.Player.m_t_player.tili);
    }

    [Journey(Save.Veteran)]
    public void Each_chest_opens_once_and_the_map_points_to_those_that_wait(Driver game)
    {
        var (record, jewels, gold) = (
            game.Player.m_t_player,
            game.Player.m_t_player.jewel,
            game.Player.m_t_player.gold
        );

        // The second tap must go no further, as the chapter beyond is still locked and the same
        // condition shows.
        game.Tap("fu_ben").Tap("right").Sees("Clear Clockwork Waste").Tap("right").Sees("Clear Clockwork Waste");
        game.Tap("left_bx");
        // 12 stars fall short of the second chest's 20, so no claim button shows, but they pass
        // the first one's 10.
        game.Tap("rimage2").Sees("goal", "12/20").Misses("lq").Tap("guanbi");
        game.Tap("rimage1").Sees("goal", "12/10").Tap("lq");
        game.Expect((jewels + 20, gold + 27_000), (record.jewel, record.gold));
        game.Tap("rimage1").Sees("Claimed").Tap("jl_close");

        game.Tap("9003/mission_reward").Sees("For winning");
        game.Wait(1.5f);
        // Measured from the start, so the 54,000 is 27,000 from the star chest and 27,000 from
        // this one.
        game.Tap("first_yq").Expect(gold + 54_000, record.gold);
        game.Tap("9003/mission_reward").Sees("Claimed").Misses("first_yq").Tap("first_guanbi");
        // With its chests claimed, the map on the right must no longer be pointed to from its
        // neighbour.
        game.Tap("left").Misses("right_bx").Tap("close").Until("fu_ben");
    }

    [Journey(Save.Veteran)]
    public void An_encounter_is_won_once_and_new_ones_come_in_the_evening(Driver game)
    {
        var scrolls = game.Player.get_item_num(item_id.formation_stone);

        game.Tap("fu_ben").Tap("jy").Sees("Rimehold (Elite)").Tap("down").Tap("encounter_0").Tap("attack");
        game.Tap("Skip").Until("continue").Tap("continue");
        game.Expect(game.Player.get_item_num(item_id.formation_stone) > scrolls);
        game.Tap("down").Tap("encounter_0").Refused("qiyu_gui_152_71").Tap("up1");

        // Waits for all three entries to return to 0; the encounter won above had to be cleared
        // for that.
        game.Skip(TimeSpan.FromHours(6)).Until(() => game.Player.m_t_player.qiyu_suc is [0, 0, 0], "new encounters");
    }

    [Journey(Save.Veteran)]
    public void Idle_mode_fights_on_into_the_next_chapter_until_stamina_runs_out(Driver game)
    {
        // Two wins take progress from 9 to 11, across the end of the first chapter, and use 12 of
        // the 18 stamina. The 6 left do not pay for 2-2, where idle mode stops.
        game.Arrange(player => StartOver(player, level: 30, progress: 9, stamina: 18));

        game.Post("gua_ji").Sees("Stamina Potion", WholeFight).Sees("number", "2-2");
        game.Expect((11, 6, 0), (game.Player.m_t_player.mission, game.Player.m_t_player.tili, client.data.m_guaji));
    }

    [Journey(Save.Veteran)]
    public void A_finished_chapter_is_celebrated_and_unlocks_the_next(Driver game)
    {
        // A chapter has ten missions, as its 30 stars at three each show, so one win from 9
        // completes the first.
        game.Arrange(player => StartOver(player, level: 30, progress: 9));

        game.Tap("fu_ben").Tap("switch").Tap("start").Tap("Skip").Until("continue").Tap("continue").Sees("Royal Guard");
        game.Until("map_sz").Wait(1).Tap("map_sz").Wait(1.5f).Shot("banner");
        game.Tap("map_end");
        game.Sees("A new world awaits").Sees("Green Horizons");
    }

    [Journey(Save.Veteran)]
    public void A_level_gained_is_announced_at_once_over_the_result(Driver game)
    {
        // The 35 experience is set after StartOver, which leaves experience alone. A first win
        // adds 30, and the 65 is enough for level 4.
        game.Arrange(player =>
        {
            StartOver(player, level: 3);
            player.Record.exp = 35;
        });

        game.Tap("fu_ben").Tap("switch").Tap("start");
        // The announcement lies over the result and both have a continue button, so the first is
        // named by its path and closed before the other.
        game.Until("levelup", WholeFight)
            .Tap("levelup/continue")
            .Sees("Flawless!")
            .Sees("exp_bar", "Lv 4")
            .Tap("continue")
            .Sees("star_bar", "3/30");
    }

    [Journey(Save.Veteran)]
    public void A_level_that_a_first_clear_chest_brings_is_announced_clear_of_the_chest_s_toasts(Driver game)
    {
        const int chest = 3003;
        game.Arrange(player =>
        {
            StartOver(player, level: 12, progress: 23);
            var data = player.Player.m_data;
            // StartOver has emptied the lists, and a progress of 23 alone records no wins.
            // Full-star wins are therefore entered up to the chest's mission, which must count as
            // won for its chest to open.
            foreach (var mission in new[] { 1, 2, 3 }.SelectMany(id => campaign.missions_of(data, data.get_t_map(id)!)))
                if (mission.id <= chest)
                    mission_run.record_win(player.Player, mission, mission_run.full_stars);
            // The chest's experience is a level's worth.
            player.Record.exp = data.get_t_exp(13)!.exp - 1;
        });

        game.Tap("fu_ben").Tap($"{chest}/mission_reward");
        game.Tap("first_yq").Until("levelup").Wait(4);
        game.Tap("levelup/continue").Expect(13, game.Player.m_t_player.level);
    }

    [Journey(Save.Veteran, At = "2027-01-04T23:59:00+08:00")]
    public void A_fight_watched_past_midnight_counts_into_the_day_it_was_fought(Driver game)
    {
        game.Arrange(player => StartOver(player, level: 30));
        game.Tap("fu_ben").Tap("1001");
        var midnight = new DateTimeOffset(2027, 1, 5, 0, 0, 0, TimeSpan.FromHours(8));
        // Moves the clock to three seconds before midnight, so the fight is asked for on the old
        // day and its replay runs into the new one. From 23:59:00 that is a skip of about 57
        // seconds.
        game.Skip(midnight - game.Now - TimeSpan.FromSeconds(3)).Tap("start");
        game.Until("continue", WholeFight).Expect(game.Now > midnight).Tap("continue");
        // The attempt belongs to the day before, so the new day's count for the mission is 0 and
        // not 1.
        game.Expect(0, game.Player.get_mission_cishu(1001));
    }

    /// <summary>
    /// Rewinds the campaign to the given level and progress. Gold, experience and items stay as
    /// saved, so a journey that needs other values sets them after this call.
    /// </summary>
    static void StartOver(Resident player, int level, int progress = 0, int stamina = 60)
    {
        var record = player.Record;
        (record.level, record.mission, record.mission_jy, record.tili) = (level, progress, 0, stamina);
        // The array holds the record's own lists, so Clear empties them in place. They go
        // together, or stars and claimed rewards would outlast the missions they belong to.
        List<int>[] progressLists =
        [
            record.mission_ids,
            record.mission_star,
            record.map_ids,
            record.map_star,
            record.map_reward_get,
            record.mission_rewards,
        ];
        foreach (var list in progressLists)
            list.Clear();
    }
}
