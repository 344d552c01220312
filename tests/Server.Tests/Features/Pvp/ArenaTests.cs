/*
 * Checks the arena: the ladder of ranks, fights and sweeps against the opponents on offer, the
 * fight diary and the evening reward. CMSG_SPORT_LOOK shows the peer's rank and a list of
 * opponents, and later requests name an opponent by position in that list, so a test looks first.
 * Veteran prepares energy, potions and optionally a rank. The ladder and the diary are realm
 * state, not part of a player's record, and are reached through Server.Saves.Edit.
 */
using System.Text;

namespace Sixfold.Server.Tests;

public class ArenaTests : ServerTest
{
    [Fact]
    public void A_newcomer_starts_at_the_foot_and_a_win_swaps_ranks_and_is_recorded_on_both_sides()
    {
        var peer = Veteran(energy: 10);
        var look = peer.Ask<smsg_sport_look>(CMSG_SPORT_LOOK);
        // A newcomer takes the last place, 201, so everyone on offer stands above.
        Assert.Equal(201, look.rank);
        Assert.Equal(10, look.players.Count);
        Assert.All(look.players, entry => Assert.True(entry.player_rank < look.rank));

        var target = look.players.Count - 1;
        var fight = peer.Ask<smsg_sport_fight_end>(CMSG_SPORT_FIGHT_END, new cmsg_sport_fight_end { index = target });

        Assert.Equal(1, fight.result);
        // The opponent's rank is taken from the look before the fight, because the win gives that
        // place to the peer.
        var theirs = look.players[target].player_rank;
        var after = peer.Ask<smsg_sport_look>(CMSG_SPORT_LOOK);
        Assert.Equal((theirs, theirs), (after.rank, after.max_rank));
        // The attacker's entry has type 1 and win 1, the defender's further down has 0 and 0. Each
        // holds the rank its owner ended up with: the opponent's old place here, 201 there.
        Assert.Equal((1, 1, theirs), (after.sports[0].type, after.sports[0].win, after.sports[0].rank));
        // One fight costs 2 energy: 10 - 2 = 8.
        Assert.Equal(8, peer.Stored.m_t_player.energy);
        Assert.True(fight.cid > 0);

        var beaten = Server.Saves.Read(look.players[target].player_guid).m_t_player.guid;
        var defender = ReadDiary(beaten);
        Assert.Equal((0, 0, 201), (defender.type, defender.win, defender.rank));
        // The look sends names as UTF-8 bytes, so they are decoded before being compared with the
        // stored name.
        Assert.Equal(Encoding.UTF8.GetString(look.players[target].player_name), Name(beaten));
    }

    /// <summary>
    /// Ten opponents are offered, at positions 0 to 9, so 10 is the first position past the end.
    /// </summary>
    [Theory]
    [InlineData(-1, 10, ERROR_MEMBER_NOT_EXIT)]
    [InlineData(10, 10, ERROR_MEMBER_NOT_EXIT)]
    [InlineData(int.MaxValue, 10, ERROR_MEMBER_NOT_EXIT)]
    [InlineData(0, 1, ERROR_ENERGY)] // One energy short.
    public void A_fight_against_no_one_on_offer_or_without_energy_is_refused_and_changes_nothing(
        int index,
        int energy,
        opclient_t why
    )
    {
        var peer = Veteran(energy);
        var rank = peer.Ask<smsg_sport_look>(CMSG_SPORT_LOOK).rank;

        peer.Refused(why, CMSG_SPORT_FIGHT_END, new cmsg_sport_fight_end { index = index });

        Assert.Equal(rank, peer.Ask<smsg_sport_look>(CMSG_SPORT_LOOK).rank);
    }

    [Fact]
    public void A_sweep_pays_energy_then_potions_and_keeps_what_is_left_of_the_last_one()
    {
        var peer = Veteran(energy: 4, potions: 2, rank: 1);
        var look = peer.Ask<smsg_sport_look>(CMSG_SPORT_LOOK);
        // At rank 1 the others on offer stand lower, which a sweep needs, since sweeping someone
        // stronger is refused.
        var below = look.players.FindIndex(entry => entry.player_rank > look.rank);

        var sweep = peer.Ask<smsg_sport_saodang>(
            CMSG_SPORT_SAODANG,
            new cmsg_sport_saodang
            {
                index = below,
                num = 3,
                use_item = true,
            }
        );

        Assert.Equal(3, sweep.saodangs.Count);
        // Three fights cost 6 energy and 4 are there, so one potion worth 10 is opened: 4 + 10 - 6
        // = 8, with one potion left.
        Assert.Equal((8, 1L), (peer.Stored.m_t_player.energy, peer.Stored.get_item_num(item_id.energy_potion)));
        // A sweep pays out like fights but must not move anyone on the ladder.
        Assert.Equal(look.rank, peer.Ask<smsg_sport_look>(CMSG_SPORT_LOOK).rank);
    }

    /// <summary>
    /// The fourth row needs 6 energy and has 4, with potions in stock but not permitted.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, ERROR_BUY_TIMES_LIMITED)]
    [InlineData(-1, true, false, ERROR_BUY_TIMES_LIMITED)]
    [InlineData(101, true, false, ERROR_BUY_TIMES_LIMITED)]
    [InlineData(3, false, false, ERROR_ENERGY)] // The potions are not to be used.
    [InlineData(3, true, true, ERROR_TASK_TJ)]
    public void A_sweep_of_a_bad_count_or_without_energy_or_of_someone_stronger_is_refused(
        int count,
        bool potions,
        bool stronger,
        opclient_t why
    )
    {
        var peer = Veteran(energy: 4, potions: 2, rank: 5);
        var look = peer.Ask<smsg_sport_look>(CMSG_SPORT_LOOK);
        // The comparison binds tighter than ==, so this finds the first opponent ranked above the
        // peer when `stronger` is true, and the first one not above when it is false. Rank 5
        // leaves room on both sides.
        var target = look.players.FindIndex(entry => entry.player_rank < look.rank == stronger);

        var request = new cmsg_sport_saodang
        {
            index = target,
            num = count,
            use_item = potions,
        };
        peer.Refused(why, CMSG_SPORT_SAODANG, request);
    }

    [Fact]
    public void The_evening_settlement_pays_its_band_once()
    {
        var peer = Veteran(energy: 10, rank: 1);
        // Nine hours before 21:00 it is noon, and there is nothing to collect yet.
        Assert.Equal(0, peer.Ask<smsg_sport_look>(CMSG_SPORT_LOOK).can_get);
        Assert.Equal(ERROR_SPORT_REWARD, peer.Status(CMSG_SPORT_REWARD));

        Clock.Advance(TimeSpan.FromHours(9)); // 21:00 server time.
        Assert.Equal(1, peer.Ask<smsg_player_check>(CMSG_PLAYER_CHECK).jjc);
        var look = peer.Ask<smsg_sport_look>(CMSG_SPORT_LOOK);
        Assert.Equal((1, 1), (look.last_rank, look.can_get));
        var (jewels, honour) = (peer.Stored.m_t_player.jewel, peer.Stored.m_t_player.powder);

        Assert.Equal(0, (int)peer.Status(CMSG_SPORT_REWARD));
        // First place earns 200 jewels and 300 powder.
        Assert.Equal((jewels + 200, honour + 300), (peer.Stored.m_t_player.jewel, peer.Stored.m_t_player.powder));

        var before = peer.Stored;
        Assert.Equal(ERROR_SPORT_HAD_REWARD, peer.Status(CMSG_SPORT_REWARD));
        // The second claim must leave the stored player as it was, not merely answer with an
        // error.
        Assert.Empty(drift.between(before, peer.Stored));
        Assert.Equal(0, peer.Ask<smsg_sport_look>(CMSG_SPORT_LOOK).can_get);
        Assert.Equal(0, peer.Ask<smsg_player_check>(CMSG_PLAYER_CHECK).jjc);
    }

    /// <summary>A veteran who, with a rank, has first been shown the ladder and then put at that place.</summary>
    Peer Veteran(int energy, int potions = 0, int rank = 0)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            player =>
            {
                player.Record.energy = energy;
                // Potions that the veteran already holds are cleared first, so the count is
                // exactly the one asked for.
                player.Player.remove_item(item_id.energy_potion, int.MaxValue);
                player.Player.add_item(item_id.energy_potion, potions);
            }
        );
        var peer = LogIn(account);
        if (rank > 0)
        {
            peer.Ask<smsg_sport_look>(CMSG_SPORT_LOOK);
            Server.Saves.Edit(realm =>
            {
                var ladder = realm.State<ArenaLadder>();
                // Ranks is ordered by place, with rank r at index r - 1. Removing the peer before
                // inserting keeps a single entry and the same length. Put at rank 5, the peer
                // lands at index 4.
                ladder.Ranks.Remove(peer.Guid);
                ladder.Ranks.Insert(rank - 1, peer.Guid);
            });
        }
        return peer;
    }

    /// <summary>
    /// The diary is reached inside an edit of the realm, so the entry is carried out through a
    /// local variable. Index 0 is the latest fight, and a player without fights would make this
    /// throw.
    /// </summary>
    sport_t ReadDiary(ulong guid)
    {
        sport_t? latest = null;
        Server.Saves.Edit(realm => latest = realm.State<ArenaDiary>(guid).Fights[0]);
        return latest!;
    }

    string Name(ulong guid) => Server.Saves.Read(guid).m_t_player.name;
}
