/*
 * Checks the player's own wardrobe: putting costumes on and off, the list shown for it, and the
 * achievements that count costumes. The constructor builds the tables and a player who owns
 * costumes 1, 2 and 3 and wears 3 and 1, anew for each case. Wearing goes through dress_wear and
 * changes dress_on_ids, while claims go through dress_achievements and use up dress_tuzhi. Both
 * read the owned costumes from dress_ids, which the tests edit directly.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class dress_wear_tests
{
    readonly player m_owner;

    public dress_wear_tests()
    {
        var data = new table_set()
            .text("hp", "Health+{n}")
            .text("attack", "Attack+{n}")
            .text("dress_detail_gui_soft15", "Team")
            .add<s_t_value>("id=1 des=hp", "id=2 des=attack")
            // Two coats, a hairstyle and two hats.
            .add<s_t_dress>("id=1 type=1", "id=2 type=1", "id=3 type=2", "id=4 type=3", "id=5 type=3")
            .add<s_t_dress_unlock>("id=1 sz_id=4 tz_num=10", "id=2 sz_id=5 tz_num=20")
            .add<s_t_dress_target>(
                "id=1 type=2 defs_1=1 defs_2=3 attr1=1 value1=100",
                "id=2 type=1 defs_1=5 defs_2=2 attr1=1 value1=50 attr2=2 value2=5",
                "id=3 type=1 defs_2=4 attr1=2 value1=10"
            )
            .load();
        m_owner = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        m_owner.fill(
            new player_t
            {
                level = 1,
                dress_ids = { 1, 2, 3 },
                dress_on_ids = { 3, 1 },
            },
            [],
            [],
            [],
            []
        );
    }

    player_t record => m_owner.m_t_player;

    s_t_dress dress(int id) => m_owner.m_data.get_t_dress(id)!;

    [Fact]
    public void A_costume_takes_the_place_of_the_one_of_its_part_and_only_hats_come_off()
    {
        // Coat 2 pushes out coat 1, which has the same type, and goes to the end of the list,
        // while hairstyle 3 stays on.
        dress_wear.apply_on(m_owner, dress(2));
        Assert.Equal([3, 2], record.dress_on_ids);
        // Costume 2 is refused because it is already worn, and 4 because it is not owned yet.
        Assert.NotNull(dress_wear.check_on(m_owner, 2));
        Assert.NotNull(dress_wear.check_on(m_owner, 4));
        Assert.Equal("dress_detail_gui_soft12", dress_wear.check_off(m_owner, dress(2))?.key);

        record.dress_ids.Add(4);
        dress_wear.apply_on(m_owner, dress(4));
        Assert.Equal([3, 2, 4], record.dress_on_ids);
        Assert.Null(dress_wear.check_off(m_owner, dress(4)));
        dress_wear.apply_off(m_owner, dress(4));
        Assert.Equal([3, 2], record.dress_on_ids);
    }

    [Fact]
    public void The_wardrobe_lists_what_she_owns_worn_first_and_only_the_next_costume_to_buy()
    {
        // Worn costumes come as 1, 3 although they were put on as 3, 1. Then follow the owned 2
        // and the one costume on offer, 4. Once 4 is owned, 5 takes the place on offer, and with 5
        // owned nothing is left to add.
        Assert.Equal([1, 3, 2, 4], dress_wear.listed(m_owner).Select(row => row.id));
        record.dress_ids.Add(4);
        Assert.Equal([1, 3, 2, 4, 5], dress_wear.listed(m_owner).Select(row => row.id));
        record.dress_ids.Add(5);
        Assert.Equal(5, dress_wear.listed(m_owner).Count);
    }

    [Theory]
    // Costumes owned, drawings: the refusal of the next achievement, which asks for 2 costumes and 5 drawings.
    [InlineData(1, 99, "dress_gui_99_46")]
    [InlineData(1, 0, "dress_gui_99_46")]
    [InlineData(3, 4, "dress_gui_206_11")]
    [InlineData(3, 5, null)]
    public void Too_few_costumes_are_said_before_too_few_drawings(int owned, int drawings, string? refusal)
    {
        // Keeps the first costumes of the three owned, so 1 leaves costume 1, and 3 leaves the
        // list as it was.
        record.dress_ids.RemoveRange(owned, record.dress_ids.Count - owned);
        record.dress_tuzhi = drawings;
        var next = dress_achievements.next(m_owner)!;
        Assert.Equal((2, refusal), (next.id, dress_achievements.check_claim(m_owner, next)?.key));
    }

    [Fact]
    public void A_claim_pays_its_drawings_and_its_bonus_text_counts_every_goal_before_it()
    {
        record.dress_tuzhi = 7;
        var first = dress_achievements.next(m_owner)!;
        dress_achievements.apply_claim(m_owner, first);

        // Goal 2 takes 5 of the 7 drawings. The next goal is then 3, and claiming goal 2 again is
        // refused.
        Assert.Equal((2, 3), (record.dress_tuzhi, dress_achievements.next(m_owner)!.id));
        Assert.NotNull(dress_achievements.check_claim(m_owner, first));
        // The bonus is summed over the table up to the given id and does not look at the player:
        // 100 from goal 1 and 50 from goal 2 make 150 health. Goal 3 raises attack from 5 to 15.
        Assert.Equal("Team Health+150\n\nTeam Attack+5", dress_achievements.get_attr(m_owner.m_data, 2));
        Assert.Equal("Team Health+150\n\nTeam Attack+15", dress_achievements.get_attr(m_owner.m_data, 3));
    }

    [Fact]
    public void The_first_look_notes_what_is_met_and_a_later_one_names_the_goal_newly_met()
    {
        // Null means that nothing was looked at before, so goal 1 is noted but not announced. Goal
        // 2 is not noted, although the three costumes owned reach its count of 2.
        var (met, seen) = dress_achievements.newly_met(m_owner, null);
        Assert.Equal((0, "1"), (met, string.Join(' ', seen.Order())));
        Assert.Equal(0, dress_achievements.newly_met(m_owner, seen).met);

        // A claimed id makes goal 2 count as met. It is missing from the set passed in, so it is
        // announced now.
        record.dress_achieves.Add(2);
        (met, seen) = dress_achievements.newly_met(m_owner, seen);
        Assert.Equal((2, "1 2"), (met, string.Join(' ', seen.Order())));
    }
}
