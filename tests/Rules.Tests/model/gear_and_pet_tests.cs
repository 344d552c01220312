/*
 * Checks the numbers and texts of pets, equipment and treasures: attributes and previews, roll
 * colours, merged totals, sorting, and whether a piece can be enhanced. The expected values come
 * from the tables behind small_game, so a change to that fixture moves them. Tests on enhancing
 * first set level or gold in game.record, then ask the rule, which reads them through game.self.
 */
namespace Sixfold.Rules.Tests;

public class gear_and_pet_tests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so gold, level and held pieces start fresh every
    /// time.
    /// </summary>
    readonly small_game game = new();

    [Fact]
    public void A_pet_shows_its_attributes_and_previews_the_next_realm()
    {
        var fox = game.grown_fox();

        // Health: (12 x 5 + 100 + 20 realm + 30 star + 30 item) x 1.5. The 8 for both defences come after the x 1.5.
        Assert.Equal([360, 72, 20, 20], Enumerable.Range(1, 4).Select(fox.get_attr));
        // 360 / 4 + 72 x 2 + 20 x 5 + 20 x 5, the same weights as in a hero's power.
        Assert.Equal(434, fox.get_fight());
        // The realm preview takes the growth per star, 2, where the attributes take the star's gain, 30: its own realm
        // shows (2 - 30) x 1.5 less health. Realm 2 doubles, has passed realm 1's item and not yet the slot's.
        Assert.Equal(318, fox.get_pet_jingjie_attr(hero_attr.hp, 1));
        // The realm term is 20 for each realm, so it is 40 here and -20 at realm -1; 160 is levels
        // and base, 30 the item already passed.
        Assert.Equal((30 + 160 + 40 + 2) * 2, fox.get_pet_jingjie_attr(hero_attr.hp, 2));
        Assert.Equal(96, fox.get_pet_jingjie_attr(hero_attr.attack, 2));
        // Below realm 0 no realm row counts: (160 - 20 + 2) x 1, with the slot's item on attack.
        Assert.Equal(
            [142, 48],
            new[] { hero_attr.hp, hero_attr.attack }.Select(slot => fox.get_pet_jingjie_attr(slot, -1))
        );
        // The star preview adds that star's gain to what the pet has now.
        Assert.Equal(360 + 2 * 30, fox.get_pet_shengxing_attr(hero_attr.hp, 2));
    }

    /// <summary>
    /// Each band includes its upper bound: 40, 70 and 90 keep the lower colour, 41 and 91 take the
    /// next. These bounds hold for this sword's enhance and star.
    /// </summary>
    [Theory]
    [InlineData(40, "[18f312]")]
    [InlineData(41, "[28f4fe]")]
    [InlineData(70, "[28f4fe]")]
    [InlineData(90, "[c44bf9]")]
    [InlineData(91, "[ffff00]")]
    public void A_roll_is_coloured_against_its_grown_cap(int roll, string color)
    {
        var sword = new equip_t
        {
            template_id = 301,
            enhance = 4,
            star = 1,
        };
        Assert.Equal(
            color,
            equip.get_equip_random_color(game.data, roll, hero_attr.hp, game.data.get_t_equip(301)!, sword)
        );
    }

    [Fact]
    public void Totals_merge_the_terms_of_one_attribute()
    {
        // Two rolls are named but rand_values stays empty, so the text has to be built without a
        // value for either.
        var sword = new equip_t
        {
            template_id = 301,
            enhance = 4,
            star = 1,
            jilian = 3,
            rand_ids = { 1, 5 },
        };
        Assert.Equal(["Attack+100", "Health+250"], equip.get_equip_sx_text(game.data, sword));
        // The main value is told apart from the merged list, where Attack is 100.
        Assert.Equal("Attack+200", equip.get_equip_value(game.data, sword));

        var charm = new treasure_t
        {
            template_id = 402,
            enhance = 2,
            jilian = 3,
        };
        Assert.Equal(["Health+315"], treasure.get_treasure_sx_text(game.data, charm));
    }

    [Fact]
    public void Lists_put_the_placeholder_first_then_worn_then_better_gear()
    {
        equip_t[] sorted =
        [
            new() { template_id = equip.placeholder_template },
            new() { template_id = 304, role_guid = 1 },
            new() { template_id = 301 },
            new() { template_id = 302, star = 1 },
            new() { template_id = 302, enhance = 9 },
            new() { template_id = 302 },
            new() { template_id = 303 },
        ];
        // List.Sort is not stable, so comp has to separate the pieces for this order to be
        // certain. Star outranks enhance: star 1 comes before enhance 9.
        var shuffled = Enumerable.Reverse(sorted).ToList();
        shuffled.Sort((x, y) => equip.comp(game.data, x, y));
        Assert.Equal(sorted, shuffled);
    }

    /// <summary>
    /// The first level costs 10 gold. The last row is refused with 999, so it is the level that
    /// stops it.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(0, 9, false)]
    [InlineData(1, 999, false)]
    public void Enhancing_needs_gold_and_stops_at_the_players_level(int enhance, int gold, bool is_possible)
    {
        game.record.gold = gold;
        Assert.Equal(is_possible, equip.is_enhance(game.self, new equip_t { template_id = 301, enhance = enhance }));
    }

    /// <summary>
    /// The fodder gives 100 experience and the next level takes 100, which has to be exceeded: 1 +
    /// 100 passes, 0 + 100 does not. Gold pays only for what is missing, 100 - 1 = 99, so 98 fails.
    /// </summary>
    [Theory]
    [InlineData(15, 1, 0, 99, true)]
    [InlineData(14, 1, 0, 99, false)]
    [InlineData(15, 0, 0, 999, false)]
    [InlineData(15, 1, 1, 99, false)]
    [InlineData(15, 1, 0, 98, false)]
    public void A_treasure_needs_more_than_a_level_of_free_fodder(
        int level,
        int exp,
        int locked,
        int gold,
        bool is_possible
    )
    {
        (game.record.level, game.record.gold) = (level, gold);
        var charm = game.hold(new treasure_t { template_id = 402, enhance_exp = exp });
        game.hold(new treasure_t { template_id = 402, locked = locked });
        Assert.Equal(is_possible, treasure.is_enhance(game.self, charm));
    }

    [Fact]
    public void Fodder_is_counted_in_the_order_of_the_players_record()
    {
        (game.record.level, game.record.gold) = (15, 200);
        // 200 gold lies between the two costs, 100 and 300, so the order alone turns the answer.
        var charm = game.hold(new treasure_t { template_id = 402 });
        var big = game.hold(new treasure_t { template_id = 402, enhance = 2 });
        var small = game.hold(new treasure_t { template_id = 402, enhance_exp = 1 });

        // 101 experience passes the next level's 100 for 100 gold; 501 would pass the cap's 300 and cost 300.
        game.record.treasures.Clear();
        game.record.treasures.AddRange([charm.guid, small.guid, big.guid]);
        Assert.True(treasure.is_enhance(game.self, charm));

        game.record.treasures.Reverse();
        Assert.False(treasure.is_enhance(game.self, charm));
    }
}
