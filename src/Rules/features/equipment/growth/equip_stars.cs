namespace Sixfold.Rules;

/// <summary>A piece gains a star ("shengxing") for gold and its own fragments; a star raises its growth per level.</summary>
public static class equip_stars
{
    public const int open_level = 80;

    /// <summary>The row of the next star; none at the top.</summary>
    public static s_t_equip_sx? next(game_data data, equip_t piece) =>
        data.get_t_equip(piece.template_id) is { } row ? data.get_t_equip_sx(row.font_color, piece.star + 1) : null;

    /// <summary>The star cap of a colour: its rows, less the row of star 0.</summary>
    public static int top(game_data data, int color) => data.m_dbc_equip_sx.rows.Count(step => step.color == color) - 1;

    /// <summary>Why the next star cannot be had, or null. Short of both, it is the fragments that are named.</summary>
    public static refusal? check(player self, equip_t piece)
    {
        if (refusal.below_level(self, open_level) is { } early)
            return early;
        if (next(self.m_data, piece) is not { } step)
            return new("equip_sx_gui_135_11");
        var fragment = equip.get_equip_frame_id(self.m_data, piece);
        if (step.sp_num > 0 && (fragment < 0 || self.get_item_num(fragment) < step.sp_num))
            return new("refusal_short", self.m_data.get_item(fragment)?.name ?? "")
            {
                missing = s_t_reward.item(fragment, step.sp_num - (fragment < 0 ? 0 : self.get_item_num(fragment))),
            };
        return equip.short_of_gold(self, step.gold);
    }

    public static void apply(player self, equip_t piece)
    {
        var step = next(self.m_data, piece)!;
        var cost = new cost().gold(step.gold);
        if (step.sp_num > 0)
            cost.item(equip.get_equip_frame_id(self.m_data, piece), step.sp_num);
        cost.pay(self);
        piece.star++;
        self.get_card_guid(piece.role_guid)?.update_role_attr();
    }
}
