using System.Numerics;
using Sixfold.Client;
using Sixfold.Rules;

namespace Sixfold.Dev;

/// <summary>A way that a player takes from the bare hall to a screen that no single tap opens.</summary>
/// <param name="Screen">The screen at the way's end, by the name of its script.</param>
public sealed record Way(string Screen, Action<Driver> Follow);

/// <summary>
/// The ways to the screens that only fights, requests and the passing of time lead to, played by taps as a player
/// would: the monkey follows them so that it reaches every screen of the game. A way whose path is closed in the game
/// as it stands, as when the player's level or guild does not let them through, is given up where it stops.
/// </summary>
public static class Ways
{
    const float WholeFight = 240;

    /// <summary>Just after a round of the guild war has begun.</summary>
    const string WarRound = "10:30";

    /// <summary>More than the campaign's first missions that lift a new role to the level of the hall's events.</summary>
    const int MissionsToTheEvents = 20;

    /// <summary>More taps than a fight's end, a level and a chapter gained and a tutorial's steps take together.</summary>
    const int MostStepsAfterAFight = 12;

    public static readonly IReadOnlyList<Way> All =
    [
        new("kaifu_gui", FirstWeek),
        new("pvp_gui", Hunt),
        new("select_nationality", Nationality),
        new("mi_jing_jc", RealmBonus),
        new("bingyuan_tip", TeamWithoutRewardCounts),
        new("guild_buttle_gui", GuildDungeonStage),
        new("guild_judian_gui", GuildWarStrongholds),
        new("boss_saodang", BossSweep),
        new("xq_change", MoodsSettle),
        new("pet_detail", GuardPet),
        new("pet_fast_level", FeedGuardPet),
    ];

    public static Way? Named(string screen) => All.FirstOrDefault(way => way.Screen == screen);

    /// <summary>Follows a way as far as it goes.</summary>
    /// <returns>Where it stopped short of its screen, or else nothing.</returns>
    /// <exception cref="DriveFailure">The game met a fault on the way.</exception>
    public static string? Follow(Driver game, Way way)
    {
        try
        {
            way.Follow(game);
            Await(game, () => Reached(game, way.Screen), 10, way.Screen);
            return null;
        }
        catch (Closed closed)
        {
            return closed.Message;
        }
    }

    /// <summary>
    /// In a role's first week the hall offers the week's goals, from the level at which it shows its events: a new role
    /// plays the campaign's next missions until the button shows. Once the week is over, no role has the button.
    /// </summary>
    static void FirstWeek(Driver game)
    {
        for (var fought = 0; game.Screen.Reach("kai_fu_huodong") is null; fought++)
        {
            if (!opening_event.is_open(game.Player, opening_event.first_week))
                throw new Closed("the role's first week is over");
            if (fought == MissionsToTheEvents)
                throw new Closed($"the hall shows no first week's button at level {game.Player.m_t_player.level}");
            if (!sys._instance.m_map.Active)
                Tap(game, "fu_ben");
            Await(game, () => sys._instance.m_map.Active, 10, "the campaign's map");
            Tap(game, "switch");
            Tap(game, "start");
            Tap(game, "Skip");
            Await(game, () => Shows(game, "continue") || Shows(game, "defeat"), WholeFight, "the fight's result");
            BackToTheMap(game);
            Tap(game, "close");
        }
        Tap(game, "kai_fu_huodong");
    }

    /// <summary>What comes up after a fight, topmost first: a level gained, the result, a chapter ended.</summary>
    static readonly string[] AfterAFight = ["levelup/continue", "continue", "defeat", "map_sz", "map_end"];

    /// <summary>Taps away what a fight's end brings up, a tutorial's pointer first, until the map's own buttons show.</summary>
    static void BackToTheMap(Driver game)
    {
        for (var step = 0; !Await(game, () => OnTheMap(game), 1); step++)
        {
            if (step == MostStepsAfterAFight)
                throw new Closed($"the map stays covered: {string.Join(" | ", game.Screen.Texts())}");
            string[] pointed = client.windows.m_guide_gui?.m_button is { Length: > 0 } button ? [button] : [];
            if (pointed.Concat(AfterAFight).FirstOrDefault(thing => game.Screen.Reach(thing) != null) is { } next)
                game.Tap(next);
        }
    }

    static bool OnTheMap(Driver game) => sys._instance.m_map.Active && game.Screen.Reach("switch") != null;

    /// <summary>The modes launcher, and the hunt in it.</summary>
    static void Hunt(Driver game) => Mode(game, mode_id.ladder);

    /// <summary>Where the settings switch the nationality on, the player's profile has a button for the flag.</summary>
    static void Nationality(Driver game)
    {
        if (platform_config_common.m_nationality == 0)
            throw new Closed("the settings leave the nationality off");
        Tap(game, "self");
        Tap(game, "change_nationality");
    }

    /// <summary>Each three floors of the secret realm cleared, its chest is opened and a bonus is offered for stars.</summary>
    static void RealmBonus(Driver game)
    {
        Mode(game, mode_id.secret_realm);
        for (var step = 0; step < tower.floors_in_group + 2 && !Reached(game, "mi_jing_jc"); step++)
        {
            // A hidden treasure's offer may stand over the rest; the player passes it by.
            if (Await(game, () => game.Screen.Reach("mibao_close") != null, 1))
                Tap(game, "mibao_close");
            if (tower.chest_waits(game.Player))
            {
                if (game.Screen.Reach("lq") is null)
                    Tap(game, "jl");
                Tap(game, "lq");
                continue;
            }
            Tap(game, "zd");
            Tap(game, "pt");
            Fight(game);
        }
    }

    /// <summary>From the sweep's level, during the boss's hours, the fights against the world boss are swept.</summary>
    static void BossSweep(Driver game)
    {
        if (!world_boss.is_open(Day(game)))
            game.Skip(Script.TimeTo(game.Now, $"{world_boss.opens_at:00}:30"));
        Mode(game, mode_id.world_boss);
        Tap(game, "yijian_buttle");
        Tap(game, "queding");
    }

    /// <summary>A date moves a hero's mood; overnight it settles a step back to calm, and the hall tells the change.</summary>
    static void MoodsSettle(Driver game)
    {
        Tap(game, "more");
        Tap(game, "ji_ban_last");
        Tap(game, "xin_qing");
        // The date's opening scene brings its answers when it ends.
        if (!guide_script.current.has("yuehui_gc0"))
            game.WithSequences("yuehui");
        Tap(game, "cs/gc");
        game.FollowTutorial();
        Tap(game, "xuan1");
        Tap(game, "outcome_close");
        game.Skip(TimeSpan.FromDays(1));
    }

    /// <summary>A pet set to guard the lineup's first hero shows its details from the guard's own panel.</summary>
    static void GuardPet(Driver game)
    {
        Tap(game, "bu_zheng_last");
        Tap(game, "cards/0");
        Tap(game, "huwei");
        if (Await(game, () => game.Screen.Reach("pet_guard_scro/select") != null, 1))
        {
            Tap(game, "pet_guard_scro/select");
            Tap(game, "huwei");
        }
        Await(game, () => Shows(game, "guard_icon"), 5, "the guard's panel");
        var icon = game.Node("guard_icon").Children.FirstOrDefault() ?? throw new Closed("the guard has no icon");
        Tap(game, $"guard_icon/{icon.Name}");
    }

    /// <summary>With nothing put in to feed it, the feeding page offers to feed the pet by a number of levels.</summary>
    static void FeedGuardPet(Driver game)
    {
        GuardPet(game);
        Tap(game, "weiyang");
        Tap(game, "sj");
    }

    /// <summary>The reward counts of the day are spent in matches; the next match is asked about first.</summary>
    static void TeamWithoutRewardCounts(Driver game)
    {
        Mode(game, mode_id.team_battles);
        Await(game, () => Lobby() != null, 10, "the lobby");
        if (Shows(game, "create_team"))
            Tap(game, "create_team");
        Tap(game, "toggle_red");
        var matches = game.Player.m_t_player.by_reward_num + 1;
        for (var match = 0; match < matches && !Reached(game, "bingyuan_tip"); match++)
        {
            Await(game, () => Lobby()?.can_fight() == 3, 40, "a full team, all ready");
            Tap(game, "fight");
            if (Await(game, () => Reached(game, "bingyuan_tip"), 2))
                return;
            // The board takes a tap once its rows have slid in; the last match's stays ready until then.
            Await(
                game,
                () => Lobby()?.m_result == true && game.Screen.Reach("result_click") != null,
                WholeFight,
                "the match's result"
            );
            Tap(game, "result_click");
            Await(game, () => Shows(game, "continue") || Shows(game, "defeat"), 20, "the result window");
            Tap(game, Shows(game, "continue") ? "continue" : "defeat");
            Await(game, () => Shows(game, "bingyuan_gui"), 20, "the lobby");
        }
    }

    static bingyuan_gui? Lobby() => bingyuan_gui._instance is { } found && found ? found : null;

    /// <summary>A member of a guild that has its dungeon taps a stage's figure while the dungeon is open.</summary>
    static void GuildDungeonStage(Driver game)
    {
        JoinAGuild(game, guild_dungeon.least_guild_level);
        if (!guild_dungeon.is_open(game.Player.m_timer))
            game.Skip(Script.TimeTo(game.Now, $"{guild_dungeon.opens_at:00}:30"));
        Tap(game, "jun_tuan");
        Tap(game, "guild_boss");
        Await(game, () => Shows(game, "guild_boss_ex") && guild_fb_scene._instance != null, 20, "the dungeon");
        for (var stage = 0; stage < guild_dungeon.stages && !Reached(game, "guild_buttle_gui"); stage++)
        {
            game.TapAt(Pixel(game, guild_fb_scene._instance!.m_cam, guild_boss_gui_ex.get_tran(stage)));
            Await(game, () => Reached(game, "guild_buttle_gui"), 2);
        }
    }

    /// <summary>
    /// A guild of the war's level signs up, sends its 22 out, and in the week's first round its rivals' strongholds are
    /// looked at. A member who is no officer first impeaches a leader who has been away a week.
    /// </summary>
    static void GuildWarStrongholds(Driver game)
    {
        JoinAGuild(game, guild_war.least_guild_level);
        Tap(game, "jun_tuan");
        if (!IsOfficer(game))
            Impeach(game);

        if (!guild_war.sign_up_open(Day(game)))
        {
            Tap(game, "close");
            game.Skip(Script.TimeTo(game.Now, "monday"));
            Tap(game, "jun_tuan");
        }
        Tap(game, "guild_main_kuafu");
        Tap(game, "baoming");
        Tap(game, "add_l");
        foreach (var post in new[] { "right_2", "main_2", "command_2" })
        {
            Tap(game, "yjpeizhi");
            Tap(game, post);
        }
        Tap(game, "yjpeizhi");
        Tap(game, "save");
        Tap(game, "juntuan_kuafu_control/close");
        while (guild_war.sign_up_open(Day(game)))
            game.Skip(Script.TimeTo(game.Now, WarRound));
        Tap(game, "guild_main_kuafu");
        Await(game, () => Shows(game, "guild_fight_gui"), 20, "the war");
        Tap(game, "0");
    }

    /// <summary>Into the guild, if the player is in none: a bot guild's leader takes them at the next look.</summary>
    static void JoinAGuild(Driver game, int level)
    {
        if (game.Player.m_t_player.guild == 0)
        {
            Tap(game, "jun_tuan");
            Tap(game, "sousuo");
            Tap(game, "input_sousuo");
            game.Fill("input_sousuo", Driver.Words("guild_bot_vanguard"));
            Tap(game, "queding_sousuo");
            Tap(game, "join");
            Tap(game, "close");
            Tap(game, "jun_tuan");
            Await(game, () => game.Player.m_t_player.guild != 0, 10, "the guild's answer");
            Tap(game, "close");
        }
        if ((game.Player.m_guild?.m_guild_t?.level ?? level) < level)
            throw new Closed($"the player's guild is below level {level}");
    }

    static DateTime Day(Driver game) => game.Player.m_timer.dtnow();

    static bool IsOfficer(Driver game) => juntuan_gui.model.m_zhiwu_t is guild_duty.leader or guild_duty.deputy;

    /// <summary>A week away, the leader can be impeached by a member; the guild's hall is open again at the end.</summary>
    static void Impeach(Driver game)
    {
        Tap(game, "close");
        game.Skip(TimeSpan.FromDays(guild_management.leader_away_days + 1));
        Tap(game, "jun_tuan");
        Tap(game, "guild_main");
        Tap(game, "members");
        Await(game, () => juntuan_gui.model.m_guild_member_t.Count > 1, 10, "the members");
        var leader = juntuan_gui.model.m_guild_member_t.Find(member => member.zhiwu == guild_duty.leader);
        Tap(game, leader?.player_name ?? throw new Closed("the guild has no leader"));
        Tap(game, "guild_tanhe");
        // The impeachment is asked once more, with its price.
        Tap(game, "ok");
        Await(game, () => IsOfficer(game), 10, "the player to lead");
        // The way goes on from the guild's hall, whichever of its windows the answer has left open.
        if (game.Screen.Reach("guild_main_kuafu") is null && game.Screen.Reach("close") is not null)
            game.Tap("close");
        if (game.Screen.Reach("guild_main_kuafu") is null)
            Tap(game, "jun_tuan");
    }

    /// <summary>Opens a mode from the launcher's strip of tiles.</summary>
    static void Mode(Driver game, int mode)
    {
        Tap(game, "huo_dong_last");
        Tap(game, $"{mode}");
    }

    /// <summary>Skips through a fight, to the way on from its result.</summary>
    static void Fight(Driver game)
    {
        Tap(game, "Skip");
        Await(game, () => Shows(game, "continue") || Shows(game, "defeat"), WholeFight, "the fight's result");
        Tap(game, Shows(game, "continue") ? "continue" : "defeat");
    }

    static Vector2 Pixel(Driver game, Camera camera, Vector3 point) =>
        game.World.Ui.ToPixels(camera.ToUnits(point + Vector3.UnitY));

    /// <summary>Whether a screen of this script stands.</summary>
    public static bool Reached(Driver game, string screen) =>
        game.World.Ui.Root.GetAllInTree<panel>().Any(shown => shown.GetType().Name == screen);

    static bool Shows(Driver game, string thing) => game.Screen.Find(thing).Count > 0 || game.Screen.Shows(thing);

    /// <summary>Taps a thing once it can be tapped; if it does not come, the way is closed.</summary>
    static void Tap(Driver game, string thing, float seconds = 20)
    {
        if (!Await(game, () => game.Screen.Reach(thing) != null, seconds))
            throw new Closed(
                $"nothing to tap goes by \"{thing}\". On screen: {string.Join(" | ", game.Screen.Texts())}"
            );
        game.Tap(thing);
    }

    static void Await(Driver game, Func<bool> condition, float seconds, string what)
    {
        if (!Await(game, condition, seconds))
            throw new Closed($"waited in vain for {what}");
    }

    static bool Await(Driver game, Func<bool> condition, float seconds)
    {
        for (var waited = 0f; !condition(); waited += 0.5f)
        {
            if (waited >= seconds)
                return false;
            game.Wait(0.5f);
        }
        return true;
    }

    /// <summary>The way goes no further in the game as it stands.</summary>
    sealed class Closed(string where) : Exception(where);
}
