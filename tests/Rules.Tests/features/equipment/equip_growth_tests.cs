/*
 * Checks the ways a piece of gear grows: enhancing, refining, reforging and starring, and how a
 * set counts the pieces worn. The tables carry small round prices, so that each expected number
 * can be worked out by hand. For each way of growing, check returns a refusal or null without
 * spending anything, while price and the quick counts tell what is payable. Apply then takes the
 * cost and changes the piece. The shared player is level 80 with an empty purse, and each test
 * adds just the gold and items its case needs.
 */
using Microsoft.Extensions.Time.Testing;

namespace Sixfold.Rules.Tests;

public class equip_growth_tests
{
    const int blade = 1;
    /// <summary>
    /// The item row for this id points back to the blade through def_1, which ties the fragment to
    /// the piece whose stars it pays for.
    /// </summary>
    const int fragment = 70000001;

    // An orange blade. Enhancement level L costs 10 x L gold, up to the table's last level, 12; refinement level R
    // costs R stones and 100 x R gold, up to 5; stars 1 and 2 cost 5 fragments and 1,000 gold each.
    readonly game_data data = new table_set()
        .add<s_t_equip>($"id={blade} font_color=4 type=1", "id=2 font_color=4 type=2", "id=3 font_color=4 type=3")
        .add<s_t_equip_enhance>(Enumerable.Range(0, 13).Select(level => $"level={level} golds_4={10 * level}"))
        .add<s_t_equip_jl>(
            Enumerable.Range(1, 5).Select(level => $"level={level} stones_4={level} golds_4={100 * level}")
        )
        .add<s_t_equip_sx>(
            "level=0 color=4",
            "level=1 color=4 sp_num=5 gold=1000",
            "level=2 color=4 sp_num=5 gold=1000"
        )
        .add<s_t_gaizao>($"color=4 item_id={item_id.reforge_stone} m_0=2 m_1=1 m_2=3 m_3=4 m_4=5")
        .add<s_t_item>(
            $"id={item_id.reforge_stone}",
            $"id={item_id.equip_refine_stone}",
            $"id={fragment} type={item_type.equip_fragment} def_1={blade}"
        )
        .add<s_t_resource>("type=1")
        .load();

    readonly player self;

    public equip_growth_tests()
    {
        self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        self.fill(new player_t { guid = 1, level = 80 }, [], [], [], []);
    }

    [Fact]
    public void The_enhance_page_caps_at_the_last_row_s_key_and_counts_levels_only_when_told()
    {
        // Eleven rows whose keys run from 0 to 9 and then jump to 20. A cap taken from the number
        // of rows would give 10 or 11, not 20.
        var gapped = new table_set()
            .add<s_t_equip>($"id={blade} font_color=4 type=1")
            .add<s_t_equip_enhance>([.. Enumerable.Range(0, 10).Select(level => $"level={level}"), "level=20"])
            .load();
        var owner = new player(gapped, new timer(new FakeTimeProvider(), gapped.get_t_language));
        owner.fill(new player_t { guid = 1, level = 80 }, [], [], [], []);
        var piece = new equip_t { template_id = blade };

        Assert.Equal(20, equip_enhance.cap(owner));
        // Lifting changes the piece but leaves qh_task_num alone. Whoever lifts has to call count
        // as well if the levels are to be counted.
        equip_enhance.lift(owner, piece, 3);
        Assert.Equal((3, 0), (piece.enhance, owner.m_t_player.qh_task_num));
        equip_enhance.count(owner, 3);
        Assert.Equal(3, owner.m_t_player.qh_task_num);
    }

    // Funded: 1,100 gold, a refine stone, three reforge stones for a reforge with one lock, and five fragments.
    [Theory]
    [InlineData(29, false, "refusal_level(30)", "refusal_level(50)", "refusal_level(80)")]
    [InlineData(30, true, null, "refusal_level(50)", "refusal_level(80)")]
    [InlineData(49, true, null, "refusal_level(50)", "refusal_level(80)")]
    [InlineData(50, true, null, null, "refusal_level(80)")]
    [InlineData(80, true, null, null, null)]
    [InlineData(80, false, "bu_zheng_panel_671_60", "refusal_short()", "refusal_short()")] // the gold, the stones, the fragments
    public void Refining_reforging_and_starring_each_open_at_a_level_asked_before_the_price(
        int level,
        bool funded,
        string? refine,
        string? reforge,
        string? star
    )
    {
        // The level 29 row has no funds, yet gets the level refusals, which shows that the level
        // is asked first. Only at level 80 without funds do the price refusals come through.
        self.m_t_player.level = level;
        if (funded)
        {
            self.m_t_player.gold = 1100;
            self.add_item(item_id.equip_refine_stone, 1);
            self.add_item(item_id.reforge_stone, 3);
            self.add_item(fragment, 5);
        }
        var piece = Lines(2);

        // Compared as text, so that a level refusal shows the level it asks for and a missing item
        // can be told from missing gold. The three checks spend nothing, so each sees the full
        // funds.
        Assert.Equal(
            (refine, reforge, star),
            (
                equip_refine.check(self, piece)?.ToString(),
                equip_reforge.check(self, piece, [0], 1)?.ToString(),
                equip_stars.check(self, piece)?.ToString()
            )
        );
    }

    /// <summary>
    /// From level 5 the next levels cost 60, 70, 80 and so on. 135 gold covers 130 for two of them,
    /// and 59 doesn't reach the first. With 1,000 gold all seven levels up to 12 cost 630, so there
    /// the table sets the limit.
    /// </summary>
    [Theory]
    [InlineData(5, 40, 1000, null, 7)] // stops at the table's end
    [InlineData(0, 40, 99999, null, 10)] // ten at most
    [InlineData(5, 40, 135, null, 2)] // 60 and 70, and 80 is out of reach
    [InlineData(5, 6, 1000, null, 1)] // the player's level
    [InlineData(5, 40, 59, "bu_zheng_panel_671_60", 0)]
    [InlineData(6, 6, 0, "bag_gui_2039_75", 0)] // the level outranks the gold
    [InlineData(12, 40, 1000, "equip_qianghua_panel_163_12", 0)]
    public void Enhancing_names_what_stops_it_and_the_quick_press_goes_as_far_as_it_may(
        int enhance,
        int level,
        int gold,
        string? refused,
        int quick
    )
    {
        (self.m_t_player.level, self.m_t_player.gold) = (level, gold);
        var piece = new equip_t { template_id = blade, enhance = enhance };

        Assert.Equal(refused, equip_enhance.check(self, piece)?.key);
        // The quick count is compared only when nothing stops the first level; the 0 in the
        // refused rows is never looked at.
        if (refused is null)
            Assert.Equal(quick, equip_enhance.quick_count(self, piece));
    }

    [Theory]
    [InlineData(0, 650, 100, 3)] // the gold: 100, 300, 600
    [InlineData(0, 99999, 5, 2)] // the stones: 1, 3
    [InlineData(2, 99999, 99, 3)] // the rows
    [InlineData(5, 99999, 99, 0)]
    public void The_quick_refine_offers_what_gold_stones_and_rows_allow_together(
        int jilian,
        int gold,
        int stones,
        int most
    )
    {
        self.m_t_player.gold = gold;
        self.add_item(item_id.equip_refine_stone, stones);

        // The count stops at the first limit reached. From level 0, 650 gold pays 100 + 200 + 300
        // and not the next 400. Five stones pay 1 + 2 but not 3 more, however much gold there is.
        Assert.Equal(most, equip_refine.most_levels(self, new equip_t { template_id = blade, jilian = jilian }));
    }

    [Fact]
    public void Refining_several_levels_costs_each_rows_price_and_names_the_gold_before_the_stones()
    {
        var piece = new equip_t { template_id = blade, jilian = 1 };
        // Three levels up from 1 are rows 2, 3 and 4: 200 + 300 + 400 gold and 2 + 3 + 4 stones.
        var price = equip_refine.price(data, piece, 3)!;
        Assert.Equal((900L, 9L), (price.attributes.Values.Single(), price.items[item_id.equip_refine_stone]));
        // Five levels up from 1 would need row 6, which the table lacks, so there is no price, and
        // not a partial one.
        Assert.Null(equip_refine.price(data, piece, 5));
        // Adding this count to level 1 goes past what an int can hold, and the answer must still
        // be null.
        Assert.Null(equip_refine.price(data, piece, int.MaxValue));

        Assert.Equal("bu_zheng_panel_671_60", equip_refine.check(self, piece)?.key);
        // Exactly the gold for level 2. With the gold settled, the refusal turns to the missing
        // stones.
        self.m_t_player.gold = 200;
        Assert.Equal(item_id.equip_refine_stone, equip_refine.check(self, piece)?.missing?.value1);
        Assert.Equal(
            "equip_detail_544_59",
            equip_refine.check(self, new equip_t { template_id = blade, jilian = 5 })?.key
        );
    }

    [Fact]
    public void Each_locked_line_makes_every_reforge_dearer_and_a_batch_pays_for_the_reforges_made()
    {
        var row = data.get_gaizao(4)!;
        // Without locks a reforge costs m_0, 2 stones. With two locks m_2 is added, 2 + 3 = 5, and
        // ten reforges come to 50.
        Assert.Equal(
            (2, 5, 50L),
            (
                equip_reforge.per_reforge(row, 0),
                equip_reforge.per_reforge(row, 2),
                equip_reforge.price(row, 2, 10).items.Values.Single()
            )
        );

        self.add_item(item_id.reforge_stone, 50);
        var piece = Lines(3);
        var rolled = Lines(3);
        // A value that Lines never gives, so finding it on the piece proves the rolled lines were
        // copied over.
        rolled.rand_values[0] = 99;
        // Two locks and seven reforges cost 7 x 5 = 35 of the 50 stones. gaizao_counts rises by
        // those 35 stones, not by the seven reforges.
        equip_reforge.apply(self, piece, 2, 7, rolled);
        Assert.Equal(
            (15, 35, 99),
            (self.get_item_num(item_id.reforge_stone), piece.gaizao_counts, piece.rand_values[0])
        );
    }

    /// <summary>
    /// The first row shows that locking every line is allowed as long as there are no more than
    /// four. Positions count from 0, so on a piece with two lines "2" is already past the end.
    /// </summary>
    [Theory]
    [InlineData(3, "0 1 2", true)]
    [InlineData(3, "0 1 2 0", false)] // more locks than lines
    [InlineData(5, "0 1 2 3 4", false)] // never more than four
    [InlineData(5, "1 1", false)]
    [InlineData(2, "2", false)]
    [InlineData(2, "-1", false)]
    public void Locks_must_name_distinct_lines_that_the_piece_has(int lines, string locks, bool allowed)
    {
        // Plenty of stones, so that a refusal can come only from the locks and not from the price.
        self.add_item(item_id.reforge_stone, 999);
        List<int> named = [.. locks.Split(' ').Select(int.Parse)];

        Assert.Equal(allowed, equip_reforge.check(self, Lines(lines), named, 1) is null);
    }

    /// <summary>
    /// 30 of 75 is 40 percent; with whole numbers, dividing before multiplying by 100 would give 0.
    /// </summary>
    [Theory]
    [InlineData(75, 0, 0)] // a cap of 0 reads 0, not a fault
    [InlineData(75, 75, 100)]
    [InlineData(30, 75, 40)]
    public void A_lines_share_of_its_cap_is_in_whole_percent(int value, int cap, int percent) =>
        Assert.Equal(percent, equip_reforge.percent(value, cap));

    [Fact]
    public void A_star_wants_its_fragments_before_its_gold_and_stops_at_the_top()
    {
        var piece = new equip_t { template_id = blade, star = 0 };
        // The player has neither fragments nor gold here, and the fragments are named first.
        Assert.Equal(fragment, equip_stars.check(self, piece)?.missing?.value1);
        self.add_item(fragment, 5);
        Assert.Equal("bu_zheng_panel_671_60", equip_stars.check(self, piece)?.key);

        self.m_t_player.gold = 1000;
        equip_stars.apply(self, piece);
        // The star takes the five fragments and 1,000 gold exactly, leaving both at 0.
        Assert.Equal((1, 0, 0), (piece.star, self.m_t_player.gold, self.get_item_num(fragment)));
        Assert.Equal(2, equip_stars.top(data, 4));
        Assert.Equal(
            "equip_sx_gui_135_11",
            equip_stars.check(self, new equip_t { template_id = blade, star = 2 })?.key
        );
    }

    [Fact]
    public void A_set_counts_each_of_its_templates_once()
    {
        // Built by hand and not taken from the tables; its fourth template, 4, has no equipment
        // row, and the count doesn't need one.
        var set = new s_t_equip_tz { equip_ids = [blade, 2, 3, 4] };
        equip_t[] worn = [new() { template_id = blade }, new() { template_id = 3 }, new() { template_id = 9 }];

        // Templates 1 and 3 belong to the set and 9 does not. A second blade below leaves the
        // count at 2, because templates are counted and not pieces.
        Assert.Equal(2, equip_set.worn_count(set, worn));
        Assert.Equal(2, equip_set.worn_count(set, [.. worn, new() { template_id = blade }]));
    }

    /// <summary>
    /// Makes a blade with the given number of lines. rand_ids and rand_values run in parallel, so
    /// both get the same length: ids from 1 upwards, each with the value 10.
    /// </summary>
    static equip_t Lines(int count)
    {
        var piece = new equip_t { template_id = blade };
        piece.rand_ids.AddRange(Enumerable.Range(1, count));
        piece.rand_values.AddRange(Enumerable.Repeat(10, count));
        return piece;
    }
}
