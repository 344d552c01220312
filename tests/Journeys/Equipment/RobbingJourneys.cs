/*
 * Plays through raids for treasure fragments, the truce that keeps robbers off, and the melting
 * and smelting that make fragments, by tapping named nodes and checking the player's records. A
 * journey that needs a special save calls Arrange first, then takes its counts, taps, and compares
 * the same fields with those counts; a count taken before Arrange would spoil the difference.
 * Seeking gives the robbing journeys their common start, and Frame and Compose work out node names
 * from the state at the moment of the call. A chain runs from left to right, so a value read
 * inside Expect is read after the steps before it.
 */
using Sixfold.Desktop;

namespace Sixfold.Journeys;

public class RobbingJourneys
{
    const int Compass = 12101;
    /// <summary>
    /// Has to be one of the fragments listed under Compass: Seeking compares by this id, and with
    /// any other it would leave one of every fragment and nothing to rob.
    /// </summary>
    const int FirstShard = 60020011;

    /// <summary>The compass lacks its first shard, and one of each of the others is held.</summary>
    static void Seeking(Resident player)
    {
        // Removes what exceeds the wanted count: of 3 held, the first shard loses 3 and any other
        // loses 2.
        foreach (var shard in player.Data.get_t_baowu(Compass)!.fragments)
            player.Player.remove_item(shard, player.Player.get_item_num(shard) - (shard == FirstShard ? 0 : 1));
        // A rob costs 2 of this, as the 18 checked after the fight shows.
        player.Record.energy = 20;
    }

    /// <summary>The frame of a treasure, by its place on the hub's list.</summary>
    static string Frame(Driver game, int treasure) =>
        $"frames/{treasure_compose.offered(game.Player).IndexOf(treasure)}";

    /// <summary>The fragment display's compose button: English has one of its own.</summary>
    static string Compose(Driver game) => game.Has("he_cheng") ? "he_cheng" : "he_cheng_cn";

    /// <summary>
    /// Both outcomes of the fight are followed: if it does not win the shard, the sweep has to, so
    /// that exactly one first shard is held when the compose button is tapped.
    /// </summary>
    [Journey(Save.Veteran)]
    public void A_missing_fragment_is_robbed_then_swept_for_and_the_treasure_composed(Driver game)
    {
        game.Arrange(Seeking);
        var self = game.Player;
        var treasures = self.get_un_treasure_num();

        game.Tap("huo_dong_last").Tap("9").Sees("Treasure Raids").Tap(Frame(game, Compass));
        game.Sees("count_1", "0").Shot("robbing_hub");
        game.Tap(Compose(game)).Refused("baowu_hecheng_539_59");
        // fragment_2 is one that Seeking left in hand, so the tap is refused, while fragment_1 is
        // missing and opens the robbing panel.
        game.Tap("fragment_2").Refused("bw_show_256_67");

        // The third page holds the computer opponents; the weakest is robbed in a fight, and a card is flipped.
        game.Tap("fragment_1").Sees("Rob a Fragment").Until("opponent_0").Shot("robbing");
        game.Tap("refresh").Until("opponent_5").Tap("opponent_5/1");
        game.Tap("Skip").Until("continue").Tap("continue");
        game.Until("arena_end").Wait(1).Tap("arena_end/1");
        // The back button is disabled until the cards have turned, so its state is waited for and
        // not a fixed time.
        game.Until(() => game.Node("back").Require<Button>().Enabled, "the cards to turn").Tap("back");
        game.Sees("Treasure Raids").Expect(18, self.m_t_player.energy);
        // The < binds tighter than the ==, so this reads "panel there" equals "shard missing":
        // with 0 shards the panel must stand, with 1 it must not.
        game.Expect(
            game.Has("Rob a Fragment") == self.get_item_num(FirstShard) < 1,
            "the robbing panel stands again after the fight, unless it won the shard"
        );
        if (game.Has("baowu_qiangduo"))
            game.Tap("baowu_qiangduo/close");

        // The sweep runs only when the fight brought no shard; after a win it would make the count
        // of exactly 1 below uncertain.
        if (self.get_item_num(FirstShard) < 1)
        {
            game.Tap(Frame(game, Compass))
                .Tap("yijian")
                .Sees("in one go")
                .Tap("ok_yj")
                .Sees("Sweep Results")
                .Shot("one_key");
            game.Until(() => game.Node("qiang_duo_saodang/close").Require<Button>().Tappable, "the last row")
                .Tap("qiang_duo_saodang/close");
        }
        game.Sees("count_1", "1").Tap(Compose(game)).Until("item_show").Sees("Brass Compass").Shot("composed");
        // Composing uses up the one first shard, from 1 to 0, and adds one treasure to the count
        // taken at the start.
        game.Expect(treasures + 1, self.get_un_treasure_num()).Expect(0, self.get_item_num(FirstShard));
        game.Tap("close_itemshow").Tap("close").Sees("Treasure Raids");
    }

    /// <summary>
    /// Hands in a finished result and plays no fight, because the case needs a loss that still
    /// carries a card.
    /// </summary>
    [Journey(Save.Veteran)]
    public void A_lost_rob_whose_reply_deals_a_card_turns_it_over_before_the_hub(Driver game)
    {
        game.Arrange(Seeking);
        game.Tap("huo_dong_last").Tap("9").Sees("Treasure Raids");
        // The card comes from the player's own deck and is one that is_gold rejects; First throws
        // if the deck has none.
        var card = arena_fight.deck(game.Player).First(row => !arena_fight.is_gold(row));
        var lost = new smsg_treasure_fight_end { result = 0, card = card.id };
        game.Do(
            "a lost rob's result, from a server that deals a card whatever the outcome",
            () =>
            {
                // The server's save records the same result that the client is then told of, so
                // the two sides count the same fight.
                game.Server.Saves.Edit(
                    game.Player.m_guid,
                    player => treasure_robbing.record_fight(player.Player, lost)
                );
                client.post(new s_message("treasure_result") { m_object = [lost], m_bools = [false, false] });
            }
        );
        game.Until("defeat").Shot("lost_rob").Tap("defeat").Until("arena_end").Wait(1).Tap("arena_end/1");
        game.Wait(1).Shot("lost_rob_card");
        game.Until(() => game.Node("back").Require<Button>().Enabled, "the cards to turn").Tap("back");
        game.Sees("Treasure Raids");
    }

    /// <summary>
    /// The posted message raises m_first_qiang and showing the hub drops it, but the glow outlasts
    /// the flag and goes only on refresh_treasure_effect.
    /// </summary>
    [Journey(Save.Veteran)]
    public void The_hub_ends_the_robbing_lesson_when_it_shows_and_puts_its_glow_out_when_told(Driver game)
    {
        game.Post("first_qiang").Expect(true, Client.baowu_hecheng.m_first_qiang);
        game.Tap("huo_dong_last").Tap("9").Sees("Treasure Raids").Expect(false, Client.baowu_hecheng.m_first_qiang);
        game.Tap(Frame(game, Compass)).Until("fragment_1").Expect(true, game.Has("turning_glow"));
        game.Post("refresh_treasure_effect").Misses("turning_glow");

        // The fragment display films a stage of its own with its own camera, which sees every layer.
        var camera = game.Node("film").Require<CameraPicture>().Camera;
        // A null camera fails the pattern too, so this one check covers a camera that is missing,
        // stopped, placed elsewhere in the tree or blind to a layer.
        game.Expect(
            camera is { IsRunning: true, Node: { Name: "Camera", Parent.Name: "UI Root (3D)" } }
                && camera.Layers == Layers.All,
            "the display's camera films its stage"
        );
    }

    /// <summary>
    /// Calls the hub's qianduo with a fragment's node, and what happens turns on whether that
    /// fragment is held: a held one leaves the hub standing, a missing one puts the robbing panel
    /// in its place.
    /// </summary>
    [Journey(Save.Veteran)]
    public void The_hub_closes_for_a_missing_fragment_and_leaves_the_robbing_panel_open(Driver game)
    {
        game.Arrange(Seeking);
        game.Tap("huo_dong_last").Tap("9").Sees("Treasure Raids").Tap(Frame(game, Compass)).Sees("count_1", "0");
        var hub = Client.baowu_hecheng.find()!;
        // The wait gives a panel opened by mistake time to appear before Misses looks for it.
        game.Do("a held fragment", () => hub.qianduo(game.Node("fragment_2"))).Wait(1);
        game.Sees("Treasure Raids").Misses("Rob a Fragment");
        game.Do("a missing fragment", () => hub.qianduo(game.Node("fragment_1")));
        game.Until("opponent_0").Wait(1).Sees("Rob a Fragment").Misses("Treasure Raids").Shot("robbing_alone");
    }

    /// <summary>
    /// Follows one truce through its states by skipping time: protected at once, cooling down an
    /// hour later, and free to be raised again two hours after that.
    /// </summary>
    [Journey(Save.Veteran)]
    public void Robbers_are_reported_and_a_bought_truce_keeps_them_off(Driver game)
    {
        game.Arrange(player =>
        {
            Seeking(player);
            // Brought down to 0 so that the later checks can name plain counts: 1 after the
            // purchase, 0 after the use.
            player.Player.remove_item(item_id.short_truce, player.Player.get_item_num(item_id.short_truce));
        });
        var self = game.Player;

        // Reads the label anew at each call, which Until needs in order to see the text change.
        string reports() => game.Node("scroview_text").Require<Label>().Text;
        game.Tap("huo_dong_last").Tap("9").Sees("Treasure Raids").Expect("", reports());
        // The skip gives robbers time to come, and the wait after it gives the report poll time to
        // ask for what they did.
        game.Skip(TimeSpan.FromHours(2)).Wait(11).Until(() => reports() != "", "a report");
        // The list of reports stands in the hunt's place, and closing it brings the hunt back.
        game.Shot("rob_reports").Tap("zhan_bao").Sees("Took Phoenix Egg Shard IV").Misses("scroview_text");
        game.Shot("rob_report_list").Tap("baowu_zhanbao_gui(Clone)/close").Until("scroview_text");

        var jewels = self.m_t_player.jewel;
        game.Tap("mianzhan")
            .Sees("Truce")
            .Tap("0/buy")
            .Tap("ok")
            .Until(() => self.get_item_num(item_id.short_truce) == 1, "the truce bought");
        game.Expect(jewels - 10, self.m_t_player.jewel).Shot("truce");
        game.Tap("0/use").Sees("Truce ends in").Expect(0, self.get_item_num(item_id.short_truce));
        game.Expect(truce_shield.state.protected_, truce_shield.of(self, self.m_timer.now()));

        // While the truce stands, its line offers the banner: bought ahead, but not raised before the cooldown ends.
        var banners = self.get_item_num(item_id.long_truce);
        // Read again because the truce has already cost 10; the banner's price of 50 is measured
        // from here.
        jewels = self.m_t_player.jewel;
        game.Tap("mianzhan_label").Sees("Keeps robbers off for 8 h").Shot("truce_banner");
        game.Tap("shiyong").Refused("baowu_mianzhan_cooling").Tap("mianzhan_one/buy").Tap("ok");
        game.Until(() => self.get_item_num(item_id.long_truce) == banners + 1, "the banner bought")
            .Sees("mianzhan_one", $"Held: {banners + 1}")
            .Expect(jewels - 50, self.m_t_player.jewel)
            .Tap("mianzhan_one/close");

        // The truce's end turns the line to the cooldown, and its end to the button. Either end stops the report poll
        // until the hub is next shown, which asks for every report.
        int lines() => reports().Split('\n').Length;
        game.Skip(TimeSpan.FromHours(1)).Sees("Next truce in");
        // Split gives 1 even for an empty text, so the number says little by itself and serves
        // only to be compared with a later one.
        var reported = lines();
        game.Skip(TimeSpan.FromHours(2)).Until(() => game.Node("mianzhan").Active, "the shield button").Wait(11);
        // An unchanged count after the 11 seconds shows that the poll is at rest; leaving the hub
        // and entering it by 9 again then brings the reports.
        game.Expect(reported, lines()).Tap("close").Until("9").Tap("9").Until("scroview_text");
        game.Until(() => lines() > reported, "a report after the truce");
    }

    // The poll's answers are lost while a robber takes a fragment, and the player leaves the hub before one comes.
    [Journey(Save.Veteran)]
    public void A_fragment_robbed_while_the_poll_s_answers_are_lost_is_taken_though_the_player_has_left_the_hub(
        Driver game
    )
    {
        game.Arrange(player =>
        {
            Seeking(player);
            player.Player.remove_item(item_id.short_truce, player.Player.get_item_num(item_id.short_truce));
        });
        var self = game.Player;
        // Sums the fragments of all treasures; Distinct keeps an id listed under two treasures
        // from being counted twice.
        int held(player someone) =>
            someone
                .m_data.m_dbc_baowu.rows.SelectMany(row => row.fragments)
                .Distinct()
                .Sum(id => someone.get_item_num(id));
        // Reads the server's save and not the client's player, which is what lets the journey see
        // the two drift apart.
        int stored() => held(game.Server.Saves.Read(self.m_guid));
        var before = held(self);

        game.Tap("huo_dong_last").Tap("9").Sees("Treasure Raids");
        // Only the answers to the report request are lost. The request still reaches the server,
        // so a fragment can go there while the client keeps its old count.
        var network = game.Game.Network;
        (network.Fault, network.Only) = (LinkFault.LoseAnswer, $"/{(int)opclient_t.CMSG_TREASURE_REPORT_EX}");
        // Moves on an hour at a time, at most 12 times, and stops at the first change in the
        // server's count; if none comes, the check after the loop fails.
        for (var hour = 0; hour < 12 && stored() == before; hour++)
            game.Skip(TimeSpan.FromHours(1)).Wait(11);
        game.Expect(stored() < before, "a fragment robbed on the server").Expect(before, held(self));

        game.Tap("close").Sees("Treasure Raids").Misses("scroview_text");
        (network.Fault, network.Only) = (LinkFault.None, null);
        // Both sides are read again at each try, so another robbery in the meantime does not upset
        // the comparison.
        game.Until(() => held(self) == stored(), "the robbed fragment taken on the client too").Relogin();
    }

    [Journey(Save.Veteran)]
    public void A_spare_gold_treasure_is_melted_into_a_fragment(Driver game)
    {
        var self = game.Player;
        // No target is tapped below, so this has to be the one that the panel has chosen when it
        // opens.
        var fragment = treasure_melting.targets(self.m_data)[0].fragments[0];
        var held = self.get_item_num(fragment);
        var jewels = self.m_t_player.jewel;

        game.Tap("huo_dong_last").Tap("9").Sees("Treasure Raids").Tap("shenglian").Sees("Melting");
        // Nothing has been put in yet, so sl is refused; once auto has filled the places, the same
        // button melts.
        game.Tap("sl").Refused("baowu_ronglian_gui_136_59");
        game.Tap("auto").Shot("melting").Tap("sl").Until("sp_show").Shot("melted");
        game.Expect(held + 1, self.get_item_num(fragment))
            .Expect(jewels - treasure_melting.price, self.m_t_player.jewel);
        game.Tap("close_sp").Tap("ronglian_gui/close").Tap("close");
    }

    [Journey(Save.Veteran)]
    public void A_spare_gold_piece_is_smelted_in_the_secret_realm_into_twenty_fragments(Driver game)
    {
        game.Arrange(veteran =>
        {
            // One piece for each of the three smeltings tried; the last needs its piece as well,
            // or the refusal would be for an empty place and not for the material.
            veteran.AddEquip(30401);
            veteran.AddEquip(30402);
            veteran.AddEquip(30403);
            var self = veteran.Player;
            // Leaves 119 of the material. A smelting takes 40, so the count goes 119, 79, 39: two
            // succeed and the third is one short.
            self.remove_item(equip_melting.material, self.get_item_num(equip_melting.material) - 119);
        });
        var player = game.Player;
        var target = equip_melting.targets(player.m_data)[0].id;
        var (held, pieces) = (player.get_item_num(target), player.m_equips.Count);

        game.Tap("huo_dong_last").Tap("5").Sees("Secret Realm").Tap("shenglian").Sees("Smelting");
        game.Tap("sl").Refused("equip_ronglian_gui_150_59");
        game.Tap("pick").Until("common_equip_page_gui").Tap("cells/0").Until("ronglian_gui").Shot("smelting");
        game.Tap("sl").Until("sp_show").Wait(4);
        game.Shot("smelted");
        game.Expect(held + equip_melting.fragments_made, player.get_item_num(target))
            .Expect(79, player.get_item_num(equip_melting.material))
            .Expect(pieces - 1, player.m_equips.Count);

        // A smelting empties the place, so sl is refused again until auto fills it.
        game.Tap("close_sp").Tap("sl").Refused("equip_ronglian_gui_150_59").Tap("auto");
        game.Tap("sl").Until("sp_show").Wait(1);
        game.Expect(pieces - 2, player.m_equips.Count);

        // One ingot short, the smelting shows where ingots are found and sends nothing.
        game.Tap("close_sp").Tap("auto").Tap("sl").Until("common_cl_panel").Expect(pieces - 2, player.m_equips.Count);
    }

    [Journey(Save.Veteran)]
    public void A_red_piece_s_fragment_lists_a_source_of_no_known_kind_whose_button_closes_the_panels_and_leads_back(
        Driver game
    )
    {
        var red = equip_melting.targets(game.Player.m_data)[0];
        game.Post("show_cl_gui", red.id).Until("source_26").Wait(0.6f).Shot("red_fragment_sources");
        game.Tap("source_26/go").Misses("common_cl_panel").Expect(!game.Has("ronglian_gui"), "nowhere opened");
        game.Until("bei_bao_last");

        // Sought from the piece's stars, the fragment leads back to the hall as well.
        game.Tap("bei_bao_last").Tap("Gear").Tap($"equip_{red.def_1}").Tap("Train").Tap("shengxing");
        // Here the star page is open when the sources are shown, and the go button has to close it
        // too.
        game.Tap($"item_{red.id}").Until("source_26").Wait(0.6f).Tap("source_26/go").Misses("equip_sx_gui");
        game.Until("bei_bao_last");
    }

    [Journey(Save.Veteran)]
    public void A_full_treasure_bag_turns_a_composition_into_an_offer_of_the_lineup(Driver game)
    {
        game.Arrange(player =>
        {
            Seeking(player);
            // Completes the set that Seeking left one short, so that the full bag is what stops
            // the composition.
            player.Player.add_item(FirstShard, 1, notify: false);
            // Ends only because AddTreasure raises the count that the condition reads.
            while (player.Player.get_un_treasure_num() < player.Player.get_max_treasure_num())
                player.AddTreasure(12001);
        });

        game.Tap("huo_dong_last").Tap("9").Sees("Treasure Raids").Tap(Frame(game, Compass)).Sees("count_1", "1");
        game.Tap(Compose(game)).Sees("Your treasure bag is full");
        // The shard is still held, so the offer was made before anything was spent.
        game.Tap("ok").Until("bu_zheng_gui_ex").Expect(1, game.Player.get_item_num(FirstShard));
    }
}
