/*
 * Checks what a hero's attributes and power come to as levels, gear, team, costumes and other
 * sources are added, and the texts that tell of a change. Most of it runs on one path: a helper
 * fills game.record and the hero's role, then get_attr and get_fighting work out the totals.
 * Attributes are the sum of the flat gains times one plus the percentages, and power is a weighted
 * sum of attributes times its own factors. Code that edits the record directly after values were
 * read calls update_attr, or game.self.update, before reading again.
 */
namespace Sixfold.Rules.Tests;

// In the fixture, a value of 9999 belongs to something that must not count.
public class hero_tests
{
    /// <summary>
    /// Made anew for each case by xUnit, so a test may alter the record freely.
    /// </summary>
    readonly small_game game = new();

    /// <summary>
    /// The terms of power are health / 4, attack x 2, and armour, ward and speed x 5 each. The
    /// second check takes a card made from the class alone, which has to match the one a player
    /// owns.
    /// </summary>
    [Fact]
    public void A_bare_hero_has_its_class_values_and_its_job_bonus()
    {
        // (250 + 200 + 250 + 200 + 50) x 1.03 for block x 1.014 for seven skill levels
        has(game.hero(small_game.knight), [1000, 100, 50, 40, 10], power: 992.199);
        has(ccard.get_new_card(game.data, small_game.knight), [1000, 100, 50, 40, 10], power: 992.199);
    }

    [Fact]
    public void A_grown_hero_adds_levels_advancement_promotion_and_its_own_passives()
    {
        // Health: 0.75 x 300 + 1500 + 10 x 240. Attack: 0.75 x 30 + 150 + 10 x 24, and 30 passive. All x 1.25.
        has(game.grown_knight(), [5156.25, 553.125, 218.75, 175, 43.75], power: 4786.381);
        // These are the values before the 30 passive attack and the x 1.25. Attributes are
        // numbered from 1, so the slice skips index 0 and takes health and attack.
        Assert.Equal([4125, 412.5], ccard.get_role_org_attr(game.data, small_game.knight, 11, 2, 2, 1001)[1..3]);
    }

    [Fact]
    public void A_fully_equipped_hero_gets_every_kind_of_contribution()
    {
        // The helper sets one or more sources for each column below. A new kind of contribution
        // needs a line there, a column here and new totals.
        var knight = fully_equipped_knight();

        //          own     costumes gear  set  treasure team resonance guild memory formation aura league pets  all
        // health   4125    150      100   300  200      100  60+30                            220         270   5   x1.30
        // attack   442.5            200   50   40+30         7                                9    6      54    5   x1.43
        // armour   175              55         12                      10                                 9+6   5   x1.35
        // ward     140              40         12            6               16                           9+6   5   x1.35
        // speed    35               8                        2                      3                           5   x1.30
        // Power: 7979.41 x (1 + 48 x 0.003 + 1 x 0.05 + 10 x 0.0003) x (1 + 18 x 0.002)
        has(knight, [7228, 1206.205, 367.2, 315.9, 68.9], power: 9895.2025);
        // The player's power is a whole number and counts the lineup alone: the mystics on the
        // support line add nothing of their own to the knight's 9895.2025.
        Assert.Equal(9895, game.self.update_fighting());
    }

    [Fact]
    public void A_hero_outside_the_lineup_gets_only_what_goes_to_everyone()
    {
        // Called for what it does to the player's record; the knight itself is not looked at.
        fully_equipped_knight();
        // A mystic from the support line, which is not part of the lineup, so gear, formation and
        // resonance of the knight have to pass it by.
        var mystic = game.self.get_card_id(small_game.mystic)!;

        // Health: 400 + 150 costumes + 100 team + 30 support + 220 aura + 90 pet + 5. Its attack is magical, so the
        // aura gives 1000 and not 9: 80 + 1000 + 6 league + 18 pet + 5. Both x 1.05.
        Assert.Equal(1044.75, mystic.get_attr(hero_attr.hp), 0.001);
        Assert.Equal(1164.45, mystic.get_attr(hero_attr.attack), 0.001);
        Assert.Equal(0, mystic.get_attr(hero_attr.starting_energy));
    }

    /// <summary>
    /// 1000 health is worth 250, and seven skill levels at 0.002 make 1.014. In double precision
    /// that would be 253.5; the tail comes from a single-precision factor, so the comparison has no
    /// tolerance.
    /// </summary>
    [Fact]
    public void Power_keeps_the_single_precision_of_its_skill_factor()
    {
        var card = game.hero(small_game.mystic);
        // The regular calculation has to run first. Only then does the lone 1000 put into m_attrs
        // remain as what get_fighting reads.
        card.update_role_attr_ex();
        card.m_attrs.clear();
        card.m_attrs.add(hero_attr.hp, 1000);
        Assert.Equal(253.50001454353333, card.get_fighting());
    }

    [Fact]
    public void A_record_with_absurd_skill_levels_still_has_a_power()
    {
        var card = game.hero(small_game.mystic);
        // Two levels of int.MaxValue add up past the range of an int. The test asks for a finite
        // power, not for a certain one.
        card.m_role.jskill_level.AddRange([int.MaxValue, int.MaxValue]);
        Assert.True(double.IsFinite(card.get_fighting()));
    }

    [Fact]
    public void Two_players_do_not_touch_each_others_numbers()
    {
        // A second player on the same tables with a knight of the same class. The first player's
        // hero is built up and measured before theirs is read, so a number kept in common would
        // show.
        var other = game.new_player();
        var theirs = other.add_card(new_record.hero(game.data, small_game.knight, guid: 1001));
        fully_equipped_knight().get_fighting();
        game.self.m_mofang_point = 5;

        has(theirs, [1000, 100, 50, 40, 10], power: 992.199);
        Assert.Equal(0, other.get_att(e_player_attr.player_mofang_jifen));
    }

    [Fact]
    public void Attributes_follow_what_is_gained_and_what_expires()
    {
        // The steps build on one another: a costume adds 10, title 105 adds 500 and is gone after
        // 25 hours, and aura 1 multiplies 1010 by 1.05.
        var knight = game.hero(small_game.knight);
        (Action change, double health)[] steps =
        [
            (() => game.self.add_dress(1), 1010),
            (() => game.self.add_chenghao(105), 1510),
            (() => game.time.Advance(TimeSpan.FromHours(25)), 1010),
            (() => game.self.add_guanghuan(1), 1060.5),
        ];
        foreach (var (change, health) in steps)
        {
            // Reading the power first makes the hero work out its values, so a change that does
            // not cause a new calculation would leave the old health in view.
            knight.get_fighting();
            change();
            game.self.update();
            Assert.Equal(health, knight.get_attr(hero_attr.hp), 0.001);
        }
    }

    /// <summary>
    /// Costume 1 twice gives 2 x 10 and no set. With costume 2 the total rises by 60, that costume
    /// and the set together.
    /// </summary>
    [Fact]
    public void A_costume_set_counts_only_once_each_of_its_costumes_is_owned()
    {
        // A costume listed twice is counted twice, yet does not stand in for the set's other costume.
        var knight = game.hero(small_game.knight);
        game.record.dress_ids.AddRange([1, 1]);
        // The record was edited directly and not through add_dress, so the recalculation has to be
        // asked for.
        game.self.update_attr();
        Assert.Equal(1020, knight.get_attr(hero_attr.hp), 0.001);

        game.record.dress_ids.Add(2);
        game.self.update_attr();
        Assert.Equal(1080, knight.get_attr(hero_attr.hp), 0.001);
    }

    [Fact]
    public void Damaged_records_are_passed_over()
    {
        // The lineup holds an empty slot and a guid with no card, and the knight at index 2 is
        // paired with cell 6. The guild skill and memory ids lack their matching levels and
        // starts, and the pet and a supporter do not exist. None may add anything or throw.
        var knight = game.hero(small_game.knight);
        game.record.zhenxing.AddRange([0, 77, knight.get_guid()]);
        (game.record.duixing_id, game.record.guild, game.record.pet_on) = (1, 1, 78);
        game.record.duixing.AddRange([0, 1, 6]);
        game.record.guild_skill_ids.Add(1);
        game.record.huiyi_jihuos.Add(1);
        game.record.houyuan.AddRange([79, 0]);

        has(knight, [1000, 100, 50, 40, 10], power: 992.199);
        // A hero whose class is not in the tables has a power of 0.
        Assert.Equal(0, game.hero(999).get_fighting());
    }

    /// <summary>
    /// The ranks give 1, 10 and 100, so the health tells which was used: cells up to 1 are the
    /// front, 2 and 3 the middle, 4 the back.
    /// </summary>
    [Theory]
    [InlineData(0, 1)] // a cell before the grid's first is still the front rank
    [InlineData(1, 1)]
    [InlineData(2, 10)]
    [InlineData(3, 10)]
    [InlineData(4, 100)]
    public void A_formation_favours_each_rank_by_the_cell_that_it_gives(int place, double health)
    {
        var knight = game.hero(small_game.knight);
        game.record.zhenxing.Add(knight.get_guid());
        game.record.duixing.Add(place);
        game.record.duixing_id = 2;

        Assert.Equal(1000 + health, knight.get_attr(hero_attr.hp));
    }

    [Fact]
    public void A_change_of_gear_is_told_as_tiers_bonds_and_attributes()
    {
        var knight = game.hero(small_game.knight);
        game.record.zhenxing.Add(knight.get_guid());
        // Slot 0 stays empty, and an empty slot holds the enhancement tier at 0 though the other
        // three pieces are at level 3.
        for (var slot = 1; slot < 4; slot++)
            game.wear(knight, slot, new equip_t { template_id = 301 + slot, enhance = 3 });
        // The state before the change. told compares it with the hero as it is at each call, so
        // these have to be taken before the Blade is worn.
        var tiers = resonance.gongzhen_cur(knight);
        var attrs = game.self.get_gongzhen(knight);
        var (equips, treasures) = (knight.m_equip, knight.m_treasure);
        string told() => game.self.check_gongzhen(knight, tiers, equips, treasures, attrs, knight.get_guid());
        Assert.Equal("", told());

        game.wear(
            knight,
            0,
            new equip_t
            {
                template_id = 301,
                enhance = 4,
                star = 1,
            }
        );
        string[] lines =
        [
            "",
            "[f9d420]Enhancement [-][0aff16]tier 1",
            "[ffffff][-][f9d420]Blade[-][ffffff][-]",
            "[00ff00]Health+59",
            "[00ff00]Attack+200",
        ];
        // The stored number runs one ahead of the text: 2 is told as tier 1.
        Assert.Equal([2, 0, 0, 0, 0], resonance.gongzhen_cur(knight));
        // Half a point more in the old health makes the gain fractional, and it is told cut to 59,
        // not rounded to 60.
        attrs[hero_attr.hp] += 0.5;
        Assert.Equal(lines, told().Split('\n'));

        // Still compared with the state before the Blade, so its 200 attack cancels out and only
        // the 50 lost with the other piece is told.
        knight.m_role.zhuangbeis[0] = knight.m_role.zhuangbeis[1] = 0;
        Assert.Contains("[ff0000]Attack-50", told());
    }

    [Fact]
    public void Reaching_the_top_of_a_resonance_is_told_as_its_last_tier()
    {
        var knight = game.hero(small_game.knight);
        game.record.zhenxing.Add(knight.get_guid());
        for (var slot = 0; slot < 4; slot++)
            game.wear(knight, slot, new equip_t { template_id = 301 + slot, enhance = 4 });

        // Past the last row the tier becomes the marker top_tier, which has no row of its own, so
        // the text names the last real one, tier 2. An unchanged tier tells nothing.
        Assert.Equal(resonance.top_tier, resonance.gongzhen_cur(knight)[0]);
        Assert.Equal("\n[f9d420]Enhancement [-][0aff16]tier 2", game.self.gongzhengs(knight, [2, 0, 0, 0, 0]));
        Assert.Equal("", game.self.gongzhengs(knight, [resonance.top_tier, 0, 0, 0, 0]));
    }

    [Fact]
    public void The_support_line_resonates_only_when_full()
    {
        // The tables give tiers to the support line's levels alone, so breakthroughs add no entry.
        Assert.Equal([0], support_line.gongzhen_cur(game.self));
        fill_support_line();
        Assert.Equal([resonance.top_tier], support_line.gongzhen_cur(game.self));
        Assert.Equal("\n[-][0aff16]1[-][ffffff][-]\n[00ff00]Health+30", game.self.check_houyuan([0], [], 0));
        // A request the line cannot measure has its own answer, apart from the 0 that an empty
        // slot gives below.
        Assert.Equal(support_line.unmeasured, support_line.min_enhance(game.self, 7));

        // One empty slot out of the whole line takes away both the tier and its attributes.
        game.record.houyuan[3] = 0;
        Assert.Equal([0], support_line.gongzhen_cur(game.self));
        Assert.Equal(0, support_line.min_enhance(game.self, 5));
        Assert.Equal(0, game.self.get_houyuan_sxs().Sum());
    }

    [Fact]
    public void Skills_open_with_growth_and_describe_their_numbers()
    {
        var knight = game.grown_knight();
        knight.m_role.jskill_level[0] = 5;

        // The range runs from -1 to 24, so slots outside the skills are asked too and have to
        // answer false.
        Assert.Equal([1, 3, 8, 9], Enumerable.Range(-1, 26).Where(slot => knight.is_skill((e_skill_type)slot)));
        Assert.Equal("Deals 200% and slows by 0.50", knight.m_skills[1]!.get_des_ex());
        // The 30 is the passive that counts in the grown hero's attack. The text reopens its base
        // colour after the number.
        Assert.Equal("[0aabff]Attack+[-][0aff16]30[-][0aabff]", knight.m_skills[8]!.get_des());
        // A slot without an open skill is null, so callers have to check before reading it.
        Assert.Null(knight.m_skills[2]);
    }

    [Fact]
    public void An_earned_costume_is_listed_once()
    {
        var knight = game.grown_knight();
        // The second call has to find the costume already listed and add nothing.
        knight.role_dress();
        knight.role_dress();
        Assert.Equal([1], knight.m_role.dress_ids);
    }

    [Fact]
    public void A_dismissed_hero_leaves_its_gear_and_an_empty_slot()
    {
        var knight = fully_equipped_knight();
        game.self.remove_card(knight);

        // The slot is set to 0 and not removed, since lineup and formation cells are paired by
        // index and later heroes would shift. The class stays among those the player has had.
        Assert.Equal([0UL], game.record.zhenxing);
        Assert.DoesNotContain(knight.get_guid(), game.record.roles);
        Assert.All(game.self.m_equips, piece => Assert.Equal(0UL, piece.role_guid));
        Assert.Contains((uint)small_game.knight, game.record.role_template_ids);
    }

    [Fact]
    public void Every_card_bears_its_class_name_the_players_own_captain_too()
    {
        // A player name unlike the class name, so a captain's card that used it would fail here.
        game.record.name = "Echofinch";
        var captain = game.hero(ccard.captain_class);

        Assert.Equal("Captain", Markup(captain.get_color_name()));
        Assert.Equal("Captain", Markup(ccard.get_new_card(game.data, ccard.captain_class).get_color_name()));
        Assert.Equal("Kessa", Markup(game.hero(small_game.knight).get_color_name()));

        // The colour tag that opens the name, and the one that closes it.
        static string Markup(string coloured) => coloured[(coloured.IndexOf(']') + 1)..^3];
    }

    /// <summary>
    /// Gives the knight something from each source and returns it; the rest goes into game.record.
    /// It appends to the lists, so it is meant for a fresh game and one call.
    /// </summary>
    ccard fully_equipped_knight()
    {
        var knight = game.grown_knight();
        var (role, record) = (knight.m_role, game.record);
        (role.jskill_level[0], role.jskill_level[1], role.jskill_level[2]) = (3, 2, 9);

        var sword = game.wear(
            knight,
            0,
            new equip_t
            {
                template_id = 301,
                enhance = 4,
                jilian = 2,
                star = 1,
            }
        );
        // Rolls pair with their values by index: hit gets 3, the unknown id 99 gets the 9999 that
        // must not count, and health has no value left.
        sword.rand_ids.AddRange([hero_attr.hit, 99, hero_attr.hp]);
        sword.rand_values.AddRange([3, 9999]);
        sword.stone.AddRange([900, 0]);
        for (var slot = 1; slot < 4; slot++)
            game.wear(
                knight,
                slot,
                new equip_t
                {
                    template_id = 301 + slot,
                    enhance = 2,
                    jilian = 1,
                }
            );
        role.treasures[0] = game.hold(
            new treasure_t
            {
                template_id = 401,
                enhance = 3,
                jilian = 2,
                star = 1,
                star_exp = 5,
            }
        ).guid;
        role.treasures[1] = game.hold(
            new treasure_t
            {
                template_id = 402,
                enhance = 1,
                star_exp = 4,
            }
        ).guid;

        // Lineup index 0 goes with formation index 0, so the knight stands on cell 1, the front
        // rank.
        record.zhenxing.Add(knight.get_guid());
        record.duixing.Add(1);
        (record.duixing_id, record.duixing_level) = (1, 4);
        fill_support_line();

        record.dress_ids.AddRange([1, 2]);
        record.dress_achieves.Add(5);
        record.chenghao.AddRange([105, 101]);
        // Ids and their levels or starts are parallel lists, and set_value fills both at the same
        // place.
        record.guild_skill_ids.set_value(record.guild_skill_levels, 1, 5);
        record.huiyi_jihuos.set_value(record.huiyi_jihuo_starts, 1, 3);
        record.guanghuan.set_value(record.guanghuan_level, 1, 4);
        (record.guild, record.huiyi_shoujidu_top, record.guanghuan_id, record.ds_duanwei) = (1, 10, 1, 3);
        // The fox is the player's active pet and the knight's own as well: the knight draws 270
        // health from it, the mystic, who carries none, 90.
        record.pet_on = role.pet = game.grown_fox().get_guid();
        return knight;
    }

    void fill_support_line()
    {
        // A hero in each slot, as a single gap would end the resonance.
        for (var slot = 0; slot < support_line.slots; slot++)
            game.record.houyuan.Add(game.hero(small_game.mystic).get_guid());
    }

    static void has(ccard card, double[] base_attrs, double power)
    {
        // The base attributes are numbered one after another from health, so the array's index is
        // the offset: health, attack, armour, ward, speed.
        foreach (var (i, expected) in base_attrs.Index())
            Assert.Equal(expected, card.get_attr(hero_attr.hp + i), 0.001);
        Assert.Equal(power, card.get_fighting(), 0.002);
    }
}
