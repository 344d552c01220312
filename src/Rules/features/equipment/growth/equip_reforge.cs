namespace Sixfold.Rules;

/// <summary>
/// Reforging ("gaizao") rolls a piece's random attributes anew, except the lines that the player locks. Each reforge
/// costs reforge stones: a base count, and a surcharge that grows with the locks.
/// </summary>
public static class equip_reforge
{
    public const int open_level = 50;

    /// <summary>The most lines that can be locked, whatever the piece has.</summary>
    public const int most_locks = 4;

    /// <summary>The number of reforges of the ten-at-once button.</summary>
    public const int batch = 10;

    /// <summary>The enhance level at which the caps and the preview of the best values are shown.</summary>
    public const int top_enhance = 120;

    public static s_t_gaizao? row_of(game_data data, equip_t piece) =>
        data.get_t_equip(piece.template_id) is { } row ? data.get_gaizao(row.font_color) : null;

    /// <summary>The stones that locking so many lines adds to each reforge.</summary>
    public static int surcharge(s_t_gaizao row, int locks) =>
        locks switch
        {
            1 => row.m_1,
            2 => row.m_2,
            3 => row.m_3,
            4 => row.m_4,
            _ => 0,
        };

    /// <summary>The stones that one reforge costs with so many lines locked.</summary>
    public static int per_reforge(s_t_gaizao row, int locks) => row.m_0 + surcharge(row, locks);

    /// <summary>The stones that so many reforges cost together.</summary>
    public static long stones_for(s_t_gaizao row, int locks, int times) => (long)per_reforge(row, locks) * times;

    public static cost price(s_t_gaizao row, int locks, int times) =>
        new cost().item(row.item_id, stones_for(row, locks, times));

    /// <summary>How many lines may be locked at most: never all of four or more, and never more than there are.</summary>
    public static int lock_limit(equip_t piece) => Math.Min(piece.rand_ids.Count, most_locks);

    /// <summary>Why these locks and this many reforges cannot be had, or null: the server's test.</summary>
    public static refusal? check(player self, equip_t piece, IReadOnlyList<int> locks, int times)
    {
        if (refusal.below_level(self, open_level) is { } early)
            return early;
        if (row_of(self.m_data, piece) is not { } row)
            return new("equip_gaizao_panel_none");
        var valid =
            locks.Count <= lock_limit(piece)
            && locks.All(line => line >= 0 && line < piece.rand_ids.Count)
            && locks.each_once();
        if (!valid)
            return new("equip_gaizao_panel_582_59");
        return price(row, locks.Count, times).check(self);
    }

    /// <summary>Takes the stones of the reforges made, counts them on the piece, and sets its new lines.</summary>
    public static void apply(player self, equip_t piece, int locks, int times, equip_t rolled)
    {
        if (row_of(self.m_data, piece) is not { } row)
            return;
        var spent = per_reforge(row, locks) * times;
        self.remove_item(row.item_id, spent);
        piece.gaizao_counts += spent;
        piece.rand_ids.Clear();
        piece.rand_ids.AddRange(rolled.rand_ids);
        piece.rand_values.Clear();
        piece.rand_values.AddRange(rolled.rand_values);
        self.get_card_guid(piece.role_guid)?.update_role_attr();
    }

    /// <summary>"Lv" of a value: its share, in percent, of a cap; 0 for a cap of 0.</summary>
    public static int percent(int value, int cap) => cap == 0 ? 0 : (int)((long)value * 100 / cap);

    /// <summary>The best value of a kind that the template rolls, at a star's growth and the top enhance level.</summary>
    public static int best_value(game_data data, s_t_equip row, s_t_random_attr roll, int star) =>
        data.get_t_equip_sx(row.font_color, star) is { } step
            ? (int)(roll.value2 + roll.value2 * step.enhance_rate * top_enhance)
            : (int)roll.value2;
}
