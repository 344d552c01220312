/*
 * Plays runs through the tower on a player built in memory: three floors, then the chest for their
 * stars, then a bonus bought with stars, then the next three. The climber helper wins floors
 * through record_fight, and the tests go on from there with the chest, bonus, reset and sweep
 * rules. Some tests then overwrite fields of the record to reach a state directly. The stars of
 * the present run and the best ones are separate lists, with floor n at position n - 1.
 */
using Microsoft.Extensions.Time.Testing;

namespace Sixfold.Rules.Tests;

public sealed class tower_tests
{
    /// <summary>
    /// Nine floors make three groups. The chest row has tiers at 1, 4 and 7 that pay 100, 200 and
    /// 300 gold, and the bonuses cost 3, 6 and 9 stars. VIP level 0 allows one reset, at 50 jewels.
    /// </summary>
    static readonly game_data data = new table_set()
        .add<s_t_ttt>(Enumerable.Range(1, 9).Select(floor => $"index={floor}"))
        .add<s_t_ttt_reward>(
            "index=1 rewards_1_type=1 rewards_1_value1=1 rewards_1_value2=100 rewards_4_type=1 rewards_4_value1=1 rewards_4_value2=200 rewards_7_type=1 rewards_7_value1=1 rewards_7_value2=300"
        )
        .add<s_t_ttt_value>(
            "id=1 xh=3 sxtype=1 sxvalue=100",
            "id=2 xh=6 sxtype=2 sxvalue=10",
            "id=3 xh=9 sxtype=1 sxvalue=50"
        )
        .add<s_t_vip>("level=0 ttt_cz_num=1", "level=1 ttt_cz_num=0")
        .add<s_t_price>("num=1 ttt_cz=50", "num=2 ttt_cz=100")
        .load();

    /// <summary>
    /// One win is recorded for each number given, in floor order. Three wins leave the player with
    /// a chest unclaimed, which blocks further fights until claim_chest is called.
    /// </summary>
    static player climber(params int[] stars)
    {
        var self = new player(data, new timer(new FakeTimeProvider(), key => key));
        self.fill(
            new vrk.player_t
            {
                guid = 1,
                level = 30,
                jewel = 500,
            },
            [],
            [],
            [],
            []
        );
        foreach (var won in stars)
            tower.record_fight(self, won, won: true, offer: 0);
        return self;
    }

    /// <summary>
    /// The stars of the three floors are added up: below 6 gives the first tier, 6 to 8 the second
    /// and 9 the third. Claiming closes the chest and makes the bonus due.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, 100)]
    [InlineData(new[] { 2, 2, 1 }, 100)] // 5 stars: still the first tier.
    [InlineData(new[] { 2, 2, 2 }, 200)]
    [InlineData(new[] { 3, 3, 2 }, 200)]
    [InlineData(new[] { 3, 3, 3 }, 300)]
    public void A_group_of_three_opens_the_chest_of_the_tier_its_stars_reach(int[] stars, int gold)
    {
        var self = climber(stars);
        Assert.True(tower.chest_waits(self));
        Assert.NotNull(tower.check_fight(self, 1));

        tower.claim_chest(self);

        Assert.Equal(gold, self.m_t_player.gold);
        Assert.NotNull(tower.check_chest(self));
        Assert.True(tower.bonus_due(self));
    }

    /// <summary>
    /// After the reset, 2 stars on the first floor leave its best at 3. The lost fight adds no
    /// stars to the run although 3 are passed in, but it does mark the run as ended and keep its
    /// offer of 4. The task number is 5, from three wins before the reset and two fights after it,
    /// so a reset doesn't clear it.
    /// </summary>
    [Fact]
    public void Best_stars_only_rise_and_a_loss_ends_the_run_but_counts()
    {
        var self = climber(3, 3, 3);
        tower.claim_chest(self);
        tower.offer_bonuses(self, [1, 2, 3]);
        tower.buy_bonus(self, 0);
        tower.reset(self);
        tower.record_fight(self, 2, won: true, offer: 0);
        tower.record_fight(self, 3, won: false, offer: 4);

        var record = self.m_t_player;
        Assert.Equal([3, 3, 3], record.ttt_last_stars);
        Assert.Equal([2], record.ttt_cur_stars);
        Assert.Equal((1, 4, 5), (record.ttt_dead, record.ttt_mibao, record.ttt_task_num));
        Assert.NotNull(tower.check_fight(self, 1));
    }

    /// <summary>
    /// The price is 3 x (place + 1), and having exactly that many stars is enough. Places outside
    /// the three offered get a refusal, not an index error.
    /// </summary>
    [Theory]
    [InlineData(9, 0, null)]
    [InlineData(9, 1, null)]
    [InlineData(9, 2, null)]
    [InlineData(5, 1, "mi_jing_jc_68_15")] // 6 stars for the second place.
    [InlineData(9, 3, "mi_jing_no_bonus")]
    [InlineData(9, -1, "mi_jing_no_bonus")]
    public void A_bonus_costs_three_six_or_nine_stars_by_its_place(int stars, int place, string? why)
    {
        var self = climber(3, 3, 3);
        tower.claim_chest(self);
        tower.offer_bonuses(self, [1, 2, 3]);
        // Set directly, so that a case can sit just at or just below a price whatever the fights
        // earned.
        self.m_t_player.ttt_star = stars;

        Assert.Equal(why, tower.check_bonus(self, place)?.key);
        if (why is null)
        {
            tower.buy_bonus(self, place);
            Assert.Equal(stars - 3 * (place + 1), self.m_t_player.ttt_star);
        }
    }

    /// <summary>
    /// The flag stays 1 after the reset, so check_chest can't rely on it alone and also refuses
    /// when no floors are cleared. The reset takes 50 of the 500 jewels.
    /// </summary>
    [Fact]
    public void A_reset_leaves_a_chest_s_flag_yet_it_cannot_be_claimed_from_no_floors()
    {
        var self = climber(3, 3, 3);
        Assert.Null(tower.check_reset(self));

        tower.reset(self);

        Assert.Equal((1, 1, 450), (self.m_t_player.ttt_can_reward, self.m_t_player.ttt_cz_num, self.m_t_player.jewel));
        Assert.NotNull(tower.check_chest(self));
        Assert.Equal("mi_jing_gui_723_15", tower.check_reset(self)?.key); // One reset a day at VIP 0.
    }

    /// <summary>
    /// Floors 1 to 3 are cleared, so the sweep would cover 4 to 6. In the first case the best on
    /// floor 4 is 2 stars and level 30 is too low as well; the refusal about the floors wins. Level
    /// 52 passes.
    /// </summary>
    [Theory]
    [InlineData(30, new[] { 3, 3, 3, 2, 3, 3 }, "mi_jing_gui_686_55")] // nothing to sweep, whatever the level
    [InlineData(30, new[] { 3, 3, 3, 3, 3, 3 }, "arena_747_35")]
    [InlineData(52, new[] { 3, 3, 3, 3, 3, 3 }, null)]
    public void The_group_sweep_says_first_whether_there_is_anything_to_sweep(int level, int[] best, string? why)
    {
        var self = climber(3, 3, 3);
        self.m_t_player.level = level;
        self.m_t_player.ttt_last_stars.Clear();
        self.m_t_player.ttt_last_stars.AddRange(best);
        // This and the next line mark the chest as claimed and the group's bonus as settled, so
        // neither holds up the sweep.
        self.m_t_player.ttt_can_reward = 0;
        self.m_t_player.ttt_reward_ids.Add(1);

        var refused = tower.check_group_sweep(self);
        Assert.Equal((why, why is null ? null : refusal.bare), (refused?.key, refused?.tag));
    }

    /// <summary>
    /// Floors are given as positions from 0. The group runs from the first uncleared floor to the
    /// end of its three, whatever its stars. The sweep ahead counts on past the group but stops at
    /// the first floor below three stars or never won: with 2 stars on floor 5 it is 1, although
    /// floor 6 has 3.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 3, 3, 3, 3, 3, 3 }, new[] { 4, 5 }, 2)]
    [InlineData(3, new[] { 3, 3, 3, 3, 3, 3, 3 }, new[] { 3, 4, 5 }, 4)]
    [InlineData(3, new[] { 3, 3, 3, 3, 2, 3 }, new[] { 3, 4, 5 }, 1)]
    [InlineData(3, new[] { 3, 3, 3 }, new[] { 3, 4, 5 }, 0)] // Never won beyond the third floor.
    public void The_group_sweep_takes_the_rest_of_the_group_and_the_sweep_ahead_every_unbroken_three_star_floor(
        int cleared,
        int[] best,
        int[] group,
        int ahead
    )
    {
        var self = climber([.. Enumerable.Repeat(1, cleared)]);
        self.m_t_player.ttt_last_stars.Clear();
        self.m_t_player.ttt_last_stars.AddRange(best);
        self.m_t_player.ttt_can_reward = 0;
        // One bonus for each whole group cleared: 4 / 3 gives 1.
        self.m_t_player.ttt_reward_ids.AddRange(Enumerable.Repeat(1, cleared / 3));

        Assert.Equal(group, tower.group_floors(self));
        Assert.Equal(ahead, tower.floors_ahead(self));
    }

    /// <summary>
    /// The result is in tenths of the old price, so 80 of 100 is 8.0. The ratio is rounded to two
    /// decimals first, and the exact half in 0.125 goes down to the even digit; rounding it up
    /// would show 1.3.
    /// </summary>
    [Theory]
    [InlineData(80, 100, 8.0)]
    [InlineData(100, 100, null)] // No discount.
    [InlineData(0, 100, null)] // Free is no discount either.
    [InlineData(50, 0, null)] // Nor a price from nothing.
    [InlineData(125, 1000, 1.2)] // 0.125 rounds to 0.12.
    public void A_treasure_shows_a_discount_only_between_nothing_and_the_full_price(int now, int old, double? tenths)
    {
        Assert.Equal(tenths, tower.discount(new s_t_ttt_mibao { now_price = now, old_price = old }));
    }
}
