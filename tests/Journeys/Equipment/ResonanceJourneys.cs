/*
 * Checks the resonance panel opened from the lineup: a row leads to its growth page and back, and
 * treasure tabs need filled treasure slots.
 */
namespace Sixfold.Journeys;

public class ResonanceJourneys
{
    const string Lineup = "bu_zheng_last";

    [Journey(Save.Veteran)]
    public void A_row_leads_to_its_growth_page_and_the_tab_is_kept_for_the_way_back(Driver game)
    {
        game.Tap(Lineup).Tap("gongzheng").Tap("bw_jl").Sees("Treasure refinement").Sees("Refine both treasures to");
        game.Tap("scro/0").Until("treasure_jinglian_gui").Misses("gongzheng_mubiao_gui");
        game.Tap("treasure_jinglian_gui/close").Until("gongzheng_mubiao_gui").Sees("Treasure refinement");

        // The tab is remembered only for the return from a growth page; closing the panel and
        // opening it anew starts on equipment enhancement.
        game.Tap("gongzheng_mubiao_gui/close").Tap("gongzheng").Sees("Equipment enhancement");
        game.Tap("gongzheng_mubiao_gui/close");
    }

    [Journey(Save.Veteran)]
    public void Treasure_tabs_stay_shut_while_a_treasure_slot_is_empty(Driver game)
    {
        game.Arrange(player => wearing.wear_treasure(player.Player, fielding.hero_at(player.Player, 0)!, new(1, 0)));
        game.Tap(Lineup).Tap("gongzheng").Tap("bw").Tap("bw_jl").Sees("Equipment enhancement");
        // The equipment tab still opens, so only the treasure tabs are held shut.
        game.Tap("zb_jl").Sees("Equipment refinement").Tap("gongzheng_mubiao_gui/close");
    }
}
