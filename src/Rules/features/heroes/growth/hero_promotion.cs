namespace Sixfold.Rules;

/// <summary>Promotion ("shengpin") moves an orange or finer hero along a chain of quality steps ("pinzhi").</summary>
public static class hero_promotion
{
    /// <summary>Null at the end of the chain.</summary>
    public static s_t_role_shengpin? step_after(game_data data, int pinzhi) =>
        data.get_t_role_shengpin(pinzhi) is { next_pinzhi: not 0 and var next } ? data.get_t_role_shengpin(next) : null;

    /// <summary>The step before a shown one, but none that the hero has left behind.</summary>
    public static s_t_role_shengpin? step_before(game_data data, ccard card, int pinzhi) =>
        data.m_dbc_role_shengpin.rows.LastOrDefault(row => row.pinzhi >= card.get_pinzhi() && row.pinzhi < pinzhi);

    /// <summary>The first step ahead of the hero that changes its colour or upgrades its active skill.</summary>
    public static s_t_role_shengpin? next_milestone(game_data data, s_t_role_shengpin reached) =>
        data.m_dbc_role_shengpin.rows.FirstOrDefault(row =>
            row.pinzhi > reached.pinzhi && (row.color > reached.color || row.zdjnjc > reached.zdjnjc)
        );

    /// <summary>What a level adds to one of the five base attributes at a quality step.</summary>
    public static float growth(ccard card, s_t_role_shengpin step, int attr) =>
        level_growth(card, attr) * step.cz[attr - hero_attr.hp];

    /// <summary>What a level adds to one of the five base attributes, after the hero's breakthroughs, before the
    /// quality step's share.</summary>
    public static float level_growth(ccard card, int attr)
    {
        var (hero, index) = (card.m_t_class, attr - hero_attr.hp);
        return hero.cz[index] + hero.czcz[index] * card.get_glevel();
    }

    /// <summary>All that a step takes besides gold.</summary>
    public static List<s_t_reward> materials(ccard card, s_t_role_shengpin step)
    {
        List<s_t_reward> needs = [];
        needs.add_item(item_id.promotion_stone, step.shengpinshi);
        needs.add_resource(resource_kind.arena_point, step.zhanhun);
        needs.add_item(item_id.red_hero_power, step.hongsehuobanzhili);
        needs.add_item(card.get_fragment_id(), step.suipian);
        return needs;
    }

    /// <summary>Names the hero's level first, then missing items, arena points and gold.</summary>
    public static refusal? check(player self, ccard card)
    {
        if (step_after(self.m_data, card.get_pinzhi()) is not { } step)
            return new("shengping_gui_497_59");
        return refusal.below_hero_level(card, step.level)
            ?? items(card, step).check(self)
            ?? cost(card, step)
                .check(self)
                ?.told_as(resource_kind.arena_point, "item_shop_card_84_24")
                .told_as(resource_kind.gold, hero_skills.short_of_gold);
    }

    /// <summary>The badge: a hero fine enough, of a player far enough for the lineup to open the page, could go up.</summary>
    public static bool is_ready(player self, ccard card) =>
        card.get_color() > quality.purple
        && self.m_t_player.level >= unlock_level.promotion
        && check(self, card) is null;

    public static void apply(player self, ccard card)
    {
        var step = step_after(self.m_data, card.get_pinzhi())!;
        // The arena points are paid without a reason; everything else with the promotion's.
        items(card, step).gold(step.gold).pay(self, self.m_data.get_t_language("shengping_gui_593_91"));
        new cost().resource(resource_kind.arena_point, step.zhanhun).pay(self);
        card.m_role.pinzhi = step.pinzhi;
        self.update_attr();
    }

    static cost items(ccard card, s_t_role_shengpin step) =>
        materials(card, step)
            .Where(need => need.type == reward_type.item)
            .Aggregate(new cost(), (sum, need) => sum.item(need.value1, need.value2));

    static cost cost(ccard card, s_t_role_shengpin step) =>
        items(card, step).resource(resource_kind.arena_point, step.zhanhun).gold(step.gold);
}
