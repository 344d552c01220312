namespace Sixfold.Rules;

/// <summary>Refining ("jinglian") raises a piece's refine level for gold and refine stones, one row of costs a level.</summary>
public static class equip_refine
{
    public const int open_level = 30;

    /// <summary>The refine cap: the number of rows of costs.</summary>
    public static int top(game_data data) => data.m_dbc_equip_jl.m_y_num;

    /// <summary>What the next levels cost, summed row by row; null when the rows run out first.</summary>
    public static cost? price(game_data data, equip_t piece, int levels)
    {
        // Counted against the rows first, so that a huge count cannot wrap the level round.
        if (data.get_t_equip(piece.template_id) is not { font_color: var color } || levels < 1)
            return null;
        if (levels > top(data) - piece.jilian)
            return null;
        var (gold, stones) = (0L, 0L);
        for (var level = piece.jilian + 1; level <= piece.jilian + levels; level++)
        {
            if (data.get_t_equip_jl(level) is not { } step)
                return null;
            gold += quality.from_green(step.golds, color);
            stones += quality.from_green(step.stones, color);
        }
        return new cost().gold(gold).item(item_id.equip_refine_stone, stones);
    }

    /// <summary>
    /// Why one more level cannot be had, or null. Short of both, it is the gold that is named; short of stones alone,
    /// the refusal names the stones so that the panel can show where to get them.
    /// </summary>
    public static refusal? check(player self, equip_t piece) => check(self, piece, 1);

    public static refusal? check(player self, equip_t piece, int levels)
    {
        if (refusal.below_level(self, open_level) is { } early)
            return early;
        if (levels < 1 || price(self.m_data, piece, levels) is not { } price_of)
            return new("equip_detail_544_59");
        return equip.short_of_gold(self, price_of.attributes.Values.Sum()) ?? price_of.check(self);
    }

    /// <summary>The most levels that the gold, the stones and the rows allow together.</summary>
    public static int most_levels(player self, equip_t piece)
    {
        var levels = 0;
        while (price(self.m_data, piece, levels + 1) is { } next && next.can_pay(self))
            levels++;
        return levels;
    }

    public static void apply(player self, equip_t piece, int levels)
    {
        price(self.m_data, piece, levels)!.pay(self);
        piece.jilian += levels;
        self.get_card_guid(piece.role_guid)?.update_role_attr();
    }

    /// <summary>The refine skill of the piece's part that opens at exactly this level, for the best colour only.</summary>
    public static s_t_equip_skill? skill_opened(game_data data, equip_t piece) =>
        data.get_t_equip(piece.template_id) is { font_color: quality.red, type: var part }
            ? data.m_dbc_equip_skill.rows.FirstOrDefault(skill => skill.part == part && skill.jinglian == piece.jilian)
            : null;
}
