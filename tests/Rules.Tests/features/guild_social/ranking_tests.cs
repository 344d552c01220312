/*
 * Checks the ranking lists: how they are paged, which place a player holds, which value a player
 * is ranked by, and how a mission's name is split for display. Only the progress test needs the
 * small mission table; the others pass plain numbers, text or a list.
 */
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class ranking_tests
{
    readonly game_data m_data = new table_set()
        .add<s_t_mission>(
            "id=1001 name=first type=1 index_id=1",
            "id=1002 name=second type=1 index_id=2",
            "id=1003 name=twin type=1 index_id=2",
            "id=101001 name=elite type=2 jyindex_id=1"
        )
        .text("first", "1-1 Touchdown")
        .text("second", "1-2 Sticky Footprints")
        .load();

    /// <summary>
    /// An empty list still has one page. Fifty entries fill twelve pages and put two on a
    /// thirteenth, and sixty give no more.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(50, 13)]
    [InlineData(60, 13)]
    public void A_list_has_four_to_a_page_of_at_most_fifty(int ranked, int pages) =>
        Assert.Equal(pages, ranking.pages(ranked));

    [Fact]
    public void The_last_page_of_a_long_list_ends_at_fifty_and_a_page_before_the_first_is_the_first()
    {
        // Pages count from 0, so page 12 starts at row 12 x 4 = 48 and stops at 49, the fiftieth.
        Assert.Equal([48, 49], ranking.rows_of(12, 60));
        Assert.Equal([0, 1, 2, 3], ranking.rows_of(-1, 60));
        Assert.Empty(ranking.rows_of(0, 0));
    }

    [Fact]
    public void A_place_below_fifty_or_off_the_list_is_no_place()
    {
        var list = new rank_t();
        list.player_guid.AddRange(Enumerable.Range(1, 60).Select(guid => (ulong)guid));

        Assert.Equal([1, 50, null, null], new ulong[] { 1, 50, 51, 99 }.Select(guid => ranking.position(list, guid)));
    }

    [Fact]
    public void Progress_is_the_highest_mission_won_of_its_kind_and_a_place_names_the_first_mission_there()
    {
        // Mission 7 has no row in the table and does not disturb the result. The stars are summed:
        // 3 + 9 + 12 = 24.
        var record = new player_t { mission_ids = { 1002, 1001, 101001, 7 }, map_star = { 3, 9, 12 } };

        Assert.Equal(2, ranking.value(m_data, record, ranking.by_normal_progress));
        Assert.Equal(1, ranking.value(m_data, record, ranking.by_elite_progress));
        Assert.Equal(24, ranking.value(m_data, record, ranking.by_stars));
        Assert.Equal(0, ranking.value(m_data, new player_t(), ranking.by_normal_progress));
        // Missions 1002 and 1003 share index 2, and the first in the table is returned.
        Assert.Equal(1002, ranking.mission_at(m_data, ranking.by_normal_progress, 2)?.id);
        Assert.Null(ranking.mission_at(m_data, ranking.by_normal_progress, 0));
        Assert.Null(ranking.mission_at(m_data, ranking.by_stars, 2));
    }

    [Theory]
    [InlineData("1-2 Sticky Footprints", "[ 1-2 ]\nSticky Footprints")]
    [InlineData("Finale", "Finale")]
    [InlineData("", "")]
    public void A_mission_name_puts_its_number_above_its_title(string name, string shown) =>
        Assert.Equal(shown, ranking.two_lines(name));
}
