namespace Sixfold.Rules;

/// <summary>Refining ("jinglian") raises a treasure's refine level for stones, gold and spare copies of itself.</summary>
public static class treasure_refine
{
    /// <summary>Why the refine button cannot go on, as the page tells it.</summary>
    public enum standing
    {
        possible = 0,
        at_cap = 1,
        short_of_gold = 2,
        short_of_stones = 3,
        short_of_copies = 4,
    }

    /// <summary>The row of the next level; none at the cap.</summary>
    public static s_t_baowu_jl? next(game_data data, treasure_t piece) => data.get_t_baowu_jl(piece.jilian + 1);

    /// <summary>A copy that may be used up: the same template, loose, unlocked and never raised in any way.</summary>
    public static bool is_spare(treasure_t piece, treasure_t copy) =>
        copy.guid != piece.guid
        && copy.template_id == piece.template_id
        && copy is { role_guid: 0, locked: not 1, jilian: 0, enhance: 0, star: 0, star_exp: 0 };

    /// <summary>The spare copies in the order of the player's list.</summary>
    public static List<ulong> spare_copies(player self, treasure_t piece) =>
        [.. self.m_t_player.treasures.Where(guid => self.get_treasure_guid(guid) is { } copy && is_spare(piece, copy))];

    public static cost price(s_t_baowu_jl step) =>
        new cost().gold(step.cost).item(item_id.treasure_refine_stone, step.stone);

    /// <summary>The last shortage found wins: copies before gold before stones.</summary>
    public static standing standing_of(player self, treasure_t piece)
    {
        if (next(self.m_data, piece) is not { } step)
            return standing.at_cap;
        var result = standing.possible;
        if (self.get_item_num(item_id.treasure_refine_stone) < step.stone)
            result = standing.short_of_stones;
        if (self.m_t_player.gold < step.cost)
            result = standing.short_of_gold;
        if (spare_copies(self, piece).Count < step.num)
            result = standing.short_of_copies;
        return result;
    }

    public static refusal? check(player self, treasure_t piece, IReadOnlyList<ulong> copies)
    {
        if (refusal.below_level(self, unlock_level.treasure_refine) is { } young)
            return young;
        if (next(self.m_data, piece) is not { } step)
            return new refusal("treasure_jinglian_gui_276_59");
        if (
            copies.Count != step.num
            || !copies.each_once()
            || !copies.All(guid => self.get_treasure_guid(guid) is { } copy && is_spare(piece, copy))
        )
            return new refusal("treasure_jinglian_gui_286_59");
        return price(step).check(self);
    }

    public static void apply(player self, treasure_t piece, IReadOnlyList<ulong> copies)
    {
        var step = next(self.m_data, piece)!;
        price(step).pay(self);
        self.m_t_player.bwjl_task_num++;
        foreach (var guid in copies.Take(step.num))
            self.remove_treasure(guid);
        piece.jilian++;
        self.get_card_guid(piece.role_guid)?.update_role_attr();
    }
}
