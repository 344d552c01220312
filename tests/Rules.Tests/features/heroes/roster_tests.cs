namespace Sixfold.Rules.Tests;

public sealed class roster_tests
{
    // Hero n has fragment 100 + n, and the extended bond is that of heroes 1 and 6. Genes 201-204 are of heroes 2, 3,
    // 1 and 4, a full set being 2, 1, 1 and 5 of them, listed by groups 1, 2, 5 and 9.
    static readonly game_data data = new table_set()
        .add<s_t_class>(
            "id=1 color=4 pz=10",
            "id=2 color=4 pz=11",
            "id=3 color=4 pz=12",
            "id=4 color=5 pz=13",
            "id=5 color=4 pz=10",
            "id=6 color=3 pz=8"
        )
        .add<s_t_item>(Enumerable.Range(1, 6).Select(n => $"id={100 + n} type=3001 def_1={n} def_2=10 def_3=1"))
        .add<s_t_item>(
            "id=201 type=3002 def_1=2 def_2=2 def_3=1",
            "id=202 type=3002 def_1=3 def_2=1 def_3=2",
            "id=203 type=3002 def_1=1 def_2=1 def_3=5",
            "id=204 type=3002 def_1=4 def_2=5 def_3=9"
        )
        .add<s_t_item>("id=80010002")
        .add<s_t_role_gaizao>("id=1 type=1", "id=2 type=1", "id=3 type=2", "id=4 type=3")
        .add<s_t_ji_banex>("id=1 tids_1=1 tids_2=6")
        .load();

    readonly player self = new(data, new timer(TimeProvider.System, data.get_t_language));

    public roster_tests() => self.fill(new player_t { guid = 1, level = 1 }, [], [], [], []);

    [Theory]
    [InlineData(79, 101)]
    [InlineData(80, 101, 102)]
    [InlineData(89, 101, 102)]
    [InlineData(99, 101, 102, 103)]
    [InlineData(100, 101, 102, 103, 104)]
    public void The_level_decides_which_fragments_can_be_refitted(int level, params int[] offered)
    {
        self.m_t_player.level = level;

        Assert.Equal(offered, Enumerable.Range(101, 6).Where(id => fragment_refit.is_source(self, id)));
    }

    [Fact]
    public void A_refit_asks_only_for_its_choice_and_its_price_whatever_the_level()
    {
        self.add_item(101, 3);
        Assert.Equal("refit_choose_both", fragment_refit.check(self, 101, 3, 0)?.key);
        Assert.Null(fragment_refit.check(self, 101, 3, 102));
    }

    [Theory]
    [InlineData(101, 105, true)]
    [InlineData(101, 102, true)]
    [InlineData(102, 101, false)]
    [InlineData(101, 0, false)]
    public void A_new_source_keeps_only_a_target_that_suits_it(int source, int target, bool is_kept) =>
        Assert.Equal(is_kept, fragment_refit.keeps_target(data, source, target));

    [Fact]
    public void A_combined_hero_already_held_takes_no_fragments_and_is_not_added_twice()
    {
        self.add_item(101, 10);
        var fragment = data.get_item(101)!;

        Assert.NotNull(hero_exchange.apply(self, fragment, new_record.hero(data, 1, 7)));
        self.add_item(101, 10);
        Assert.Null(hero_exchange.apply(self, fragment, new_record.hero(data, 1, 8)));

        Assert.Equal((10, 1), (self.get_item_num(101), self.m_cards.Count(card => card.get_template_id() == 1)));
    }

    [Fact]
    public void The_lineup_leads_the_roster_but_for_support_a_completed_bond_does()
    {
        foreach (var id in (int[])[6, 5, 4, 3, 2, 1])
            self.add_card_login(new_record.hero(data, id, (ulong)id));
        self.m_t_player.zhenxing.Add(1);
        data.get_t_class(1)!.jbexs = [1];
        self.get_card_id(5)!.m_role.glevel = 1;

        Assert.Equal([1, 4, 5, 2, 3, 6], ids(roster_order.comp(self, self.m_cards)));
        Assert.Equal([6, 1, 4, 5, 2, 3], ids(roster_order.comp1(self, self.m_cards)));

        static IEnumerable<int> ids(IEnumerable<ccard> cards) => cards.Select(card => card.get_template_id());
    }

    [Fact]
    public void A_draw_is_booked_by_what_the_reply_says_and_its_heroes_as_the_reveal_shows_them()
    {
        self.add_item(item_id.jewel_draw_ticket, 1);
        var reply = new smsg_chouka
        {
            jewel = 7,
            item_ids = { 101, 0, 102, 103 },
            item_nums = { 0, 5, 3 },
            roles = { new_record.hero(data, 2, 12), new_record.hero(data, 1, 11), new_record.hero(data, 1, 13) },
        };

        // By this clock the free draw is due, but the reply leaves its time as it was: the server took a ticket.
        hero_draw.book(self, draw_kind.jewel, reply);

        // The bonus items are the hall's to credit on the client, which hears the same reply; the heroes the reveal's.
        Assert.Empty(self.items());
        Assert.Equal(
            (0, 0, 7),
            (self.get_card_num(), self.get_item_num(item_id.jewel_draw_ticket), self.m_t_player.jewel)
        );

        // A reveal of several takes the first record of the hero's class, and each only once; one of one takes the
        // first record whatever its class.
        Assert.Equal(11ul, hero_draw.revealed_record(reply, 1, is_single: false)!.guid);
        Assert.Equal(12ul, hero_draw.revealed_record(reply, 1, is_single: true)!.guid);
        Assert.Null(hero_draw.revealed_record(reply, 3, is_single: false));
        var card = hero_draw.add_revealed(self, reply.roles[1]);
        Assert.Same(card, hero_draw.add_revealed(self, reply.roles[1]));
        Assert.Equal(1, self.get_card_num());

        // What a reveal cut short has not shown joins all the same, each hero once.
        hero_draw.receive_heroes(self, reply);
        Assert.Equal(3, self.get_card_num());
        // The server's booking takes the items with the rest, an item only where both its id and its count are given.
        hero_draw.receive(self, reply);
        Assert.Equal([(102, 3)], self.items());
        Assert.Equal(3, self.get_card_num());
    }

    [Fact]
    public void Fragments_go_by_their_heros_aptitude_and_genes_of_heroes_to_recruit_come_first_in_full_sets()
    {
        self.add_card_login(new_record.hero(data, 1, 1));
        foreach (
            var (id, count) in ((int, int)[])
                [(106, 1), (101, 1), (201, 2), (105, 1), (202, 1), (102, 1), (203, 3), (204, 4)]
        )
            self.add_item(id, count, notify: false);

        Assert.Equal(
            [102, 105, 101, 106],
            roster_order.fragments(data, roster_order.held(self)).Select(item => item.id)
        );
        Assert.Equal([202, 201, 203], roster_order.genes(self).Select(item => item.id));
    }
}
