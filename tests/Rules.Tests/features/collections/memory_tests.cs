/*
 * Exercises a player's memories on a small game: activating one, raising it by stars, resetting
 * it, opening pages, totals and piece marks. xUnit builds the class anew for each case, so the
 * constructor's level, jewels and pieces are a fresh start that a test may spend or overwrite. The
 * rules come in pairs: a check returns a refusal or null, and an apply changes the record.
 * Activation and reset leave the power stale, so update_fighting has to run before a hero's
 * attributes are compared.
 */
namespace Sixfold.Rules.Tests;

public sealed class memory_tests
{
    // Memory 1 of page 1 is the set of pieces 941 and 942, and gives attribute 4 10, and 2 more a star.
    const int memory = 1;
    readonly small_game game = new();
    readonly ccard knight;

    player self => game.self;

    /// <summary>
    /// Looked up anew on each use, yet a change made to the row is still there at the next lookup.
    /// The totals test relies on that when it rewrites attrs[0].
    /// </summary>
    s_t_huiyi_sub row => game.data.get_t_huiyi_sub(memory)!;

    public memory_tests()
    {
        knight = game.hero(small_game.knight);
        game.record.zhenxing.Add(knight.get_guid());
        (game.record.level, game.record.jewel) = (memory_album.star_level, 60);
        // Three of each piece pay for one activation and two stars, since every one of those steps
        // takes one 941 and one 942.
        foreach (var piece in new[] { 941, 942 })
            self.add_item(piece, 3, notify: false);
        self.update_fighting();
    }

    double magic_defence => knight.get_attr(hero_attr.hp + 3);

    /// <summary>
    /// Packs both counts into one number, 941 in the tens and 942 in the units, so 22 means two of
    /// each. This stays readable only while fewer than ten of 942 are held.
    /// </summary>
    int pieces => (int)self.get_item_num(941) * 10 + (int)self.get_item_num(942);

    [Fact]
    public void Activating_and_starring_raise_the_heroes_and_a_reset_gives_the_stars_pieces_back_and_lowers_them()
    {
        var bare = (magic_defence, self.m_t_player.bf);

        memory_album.apply_activate(self, row);
        Assert.True(self.m_power_stale);
        self.update_fighting();
        var active = self.m_t_player.bf;
        memory_album.apply_star(self, row);
        memory_album.apply_star(self, row);
        self.update_fighting();
        // Copied before the reset, because magic_defence and the record are read live and the
        // reset lowers them.
        var starred = (magic_defence, self.m_t_player.bf, game.record.huiyi_shoujidu, game.record.huiyi_shoujidu_top);

        // magic_defence now reads 54. Taking off 2 for each of the two stars leaves the 50 that
        // activation alone gives, 10 above the bare 40.
        Assert.Equal((40, 50), (bare.magic_defence, magic_defence - 4));
        Assert.Equal((54.0, 6, 6), (starred.magic_defence, starred.huiyi_shoujidu, starred.huiyi_shoujidu_top));
        Assert.True(bare.bf < active && active < starred.bf);
        Assert.Equal(0, pieces);

        memory_album.apply_reset(self, row);

        Assert.True(self.m_power_stale);
        self.update_fighting();
        // The reset takes 50 of the 60 jewels and returns the two of each piece that went into
        // stars, but not the pair spent on activation. huiyi_shoujidu falls from 6 to 2, while
        // huiyi_shoujidu_top keeps its 6.
        Assert.Equal(
            (50.0, 2, 6, 10, 22),
            (magic_defence, game.record.huiyi_shoujidu, game.record.huiyi_shoujidu_top, game.record.jewel, pieces)
        );
        Assert.Equal((0, memory_state.can_raise), (memory_album.stars(self, memory), self.is_huiyi_finish(memory)));
        Assert.Equal(active, self.m_t_player.bf);
    }

    public static TheoryData<string, string> refusals =>
        new()
        {
            { "activated already", "memory_already_active" },
            { "a piece missing", "baowu_hecheng_539_59" },
            { "a star below its level", "huiyi_sub_42_59" },
            { "a star at the last star", "memory_all_stars" },
            { "a reset without stars", "memory_no_stars" },
            { "a reset short of jewels", "baowu_ronglian_gui_141_59" },
        };

    /// <summary>
    /// Every arm starts from the constructor's state, breaks one condition and asks the matching
    /// check, so the key that comes back belongs to that one gate.
    /// </summary>
    [Theory]
    [MemberData(nameof(refusals))]
    public void Each_gate_says_why(string attempt, string why)
    {
        var record = game.record;
        var refused = attempt switch
        {
            "activated already" => then(
                () => memory_album.apply_activate(self, row),
                () => memory_album.check_activate(self, row)
            ),
            "a piece missing" => then(() => self.remove_item(942, 3), () => memory_album.check_activate(self, row)),
            "a star below its level" => then(
                () =>
                {
                    memory_album.apply_activate(self, row);
                    record.level = 109;
                },
                () => memory_album.check_star(self, row)
            ),
            "a star at the last star" => then(
                () =>
                {
                    memory_album.apply_activate(self, row);
                    // Writes the star count straight into the record instead of buying stars.
                    // Entry 0 belongs to the only memory activated here.
                    record.huiyi_jihuo_starts[0] = memory_album.max_stars;
                },
                () => memory_album.check_star(self, row)
            ),
            "a reset without stars" => then(
                () => memory_album.apply_activate(self, row),
                () => memory_album.check_reset(self, row)
            ),
            _ => then(
                () =>
                {
                    memory_album.apply_activate(self, row);
                    memory_album.apply_star(self, row);
                    // One jewel below the 50 that a reset takes. The star comes first, as a memory
                    // without stars would be refused for that reason instead.
                    record.jewel = 49;
                },
                () => memory_album.check_reset(self, row)
            ),
        };
        Assert.Equal(why, refused?.key);

        static refusal? then(Action arrange, Func<refusal?> check)
        {
            arrange();
            return check();
        }
    }

    [Fact]
    public void The_totals_sum_each_memory_at_its_stars_only_for_attributes_the_table_has_a_place_for()
    {
        memory_album.apply_activate(self, row);
        memory_album.apply_star(self, row);
        memory_album.apply_star(self, row);
        // The small game's attribute table has two rows, so its memory's attribute 4 has no place in the overview.
        Assert.Empty(memory_album.totals(self));

        row.attrs[0] = 2;
        // 10 for the activation and 2 for each of the two stars.
        Assert.Equal(new Dictionary<int, float> { [2] = 14 }, memory_album.totals(self));
    }

    [Fact]
    public void A_page_opens_by_level_and_by_the_memories_of_the_page_before()
    {
        Assert.True(memory_album.is_jiesuo(self, 1));
        Assert.False(memory_album.is_jiesuo(self, 2));
        Assert.Equal("memory_page_locked", memory_album.check_activate(self, game.data.get_t_huiyi_sub(2)!)?.key);
        memory_album.apply_activate(self, row);
        Assert.True(memory_album.is_jiesuo(self, 2));
    }

    /// <summary>
    /// While memory 1 waits, 942 gets mark 2 if it alone is gone and mark 3 if 941 is gone too.
    /// Once memory 1 is active, page 2 is open and the missing 941 is marked 2 there, while 942
    /// falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(false, new int[0], 941, 1)]
    [InlineData(false, new[] { 942 }, 942, 2)]
    [InlineData(false, new[] { 941, 942 }, 942, 3)]
    [InlineData(false, new[] { 941 }, 943, 1)]
    [InlineData(true, new[] { 941, 942 }, 941, 2)]
    [InlineData(true, new[] { 941, 942 }, 942, 1)]
    public void A_piece_is_marked_by_the_first_open_memory_still_waiting_for_it(
        bool first_active,
        int[] gone,
        int piece,
        int mark
    )
    {
        if (first_active)
            memory_album.apply_activate(self, row);
        // Activation has already spent one of each piece, so the loop reads the count at this
        // moment and removes whatever is left.
        foreach (var each in gone)
            self.remove_item(each, (int)self.get_item_num(each));
        Assert.Equal(mark, memory_album.is_jiaobiao(self, piece));
    }
}
