namespace Sixfold.Rules;

/// <summary>Raising a piece of equipment by levels, for gold.</summary>
public static class equip_enhance
{
    const active_task daily_task = active_task.equip_enhance;

    /// <summary>The most levels that one press of the quick button adds.</summary>
    public const int quick_levels = 10;

    /// <summary>The gold that takes the piece to a level from the one below.</summary>
    public static int gold_for(game_data data, equip_t piece, int level) =>
        data.get_t_equip(piece.template_id) is { } row ? data.get_enhance(level, row.font_color) : 0;

    public static cost price(game_data data, equip_t piece, int levels) =>
        new cost().gold(Enumerable.Range(piece.enhance + 1, levels).Sum(level => (long)gold_for(data, piece, level)));

    /// <summary>How far the enhance page raises a piece: the key of the cost table's last row, or the player's level.</summary>
    public static int cap(player self) =>
        Math.Min(self.m_data.m_dbc_enhance.rows.LastOrDefault()?.level ?? 0, self.m_t_player.level);

    /// <summary>Whether the cost table has a row beyond the piece's level.</summary>
    public static bool has_next(game_data data, equip_t piece) => piece.enhance < data.m_dbc_enhance.m_y_num - 1;

    /// <summary>
    /// Why the next level cannot be had, or null. The player's level outranks the cap, which outranks the gold.
    /// </summary>
    public static refusal? check(player self, equip_t piece)
    {
        if (!has_next(self.m_data, piece) || self.m_data.get_t_equip(piece.template_id) is null)
            return new("equip_qianghua_panel_163_12");
        if (piece.enhance >= self.m_t_player.level)
            return new("bag_gui_2039_75");
        if (piece.enhance >= cap(self))
            return new("equip_qianghua_panel_163_12");
        return equip.short_of_gold(self, gold_for(self.m_data, piece, piece.enhance + 1));
    }

    /// <summary>Why these levels cannot be had at once, or null: the server's test of what a client has booked.</summary>
    public static refusal? check(player self, equip_t piece, int levels)
    {
        if (levels < 1 || levels > cap(self) - piece.enhance)
            return new("equip_qianghua_panel_163_12");
        return equip.short_of_gold(self, price(self.m_data, piece, levels).attributes.Values.Sum());
    }

    /// <summary>
    /// The levels that the quick button adds: the first, which <see cref="check(player, equip_t)"/> allowed, and then
    /// more while the gold lasts, up to ten and never past the cap.
    /// </summary>
    public static int quick_count(player self, equip_t piece)
    {
        var (gold, level, top) = ((long)self.m_t_player.gold, piece.enhance, cap(self));
        var count = 0;
        while (count < quick_levels)
        {
            gold -= gold_for(self.m_data, piece, level + 1);
            (level, count) = (level + 1, count + 1);
            if (gold_for(self.m_data, piece, level + 1) > gold || level >= top)
                break;
        }
        return count;
    }

    /// <summary>Pays for the levels, adds them, and counts them for the goals and the daily task.</summary>
    /// <param name="info">The reason that the payment gives the model.</param>
    public static void raise(player self, equip_t piece, int levels, string info = "")
    {
        lift(self, piece, levels, info);
        count(self, levels);
    }

    /// <summary>Pays for the levels and adds them; the enhance page counts them once it tells the server.</summary>
    public static void lift(player self, equip_t piece, int levels, string info = "")
    {
        price(self.m_data, piece, levels).pay(self, info);
        piece.enhance += levels;
        self.get_card_guid(piece.role_guid)?.update_role_attr();
    }

    /// <summary>Counts levels for the daily enhance goal and task.</summary>
    public static void count(player self, int levels)
    {
        self.m_t_player.qh_task_num += levels;
        self.add_active(daily_task, levels);
        self.check_target_done();
    }
}
