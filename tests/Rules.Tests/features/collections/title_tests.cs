/*
 * Covers the titles a player can hold: wearing and taking off, days left, tabs, bonus lines and
 * the way to a title's source. The constructor builds four titles and a level 59 player on a fake
 * clock that moves only when a test advances it, which makes day counts exact. Wearing goes
 * through titles.check first, and titles.apply runs only when no refusal comes back.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class title_tests
{
    readonly FakeTimeProvider m_time = new(DateTimeOffset.Parse("2027-01-06T12:30+08:00"));
    readonly player m_owner;

    public title_tests()
    {
        // Title 1 has two bonuses and title 3 has none, for the two readings of attribute_text.
        // Title 2 lasts three days, and titles 1 and 4 share a type, so they meet on one tab.
        var data = new table_set()
            .text("hp", "Health+{n}")
            .text("attack", "Attack+{n}")
            .text("bingyuan_rank_gui_187_79", "No bonuses")
            .add<s_t_value>("id=1 des=hp", "id=2 des=attack")
            .add<s_t_chenghao>(
                "id=1 type=1 is_show=1 attr_1_attr=1 attr_1_value=400 attr_2_attr=2 attr_2_value=48",
                "id=2 type=4 is_show=2 time=3",
                "id=3 type=3 is_show=3",
                "id=4 type=1 is_show=1 time=7"
            )
            .load();
        m_owner = new player(data, new timer(m_time, data.get_t_language));
        m_owner.fill(new player_t { level = 59 }, [], [], [], []);
    }

    player_t record => m_owner.m_t_player;

    [Theory]
    // Held titles, what is worn, the title tapped: whether it is refused, and what is worn after.
    [InlineData(new[] { 1, 2 }, 0, 1, false, 1)]
    [InlineData(new[] { 1, 2 }, 1, 1, false, 0)]
    [InlineData(new[] { 1, 2 }, 1, 2, false, 2)]
    [InlineData(new[] { 1 }, 1, 2, true, 1)]
    [InlineData(new int[0], 0, 9, true, 0)]
    public void Wearing_the_worn_title_takes_it_off_and_one_not_held_is_refused(
        int[] held,
        int worn,
        int tapped,
        bool refused,
        int worn_after
    )
    {
        foreach (var id in held)
            m_owner.add_chenghao(id, notify: false);
        record.chenghao_on = worn;

        // The same check passes for putting a title on and for taking the worn one off; apply
        // tells the two apart by what is worn. A refused tap must leave chenghao_on as it was.
        var why = titles.check(m_owner, tapped);
        if (why is null)
            titles.apply(m_owner, tapped);

        Assert.Equal((refused, worn_after), (why is not null, record.chenghao_on));
        Assert.Equal(refused ? "chenhao_gui_226_59" : null, why?.key);
    }

    [Fact]
    public void Days_left_are_whole_days_rounded_down_and_a_renewal_starts_them_afresh()
    {
        m_owner.add_chenghao(2, notify: false);
        Assert.Equal(3, titles.days_left(m_owner, 2));

        // A single millisecond leaves just under three days, which rounds down to 2.
        m_time.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(2, titles.days_left(m_owner, 2));

        // Two days and an hour in all leave about 23 hours, so the count reads 0 although the
        // title has not run out yet.
        m_time.Advance(TimeSpan.FromDays(2) + TimeSpan.FromHours(1));
        Assert.Equal(0, titles.days_left(m_owner, 2));

        m_owner.add_chenghao(2, notify: false);
        // Adding the title again restores the full three days on the entry already held, so the
        // list still has one title. Time left over is not added on top.
        Assert.Equal((3, 1), (titles.days_left(m_owner, 2), record.chenghao.Count));
        // Title 4 has a time in the table but was never given to the player, and that reads as 0.
        Assert.Equal(0, titles.days_left(m_owner, 4));
    }

    [Fact]
    public void Tabs_list_in_table_order_and_bonuses_read_as_lines()
    {
        var data = m_owner.m_data;
        Assert.Equal([1, 4], titles.tab(data, titles.pvp_tab).Select(title => title.id));
        Assert.Equal("Health+400 Attack+48", titles.attribute_text(data, data.get_t_chenhao(1)!));
        // A title without attributes falls back to the text registered under
        // bingyuan_rank_gui_187_79.
        Assert.Equal("No bonuses", titles.attribute_text(data, data.get_t_chenhao(3)!));
    }

    /// <summary>
    /// Title 2 is refused at 59 and let through at 60, while title 3, of another type, passes even
    /// at level 1.
    /// </summary>
    [Theory]
    [InlineData(59, 2, "chenhao_gui_182_74")]
    [InlineData(60, 2, null)]
    [InlineData(1, 3, null)]
    public void Only_an_event_title_waits_for_level_60_to_lead_to_its_source(int level, int id, string? refusal)
    {
        record.level = level;
        Assert.Equal(refusal, titles.check_source(m_owner, m_owner.m_data.get_t_chenhao(id)!)?.key);
    }
}
