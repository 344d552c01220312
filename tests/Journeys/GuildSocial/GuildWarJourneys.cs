using System.Numerics;

namespace Sixfold.Journeys;

public class GuildWarJourneys
{
    const float WholeFight = 180;

    [Journey(Save.Veteran)]
    public void A_guild_signs_up_deploys_22_and_breaches_a_rival_stronghold(Driver game)
    {
        Muster(game);
        var record = game.Player.m_t_player;

        // Monday: the officers sign up and deploy the strongest 22.
        game.Tap("jun_tuan").Tap("guild_main_kuafu").Sees("Sign up for this week's legion battle").Shot("sign up");
        game.Tap("baoming").Sees("Defenders 0/7").Shot("board");
        game.Tap("add_l").Until("juntuan_kuafu_info").Tap("yjpeizhi").Sees("Left Bastion: 7/7").Shot("deployment");
        game.Tap("right_2").Tap("yjpeizhi").Tap("main_2").Tap("yjpeizhi");
        game.Tap("save").Refused("guild_war_deploy_incomplete", guild_war.deployment_size);
        game.Tap("command_2").Tap("yjpeizhi").Sees("Command Post: 1/1").Tap("save");
        game.Sees("Defenders 1/1").Sees("Defenders 7/7").Shot("deployed");

        // Tuesday 10:30: the first round. The board hands over to the war panel.
        game.Skip(TimeSpan.FromHours(22));
        game.Tap("juntuan_kuafu_control/close").Tap("guild_main_kuafu").Until("guild_fight_gui").Shot("war");
        game.Sees("0/zone", "Ember Reach").Sees("3/zone", "Home Star");
        var attacks = record.guild_pvp_num;
        game.Tap("guild_fight_gui/add").Until("cishu_dialog_box").Tap("queding");
        game.Until(() => record.guild_pvp_num > attacks, "attacks bought");
        OneToastTellsOfTheAttacksBought(game, record.guild_pvp_num - attacks);
        game.Wait(0.8f).Shot("attacks bought");

        // The hub's message board opens over the war panel, which is back in front once it closes.
        game.Tap("guild_fight_gui/guild_chat").Fill("input", "Left bastion first").Tap("send");
        game.Sees("Left bastion first").Shot("war board").PressKey("Escape");
        game.Tap("3").Refused("guild_war_own_guild");
        game.Tap("0").Until("judian3").Tap("judian3").Refused("guild_war_post_closed");
        game.Shot("strongholds").Tap("judian0").Until("guild_pvp_gui").Wait(1.5f).Shot("map");

        BreachLeftBastion(game);
        game.Shot("breached").Tap("guild_pvp_gui/close").Until("guild_fight_gui");

        // Back on the war panel, the same rival's strongholds show the fallen bastion.
        game.Until("judian0").Sees("Breached").Tap("judian0").Refused("guild_war_breached");
        game.Tap("hide_judian");

        // The breach earns the week's first target, once.
        var jewels = record.jewel;
        game.Tap("gongporeward").Until("guildfight_target_gui").Shot("targets").Tap("reward").Sees("Claimed");
        game.Expect(jewels + game.Player.m_data.get_t_guildfight_target(1)!.reward.value2 == record.jewel, "paid");
        game.Tap("close_reward").Tap("rankreward").Until("guildfight_rank_gui").Sees("War Hounds").Shot("rankings");
        game.Tap("geren_rank").Sees(record.name).Tap("guild_reward").Sees("Rank 1").Tap("close_rank");
        // The guild's record of the attack stays above the members' list.
        game.Tap("zhangkuang").Until("guild_zhangkuang_gui").Shot("situation").Tap("rank").Sees(record.name);
        game.Sees("Attacking · guild merit of the round").Shot("records");
        game.Tap("close_zhankuang");

        // The hub's rankings have the same lists of all servers. The war panel's first close still goes to the board
        // opened from it, which Escape closed; the second closes the panel.
        game.Tap("guild_fight_gui/close").Tap("guild_fight_gui/close").Until("juntuan_gui");
        game.Tap("guild_rank").Until("juntuan_paiming_info");
        game.Tap("juntuan_paiming_info/guild_rank").Sees("War Hounds").Shot("hub rankings");
        game.Tap("juntuan_paiming_info/geren_rank").Sees(record.name).Tap("juntuan_paiming_info/close");

        // Wednesday morning, between rounds: the first round's results, and the deployment may change.
        game.Skip(TimeSpan.FromHours(22));
        game.Tap("guild_main_kuafu").Sees("Round 1 of the legion battle is over. The results:");
        game.Sees("The second round begins today at 10:00.").Shot("results").Tap("guanbi").Sees("Defenders 7/7");
        game.Tap("juntuan_kuafu_control/close");
    }

    [Journey(Save.Veteran)]
    public void An_attack_refused_at_midnight_leaves_the_defenders_tappable(Driver game)
    {
        SignedUpAndDeployed(game);

        // Tuesday, half a minute before midnight, on the map; the round is over when the tap lands.
        game.Skip(TimeSpan.FromHours(35.5) - TimeSpan.FromSeconds(30));
        game.Tap("juntuan_kuafu_control/close").Tap("guild_main_kuafu").Until("guild_fight_gui");
        game.Tap("1").Until("judian1").Tap("judian1").Until("guild_pvp_gui").Wait(1.5f);
        game.Skip(TimeSpan.FromSeconds(60));
        game.TapAt(DefenderPixel(game, 0)).Refused("error_guild_pvp_attack_time");
        var map = game.Node("guild_pvp_gui").Require<guild_pvp_gui>();
        game.Expect(!map.m_flght_flag, "a refused attack holds no tap back");
        game.TapAt(DefenderPixel(game, 1)).Refused("error_guild_pvp_attack_time");
        game.Tap("guild_pvp_gui/close").Until("guild_fight_gui");
    }

    // A guild that earned no merit in the first round still sees that round's results between rounds.
    [Journey(Save.Veteran)]
    public void A_round_without_merit_shows_its_results_between_rounds(Driver game)
    {
        SignedUpAndDeployed(game);
        game.Skip(TimeSpan.FromHours(44));
        game.Tap("juntuan_kuafu_control/close").Tap("guild_main_kuafu");
        game.Sees("Round 1 of the legion battle is over. The results:");
        game.Expect(0, game.Player.m_guild!.look_msg!.zhanji!.guild_total_zhanji);
        // The whole guild stands on the roster, the one left out of the first round among them.
        var guild = game.Player.m_guild;
        game.Expect(guild_war.deployment_size + 1, guild.m_guild_member_t.Count)
            .Expect(1, guild.m_defend_type.Count(type => type == defend_type.none));
        game.Sees("The second round begins today at 10:00.").Shot("no merit").Tap("guanbi").Sees("Defenders 7/7");
        game.Tap("add_l").Until("juntuan_kuafu_info").Shot("roster between rounds");
    }

    // Opened by its name from the hall rather than over the guild hub, the war panel closes back to the hall.
    [Journey(Save.Veteran)]
    public void The_war_panel_opened_from_the_hall_closes_back_to_it(Driver game) =>
        game.Opens("show_guild_fight_gui").Tap("guild_fight_gui/close").Until("main_gui").Tap("bu_zheng_last");

    [Journey(Save.Veteran)]
    public void The_rank_rewards_asked_for_outside_a_guild_leave_the_board_on_its_own_page(Driver game)
    {
        // The hall's road to the legion battle's rank rewards, taken before the player is in a guild.
        game.Post("show_juntuan_kuafu").Refused("error_member_leave").Sees("Recommended");
        game.Tap("chuangjian").Fill("input_chuangjian", "Starwatch").Tap("queding_chuangjian").Until("guild_main");
        game.Tap("guild_main_kuafu").Until("juntuan_kuafu_control").Misses("guildfight_rank_gui");
        game.Tap("juntuan_kuafu_control/close");
    }

    [Journey(Save.Veteran)]
    public void The_week_after_the_battle_the_mail_pays_the_guilds_place_and_the_captains(Driver game)
    {
        SignedUpAndDeployed(game);

        // Tuesday's round: one attack earns merit for the captain and the guild.
        game.Skip(TimeSpan.FromHours(22));
        game.Tap("juntuan_kuafu_control/close").Tap("guild_main_kuafu").Until("guild_fight_gui");
        game.Tap("0").Until("judian0").Tap("judian0").Until("guild_pvp_gui").Wait(1.5f);
        game.TapAt(DefenderPixel(game, 0)).Tap("Skip").Until("continue", WholeFight);
        game.Expect(ResultRows.Has(game, "result_war_record"), "the merit won, on a line of its own");
        game.Shot("war_result").Tap("continue");
        game.Until("guild_pvp_gui").Tap("guild_pvp_gui/close").Until("judian0").Tap("hide_judian");
        game.Tap("guild_fight_gui/close").Until("juntuan_gui").Tap("juntuan_gui/close");

        // Sunday night the week is over, and nothing is paid until it has ended.
        game.Skip(TimeSpan.FromDays(5) + TimeSpan.FromHours(12));
        game.Tap("you_jian").Sees("Welcome aboard").Misses("The legion battle: your guild's place").Tap("close");

        // Monday: both places are paid, each once.
        game.Skip(TimeSpan.FromHours(2));
        var jewels = game.Player.m_t_player.jewel;
        game.Tap("you_jian").Sees("The legion battle: your own place").Shot("rewards");
        game.Tap("The legion battle: your guild's place").Sees("at rank").Tap("get");
        game.Until(() => game.Player.m_t_player.jewel > jewels, "the guild's reward");
        game.Misses("The legion battle: your guild's place").Tap("close");
    }

    [Journey(Save.Veteran)]
    public void Each_defenders_card_stands_over_or_under_its_own_and_a_taken_bastion_shows_the_defence_left(Driver game)
    {
        SignedUpAndDeployed(game);
        game.Skip(TimeSpan.FromHours(22));
        game.Tap("juntuan_kuafu_control/close").Tap("guild_main_kuafu").Until("guild_fight_gui");
        game.Tap("0").Until("judian0").Tap("judian0").Until("guild_pvp_gui").Wait(1.5f);
        CardsLineUp(game);

        BreachLeftBastion(game);
        // A bastion taken shows the defence it has left, and each defender the defeats it still needs.
        var lost = game.Player.m_guild!.look_msg!.fight!.fights[0].guard_points[0];
        game.Sees("chengfangvalue", $"{600 - lost} /600").Sees("To put down");
        CardsLineUp(game).Shot("taken");

        // Its fall opens the command post, whose one defender has its box at its feet, clear of the banner.
        game.Tap("guild_pvp_gui/close").Until("judian3").Tap("judian3").Until("guild_pvp_gui").Wait(1.5f);
        CardsLineUp(game).Sees("chengfangvalue", "1000 /1000").Shot("post");

        // The situation counts no defenders on the bastion any more.
        game.Tap("guild_pvp_gui/close").Until("judian0").Tap("hide_judian");
        game.Tap("zhangkuang").Until("guild_zhangkuang_gui").Sees("attack0/desc/0/num", "Defenders 0/7");
        game.Sees("attack0/desc/1/num", "Defenders 7/7").Tap("close_zhankuang").Tap("guild_fight_gui/close");
    }

    [Journey(Save.Veteran)]
    public void Leaving_the_sign_up_leaves_the_board_and_the_guild_leads_back_to_it(Driver game)
    {
        Muster(game);
        game.Tap("jun_tuan").Tap("guild_main_kuafu").Sees("Sign up for this week's legion battle");
        game.PressKey("Escape").Misses("juntuan_kuafu_control");
        game.Tap("guild_main_kuafu").Sees("Sign up for this week's legion battle").Tap("baoming");
        game.Sees("Defenders 0/7").Tap("juntuan_kuafu_control/close").Misses("juntuan_kuafu_control");
    }

    /// <summary>
    /// On the map, the defenders' boxes in two lines, every second one over the heads and the others under the feet,
    /// each over or under its own figure, and none on another; a lone defender's under its feet.
    /// </summary>
    static Driver CardsLineUp(Driver game)
    {
        var map = game.Node("guild_pvp_gui").Require<guild_pvp_gui>();
        var boxes = game.Node("guild_info").Children.Select(box => box.Widget).ToList();
        var camera = sys._instance.get_cam()!;
        game.Expect(boxes.Count == map.m_units.Count, "a box for each defender");
        foreach (var (k, figure) in map.m_units.Index())
        {
            var (box, feet) = (boxes[k], camera.ToUnits(figure.Node.Position));
            var head = camera.ToUnits(figure.Node.Position + Vector3.UnitY * figure.m_name_height);
            game.Expect(MathF.Abs(box.ScreenPosition.X - feet.X) < 2, $"box {k} is centred on its defender");
            game.Expect(
                MathF.Abs(box.ScreenPosition.Y - boxes[k % 2].ScreenPosition.Y) < 1,
                $"box {k} stands in the line of box {k % 2}"
            );
            game.Expect(
                k % 2 == 0 && boxes.Count > 1
                    ? box.ScreenRect.Max.Y <= game.World.Ui.ToPixels(head).Y
                    : box.ScreenRect.Min.Y >= game.World.Ui.ToPixels(feet).Y,
                $"box {k} covers no defender's head or feet"
            );
            foreach (var other in boxes.Skip(k + 1))
                game.Expect(box.ScreenRect.Intersect(other.ScreenRect).IsEmpty, $"box {k} lies on no other");
        }
        return game;
    }

    /// <summary>Each won attack takes defence from the first rival's left bastion until it falls.</summary>
    static void BreachLeftBastion(Driver game)
    {
        var record = game.Player.m_t_player;
        var rival = game.Player.m_guild!.look_msg!.fight!.fights[0];
        var index = 0;
        var map = game.Node("guild_pvp_gui").Require<guild_pvp_gui>();
        while (rival.guard_gongpo[0] == 0)
        {
            var left = rival.guard_points[0];
            if (record.guild_pvp_num == 0)
                game.Tap("add")
                    .Until("cishu_dialog_box")
                    .Tap("queding")
                    .Until(() => record.guild_pvp_num > 0, "bought");
            game.TapAt(DefenderPixel(game, index)).Tap("Skip").Until("continue", WholeFight).Tap("continue");
            game.Expect(map.m_index == index, "the defender the player sees under the finger is attacked");
            game.Until("guild_pvp_gui").Wait(1.5f);
            game.Expect(rival.guard_points[0] > left, "the bastion's defence falls");
            index = (index + 1) % guild_war.defenders_a_stronghold;
        }
    }

    /// <summary>One toast tells of the purchase and, in its second line, of the attacks that it brought.</summary>
    static void OneToastTellsOfTheAttacksBought(Driver game, int count)
    {
        var bought = client.text_of(client.text_of("guild_war_bought"));
        game.Until(() => Toasts(game).Any(text => text.Contains(bought)), "the purchase's toast");
        game.Expect(1, Toasts(game).Count(text => text.Contains(bought)));
        game.Expect(Toasts(game).Any(text => text.Contains(bought) && text.EndsWith($"] + {count}")), "both lines");
    }

    static IEnumerable<string> Toasts(Driver game) =>
        game.World.Ui.Root.GetAllInTree<prompt_dialog_box_tile>().Select(tile => tile.Node.Child<Label>("label1").Text);

    /// <summary>On Monday the guild signs up and deploys the strongest on each stronghold, the board left open.</summary>
    static void SignedUpAndDeployed(Driver game)
    {
        Muster(game);
        game.Tap("jun_tuan").Tap("guild_main_kuafu").Tap("baoming").Sees("Defenders 0/7");
        game.Tap("add_l").Until("juntuan_kuafu_info").Tap("yjpeizhi");
        foreach (var tab in new[] { "right_2", "main_2", "command_2" })
            game.Tap(tab).Tap("yjpeizhi");
        game.Tap("save").Sees("Defenders 1/1");
    }

    /// <summary>A level-5 guild of the veteran, with 22 bots who joined a month ago.</summary>
    static void Muster(Driver game) =>
        game.Arrange(player =>
        {
            var guild = Guilds.Found(player, "War Hounds");
            Guilds.GuildOf(player)!.level = guild_war.least_guild_level;
            player.Record.vip = 10;
            var realm = player.Realm;
            var bots = realm.Players().Where(each => each.IsBot).Select(each => realm.Find(each.Guid)!);
            foreach (var bot in bots.Where(bot => bot.Record.guild == 0).Take(guild_war.deployment_size))
                Guilds.Join(bot, guild, days: 30);
        });

    /// <summary>Where the player sees a defender, through the camera that draws the map.</summary>
    static Vector2 DefenderPixel(Driver game, int index) =>
        game.World.Ui.ToPixels(sys._instance.get_cam()!.ToUnits(guild_pvp_gui.get_tran(index) + Vector3.UnitY));
}
