namespace Sixfold.Server.Tests;

/// <summary>
/// A player who comes back every day, fights for an hour and plays what is open to them: the day's stamina all goes into
/// the campaign (new missions while the lineup is strong enough, runs of the last one won after that), and they take the
/// daily tasks and their activity chests, the sign-in, the online gift, the goals, the arena's daily fights, the tower,
/// the ore mine, the escort, the rescues and the guild's worship. Every coin and every point of star force goes into the
/// levels of a lineup of six, as far as the player's own level allows, and the gold left into enhancing their green sets
/// up to their levels. What a chapter brought and cost is booked from the win that ended the chapter before it to its
/// own last win.
/// </summary>
sealed class SteadyPlayer
{
    /// <summary>Captain, Wren, Bram, Kessa, Pip and Lumi.</summary>
    public static readonly int[] Lineup = [100, 203, 201, 302, 202, 303];

    /// <summary>The daily tasks that need neither money nor luck: meals, campaign, elite, draw, enhance, levels, arena, skills.</summary>
    static readonly int[] Tasks = [100, 101, 400, 500, 550, 600, 700, SkillsTask, 900];

    /// <summary>The skills' task, which its row offers from the first level although skills open later.</summary>
    const int SkillsTask = 830;

    /// <summary>The green set's weapon; armour, helm and boots follow it.</summary>
    const int GreenSet = 30201;

    /// <summary>The fights of an hour's play; runs that can be swept take no time.</summary>
    const int FightsADay = 30;

    /// <summary>The share of the ore mine's boss that a steady lineup takes.</summary>
    const double OreShare = 0.5;

    /// <summary>The arena's fights of the daily task, won.</summary>
    const int ArenaFights = 3;

    /// <summary>A guild of twenty who all worship at the basic tier.</summary>
    const int Worshippers = 20;

    public sealed record Chapter(int Id, int Day, int Level, long Gold, long GoldSpent, long Force, long ForceSpent)
    {
        public double GoldRatio => GoldSpent == 0 ? double.PositiveInfinity : (double)Gold / GoldSpent;
        public double ForceRatio => ForceSpent == 0 ? double.PositiveInfinity : (double)Force / ForceSpent;

        public override string ToString() =>
            $"chapter {Id} ends on day {Day} at level {Level}: gold {Gold} earned for {GoldSpent} spent ({GoldRatio:F2}), "
            + $"star force {Force} for {ForceSpent} ({ForceRatio:F2})";
    }

    readonly game_data data;
    readonly player self;
    readonly List<ccard> heroes;
    readonly List<equip_t> pieces;
    readonly Dictionary<int, int> builtFor;
    readonly HashSet<int> goalsTaken = [];
    int fights;
    long gold,
        goldSpent,
        force,
        forceSpent;

    public SteadyPlayer(game_data data, Func<player> create, IReadOnlyDictionary<int, int> builtFor)
    {
        this.data = data;
        this.builtFor = new(builtFor);
        self = create();
        var roles = Lineup.Select(id => new_record.hero(data, id, (ulong)id)).ToList();
        var gear = new List<equip_t>();
        foreach (var role in roles)
            for (var slot = 0; slot < new_record.equip_slots; slot++)
            {
                var piece = new_record.equip(data, GreenSet + slot, 1000 + (ulong)gear.Count);
                (piece.role_guid, role.zhuangbeis[slot]) = (role.guid, piece.guid);
                gear.Add(piece);
            }
        self.fill(new player_t { level = 1 }, roles, [], gear, []);
        heroes = roles.Select(role => self.get_card_guid(role.guid)!).ToList();
        pieces = gear;
    }

    /// <summary>Plays the campaign through, day by day, and gives each chapter's figures; stops after the given days.</summary>
    public List<Chapter> Play(IReadOnlyList<s_t_mission> missions, int days)
    {
        var chapters = new List<Chapter>();
        var next = 0;
        for (var day = 1; day <= days && next < missions.Count; day++)
        {
            self.m_t_player.tili += (int)(timer.day_ms / player.tili_period);
            fights = FightsADay;
            Daily(day);
            while (true)
            {
                Raise();
                if (next < missions.Count && CanWin(missions[next]))
                {
                    var mission = missions[next++];
                    Win(mission);
                    if (next == missions.Count || missions[next].map_id != mission.map_id)
                    {
                        Close(mission.map_id);
                        chapters.Add(
                            new(mission.map_id, day, self.m_t_player.level, gold, goldSpent, force, forceSpent)
                        );
                        (gold, goldSpent, force, forceSpent) = (0, 0, 0, 0);
                    }
                    continue;
                }
                if (next == 0 || self.m_t_player.tili < missions[next - 1].tili)
                    break;
                if (mission_run.sweep_opens_at(self, multiple: false) is not null && fights-- <= 0)
                    break;
                Run(missions[next - 1]);
            }
        }
        return chapters;
    }

    bool CanWin(s_t_mission mission) =>
        fights > 0
        && self.m_t_player.tili >= mission.tili
        && heroes.All(hero => hero.get_level() >= builtFor[mission.id]);

    void Win(s_t_mission mission)
    {
        fights--;
        Run(mission);
        mission_run.record_win(self, mission, mission_run.full_stars);
        Earn(data.get_t_mission_first_reward(mission.id)?.rewards ?? []);
    }

    void Run(s_t_mission mission)
    {
        self.m_t_player.tili -= mission.tili;
        Earn(mission_run.wages(self, mission));
    }

    void Close(int id) => Earn(data.get_t_map(id)!.stars.SelectMany(star => star.rewards));

    void Daily(int day)
    {
        var level = self.m_t_player.level;
        var tasks = Tasks.Select(data.get_t_active).OfType<s_t_active>().Where(task => task.level <= level).ToList();
        tasks.RemoveAll(task => task.id == SkillsTask && level < unlock_level.skills);
        Earn(tasks.Select(task => task.reward));
        var points = tasks.Sum(task => task.score);
        Earn(data.get_dbc_active_reward().rows.Where(chest => chest.score <= points).SelectMany(chest => chest.reward));

        if (data.get_t_daily_sign((day - 1) % 30 + 1) is { } sign)
            Earn([day <= 30 ? sign.reward : sign.later_reward]);
        Earn(data.m_dbc_online_reward.rows.SelectMany(step => step.rewards));
        Goals();

        if (Opens(mode_id.ore_mine) && data.m_dbc_ore.rows.LastOrDefault(row => row.level <= level) is { } ore)
            for (var run = 0; run < mode_entry.ore_runs && self.m_t_player.tili >= ore.tili; run++)
            {
                self.m_t_player.tili -= ore.tili;
                Earn([s_t_reward.resource(resource_kind.gold, ore_mine.gold_for(ore, OreShare))]);
            }
        if (Opens(mode_id.escort))
            Earn([
                s_t_reward.resource(
                    resource_kind.yuanli,
                    (int)(escort.daily_escorts * escort.cargo(data, level, kind: 0))
                ),
            ]);
        if (Opens(mode_id.arena))
            for (var fight = 0; fight < ArenaFights; fight++)
                Earn(arena_fight.wages(self, won: true));
        if (Opens(mode_id.rescue))
            for (var fight = 0; fight < rescue.daily_fights; fight++)
                Earn(rescue.rewards(self, [], won: true));
        if (Opens(mode_id.secret_realm))
            Tower();
        if (level >= unlock_level.guild && guild_worship.tier(data, 0) is { } worship)
        {
            var guild = new guild_t { last_level = 1, honor = Worshippers * worship.hor };
            if (guild_worship.price(worship).check(self) is null)
            {
                guild_worship.price(worship).pay(self);
                gold -= worship.coin;
            }
            Earn(
                Enumerable
                    .Range(1, guild_worship.chests)
                    .Where(chest => guild.honor >= guild_worship.threshold(data, guild, chest))
                    .Select(chest => guild_worship.reward(data, guild, chest)!)
            );
        }
    }

    /// <summary>
    /// The floors on the easiest difficulty whose monsters are no stronger than the weakest hero, each paying its gold,
    /// and the chest of each group of floors.
    /// </summary>
    void Tower()
    {
        var weakest = heroes.Min(hero => hero.get_level());
        var floors = data
            .m_dbc_ttt.rows.TakeWhile(floor => Strongest(floor.guais[0]) <= weakest)
            .Select(floor => floor.guais[0])
            .ToList();
        Earn(floors.Select(easiest => s_t_reward.resource(resource_kind.gold, easiest.gold)));
        for (var group = 0; group < floors.Count / tower.floors_in_group; group++)
            if (
                data.get_t_ttt_reward(group + 1)
                    ?.rewardss.ElementAtOrDefault(tower.chest_tier(tower.floors_in_group)) is
                { } chest
            )
                Earn(chest.Where(reward => reward.type != 0));
    }

    int Strongest(s_t_ttt_guai monsters) =>
        new[] { monsters.id1, monsters.id2, monsters.id3, monsters.id4, monsters.id5 }
            .Select(data.get_t_monster)
            .OfType<s_t_monster>()
            .Max(monster => monster.level);

    bool Opens(int mode) => mode_entry.stages_of(data, mode).All(stage => stage.level <= self.m_t_player.level);

    void Goals()
    {
        if (self.m_t_player.level < unlock_level.goals)
            return;
        foreach (var goal in data.m_dbc_target.rows.Where(goal => goals.get_target_num(self, goal) >= goal.tjnum))
            if (goalsTaken.Add(goal.id))
                Earn([goal.reward]);
    }

    void Earn(IEnumerable<s_t_reward> rewards)
    {
        foreach (var reward in rewards.ToList())
        {
            if (reward.type == reward_type.resource && reward.value1 == resource_kind.gold)
                gold += reward.value2;
            if (reward.type == reward_type.resource && reward.value1 == resource_kind.yuanli)
                force += reward.value2;
            self.add_reward(reward.type, reward.value1, reward.value2, reward.value3, notify: false);
        }
    }

    /// <summary>Levels the lowest hero first, one level at a time, while the purse allows.</summary>
    void Raise()
    {
        while (
            heroes.MinBy(hero => hero.get_level()) is { } hero
            && hero_level.check(self, hero, hero.get_level() + 1) is null
        )
        {
            var price = hero_level.get_exp(self, hero, hero.get_level() + 1);
            hero_level.apply(self, hero, hero.get_level() + 1);
            (goldSpent, forceSpent) = (goldSpent + price, forceSpent + price);
        }
        foreach (var piece in pieces.OrderBy(piece => piece.enhance))
            while (
                piece.enhance < self.get_card_guid(piece.role_guid)!.get_level()
                && equip_enhance.check(self, piece) is null
            )
            {
                goldSpent += equip_enhance.gold_for(data, piece, piece.enhance + 1);
                equip_enhance.raise(self, piece, 1);
            }
    }
}
