/*
 * Works out the refund for giving up a piece of equipment, from its template's row and its growth
 * counters. Rebirth and melting share one half, spent_on, which returns the gold and materials put
 * into the piece. They differ in the other half: rebirth returns the piece itself as fragments or
 * whole, while melting turns it into alloy and red power. The methods only read the piece and
 * build new lists, so taking the piece away and paying out are left to the caller.
 */
namespace Sixfold.Rules;

// What rebirth ("chongsheng") and melting ("fenjie") give back for a piece.
public static partial class equip
{
    const int usual_fragment_count = 32;

    /// <summary>The piece's fragment item; -1 when it has none.</summary>
    public static int get_equip_frame_id(game_data data, equip_t piece) => fragment_of(data, piece)?.id ?? -1;

    /// <summary>How many fragments make the piece.</summary>
    public static int get_equip_frame_num(game_data data, equip_t piece) =>
        fragment_of(data, piece)?.def_2 ?? usual_fragment_count;

    public static List<s_t_reward> get_equip_chongsheng_reward(game_data data, equip_t piece) =>
        [.. spent_on(data, piece), .. get_equip_chong_shneg_sp(data, piece)];

    public static List<s_t_reward> get_equip_fenjie_reward(game_data data, equip_t piece) =>
        [.. spent_on(data, piece), .. get_equip_fenjie_hj(data, piece)];

    /// <summary>The gold spent on enhancement, refinement and stars.</summary>
    public static int get_equip_chongsheng_gold(game_data data, equip_t piece)
    {
        // The pattern is also the null check: a template without a row refunds no gold.
        if (data.get_t_equip(piece.template_id) is not { font_color: var color })
            return 0;
        // Level n is priced by get_enhance(n), as enhance_cost charges it, so a piece at +3
        // returns levels 1, 2 and 3. Range throws on a negative count, hence the Max. The sum runs
        // in long and is held at int.MaxValue instead of wrapping round.
        return int.CreateSaturating(
            (long)Enumerable.Range(1, Math.Max(0, piece.enhance)).total(level => data.get_enhance(level, color))
                + refinements(data, piece).total(step => quality.from_green(step.golds, color))
                + stars(data, piece, color).total(step => step.gold)
        );
    }

    /// <summary>The materials spent on refinement, reforging and stars.</summary>
    public static List<s_t_reward> get_equip_chong_shneg_item(game_data data, equip_t piece)
    {
        List<s_t_reward> refund = [];
        if (data.get_t_equip(piece.template_id) is not { font_color: var color })
            return refund;

        // Scaled by colour just as refine_cost scales the price; the two must change together.
        var stones = refinements(data, piece).total(step => quality.from_green(step.stones, color));
        refund.add_item(item_id.equip_refine_stone, stones);
        refund.add_item(item_id.reforge_stone, piece.gaizao_counts);
        refund.add_item(get_equip_frame_id(data, piece), stars(data, piece, color).total(step => step.sp_num));
        return refund;
    }

    /// <summary>The piece itself: as fragments ("suipian") where it has them, otherwise whole.</summary>
    public static List<s_t_reward> get_equip_chong_shneg_sp(game_data data, equip_t piece) =>
        [
            fragment_of(data, piece) is { } fragment
                ? s_t_reward.item(fragment.id, fragment.def_2)
                : new s_t_reward(reward_type.equipment, piece.template_id, 0, 0),
        ];

    /// <summary>The alloy ("hejin") and red power that the piece itself melts into.</summary>
    public static List<s_t_reward> get_equip_fenjie_hj(game_data data, equip_t piece)
    {
        List<s_t_reward> refund = [];
        if (data.get_t_equip(piece.template_id) is not { } row)
            return refund;

        var fragment = fragment_of(data, piece) ?? data.get_item(item_id.stand_in_equip_fragment);
        if ((long?)fragment?.gold * get_equip_frame_num(data, piece) >= 1)
            refund.Add(s_t_reward.resource(resource_kind.alloy, row.sell));
        refund.add_item(item_id.red_equip_power, row.sell_jh);
        return refund;
    }

    static List<s_t_reward> spent_on(game_data data, equip_t piece)
    {
        List<s_t_reward> refund = [];
        refund.add_resource(resource_kind.gold, get_equip_chongsheng_gold(data, piece));
        refund.AddRange(get_equip_chong_shneg_item(data, piece));
        return refund;
    }

    /// <summary>
    /// The link runs from item to equipment: def_1 holds the template and def_2 the number of
    /// fragments. The first match in table order wins.
    /// </summary>
    static s_t_item? fragment_of(game_data data, equip_t piece) =>
        data.m_dbc_item.rows.FirstOrDefault(item => item.def_1 == piece.template_id);

    static List<s_t_equip_jl> refinements(game_data data, equip_t piece) =>
        steps.between(1, piece.jilian, data.get_t_equip_jl);

    /// <summary>
    /// Star steps are looked up by colour as well as star, unlike refinement steps.
    /// </summary>
    static List<s_t_equip_sx> stars(game_data data, equip_t piece, int color) =>
        steps.between(1, piece.star, star => data.get_t_equip_sx(color, star));
}
