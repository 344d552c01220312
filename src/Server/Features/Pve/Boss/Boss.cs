namespace Sixfold.Server;

/// <summary>The world boss's requests: the look, the fight, the sweep, the rankings, the day's tasks and its spoils.</summary>
static class Boss
{
    /// <summary>The class whose figure the boss wears, and its rows in the monster table, one for each band of levels.</summary>
    const int BossClass = 705;

    const int MedalCritChance = 10;

    [Serves(CMSG_BOSS_LOOK, CMSG_BOSS_LOOK_EX)]
    static smsg_boss_look Look(Caller caller)
    {
        RequireOpen(caller);
        var boss = WorldBoss.Of(caller.Realm);
        return new smsg_boss_look
        {
            cur_hp = boss.Health,
            max_hp = boss.MaxHealth,
            level = boss.Level,
            myhit = boss.Total.GetValueOrDefault(caller.Guid),
            rank = WorldBoss.RankOf(boss.Total, caller.Guid),
            tophit = boss.Best.GetValueOrDefault(caller.Guid),
            toprank = WorldBoss.RankOf(boss.Best, caller.Guid),
            num = caller.Record.boss_num,
            reward = boss_tasks.effect(caller.Player) ? 1 : 0,
        };
    }

    [Serves(CMSG_BOSS_FIGHT_END)]
    static smsg_boss_fight_end Challenge(Caller caller)
    {
        RequireOpen(caller);
        caller.Require(world_boss.check_open(caller.Player), ERROR_BOSS_TIME);
        caller.Require(world_boss.check_fight(caller.Player), ERROR_BOSS_COUNT_LIMITED);
        var boss = WorldBoss.Of(caller.Realm);
        var (totalBefore, bestBefore) = Ranks(boss, caller.Guid);

        var fight = Fight.Resolve(Lineup.Of(caller.Player), [BossWave(caller, boss)], caller.Dice.Next());
        var level = boss.Level;
        var damage = Math.Min(fight.DamageDealt, boss.Health);
        var felled = boss.Hit(caller.Guid, damage);
        var (crit, medals) = Medals(caller, damage, level);
        var reply = new smsg_boss_fight_end
        {
            result = felled ? 1 : 0,
            text = fight.Text,
            hit = damage,
            medal = medals,
            hit_medal = felled ? world_boss.last_hit_medals(level) : 0,
            baoji = crit,
        };
        (reply.atop_rank, reply.amax_rank) = Ranks(boss, caller.Guid);
        (reply.btop_rank, reply.bmax_rank) = (totalBefore, bestBefore);

        world_boss.pay_fight(caller.Player);
        world_boss.record_fights(caller.Player, 1, world_boss.medals_of(reply));
        boss_tasks.count(caller.Player, 1, damage);
        return reply;
    }

    [Serves(CMSG_BOSS_SAODANG)]
    static smsg_boss_saodang Sweep(Caller caller, cmsg_boss_saodang request)
    {
        RequireOpen(caller);
        caller.Require(world_boss.check_open(caller.Player), ERROR_BOSS_TIME);
        caller.Require(world_boss.check_sweep(caller.Player, request.num, request.use_item), ERROR_BOSS_COUNT_LIMITED);
        var boss = WorldBoss.Of(caller.Realm);
        var reply = new smsg_boss_saodang();
        (reply.btop_rank, reply.bmax_rank) = Ranks(boss, caller.Guid);
        long damageDone = 0;
        for (var run = 0; run < request.num; run++)
        {
            var fight = Fight.Resolve(Lineup.Of(caller.Player), [BossWave(caller, boss)], caller.Dice.Next());
            var level = boss.Level;
            var damage = Math.Min(fight.DamageDealt, boss.Health);
            var felled = boss.Hit(caller.Guid, damage);
            var (_, medals) = Medals(caller, damage, level);
            reply.level.Add(level);
            reply.hit.Add(damage);
            reply.medal.Add(medals + (felled ? world_boss.last_hit_medals(level) : 0));
            reply.use_item.Add(run >= caller.Record.boss_num);
            damageDone += damage;
        }
        (reply.atop_rank, reply.amax_rank) = Ranks(boss, caller.Guid);

        world_boss.pay_sweeps(caller.Player, request.num);
        world_boss.record_fights(caller.Player, request.num, reply.medal.Sum(medal => (long)medal));
        boss_tasks.count(caller.Player, request.num, damageDone);
        return reply;
    }

    [Serves(CMSG_BOSS_RANK)]
    static smsg_boss_rank Rankings(Caller caller)
    {
        RequireOpen(caller);
        var boss = WorldBoss.Of(caller.Realm);
        var reply = new smsg_boss_rank();
        List(
            caller,
            boss.Total,
            reply.total_names,
            reply.total_templates,
            reply.total_hits,
            reply.total_levels,
            reply.total_guids,
            reply.total_vips,
            reply.total_achieves,
            reply.total_chenghaos,
            reply.total_nalflags
        );
        List(
            caller,
            boss.Best,
            reply.top_names,
            reply.top_templates,
            reply.top_hits,
            reply.top_levels,
            reply.top_guids,
            reply.top_vips,
            reply.top_achieves,
            reply.top_chenghaos,
            reply.top_nalflag
        );
        return reply;
    }

    /// <summary>One of the rankings, into the parallel lists of its group.</summary>
    static void List(
        Caller caller,
        Dictionary<ulong, long> damage,
        List<string> names,
        List<int> templates,
        List<long> hits,
        List<int> levels,
        List<ulong> guids,
        List<int> vips,
        List<int> achieves,
        List<int> titles,
        List<int> flags
    )
    {
        foreach (var (guid, hit) in WorldBoss.Ranked(damage).Take(WorldBoss.Listed))
        {
            if (caller.Realm.Find(guid)?.Record is not { } record)
                continue;
            names.Add(record.name);
            templates.Add((int)record.template_id);
            hits.Add(hit);
            levels.Add(record.level);
            guids.Add(guid);
            vips.Add(record.vip);
            achieves.Add(record.dress_achieves.Count);
            titles.Add(record.chenghao_on);
            flags.Add(record.nalflag);
        }
    }

    [Serves(CMSG_BOSS_ACTIVE_LOOK)]
    static smsg_boss_active_look Tasks(Caller caller)
    {
        RequireOpen(caller);
        var record = caller.Record;
        var reply = new smsg_boss_active_look { level = record.boss_player_level };
        reply.ids.AddRange(record.boss_active_ids);
        reply.nums.AddRange(record.boss_active_nums);
        reply.rewards.AddRange(record.boss_active_rewards);
        return reply;
    }

    /// <summary>Claims a task by its id, or every waiting task of a tab by the tab's number.</summary>
    [Serves(CMSG_BOSS_ACTIVE_REWARD)]
    static smsg_active_reward Claim(Caller caller, cmsg_active_reward request)
    {
        RequireOpen(caller);
        var tasks = boss_tasks.claimed_by(caller.Player, request.id);
        caller.Require(tasks.Count > 0, ERROR_TASK_TJ);
        var rewards = tasks.ConvertAll(row => boss_tasks.reward_of(caller.Player, row));
        boss_tasks.claim(caller.Player, tasks, pay: false);
        return caller.Grant<smsg_active_reward>(rewards);
    }

    /// <summary>
    /// Opens the boss's spoils, which hold what the bag's use of them would give. The request goes on the side channel,
    /// whose client asks again at once after a lost answer, under the same counter: one asked with the counter and the
    /// count of the last opening has lost that answer, and is told those contents again without opening more: opened
    /// anew, the spoils of the lost answer would be spent and their contents given with the client showing neither
    /// until a new login (lost data).
    /// </summary>
    [Serves(CMSG_BOSS_ITEM_APPLY)]
    static smsg_item_apply OpenSpoils(Caller caller, cmsg_item_apply request)
    {
        RequireOpen(caller);
        caller.Require(request.item_id == item_id.boss_token, ERROR_ITEM_NULL);
        var book = caller.State<OpenedSpoils>();
        // Beside the queue, the header's third field is the side counter, as it is in the side channel's own header.
        var asked = request.comm?.pck_id ?? 0;
        if (
            book.Told is { } told
            && SideChannel.IsAskedAgain(asked, book.ToldAsked)
            && book.Count == request.item_count
        )
            return told;
        var reply = ItemUse.Use(caller, request);
        (book.Told, book.ToldAsked, book.Count) = (reply, asked, request.item_count);
        return reply;
    }

    /// <summary>A fresh login brings the record with the spoils opened, and a new client's counter may be any.</summary>
    [On(Moment.Login)]
    static void ForgetOpenedAtLogin(Caller caller) => caller.State<OpenedSpoils>().Told = null;

    /// <summary>A player who struck the boss yesterday has the day settled by the first request of today.</summary>
    [On(Moment.NewDay)]
    static void SettleYesterday(Resident resident)
    {
        var boss = resident.Realm.State<WorldBoss>();
        if (boss.Day != resident.Realm.Timer.get_time_cuo(0, 0) && boss.Total.ContainsKey(resident.Guid))
            WorldBoss.Of(resident.Realm);
    }

    static void RequireOpen(Caller caller) =>
        caller.Require(!mode_entry.is_locked(caller.Player, mode_id.world_boss), ERROR_LEVEL);

    /// <summary>The boss, of the band that suits the player, with the health it has left.</summary>
    static Lineup BossWave(Caller caller, WorldBoss boss)
    {
        var rows = caller.Data.m_dbc_monster.rows.Where(row => row.class_id == BossClass).OrderBy(row => row.level);
        var row = rows.LastOrDefault(row => row.level <= caller.Record.level) ?? rows.First();
        var wave = Lineup.OfMonsters(caller.Data, [row.id]);
        return wave with
        {
            Fighters =
            [
                .. wave.Fighters.Select(monster => monster with { Attributes = WithHealth(monster, boss.Health) }),
            ],
        };

        static double[] WithHealth(Fighter monster, long health)
        {
            double[] attributes = [.. monster.Attributes];
            attributes[hero_attr.hp] = health;
            return attributes;
        }
    }

    /// <summary>A fight's medals, doubled by luck now and then.</summary>
    static (int crit, int medals) Medals(Caller caller, long damage, int level)
    {
        var medals = world_boss.medals_for(damage, level);
        return caller.Dice.Chance(MedalCritChance, 100) ? (1, medals * 2) : (0, medals);
    }

    /// <summary>A player's place by total damage and by best fight.</summary>
    static (int total, int best) Ranks(WorldBoss boss, ulong guid) =>
        (WorldBoss.RankOf(boss.Total, guid), WorldBoss.RankOf(boss.Best, guid));

    [Document("OpenedSpoils")]
    sealed class OpenedSpoils
    {
        /// <summary>The last opening's answer, until an opening under a later counter shows that it came.</summary>
        public smsg_item_apply? Told { get; set; }

        /// <summary>The side counter of the opening that was told <see cref="Told"/>.</summary>
        public int ToldAsked { get; set; }

        /// <summary>How many spoils that opening spent.</summary>
        public int Count { get; set; }
    }
}
