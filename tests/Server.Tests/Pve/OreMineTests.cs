/*
 * Checks the ore mine's fight request end to end: a save is prepared, the player logs in, sends a
 * fight for a seam by index, and the reply and the stored record are compared. Miner builds the
 * starting position for each test, so a case differs only in opened seams, runs left, stamina or
 * heroes. Tests of a refusal take a snapshot just before the request and expect the stored player
 * to be unchanged after it.
 */
namespace Sixfold.Server.Tests;

public class OreMineTests : ServerTest
{
    [Fact]
    public void A_run_spends_its_stamina_won_or_lost_and_a_win_on_the_deepest_seam_opens_the_next()
    {
        var peer = Miner(opened: 0);
        var fight = peer.Ask<smsg_ore_fight_end>(CMSG_ORE_FIGHT_END, new cmsg_ore_fight_end { index = 0 });

        Assert.Equal(1, fight.result);
        var record = peer.Stored.m_t_player;
        // Miner starts with 3 runs left and this expects 1 finished, so ore_finish_num began at 0;
        // stamina goes from 100 to 90.
        Assert.Equal((1, 1, Stamina - 10), (record.ore_nindex, record.ore_finish_num, record.tili));
        Assert.Contains(reward_type.treasure, fight.types);

        // Ten minutes apart.
        Assert.Equal(ERROR_LEVEL, peer.Status(CMSG_ORE_FIGHT_END, new cmsg_ore_fight_end { index = 1 }));
        Clock.Advance(TimeSpan.FromMinutes(10));
        // A lineup cut to one hero is what makes this fight a loss; seam 5 still costs 20 stamina
        // and pays gold, but opens nothing.
        var lost = Miner(opened: 5, heroes: 1);
        var before = lost.Stored.m_t_player.ore_nindex;
        var loss = lost.Ask<smsg_ore_fight_end>(CMSG_ORE_FIGHT_END, new cmsg_ore_fight_end { index = 5 });
        Assert.Equal(0, loss.result);
        Assert.Equal((before, Stamina - 20), (lost.Stored.m_t_player.ore_nindex, lost.Stored.m_t_player.tili));
        Assert.Contains(resource_kind.gold, loss.value1s);
    }

    [Theory]
    [InlineData(1, 0, 3, Stamina)] // Not opened yet.
    [InlineData(-1, 5, 3, Stamina)]
    [InlineData(6, 5, 3, Stamina)] // No such seam.
    [InlineData(0, 5, 0, Stamina)] // No runs left today.
    [InlineData(0, 5, 3, 9)] // One stamina short.
    public void A_seam_that_is_shut_or_beyond_the_runs_or_the_stamina_is_not_fought(
        int index,
        int opened,
        int runsLeft,
        int stamina
    )
    {
        var peer = Miner(opened, runsLeft, stamina);
        var before = peer.Stored;

        Assert.NotEqual(0, (int)peer.Status(CMSG_ORE_FIGHT_END, new cmsg_ore_fight_end { index = index }));
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void A_seam_whose_spoils_hold_a_treasure_is_not_fought_into_a_full_treasure_bag()
    {
        var peer = Miner(opened: 0);
        Server.Saves.Edit(
            peer.Guid,
            saved =>
            {
                // The loop ends only because each added treasure raises the count, whatever the
                // veteran save already held.
                while (saved.Player.get_treasure_num() < saved.Player.get_max_treasure_num())
                    saved.AddTreasure(ore_mine.radiant_essence);
            }
        );
        var before = peer.Stored;

        Assert.Equal(ERROR_TREASURE_BAG_FULL, peer.Status(CMSG_ORE_FIGHT_END, new cmsg_ore_fight_end { index = 0 }));
        Assert.Empty(drift.between(before, peer.Stored));
    }

    const int Stamina = 100;

    Peer Miner(int opened, int runsLeft = 3, int stamina = Stamina, int heroes = 6)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            player =>
            {
                var record = player.Record;
                (record.ore_nindex, record.ore_finish_num, record.tili) = (
                    opened,
                    mode_entry.ore_runs - runsLeft,
                    stamina
                );
                // Zeroing a hero's place in zhenxing takes that hero out of the lineup; ToList
                // fixes the list before the loop writes to the record.
                foreach (var hero in player.Player.lineup().Skip(heroes).ToList())
                    record.zhenxing[record.zhenxing.IndexOf(hero.get_guid())] = 0;
            }
        );
        return LogIn(account);
    }
}
