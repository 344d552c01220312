namespace Sixfold.Rules;

/// <summary>Raising a piece of equipment by levels, for gold.</summary>
public static class equip_enhance
{
    const int daily_task = 600;

    /// <summary>The gold that takes the piece to a level from the one below.</summary>
    public static int gold_for(game_data data, equip_t piece, int level) =>
        data.get_t_equip(piece.template_id) is { } row ? data.get_enhance(level, row.font_color) : 0;

    public static cost price(game_data data, equip_t piece, int levels) =>
        new cost().gold(Enumerable.Range(piece.enhance + 1, levels).Sum(level => (long)gold_for(data, piece, level)));

    /// <summary>Pays for the levels, adds them, and counts them for the goals and the daily task.</summary>
    public static void raise(player self, equip_t piece, int levels)
    {
        price(self.m_data, piece, levels).pay(self);
        piece.enhance += levels;
        self.m_t_player.qh_task_num += levels;
        self.add_active(daily_task, levels);
        self.check_target_done();
        self.get_card_guid(piece.role_guid)?.update_role_attr();
    }
}
