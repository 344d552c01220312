using System.Numerics;

namespace Sixfold.Journeys;

public class GuildDungeonJourneys
{
    const float WholeFight = 180;

    [Journey(Save.Veteran)]
    public void A_guild_wears_its_dungeon_down_stage_by_stage_and_claims_the_floor(Driver game)
    {
        FoundGuild(game, "Deep Delvers", level: 5, vip: 10);
        var record = game.Player.m_t_player;

        game.Tap("jun_tuan").Tap("guild_boss").Until("guild_boss_ex").Sees("The Sunken Court").Sees("Attempts: 3");
        game.Sees("Vanguard").Shot("map");
        // A screen of 4:3 sees the map as wide, so that no stage stands behind the floor list.
        var size = game.World.Ui.Screen.Size;
        game.Do("resize to 1024x768", () => game.World.Ui.Resize(1024, 768)).Wait(0.1f).Shot("map at 4:3");
        for (var stage = 0; stage < guild_dungeon.stages; stage++)
        {
            game.TapAt(StagePixel(game, stage)).Until("buttle_tip");
            game.Expect(Panel(game).id == stage, $"stage {stage + 1} tapped").Tap("buttle_tip/close");
        }
        game.Do("resize back", () => game.World.Ui.Resize((int)size.X, (int)size.Y));
        game.Tap("2").Refused("guild_fb_floor_first", "The Sunken Court");
        game.Tap("info").Sees("The guild dungeon").Tap("hide_info");

        // Each stage falls to one fight of the veteran's crew; the last blow earns the stage's prize.
        for (var stage = 0; stage < guild_dungeon.stages; stage++)
        {
            var contribution = record.contribution;
            if (stage == guild_dungeon.full_attempts)
                BuyOne(game);
            game.TapAt(StagePixel(game, stage)).Until("buttle_tip").Shot($"attack {stage + 1}");
            game.Tap("start").Tap("Skip").Until("continue", WholeFight).Sees("VICTORY").Tap("continue");
            game.Until("guild_boss_ex").Until(() => Panel(game).m_msg?.mission?.guild_ceng is not null, "the look");
            game.Expect(record.contribution > contribution, "contribution earned");
            if (stage == 0)
            {
                game.Sees($"Defeated by {record.name}").Shot("defeated");
                var body = Panel(game).m_units[0].Node.Child<MeshView>("body");
                game.Expect(body.Grey > 0, "the defeated stage's figure is grey");
                game.TapAt(StagePixel(game, 0)).Refused("guild_fb_stage_defeated");
            }
        }

        // The floor is cleared: the guild is on the second, and the first's reward waits.
        game.Sees("Hall of Echoes").Expect(game.Node("guan_reward/badge").Active, "the floor reward's badge");
        var jewels = record.jewel;
        game.Tap("guan_reward").Until("yq").Shot("floor rewards").Tap("yq").Sees("Claimed");
        game.Expect(jewels + game.Player.m_data.get_t_guild_mission(1)!.firstRewards[0].value2 == record.jewel);
        game.Tap("hide_guan").Tap("progress_reward").Sees(record.name).Shot("ranking").Tap("hide_rank");

        // Back on the cleared floor, each stage has a box for each member, drawn when it is opened.
        game.Tap("1").Sees("The Sunken Court").Tap("sl_reward").Until("box1").Sees("Open a box!").Shot("boxes");
        var before = (record.gold, record.contribution, record.jewel, record.tili);
        game.Tap("box3").Sees("You have opened this stage's box.");
        game.Expect(game.Node("box3/name").Require<Label>().Text == record.name, "the box names its opener");
        game.Expect(before != (record.gold, record.contribution, record.jewel, record.tili), "the box paid");
        game.Tap("box4").Expect(game.Node("box4/index").Require<Label>().Text == "4", "a second box stays shut");
        game.Tap("info").Sees("Legendary").Shot("preview").Tap("close").Tap("1").Sees("Open a box!");
        game.Tap("close");

        game.Tap("close").Until("juntuan_gui").Sees("Deep Delvers");
    }

    [Journey(Save.Veteran)]
    public void Guilds_are_ranked_by_level_and_by_how_deep_they_are_in_the_dungeon(Driver game)
    {
        FoundGuild(game, "[ff0000]Deep Delvers", level: 5);

        game.Tap("jun_tuan").Tap("guild_rank").Until("juntuan_paiming_info").Sees("[ff0000]Deep Delvers").Sees("1/28");
        game.Shot("by level").Tap("rank_fuben").Sees("Floor 1").Sees("0%").Shot("by dungeon");
        game.Tap("juntuan_paiming_info/close").Until("juntuan_gui");

        // The guild's own pages hold the same rankings as a tab of their own.
        // The title shows the name as it was written, as the info page does.
        game.Tap("guild_main").Sees("title", "[ff0000]Deep Delvers");
        game.Tap("tabs/paiming").Until("juntuan_paiming_page").Sees("[ff0000]Deep Delvers");
        game.Tap("juntuan_paiming_page/rank_fuben").Sees("Floor 1").Shot("rankings tab");
        game.Tap("tabs/juntuan").Sees("Power to join").Misses("Floor 1");
    }

    [Journey(Save.Veteran)]
    public void At_ten_at_night_the_stages_close_but_the_chest_still_opens(Driver game)
    {
        FoundGuild(game, "Night Owls", level: 2);
        game.Tap("jun_tuan").Tap("guild_boss").Until("guild_boss_ex").Sees("Attempts: 3");
        var left = (long)game.Player.m_timer.get_time_cuo(guild_dungeon.closes_at, 0) - (long)game.Player.m_timer.now();

        game.Skip(TimeSpan.FromMilliseconds(left)).Sees("Today's dungeon has closed.").Sees("Closed until 10:00");
        game.TapAt(Pixel(game, guild_boss_gui_ex.get_tran(0) + Vector3.UnitY)).Refused("guild_fb_closed");
        game.TapAt(Pixel(game, new Vector3(0, 0.6f, 2.4f))).Sees("Defeat the stage to open its boxes.");
        game.Shot("closed").Tap("guild_sl/close");
    }

    [Journey(Save.Veteran)]
    public void A_midnight_with_the_dungeon_open_starts_the_attempts_price_again(Driver game)
    {
        FoundGuild(game, "Early Risers", level: 2, vip: 10);
        var record = game.Player.m_t_player;
        var first = game.Player.m_data.get_t_price(1)!.guild_attack_buy;
        game.Tap("jun_tuan").Tap("guild_boss").Until("guild_boss_ex").Sees("Attempts: 3");

        var jewels = record.jewel;
        game.Tap("buy").Until("cishu_dialog_box").Tap("queding").Sees("Attempts: 4");
        game.Expect(jewels - first == record.jewel, "the day's first attempt costs the first price");
        // One toast tells of the purchase and of the attempts it added.
        game.Sees("label1", "Purchase complete.").Sees("label2", "Attempts added + 1").Wait(0.6f).Shot("bought");

        game.Skip(TimeSpan.FromDays(1)).Sees("A new day has begun. Daily attempts are back!");
        jewels = record.jewel;
        game.Tap("buy").Until("cishu_dialog_box").Tap("queding").Sees("Attempts: 5");
        game.Expect(jewels - first == record.jewel, "the next day's first attempt costs the first price again");

        // Short of the next attempt's jewels, the panel's button shows the count dialog and the recharge over it.
        game.Arrange(player => player.Record.jewel = 0);
        game.Tap("jun_tuan").Tap("guild_boss").Until("guild_boss_ex").Tap("buy").Until("cishu_dialog_box");
        game.Until("recharge_dialog_box(Clone)").Shot("short of jewels");
        game.Relogin();
    }

    /// <summary>The player founds a guild of this level, and buys attempts at this VIP rank if one is given.</summary>
    static void FoundGuild(Driver game, string name, int level, int? vip = null) =>
        game.Arrange(player =>
        {
            Guilds.Found(player, name);
            Guilds.GuildOf(player)!.level = level;
            if (vip is { } rank)
                player.Record.vip = rank;
        });

    static void BuyOne(Driver game)
    {
        var jewels = game.Player.m_t_player.jewel;
        game.Tap("buy").Until("cishu_dialog_box").Tap("queding").Sees("Attempts: 1");
        game.Expect(jewels - game.Player.m_data.get_t_price(1)!.guild_attack_buy == game.Player.m_t_player.jewel);
    }

    static guild_boss_gui_ex Panel(Driver game) => game.Node("guild_boss_ex").Require<guild_boss_gui_ex>();

    /// <summary>Where a stage's figure is seen, so that a tap lands on it in the map.</summary>
    static Vector2 StagePixel(Driver game, int stage) => Pixel(game, guild_boss_gui_ex.get_tran(stage) + Vector3.UnitY);

    static Vector2 Pixel(Driver game, Vector3 point) =>
        game.World.Ui.ToPixels(guild_fb_scene._instance!.m_cam.ToUnits(point));
}
