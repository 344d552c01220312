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

        for (var day = 1; Record.level < unlock_level.guild; day++)
        {
            Log(game, $"day {day}");
            do
            {
                Chores(game);
                Book("modes", () => Modes(game));
                Book("chests", () => Chests(game));
                Book("raising", () => Raise(game));
            } while (Record.level < unlock_level.guild && Book("fights", () => Fight(game)));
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
            game.Tap("defeat");
            Calm(game);
            return false;
        }
        game.Wait(3);
        Calm(game);
        // A level that opens a feature has its tutorial lead there, past the result.
        if (game.Has("continue"))
            game.Tap("continue");
        Calm(game);
        game.Expect(Record.mission > before);
        return true;
    }

    /// <summary>The modes played on each day.</summary>
    static readonly HashSet<(int Mode, DateTime Day)> Played = [];

    /// <summary>Once a day, each mode that is open: the arena's three fights, the rescues and the secret realm.</summary>
    static void Modes(Driver game)
    {
        (int Mode, Action<Driver> Play)[] modes =
        [
            (mode_id.arena, Arena),
            (mode_id.rescue, Rescue),
            (mode_id.secret_realm, Realm),
        ];
        var today = game.Now.ToOffset(TimeSpan.FromHours(8)).Date;
        foreach (var (mode, play) in modes)
            if (
                Record.level >= unlock_level.play_modes
                && mode_entry.check(Self, mode) is null
                && Played.Add((mode, today))
            )
            {
                ToHall(game);
                play(game);
                ToHall(game);
            }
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
        for (var floor = 0; floor < 12 && Record.ttt_dead == 0; floor++)
        {
            // Each third floor opens a chest and offers a bonus, and now and then a hidden treasure is for sale, which a
            // careful purse passes over.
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
            if (!Won(game.Tap("zd").Tap("pt")))
                break;
            game.Tap("continue");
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
        if (Record.level < unlock_level.goals)
            return;
        game.Tap("mu_biao_last");
        Book("daily tasks", () => TakeAll(game, "renwu_gui/get"));
        Book("activity chests", () => TakeAll(game, "fbx", then: "renwu_gui/get"));
        if (Reachable(game, "mubiao"))
            Book("goals", () => TakeAll(game.Tap("mubiao"), "renwu_gui/get"));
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
                game.Tap("chong_neng").Hold("up", 3).Tap("cn_ok");
            for (var step = 0; step < 5 && hero_advancement.check(Self, hero) is null; step++)
                TapIfThere(game.Tap("jinjie").Tap("jj_ok"), "jing_jie_gui_ex/close");
            for (var step = 0; step < 5 && hero_breakthrough.check(Self, hero) is null; step++)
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
