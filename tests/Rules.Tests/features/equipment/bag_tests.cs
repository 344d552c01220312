/*
 * Checks what the bag shows and sells: the order of hero and gear shards, the items tab, recipe
 * pages, how many items one tap uses, and selling everything. The tables are static and shared by
 * all cases, while each case gets its own player, who owns hero 1. Tests stock the bag through
 * hold and then compare the ids, in order, that bag_contents returns.
 */
namespace Sixfold.Rules.Tests;

public sealed class bag_tests
{
    // Hero 1 is recruited and hero 2 is not; gear 501 is a helm (part 3) and 502 a weapon (part 1).
    static readonly game_data data = new table_set()
        .add<s_t_class>("id=1 color=4 pz=10", "id=2 color=4 pz=10", "id=3 color=4 pz=10")
        .add<s_t_item>(
            "id=11 type=3001 def_1=1 def_2=10 font_color=4",
            "id=12 type=3001 def_1=2 def_2=10 font_color=2",
            "id=13 type=3001 def_1=3 def_2=10 font_color=5",
            "id=21 type=7001 def_1=501 def_2=10 font_color=3",
            "id=22 type=7001 def_1=502 def_2=10 font_color=3",
            "id=23 type=7001 def_1=502 def_2=10 font_color=4",
            "id=31 type=1001",
            "id=32 type=9001",
            "id=33 type=11001",
            "id=34 type=3002",
            "id=41 type=1001 gold=50",
            "id=42 type=7001 def_1=501 def_2=10 gold=4",
            $"id={item_id.exp_treasure_box} type=1001 use=1 def_2=1"
        )
        .add<s_t_equip>("id=501 type=3", "id=502 type=1")
        .add<s_t_itemhecheng>(
            "id=12 fenye=1 type=2 item_id=31 item_num=1 cl_type_1=2 cl_id_1=41 cl_num_1=1",
            "id=7 fenye=1 type=2 item_id=31 item_num=1 cl_type_1=2 cl_id_1=41 cl_num_1=99",
            "id=30 fenye=2 type=7 item_id=103 item_num=1 cl_type_1=2 cl_id_1=41 cl_num_1=1"
        )
        .load();

    readonly player self = new(data, new timer(TimeProvider.System, data.get_t_language));

    public bag_tests()
    {
        self.fill(new player_t { guid = 1, level = 1 }, [], [], [], []);
        self.add_card_login(new_record.hero(data, 1, 1));
    }

    /// <summary>
    /// Adds to what is already in the bag and does not set the count, so holding 1 and later 98 of
    /// the same item makes 99.
    /// </summary>
    void hold(params (int id, int count)[] stock)
    {
        foreach (var (id, count) in stock)
            self.add_item(id, count, notify: false);
    }

    [Fact]
    public void Hero_shards_that_make_a_hero_come_first_then_those_of_heroes_owned()
    {
        hold((11, 10), (12, 10), (13, 3));

        // Item 12 is a full ten for a hero not owned, 11 belongs to the hero owned, and 13 is
        // seven short. The order goes against font_color, where 13 is highest and 12 lowest.
        Assert.Equal([12, 11, 13], bag_contents.get_jiyin(self).Select(item => item.id));
        Assert.True(bag_contents.can_jiyin(self));
        // Nine of ten shards no longer make hero 2. The full stack of 11 doesn't count, as hero 1
        // is already owned.
        self.remove_item(12, 1);
        Assert.False(bag_contents.can_jiyin(self));
    }

    [Fact]
    public void Gear_shards_put_full_sets_first_then_the_rarer_then_by_part()
    {
        hold((21, 10), (22, 10), (23, 9));

        // 22 and 21 are both full and equal in font_color, so the weapon, part 1, precedes the
        // helm, part 3. 23 has the higher font_color but is one shard short, which puts it last.
        Assert.Equal([22, 21, 23], bag_contents.get_equip_sp(self).Select(item => item.id));
    }

    [Fact]
    public void The_items_tab_leaves_out_every_kind_with_a_tab_of_its_own()
    {
        // Added from the highest id down, so the ascending result can't come from the order of
        // adding.
        foreach (var id in (int[])[41, 34, 33, 32, 31, 21, 11])
            hold((id, 1));

        Assert.Equal([31, 41], bag_contents.get_item(self).Select(item => item.id));
    }

    [Fact]
    public void A_recipe_that_can_be_made_leads_its_page_and_an_owned_aura_lights_nothing()
    {
        hold((41, 1));

        // One of item 41 pays for recipe 12 but not for recipe 7, which needs 99. Recipe 30 needs
        // one as well, and so page 2 is ready too.
        Assert.Equal([12, 7], bag_contents.page(self, 1).Select(recipe => recipe.id));
        Assert.Equal([1, 2], bag_contents.ready_pages(self).Order());
        // With 99 held both recipes can be made, and the lower id leads again.
        hold((41, 98));
        Assert.Equal([7, 12], bag_contents.page(self, 1).Select(recipe => recipe.id));

        self.m_t_player.guanghuan.Add(103);
        self.remove_item(41, 99);
        Assert.Empty(bag_contents.ready_pages(self));
        Assert.False(bag_contents.effect(self));
    }

    /// <summary>
    /// For an ordinary item the limit is the smaller of the stock and ten. For the treasure box the
    /// treasures already held lower it further: 22 boxes allow 2 at 88 treasures, and still 1 at
    /// 98.
    /// </summary>
    [Theory]
    [InlineData(41, 37, 0, 10)]
    [InlineData(41, 4, 0, 4)]
    [InlineData(item_id.exp_treasure_box, 22, 88, 2)]
    [InlineData(item_id.exp_treasure_box, 22, 93, 1)]
    [InlineData(item_id.exp_treasure_box, 22, 98, 1)]
    public void Several_are_used_ten_at_most_and_cases_by_the_room_for_their_treasures(
        int id,
        int held,
        int treasures,
        int used
    )
    {
        hold((id, held));
        // Each treasure gets a guid of its own, counting up from 100.
        for (var n = 0; n < treasures; n++)
            self.add_treasure(new treasure_t { guid = (ulong)(100 + n) }, notify: false);

        Assert.Equal(used, bag_contents.most_at_a_tap(self, data.get_item(id)!));
    }

    [Fact]
    public void Selling_all_pays_each_stack_in_its_own_currency()
    {
        hold((41, 3), (42, 5));

        // Both prices stand in the gold column, but the gear shard is paid in alloy: 3 x 50 gives
        // 150 gold and 5 x 4 gives 20 alloy.
        Assert.Equal(
            new Dictionary<int, long> { [resource_kind.gold] = 150, [resource_kind.alloy] = 20 },
            item_sale.worth_of_all(self, [41, 42])
        );
        // The worth has to be asked before this call, which empties both stacks.
        item_sale.sell_all(self, [41, 42]);
        Assert.Equal((150, 20), (self.m_t_player.gold, self.get_att(e_player_attr.player_hj)));
        Assert.Empty(self.items());
    }
}
