namespace Sixfold.Rules;

/// <summary>The album of memories ("huiyi"): which pages are open, and what can be activated or raised.</summary>
public static class memory_album
{
    public const int max_stars = 5;

    /// <summary>Raising a memory past its activation opens at this player level.</summary>
    public const int star_level = 110;

    /// <summary>The jewels that a reset of a memory's stars costs.</summary>
    public const int reset_jewels = 50;

    /// <summary>Whether a page is unlocked: by level, and by enough memories activated on the page before.</summary>
    public static bool is_jiesuo(player self, int page) =>
        self.m_data.get_t_huiyi(page) is { } row
        && self.m_t_player.level >= row.level
        && activated_on(self, page - 1) >= row.pre_num;

    public static HashSet<int> open_pages(player self) =>
        [.. self.m_data.m_dbc_huiyi.rows.Select(page => page.id).Where(page => is_jiesuo(self, page))];

    /// <summary>The page of every memory that can be activated ("jihuo") or raised now, once for each memory.</summary>
    public static List<int> is_jihuo(player self)
    {
        var open = open_pages(self);
        return
        [
            .. self
                .m_data.m_dbc_huiyi_sub.rows.Where(memory => open.Contains(memory.page))
                .Where(memory => self.is_huiyi_finish(memory.id) is memory_state.can_activate or memory_state.can_raise)
                .Select(memory => memory.page),
        ];
    }

    public static int activated_on(player self, int page) =>
        self.m_t_player.huiyi_jihuos.Count(id => self.m_data.get_t_huiyi_sub(id)?.page == page);

    public static int stars(player self, int id) =>
        self.m_t_player.huiyi_jihuos.value_of(self.m_t_player.huiyi_jihuo_starts, id);

    /// <summary>Whether a milestone ("chengjiu") is reached. It goes by the best degree, so a reset does not undo it.</summary>
    public static bool is_finish_chengjiu(player self, int id) =>
        self.m_t_player.huiyi_shoujidu_top >= self.m_data.get_t_huiyi_chengjiu(id)?.mem_value;

    /// <summary>The memories of a page, in the table's order.</summary>
    public static List<s_t_huiyi_sub> memories_of(game_data data, int page) =>
        [.. data.m_dbc_huiyi_sub.rows.Where(memory => memory.page == page)];

    /// <summary>Each activation and star spends one of each piece of the set.</summary>
    static cost set_cost(s_t_huiyi_sub memory)
    {
        var price = new cost();
        foreach (var piece in memory.huiyis)
            price.item(piece, 1);
        return price;
    }

    static refusal? check_pieces(player self, s_t_huiyi_sub memory) =>
        set_cost(memory).can_pay(self) ? null : new refusal("baowu_hecheng_539_59");

    /// <summary>An activation ("jihuo") needs its page open, the memory not yet active, and its whole set.</summary>
    public static refusal? check_activate(player self, s_t_huiyi_sub memory)
    {
        if (self.m_t_player.huiyi_jihuos.Contains(memory.id))
            return new refusal("memory_already_active");
        if (!is_jiesuo(self, memory.page))
            return new refusal("memory_page_locked");
        return check_pieces(self, memory);
    }

    /// <summary>Spends the set, activates the memory at 0 stars and adds the set's size to the collection degree.</summary>
    public static void apply_activate(player self, s_t_huiyi_sub memory)
    {
        set_cost(memory).pay(self);
        var record = self.m_t_player;
        record.huiyi_jihuos.set_value(record.huiyi_jihuo_starts, memory.id, 0);
        add_degree(self, memory.huiyis.Count);
        self.update_attr();
    }

    /// <summary>A star needs the level, an active memory below the last star, and the whole set again.</summary>
    public static refusal? check_star(player self, s_t_huiyi_sub memory)
    {
        if (self.m_t_player.level < star_level)
            return new refusal("huiyi_sub_42_59");
        if (!self.m_t_player.huiyi_jihuos.Contains(memory.id))
            return new refusal("memory_not_active");
        if (stars(self, memory.id) >= max_stars)
            return new refusal("memory_all_stars");
        return check_pieces(self, memory);
    }

    public static void apply_star(player self, s_t_huiyi_sub memory)
    {
        set_cost(memory).pay(self);
        var record = self.m_t_player;
        record.huiyi_jihuos.set_value(record.huiyi_jihuo_starts, memory.id, stars(self, memory.id) + 1);
        add_degree(self, memory.huiyis.Count);
        self.update_attr();
    }

    /// <summary>A reset needs stars to give back, and its jewels.</summary>
    public static refusal? check_reset(player self, s_t_huiyi_sub memory)
    {
        if (stars(self, memory.id) < 1)
            return new refusal("memory_no_stars");
        return self.m_t_player.jewel < reset_jewels ? new refusal("baowu_ronglian_gui_141_59") : null;
    }

    /// <summary>What a reset gives back: the pieces that the stars cost.</summary>
    public static List<s_t_reward> reset_refund(player self, s_t_huiyi_sub memory) =>
        [.. memory.huiyis.Select(piece => s_t_reward.item(piece, stars(self, memory.id)))];

    /// <summary>
    /// Takes the jewels and the stars' share of the degree, and puts the memory back to 0 stars; it stays active, and the
    /// best degree stays where it was. The reply carries nothing, so both sides give back the pieces here.
    /// </summary>
    public static void apply_reset(player self, s_t_huiyi_sub memory)
    {
        var record = self.m_t_player;
        var stars_held = stars(self, memory.id);
        foreach (var piece in reset_refund(self, memory))
            self.add_item(piece.value1, piece.value2);
        record.huiyi_shoujidu -= memory.huiyis.Count * stars_held;
        record.huiyi_jihuos.set_value(record.huiyi_jihuo_starts, memory.id, 0);
        new cost().jewel(reset_jewels).pay(self);
        self.update_attr();
    }

    static void add_degree(player self, int amount)
    {
        var record = self.m_t_player;
        record.huiyi_shoujidu += amount;
        record.huiyi_shoujidu_top = Math.Max(record.huiyi_shoujidu_top, record.huiyi_shoujidu);
    }

    /// <summary>
    /// The corner mark ("jiaobiao") of a piece, by the first open memory not yet active that wants it: 1 for none, or when
    /// the piece is held; 2 when it is the last piece of that set still missing; 3 when others are missing too.
    /// </summary>
    public static int is_jiaobiao(player self, int piece)
    {
        var open = open_pages(self);
        var wanting = self.m_data.m_dbc_huiyi_sub.rows.FirstOrDefault(memory =>
            !self.m_t_player.huiyi_jihuos.Contains(memory.id)
            && open.Contains(memory.page)
            && memory.huiyis.Contains(piece)
        );
        if (wanting is null || self.get_item_num(piece) > 0)
            return 1;
        return wanting.huiyis.Count(held => self.get_item_num(held) > 0) + 1 == wanting.huiyis.Count ? 2 : 3;
    }

    /// <summary>How many milestones the current degree reaches, and the last of them in the table's order.</summary>
    public static (int count, s_t_huiyi_chengjiu? last) milestones_reached(player self)
    {
        var reached = self
            .m_data.m_dbc_huiyi_chengjiu.rows.Where(row => row.mem_value <= self.m_t_player.huiyi_shoujidu)
            .ToList();
        return (reached.Count, reached.LastOrDefault());
    }

    /// <summary>What a memory's attribute in that place gives at so many stars.</summary>
    public static float value_at(s_t_huiyi_sub memory, int i, int stars) =>
        memory.values[i] + memory.values2[i] * stars;

    /// <summary>What all the activated memories give together, by attribute id in rising order, leaving out zeros and ids the attribute table has no place for.</summary>
    public static SortedDictionary<int, float> totals(player self)
    {
        SortedDictionary<int, float> sums = [];
        foreach (var (id, stars) in self.m_t_player.huiyi_jihuos.Zip(self.m_t_player.huiyi_jihuo_starts))
        {
            if (self.m_data.get_t_huiyi_sub(id) is not { } memory)
                continue;
            for (var i = 0; i < memory.attrs.Count; i++)
            {
                if (memory.attrs[i] < 0 || memory.attrs[i] > self.m_data.m_t_value.rows.Count)
                    continue;
                sums[memory.attrs[i]] = sums.GetValueOrDefault(memory.attrs[i]) + value_at(memory, i, stars);
            }
        }
        foreach (var zero in sums.Where(pair => pair.Value == 0).Select(pair => pair.Key).ToList())
            sums.Remove(zero);
        return sums;
    }
}
