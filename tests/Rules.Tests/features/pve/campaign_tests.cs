/*
 * Checks the campaign rules for sweeps, refills, chapters, stars and encounters against a
 * small_game whose record each test fills by hand. xUnit creates the class anew for each case, so
 * changes to the record don't leak between cases. Missions are built in place, with just the
 * fields the rule reads. Daily counters are pairs of lists, ids beside counts, matched by
 * position, which is why the order of entries matters as well as their values.
 */
namespace Sixfold.Rules.Tests;

public class campaign_tests
{
    readonly small_game game = new();

    /// <summary>
    /// At 6 stamina a run, the answer is the smallest of the runs stamina pays for, the attempts
    /// left and 10. A limit that stands at zero is left out, so the other decides: no stamina with
    /// 7 attempts left gives 7, and no attempts with 12 stamina gives 2. With both at zero it is
    /// the full daily number, 5.
    /// </summary>
    [Theory]
    [InlineData(18, 10, 3, 3)] // stamina is the limit
    [InlineData(60, 10, 3, 7)] // attempts are
    [InlineData(600, 30, 0, 10)]
    [InlineData(0, 10, 3, 7)] // what a potion would allow
    [InlineData(12, 5, 5, 2)] // what a refill would allow
    [InlineData(0, 5, 5, 5)]
    [InlineData(60, 0, 0, 0)] // a mission without a daily limit is never swept
    public void A_multiple_sweep_is_as_long_as_stamina_and_attempts_allow(int stamina, int daily, int used, int runs)
    {
        var mission = new s_t_mission
        {
            id = 7,
            tili = 6,
            day_num = daily,
        };
        game.record.tili = stamina;
        game.record.mission_cishu_ids.add_value(game.record.mission_cishu, mission.id, used);

        Assert.Equal(runs, mission_run.sweep_count(game.self, mission));
    }

    /// <summary>
    /// Elite chapters are numbered from 10001. The entered list is out of order on purpose: 3 is
    /// the answer because it is the highest of its road, not the last added.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, 1)] // None entered: the first of each road.
    [InlineData(new int[0], true, 10001)]
    [InlineData(new[] { 1, 3, 2, 10001, 10002 }, false, 3)]
    [InlineData(new[] { 1, 3, 2, 10001, 10002 }, true, 10002)]
    [InlineData(new[] { 1, 2 }, true, 10001)]
    public void The_furthest_chapter_is_of_its_own_road(int[] entered, bool elite, int chapter)
    {
        game.record.map_ids.AddRange(entered);

        Assert.Equal(chapter, campaign.furthest_chapter(game.self, elite));
    }

    /// <summary>
    /// A single sweep depends on level 15 alone, so VIP 2 doesn't help at level 14. A multiple one
    /// opens at level 25 or at VIP 2, whichever comes first, and its refusal names both numbers.
    /// </summary>
    [Theory]
    [InlineData(14, 2, false, "duixing_gui_431_71(15)")]
    [InlineData(15, 0, false, null)]
    [InlineData(24, 1, true, "baowu_hecheng_555_48(2, 25)")]
    [InlineData(15, 2, true, null)]
    [InlineData(25, 0, true, null)]
    public void Sweeps_open_by_level_or_vip(int level, int vip, bool multiple, string? refusal)
    {
        (game.record.level, game.record.vip) = (level, vip);

        Assert.Equal(refusal, mission_run.check_sweep_level(game.self, multiple)?.ToString());
    }

    /// <summary>
    /// The first refill costs 20 jewels and the second 40. Holding exactly the price is enough; one
    /// jewel less is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 20, null)]
    [InlineData(0, 19, "baowu_ronglian_gui_141_59")]
    [InlineData(1, 39, "baowu_ronglian_gui_141_59")] // the second refill of the day costs more
    [InlineData(1, 40, null)]
    public void Buying_back_the_days_attempts_asks_for_the_jewels_it_costs(int bought, int jewels, string? refusal)
    {
        var mission = new s_t_mission { id = 7, day_num = 5 };
        game.record.jewel = jewels;
        game.record.mission_goumai_ids.add_value(game.record.mission_goumai, mission.id, bought);

        Assert.Equal(refusal, mission_run.check_refill_price(game.self, mission)?.ToString());
    }

    /// <summary>
    /// Results of 2, 1 and 3 stars add 2, 0 and 1 to the chapter, which makes 3 and not 6. The
    /// special mission of the same chapter adds none. The record's mission stays 9, since winning
    /// the earlier missions 7 and 8 must not move it back.
    /// </summary>
    [Fact]
    public void A_chapter_gains_only_the_stars_above_a_missions_best_and_none_from_a_special()
    {
        var mission = new s_t_mission
        {
            id = 7,
            map_id = 1,
            index_id = 4,
            type = mission_type.normal,
        };
        game.record.mission = 9;

        foreach (var stars in (int[])[2, 1, 3])
            mission_run.record_win(game.self, mission, stars);
        mission_run.record_win(
            game.self,
            new s_t_mission
            {
                id = 8,
                map_id = 1,
                type = mission_type.special,
            },
            3
        );

        Assert.Equal((3, 9, 3), (game.self.get_map_star(1), game.record.mission, game.record.pt_task_num));
    }

    // The server counts the fight when it is fought; here it is counted when its replay ends, after a sweep answered
    // meanwhile.
    [Theory]
    [InlineData(5, new[] { 7, 8 }, new[] { 1, 1 })]
    [InlineData(0, new[] { 8 }, new[] { 1 })] // a mission without a daily limit has no counter
    public void A_won_fight_s_attempt_keeps_the_place_that_its_answer_gave_it(int daily, int[] keys, int[] counts)
    {
        var fought = new s_t_mission { id = 7, day_num = daily };
        var swept = new s_t_mission { id = 8, day_num = 5 };
        game.record.tili = 100;

        // This puts mission 7 into the counter list before the sweep adds mission 8. Without it
        // the later win would append 7 behind 8. The win then counts in the place already held, so
        // the number ends at 1 and not 2.
        mission_run.place_attempt(game.self, fought);
        mission_run.record_sweep(game.self, swept);
        mission_run.record_win(game.self, fought, mission_run.full_stars);

        Assert.Equal(keys.Zip(counts), game.record.mission_cishu_ids.Zip(game.record.mission_cishu));
    }

    /// <summary>
    /// Stamina is the row's 6 times hard + 1. The low end grows from 100 by a fifth and then by a
    /// half, and the high end is one and a half times the low: 120 gives 180.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 100, 150)]
    [InlineData(1, 12, 120, 180)]
    [InlineData(2, 18, 150, 225)]
    public void A_harder_encounter_costs_and_brings_more(int hard, int stamina, int low, int high)
    {
        // The row's value is set to whatever is missing from 100 after the level's own share, so
        // the expected sums hold whatever the level table says.
        var usual = game.data.get_t_exp(game.record.level)!.dxqhzz;
        var row = new s_t_qiyu_tiaozhan { tili = 6, zhuangzhi = 100 - usual };
        var entry = new encounter(0, new s_t_mission(), new s_t_map(), row, hard, is_beaten: false);

        Assert.Equal((stamina, (low, high)), (entry.stamina, entry.scrolls(game.self)));
    }
}
