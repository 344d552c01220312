/*
 * Opens the equipment and treasure pickers directly through client.windows and checks which pieces
 * they offer and how marks are kept. The first part spoils three of four spare pieces and expects
 * one icon; the second marks treasures across two pages up to the limit of two, then takes a mark
 * back.
 */
namespace Sixfold.Journeys;

public class GearPickerJourneys
{
    [Journey(Save.Veteran)]
    public void The_pickers_list_only_what_their_mode_allows_and_mark_as_many_as_there_are_slots(Driver game)
    {
        // Of the four spare orange pieces, only the boots stay fit for smelting.
        game.Arrange(player =>
        {
            // Each of the three pieces fails for a reason of its own, being locked, enhanced or
            // refined, so a filter that drops one of these rules shows a second icon. ToDictionary
            // throws if two spare pieces share a template.
            var spare = player
                .Player.m_equips.Where(piece => piece.role_guid == 0)
                .ToDictionary(piece => piece.template_id);
            (spare[30401].locked, spare[30402].enhance, spare[30403].jilian) = (1, 1, 1);
        });
        game.Do(
            "pick for smelting",
            () =>
                client.windows.show_common_equip_panel(
                    "",
                    false,
                    false,
                    0,
                    [],
                    "common_ronglian_equip",
                    false,
                    equip_page_gui.smeltable,
                    null
                )
        );
        game.Sees("Sunforged Wings").Expect(1, game.Node("cells").GetAllInTree<equip_icon>().Count);
        game.Tap("cells/0").Misses("cells");

        game.Do(
            "pick fodder",
            () =>
                client.windows.show_common_treasure_panel(
                    "",
                    false,
                    false,
                    0,
                    [],
                    "common_devour_treasure",
                    true,
                    treasure_page_gui.fodder,
                    null,
                    2
                )
        );
        // Keeps hold of the list of marks itself, so later taps show up in it.
        var marked = sys._instance.m_select_treasures;
        game.Sees("Experience+")
            .Tap("cells/0")
            .Tap("right")
            .Tap("cells/0")
            .Tap("cells/1")
            .Refused("treasure_page_item_52_47");
        var second = marked[1];
        // Taking back the first mark writes 0 into its place and does not move the second one up:
        // [a, b] becomes [0, b].
        game.Tap("left").Tap("cells/0").Expect(marked is [0, var kept] && kept == second);
        game.Tap("ok").Misses("cells");
    }
}
