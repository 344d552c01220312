namespace Sixfold.Rules;

/// <summary>What one run of a mission, fought or swept, costs and brings.</summary>
public static class mission_run
{
    public const int full_stars = 3;
    public const int most_sweeps = 10;

    const int sweep_level = 15;
    const int multi_sweep_level = 25;
    const int multi_sweep_vip = 2;

    // Daily tasks.
    const active_task normal_task = active_task.campaign;
    const active_task elite_task = active_task.elite;
    const active_task first_daily_task = active_task.first_daily_stage;
    const active_task second_daily_task = active_task.second_daily_stage;

    // Deeds that count towards exclusive skills.
    const int normal_deed = 1;
    const int elite_deed = 2;

    public static int gold_for(player self, int stamina) => stamina * self.m_t_player.level * 10 + 50;

    public static int exp_for(int stamina) => stamina * 5;

    public static int yuanli_for(int stamina) => stamina * 250;

    /// <summary>What every run pays, before any drops.</summary>
    public static List<s_t_reward> wages(player self, s_t_mission mission) =>
        [
            s_t_reward.resource(resource_kind.gold, gold_for(self, mission.tili)),
            s_t_reward.resource(resource_kind.exp, exp_for(mission.tili)),
            s_t_reward.resource(resource_kind.yuanli, yuanli_for(mission.tili)),
        ];

    public static cost stamina(s_t_mission mission, int runs = 1) =>
        new cost().resource(resource_kind.stamina, (long)mission.tili * runs);

    /// <summary>A win has three stars, less one for each fallen hero, but at least one.</summary>
    public static int stars_for(int fallen) => Math.Max(1, full_stars - fallen);

    public static int attempts_left(player self, s_t_mission mission) =>
        mission.day_num - self.get_mission_cishu(mission.id);

    public static bool has_attempts(player self, s_t_mission mission, int runs = 1) =>
        mission.day_num == 0 || attempts_left(self, mission) >= runs;

    public static int affordable_runs(player self, s_t_mission mission) =>
        mission.tili == 0 ? 0 : self.m_t_player.tili / mission.tili;

    /// <summary>The runs of a multiple sweep. Where none is possible, those that topping up would make possible.</summary>
    public static int sweep_count(player self, s_t_mission mission)
    {
        var count = Math.Min(mission.day_num, most_sweeps);
        foreach (var limit in (int[])[affordable_runs(self, mission), attempts_left(self, mission)])
            if (limit > 0)
                count = Math.Min(count, limit);
        return count;
    }

    public static bool is_mastered(player self, s_t_mission mission) => self.get_mission_star(mission.id) >= full_stars;

    public static refusal? check_sweep_level(player self, bool multiple) =>
        sweep_opens_at(self, multiple) switch
        {
            null => null,
            multi_sweep_level => new refusal("baowu_hecheng_555_48", multi_sweep_vip, multi_sweep_level),
            var level => new refusal("duixing_gui_431_71", level),
        };

    /// <summary>The level from which this player may sweep, once or many times over; none if already.</summary>
    public static int? sweep_opens_at(player self, bool multiple) =>
        self.m_t_player switch
        {
            { vip: < multi_sweep_vip, level: < multi_sweep_level } when multiple => multi_sweep_level,
            { level: < sweep_level } => sweep_level,
            _ => null,
        };

    /// <summary>Books a win, whose stamina has been paid and whose rewards have been taken.</summary>
    public static void record_win(player self, s_t_mission mission, int star)
    {
        var record = self.m_t_player;
        record.mission = Math.Max(record.mission, mission.index_id);
        record.mission_jy = Math.Max(record.mission_jy, mission.jyindex_id);
        var gained = self.add_mission_star(mission.id, star);
        if (gained > 0 && mission.type != mission_type.special)
            self.add_map_star(mission.map_id, gained);
        count_run(self, mission);
    }

    /// <summary>
    /// Gives a won fight's attempt counter its place among the day's counters when the answer comes, though the
    /// attempt is counted only when the replay has ended (<see cref="record_win"/>).
    /// </summary>
    // The server counts the attempt when the fight is fought, so its record lists a stage first counted by that fight
    // ahead of one that a sweep answered while the fight replayed. Appended at the replay's end, the counter would
    // stand after the swept one here, and the client's record would keep another order than the server's until a new
    // login (corrupted data).
    public static void place_attempt(player self, s_t_mission mission)
    {
        if (mission.day_num > 0)
            self.add_mission_cishu(mission.id, 0);
    }

    /// <summary>Books one swept run, whose rewards have been taken.</summary>
    public static void record_sweep(player self, s_t_mission mission)
    {
        stamina(mission).pay(self);
        count_run(self, mission);
        if (mission.type is mission_type.first_daily or mission_type.second_daily)
            self.add_active(mission.type == mission_type.first_daily ? first_daily_task : second_daily_task, 1);
    }

    /// <summary>How often the day's attempts can still be bought back.</summary>
    public static int refills_left(player self, s_t_mission mission) =>
        (self.m_data.get_t_vip(self.m_t_player.vip)?.jy_buy_num ?? 0) - self.get_mission_goumai(mission.id);

    /// <summary>In jewels.</summary>
    public static int refill_price(player self, s_t_mission mission) =>
        self.m_data.get_t_price(self.get_mission_goumai(mission.id) + 1)?.jy ?? 0;

    /// <summary>Why the day's attempts cannot be bought back now, if they cannot.</summary>
    public static refusal? check_refill_price(player self, s_t_mission mission) =>
        new cost().jewel(refill_price(self, mission)).can_pay(self) ? null : new refusal("baowu_ronglian_gui_141_59");

    public static void refill(player self, s_t_mission mission)
    {
        new cost().jewel(refill_price(self, mission)).pay(self, self.m_data.get_t_language("buttle_tip_447_79"));
        self.m_t_player.mission_goumai_ids.add_value(self.m_t_player.mission_goumai, mission.id, 1);
        if (self.get_mission_cishu(mission.id) is > 0 and var used)
            self.add_mission_cishu(mission.id, -used);
    }

    static void count_run(player self, s_t_mission mission)
    {
        if (mission.day_num > 0)
            self.add_mission_cishu(mission.id, 1);
        switch (mission.type)
        {
            case mission_type.normal:
                self.m_t_player.pt_task_num++;
                count_deed(normal_task, normal_deed);
                break;
            case mission_type.elite:
                self.m_t_player.jy_task_num++;
                count_deed(elite_task, elite_deed);
                break;
        }

        void count_deed(active_task task, int deed)
        {
            self.add_active(task, 1);
            self.check_target_done();
            self.zs_skill_target(deed, 1);
        }
    }
}
