/*
 * Checks buying gold with jewels: the daily limit, the price of each place in the day, the booking
 * of a purchase, the gold by level and the button for many touches at once. The constructor builds
 * a fresh level 50 player over price, VIP and task tables. gold_touch.check answers null or a
 * refusal, and apply then books the touches on the player's record, which the tests read back.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

/// <summary>Three touches a day at VIP 0 and twelve at VIP 4; the n-th touch of the day costs 10, 20, 40, then 80 jewels.</summary>
public sealed class gold_touch_tests
{
    const int touch_task = 850;

    readonly player m_self;

    public gold_touch_tests()
    {
        // The VIP rows allow 3, 8 and 12 touches. Level 3 is there to show that a larger limit
        // alone doesn't bring the ten-touch button.
        var data = new table_set()
            .add<s_t_resource>("type=2 name=Jewels")
            .add<s_t_price>("num=1 dj=10", "num=2 dj=20", "num=3 dj=40", "num=4 dj=80")
            .add<s_t_vip>("level=0 dj_num=3", "level=3 dj_num=8", "level=4 dj_num=12")
            .add<s_t_active>($"id={touch_task} num=5")
            .load();
        m_self = new player(data, new timer(new FakeTimeProvider(), data.get_t_language));
        m_self.fill(new player_t { level = 50 }, [], [], [], []);
    }

    player_t record => m_self.m_t_player;

    /// <summary>
    /// Where none are left the player holds 999 jewels, so the refusal can't be about money. A
    /// request for 0 touches is refused in the same way.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 10, null, 0)]
    [InlineData(0, 0, 1, 9, "refusal_short", 1)]
    [InlineData(0, 1, 2, 60, null, 0)] // the second and third: 20 + 40
    [InlineData(0, 1, 2, 59, "refusal_short", 1)]
    [InlineData(0, 3, 1, 999, "gold_touch_none_left", 0)] // all three of VIP 0 are used
    [InlineData(0, 1, 3, 999, "gold_touch_none_left", 0)] // only two are left
    [InlineData(0, 0, 0, 999, "gold_touch_none_left", 0)]
    [InlineData(4, 3, 1, 80, null, 0)] // VIP 4 touches a fourth time, at the fourth price
    public void A_touch_needs_a_touch_left_today_and_the_jewels_of_its_places_in_the_day(
        int vip,
        int touched,
        int touches,
        int jewels,
        string? refused,
        int short_by
    )
    {
        (record.vip, record.dj_num, record.jewel) = (vip, touched, jewels);

        var refusal = gold_touch.check(m_self, touches);

        Assert.Equal(refused, refusal?.key);
        // A refusal for want of jewels also carries how many are missing: 60 needed and 59 held
        // gives 1. Other refusals carry none, read here as 0.
        Assert.Equal(short_by, refusal?.missing?.value2 ?? 0);
    }

    [Fact]
    public void A_touch_pays_its_jewels_counts_against_the_day_and_the_task_and_books_the_server_s_gold()
    {
        (record.dj_num, record.jewel, record.gold) = (1, 100, 1_000);

        // One touch is already used, so these two cost 20 + 40 = 60 of the 100 jewels. The last
        // argument is the gold the server granted, added as given.
        gold_touch.apply(m_self, 2, 112_000);

        Assert.Equal((40, 3, 113_000), (record.jewel, record.dj_num, record.gold));
        // The task's progress is found by its id in active_id, with the number held in active_num.
        Assert.Equal(2, record.active_id.value_of(record.active_num, touch_task));
        gold_touch.apply(m_self, 1, 0);
        gold_touch.apply(m_self, 1, 0);
        gold_touch.apply(m_self, 1, 0);
        Assert.Equal(5, record.active_id.value_of(record.active_num, touch_task)); // the task asks no more than five
    }

    [Theory]
    [InlineData(1, 40_320)] // 40,000 and 320 a level
    [InlineData(50, 56_000)]
    [InlineData(99, 71_680)]
    [InlineData(120, 78_400)]
    public void Plain_gold_is_forty_thousand_and_320_a_level(int level, int gold)
    {
        record.level = level;

        Assert.Equal(gold, gold_touch.plain_gold(m_self));
    }

    /// <summary>
    /// batch is the smaller of ten and the touches left, whatever the VIP level: VIP 3 gets 8
    /// though the button isn't offered. The offer depends on the level, so it stays at VIP 4 with
    /// none left.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false, 8)]
    [InlineData(4, 0, true, 10)] // ten at most, of the twelve left
    [InlineData(4, 5, true, 7)]
    [InlineData(4, 12, true, 0)]
    public void The_ten_touch_button_comes_at_vip_4_and_touches_what_is_left_up_to_ten(
        int vip,
        int touched,
        bool offered,
        int batch
    )
    {
        (record.vip, record.dj_num) = (vip, touched);

        Assert.Equal((offered, batch), (gold_touch.can_touch_many(m_self), gold_touch.batch(m_self)));
    }
}
