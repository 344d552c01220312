/*
 * Tests what heroes, equipment, treasures, pets and auras give back when they are reset or taken
 * apart. Each test sets growth on a piece from small_game, asks for the reward list and compares
 * it as one string made by written, so the order of rewards counts as well as the amounts.
 */
namespace Sixfold.Rules.Tests;

public class refund_tests
{
    readonly small_game game = new();

    [Fact]
    public void A_hero_gives_back_what_each_kind_of_growth_took()
    {
        var knight = game.grown_knight();
        // Row 1 alone then counts for advancement. Skills at 3 and 2 cost 10 + 20 + 10 gold and 4
        // stones; with 5 for the exclusive skill that makes the 9 stones below.
        knight.m_role.jlevel = 1;
        (knight.m_role.jskill_level[0], knight.m_role.jskill_level[1]) = (3, 2);

        // Gold: 100 levels + 100 advancement + 3000 breakthroughs + 40 skills + 7 exclusive + 5000 promotion.
        const string rebirth =
            "1:1x8247 1:7x100 1:5x30 2:910x20 2:50090001x9 2:1x2 2:2x4 2:3x1 2:4x0 2:910x10 2:50130001x7";
        Assert.Equal(rebirth, written(knight.get_chongsheng_reward()));
        // Taking the hero apart adds the 40 of its class row.
        Assert.Equal(rebirth + " 1:5x40", written(knight.get_jiegu_reward()));
    }

    [Fact]
    public void A_quality_step_off_the_chain_ends_the_walk()
    {
        var knight = game.hero(small_game.knight);
        // Rows 1000 and 1001 point at each other and neither leads to 1234, so the walk has to
        // stop by itself. It counts the 30 of row 1001 once.
        knight.m_role.pinzhi = 1234;
        Assert.Equal(30, knight.get_chongsheng_zhanhun());
    }

    [Fact]
    public void Equipment_gives_back_its_growth_and_then_itself_or_its_alloy()
    {
        // Refine level 2 has no row. Gold: 30 enhancement + 500 refinement + 4000 star.
        var sword = new equip_t
        {
            template_id = 301,
            enhance = 2,
            jilian = 2,
            star = 1,
            gaizao_counts = 3,
        };
        const string spent = "1:1x4530 2:50070001x3 2:50010001x3 2:920x8";
        // A reset turns the sword into 40 fragments, the def_2 of item 920, listed apart from the
        // 8 its star took.
        Assert.Equal(spent + " 2:920x40", written(equip.get_equip_chongsheng_reward(game.data, sword)));
        Assert.Equal(spent + " 1:6x90 2:50120001x2", written(equip.get_equip_fenjie_reward(game.data, sword)));

        // No item row names 302 as its def_1, so there are no fragments to give and the piece
        // itself comes back.
        var without_fragments = new equip_t { template_id = 302, star = 1 };
        Assert.Equal("4:302x0", written(equip.get_equip_chongsheng_reward(game.data, without_fragments)));
    }

    /// <summary>
    /// Gold returns one for one with what was fed, and 2999 is too little for any other food.
    /// Refined twice, just row 1 exists: 600 gold, 4 stones and one copy, followed by the piece
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(2999, 0, "1:1x2999 6:402x1")]
    [InlineData(123456, 0, "1:1x123456 2:10010062x2 6:13001x1 6:13001x1 6:12001x1 6:402x1")]
    [InlineData(0, 2, "1:1x600 6:402x1 2:50100001x4 6:402x1")]
    public void A_treasure_gives_back_what_it_was_fed(int fed, int refined, string refund)
    {
        var piece = new treasure_t
        {
            template_id = 402,
            enhance_counts = fed,
            jilian = refined,
        };
        Assert.Equal(refund, written(treasure.get_treasure_reward(game.data, piece)));
    }

    [Fact]
    public void A_pet_gives_back_fragments_or_chips()
    {
        var fox = game.grown_fox();
        fox.m_pet.exp = 130;
        // A placed item comes back too: this 701 joins the one spent on the first realm.
        fox.m_pet.jinjie_slot[1] = 701;

        // 4 x 150 + 130 experience is one food of 500 and two of 100. Chips: 5 x 3 / 2 + 25 x 3 / 2, each rounded down.
        const string materials = "2:110010001x6 2:701x2 2:702x1 2:110020002x1 2:110020001x2";
        // Gold is 730 for the experience, 300 for the realm and 1000 for the star. Fragments are
        // 25 for the pet and 5 for the star.
        Assert.Equal($"1:1x2030 2:930x30 {materials}", written(fox.get_chongsheng_reward()));
        Assert.Equal($"1:1x2030 1:27x44 {materials}", written(fox.get_fenjie_reward()));

        // Without the star, its 7 chips go and 37 stay.
        fox.m_pet.star = 0;
        Assert.EndsWith("2:110020001x2 1:27x37", written(fox.get_fenjie_reward()));
    }

    [Fact]
    public void An_aura_gives_back_its_levels()
    {
        game.record.guanghuan.set_value(game.record.guanghuan_level, 1, 2);
        var refund = aura.get_guanghuan_chongsheng_reward(game.self, game.data.get_t_guanghuan(1)!);
        // Two levels cost 100 + 250 gold and 1 + 2 stones, and the aura itself comes last.
        Assert.Equal("1:1x350 2:50150001x3 7:1x0", written(refund));
    }

    /// <summary>
    /// Writes type:value1xvalue2 and leaves value3 out, so a difference in value3 alone does not
    /// show.
    /// </summary>
    static string written(List<s_t_reward> rewards) =>
        string.Join(' ', rewards.Select(reward => $"{reward.type}:{reward.value1}x{reward.value2}"));
}
