namespace Sixfold.Journeys;

public class WayJourneys
{
    /// <summary>
    /// The monkey reaches these screens only by its ways; a way that a change of the game closes loses them. The first
    /// week's is a new role's, and a new player's road holds it.
    /// </summary>
    [Journey(Save.Veteran)]
    public void Each_of_the_monkeys_ways_leads_a_veteran_to_its_screen(Driver game)
    {
        platform_config_common.m_nationality = 1;
        foreach (var way in Ways.All.Where(way => way.Screen != "kaifu_gui"))
        {
            game.Expect(null, Ways.Follow(game, way), $"where the way to {way.Screen} stopped");
            game.Relogin();
        }
    }
}
