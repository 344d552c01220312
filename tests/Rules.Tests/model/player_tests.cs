/*
 * Checks the rules a player applies to its own record: resources, levels, items, costs, shop
 * prices, memories, costumes and the comparison of two players. xunit builds a new instance for
 * each test case, and with it a new small_game, so what one case writes does not reach the next.
 * Many tests write fields of game.record directly, which raises no notice, then call a method of
 * self and read back the record or game.notices. The expected numbers follow from the table rows
 * in small_game, so a changed row there can break a result here.
 */
using static Sixfold.Rules.e_player_attr;

namespace Sixfold.Rules.Tests;

public class player_tests
{
    readonly small_game game = new();

    player self => game.self;

    /// <summary>
    /// At level 20 the 5 per level adds 100 to the amount of 100, which gives 200, and a sum beyond
    /// int.MaxValue stops there. Boss attempts ignore the part per level, so 3 stays 3. The last
    /// two rows leave their attribute as it was set up.
    /// </summary>
    [Theory]
    [InlineData(resource_kind.gold, 100, 5, player_gold, 200)]
    [InlineData(resource_kind.gold, int.MaxValue, int.MaxValue, player_gold, int.MaxValue)]
    [InlineData(resource_kind.boss_attempt, 3, 5, player_boss_num, 3)]
    [InlineData(resource_kind.activity_point, 7, 0, player_score, 7)]
    [InlineData(resource_kind.blueprint, 7, 0, player_dress_tuzhi, 7)]
    [InlineData(resource_kind.powder, 7, 0, player_treasure_powder, 7)]
    [InlineData(resource_kind.cube_point, 7, 0, player_mofang_jifen, 0)]
    [InlineData(40, 7, 0, player_level, 20)]
    public void A_resource_reward_lands_on_its_attribute(
        int kind,
        int amount,
        int per_level,
        e_player_attr att,
        int total
    )
    {
        (game.record.level, self.m_mofang_point) = (20, 0);
        self.add_reward(reward_type.resource, kind, amount, per_level);
        Assert.Equal(total, self.get_att(att));
    }

    // Granted, counted and paid: each kind's three attributes, which differ for some kinds; 0 grants nothing.
    [Theory]
    [InlineData(resource_kind.activity_point, 32, 8, 8)]
    [InlineData(resource_kind.gem, 35, 11, 11)]
    [InlineData(resource_kind.exploration, 31, 12, 12)]
    [InlineData(resource_kind.powder, 14, 14, 10)]
    [InlineData(resource_kind.guild_honor, 34, 34, 16)]
    [InlineData(resource_kind.skill_point, 37, 37, 37)]
    [InlineData(resource_kind.boss_attempt, 39, 39, 18)]
    [InlineData(resource_kind.blueprint, 38, 38, 38)]
    [InlineData(resource_kind.ladder_point, 0, 23, 23)]
    [InlineData(resource_kind.cube_point, 0, 28, 28)]
    [InlineData(30, 0, 30, 30)]
    [InlineData(0, 0, 0, 0)]
    public void Each_resource_kind_has_its_attribute_for_granting_counting_and_paying(
        int kind,
        int granted,
        int counted,
        int paid
    ) =>
        Assert.Equal(
            (granted, counted, paid),
            (
                (int)resource_kind.granted_to(kind),
                (int)resource_kind.counted_in(kind),
                (int)resource_kind.paid_from(kind)
            )
        );

    [Fact]
    public void The_guild_shop_is_paid_in_contribution_and_what_is_owned_is_told_by_kind()
    {
        (game.record.powder, game.record.contribution, game.record.gold, game.record.dress_tuzhi) = (
            300,
            150,
            12_000,
            7
        );
        // Powder is paid from contribution, so 150 - 100 leaves 50 there and the 300 powder stay.
        self.sub_res(resource_kind.powder, 100);
        Assert.Equal((300, 50), (self.get_res_num(resource_kind.powder), game.record.contribution));

        // The texts show what is held and not what is passed in, which is 0 here: 2 rubies, 12,000
        // gold shortened to 12K and 7 blueprints. The last two kinds give an empty text.
        self.add_item(900, 2, notify: false);
        Assert.Equal(
            ["[28e958]RubyX2[-]", "[ffd700]GoldX12K[-]", "[5cf732]BlueprintsX7[-]", "", ""],
            [
                self.get_item_num(reward_type.item, 900, 0, 0),
                self.get_item_num(reward_type.resource, resource_kind.gold, 0, 0),
                self.get_item_num(reward_type.resource, resource_kind.blueprint, 0, 0),
                self.get_item_num(reward_type.resource, resource_kind.jewel, 0, 0),
                self.get_item_num(reward_type.resource, resource_kind.contribution, 0, 0),
            ]
        );
    }

    [Fact]
    public void Only_a_rise_is_toasted_and_values_stay_in_range()
    {
        // Written straight to the record, so this rise leaves no toast and the next one counts
        // from 200.
        game.record.gold = 200;
        // From 200 to 500 is toasted as + 300. The silent add then makes 501, taking 9000 stops at
        // 0, and player_mp is cut from 1000 to 400.
        self.set_att(player_gold, 500);
        self.add_att(player_gold, 1, notify: false);
        self.sub_att(player_gold, 9000);
        self.set_att(player_mp, 1000);

        Assert.Equal(["toast coin [ffffc0]Gold[ffd000] + 300"], game.notices.Where(line => line.StartsWith("toast")));
        Assert.Equal((0, 400), (game.record.gold, self.get_att(player_mp)));
    }

    [Fact]
    public void Experience_climbs_several_levels_with_their_gifts_and_one_announcement()
    {
        (game.record.tili, game.record.energy) = (5, 40);
        // Each level costs 100, so 1430 is fourteen levels from level 1 with 30 left over. Each
        // level gives back 20 tili but only up to 50, and energy stays at 40. The single
        // show_levelup carries the tili and energy from before the climb, 5 and 40.
        self.add_att(player_exp, 1430, notify: false);

        Assert.Equal((15, 30, 50, 40), (game.record.level, game.record.exp, game.record.tili, game.record.energy));
        Assert.Equal((200, 1), (game.record.powder, self.get_item_num(item_id.first_gift_fragment)));
        Assert.Equal(
            ["speed 2", "show_levelup 5 40", "check"],
            game.notices.Where(line => line == "check" || line.StartsWith("speed") || line.StartsWith("show_"))
        );

        // The table ends at level 16, so one more level is gained and the rest of the 5000 is
        // dropped.
        self.add_att(player_exp, 5000);
        Assert.Equal((16, 0), (game.record.level, game.record.exp));
    }

    /// <summary>
    /// The thresholds 60 and 300 are running totals: reaching 60 gives level 1 and keeps the 60,
    /// where player experience would be spent. At the top level the total is cut to 300.
    /// </summary>
    [Theory]
    [InlineData(59, 0, 59)]
    [InlineData(60, 1, 60)]
    [InlineData(5000, 2, 300)]
    public void Vip_experience_climbs_to_the_top_and_is_held_there(int gain, int vip, int kept)
    {
        self.add_att(player_vip_exp, gain);
        Assert.Equal((vip, kept), (game.record.vip, game.record.vip_exp));
    }

    /// <summary>
    /// The cost is read from the row of the next level: 250 - 100 leaves 150 at level 2, and no
    /// second level follows although 150 would do. Level 3 has no next row, and level 10 stays
    /// although a row for 11 exists; both keep the full 250.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 150)]
    [InlineData(3, 3, 250)]
    [InlineData(10, 10, 250)]
    public void A_guild_rises_one_level_at_most(int before, int after, int exp)
    {
        self.m_guild = new guild_model { m_guild_t = { level = before } };
        self.add_att(player_guild_exp, 250);
        Assert.Equal((after, exp), (self.m_guild_t!.level, self.m_guild_t.exp));
    }

    [Fact]
    public void Items_stack_without_wrapping_and_leave_at_zero()
    {
        // The stack is already full, so 5 more leave it at int.MaxValue. Item 12345 has no table
        // row and is not taken in.
        self.add_item(900, int.MaxValue);
        self.add_item(900, 5);
        self.add_item(910, 2);
        self.add_item(12345, 1);
        Assert.Equal([(900, int.MaxValue), (910, 2)], self.items());

        // Taking 3 of 2 removes the entry instead of leaving zero or a negative amount.
        self.remove_item(910, 3);
        Assert.Equal([(900, int.MaxValue)], self.items());
    }

    [Fact]
    public void A_reply_grants_its_complete_tuples_and_its_records()
    {
        // The third tuple has no value3, so its 50 gold are not granted. The equipment tuple adds
        // no piece of its own: the one piece held is guid 7, from the equips list.
        var reply = new smsg_equip_init
        {
            types = { reward_type.item, reward_type.equipment, reward_type.resource },
            value1s = { 900, 301, resource_kind.gold },
            value2s = { 2, 1, 50 },
            value3s = { 0, 0 },
            equips = { new_record.equip(game.data, 301, guid: 7) },
        };
        self.add_rewards(reply);

        Assert.Equal((2, 0), (self.get_item_num(900), game.record.gold));
        Assert.Equal([7UL], game.record.equips);
    }

    [Fact]
    public void A_cost_names_what_is_short_and_is_paid_in_full()
    {
        // The two gold parts are added up to 100, so 99 gold is short by 1 and not by 0 for each
        // part.
        var price = new cost().gold(60).gold(40).resource(resource_kind.powder, 5).item(900, 2);
        (game.record.gold, game.record.powder) = (99, 50);
        // Each entry reads type, value1, amount short and value3. Powder is short by the full 5
        // although 50 are held, because it is paid from contribution, which is 0.
        Assert.Equal("(1, 1, 1, 0) (1, 10, 5, 0) (2, 900, 2, 0)", string.Join(' ', price.shortfall(self)));

        (game.record.gold, game.record.contribution) = (130, 5);
        Assert.Equal("Not enough Ruby", price.check(self)?.text(game.data));

        self.add_item(900, 2);
        // A null from check means that the cost can be paid, and pay then takes 100 gold, 5
        // contribution and 2 rubies.
        Assert.Null(price.check(self));
        price.pay(self);
        Assert.Equal(
            (30, 0, 50, 0),
            (game.record.gold, game.record.contribution, game.record.powder, self.get_item_num(900))
        );
    }

    [Fact]
    public void A_cost_cannot_be_negative_or_wrap()
    {
        // Cut to 32 bits, 1L << 32 would be 0 and anyone could pay it, so the amount has to stay
        // wide. A negative amount is refused as the cost is built, before any check.
        game.record.jewel = int.MaxValue;
        Assert.False(new cost().jewel(1L << 32).can_pay(self));
        Assert.Throws<ArgumentOutOfRangeException>(() => new cost().item(900, -1));
    }

    /// <summary>
    /// Row 1 follows the ladder 10, 20, 50 and stays at 50 beyond its end. With 1 bought, four more
    /// cost 20 + 50 + 50 + 50 = 170. Row 2 has a flat price, so two cost 140,000, and 70,000 x
    /// 70,000 is held at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 30)]
    [InlineData(1, 1, 4, 170)]
    [InlineData(1, 9, 2, 100)]
    [InlineData(2, 9, 2, 140_000)]
    [InlineData(2, 0, 70_000, int.MaxValue)]
    public void Limited_goods_climb_the_price_ladder(int row, int bought, int count, int price)
    {
        game.record.shop_xg_ids.set_value(game.record.shop_xg_nums, row, bought);
        Assert.Equal(price, self.get_xg_shop_price(row, count));
    }

    [Theory]
    [InlineData(69_999, "baowu_ronglian_gui_141_59", 1)] // short of jewels, of which the panel offers more
    [InlineData(70_000, null, 0)]
    public void A_limited_good_short_of_jewels_says_how_many(int jewels, string? refused, int short_by)
    {
        game.record.jewel = jewels;
        // One unit of row 2 costs 70,000. The check gives null when that can be paid, which the
        // asserts read as no key and 0 missing.
        var why = purchase.of(self, purchase_kind.limited, 2)!.check(1);

        Assert.Equal((refused, short_by), (why?.key, why?.missing?.value2 ?? 0));
        Assert.Equal(refused is null ? null : resource_kind.jewel, why?.missing?.value1);
    }

    [Fact]
    public void A_full_bag_offers_to_make_room()
    {
        game.record.treasure_kc_num = 2;
        for (var i = 0; i < 119; i++)
            game.hold(new treasure_t());
        // With treasure_kc_num at 2 the bag is full at 120 pieces, not at 119. The single notice
        // shows that only the second call asked to make room.
        Assert.False(self.treasure_full());

        game.hold(new treasure_t());
        Assert.True(self.treasure_full());
        Assert.Equal(["confirm show_buzheng"], game.notices);
    }

    [Fact]
    public void Stages_keep_their_best_stars_and_special_ones_share_attempts()
    {
        // The return value is the gain over the best so far: 2, then 0 for a worse run, then 1 for
        // 3 stars.
        Assert.Equal([2, 0, 1], new[] { 2, 1, 3 }.Select(stars => self.add_mission_star(11, stars)).ToList());
        // Stages 51 and 52 both have type 5, so attempts added to 51 are read back from 52, while
        // 11 keeps its own count.
        self.add_mission_cishu(51, 2);
        self.add_mission_cishu(11, 1);
        Assert.Equal((3, 1, 2), (self.get_mission_star(11), self.get_mission_cishu(11), self.get_mission_cishu(52)));
    }

    [Fact]
    public void Memories_follow_the_pieces_held_and_the_pages_open()
    {
        // Memory 1 needs 941 and 942, so with 941 alone the other is the last one missing. Memory
        // 2 needs just 941 but lies on page 2, which is not open yet, so nothing can be activated.
        self.add_item(941, 1);
        Assert.True(self.m_need_check_huiyi);
        self.check_huiyi_xuyao();
        Assert.Equal(
            (memory_need.spare, memory_need.last_missing),
            (self.get_huiyi_xuyao(941), self.get_huiyi_xuyao(942))
        );
        Assert.Empty(memory_album.is_jihuo(self));

        self.add_item(942, 1);
        Assert.Equal([1], memory_album.is_jihuo(self));

        // Full stars on memory 1 take it off the list and open page 2, where memory 2 already has
        // its piece.
        game.record.huiyi_jihuos.set_value(game.record.huiyi_jihuo_starts, 1, memory_album.max_stars);
        Assert.Equal([2], memory_album.is_jihuo(self));
    }

    [Fact]
    public void A_costume_tells_of_the_set_that_it_completes()
    {
        // The first line of each check is skipped. Costume 1 shows just its own 10; costume 2
        // shows its 20 and also the 40 of the set that both make up.
        self.add_dress(1);
        Assert.Equal(["[00ff00] Health+10[-]"], self.player_dress_check(1).Skip(1));
        self.add_dress(2);
        Assert.Equal(["[00ff00] Health+20[-]", "[00ff00] Health+40[-]"], self.player_dress_check(2).Skip(1));
    }

    [Fact]
    public void Drift_lists_real_differences_and_nothing_else()
    {
        var knight = game.hero(small_game.knight);
        game.wear(knight, 0, new equip_t { template_id = 301 });
        self.add_item(900, 1);
        self.add_item(910, 2);
        var fresh = game.new_player();
        fresh.fill(Wire.Clone(game.record), [Wire.Clone(knight.m_role)], [], self.m_equips.Select(Wire.Clone), []);

        // Ids and amounts are paired by index, so both lists are reversed together. The same pairs
        // in another order are no difference.
        fresh.m_t_player.item_ids.Reverse();
        fresh.m_t_player.item_amount.Reverse();
        (fresh.m_t_player.total_spend, fresh.m_t_player.last_tili_time) = (50, 900);
        // The changed total_spend and last_tili_time are not reported either.
        Assert.Empty(drift.between(self, fresh));

        (fresh.m_t_player.gold, fresh.m_t_player.yueka_time) = (5, 60_000);
        fresh.remove_item(910, 1);
        fresh.m_cards[0].m_role.jskill_level[0] = 2;
        fresh.m_equips.Clear();
        // The player comes first, then heroes and equipment by guid. The counter starts at 1000,
        // so the knight is 1001 and the sword 1002.
        string[] expected =
        [
            "player.item_amount[910]: kept 2, fresh 1",
            "player.gold: kept 0, fresh 5",
            "player.yueka_time: kept 0, fresh 60000",
            "heroes[1001].jskill_level: kept [1, 1, 1, 1, 1, 1, 1], fresh [2, 1, 1, 1, 1, 1, 1]",
            "equips[1002]: kept held, fresh none",
        ];
        Assert.Equal(expected, drift.between(self, fresh));
        // A name that no longer matches a property of player_t fails here.
        Assert.All(drift.server_only, name => Assert.NotNull(typeof(player_t).GetProperty(name)));
    }
}
