/*
 * Follows treasures from their fragments to the melting pot: composing and listing them, robbing
 * with its energy and potions, the truce, the reports of robberies, and melting treasures or gear
 * into red fragments. Each test starts from a new player of level 70 with 300 jewels and an empty
 * bag, then adds just what its case needs. The usual pattern is to ask a check first, which
 * returns null when the action may go ahead and otherwise a refusal with a text key, and then to
 * apply or record the action and compare the player's record.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

/// <summary>Composing, robbing, the truce and melting, on a few small treasures.</summary>
public class robbing_tests
{
    const int essence = 201;
    const int compass = 202;
    const int shell = 203;
    const int orrery = 401;
    const int lamp = 402;
    const int relic = 501;

    /// <summary>
    /// Ids are unique only within a row type: 401 and 501 are treasures in s_t_baowu and also gear
    /// in s_t_equip. Of the three type 7001 items, only 7501 can be a smelting target: 7401 has
    /// font_color 4, and 7599 points to gear 599, which has no row.
    /// </summary>
    readonly game_data data = new table_set()
        .add<s_t_baowu>(
            $"id={essence} font_color=2 type=5 fragments_1=2011 fragments_2=2012 fragments_3=2013",
            $"id={compass} font_color=2 type=1 fragments_1=2021 fragments_2=2022 fragments_3=2023",
            $"id={shell} font_color=2 type=2 fragments_1=2031 fragments_2=2032 fragments_3=2033",
            $"id={orrery} font_color=4 type=1 fragments_1=4011 fragments_2=4012 fragments_3=4013",
            $"id={lamp} font_color=4 type=2",
            $"id={relic} font_color=5 type=1 fragments_1=5011 fragments_2=5012 fragments_3=5013"
        )
        .add<s_t_item>(
            $"id={item_id.energy_potion} type=1",
            $"id={item_id.short_truce} type=5005 def_1=1 def_2=2 def_3=10",
            "id=2011 type=6001",
            "id=2012 type=6001",
            "id=2013 type=6001",
            "id=2021 type=6001",
            "id=2022 type=6001",
            "id=2023 type=6001",
            "id=2031 type=6001",
            "id=4011 type=6001",
            "id=5011 type=6001",
            $"id={equip_melting.material} type=5012",
            "id=7401 type=7001 font_color=4 def_1=401",
            "id=7501 type=7001 font_color=5 def_1=501",
            "id=7599 type=7001 font_color=5 def_1=599"
        )
        .add<s_t_equip>("id=401 font_color=4 type=1", "id=301 font_color=3 type=1", "id=501 font_color=5 type=1")
        .load();

    /// <summary>
    /// Stands still, since no test advances it; the truce test passes later times as arguments
    /// instead.
    /// </summary>
    readonly FakeTimeProvider clock = new(DateTimeOffset.Parse("2027-01-04T04:00Z"));
    readonly player self;

    public robbing_tests()
    {
        self = new player(data, new timer(clock, data.get_t_language), new player_sink());
        self.fill(
            new player_t
            {
                guid = 1,
                level = 70,
                jewel = 300,
            },
            [],
            [],
            [],
            []
        );
    }

    void hold(params int[] items)
    {
        foreach (var item in items)
            self.add_item(item, 1, notify: false);
    }

    /// <summary>
    /// The number of pages is the opponents divided by three, rounded down, and turning past the
    /// last page goes back to 0. Seven opponents make two pages, so the turns run 1, 0, 1; nine
    /// make three, so they run 1, 2, 0. With fewer than three there is no whole page, and the page
    /// stays at 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(2, new[] { 0, 0 })]
    [InlineData(7, new[] { 1, 0, 1 })] // The seventh opponent is never shown.
    [InlineData(9, new[] { 1, 2, 0 })]
    public void Only_whole_pages_of_three_are_turned_to(int opponents, int[] turns)
    {
        var page = 0;
        var seen = new List<int>();
        foreach (var _ in turns)
            seen.Add(page = treasure_robbing.next_page(page, opponents));
        Assert.Equal(turns, seen);
    }

    [Fact]
    public void A_full_set_composes_but_a_row_without_fragments_never_does()
    {
        // Two of the three fragments: the compass is refused with its own text, and nothing else
        // in the table is complete either.
        hold(2021, 2022);
        Assert.False(treasure_compose.any(self)); // The lamp, with no fragments at all, is no candidate.
        Assert.Equal("baowu_hecheng_539_59", treasure_compose.check(self, data.get_t_baowu(compass)!)?.key);

        hold(2023);
        Assert.True(treasure_compose.any(self));
        // The caller builds the finished treasure, guid included; apply takes the fragments and
        // puts the treasure among those held.
        treasure_compose.apply(self, data.get_t_baowu(compass)!, new treasure_t { guid = 9, template_id = compass });
        Assert.Equal((0, 1), (self.get_item_num(2021), self.get_un_treasure_num()));
    }

    [Fact]
    public void The_hub_lists_experience_treasures_first_then_by_colour_and_id()
    {
        hold(2011, 2031, 4011, 5011);
        // One fragment is enough to be listed, so the compass, with none, is missing. The essence
        // leads through its type 5 despite font_color 2; the rest fall by colour: 5, 4, 2. The id
        // filter keeps to the treasures of this table, whose ids have three digits, because the
        // list can also hold treasures offered without a fragment.
        Assert.Equal([essence, relic, orrery, shell], treasure_compose.offered(self).Where(id => id < 1000));
        var listed = treasure_compose.offered(self);
        Assert.Equal([relic, orrery], treasure_compose.of_type(data, listed, 1).Where(id => id < 1000));
        // Type 0 stands for no filter and gives back the whole list in the same order.
        Assert.Equal(listed, treasure_compose.of_type(data, listed, 0));
    }

    [Theory]
    [InlineData(19, "12201")]
    [InlineData(20, "12101 12201")]
    public void The_first_treasure_is_offered_without_fragments_only_from_its_level(int level, string listed)
    {
        // Both treasures here are offered with no fragment held, but 12101 waits for the level in
        // its s_t_huodong_sub row: 19 is too low and 20 is enough. They share a colour, so the id
        // decides their order.
        var gated = new table_set()
            .add<s_t_baowu>(
                $"id={treasure_compose.gated_offer} font_color=2 type=1 fragments_1=2021 fragments_2=2022 fragments_3=2023",
                "id=12201 font_color=2 type=2 fragments_1=2031 fragments_2=2032 fragments_3=2033"
            )
            .add<s_t_item>("id=2021 type=6001")
            .add<s_t_huodong_sub>($"id={treasure_compose.gated_offer_row} level=20")
            .load();
        var held = new player(gated, new timer(clock, gated.get_t_language), new player_sink());
        held.fill(new player_t { guid = 1, level = level }, [], [], [], []);
        Assert.Equal(listed, string.Join(' ', treasure_compose.offered(held)));

        // A fragment held lists it at any level.
        held.m_t_player.level = 1;
        held.add_item(2021, 1, notify: false);
        Assert.Equal("12101 12201", string.Join(' ', treasure_compose.offered(held)));
    }

    [Fact]
    public void A_one_key_sweep_drinks_a_potion_when_the_energy_would_go_below_nothing()
    {
        // A rob costs 2 energy and a potion gives 10. From 3 the first rob leaves 1; the second
        // would leave -1, so the potion is drunk first and 1 + 10 - 2 = 9 remains. The next two
        // robs need no potion and leave 7 and 5.
        self.m_t_player.energy = 3;
        hold(item_id.energy_potion);
        var shown = new List<int>();
        for (var rob = 0; rob < 4; rob++)
        {
            treasure_robbing.record_one_key(self, new smsg_treasure_fight_end());
            shown.Add(self.m_t_player.energy);
        }
        Assert.Equal([1, 9, 7, 5], shown);
        Assert.Equal(0, self.get_item_num(item_id.energy_potion));
    }

    [Fact]
    public void A_rob_pays_gold_or_the_card_and_the_fragment()
    {
        self.m_t_player.energy = 10;
        treasure_robbing.record_fight(
            self,
            new smsg_treasure_fight_end
            {
                result = 1,
                pgold = 200,
                suipian_id = 2021,
            }
        );
        Assert.Equal((8, 200, 1), (self.m_t_player.energy, self.m_t_player.gold, self.get_item_num(2021)));

        // Three robs at 2 energy each take 8 down to 2, even though these results carry no win and
        // no reward.
        treasure_robbing.record_sweep(self, [new(), new(), new()]);
        Assert.Equal(2, self.m_t_player.energy);
        // With 2 energy left a full run of sweep_runs robs is refused, while check_sweep passes
        // against the computer. The same call with computer: false is refused.
        Assert.Equal("baowu_energy_short", treasure_robbing.check(self, treasure_robbing.sweep_runs)?.key);
        Assert.Null(treasure_robbing.check_sweep(self, computer: true)); // One rob's energy is enough to sweep.
        Assert.NotNull(treasure_robbing.check_sweep(self, computer: false));
    }

    [Fact]
    public void A_truce_protects_then_cools_down_then_opens()
    {
        var flag = data.get_item(item_id.short_truce)!;
        // Two are held so that one is still in the bag after the first use; the refusal an hour
        // later then comes from the cooling and not from a missing item.
        hold(item_id.short_truce, item_id.short_truce);
        var now = self.m_timer.now();
        var (next, cd) = truce_shield.times(flag, now);
        truce_shield.use(self, flag, next, cd);

        // The row's def_1=1 and def_2=2 give one hour of protection and two of cooling after it.
        // Both limits belong to the state that follows: at exactly one hour it is already cooling,
        // one millisecond before three hours it still is, and at exactly three hours it is open.
        Assert.Equal(
            [
                truce_shield.state.protected_,
                truce_shield.state.cooling,
                truce_shield.state.cooling,
                truce_shield.state.open,
            ],
            new[] { 0L, timer.hour_ms, 3 * timer.hour_ms - 1, 3 * timer.hour_ms }.Select(after =>
                truce_shield.of(self, now + (ulong)after)
            )
        );
        Assert.NotNull(truce_shield.check_use(self, flag, now + timer.hour_ms));
        Assert.Null(truce_shield.check_use(self, flag, now + 3 * timer.hour_ms));

        // Attacking the computer leaves the protection as use stored it; attacking a real player
        // gives it up at once by setting its end to 0.
        treasure_robbing.attacked(self, computer: true);
        Assert.Equal(next, self.m_t_player.treasure_protect_next_time);
        treasure_robbing.attacked(self, computer: false);
        Assert.Equal(0UL, self.m_t_player.treasure_protect_next_time);
    }

    /// <summary>
    /// The amount is rounded down, so 23 hours and 59 minutes tell 23 hours, and exactly one day
    /// already counts in days. Eight days get a text of their own with amount 0. A negative age,
    /// from a report stamped later than the current time, is told as 0 minutes.
    /// </summary>
    [Theory]
    [InlineData(8 * 86_400_000L, "zhanbao_sub_102_16", 0)]
    [InlineData(86_400_000L, "arena_535_41", 1)]
    [InlineData(23 * 3_600_000L + 59 * 60_000L, "arena_530_41", 23)]
    [InlineData(59 * 60_000L, "arena_525_41", 59)]
    [InlineData(-5000L, "arena_525_41", 0)]
    public void A_report_tells_its_age_in_its_largest_unit(long ms, string key, long amount)
    {
        Assert.Equal((key, amount), rob_reports.age(ms));
    }

    [Fact]
    public void Reports_keep_the_ten_newest_each_once()
    {
        var listed = Enumerable.Range(1, 10).Select(n => new treasure_report_t { guid = (ulong)n }).ToList();
        // Merging changes the list in place. Report 5 is already there and is not added again; 11
        // goes to the end and pushes out 1, the oldest, which leaves 2 to 11.
        rob_reports.merge(listed, [new() { guid = 5 }, new() { guid = 11 }]);
        Assert.Equal(Enumerable.Range(2, 10).Select(n => (ulong)n), listed.Select(report => report.guid));
        // The space at the front is part of the key; a result without a line of its own gives
        // null.
        Assert.Equal(" baowu_hecheng_711_35", rob_reports.line_key(2));
        Assert.Null(rob_reports.line_key(5));
    }

    [Fact]
    public void Melting_takes_an_untouched_gold_treasure_whatever_its_stars()
    {
        self.m_t_player.level = 60;
        treasure_t piece(ulong guid, int star = 0, int enhance = 0, ulong worn = 0) =>
            new()
            {
                guid = guid,
                template_id = orrery,
                star = star,
                enhance = enhance,
                role_guid = worn,
            };
        // Each of the first three differs from a plain piece in one way, so a refusal can be put
        // down to that one: stars are no obstacle, while enhancement and being worn are.
        foreach (var kept in new[] { piece(5, star: 1), piece(6, enhance: 1), piece(7, worn: 3), piece(8) })
            self.add_treasure(kept, notify: false);

        Assert.Equal(5UL, treasure_melting.auto(self)?.guid);
        Assert.Null(treasure_melting.check(self, self.get_treasure_guid(5), 5011));
        Assert.Equal("baowu_ronglian_gui_103_50", treasure_melting.check(self, self.get_treasure_guid(6), 5011)?.key);
        Assert.NotNull(treasure_melting.check(self, self.get_treasure_guid(7), 5011));

        treasure_melting.apply(self, self.get_treasure_guid(5)!, 5011);
        // The melt costs 250 of the 300 jewels and gives one fragment of the chosen target. The
        // three treasures left are 6, 7 and 8, so the count includes the worn one.
        Assert.Equal((50, 1, 3), (self.m_t_player.jewel, self.get_item_num(5011), self.get_un_treasure_num()));
        Assert.Equal(8UL, treasure_melting.auto(self)?.guid);
    }

    [Fact]
    public void Jewels_short_for_a_melt_or_a_shield_say_so_in_their_own_words_and_still_name_the_jewels()
    {
        self.m_t_player.level = 60;
        // One jewel below the melt's price of 250; with exactly 250 the check at the end passes.
        self.m_t_player.jewel = 249;
        self.add_treasure(new treasure_t { guid = 8, template_id = orrery }, notify: false);
        var melt = treasure_melting.check(self, self.get_treasure_guid(8), 5011);
        self.m_t_player.jewel = 9;
        var shield = truce_shield.check_buy(self, data.get_item(item_id.short_truce)!);

        // Besides its own text, each refusal carries the missing resource, and value1 of that says
        // which kind it is.
        Assert.Equal(
            [("baowu_ronglian_gui_141_59", resource_kind.jewel), ("explore_gui_118_47", resource_kind.jewel)],
            new[] { melt, shield }.Select(why => (why?.key, why?.missing?.value1))
        );
        self.m_t_player.jewel = 250;
        Assert.Null(treasure_melting.check(self, self.get_treasure_guid(8), 5011));
    }

    [Fact]
    public void Smelting_takes_an_untouched_gold_piece_and_forty_ingots_for_twenty_red_fragments()
    {
        self.m_t_player.level = 60;
        equip_t piece(ulong guid, int template = 401, int enhance = 0, int jilian = 0, ulong worn = 0) =>
            new()
            {
                guid = guid,
                template_id = template,
                enhance = enhance,
                jilian = jilian,
                role_guid = worn,
            };
        // Enhanced, refined, worn, and of font_color 3: each is ruled out for a different reason,
        // so auto finds nothing until a plain piece of template 401 is added.
        foreach (var kept in new[] { piece(5, enhance: 1), piece(6, jilian: 1), piece(7, worn: 3), piece(8, 301) })
            self.add_equip(kept, notify: false);

        // Only a red fragment of a piece that exists is a target; none of the pieces held may go.
        Assert.Equal([7501], equip_melting.targets(data).Select(row => row.id));
        Assert.Null(equip_melting.auto(self));
        self.add_equip(piece(9), notify: false);
        // 79 is one short of two smelts at 40 ingots each. The first succeeds and leaves 39, so
        // the second, with an equally fit piece, is refused only for the ingots and names them as
        // missing.
        self.add_item(equip_melting.material, 79, notify: false);
        Assert.Equal(9UL, equip_melting.auto(self)?.guid);
        // An unfit piece and an unfit target give the same text: piece 5 is enhanced, and 7401 is
        // a fragment of font_color 4, not 5.
        Assert.Equal("equip_ronglian_gui_118_47", equip_melting.check(self, self.get_equip_guid(5), 7501)?.key);
        Assert.Equal("equip_ronglian_gui_118_47", equip_melting.check(self, self.get_equip_guid(9), 7401)?.key);

        equip_melting.apply(self, self.get_equip_guid(9)!, 7501);
        Assert.Equal((39, 20), (self.get_item_num(equip_melting.material), self.get_item_num(7501)));
        Assert.Null(self.get_equip_guid(9));
        self.add_equip(piece(10), notify: false);
        Assert.NotNull(equip_melting.check(self, self.get_equip_guid(10), 7501)?.missing);
    }
}
