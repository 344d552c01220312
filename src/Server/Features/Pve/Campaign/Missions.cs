/*
 * Runs campaign missions in two ways, by a fight or by sweeps without one, and refills a mission's
 * attempts when they are used up. Each handler first passes through Open, which finds the mission
 * and requires it to be unlocked. Challenge and Sweep then check all their conditions through
 * RequireRuns before anything is granted, draw rewards with Loot, and report the runs to the
 * activity points through CountRuns.
 */
namespace Sixfold.Server;

/// <summary>Fighting and sweeping the campaign's missions, and buying back the day's attempts.</summary>
static class Missions
{
    const int Percent = 100;

    [Serves(CMSG_MISSION_FIGHT_END)]
    static smsg_mission_fight_end Challenge(Caller caller, cmsg_mission_fight_end request)
    {
        var mission = Open(caller, request.mission_id);
        RequireRuns(caller, mission, 1);

        var waves = Lineup.WavesOf(caller.Data, mission);
        var fight = Fight.Resolve(Lineup.Of(caller.Player), waves, caller.Dice.Next());
        var reply = new smsg_mission_fight_end { result = fight.Result, text = fight.Text };
        // A lost fight returns only its result and text: no stamina is paid, no loot granted and
        // no run counted.
        if (!fight.Won)
            return reply;

        reply.star = mission_run.stars_for(fight.Fallen);
        caller.Pay(mission_run.stamina(mission));
        caller.Grant(Loot(caller, mission), reply);
        mission_run.record_win(caller.Player, mission, reply.star);
        CountRuns(caller, mission, 1);
        return reply;
    }

    [Serves(CMSG_MISSION_SAODANG)]
    static smsg_mission_saodang Sweep(Caller caller, cmsg_mission_saodang request)
    {
        var mission = Open(caller, request.mission_id);
        caller.RequireCount(request.num, mission_run.most_sweeps, ERROR_MISSION_SAODANG_NUM);
        caller.Require(mission_run.is_mastered(caller.Player, mission), ERROR_MISSION_SAODANG_STAR);
        // One sweep and a batch are checked apart, since the level needed can depend on whether
        // more than one is asked for.
        caller.Require(mission_run.check_sweep_level(caller.Player, multiple: request.num > 1), ERROR_LEVEL);
        RequireRuns(caller, mission, request.num);

        var reply = new smsg_mission_saodang();
        // Each run draws its own loot and adds its own entry to the reply, so five sweeps give
        // five separate results.
        for (var run = 0; run < request.num; run++)
        {
            var result = new smsg_mission_fight_end { result = 1, star = mission_run.full_stars };
            reply.saodangs.Add(caller.Grant(Loot(caller, mission), result));
            mission_run.record_sweep(caller.Player, mission);
        }
        CountRuns(caller, mission, request.num);
        return reply;
    }

    [Serves(CMSG_MISSION_GOUMAI)]
    static void Refill(Caller caller, cmsg_mission_goumai request)
    {
        var mission = Open(caller, request.mission_id);
        // Attempts can be bought only once none is left.
        caller.Require(!mission_run.has_attempts(caller.Player, mission));
        caller.Require(mission_run.refills_left(caller.Player, mission) > 0, ERROR_BUY_TIMES_LIMITED);
        caller.RequireFunds(new cost().jewel(mission_run.refill_price(caller.Player, mission)));
        mission_run.refill(caller.Player, mission);
    }

    /// <summary>
    /// Stage points go to normal and elite missions alone, while stamina points are counted for
    /// each type. Five runs of an elite mission costing 10 stamina add 5 to the elite stages and 50
    /// to stamina. The cast to long comes before the multiplication, so the product cannot overflow
    /// an int.
    /// </summary>
    static void CountRuns(Caller caller, s_t_mission mission, int runs)
    {
        if (mission.type is mission_type.normal or mission_type.elite)
        {
            var stages = mission.type == mission_type.elite ? activity_points.elite_stages : activity_points.stages;
            ActivityPoints.Count(caller, stages, runs);
        }
        ActivityPoints.Count(caller, activity_points.stamina, (long)mission.tili * runs);
    }

    static s_t_mission Open(Caller caller, int id)
    {
        var mission = caller.Found(caller.Data.get_t_mission(id));
        caller.Require(campaign.is_unlock(caller.Player, mission), ERROR_MISSION_NOPEN);
        return mission;
    }

    /// <summary>
    /// Checks room, attempts and stamina for all the runs together, and takes nothing itself.
    /// </summary>
    static void RequireRuns(Caller caller, s_t_mission mission, int runs)
    {
        caller.RequireEquipRoom();
        caller.Require(mission_run.has_attempts(caller.Player, mission, runs), ERROR_MISSION_CISHU);
        caller.RequireFunds(mission_run.stamina(mission, runs));
    }

    /// <summary>
    /// The wages are always included; each drop is then rolled for on its own, its rate read out of
    /// 100, so one run may give several drops or none. Hidden rewards are filtered out first and
    /// use up no roll.
    /// </summary>
    static List<s_t_reward> Loot(Caller caller, s_t_mission mission) =>
        [
            .. mission_run.wages(caller.Player, mission),
            .. mission
                .items.Where(drop => !caller.Player.is_hide_reward(drop.reward.type, drop.reward.value1))
                .Where(drop => caller.Dice.Chance(drop.rate, Percent))
                .Select(drop => drop.reward),
        ];
}
