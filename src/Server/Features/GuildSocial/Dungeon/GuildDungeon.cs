/*
 * Runs the guild dungeon on two pieces of state: a Dungeon stored under the guild's guid and
 * shared by its members, and an Attempts record for the calling player. A member's request goes
 * through Enter, which checks the guild and creates the dungeon if needed, then, where the
 * member's own part matters, through LookOf, which unpacks Attempts into a message. The
 * guild_dungeon rules check and change that message, and Keep must copy it back or the change is
 * lost. Attack wounds the enemies and may add boxes and move the guild down a floor. Ranking reads
 * all guilds without Enter.
 */
namespace Sixfold.Server;

/// <summary>
/// The guild dungeon: the guild's floor and the wounds of its enemies, kept for the whole guild; each member's attempts,
/// purchases and claimed rewards, kept for the member.
/// </summary>
static class GuildDungeon
{
    /// <summary>
    /// Even a plain look writes: Enter may create the floor, and LookOf stores returned attempts
    /// and the daily reset.
    /// </summary>
    [Serves(CMSG_GUILD_BOSS_LOOK)]
    static smsg_guild_mission_look Look(Caller caller)
    {
        var (_, dungeon) = Enter(caller);
        return LookOf(caller, dungeon);
    }

    /// <summary>
    /// Fights the standing enemies of one stage, then books the result in order: wounds, boxes and
    /// floor change, damage ranking, and last the member's attempt.
    /// </summary>
    [Serves(CMSG_GUILD_BOSS_FIGHT_END)]
    static smsg_guild_mission_fight_end Attack(Caller caller, cmsg_guild_mission_fight_end request)
    {
        var (guild, dungeon) = Enter(caller);
        var look = LookOf(caller, dungeon);
        caller.Require(guild_dungeon.check_fight(caller.Player, look, guild.level, request.index));
        var mission = dungeon.Mission!;
        // The row is taken before the fight and used to the end, because NextFloor may change
        // guild_ceng midway; contribution and boxes still belong to the floor that was fought.
        var row = caller.Found(caller.Data.get_t_guild_mission(mission.guild_ceng));

        // Healths lie in one flat list, stage after stage. With five units a stage, stage 2 starts
        // at position 10.
        var first = request.index * guild_dungeon.units_a_stage;
        // The dead are left out, but each survivor keeps its position in the flat list. If unit 11
        // of stage 2 is dead, the fight gets 10, 12, 13 and 14, and the results can still be
        // written to the right places.
        var standing = StageLineup(caller.Data, row, request.index)
            .Select((fighter, unit) => (fighter, unit: first + unit))
            .Where(each => mission.guild_cur_hps[each.unit] > 0)
            .ToList();
        // Wounds carry over as a fraction of full health: 300 left of 1200 starts at 0.25. The
        // cast to double matters, since whole-number division would give 0. The maximum cannot be
        // zero here, as Fill sets both healths alike and only units with health left are included.
        var enemies = new Lineup([
            .. standing.Select(each =>
                each.fighter with
                {
                    StartingHealth = (double)mission.guild_cur_hps[each.unit] / mission.guild_max_hps[each.unit],
                }
            ),
        ]);
        var fight = Fight.Resolve(Lineup.Of(caller.Player), [enemies], caller.Dice.Next());

        long dealt = 0;
        // Pairs each survivor with its remaining health by position, so DefendersLeft must keep
        // the order in which the lineup was built.
        foreach (var ((_, unit), left) in standing.Zip(fight.DefendersLeft))
        {
            // Health is stored whole, so a unit left with 0.4 becomes 0 and counts as dead from
            // then on.
            var health = (long)Math.Round(left);
            // The damage is the drop in stored health, so it must be added up before the old value
            // is overwritten.
            dealt += mission.guild_cur_hps[unit] - health;
            mission.guild_cur_hps[unit] = health;
        }

        var (least, most) = guild_dungeon.attack_contribution(row);
        var reply = new smsg_guild_mission_fight_end
        {
            result = fight.Result,
            text = fight.Text,
            contri = caller.Dice.Between(least, most),
            hit = dealt,
        };
        // The blow that empties the stage earns the extra contribution, puts the member's name on
        // the clear and creates the stage's boxes.
        if (guild_dungeon.hp_left(mission, request.index) == 0)
        {
            reply.hit_contri = row.jishaCon;
            Cleared(mission, guild_dungeon.stage_code(row.index, request.index), caller.Record.name);
            dungeon.Boxes[guild_dungeon.stage_code(row.index, request.index)] = NewBoxes(
                caller,
                guild,
                row.index,
                request.index
            );
            // The floor falls only when every stage is empty, whatever order they were beaten in.
            // NextFloor refills the healths, so nothing after this may read them as the result of
            // this fight.
            if (Enumerable.Range(0, guild_dungeon.stages).All(stage => guild_dungeon.hp_left(mission, stage) == 0))
                NextFloor(caller.Data, mission, caller.Record.name);
        }

        Ranked(caller, mission, dealt);
        guild_dungeon.spend_attempt(look, caller.Now);
        guild_dungeon.book_fight(caller.Player, reply);
        // The attempt was spent on the message only; this stores it.
        Keep(caller, look);
        return reply;
    }

    [Serves(CMSG_GUILD_MISSION_BUY)]
    static void Buy(Caller caller, cmsg_shop_buy request) =>
        ChangeOwn(
            caller,
            look => guild_dungeon.check_buy(caller.Player, look, request.num),
            look => guild_dungeon.apply_buy(caller.Player, look, request.num)
        );

    [Serves(CMSG_GUILD_MISSION_CENG_REWARD)]
    static void FloorReward(Caller caller, cmsg_guild_mission_ceng_reward request) =>
        ChangeOwn(
            caller,
            look => guild_dungeon.check_floor_reward(caller.Data, look, request.ceng),
            look => guild_dungeon.apply_floor_reward(caller.Player, look, request.ceng)
        );

    /// <summary>Changes the member's own part of the dungeon by a rule, once its check allows it.</summary>
    static void ChangeOwn(
        Caller caller,
        Func<smsg_guild_mission_look, refusal?> check,
        Action<smsg_guild_mission_look> apply
    )
    {
        // Enter and LookOf come first so that the check sees today's purchases and the attempts
        // already returned.
        var (_, dungeon) = Enter(caller);
        var look = LookOf(caller, dungeon);
        // A null refusal lets the request through; anything else stops it before apply has touched
        // the message.
        caller.Require(check(look));
        apply(look);
        Keep(caller, look);
    }

    [Serves(CMSG_GUILD_MISSION_COMPLETE_REWARD_VIEW)]
    static smsg_guild_mission_complete_reward_view Boxes(Caller caller, cmsg_guild_mission_complete_reward_view request)
    {
        var (_, dungeon) = Enter(caller);
        var reply = new smsg_guild_mission_complete_reward_view();
        // The reply has one entry for each stage, in order. An undefeated stage gets an empty box
        // list marked with its floor and stage.
        for (var stage = 0; stage < guild_dungeon.stages; stage++)
            reply.boxes.Add(
                dungeon.Boxes.GetValueOrDefault(guild_dungeon.stage_code(request.ceng, stage))
                    ?? new guild_box_t { mceng = request.ceng, mindex = stage }
            );
        return reply;
    }

    /// <summary>Opens a box of a defeated stage; its grade is drawn from those left in the stage's boxes.</summary>
    [Serves(CMSG_GUILD_MISSION_COMPLETE_REWARD)]
    static smsg_guild_mission_complete_reward OpenBox(Caller caller, cmsg_guild_mission_complete_reward request)
    {
        var (_, dungeon) = Enter(caller);
        var look = LookOf(caller, dungeon);
        var boxes = dungeon.Boxes.GetValueOrDefault(guild_dungeon.stage_code(request.ceng, request.index));
        // The lookup gives null for a stage with no boxes, so this check has to refuse null: the
        // code below relies on boxes being there.
        caller.Require(guild_dungeon.check_box(look, boxes, request.ceng, request.index, request.box));

        // A zero in reward_guids marks a box as shut.
        var shut = Enumerable.Range(0, boxes!.reward_guids.Count).Where(at => boxes.reward_guids[at] == 0).ToList();
        // The draw is over shut boxes, not over grades, so a grade's chance follows how many of it
        // remain: shut grades 0, 0, 1, 2 give grade 0 half the time. If box 0 is chosen and grade
        // 2 drawn, the swap below leaves 2, 0, 1, 0.
        var grade = boxes.reward_ids[shut[caller.Dice.Next(shut.Count)]];
        // The drawn grade trades places with the chosen box's, so that the shut ones keep what is left.
        var drawnAt = shut.First(at => boxes.reward_ids[at] == grade);
        (boxes.reward_ids[drawnAt], boxes.reward_ids[request.box]) = (boxes.reward_ids[request.box], grade);
        // Runs after the swap, when the chosen position already holds the drawn grade.
        guild_dungeon.apply_box(caller.Player, look, boxes, request.ceng, request.index, request.box, grade);
        boxes.reward_achieves[request.box] = caller.Record.dress_achieves.Count;
        Keep(caller, look);
        return new smsg_guild_mission_complete_reward { reward_index = grade };
    }

    /// <summary>The guilds furthest down the dungeon first, and of one floor, those that have beaten more of it.</summary>
    [Serves(CMSG_GUILD_MISSION_RANKING)]
    static smsg_guild_mission_ranking Ranking(Caller caller)
    {
        var reply = new smsg_guild_mission_ranking();
        var ranked = Guilds
            .All(caller.Realm)
            .Select(guild => (guild, mission: Progress(caller.Data, caller.Realm.State<Dungeon>(guild.guid))))
            .OrderByDescending(each => each.mission.guild_ceng)
            .ThenByDescending(each => Beaten(each.mission))
            .Take(RankedGuilds);
        // The query is deferred and runs here, once. At most RankedGuilds entries go into the
        // parallel reply lists, so each pass must add one value to every list.
        foreach (var (guild, mission) in ranked)
        {
            reply.guild_name.Add(guild.name);
            reply.icon.Add(guild.icon);
            reply.ceng.Add(mission.guild_ceng);
            reply.bot.Add(0);
            // Health is summed over the whole floor, not one stage.
            reply.hp.Add(mission.guild_cur_hps.Sum());
            reply.max_hp.Add(mission.guild_max_hps.Sum());
            reply.guild_level.Add(guild.level);
        }
        return reply;
    }

    const int RankedGuilds = 50;

    /// <summary>A guild that has never entered stands at the foot of the first floor.</summary>
    static guild_mission_t Progress(game_data data, Dungeon dungeon)
    {
        if (dungeon.Mission is { } mission)
            return mission;
        // Built for the ranking only and not stored, so looking at the list does not start another
        // guild's dungeon.
        var untouched = new guild_mission_t { guild_ceng = 1 };
        Fill(data, untouched);
        return untouched;
    }

    /// <summary>
    /// Orders guilds on the same floor by the share of its total health they have removed, so
    /// wounds in unfinished stages count too.
    /// </summary>
    static double Beaten(guild_mission_t mission) =>
        guild_dungeon.beaten_percent(mission.guild_cur_hps.Sum(), mission.guild_max_hps.Sum());

    /// <summary>The caller's guild, which must have grown enough, and its dungeon, made at the first visit.</summary>
    static (guild_t guild, Dungeon dungeon) Enter(Caller caller)
    {
        // A caller without a guild is refused here, and a guild below the entry level on the next
        // line, before a mission is created for it.
        var guild = caller.Found(Guilds.GuildOf(caller), ERROR_MEMBER_LEAVE);
        caller.Require(guild_dungeon.check_entry(guild.level));
        var dungeon = caller.Realm.State<Dungeon>(guild.guid);
        if (dungeon.Mission is null)
        {
            dungeon.Mission = new guild_mission_t
            {
                guid = caller.Realm.NewId(),
                guild_guid = guild.guid,
                guild_ceng = 1,
                guild_max_ceng = 1,
                guild_last_ceng = 1,
            };
            // Fill reads guild_ceng, so the floor must be set before this call.
            Fill(caller.Data, dungeon.Mission);
        }
        return (guild, dungeon);
    }

    /// <summary>The member's own part, with their returned attempts and a new day's purchases.</summary>
    static smsg_guild_mission_look LookOf(Caller caller, Dungeon dungeon)
    {
        var own = caller.State<Attempts>();
        // The first request of a new day clears the purchases but leaves the remaining attempts
        // alone.
        if (own.Day != caller.Realm.Timer.get_time_cuo(0, 0))
            (own.Day, own.Bought) = (caller.Realm.Timer.get_time_cuo(0, 0), 0);
        // The numbers are copies, but mission is the guild's own object: changing it through the
        // message changes the dungeon for everyone.
        var look = new smsg_guild_mission_look
        {
            mission = dungeon.Mission,
            num = own.Left,
            buy_num = own.Bought,
            last_time = own.Since,
        };
        look.mission_rewards.AddRange(own.Claimed);
        guild_dungeon.recover(look, caller.Now);
        // Stored at once, so handlers that only look need no Keep of their own.
        Keep(caller, look);
        return look;
    }

    /// <summary>
    /// Copies the member's part of the message back. Day is left out because LookOf sets it
    /// directly, and mission because it is shared, not copied.
    /// </summary>
    static void Keep(Caller caller, smsg_guild_mission_look look)
    {
        var own = caller.State<Attempts>();
        (own.Left, own.Bought, own.Since) = (look.num, look.buy_num, look.last_time);
        own.Claimed = [.. look.mission_rewards];
    }

    /// <summary>A stage is five of its monster.</summary>
    static IReadOnlyList<Fighter> StageLineup(game_data data, s_t_guild_mission row, int stage) =>
        Lineup
            .OfMonsters(data, Enumerable.Repeat(row.ids.ElementAtOrDefault(stage), guild_dungeon.units_a_stage))
            .Fighters;

    /// <summary>Gives the current floor's enemies their full health.</summary>
    static void Fill(game_data data, guild_mission_t mission)
    {
        // The three lists run in parallel and are rebuilt whole, with an entry for every unit of
        // every stage even where there is no monster. Finding a unit by stage times units plus
        // unit depends on that.
        mission.guild_monsters.Clear();
        mission.guild_max_hps.Clear();
        mission.guild_cur_hps.Clear();
        var row = data.get_t_guild_mission(mission.guild_ceng);
        for (var stage = 0; stage < guild_dungeon.stages; stage++)
        {
            var fighters = row is null ? [] : StageLineup(data, row, stage);
            for (var unit = 0; unit < guild_dungeon.units_a_stage; unit++)
            {
                // Health is rounded down but kept at 1 or more, since a monster with 0.6 would
                // otherwise start at 0 and count as dead. A place without a monster gets 0.
                var health = fighters.ElementAtOrDefault(unit) is { } fighter
                    ? Math.Max(1, (long)Math.Floor(fighter.Attributes[hero_attr.hp]))
                    : 0;
                mission.guild_monsters.Add(row?.ids.ElementAtOrDefault(stage) ?? 0);
                mission.guild_max_hps.Add(health);
                mission.guild_cur_hps.Add(health);
            }
        }
    }

    /// <summary>One box a member the guild's level allows, of the grades that it sets.</summary>
    static guild_box_t NewBoxes(Caller caller, guild_t guild, int floor, int stage)
    {
        var boxes = new guild_box_t
        {
            guid = caller.Realm.NewId(),
            guild_guid = guild.guid,
            mceng = floor,
            mindex = stage,
        };
        // The position in the list is the grade and the value its number of boxes: counts 1 and 2
        // give grades 0, 1, 1.
        foreach (var (grade, count) in guild_dungeon.boxes_of(caller.Data, guild.level).Index())
            for (var box = 0; box < count; box++)
            {
                boxes.reward_ids.Add(grade);
                // Zero means shut; OpenBox looks for it.
                boxes.reward_guids.Add(0);
                boxes.reward_names.Add("");
                boxes.reward_achieves.Add(0);
            }
        return boxes;
    }

    /// <summary>
    /// Codes and names are parallel lists: the name at a position belongs to the code there.
    /// </summary>
    static void Cleared(guild_mission_t mission, int code, string by)
    {
        mission.mission_rewards.Add(code);
        mission.mission_names.Add(by);
    }

    /// <summary>A cleared floor pays its reward to every member, and the guild climbs to the next, if there is one.</summary>
    static void NextFloor(game_data data, guild_mission_t mission, string by)
    {
        // Uses the floor just beaten, so it must come before the climb. The last floor is recorded
        // too, though the guild then stays on it with its enemies at zero.
        Cleared(mission, guild_dungeon.floor_code(mission.guild_ceng), by);
        if (data.get_t_guild_mission(mission.guild_ceng + 1) is null)
            return;
        mission.guild_ceng += 1;
        mission.guild_max_ceng = Math.Max(mission.guild_max_ceng, mission.guild_ceng);
        // Replaces the healths with the new floor's. Boxes of earlier floors stay, as they are
        // kept by stage code outside the mission.
        Fill(data, mission);
    }

    /// <summary>The damage ranking: one entry a member who has fought, the most damage first.</summary>
    static void Ranked(Caller caller, guild_mission_t mission, long dealt)
    {
        var record = caller.Record;
        // A first fight adds a blank entry to all nine parallel lists, so that the position is
        // valid in each of them below.
        var at = mission.player_guids.IndexOf(caller.Guid);
        if (at < 0)
        {
            at = mission.player_guids.Count;
            mission.player_guids.Add(caller.Guid);
            mission.player_damages.Add(0);
            mission.player_counts.Add(0);
            mission.player_names.Add("");
            mission.player_templates.Add(0);
            mission.player_vips.Add(0);
            mission.player_achieves.Add(0);
            mission.player_chenghaos.Add(0);
            mission.nalflag.Add(0);
        }
        // Damage and fights add up across floors, while name, level of display and titles are
        // overwritten with those of the latest fight.
        mission.player_damages[at] += dealt;
        mission.player_counts[at] += 1;
        (mission.player_names[at], mission.player_templates[at], mission.player_vips[at]) = (
            record.name,
            (int)record.template_id,
            record.vip
        );
        (mission.player_achieves[at], mission.player_chenghaos[at], mission.nalflag[at]) = (
            record.dress_achieves.Count,
            record.chenghao_on,
            record.nalflag
        );
        Reorder(mission);
    }

    static void Reorder(guild_mission_t mission)
    {
        // Damages 50, 90, 70 give the order 1, 2, 0. It must be a finished array, because the
        // damages it is computed from are themselves rearranged below. Equal damages keep their
        // earlier order.
        var order = Enumerable
            .Range(0, mission.player_guids.Count)
            .OrderByDescending(at => mission.player_damages[at])
            .ToArray();
        Sort(mission.player_guids, order);
        Sort(mission.player_damages, order);
        Sort(mission.player_counts, order);
        Sort(mission.player_names, order);
        Sort(mission.player_templates, order);
        Sort(mission.player_vips, order);
        Sort(mission.player_achieves, order);
        Sort(mission.player_chenghaos, order);
        Sort(mission.nalflag, order);
    }

    /// <summary>
    /// Rearranges the list in place. The sorted copy has to be complete before Clear, which empties
    /// its source.
    /// </summary>
    static void Sort<T>(List<T> list, int[] order)
    {
        T[] sorted = [.. order.Select(at => list[at])];
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>
    /// Shared by the guild; Mission is null until a member first gets through Enter.
    /// </summary>
    [Document("GuildDungeon")]
    sealed class Dungeon
    {
        public guild_mission_t? Mission { get; set; }

        /// <summary>The boxes of each defeated stage, by the stage's code.</summary>
        public Dictionary<int, guild_box_t> Boxes { get; set; } = [];
    }

    [Document("GuildDungeonAttempts")]
    sealed class Attempts
    {
        /// <summary>
        /// A member starts with full attempts; Since is the time that recover works from and
        /// updates through the message.
        /// </summary>
        public int Left { get; set; } = guild_dungeon.full_attempts;
        public int Bought { get; set; }
        public ulong Since { get; set; }
        public ulong Day { get; set; }
        public List<int> Claimed { get; set; } = [];
    }
}
