/*
 * Plays two seams of the ore mine in turn, checking the lock on the second, the price and pay of a
 * win, and the cooldown between fights.
 */
namespace Sixfold.Journeys;

public class OreMineJourneys
{
    const float WholeFight = 180;

    [Journey(Save.Veteran)]
    public void A_win_opens_the_next_seam_and_the_mine_cools_down_for_ten_minutes(Driver game)
    {
        var record = game.Player.m_t_player;
        var (stamina, gold) = (record.tili, record.gold);

        game.Tap("huo_dong_last").Tap("4").Sees("Ore Mine").Sees("Shallow Seam").Tap("item_1").Sees("Glitter Tunnel");
        game.Shot("mine").Tap("tz").Sees("after the one above it is won");
        game.Tap("item_0").Tap("tz").Tap("Skip").Until("continue", WholeFight).Tap("continue");
        // One win moves ore_nindex to 1, which unlocks item_1, counts one fight and costs ten
        // stamina.
        game.Expect((1, 1, stamina - 10), (record.ore_nindex, record.ore_finish_num, record.tili));
        game.Expect(record.gold >= gold + 40_000);

        // Still cooling down, the mine refuses to open; eleven minutes carry it past the ten.
        game.Sees("Challenges").Tap("4").Refused("huo_dong_gui_909_28");
        game.Skip(TimeSpan.FromMinutes(11)).Tap("4").Tap("item_1").Tap("tz").Misses("after the one above it is won");
        game.Tap("Skip").Until("continue", WholeFight).Tap("continue").Expect(2, record.ore_finish_num);
    }
}
