namespace Sixfold.Rules;

/// <summary>Refit ("gaizao") turns fragments of one hero into as many of another hero of the same group.</summary>
public static class fragment_refit
{
    public const int most_at_once = 100;

    const int lowest_pz = 10;
    const int red_level = 100;

    /// <summary>Whether the player's level allows these fragments to be given up.</summary>
    public static bool is_source(player self, int fragment)
    {
        var level = self.m_t_player.level;
        var highest_pz = level switch
        {
            < 80 => 10,
            < 90 => 11,
            < red_level => 12,
            _ => 13,
        };
        return row_of(self.m_data, fragment) != null
            && hero_of(self.m_data, fragment) is { pz: >= lowest_pz } hero
            && hero.pz <= highest_pz
            && (hero.color == quality.orange || (hero.color == quality.red && level >= red_level));
    }

    public static bool is_target(game_data data, int source, int target) =>
        source != target && row_of(data, target) is { } row && row.type == row_of(data, source)?.type;

    /// <summary>Whether a target that is already chosen stays so when the source changes.</summary>
    public static bool keeps_target(game_data data, int source, int target) =>
        (hero_of(data, source)?.pz, hero_of(data, target)?.pz) is ({ } from, { } to)
        && (from == to || (from, to) is (10, 11));

    /// <summary>What a refit takes besides the fragments. The target's row sets it.</summary>
    public static (long jewels, long arena_points) fee(game_data data, int target, int count) =>
        row_of(data, target) is { } row ? ((long)row.jewel * count, (long)row.jjc_point * count) : (0, 0);

    public static refusal? check(player self, int source, int count, int target) =>
        count is < 1 or > most_at_once || !is_source(self, source) || !is_target(self.m_data, source, target)
            ? new refusal("refit_choose_both")
            : price(self.m_data, source, count, target).check(self);

    public static void apply(player self, int source, int count, int target)
    {
        // The arena points go without a reason; the fragments and the jewels with the refit's.
        var reason = self.m_data.get_t_language("refit_reason");
        self.add_item(target, count, reason);
        var (jewels, arena_points) = fee(self.m_data, target, count);
        new cost().item(source, count).jewel(jewels).pay(self, reason);
        new cost().resource(resource_kind.arena_point, arena_points).pay(self);
    }

    static cost price(game_data data, int source, int count, int target)
    {
        var (jewels, arena_points) = fee(data, target, count);
        return new cost().jewel(jewels).resource(resource_kind.arena_point, arena_points).item(source, count);
    }

    static s_t_class? hero_of(game_data data, int fragment) =>
        data.get_item(fragment) is { type: item_type.hero_fragment } item ? data.get_t_class(item.def_1) : null;

    static s_t_role_gaizao? row_of(game_data data, int fragment) =>
        hero_of(data, fragment) is { } hero ? data.get_t_role_gaizao(hero.id) : null;
}
