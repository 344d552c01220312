namespace Sixfold.Rules;

/// <summary>
/// The fixed rules of a piece of equipment, which grows by enhancement, refinement ("jinglian") and stars
/// ("shengxing"). A template without a row gives empty texts and no badges.
/// </summary>
public static partial class equip
{
    /// <summary>The template of a list entry that stands for "take off"; it sorts first.</summary>
    public const int placeholder_template = 999999;

    /// <summary>A base value after enhancement at a star's rate of growth.</summary>
    public static float grown(float value, float rate, int enhance) => rate * value * enhance + value;

    /// <summary>The highest enhancement that the player's level and the cost table allow.</summary>
    public static int max_enhance(player self) =>
        Math.Min(self.m_t_player.level, self.m_data.m_dbc_enhance.m_y_num - 1);

    /// <summary>The cap of a random attribute at an enhancement level; 0 for one that the template cannot roll.</summary>
    public static int get_equip_random_max1(game_data data, int attr, s_t_equip row, equip_t piece, int enhance) =>
        row.eeattr.Find(roll => roll.attr == attr) is { } roll
            ? (int)grown(roll.value2, growth_rate(data, row, piece.star), enhance)
            : 0;

    public static int get_equip_random_levelmax(game_data data, int attr, s_t_equip row, equip_t piece) =>
        get_equip_random_max1(data, attr, row, piece, piece.enhance);

    /// <summary>The order of lists: worn first, then the better colour, by part and template, then the more grown.</summary>
    public static int comp(game_data data, equip_t x, equip_t y)
    {
        return rank(x).CompareTo(rank(y));

        (int, bool, int, int, int, int, int) rank(equip_t piece)
        {
            if (piece.template_id == placeholder_template)
                return default;
            var row = data.get_t_equip(piece.template_id);
            var is_loose = piece.role_guid == 0;
            return (1, is_loose, -row?.font_color ?? 0, row?.type ?? 0, piece.template_id, -piece.star, -piece.enhance);
        }
    }

    /// <summary>The cost of the next enhancement level.</summary>
    public static cost enhance_cost(game_data data, equip_t piece) =>
        new cost().gold(
            data.get_t_equip(piece.template_id) is { } row ? data.get_enhance(piece.enhance + 1, row.font_color) : 0
        );

    /// <summary>The cost of the next refinement; null when there is none.</summary>
    public static cost? refine_cost(game_data data, equip_t piece) =>
        data.get_t_equip(piece.template_id) is { } row && data.get_t_equip_jl(piece.jilian + 1) is { } step
            ? new cost()
                .gold(quality.from_green(step.golds, row.font_color))
                .item(item_id.equip_refine_stone, quality.from_green(step.stones, row.font_color))
            : null;

    /// <summary>Whether the piece can be enhanced now.</summary>
    public static bool is_enhance(player self, equip_t piece) =>
        self.m_data.get_t_equip(piece.template_id) != null
        && piece.enhance < max_enhance(self)
        && enhance_cost(self.m_data, piece).can_pay(self);

    /// <summary>Despite its name: whether it is gold that keeps the piece from its next level.</summary>
    public static bool gold_enough(player self, equip_t piece) =>
        !enhance_cost(self.m_data, piece).can_pay(self) && piece.enhance < (self.m_t_player.level + 10) / 10 * 10;

    /// <summary>Whether the piece can be refined now.</summary>
    public static bool is_jinglian(player self, equip_t piece) =>
        refine_cost(self.m_data, piece)?.can_pay(self) ?? false;

    /// <summary>The refusal of a growth step that the gold does not reach, naming what is short; null if it does.</summary>
    public static refusal? short_of_gold(player self, long amount) =>
        new cost().gold(amount).check(self) is { } poor
            ? new("bu_zheng_panel_671_60") { missing = poor.missing }
            : null;

    static float growth_rate(game_data data, s_t_equip row, int star) =>
        data.get_t_equip_sx(row.font_color, star)?.enhance_rate ?? 0;
}
