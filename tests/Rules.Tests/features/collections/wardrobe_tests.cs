/*
 * Checks how costumes are unlocked with drawings, when the unlock and achievement badges light,
 * and which bonus lines a new costume shows. The shared player starts with costumes 1 and 2, and
 * tests rewrite its record directly to set up a case. Unlocking takes the row that
 * dress_unlock.next returns and hands it to apply, so next has to be asked again after each
 * costume.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class wardrobe_tests
{
    readonly player m_owner;

    public wardrobe_tests()
    {
        // Only costumes 3 and 5 have an unlock row, for 10 and 20 drawings. Costume 4 is in the
        // wardrobe table but can't be sewn.
        var data = new table_set()
            .add<s_t_dress>("id=1", "id=2", "id=3", "id=4", "id=5")
            .add<s_t_dress_unlock>("id=1 sz_id=3 tz_num=10", "id=2 sz_id=5 tz_num=20")
            .add<s_t_dress_target>(
                "id=1 type=2 defs_1=3 defs_2=5",
                "id=2 type=1 defs_1=6 defs_2=3",
                "id=3 type=1 defs_2=1"
            )
            .load();
        m_owner = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        m_owner.fill(new player_t { level = 1, dress_ids = { 1, 2 } }, [], [], [], []);
    }

    player_t record => m_owner.m_t_player;

    [Theory]
    [InlineData(new[] { 1, 2 }, 9, 3, false)]
    [InlineData(new[] { 1, 2 }, 10, 3, true)]
    [InlineData(new[] { 1, 2, 3 }, 19, 5, false)]
    [InlineData(new[] { 1, 2, 3 }, 25, 5, true)]
    // Two more than the table lists reads as all of them, even when one is missing.
    [InlineData(new[] { 1, 2, 4, 9 }, 99, 3, false)]
    public void The_next_costume_is_the_first_missing_one_and_the_badge_asks_for_its_drawings(
        int[] owned,
        int drawings,
        int next,
        bool badge
    )
    {
        record.dress_ids.Clear();
        record.dress_ids.AddRange(owned);
        record.dress_tuzhi = drawings;

        // The two answers can differ: in the last row next still names costume 3, yet the badge
        // stays off despite 99 drawings, because four costumes are owned against two unlock rows.
        Assert.Equal((next, badge), (dress_unlock.next(m_owner)!.sz_id, dress_unlock.can_unlock(m_owner)));
    }

    [Fact]
    public void Sewing_takes_the_drawings_and_a_full_wardrobe_has_nothing_next()
    {
        record.dress_tuzhi = 35;
        dress_unlock.apply(m_owner, dress_unlock.next(m_owner)!);
        dress_unlock.apply(m_owner, dress_unlock.next(m_owner)!);

        // 35 drawings less 10 and 20 leave 5. Costume 4 is still missing, but without an unlock
        // row it doesn't count as something to sew.
        Assert.Equal((5, "1 2 3 5"), (record.dress_tuzhi, string.Join(' ', record.dress_ids)));
        Assert.Null(dress_unlock.next(m_owner));
        Assert.NotNull(dress_unlock.check(m_owner, 5));
    }

    [Fact]
    public void Only_the_first_unclaimed_achievement_counts_for_the_badge()
    {
        record.dress_tuzhi = 5;
        Assert.False(dress_achievements.is_effect(m_owner));

        // Claiming achievement 2 makes 3 the first unclaimed one. Its condition was met all along
        // but stayed hidden behind 2.
        record.dress_achieves.Add(2);
        Assert.True(dress_achievements.is_effect(m_owner));
    }

    /// <summary>
    /// Costume 1 completes the first set alone, and costumes 1 and 3 together complete the second.
    /// Only the second set's values show, 50 and not 55 for attack, but attack comes first because
    /// the first set names it first. Skip drops the line that leads the list.
    /// </summary>
    [Fact]
    public void A_new_costume_lists_the_bonuses_it_completes_in_the_order_of_the_sets_owned()
    {
        var data = new table_set()
            .add<s_t_value>("id=1 des=hp", "id=2 des=attack")
            .text("hp", "Health+{n}")
            .text("attack", "Attack+{n}")
            .add<s_t_dress>("id=1", "id=3")
            .add<s_t_dress_target>(
                "id=1 type=2 defs_1=1 attr1=2 value1=5 attr2=1 value2=7",
                "id=2 type=2 defs_1=1 defs_2=3 attr1=1 value1=30 attr2=2 value2=50"
            )
            .load();
        var owner = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        owner.fill(new player_t { level = 1, dress_ids = { 1, 3 } }, [], [], [], []);

        // The first set was owned already: it adds nothing, yet its attributes lead the list.
        Assert.Equal(["[00ff00] Attack+50[-]", "[00ff00] Health+30[-]"], owner.player_dress_check(3).Skip(1));
    }
}
