namespace Sixfold.Rules;

/// <summary>The album of memories ("huiyi"): which pages are open, and what can be activated or raised.</summary>
public static class memory_album
{
    public const int max_stars = 5;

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
}
