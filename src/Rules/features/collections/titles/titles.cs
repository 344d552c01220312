namespace Sixfold.Rules;

/// <summary>
/// Titles ("chenghao"): honours a player holds, for good or for some days. One of them is worn for others to see; the
/// bonuses of all of them count whether worn or not.
/// </summary>
public static class titles
{
    /// <summary>The tabs of the title panel, by a title's <c>is_show</c>.</summary>
    public const int pvp_tab = 1;
    public const int collect_tab = 2;
    public const int send_tab = 3;

    /// <summary>Kinds of title (<c>type</c>) whose source the panel can open.</summary>
    public const int red_packet_taken = 2;
    public const int red_packet_sent = 3;
    public const int event_prize = 4;

    /// <summary>The event hub opens its titled events only from this level.</summary>
    public const int event_level = 60;

    /// <summary>The entry of the play-mode launcher that an event title leads to.</summary>
    public const int event_entry = 10;

    const string no_bonus = "bingyuan_rank_gui_187_79";

    public static bool owns(player self, int id) => self.m_t_player.chenghao.Contains(id);

    public static bool is_worn(player self, int id) => id != 0 && self.m_t_player.chenghao_on == id;

    /// <summary>The titles a tab lists, in the table's order.</summary>
    public static List<s_t_chenghao> tab(game_data data, int tab) =>
        [.. data.m_dbc_cheng_hao.rows.Where(row => row.is_show == tab)];

    /// <summary>Wearing the worn title again takes it off; either needs the title to be held.</summary>
    public static refusal? check(player self, int id) => owns(self, id) ? null : new refusal("chenhao_gui_226_59");

    public static void apply(player self, int id)
    {
        var record = self.m_t_player;
        record.chenghao_on = record.chenghao_on == id ? 0 : id;
        self.update_attr();
    }

    /// <summary>Whole days left of a held title that lasts; its last day counts as 0.</summary>
    public static int days_left(player self, int id)
    {
        var record = self.m_t_player;
        var place = record.chenghao.IndexOf(id);
        if (place < 0 || place >= record.chengchao_time.Count)
            return 0;
        var expiry = record.chengchao_time[place];
        var now = self.m_timer.now();
        const int day_seconds = (int)(timer.day_ms / timer.second_ms);
        return expiry <= now ? 0 : (int)((expiry - now) / timer.second_ms) / day_seconds;
    }

    public static bool is_permanent(s_t_chenghao title) => title.time < 1;

    /// <summary>The bonuses of a title in words, between blanks.</summary>
    public static string attribute_text(game_data data, s_t_chenghao title) =>
        title.attr.Count == 0
            ? data.get_t_language(no_bonus)
            : string.Join(' ', title.attr.Select(bonus => data.get_value_string(bonus.attr, bonus.value)));

    /// <summary>Whether the panel can lead to where a title is won, and if not yet, why.</summary>
    public static refusal? check_source(player self, s_t_chenghao title) =>
        title.type == event_prize && self.m_t_player.level < event_level
            ? new refusal("chenhao_gui_182_74", event_level)
            : null;
}
