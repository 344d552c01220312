/*
 * Checks the lookups of game_data at keys that fall before, between and after the rows of a table.
 * A test writes a few rows by column name through table_set, loads them, and compares the answers
 * for a list of keys with an expected list, position by position. Each test builds its own tables,
 * so the tests share no state.
 */
namespace Sixfold.Rules.Tests;

public class lookup_tests
{
    [Fact]
    public void The_last_price_holds_for_all_later_purchases()
    {
        var data = new table_set().add<s_t_price>("num=1 dj=10", "num=2 dj=20").load();

        Assert.Equal([null, 10, 20, 20], new[] { 0, 1, 2, 500 }.Select(count => data.get_t_price(count)?.dj));
    }

    [Fact]
    public void Constants_go_by_row_number_and_default_to_one()
    {
        // The empty string still makes a row, whose value reads as 0. Row 1 therefore gives 0,
        // while -1 and 2 lie outside the table and give 1.
        var data = new table_set().add<s_t_const>("value=280", "").load();

        Assert.Equal([1, 280, 0, 1], new[] { -1, 0, 1, 2 }.Select(data.get_const_vale));
    }

    [Fact]
    public void Totals_include_the_level_itself_and_pass_over_gaps()
    {
        var data = new table_set()
            .add<s_t_equip_enhance>("level=0 golds_2=1", "level=1 golds_2=10 golds_3=7", "level=3 golds_2=100")
            .add<s_t_baowu_enhance>("level=1 exps_1=5 exps_2=50")
            .add<s_t_jinjie>("id=0 point=1", "id=1 point=2", "id=3 point=4", "id=4 point=8")
            .load();

        // Level 2 has no row and adds nothing: 1 + 10 = 11 at level 1, 100 more at level 3, and
        // level 9 stays at 111.
        Assert.Equal([0, 11, 111, 111], new[] { -1, 1, 3, 9 }.Select(level => data.get_total_enhance(level, 2)));
        Assert.Equal(50, data.get_total_treasure_enhance(1, 3));
        Assert.Equal([0, 7], new[] { -1, 3 }.Select(data.get_jinjie_point));
    }

    [Fact]
    public void Resonance_is_the_highest_step_reached_of_its_own_kind()
    {
        var data = new table_set()
            .add<s_t_gongzhen>(
                "gongzhen_level=1 task_type=2 condition=10",
                "gongzhen_level=2 task_type=2 condition=30",
                "gongzhen_level=3 task_type=2 condition=50",
                "gongzhen_level=1 task_type=3 condition=1"
            )
            .load();

        // Level 5 would reach the kind 3 row, whose condition is 1, so the null shows that the
        // kinds are kept apart.
        Assert.Equal(
            [null, 10, 30, 30],
            new[] { 5, 10, 30, 35 }.Select(level => data.get_t_gongzhen(2, level)?.condition)
        );
    }

    [Fact]
    public void Empty_and_repeated_pieces_do_not_cost_later_sets()
    {
        var tables = new table_set().add<s_t_equip_tz>(
            "id=1 equip_ids_1=11",
            "id=2 equip_ids_1=11 equip_ids_2=22",
            "id=3 equip_ids_4=33"
        );
        var data = tables.load();

        // Piece 11 stays with set 1, the first to claim it, and the empty columns do not register
        // a piece 0.
        Assert.Equal([1, 2, 3, null], new[] { 11, 22, 33, 0 }.Select(piece => data.get_t_equip_tz(piece)?.id));
        Assert.Contains("piece 11 is in sets 1 and 2", Assert.Single(tables.faults));
    }

    [Fact]
    public void Only_the_offer_tab_of_the_opening_event_keeps_its_zeros()
    {
        const string numbers = " numbers_1=7 numbers_3=3";
        var data = new table_set().add<s_t_kaifu>("tian=1 site=2" + numbers, "tian=1 site=4" + numbers).load();

        Assert.Equal([7, 3], data.get_t_kaifu(1, 2)!.ints);
        Assert.Equal([7, 0, 3, 0], data.get_t_kaifu(1, 4)!.ints[..4]);
        Assert.Null(data.get_t_kaifu(2, 1));
    }
}
