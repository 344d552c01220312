namespace Sixfold.Journeys;

/// <summary>
/// A new player's road from the first launch to the guild, by taps alone: the campaign as far as the lineup wins, the
/// chests it earns, the day's sign-in, tasks, goals, mail and online gift, the heroes and their gear raised with what
/// came in, and a night's sleep whenever stamina runs out.
/// </summary>
public class NewPlayerRoadJourneys
{
    const float WholeFight = 180;

    /// <summary>How many levels the weakest of the lineup may stand below the player when the guild opens.</summary>
    const int MostBehind = 5;

    static player Self => client.self;
    static player_t Record => Self.m_t_player;

    [Journey]
    public void A_new_player_plays_from_the_first_launch_to_the_guild(Driver game)
    {
        Begin(game);
        for (var day = 1; Record.level < unlock_level.guild; day++)
        {
            Log(game, $"day {day}");
            Session(game, () => Record.level >= unlock_level.guild, sweeps: false);
            if (Record.level >= unlock_level.guild)
                break;
            Log(game, "sleep");
            game.Skip(TimeSpan.FromHours(24 - game.Now.ToOffset(TimeSpan.FromHours(8)).Hour + 8));
            Calm(game);
            if (day > 12)
                throw new DriveFailure($"level {Record.level} after {day} days");
        }
        Log(game, "guild");
        // What came in kept the crew close behind the captain: a purse that fell short would leave them trailing.
        var trailing = Self.lineup().Min(hero => hero.get_level());
        game.Expect(trailing >= Record.level - MostBehind, $"the crew trails at level {trailing}");
        ToHall(game);
        game.Tap("jun_tuan").Sees("Recommended").Shot("the guilds");
        PrintLedger();
    }

    /// <summary>
    /// Fresh from the tutorial, the campaign's first missions lift a new role to the hall's events, and the monkey's way
    /// to the first week's goals leads there by taps.
    /// </summary>
    [Journey]
    public void A_new_player_is_led_to_the_first_weeks_goals(Driver game)
    {
        Begin(game);
        game.Expect(null, Ways.Follow(game, Ways.Named("kaifu_gui")!), "where the way to the first week stopped");
        game.Sees("Reach level 10");
    }

    /// <summary>
    /// The longest that one mission may hold a player up, in waking hours: a couple of sittings raise the crew past it.
    /// </summary>
    static readonly TimeSpan LongestWall = TimeSpan.FromHours(4);

    /// <summary>How long the player waits between sittings while the campaign holds them up.</summary>
    static readonly TimeSpan Break = TimeSpan.FromHours(2);

    /// <summary>
    /// The same player goes on past the guild to the campaign's end: they join a guild and worship each day, play every
    /// mode that opens, spend the stamina left on sweeps and on fighting won missions again when a fight is lost, and come
    /// back a couple of hours later, sleeping from midnight to eight. No mission holds them up for more than a few
    /// waking hours.
    /// </summary>
    [Journey]
    public void A_new_player_plays_on_to_the_campaigns_end(Driver game)
    {
        Begin(game);
        var start = game.Now;
        while (NextMission() is { } next)
        {
            Session(game, () => NextMission() is null, sweeps: true);
            if (NextMission() is not { } held)
                break;
            // A sitting that made no headway, or ended on a lost fight, was held up by the mission it stopped at.
            if ((held == next || Stopped is not null) && !Stops.ContainsKey(held.id))
                Stops[held.id] = (game.Now, Stopped ?? "stamina");
            Rest(game);
            if (game.Now - start > TimeSpan.FromDays(30))
                throw new DriveFailure($"level {Record.level} after 30 days");
        }
        Log(game, "the campaign's end");
        PrintLedger();
        foreach (var (mission, (hours, why)) in Walls)
            Console.WriteLine($"{mission}: {hours:F1} hours of waiting; {why}");
        var walls = Walls.Where(wall => wall.Value.Hours > LongestWall.TotalHours).Select(wall => wall.Key).ToList();
        game.Expect(walls.Count == 0, $"walls of more than {LongestWall.TotalHours} hours: {string.Join(", ", walls)}");
    }

    /// <summary>Each mission that held the player up: when it first did, and why.</summary>
    static readonly Dictionary<int, (DateTimeOffset At, string Why)> Stops = [];

    /// <summary>Each mission won after holding the player up: the hours between, without the nights, and why.</summary>
    static readonly SortedDictionary<string, (double Hours, string Why)> Walls = [];

    /// <summary>What ended the last sitting's fights, if a lost fight did: a fight won since clears it.</summary>
    static string? Stopped;

    /// <summary>Waits a break, or from midnight to eight; the hours of night are not counted as waiting.</summary>
    static void Rest(Driver game)
    {
        var local = game.Now.ToOffset(TimeSpan.FromHours(8));
        var wait = local.Hour + Break.TotalHours >= 24 ? TimeSpan.FromHours(32) - local.TimeOfDay : Break;
        if (wait > Break)
            foreach (var id in Stops.Keys.ToList())
                Stops[id] = (Stops[id].At + wait - Break, Stops[id].Why);
        game.Skip(wait);
        Calm(game);
    }

    static void Begin(Driver game)
    {
        game.Tap("Start").Tap("guest_login").Tap("confirm_login").Tap("login_button").UntilHall().Until("story_back");
        game.FollowTutorial().Fill("field", "Moth").Tap("zs_name/ok");
        game.FollowTutorial().Tap("zs_name/ok").FollowTutorial();
        // The first two fights are the tutorial's, watched to the end.
        for (var fight = 0; fight < 2; fight++)
        {
            game.Until("levelup", WholeFight).Tap("levelup/continue").Tap("continue");
            game.Until(() => client.windows.m_guide_gui != null, "the tutorial").FollowTutorial();
        }
        Calm(game);
    }

    /// <summary>A sitting: the day's chores and modes, the chests, the crew raised, and fights while they are won.</summary>
    static void Session(Driver game, Func<bool> done, bool sweeps)
    {
        Stopped = null;
        var swept = false;
        while (true)
        {
            do
            {
                Chores(game);
                Book("modes", () => Modes(game));
                Book("chests", () => Chests(game));
                Book("raising", () => Raise(game));
            } while (!done() && Book("fights", () => Fight(game)));
            // Held up by a fight, a player sweeps what they won for what the crew lacks, and tries once more.
            if (done() || Stopped is null || !sweeps || swept || !Book("sweeps and replays", () => Sweep(game)))
                return;
            swept = true;
        }
    }

    static void PrintLedger()
    {
        foreach (var (what, (gold, jewels, stamina, force)) in Ledger)
            Console.WriteLine($"{what}: gold {gold}, jewels {jewels}, stamina {stamina}, star force {force}");
    }

    /// <summary>What each kind of play brought in (or, below zero, cost): gold, jewels, stamina and star force.</summary>
    static readonly Dictionary<string, (long Gold, long Jewels, long Stamina, long Force)> Ledger = [];

    static T Book<T>(string what, Func<T> play)
    {
        var before = (Record.gold, Record.jewel, Record.tili, Record.yuanli);
        var result = play();
        var (gold, jewels, stamina, force) = Ledger.GetValueOrDefault(what);
        Ledger[what] = (
            gold + Record.gold - before.gold,
            jewels + Record.jewel - before.jewel,
            stamina + Record.tili - before.tili,
            force + Record.yuanli - before.yuanli
        );
        return result;
    }

    static void Book(string what, Action play) =>
        Book(
            what,
            () =>
            {
                play();
                return 0;
            }
        );

    static void Log(Driver game, string what) =>
        Console.WriteLine(
            $"{what} at {game.Now.ToOffset(TimeSpan.FromHours(8)):MM-dd HH:mm}: level {Record.level}, mission {Record.mission}, "
                + $"stamina {Record.tili}, gold {Record.gold}, jewels {Record.jewel}, heroes {Self.m_cards.Count}, fielded {Self.zhen_count()}, "
                + $"their levels {string.Join(" ", Self.lineup().Select(hero => hero.get_level()))}"
        );

    /// <summary>Fights the next mission, if the stamina allows; false when it does not, or the fight was lost.</summary>
    static bool Fight(Driver game)
    {
        var next = NextMission();
        if (next is null || Record.tili < next.tili)
            return false;
        var before = Record.mission;
        ToMap(game);
        game.Tap("switch").Tap("start").Tap("Skip");
        game.Until(() => game.Has("continue") || game.Has("defeat"), "the result", WholeFight);
        if (game.Has("defeat"))
        {
            Log(game, $"lost {next.name}");
            Stopped = Against(next);
            game.Tap("defeat");
            Calm(game);
            return false;
        }
        Stopped = null;
        if (Stops.Remove(next.id, out var stop))
            Walls[$"{next.id} {next.name}"] = ((game.Now - stop.At).TotalHours, stop.Why);
        game.Wait(3);
        Calm(game);
        // A level that opens a feature has its tutorial lead there, past the result.
        if (game.Has("continue"))
            game.Tap("continue");
        Calm(game);
        game.Expect(Record.mission > before);
        return true;
    }

    /// <summary>What the crew brought against a mission it lost, and what held back its levels.</summary>
    static string Against(s_t_mission mission)
    {
        var data = game_data._instance;
        var enemies = mission.monsters.Where(id => id != 0).Select(id => data.get_t_monster(id)!.level).ToList();
        var lineup = Self.lineup().ToList();
        var held = lineup.Select(hero => hero_level.check(Self, hero, hero.get_level() + 1)?.key).Distinct();
        return $"lost at level {Record.level}, power {Record.bf}, crew at {string.Join(" ", lineup.Select(hero => hero.get_level()))}"
            + $" against {enemies.Count} at {enemies.Min()}-{enemies.Max()}, gold {Record.gold}, star force {Record.yuanli},"
            + $" levels held by {string.Join(" ", held.Select(key => key ?? "nothing"))}";
    }

    /// <summary>
    /// Spends the stamina left on the chapter's won missions: those won with every star are swept, the best first, and
    /// the others fought again.
    /// </summary>
    static bool Sweep(Driver game)
    {
        if (mission_run.sweep_opens_at(Self, multiple: false) is not null)
            return false;
        var data = game_data._instance;
        ToMap(game);
        var chapter = data.get_t_map(NextMission()!.map_id)!;
        var swept = false;
        foreach (
            var mission in campaign
                .missions_of(data, chapter)
                .Where(mission => mission_run.is_mastered(Self, mission))
                .Reverse()
        )
            while (Record.tili >= mission.tili && mode_entry.tries_left(Self, mission) > 0)
            {
                game.Tap($"{mission.id}");
                game.Tap(mission_run.sweep_opens_at(Self, multiple: true) is null ? "shao_dang_10" : "shao_dang");
                // The runs are listed one by one; once all are in, the result and the mission's window are left.
                game.Until(() => game.Has("Sweep complete!"), "the sweep's end");
                // A level that the runs bring is announced over the results, and read first.
                for (var step = 0; step < 8 && !Reachable(game, $"{mission.id}"); step++)
                    if (Reachable(game, "levelup/continue"))
                        game.Tap("levelup/continue");
                    else if (Reachable(game, "sao_close"))
                        game.Tap("sao_close");
                    else
                        game.Wait(0.5f).PressKey("escape");
                Calm(game);
                swept = true;
            }
        // What cannot be swept yet is fought again, the last won first, for its pay and the stars it lacks.
        var won = campaign
            .missions_of(data, chapter)
            .Where(mission => Record.mission_ids.Contains(mission.id))
            .ToList();
        for (var run = 0; run < MostReplays && won.LastOrDefault(Replayable) is { } again; run++)
        {
            game.Tap($"{again.id}").Tap("start").Tap("Skip");
            game.Until(() => game.Has("continue") || game.Has("defeat"), "the result", WholeFight);
            if (game.Has("defeat"))
                game.Tap("defeat");
            else
                game.Wait(3);
            Calm(game);
            TapIfThere(game, "continue");
            Calm(game);
            swept = true;
        }
        return swept;
    }

    /// <summary>The most missions fought again in a sitting.</summary>
    const int MostReplays = 80;

    static bool Replayable(s_t_mission mission) =>
        Record.tili >= mission.tili
        && mode_entry.tries_left(Self, mission) > 0
        && !mission_run.is_mastered(Self, mission);

    /// <summary>The guild's worship, booked among the modes played on a day.</summary>
    const int Worship = -1;

    /// <summary>The modes played on each day.</summary>
    static readonly HashSet<(int Mode, DateTime Day)> Played = [];

    /// <summary>
    /// Each mode that is open: once a day the arena's three fights, the rescues and the secret realm; past the guild's
    /// level also the ore mine, whenever it has cooled down, and an escort whenever none is under way.
    /// </summary>
    static void Modes(Driver game)
    {
        (int Mode, Action<Driver> Play, bool Daily)[] modes =
        [
            (mode_id.arena, Arena, true),
            (mode_id.rescue, Rescue, true),
            (mode_id.secret_realm, Realm, true),
            (mode_id.ore_mine, Ore, false),
            (mode_id.escort, Escort, false),
        ];
        var today = game.Now.ToOffset(TimeSpan.FromHours(8)).Date;
        foreach (var (mode, play, daily) in modes)
            if (
                Record.level >= unlock_level.play_modes
                && (daily || Record.level > unlock_level.guild)
                && mode_entry.check(Self, mode) is null
                && (!daily || Played.Add((mode, today)))
            )
            {
                ToHall(game);
                play(game);
                ToHall(game);
            }
    }

    /// <summary>One run of the ore mine, at the deepest seam open to the player.</summary>
    static void Ore(Driver game)
    {
        var seam = game_data._instance.m_dbc_ore.rows.Last(row => ore_mine.check(Self, row) is null);
        if (Record.tili < seam.tili)
            return;
        game.Tap("huo_dong_last").Tap("4").Sees("Ore Mine").Tap($"item_{seam.index}").Tap("tz");
        if (Won(game))
            game.Tap("continue");
    }

    /// <summary>Claims the cargo of an escort that has come in, and sends another out while any are left today.</summary>
    static void Escort(Driver game)
    {
        if (escort.is_start_yb(Self) && !escort.is_finish_yb(Self))
            return;
        game.Tap("huo_dong_last").Tap("Escort").Sees("Escort");
        if (escort.is_finish_yb(Self))
            game.Until("reward").Tap("reward").Misses("reward");
        if (escort.escorts_left(Self) > 0 && escort.check_start(Self) is null)
            game.Tap("escort").Sees("Choose a Ship").Tap("start").Misses("Choose a Ship");
    }

    /// <summary>Joins the first guild that takes the player; once in, worships at the gold tier and opens the honour's chests.</summary>
    static void Guild(Driver game)
    {
        game.Tap("jun_tuan");
        if (Record.guild == 0)
        {
            if (Reachable(game, "join") && Record.guild_applys.Count == 0)
                game.Tap("join");
            return;
        }
        game.Until("guild_main");
        var worship = juntuan_gui._instance!.m_guild_mobai;
        var today = game.Now.ToOffset(TimeSpan.FromHours(8)).Date;
        var price = guild_worship.price(guild_worship.tier(game_data._instance, guild_worship.basic)!);
        if (price.check(Self) is null && Played.Add((Worship, today)))
            Book(
                "guild",
                () => game.Tap("guild_active").Tap("qiandao").Tap("chujiqiandao").Sees("Today you worshipped")
            );
        ToHall(game);
        game.Tap("jun_tuan").Until("guild_main").Tap("guild_mobai").Until("gj_button");
        for (var chest = 1; chest <= guild_worship.chests; chest++)
            if (worship.can_reward(chest))
                Book("guild", () => game.Tap($"{chest}").Until("horer_lingqu").Tap("horer_lingqu"));
    }

    /// <summary>The arena's three fights of the daily task, against its lowest rival.</summary>
    static void Arena(Driver game)
    {
        game.Tap("huo_dong_last").Tap("6").Sees("My rank");
        for (var fight = 0; fight < 3 && Record.energy >= arena_fight.energy; fight++)
        {
            game.Tap("9/fight");
            if (!Won(game))
            {
                game.Sees("My rank");
                continue;
            }
            TapIfThere(game, "Great!");
            game.Tap("continue").Until("arena_end").Wait(1).Tap("arena_end/1");
            game.Until(() => game.Node("back").Require<Button>().Enabled, "the cards to turn").Tap("back");
            game.Sees("My rank");
        }
    }

    /// <summary>The day's rescues, as long as they are won.</summary>
    static void Rescue(Driver game)
    {
        game.Tap("huo_dong_last").Tap("Rescue");
        while (Record.hbb_finish_num < Record.hbb_num && Won(game.Tap("attack")))
            game.Tap("continue");
    }

    /// <summary>The secret realm's floors on the easiest difficulty, with each chest and its cheapest bonus, until one is lost.</summary>
    static void Realm(Driver game)
    {
        game.Tap("huo_dong_last").Tap("5").Sees("Secret Realm");
        var floor = 0;
        for (; floor < 12 && Record.ttt_dead == 0; floor++)
        {
            Offers(game);
            if (!Won(game.Tap("zd").Tap("pt")))
                break;
            game.Tap("continue");
        }
        // The last floor's chest waits as well.
        if (floor == 12)
            Offers(game);
    }

    /// <summary>
    /// Each third floor opens a chest and offers a bonus, and now and then a hidden treasure is for sale, which a careful
    /// purse passes over.
    /// </summary>
    static void Offers(Driver game)
    {
        for (var offer = 0; offer < 4 && !Reachable(game, "zd"); offer++)
        {
            game.Wait(1);
            if (Reachable(game, "lq"))
                game.Tap("lq");
            else if (game.Has("Choose a Bonus"))
                game.Tap("t1");
            else
                TapIfThere(game, "mibao_close");
        }
    }

    /// <summary>Skips to a fight's result; a loss is left at once.</summary>
    static bool Won(Driver game)
    {
        game.Tap("Skip").Until(() => game.Has("continue") || game.Has("defeat"), "the result", WholeFight);
        if (!game.Has("defeat"))
            return true;
        Log(game, "lost a fight of a mode");
        game.Tap("defeat");
        return false;
    }

    /// <summary>The day's gifts and what was earned since: sign-in, online gift, mail, tasks and goals.</summary>
    static void Chores(Driver game)
    {
        ToHall(game);
        if (daily_sign_in.can_sign(Self))
        {
            game.Tap("sign");
            Book("sign-in", () => game.Tap($"day_{daily_sign_in.claimable_cell(Self) + 1}"));
            ToHall(game);
        }
        if (online_gift.check(Self) is null && Reachable(game, "online_reward"))
        {
            Book("online gift", () => game.Tap("online_reward").Tap("Claim"));
            ToHall(game);
        }
        if (Record.level >= unlock_level.mail)
        {
            game.Tap("you_jian");
            for (var letter = 0; letter < 20 && Reachable(game, "pt_yj"); letter++)
                Book("mail", () => game.Tap("pt_yj").Tap("post_gui/get"));
            ToHall(game);
        }
        if (hero_draw.can_draw(Self, draw_kind.jewel))
        {
            game.Tap("zhao_mu_last");
            for (var draw = 0; draw < 10 && hero_draw.can_draw(Self, draw_kind.jewel); draw++)
                Book("recruiting", () => Draw(game));
            ToHall(game);
        }
        if (Reachable(game, "kai_fu_huodong"))
        {
            game.Tap("kai_fu_huodong");
            // Each day's tab with a mark, and in it the growth and crew goals.
            for (var day = 1; day <= 7; day++)
                if (Reachable(game, $"{day}/badge"))
                    foreach (var goals in new[] { "t1", "t2" })
                        Book("new captain's goals", () => TakeEach(game.Tap($"{day}").Tap(goals), "goal_"));
            ToHall(game);
        }
        if (Reachable(game, "jingcai_huo_dong"))
        {
            game.Tap("jingcai_huo_dong");
            Book("log-in days", () => TakeEach(game, "step_"));
            ToHall(game);
        }
        if (Record.level >= unlock_level.guild)
        {
            Guild(game);
            ToHall(game);
        }
        if (Record.level < unlock_level.goals)
            return;
        game.Tap("mu_biao_last");
        // A row that waits for its claim shows its tick, and is claimed by a tap on it.
        Book("daily tasks", () => TakeAll(game, "renwu_gui/gou"));
        Book("activity chests", () => TakeAll(game, "fbx", then: "renwu_gui/get"));
        if (Reachable(game, "mubiao"))
            Book("goals", () => TakeAll(game.Tap("mubiao"), "renwu_gui/gou"));
        ToHall(game);
        Calm(game);
    }

    static void Draw(Driver game)
    {
        TapIfThere(game.Tap("yellowone"), "OK");
        // A new hero is revealed; one already on the crew comes as fragments.
        game.Until(() => game.Has("main") || game.Has("Done"), "the draw's result");
        TapIfThere(game, "main");
        TapIfThere(game, "Done");
    }

    /// <summary>Claims every row of the page shown whose name begins so and whose claim is open.</summary>
    static void TakeEach(Driver game, string rows)
    {
        for (var taken = 0; taken < 30 && Claimable(game, rows) is { } row; taken++)
        {
            game.Tap($"{row}/get");
            // A step that lets the player pick a reward takes the first.
            if (Reachable(game, "select_item_gui/queding"))
                game.Tap("choice_1").Tap("select_item_gui/queding");
            Calm(game);
        }
    }

    static string? Claimable(Driver game, string rows) =>
        game
            .Screen.Find("get")
            .Where(get => get.Get<Button>() is { Enabled: true })
            .Select(get => Row(get, rows))
            .FirstOrDefault(row => row != null && game.Screen.Reach($"{row}/get") != null);

    static string? Row(Node node, string rows)
    {
        for (var above = node.Parent; above != null; above = above.Parent)
            if (above.Name.StartsWith(rows, StringComparison.Ordinal))
                return above.Name;
        return null;
    }

    static void TapIfThere(Driver game, string thing)
    {
        if (Reachable(game, thing))
            game.Tap(thing);
    }

    static bool Reachable(Driver game, string thing) => game.Screen.Reach(thing) != null;

    /// <summary>Taps a claim while one is in reach, and the button that confirms it, if any.</summary>
    static void TakeAll(Driver game, string claim, string? then = null)
    {
        for (var taken = 0; taken < 30 && Reachable(game, claim); taken++)
        {
            game.Tap(claim);
            Calm(game);
            if (then != null && Reachable(game, then))
                game.Tap(then);
            Calm(game);
        }
    }

    /// <summary>On the map, opens the chests that wait in the chapter shown: first clears and stars.</summary>
    static void Chests(Driver game)
    {
        ToMap(game);
        var data = game_data._instance;
        var chapter = data.get_t_map(NextMission()?.map_id ?? 12)!;
        foreach (var mission in campaign.missions_of(data, chapter))
            if (
                campaign_chests.has_baoxiang(data, mission.id)
                && campaign_chests.first_chest(Self, mission.id) == chest_state.ready
            )
            {
                game.Tap($"{mission.id}/mission_reward").Tap("first_yq");
                Calm(game);
            }
        foreach (var tier in campaign_chests.tiers_of(chapter))
            if (campaign_chests.star_chest(Self, chapter, tier) == chest_state.ready)
            {
                game.Tap($"rimage{tier + 1}").Tap("lq");
                Calm(game);
            }
        Calm(game);
    }

    /// <summary>
    /// In the lineup, fields the best reserve in each open slot, levels each hero as far as the purse goes, and has
    /// them wear and enhance the best gear.
    /// </summary>
    static void Raise(Driver game)
    {
        ToHall(game);
        game.Tap("bu_zheng_last");
        for (var slot = 0; slot < Record.zhenxing.Count && fielding.is_open(Self, slot); slot++)
        {
            if (fielding.hero_at(Self, slot) is null)
            {
                if (fielding.reserves(Self).Count == 0)
                    continue;
                game.Tap($"cards/{slot}").Tap("cells/0");
            }
            game.Tap($"cards/{slot}");
            var hero = fielding.hero_at(Self, slot)!;
            if (hero.get_level() < Record.level && hero_level.check(Self, hero, hero.get_level() + 1) is null)
            {
                // Held past what the star force buys, the panel offers to buy more, which the purse passes over.
                game.Tap("chong_neng").Hold("up", 3);
                if (game.Has("How many?"))
                    game.Tap("Cancel");
                game.Tap("cn_ok");
            }
            for (var step = 0; step < 5 && hero_advancement.check(Self, hero) is null; step++)
                TapIfThere(game.Tap("jinjie").Tap("jj_ok"), "jing_jie_gui_ex/close");
            // The lineup lets the player into the breakthrough from its level; the panel tests no level itself.
            var may_break_through = Record.level >= unlock_level.breakthrough;
            for (var step = 0; step < 5 && may_break_through && hero_breakthrough.check(Self, hero) is null; step++)
                TapIfThere(game.Tap("tu_po").Tap("tp_ok"), "tu_po_gui_ex/close");
            game.Tap("change_dress");
            var worn = fielding.hero_at(Self, slot)!.m_role.zhuangbeis.Select(Self.get_equip_guid).OfType<equip_t>();
            if (worn.Any(piece => equip_enhance.check(Self, piece) is null))
                game.Tap("yenhance");
        }
        game.Tap("bu_zheng_gui_ex/close").Until("main_gui");
    }

    static void ToMap(Driver game)
    {
        if (sys._instance.m_map.Active)
            return;
        ToHall(game);
        game.Tap("fu_ben");
    }

    /// <summary>Leaves whatever stands over the hall, topmost first, as Escape does.</summary>
    static void ToHall(Driver game)
    {
        for (var step = 0; game.Screen.Reach("fu_ben") is null; step++)
            if (step < 8)
                game.PressKey("escape");
            else
                throw new DriveFailure($"the hall is still covered: {string.Join(" | ", game.Screen.Texts())}");
    }

    static s_t_mission? NextMission() =>
        Enumerable
            .Range(1, 12)
            .SelectMany(chapter => campaign.missions_of(game_data._instance, game_data._instance.get_t_map(chapter)!))
            .FirstOrDefault(mission => !Record.mission_ids.Contains(mission.id));

    /// <summary>Reads and taps away what comes up by itself: tutorials, a level gained, a chapter finished.</summary>
    static void Calm(Driver game)
    {
        for (var round = 0; round < 10; round++)
        {
            game.FollowTutorial();
            if (game.Has("levelup/continue"))
                game.Tap("levelup/continue");
            else if (game.Has("map_sz"))
                game.Wait(1).Tap("map_sz").Wait(2).Tap("map_end");
            else
                return;
        }
    }
}
