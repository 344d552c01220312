using System.Text;

namespace Sixfold.Rules.Tests;

public class table_reading_tests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this list starts empty and
    /// holds the faults of one case.
    /// </summary>
    readonly List<string> m_faults = [];

    dbc load(string? content)
    {
        // The reader ignores the name it is asked for, and null content stands for a table that
        // cannot be found.
        var table = new dbc(_ => content == null ? null : Encoding.UTF8.GetBytes(content), m_faults.Add);
        table.load_txt("t_test", 0);
        return table;
    }

    static string cells(dbc table) =>
        string.Join(
            " / ",
            Enumerable
                .Range(0, table.m_y_num)
                .Select(y => string.Join(',', Enumerable.Range(0, table.m_x_num).Select(x => table.get(x, y))))
        );

    /// <summary>
    /// An empty cell reads as "0", spaces are kept and {nn} becomes a line break. Windows line ends
    /// and a missing final line end change nothing, and a header without data gives no rows and no
    /// fault.
    /// </summary>
    [Theory]
    [InlineData("a\tb\n\n1\tx\n2\t\n", "1,x / 2,0")]
    [InlineData("a\tb\r\n\r\n1\tx\r\n2\t\r\n", "1,x / 2,0")]
    [InlineData("a\tb\n\n1\tx\n2\ty", "1,x / 2,y")]
    [InlineData("a\tb\n\n1\t 星{nn} \n", "1, 星\n ")]
    [InlineData("a\tb\n\n", "")]
    [InlineData("a\tb", "")]
    public void Cells_read_as_written(string content, string expected)
    {
        Assert.Equal(expected, cells(load(content)));
        Assert.Empty(m_faults);
    }

    [Fact]
    public void A_row_of_the_wrong_length_is_reported_and_shifts_nothing()
    {
        // The short row 1 is filled up with 0 and the long row 2 loses its r, so row 3 still
        // starts in column 0.
        Assert.Equal("1,0,0 / 2,p,q / 3,x,y", cells(load("a\tb\tc\n\n1\n2\tp\tq\tr\n3\tx\ty\n")));
        Assert.Equal(
            ["config_txt/t_test.txt:3", "config_txt/t_test.txt:4"],
            m_faults.Select(fault => fault.Split(": ")[0])
        );
    }

    [Fact]
    public void Keys_are_whole_numbers_and_the_later_of_two_rows_counts()
    {
        var table = load("a\tb\n\n007\tx\n 12 \ty\n-3\tz\n1.0\tbad\n7\tlater\n");

        // The lookup of key 1 adds the second fault expected below, so this assertion has to run
        // first. Key 007 is stored as 7 and then replaced by the later row 7.
        Assert.Equal(["later", "y", "z", "0"], new[] { 7, 12, -3, 1 }.Select(key => table.get_index(1, key)));
        Assert.Equal(["config_txt/t_test.txt:6: key \"1.0\" is not a whole number", "not find key 1 t_test"], m_faults);
    }

    [Fact]
    public void A_missing_table_is_reported_and_empty()
    {
        var table = load(null);

        Assert.Equal((0, "", false), (table.m_y_num, table.get(0, 0), table.has_index(0)));
        Assert.Equal(["err config__t_test"], m_faults);
    }

    [Fact]
    public void A_damaged_number_costs_only_its_own_row()
    {
        var tables = new table_set().add<s_t_skill>("id=1 attack_pe=1.5", "id=2 attack_pe=NaN", "id=3 type=x", "id=4");
        var data = tables.load();

        Assert.Equal([1, 4], data.m_dbc_skill.rows.Select(skill => skill.id));
        Assert.Equal(
            [
                "config_txt/t_role_skill.txt:4: attack_pe is \"NaN\", which is not a number",
                "config_txt/t_role_skill.txt:5: type is \"x\", which is not a whole number",
            ],
            tables.faults
        );
        Assert.Null(data.get_t_skill(2));
    }

    [Fact]
    public void Only_fresh_tables_hand_out_copies()
    {
        var data = new table_set().add<s_t_tupo>("level=1 cl_gold=5").add<s_t_item>("id=1").load();

        // get_tupo builds a new object per call, so this write is lost. get_item hands out one
        // shared object, and a write to that would be seen by its other users.
        data.get_tupo(1)!.cl_gold = 9;

        Assert.Equal(5, data.get_tupo(1)!.cl_gold);
        Assert.Same(data.get_item(1), data.get_item(1));
    }

    /// <summary>A file in which every cell holds its own column number.</summary>
    static string numbered(int width)
    {
        // Since a cell's value equals its column number, the expected values in the test that uses
        // this are column positions, and the row has key 0. The width must reach past the last
        // column read: t_map needs 61 for column 60.
        var line = string.Join('\t', Enumerable.Range(0, width));
        return $"{line}\n\n{line}\n";
    }

    [Fact]
    public void Lists_and_blocks_come_from_their_columns()
    {
        var data = new table_set()
            .file("t_role", numbered(70))
            .file("t_mission", numbered(53))
            .file("t_map", numbered(61))
            .file("t_guild_mission", numbered(56))
            .file("t_sport_card", numbered(9))
            .load();

        Assert.Equal([15, 19, 23, 27, 31], data.get_t_class(0)!.cz);
        // The step from 21 to 23 shows that the monsters stand in two groups of five, with column
        // 22 between them left out.
        Assert.Equal([17, 18, 19, 20, 21, 23, 24, 25, 26, 27], data.get_t_mission(0)!.monsters);
        Assert.Equal([32, 37, 42, 47, 52], data.get_t_mission(0)!.items.Select(drop => drop.rate));
        Assert.Equal("(57, 58, 59, 60)", data.get_t_map(0)!.stars[2].rewards[3].ToString());
        Assert.Equal([24, 25, 26, 27, 28], data.get_t_guild_mission(0)!.slrewarxds[1].value2s);
        Assert.Equal("(4, 5, 6, 7)", data.get_t_sport_card(0)!.reward.ToString());
    }

    [Fact]
    public void Each_list_keeps_the_entries_that_its_rule_allows()
    {
        // The types in the slots are -1, 0 for the empty second one, and 2. Rows written without
        // an id are found under key 0.
        const string slots = "rewards_1_type=-1 rewards_3_type=2";
        var data = new table_set()
            .add<s_t_vip_libao>(slots)
            .add<s_t_pvp_reward>(slots)
            .add<s_t_itemstore>(
                slots,
                "id=1 rewards_1_type=1 rewards_2_type=2 rewards_3_type=3 rewards_4_type=4 weights_4=70"
            )
            .add<s_t_master_reward>("rewards_2_type=2")
            .add<s_t_gongzhen>("attrs_1=5 value1_1=0 value1_2=9 attrs_3=2 value1_3=1.5")
            .load();

        static IEnumerable<int> types(List<s_t_reward> rewards) => rewards.Select(reward => reward.type);
        // The same slots give three results: vip_libao keeps types above 0, pvp_reward keeps those
        // other than 0, and itemstore stops at the first 0, so it loses the 2 behind it.
        Assert.Equal([2], types(data.get_t_vip_libao(0)!.rewards));
        Assert.Equal([-1, 2], types(data.get_t_pvp_reward(0)!.rewards));
        Assert.Equal([-1], types(data.get_t_itemstore(0)!.rewards));
        Assert.Equal([0, 0, 0, 70], data.get_t_itemstore(1)!.weights);
        Assert.Equal([0, 2], types(data.get_t_master_reward(0)!.rewards));
        // A value is kept when its attribute is set, even if the value is 0. The 9 in the second
        // place has no attribute and is dropped.
        Assert.Equal([0, 1.5f], data.get_t_gongzhen(0, 0)!.value1);
    }

    [Fact]
    public void No_two_fields_of_a_row_claim_one_column()
    {
        // table_set.add writes headers by column index, so of two fields on one index the later
        // name would silently replace the earlier.
        foreach (var table in new table_set().load().tables)
            Assert.Distinct(
                table.layout.columns(table.layout.width).Select(column => (table.description.Name, column.index))
            );
    }

    [Fact]
    public void The_audit_names_the_line_of_each_mistake()
    {
        // The tables go to the audit unloaded, through read. Row 1 of t_sport_shop points at item
        // 2, which exists, and color 3 in t_equip_sx makes a different key, so neither is expected
        // among the problems.
        var tables = new table_set()
            .text("known", "Known")
            .add<s_t_item>("id=1 name=known icon=drawn", "id=2 name=unknown icon=undrawn", "id=1")
            .add<s_t_monster>("id=1 class_id=7")
            .add<s_t_sport_shop>(
                "id=1 reward_type=2 reward_value1=2",
                "id=2 reward_type=2 reward_value1=3",
                "id=3 reward_type=10"
            )
            .add<s_t_equip_sx>("level=1 color=2", "level=1 color=3", "level=1 color=2")
            .add<s_t_pet_skill>("id=9")
            .file("t_baowu_jl", "level\tnote\tstone\tcost\tnum\n\n");

        // The order of the problems does not matter, but strict makes an additional one fail the
        // test. Column numbers in messages count from 0: "note" stands where stone belongs, in
        // column 1.
        Assert.Equivalent(
            new[]
            {
                "config_txt/t_item.txt:4: there is no text \"unknown\"",
                "config_txt/t_item.txt:4: icon: there is no sprite \"undrawn\"",
                "config_txt/t_item.txt:5: id 1 is already at config_txt/t_item.txt:3",
                "config_txt/t_monster.txt:3: class_id: t_role has no row 7",
                "config_txt/t_sport_shop.txt:4: reward_type: t_item has no row 3",
                "config_txt/t_sport_shop.txt:5: reward_type: 10 is not a type of reward",
                "config_txt/t_equip_sx.txt:5: level 1, color 2 is already at config_txt/t_equip_sx.txt:3",
                "config_txt/t_chongwu_skill.txt: row 9: it needs a twin with the same buffs in t_role_skill",
                "config_txt/t_baowu_jl.txt:1: column 1 should be stone",
            },
            table_audit.problems(tables.read, (_, name) => name == "drawn"),
            strict: true
        );
    }
}
