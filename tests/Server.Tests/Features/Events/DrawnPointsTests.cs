/*
 * Checks the points drawn for simulated players directly, without a login. A draw follows from the
 * ranking's key and the player's guid: repeating it gives the same points, while another key gives
 * others.
 */
namespace Sixfold.Server.Tests;

public class DrawnPointsTests : ServerTest
{
    [Theory]
    [InlineData(80, 10)] // An ordinary wheel's spins.
    [InlineData(120, 5)] // The hunt's.
    public void A_simulated_player_s_points_are_whole_steps_below_the_most_and_drawn_once_for_each_ranking(
        int most,
        int step
    )
    {
        Server.Saves.Edit(realm =>
        {
            var guids = Enumerable.Range(1, 300).Select(guid => (ulong)guid).ToList();
            var drawn = guids.Select(guid => EventRanking.Drawn(realm, "Hunt/1", guid, most, step)).ToList();

            // With 80 and 10 the points run from 10 to 790, so 0 and 800 are both out.
            Assert.All(drawn, points => Assert.True(points % step == 0 && points >= step && points < most * step));
            Assert.Equal(drawn, guids.Select(guid => EventRanking.Drawn(realm, "Hunt/1", guid, most, step)));
            // Another showing draws afresh; the points spread over the whole range.
            Assert.NotEqual(drawn, guids.Select(guid => EventRanking.Drawn(realm, "Hunt/2", guid, most, step)));
            Assert.True(drawn.Distinct().Count() > most / 2);
        });
    }
}
