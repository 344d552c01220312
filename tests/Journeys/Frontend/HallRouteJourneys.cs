/*
 * Posts the messages by which other screens send the player through the hall, and checks where
 * each leads: to a panel, into another scene, to a refusal or only to a stored request. Most
 * journeys wait for main_gui or come back to it between doors, since the outcome depends on what
 * is open at that moment. Requests for later are kept in shared state, in the lists of
 * sys._instance and in m_default_active, which the journeys fill or read directly. The Heard class
 * records bus messages for the journey that has to see what was posted.
 */
namespace Sixfold.Journeys;

/// <summary>The doors that other screens open by name, through the hall.</summary>
public class HallRouteJourneys
{
    [Journey(Save.Veteran)]
    public void A_way_back_through_the_hall_posts_each_of_its_types_with_all_its_guids(Driver game)
    {
        game.Until("main_gui").Tap("bu_zheng_last").Until("bu_zheng_gui_ex");
        // The listener is made before the ways are left, because it hears only what is posted
        // after it joins the bus. Its prefix keeps other traffic out of the count.
        var heard = new Heard("way_");
        game.Do(
            "leave two ways back with three guids",
            () =>
            {
                // Types and guids lie in separate lists and are not paired: both messages are
                // expected to carry 7, 8 and 9.
                sys._instance.m_message_type.AddRange(["way_one", "way_two"]);
                sys._instance.m_message_long.AddRange([7, 8, 9]);
            }
        );
        game.Post("show_main_gui").Until(() => heard.Count == 2, "both ways back").Misses("main_gui");
        game.Expect("way_one way_two", string.Join(' ', heard.Select(message => message.m_type)));
        game.Expect(heard.TrueForAll(message => message.m_long.SequenceEqual([7ul, 8ul, 9ul])), "all guids on each");
        // Counts cannot be negative, so a sum of zero means that both lists were emptied. That is
        // why the next request opens the main screen as usual.
        game.Expect(0, sys._instance.m_message_type.Count + sys._instance.m_message_long.Count);
        game.Post("show_main_gui").Until("main_gui");
    }

    [Journey(Save.Veteran)]
    public void The_team_lobby_sent_for_from_a_source_opens_on_its_shop_on_every_visit(Driver game)
    {
        // The first time, the lobby is built only once its scene has loaded; the second, it waits hidden.
        for (var visit = 1; visit <= 2; visit++)
        {
            game.Post("show_bingyuan").Until("bingyuan_shop/close", 30).Shot($"lobby_shop_{visit}");
            game.Tap("bingyuan_shop/close").Tap("close").Until("hall_gui", 30);
            game.Post("show_main_gui").Until("main_gui");
        }
    }

    [Journey(Save.Veteran)]
    public void The_guild_dungeon_door_opens_the_hub_and_takes_a_member_of_a_grown_guild_in(Driver game)
    {
        // Outside a guild the hub offers guilds to join, and nothing waits to go further.
        game.Post("show_juntuan_map").Sees("Recommended").Wait(1).Misses("guild_boss_ex");
        game.Tap("close").Until("main_gui");

        game.Arrange(player =>
        {
            // The guild has to be founded before GuildOf can find it. Level 1 is one short of the
            // 2 that the dungeon asks for, so the hub opens but the way further is refused.
            Guilds.Found(player, "Low Tide");
            Guilds.GuildOf(player)!.level = 1;
        });
        game.Post("show_juntuan_map").Refused("guild_fb_guild_level", 2).Misses("guild_boss_ex");
        game.Tap("close").Until("main_gui");

        game.Arrange(player => Guilds.GuildOf(player)!.level = 5);
        game.Post("show_juntuan_map").Until("guild_boss_ex", 30).Sees("Attempts: 3");
    }

    [Journey(Save.Veteran)]
    public void The_memory_doors_ask_the_room_for_a_panel_from_their_level_and_only_ask_once_inside(Driver game)
    {
        game.Arrange(player => player.Record.level = unlock_level.memories - 1);
        game.Post("show_luck_shop").Refused("battle_2x_31_72", unlock_level.memories);
        // A refused door must not start the change of scene: the player is still in the hall, and
        // no request waits for the room.
        game.Expect((game_state.hall, ""), (sys._instance.m_game_state, client.windows.m_default_active));

        game.Arrange(player => player.Record.level = unlock_level.memories);
        game.Post("show_luck_shop").Until("luck_close", 30).Shot("luck_shop_from_the_hall").Tap("luck_close");
        // In the room the door only leaves its request, for the room's next start.
        game.Post("show_mingyun_zhanbu").Wait(1).Misses("huiyi_zhanbu_gui");
        // The request is checked where it is stored, since inside the room no panel appears to
        // show that it arrived.
        game.Expect("show_zhanbu", client.windows.m_default_active);
    }

    [Journey(Save.Veteran)]
    public void The_recycling_opened_for_a_panel_shows_for_its_two_kinds_and_is_only_readied_for_others(Driver game)
    {
        // Kind 2 comes first, while no recycling panel is up, so its absence after the wait is due
        // to the kind; kind 1 then shows the panel.
        game.Until("main_gui").Post("bag_recycle", 2).Wait(1).Misses("recycle_gui");
        game.Post("bag_recycle", 1).Until("recycle_gui");
        game.Tap("recycle_gui(Clone)/hide_equip").Until("main_gui");
    }

    [Journey(Save.Veteran)]
    public void The_aura_door_opens_the_lineup_on_its_auras_alone_and_their_close_gives_the_lineup_back(Driver game)
    {
        // The tihuan button belongs to the lineup proper, so its absence shows that the auras
        // stand alone, and its return that the lineup has been given back.
        game.Until("main_gui").Post("show_guanghuan_gui").Sees("Auras").Misses("tihuan").Misses("main_gui");
        game.Shot("auras_in_the_lineup").Tap("guanghuan_gui/close").Until("tihuan").Misses("guanghuan_gui/close");
    }

    [Journey(Save.Veteran)]
    public void The_lineup_put_away_for_a_screen_is_kept_unless_its_auras_stand_open(Driver game)
    {
        // Tells the two outcomes apart: an inactive node is a lineup that was hidden and kept,
        // while null means that it was discarded and will be built again.
        static Node? lineup() => hall_gui._instance.panels.find(bu_zheng_panel.template);
        game.Arrange(player =>
        {
            // The aura is both owned and worn, because the last part of the journey opens the
            // level-up from the worn aura's icon.
            player.Player.add_guanghuan(101, notify: false);
            aura.apply_wear(player.Player, 101);
        });
        game.Until("main_gui").Tap("bu_zheng_last").Until("tihuan");
        game.Post("hide_buzheng").Until(() => lineup() is { Active: false }, "the lineup put away");
        // The pause leaves time for a late removal, which the check for a hidden lineup alone
        // would miss.
        game.Wait(0.5f).Expect(lineup() != null, "the lineup kept while away");
        game.Post("show_buzheng2").Until("tihuan");

        game.Post("show_guanghuan_gui").Sees("Auras");
        game.Post("hide_buzheng").Until(() => lineup() == null, "the lineup to be made anew");

        // The same for the worn aura's level-up, opened from the lineup's own sheet of it.
        game.Post("show_buzheng2").Tap("guanghuan_icon").Tap("qh").Sees("Aura Level-Up").Misses("guanghuan_gui");
        game.Post("hide_buzheng").Until(() => lineup() == null, "the lineup to be made anew over the level-up");
    }

    [Journey(Save.Veteran)]
    public void The_bag_sent_for_on_a_tab_opens_on_it_and_an_open_bag_is_turned_to_its_genes(Driver game)
    {
        static bool is_on(Driver game, string tab) => game.Node(tab).Require<Toggle>().On;
        game.Until("main_gui").Post("show_bag1", 2).Until("bag_gui(Clone)").Wait(1);
        game.Expect(is_on(game, "equip"), "the gear tab on once the bag has opened");
        // The same message with the same number has a different effect now that the bag is open:
        // it moves to the genes' tab instead of the gear.
        game.Post("show_bag1", 2).Wait(0.5f).Expect(is_on(game, "jiyin"), "the genes' tab switched on");
    }

    [Journey(Save.Veteran)]
    public void The_realm_s_reward_door_leads_into_the_realm_and_opens_none_of_its_shops(Driver game)
    {
        game.Until("main_gui").Post("show_shop_equip_reward");
        // Both conditions are needed, as the state may change before the realm's screen has been
        // built.
        game.Until(() => sys._instance.m_game_state == mi_jing_gui.state && game.Has("Secret Realm"), "the realm", 30);
        game.Wait(1).Misses("Realm Shop").Shot("realm_from_its_reward_door");
    }

    [Journey(Save.Veteran)]
    public void A_panel_sent_for_while_it_is_still_closing_opens_anew(Driver game)
    {
        const string path = "ui/first_recharge_gui";
        game.Until("main_gui").Post("show_first_recharge_gui").Until("first_recharge_gui(Clone)").Wait(0.5f);
        // Closing and sending happen in one step, so the request arrives before the closing has
        // had time to finish.
        game.Do(
            "close it and send for it at once",
            () =>
            {
                hall_gui._instance.panels.close(path);
                client.post("show_first_recharge2");
            }
        );
        // After the wait the panel must be found and be visible; a close that finished late and
        // took the new panel with it would fail here.
        game.Wait(1).Expect(hall_gui._instance.panels.find(path) is { ActiveInTree: true }, "the panel stands");
    }

    /// <summary>The messages of the bus whose type begins so, as they were posted.</summary>
    sealed class Heard : List<s_message>, IMessage
    {
        readonly string m_prefix;

        public Heard(string prefix)
        {
            m_prefix = prefix;
            // Joining the bus in the constructor means that creating the object is enough to start
            // recording.
            client.bus.add_handle(this);
        }

        public void message(s_message message)
        {
            // The comparison is ordinal, so the match does not depend on the language settings of
            // the machine.
            if (message.m_type.StartsWith(m_prefix, StringComparison.Ordinal))
                Add(message);
        }

        /// <summary>
        /// The interface asks for this method too, but replies from the server play no part in the
        /// record.
        /// </summary>
        public void net_message(s_net_message reply) { }
    }
}
