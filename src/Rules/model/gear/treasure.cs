namespace Sixfold.Rules;

/// <summary>
/// The fixed rules of a treasure ("baowu"), which is enhanced by feeding it other treasures, refined ("jinglian")
/// and starred. A template without a row gives empty texts and no badges.
/// </summary>
public static partial class treasure
{
    /// <summary>The kind whose stars add attack; the stars of the others add defence.</summary>
    public const int offensive = 1;

    /// <summary>The kind that is only there to be fed to others.</summary>
    public const int experience = 5;

    // The experience treasures in which a rebirth pays back what was fed, and what each is worth.
    public const int small_exp_treasure = 12001;
    public const int large_exp_treasure = 13001;
    const int small_exp = 3000;
    const int large_exp = 10_000;
    const int box_exp = 50_000;

    /// <summary>Each enhancement level adds the base value once more.</summary>
    public static float grown(float value, int enhance) => value + value * enhance;

    public static (int attr, float value)[] refine_bonuses(s_t_baowu row, int level) =>
        [
            (row.jl_type_0, row.jl_value_0 * level),
            (row.jl_type_1, row.jl_value_1 * level),
            (row.jl_type_2, row.jl_value_2 * level),
        ];

    /// <summary>The part under which the refine skill table lists this kind of treasure, after the equipment's.</summary>
    public static int skill_part(s_t_baowu row) => new_record.equip_slots + row.type;

    /// <summary>The highest enhancement that the player's level and the experience table allow.</summary>
    public static int max_enhance(player self) =>
        Math.Min(self.m_t_player.level, self.m_data.m_dbc_treasure_enhance.m_y_num - 1);

    /// <summary>The experience that a treasure gives when fed to another: its own, and all that it was fed.</summary>
    public static long fodder_exp(game_data data, treasure_t piece) =>
        data.get_t_baowu(piece.template_id) is { } row
            ? (long)piece.enhance_exp + row.exp + data.get_total_treasure_enhance(piece.enhance, row.font_color)
            : 0;

    /// <summary>
    /// The treasures that may be used up for the given one: loose, unlocked and never refined, in the order in which
    /// the player's record lists them.
    /// </summary>
    public static IEnumerable<treasure_t> fodder_for(player self, treasure_t piece) =>
        self
            .m_t_player.treasures.Distinct()
            .Select(self.get_treasure_guid)
            .OfType<treasure_t>()
            .Where(other => other.guid != piece.guid && other is { role_guid: 0, locked: not 1, jilian: < 1 });

    /// <summary>The order of lists: worn first, then the better colour, by kind and template, then the more grown.</summary>
    public static int comp(game_data data, treasure_t x, treasure_t y)
    {
        return rank(x).CompareTo(rank(y));

        (int, bool, int, int, int, int, int) rank(treasure_t piece)
        {
            if (piece.template_id == equip.placeholder_template)
                return default;
            var row = data.get_t_baowu(piece.template_id);
            var is_loose = piece.role_guid == 0;
            return (
                1,
                is_loose,
                -row?.font_color ?? 0,
                row?.type ?? 0,
                piece.template_id,
                -piece.jilian,
                -piece.enhance
            );
        }
    }

    /// <summary>Whether the treasure can be enhanced now.</summary>
    public static bool is_enhance(player self, treasure_t piece) =>
        self.m_t_player.level >= unlock_level.treasures && piece.enhance < max_enhance(self) && is_up(self, piece);

    /// <summary>Whether the treasure can be refined now.</summary>
    public static bool is_jinglian(player self, treasure_t piece) =>
        self.m_t_player.level >= unlock_level.treasure_refine
        && self.m_data.get_t_baowu_jl(piece.jilian + 1) is { } step
        && refine_cost(step).can_pay(self)
        && jl_guids(self, piece) >= step.num;

    /// <summary>What a refinement costs besides its spare copies.</summary>
    public static cost refine_cost(s_t_baowu_jl step) =>
        new cost().gold(step.cost).item(item_id.treasure_refine_stone, step.stone);

    /// <summary>How many spare copies a refinement could use.</summary>
    public static int jl_guids(player self, treasure_t piece) =>
        fodder_for(self, piece).Count(other => other.template_id == piece.template_id && other.enhance == 0);

    /// <summary>What a rebirth gives back, ending with the treasure itself.</summary>
    public static List<s_t_reward> get_treasure_reward(game_data data, treasure_t piece)
    {
        var fed = Math.Max(0, piece.enhance_counts);
        var refinements = steps.between(1, piece.jilian, data.get_t_baowu_jl);

        List<s_t_reward> refund = [];
        refund.add_resource(resource_kind.gold, piece.star_gold);
        refund.add_resource(resource_kind.gold, get_treasure_chongsheng_gold(data, piece));
        refund.add_item(item_id.exp_treasure_box, fed / box_exp);
        refund.AddRange(copies(large_exp_treasure, fed % box_exp / large_exp));
        refund.AddRange(copies(small_exp_treasure, fed % large_exp / small_exp));
        refund.AddRange(copies(piece.template_id, refinements.total(step => step.num)));
        refund.add_item(item_id.treasure_refine_stone, refinements.total(step => step.stone));
        refund.AddRange(copies(piece.template_id, 1));
        return refund;
    }

    /// <summary>The gold spent on refinement and enhancement, where each point of experience cost one gold.</summary>
    public static int get_treasure_chongsheng_gold(game_data data, treasure_t piece) =>
        int.CreateSaturating(
            (long)steps.between(1, piece.jilian, data.get_t_baowu_jl).total(step => step.cost) + piece.enhance_counts
        );

    /// <summary>Treasures do not sell for gold.</summary>
    public static int get_treasure_gold(treasure_t piece) => 0;

    /// <summary>Whether the fodder at hand and the gold reach the next level.</summary>
    static bool is_up(player self, treasure_t piece)
    {
        var data = self.m_data;
        if (data.get_t_baowu(piece.template_id) is not { font_color: var color })
            return false;

        var next_level = data.get_treasure_enhance(piece.enhance + 1, color);
        var to_the_cap =
            data.get_total_treasure_enhance(max_enhance(self), color)
            - data.get_total_treasure_enhance(piece.enhance, color);
        long gathered = piece.enhance_exp;
        foreach (var fodder in fodder_for(self, piece))
        {
            gathered += fodder_exp(data, fodder);
            var gold = (gathered > to_the_cap ? to_the_cap : next_level) - piece.enhance_exp;
            if (gathered > next_level && self.m_t_player.gold >= gold)
                return true;
        }
        return false;
    }

    static IEnumerable<s_t_reward> copies(int id, int count) =>
        Enumerable.Range(0, count).Select(_ => new s_t_reward(reward_type.treasure, id, 1, 0));
}
