/*
 * Walks the ranking lists and the captain's card that opens from their rows. The first two
 * journeys turn pages and tabs, then compare the columns held in toper_gui.m_ranks, indexed by
 * kind of ranking, to prove that each list is filed under its own kind. The last two need no row:
 * they hand the card a made-up smsg_player_look through the show_player_info_gui message, to try a
 * look with hardly anything in it and a duel asked for during a fight.
 */
namespace Sixfold.Journeys;

public class RankingJourneys
{
    [Journey(Save.Veteran)]
    public void The_lists_turn_their_pages_and_a_row_opens_that_captain(Driver game)
    {
        // One level below the 10 that the refusal names; the same tap passes once the level is
        // raised.
        game.Arrange(player => player.Record.level = 9);
        game.Tap("pai_hang").Refused("battle_2x_31_72", 10);
        game.Arrange(player => player.Record.level = 10);

        game.Tap("pai_hang")
            .Sees("rank", "No. 1")
            .Sees("page", "1/13")
            .Expect(!game.Node("left").Require<Button>().Enabled);
        game.Wait(1).Shot("level");
        game.Tap("right").Sees("rank", "No. 5").Sees("page", "2/13");
        // Four captains stand on a page, so 50 fill 13 pages: twelve hold No. 1 to No. 48 and the
        // last No. 49 and No. 50. One tap has already reached page 2, so the loop makes the
        // remaining eleven.
        for (var page = 2; page < 13; page++)
            game.Tap("right");
        game.Sees("rank", "No. 49").Sees("rank", "No. 50").Misses("No. 51").Sees("page", "13/13");
        game.Expect(!game.Node("right").Require<Button>().Enabled);

        game.Tap("pttoper").Sees("Furthest mission").Sees("page", "1/13").Wait(1).Shot("campaign");
        game.Tap("xstoper").Sees("Stars won").Wait(1).Shot("stars");
        var lists = hall_gui._instance.panels.find<toper_gui>(toper_gui.template)!;
        // In the list by level, the ranked value must be the level itself. Checked after two other
        // tabs were opened, this also shows that their answers did not overwrite it.
        game.Expect(
            lists.m_ranks[ranking.by_level]!.value.SequenceEqual(lists.m_ranks[ranking.by_level]!.player_level)
        );

        game.Tap("bftoper").Tap("view/1").Sees("Captain's card").Wait(1).Shot("details");
        game.Tap("tianjia");
        game.Tap("zhenrong").Until("common_player_panel_ex").Tap("common_player_panel_ex/close");
        // The duel may be won or lost, and each end has its own button, so either is accepted
        // within the limit of 180.
        game.Tap("qiechuo").Until(() => game.Has("continue") || game.Has("defeat"), "the duel to end", 180);
        game.Tap(game.Has("continue") ? "continue" : "defeat").Until("lvtoper");

        game.Tap("view/2").Tap("siliao").Misses("Captain's card");
        game.Until(() => client.windows.panels.is_shown(chat_gui.template), "the private chat");
        // The second row was tapped, which is index 1. The name is looked up in the list by level,
        // so that list must be the one in front again after the duel.
        game.Expect(
            lists.m_ranks[ranking.by_level]!.player_name[1],
            client.windows.panels.find<chat_gui>(chat_gui.template)!.Node.Search("tname")!.Require<TextInput>().Text
        );
    }

    [Journey(Save.Veteran)]
    public void The_power_list_opened_from_the_hall_is_filed_under_power(Driver game)
    {
        game.Post("show_toper_bf").Sees("rank", "No. 1");
        var lists = hall_gui._instance.panels.find<toper_gui>(toper_gui.template)!;
        // Opening by power also fills the list by level. Both flags are awaited because m_ranks is
        // read for both kinds straight after; answers filed the wrong way round would fail the two
        // comparisons.
        game.Until(() => lists.m_flag[ranking.by_level] && lists.m_flag[ranking.by_power], "both lists");

        game.Expect(lists.m_ranks[ranking.by_power]!.value.SequenceEqual(lists.m_ranks[ranking.by_power]!.player_bf));
        game.Expect(
            lists.m_ranks[ranking.by_level]!.value.SequenceEqual(lists.m_ranks[ranking.by_level]!.player_level)
        );
        var top = lists.m_ranks[ranking.by_power]!;
        game.Sees(client.data.value_to_wan(top.player_bf[0]));
        // The rows of the level list show power too, so its first captain's power is looked for
        // here, not the level.
        game.Tap("lvtoper").Sees(client.data.value_to_wan(lists.m_ranks[ranking.by_level]!.player_bf[0]));
        game.Tap("mine").Until("common_player_panel_ex");
    }

    [Journey(Save.Veteran)]
    public void A_look_that_carries_nothing_shows_an_empty_card_and_lineup(Driver game)
    {
        game.Do(
            "look",
            () =>
            {
                // Only guid, server and name are set. The card has to cope with the fields left at
                // their defaults, showing level 0, power 0 and no heroes, and must print the
                // name's brackets as they are.
                var bare = new smsg_player_look
                {
                    guid = 1,
                    serverid = sys._instance.m_sid,
                    name = "[ff0000]Nobody",
                };
                router.run(new s_message("show_player_info_gui") { m_object = [bare] });
            }
        );
        game.Sees("[ff0000]Nobody")
            .Sees("None yet")
            .Sees("level", "Lv 0")
            .Sees("Power 0")
            .Tap("zhenrong")
            .Sees("No heroes");
        game.Tap("common_player_panel_ex/close").Tap("hide").Misses("Captain's card");
    }

    [Journey(Save.Veteran)]
    public void No_duel_takes_the_place_of_a_fight_on_show(Driver game)
    {
        // Starts a mission and waits for Skip, so that a fight is on show when the card comes up
        // over it.
        game.Tap("fu_ben").Tap("switch").Tap("start").Until("Skip");
        var rival = new smsg_player_look { name = "Rival", level = 30 };
        game.Post(new s_message("show_player_info_gui") { m_object = [rival] }).Tap("qiechuo");
        // After the refusal the mission must still be there to skip and finish, which proves that
        // the duel did not replace it.
        game.Refused("look_spar_after_fight").Tap("hide").Tap("Skip").Tap("continue");
    }
}
