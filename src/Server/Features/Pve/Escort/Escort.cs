/*
 * Handles a player's escort from choosing a ship to claiming its cargo, and the robbing of other
 * ships. The state lies in three places: the player's own record, changed through the escort
 * rules; the EscortRoute shared by the realm, which holds a Voyage for each ship; and the player's
 * EscortDiary of robberies suffered. Start copies the record into a Voyage, SpeedUp keeps that
 * copy in step, and Rob lowers what is left of its cargo. FinishNow and Claim differ in their
 * check and both finish in End, which pays out and removes the ship.
 */
namespace Sixfold.Server;

/// <summary>The escort's requests: preparing and sailing the own ship, the route's look, and robbing another's.</summary>
static class Escort
{
    [Serves(CMSG_YB_LOOK, CMSG_YB_LOOK_EX)]
    static smsg_yb_look Look(Caller caller)
    {
        RequireOpen(caller);
        var route = EscortRoute.Of(caller.Realm);
        var reply = new smsg_yb_look();
        foreach (var voyage in route.UnderWay(caller.Realm))
            if (Entry(caller.Realm, voyage) is { } entry)
                reply.players.Add(entry);
        reply.yb_infos.AddRange(route.Log);
        var diary = caller.State<EscortDiary>();
        reply.ybq_guids.AddRange(diary.Enemies);
        // Each notice is told once; the client keeps those it has not read.
        reply.ybq_infos.AddRange(diary.Notices);
        diary.Notices.Clear();
        // The number of the last notice ever given, which keeps counting up although the notices
        // themselves are cleared.
        reply.player_id = diary.LastNotice;
        return reply;
    }

    [Serves(CMSG_YB_REFRESH)]
    static smsg_yb_refresh Refresh(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(escort.check_refresh(caller.Player));
        var kinds = caller.Data.m_dbc_yb.rows;
        // An empty table would leave nothing to pick from.
        caller.Require(kinds.Count > 0, ERROR_TASK_TJ);
        // A rate below 1 is raised to 1, so each kind can still come up: rates of 0, 50 and 50
        // weigh as 1, 50 and 50.
        var kind = caller.Dice.Pick(kinds, row => Math.Max(1, row.rate)).type;
        escort.refresh(caller.Player, kind);
        return new smsg_yb_refresh { type = kind };
    }

    [Serves(CMSG_YB_ZH)]
    static void BuyBestKind(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(escort.check_best_kind(caller.Player));
        escort.buy_best_kind(caller.Player);
    }

    [Serves(CMSG_YB_GW)]
    static void RaiseGuard(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(escort.check_guard(caller.Player));
        escort.raise_guard(caller.Player);
    }

    [Serves(CMSG_YB)]
    static void Start(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(escort.check_start(caller.Player));
        escort.start(caller.Player);
        var route = EscortRoute.Of(caller.Realm);
        // A ship left over from before is dropped, so that an owner has at most one and the lookup
        // by owner finds the new one.
        route.Voyages.RemoveAll(voyage => voyage.Owner == caller.Guid);
        var record = caller.Record;
        // The ship is a snapshot taken after escort.start has run. Its level and guard stay as
        // they were at sailing, even if the player's record changes on the way.
        route.Voyages.Add(
            new EscortRoute.Voyage
            {
                Owner = caller.Guid,
                Kind = record.yb_type,
                Level = record.level,
                Start = record.yb_start_time,
                Guard = record.yb_gw_type,
            }
        );
    }

    [Serves(CMSG_YB_JIASU)]
    static void SpeedUp(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(escort.check_speed_up(caller.Player));
        escort.speed_up(caller.Player);
        // The route works out arrival from the ship's own times, so the new time must be copied to
        // it; otherwise the ship would still count as under way, and open to robbery, by its old
        // schedule.
        if (EscortRoute.Of(caller.Realm).Of(caller.Guid) is { } voyage)
            voyage.SpeedUp = caller.Record.yb_jiasu_time;
    }

    [Serves(CMSG_YB_FINISH)]
    static smsg_yb_reward FinishNow(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(escort.check_finish(caller.Player));
        return End(caller, atOnce: true);
    }

    [Serves(CMSG_YB_REWARD)]
    static smsg_yb_reward Claim(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(escort.check_claim(caller.Player));
        return End(caller, atOnce: false);
    }

    [Serves(CMSG_YB_YBQ_FIGHT_END)]
    static smsg_yb_ybq_fight_end Rob(Caller caller, cmsg_yb_ybq_fight_end request)
    {
        RequireOpen(caller);
        var route = EscortRoute.Of(caller.Realm);
        // Only ships still under way can be robbed; one that has arrived is refused even while its
        // owner has yet to claim it.
        var voyage = caller.Found(
            route.UnderWay(caller.Realm).FirstOrDefault(voyage => voyage.Owner == request.target_guid),
            ERROR_YB_FINISH
        );
        caller.Require(escort.check_rob(caller.Player, voyage.Owner, voyage.Robbed), ERROR_YB_MAX);
        var owner = caller.Other(voyage.Owner);

        // A guard level without a table row adds no strength.
        var guard = caller.Data.get_t_yb_gw(voyage.Guard)?.gj ?? 0;
        var fight = Fight.Resolve(
            Lineup.Of(caller.Player),
            [Guarded(Lineup.Of(owner.Player), guard)],
            caller.Dice.Next()
        );
        var reply = new smsg_yb_ybq_fight_end { result = fight.Result, text = fight.Text };
        if (fight.Won)
        {
            // The route raises the ship's robbed count and taken share, writes the log and tells
            // the owner; the robber is granted the amount it returns, capped at the largest int.
            var force = route.Rob(caller.Realm, voyage, caller);
            caller.Grant([s_t_reward.resource(resource_kind.yuanli, int.CreateSaturating(force))], reply);
        }
        // Counted after a lost fight as well as a won one.
        escort.record_robbery(caller.Player);
        return reply;
    }

    /// <summary>The hall's escort badge: a ship arrived and unclaimed, or a robbery not yet told.</summary>
    [On(Moment.Check)]
    static void MarkNews(Caller caller, smsg_player_check reply)
    {
        // This only reads the notices; Look clears them, so the badge stays until the player has
        // looked at the route.
        if (escort.is_finish_yb(caller.Player) || caller.State<EscortDiary>().Notices.Count > 0)
            reply.yb = 1;
    }

    static void RequireOpen(Caller caller) =>
        caller.Require(!mode_entry.is_locked(caller.Player, mode_id.escort), ERROR_LEVEL);

    /// <summary>Ends the own escort with what the robbers left of its cargo.</summary>
    static smsg_yb_reward End(Caller caller, bool atOnce)
    {
        var route = EscortRoute.Of(caller.Realm);
        var record = caller.Record;
        // Without a ship on the route nothing counts as taken, and the whole cargo is paid.
        var voyage = route.Of(caller.Guid);
        var cargo = escort.cargo(caller.Data, record.yb_level, record.yb_type);
        // The product is formed in Int128 so that a large cargo cannot overflow, and the division
        // rounds down. With a full share of 100, a cargo of 1001 and 30 taken, 1001 * 70 / 100
        // gives 700.
        var force = (long)((Int128)cargo * (escort.full_share - (voyage?.Taken ?? 0)) / escort.full_share);
        route.Write(1, record.name, "", record.yb_type, force);
        // EscortRoute.Of clears away only the bots' arrived ships, so a player's ship stays on the
        // route until it is removed here.
        route.Voyages.RemoveAll(ship => ship.Owner == caller.Guid);
        escort.end(caller.Player, force, atOnce);
        return new smsg_yb_reward { yuanli = int.CreateSaturating(force) };
    }

    /// <summary>
    /// Returns null when the owner cannot be found, and Look then leaves the ship out. Level and
    /// kind come from the ship as it sailed, while name, strength and looks come from the owner's
    /// record as it is now.
    /// </summary>
    static msg_yb_player? Entry(Realm realm, EscortRoute.Voyage voyage)
    {
        if (realm.Find(voyage.Owner)?.Record is not { } record)
            return null;
        return new msg_yb_player
        {
            player_guid = voyage.Owner,
            player_name = record.name,
            player_level = voyage.Level,
            player_bf = record.bf,
            player_type = voyage.Kind,
            player_per = escort.full_share - voyage.Taken,
            start_time = voyage.Start,
            jiasu_time = voyage.SpeedUp,
            player_ybq_num = voyage.Robbed,
            player_vip = record.vip,
            player_achieve = record.dress_achieves.Count,
            player_template = (int)record.template_id,
            player_nalflag = record.nalflag,
        };
    }

    /// <summary>A lineup whose guards lend it strength.</summary>
    static Lineup Guarded(Lineup lineup, float bonus) =>
        lineup with
        {
            Fighters =
            [
                .. lineup.Fighters.Select(hero =>
                {
                    // Copied first, so that the guard's bonus stays in this fight's lineup and
                    // does not reach the array of the hero it was made from. A bonus of 0.2
                    // multiplies health and attack by 1.2.
                    double[] attributes = [.. hero.Attributes];
                    attributes[hero_attr.hp] *= 1 + bonus;
                    attributes[hero_attr.attack] *= 1 + bonus;
                    return hero with { Attributes = attributes };
                }),
            ],
        };
}
