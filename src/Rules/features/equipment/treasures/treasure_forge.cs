namespace Sixfold.Rules;

/// <summary>
/// Forging ("zhuzao") turns an orange treasure into its red form, whose id is 1000 higher. The experience that it had
/// gathered is counted again along the red form's enhance table.
/// </summary>
public static class treasure_forge
{
    public const int forged_offset = 1000;
    const int jewels_per_step = 550;

    public static int forged_id(treasure_t piece) => piece.template_id + forged_offset;

    /// <summary>The copies that its refinement has used up.</summary>
    public static int copies_used(game_data data, int jilian) =>
        steps.between(0, jilian, data.get_t_baowu_jl).total(step => step.num);

    /// <summary>550 jewels, and 550 more for every copy that refining used up.</summary>
    public static cost price(game_data data, treasure_t piece) =>
        new cost().jewel(jewels_per_step * (copies_used(data, piece.jilian) + 1L));

    /// <summary>All the experience that the treasure has gathered.</summary>
    public static long total_exp(game_data data, treasure_t piece) =>
        data.get_total_treasure_enhance(piece.enhance, treasure_enhance.color(data, piece)) + (long)piece.enhance_exp;

    /// <summary>The level and the experience left over that the forged treasure has.</summary>
    public static (int level, int exp) forged_level(player self, treasure_t piece)
    {
        var data = self.m_data;
        var forged_color = data.get_t_baowu(forged_id(piece))?.font_color ?? 0;
        // The equipment's enhance table, lowered to the player's level, bounds the forged treasure too.
        var last_key = data.m_dbc_enhance.find(data.m_dbc_enhance.m_y_num - 1)?.level ?? 0;
        var top = Math.Max(0, Math.Min(last_key, self.m_t_player.level));

        var left = total_exp(data, piece);
        var (level, need) = (0, (long)data.get_treasure_enhance(1, forged_color));
        while (need > 0 && left >= need && level < top)
        {
            left -= need;
            need = data.get_treasure_enhance(level + 2, forged_color);
            level++;
        }
        return (level, int.CreateSaturating(left));
    }

    /// <summary>Only treasures without stars or star progress; the level gate comes first.</summary>
    public static refusal? check_gates(player self, treasure_t piece)
    {
        if (self.m_t_player.level < unlock_level.treasure_forge)
            return new refusal("treasure_detail_370_60", unlock_level.treasure_forge);
        if (piece.star != 0 || piece.star_exp != 0)
            return new refusal("treasure_detail_375_46");
        return null;
    }

    public static refusal? check(player self, treasure_t piece)
    {
        if (check_gates(self, piece) is { } gate)
            return gate;
        var data = self.m_data;
        if (
            data.get_t_baowu(piece.template_id) is not { font_color: quality.orange }
            || data.get_t_baowu(forged_id(piece)) is null
        )
            return new refusal("treasure_forge_unfit");
        return price(data, piece).check(self) is { } poor
            ? new refusal("baowu_ronglian_gui_141_59") { missing = poor.missing }
            : null;
    }

    /// <summary>Pays and forges, at the level that the server has counted.</summary>
    public static void apply(player self, treasure_t piece, int level, int exp)
    {
        price(self.m_data, piece).pay(self);
        piece.template_id = forged_id(piece);
        (piece.enhance, piece.enhance_exp) = (level, exp);
        self.get_card_guid(piece.role_guid)?.update_role_attr();
    }
}
