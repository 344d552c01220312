/*
 * Covers the ways a treasure is raised: fed with others, refined with copies of itself, forged
 * from orange into red, and starred by rolls. The tests take treasures from hold, which adds them
 * to the player, set the state a case needs directly on them, and let the rules change the same
 * objects in place. Previews and checks run before apply, because apply spends gold, jewels and
 * fodder and moves the piece on. The player starts at level 80 with 10,000 gold and 5,000 jewels,
 * so limits and shortages appear where a test lowers these or raises the piece.
 */
namespace Sixfold.Rules.Tests;

/// <summary>Feeding, refining, forging and starring treasures, on a few rows with round numbers.</summary>
public class treasure_growth_tests
{
    const int compass = 201;
    const int essence = 202;
    const int orrery = 401;
    const int forged_orrery = 1401;

    /// <summary>
    /// The experience column follows the colour, one below font_color: exps_1 for the compass (2),
    /// exps_3 for the orrery (4), exps_4 for the forged one (5). Each row holds the cost of
    /// reaching its level from the one before, so a compass needs 100 for level 1 and 150 more for
    /// level 2.
    /// </summary>
    readonly game_data data = new table_set()
        .add<s_t_baowu>(
            $"id={compass} font_color=2 type=1 exp=50 attr1=2 value1=10",
            $"id={essence} font_color=2 type=5 exp=80",
            $"id={orrery} font_color=4 type=1 exp=100 attr1=2 value1=20",
            $"id={forged_orrery} font_color=5 type=1 exp=200 attr1=2 value1=30"
        )
        .add<s_t_baowu_enhance>(
            "level=0",
            "level=1 exps_1=100 exps_3=60 exps_4=100",
            "level=2 exps_1=150 exps_3=60 exps_4=100",
            "level=3 exps_1=200 exps_3=60 exps_4=100",
            "level=4 exps_1=250 exps_3=60 exps_4=100"
        )
        .add<s_t_baowu_jl>("level=1 stone=10 cost=100 num=1", "level=2 stone=20 cost=200 num=1")
        .add<s_t_baowu_sx>(
            "level=1 pz=2 gold=100 jewel=5 process=20 rate=60 value1=2 value2=3 valuemax=50",
            "level=2 pz=2 gold=200 jewel=10 process=40 rate=50 value1=2 value2=3 valuemax=200"
        )
        .add<s_t_equip_enhance>("level=0", "level=1", "level=2", "level=3")
        .add<s_t_item>($"id={item_id.treasure_refine_stone}")
        .load();

    readonly player self;
    /// <summary>
    /// Raised before it is used, so the first piece held gets 101 and no two pieces of a test share
    /// a guid.
    /// </summary>
    ulong m_last_guid = 100;

    public treasure_growth_tests()
    {
        self = new player(data, new timer(TimeProvider.System, data.get_t_language), new player_sink());
        self.fill(
            new player_t
            {
                guid = 1,
                level = 80,
                gold = 10_000,
                jewel = 5000,
            },
            [],
            [],
            [],
            []
        );
    }

    treasure_t hold(int template, int enhance = 0, int exp = 0)
    {
        var piece = new treasure_t
        {
            guid = ++m_last_guid,
            template_id = template,
            enhance = enhance,
            enhance_exp = exp,
        };
        self.add_treasure(piece, notify: false);
        return piece;
    }

    /// <summary>
    /// Gold is paid one for one for the experience that is used. First row: 30 + 80 = 110, less 100
    /// for level 1, leaves 10, and all 80 are paid. Second row: levels 1 and 2 take 100 + 150 =
    /// 250; the player's level of 2 stops the climb, so the other 70 are neither kept nor paid for.
    /// </summary>
    [Theory]
    // 30 gathered, 70 to go: 80 of fodder gives one level and leaves 10, all of it paid.
    [InlineData(80, 0, 30, 10, 1, 10, 80)]
    // Four levels' worth against a cap of two: what passes the cap is lost and not paid for.
    [InlineData(320, 0, 0, 2, 2, 0, 250)]
    // Short of a level: it is all kept as experience.
    [InlineData(50, 1, 20, 10, 0, 70, 50)]
    // Exactly two levels.
    [InlineData(250, 0, 0, 10, 2, 0, 250)]
    public void Feeding_climbs_the_table_up_to_the_cap_and_pays_for_what_it_uses(
        int worth,
        int enhance,
        int exp,
        int player_level,
        int levels,
        int exp_after,
        long gold
    )
    {
        self.m_t_player.level = player_level;
        var piece = hold(compass, enhance, exp);
        // A copy that has gathered experience is worth its own 50 and what it gathered.
        var fodder = hold(compass, exp: worth - 50);
        // The preview must come before apply, which changes the piece it is worked out from. Its
        // middle value is not compared here.
        Assert.Equal(
            (levels, gold),
            (treasure_enhance.preview(self, piece, worth) is var (n, _, g) ? (n, g) : default)
        );
        treasure_enhance.apply(self, piece, [fodder]);
        Assert.Equal((enhance + levels, exp_after), (piece.enhance, piece.enhance_exp));
        Assert.Equal(10_000 - gold, self.m_t_player.gold);
    }

    [Fact]
    public void A_fed_treasure_counts_what_was_fed_to_it_and_is_used_up()
    {
        var piece = hold(compass, exp: 30);
        var enhanced = hold(compass, enhance: 1);
        var refined = hold(essence);
        refined.jilian = 1;
        // 50 of its own and the 100 of its first level; a refined one counts its own twice.
        Assert.Equal(150, treasure_enhance.value(data, enhanced));
        Assert.Equal(160, treasure_enhance.value(data, refined));

        // 30 gathered and 150 fed make 180: level 1 takes 100 and the 80 left are short of the 150
        // for level 2. The gold and enhance_counts go by the 150 fed, without the 30 already
        // there, and the task counter rises by one for the feeding.
        var result = treasure_enhance.apply(self, piece, [enhanced]);
        Assert.Equal((1, 80, 150), (piece.enhance, piece.enhance_exp, result.gold));
        Assert.Equal(
            (10_000 - 150, 150, 1),
            (self.m_t_player.gold, piece.enhance_counts, self.m_t_player.bweh_task_num)
        );
        Assert.Null(self.get_treasure_guid(enhanced.guid));
    }

    [Fact]
    public void Only_spare_plain_treasures_may_be_fed_and_only_once_each()
    {
        var piece = hold(compass);
        var fodder = hold(essence);
        var locked = hold(essence);
        locked.locked = 1;
        var worn = hold(essence);
        worn.role_guid = 7;
        var starred = hold(essence);
        starred.star_exp = 5;

        Assert.Null(treasure_enhance.check(self, piece, [fodder]));
        // No fodder, the piece itself, the same fodder twice, then one that is locked, one worn
        // and one with star experience.
        List<treasure_t>[] unfit =
        [
            [],
            [piece],
            [fodder, fodder],
            [locked],
            [worn],
            [starred],
        ];
        Assert.All(unfit, list => Assert.NotNull(treasure_enhance.check(self, piece, list)));

        // The essence is worth 80 and so costs 80 gold; 79 is one short. The gold is then put
        // back, so that the second refusal comes from the piece, whose enhancement has reached the
        // player's level of 80.
        self.m_t_player.gold = 79;
        Assert.Equal("bu_zheng_panel_671_60", treasure_enhance.check(self, piece, [fodder])?.key);
        (self.m_t_player.gold, piece.enhance) = (10_000, 80);
        Assert.Equal("treasure_qianghua_gui_622_14", treasure_enhance.check(self, piece, [fodder])?.key);
    }

    [Fact]
    public void The_quick_choice_takes_the_cheapest_until_the_levels_are_reached()
    {
        var piece = hold(compass);
        var (first, second, third) = (hold(essence), hold(essence), hold(essence));
        var orange = hold(orrery);
        var candidates = treasure_enhance.quick_candidates(self, piece, filters: 0);
        // By default orange treasures are kept out of the choice, and filters: 2 lets them in.
        Assert.DoesNotContain(orange, candidates);
        Assert.Contains(orange, treasure_enhance.quick_candidates(self, piece, filters: 2));

        // 240 of essences: one level needs 100, two need 250.
        Assert.Equal(1, treasure_enhance.most_levels(self, piece, candidates));
        // One essence gives 80 of the 100 needed, so a second is added; at 160 the level is
        // reached and the third is spared. Equal ones are taken in the order in which they were
        // added.
        Assert.Equal([first, second], treasure_enhance.choose(self, piece, candidates, 1));
        Assert.DoesNotContain(third, treasure_enhance.choose(self, piece, candidates, 1));
    }

    [Fact]
    public void Refining_uses_only_copies_never_raised_and_names_the_worst_shortage()
    {
        var piece = hold(compass);
        var spare = hold(compass);
        // Each copy is marked in one way only, so a mark that the filter missed would show up as
        // an extra guid. The piece itself and the essence, a different template, must not appear
        // either.
        var (locked, enhanced, refined, starred, worn) = (
            hold(compass),
            hold(compass, 1),
            hold(compass),
            hold(compass),
            hold(compass)
        );
        (locked.locked, refined.jilian, starred.star_exp, worn.role_guid) = (1, 1, 1, 9);
        hold(essence);
        Assert.Equal([spare.guid], treasure_refine.spare_copies(self, piece));

        Assert.Equal(treasure_refine.standing.short_of_stones, treasure_refine.standing_of(self, piece));
        // 30 stones cover the 10 of the first refinement and exactly the 20 of the second. After
        // the first, then, stones are not short, and the next standing can only be about copies or
        // gold.
        self.add_item(item_id.treasure_refine_stone, 30, notify: false);
        Assert.Equal(treasure_refine.standing.possible, treasure_refine.standing_of(self, piece));
        treasure_refine.apply(self, piece, [spare.guid]);
        Assert.Equal(
            (1, 20, 9900),
            (piece.jilian, self.get_item_num(item_id.treasure_refine_stone), self.m_t_player.gold)
        );

        // Both short: the missing copy is named, not the gold.
        self.m_t_player.gold = 0;
        Assert.Equal(treasure_refine.standing.short_of_copies, treasure_refine.standing_of(self, piece));
        Assert.NotNull(treasure_refine.check(self, piece, []));
    }

    /// <summary>
    /// The second refinement row also asks for one copy, so a piece refined twice stands for three
    /// treasures: 3 x 550 = 1650.
    /// </summary>
    [Theory]
    [InlineData(0, 550)]
    [InlineData(1, 1100)]
    [InlineData(2, 1650)]
    public void Forging_costs_550_jewels_and_550_more_for_each_copy_that_refining_used(int jilian, long jewels)
    {
        var piece = hold(orrery);
        piece.jilian = jilian;
        Assert.Equal(jewels, treasure_forge.price(data, piece).attributes[e_player_attr.player_jewel]);
    }

    [Fact]
    public void A_forged_treasure_counts_its_experience_again_up_to_the_player_level()
    {
        // 150 gathered: 60 + 60 + 30 along orange; along red that is one level of 100 and 50 over.
        var piece = hold(orrery, enhance: 2, exp: 30);
        Assert.Equal((1, 50), treasure_forge.forged_level(self, piece));
        // 4 x 60 + 50 = 290 gathered along orange; two red levels of 100 bring it to the player's
        // level of 2. Only the level is compared.
        var grown = hold(orrery, enhance: 4, exp: 50);
        self.m_t_player.level = 2;
        Assert.Equal(2, treasure_forge.forged_level(self, grown).level);

        self.m_t_player.level = 80;
        // Star experience alone, without a finished star, already rules out forging; a blue
        // treasure is refused as well.
        piece.star_exp = 1;
        Assert.Equal("treasure_detail_375_46", treasure_forge.check(self, piece)?.key);
        Assert.NotNull(treasure_forge.check(self, hold(compass)));
        piece.star_exp = 0;
        // The caller passes in the level and experience that forged_level worked out. The piece
        // stays the same object with a new template_id, and 550 of the 5,000 jewels are spent.
        treasure_forge.apply(self, piece, 1, 50);
        Assert.Equal(
            (forged_orrery, 1, 50, 4450),
            (piece.template_id, piece.enhance, piece.enhance_exp, self.m_t_player.jewel)
        );
    }

    /// <summary>
    /// A roll succeeds up to and including the chance, so against a rate of 60, 60 wins and 61
    /// fails. The multiplier is a percentage: at 150 the 5 points become 7.5, kept as 7, while the
    /// star value is 15 and not 14, so it is not worked out from the rounded points. The 100 gold
    /// are spent on a failure too.
    /// </summary>
    [Theory]
    // A failure adds luck; a success adds five points times the multiplier, and the star value with them.
    [InlineData(61, 100, false, 0, 0, 10)]
    [InlineData(60, 100, true, 5, 10, 0)]
    [InlineData(1, 150, true, 7, 15, 0)]
    [InlineData(1, 200, true, 10, 20, 0)]
    public void A_star_attempt_reads_its_roll_and_multiplier_from_the_batch(
        int roll,
        int multiplier,
        bool success,
        int star_exp,
        int star_var,
        int luck
    )
    {
        var piece = hold(compass);
        treasure_stars.take_batch(piece, [roll], [multiplier]);
        var result = treasure_stars.resolve(self, piece, 0, treasure_stars.pay_gold);
        Assert.Equal(success, result.success);
        Assert.Equal((star_exp, star_var, luck), (piece.star_exp, piece.star_var, piece.star_luck));
        Assert.Equal((100, 9900), (piece.star_gold, self.m_t_player.gold));
    }

    [Fact]
    public void Luck_raises_the_chance_and_a_completed_star_is_capped_and_starts_afresh()
    {
        var piece = hold(compass);
        // Five rolls of 99 fail and bring 10 luck each. Every 10 luck adds one to the chance, so
        // 50 luck lifts 60 to 65, and the sixth roll of 65 succeeds only because of it.
        treasure_stars.take_batch(piece, [99, 99, 99, 99, 99, 65, 1], [100, 100, 100, 100, 100, 200, 200]);
        for (var attempt = 0; attempt < 5; attempt++)
            treasure_stars.resolve(self, piece, attempt, treasure_stars.pay_jewels);
        Assert.Equal((50, 65), (piece.star_luck, treasure_stars.chance(piece, data.get_t_baowu_sx(1, 2)!)));

        piece.star_exp = 15;
        // The multiplier of 200 gives 10 points: 15 + 10 = 25 passes the 20 that the star needs,
        // and the 5 over are dropped. Completion adds 20 x 3 = 60 to the star value; with the
        // attempt's 20 that would be 80, but valuemax is 50. Luck goes back to 0.
        var result = treasure_stars.resolve(self, piece, 5, treasure_stars.pay_jewels);
        // 20 from the attempt and 60 on completion, held to 50.
        Assert.True(result.completed);
        Assert.Equal((1, 0, 0, 50), (piece.star, piece.star_exp, piece.star_luck, piece.star_var));
        // Six attempts at 5 jewels, the five failures included.
        Assert.Equal((30, 5000 - 30), (piece.star_jewel, self.m_t_player.jewel));
        // The highest star is that of the last row for the colour: pz=2 has levels 1 and 2.
        Assert.Equal(2, treasure_stars.cap(data, 2));
        // The batch holds seven outcomes, indexed 0 to 6, so index 7 is the first without one.
        Assert.False(treasure_stars.has_outcome(piece, 7));
    }
}
