/*
 * Checks what melting, selling, dismissing and dismantling pay, and which pieces they refuse. The
 * tables are static and shared, but xUnit builds a new instance for each test, so what one test
 * uses up is back in place for the next. The constructor fills the player first and then adds
 * three pieces of gear, two heroes and three stacks of fragments. The sums expected in the tests
 * are written out from the prices in the table rows.
 */
namespace Sixfold.Rules.Tests;

public sealed class recycling_tests
{
    // Gear 501 is blue and 502 orange; both have fragments, so both melt into their alloy.
    static readonly game_data data = new table_set()
        .add<s_t_class>("id=1 color=3 pz=10 exp=40", "id=2 color=4 pz=10 exp=60")
        .add<s_t_item>(
            "id=11 type=3001 def_1=1 def_2=10 font_color=2 gold=5",
            "id=12 type=3001 def_1=2 def_2=10 font_color=3 gold=10",
            "id=21 type=7001 def_1=501 def_2=10 font_color=2 gold=1",
            "id=22 type=7001 def_1=502 def_2=10 font_color=4 gold=1"
        )
        .add<s_t_equip>("id=501 font_color=2 type=1 sell=30", "id=502 font_color=4 type=2 sell=90")
        .add<s_t_equip_enhance>("level=1 golds_2=10 golds_4=100", "level=2 golds_2=20 golds_4=200")
        .load();

    readonly player self = new(data, new timer(TimeProvider.System, data.get_t_language));
    readonly equip_t blue = new()
    {
        guid = 31,
        template_id = 501,
        enhance = 2,
    };
    readonly equip_t orange = new()
    {
        guid = 32,
        template_id = 502,
        enhance = 1,
    };
    /// <summary>
    /// Shares template 501 with the blue piece, so colour cannot be why it is refused; being worn,
    /// through role_guid, is.
    /// </summary>
    readonly equip_t worn = new()
    {
        guid = 33,
        template_id = 501,
        role_guid = 1,
    };

    public recycling_tests()
    {
        self.fill(new player_t { guid = 1, level = 1 }, [], [], [], []);
        foreach (var piece in new[] { blue, orange, worn })
            self.add_equip(piece, notify: false);
        self.add_card_login(new_record.hero(data, 1, 1));
        self.add_card_login(new_record.hero(data, 2, 2));
        self.add_item(11, 4, notify: false);
        self.add_item(12, 3, notify: false);
        self.add_item(21, 1, notify: false);
    }

    // The preview shows whatever it is asked about; the server, which runs the check, refuses what may not go.
    [Fact]
    public void The_preview_shows_a_piece_in_use_and_merges_only_where_it_is_asked_to()
    {
        Assert.Null(recycling.of(self, recycle_kind.equip_fenjie, [worn.guid]));
        Assert.NotNull(recycling.preview_of(self, recycle_kind.equip_fenjie, [worn.guid]));
        Assert.Null(recycling.preview_of(self, recycle_kind.equip_fenjie, [999]));

        var both = recycling.preview_of(self, recycle_kind.equip_fenjie, [blue.guid, orange.guid])!;
        var (apart, merged) = (both.preview(merged: false), both.preview(merged: true));
        Assert.True(merged.Count < apart.Count);
        Assert.Equal(Total(apart), Total(merged));
        // OrderBy is stable, so rewards equal in type and value2 keep their places and only a real
        // break in the order fails.
        Assert.Equal([.. merged.OrderBy(reward => (reward.type, reward.value2))], merged);

        static long Total(List<s_t_reward> rewards) => rewards.Sum(reward => (long)reward.value2);
    }

    [Fact]
    public void A_sale_fetches_the_enhancement_gold_and_the_alloy_of_each_piece_once()
    {
        // Blue at enhancement 2 returns golds_2 of levels 1 and 2, orange at 1 returns golds_4 of
        // level 1; the second sum is the sell column. One repeated or worn piece makes the whole
        // list worth (0, 0), not just its own share.
        Assert.Equal((10 + 20 + 100, 30 + 90), recycling.sale_worth(self, [blue.guid, orange.guid]));
        Assert.Equal((0, 0), recycling.sale_worth(self, [blue.guid, blue.guid]));
        Assert.Equal((0, 0), recycling.sale_worth(self, [blue.guid, worn.guid]));
        Assert.Equal([blue], self.m_equips.Where(piece => recycling.is_cheap(self, piece)));
    }

    [Fact]
    public void Dismissal_pays_each_class_its_points_and_one_key_takes_purple_and_below()
    {
        Assert.Equal(40 + 60, recycling.dismissal_points(self, [1, 2]));
        Assert.Equal(0, recycling.dismissal_points(self, [1, 1]));
        Assert.Equal(
            [1],
            self.m_cards.Where(hero => recycling.is_lesser(self, hero)).Select(hero => hero.get_template_id())
        );
    }

    [Fact]
    public void Fragments_are_broken_down_whole_stack_by_stack_and_each_once()
    {
        Assert.Null(item_sale.check_dismantle(self, [11, 12]));
        // In turn: nothing chosen, one stack named twice, an id with no row, and a fragment of
        // gear, which is held but has the wrong type.
        int[][] refused =
        [
            [],
            [11, 11],
            [13],
            [21],
        ];
        Assert.All(refused, ids => Assert.NotNull(item_sale.check_dismantle(self, ids)));
        // 12 drops out by its font_color of 3, and 21, although blue, by its type.
        Assert.Equal([11], data.m_dbc_item.rows.Where(item_sale.is_common_fragment).Select(item => item.id));

        item_sale.dismantle(self, [data.get_item(11)!, data.get_item(12)!]);
        // The gold column is paid out as jjc_point: 4 at 5 and 3 at 10 make 50.
        Assert.Equal(4 * 5 + 3 * 10, self.m_t_player.jjc_point);
        Assert.Equal((0, 0, 1), (self.get_item_num(11), self.get_item_num(12), self.get_item_num(21)));
    }
}
