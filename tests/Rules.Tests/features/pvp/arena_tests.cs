/*
 * Pins down the arena's rules with worked numbers: rank rewards, the settlement countdown, the
 * cost of sweeps, the best rank, the prize card table and the wording of the fight diary. Tables
 * are built from short text rows, so expected values can be worked out from the rows in the same
 * class. The ladder and diary tests compare what static rules return, while the sweep and
 * best-rank tests take a player from sweeper, let arena_fight change it and then read its record.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class arena_tests
{
    /// <summary>
    /// The rows meet without a gap from rank 1 to 1500. zs_pm is the jewels paid per rank climbed,
    /// and the first band's rate is left to the test so that it can be fractional.
    /// </summary>
    static game_data bands(string first_rate) =>
        new table_set()
            .add<s_t_sport_rank>(
                $"rank_1=1 rank_2=10 jj_point=300 zs_point=200 zs_pm={first_rate}",
                "rank_1=11 rank_2=20 jj_point=100 zs_point=50 zs_pm=1",
                "rank_1=21 rank_2=1500 jj_point=10 zs_point=5 zs_pm=0"
            )
            .load();

    /// <summary>
    /// Both ends count: from 15 to 5 covers ranks 5 to 10 and 11 to 15, hence 6 and 5. From 10 to
    /// 10 is one rank at 0.5, which would be cut to 0 without the floor of one jewel.
    /// </summary>
    [Theory]
    [InlineData("0.5", 8, 10, 1)] // 1.5 jewels, cut to 1.
    [InlineData("0.5", 10, 10, 1)] // No gain still pays one.
    [InlineData("2", 5, 15, 17)] // 2 x 6 in the first band and 1 x 5 in the second.
    [InlineData("2", 5, 1800, 22)] // From beyond the last band: 12 + 10 + 0.
    public void A_new_best_rank_pays_each_band_for_the_ranks_climbed_in_it(
        string rate,
        int best,
        int before,
        int jewels
    )
    {
        Assert.Equal(jewels, arena_ladder.best_rank_jewels(bands(rate), best, before));
    }

    [Theory]
    [InlineData(1000, 10)]
    [InlineData(1001, 0)]
    [InlineData(0, 0)]
    public void Only_the_first_thousand_ranks_are_paid(int rank, int honour)
    {
        // Rank 1001 still lies in the row for 21 to 1500, so the limit of a thousand comes from
        // band_of and not from the table. No band is null, read here as 0.
        Assert.Equal(honour, arena_ladder.band_of(bands("1"), rank)?.jj_point ?? 0);
    }

    /// <summary>
    /// The count ends at 20:59:59 at UTC+8, so at 21:00:00 it shows a day less one second.
    /// </summary>
    [Theory]
    [InlineData("20:59:59", 0)]
    [InlineData("21:00:00", 86_399_000)]
    [InlineData("21:30:00", 84_599_000)]
    [InlineData("09:00:00", 43_199_000)]
    public void The_settlement_is_counted_down_to_nine_in_the_evening(string time, long left)
    {
        var clock = new FakeTimeProvider(DateTimeOffset.Parse($"2027-01-06T{time}+08:00"));
        Assert.Equal(left, arena_ladder.until_settlement(new timer(clock, key => key)));
    }

    /// <summary>
    /// A fight costs 2 energy and a potion gives 10. Charging all five fights in the last row would
    /// drink a potion and leave 4 energy and 1 potion.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 3, 3, 8, 1)] // 2 short: a potion, and 8 of it kept.
    [InlineData(0, 2, 5, 5, 0, 1)] // 10 short: exactly a potion.
    [InlineData(10, 0, 3, 3, 4, 0)]
    [InlineData(3, 3, 10, 10, 3, 1)] // 17 short: two potions, 3 kept.
    [InlineData(4, 2, 2, 5, 0, 2)] // Two of five fought: the energy held paid for them, no potion was drunk.
    public void Sweeps_take_energy_then_whole_potions(
        int energy,
        int potions,
        int fought,
        int asked,
        int energy_after,
        int left
    )
    {
        var self = sweeper(energy, potions);

        arena_fight.pay_sweeps(self, fought, asked);

        Assert.Equal((energy_after, left), (self.m_t_player.energy, self.get_item_num(item_id.energy_potion)));
    }

    static player sweeper(int energy, int potions)
    {
        var data = new table_set().add<s_t_item>($"id={item_id.energy_potion} type=1").load();
        var self = new player(data, new timer(new FakeTimeProvider(), key => key));
        self.fill(new player_t { level = 70, energy = energy }, [], [], [], []);
        self.add_item(item_id.energy_potion, potions, notify: false);
        return self;
    }

    [Fact]
    public void A_won_sweep_keeps_the_best_rank_that_a_won_challenge_replaces()
    {
        var self = sweeper(10, 0);
        self.m_t_player.max_rank = 40;
        var won = new smsg_sport_fight_end { result = 1, max_rank = 0 };

        // A lower number is a better rank, so the 0 in a sweep's result must not be taken for a
        // new best.
        arena_fight.record(self, won);
        Assert.Equal(40, self.m_t_player.max_rank);

        arena_fight.book_best_rank(self, new smsg_sport_fight_end { result = 1, max_rank = 35 });
        Assert.Equal(35, self.m_t_player.max_rank);
    }

    [Fact]
    public void A_prize_card_may_not_need_a_record()
    {
        var tables = new table_set().add<s_t_sport_card>(
            "id=1 level1=1 level2=99 reward_type=1 reward_value1=1 weight=1",
            "id=2 level1=1 level2=99 reward_type=4 reward_value1=30101 weight=1"
        );

        var problems = table_audit.problems(tables.read, (_, _) => true);

        // The two assertions together tie the complaint to the row with the type 4 prize, not to
        // the table as a whole.
        Assert.Contains(problems, problem => problem.StartsWith("config_txt/t_sport_card.txt: row 2: its prize needs"));
        Assert.DoesNotContain(problems, problem => problem.StartsWith("config_txt/t_sport_card.txt: row 1:"));
    }

    [Theory]
    [InlineData(59_999, "arena_just_now", 0)]
    [InlineData(60_000, "arena_minutes_ago", 1)]
    [InlineData(3_599_999, "arena_minutes_ago", 59)]
    [InlineData(86_399_999, "arena_hours_ago", 23)]
    [InlineData(86_400_000, "arena_days_ago", 1)]
    public void A_fight_is_dated_in_whole_units(long elapsed, string key, long units)
    {
        // Larger than any elapsed time below, so the unsigned subtraction can't wrap round.
        const ulong now = 1_000_000_000_000;
        Assert.Equal((key, units), arena_diary.age(now, now - (ulong)elapsed));
    }

    /// <summary>
    /// type 1 is the player's own attack and type 0 a rival's. The mark is 1 for a climb, 2 for a
    /// fall and 0 when the rank stays.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5, "arena_record_climbed", 1)]
    [InlineData(0, 1, 5, "arena_record_lost", 0)] // A failed attack moves nobody, whatever the rank says.
    [InlineData(0, 0, 5, "arena_record_fell", 2)]
    public void A_fight_reads_by_who_attacked_who_won_and_whether_the_rank_moved(
        int win,
        int type,
        int rank,
        string key,
        int mark
    )
    {
        var (text, _, shown) = arena_diary.outcome(
            new sport_t
            {
                win = win,
                type = type,
                rank = rank,
            }
        );
        Assert.Equal((key, mark), (text, shown));
    }
}
