namespace Sixfold.Rules;

/// <summary>A hero's levels cost star force ("yuanli") and as much gold again, and stop at the player's own level.</summary>
public static class hero_level
{
    const active_task daily_task = active_task.hero_level;

    public static bool is_top(player self, ccard card) => self.m_data.get_t_exp(card.get_level() + 1) is null;

    /// <summary>The star force that takes a hero from its level to the target.</summary>
    public static int get_exp(player self, ccard card, int target) =>
        steps.between(card.get_level() + 1, target, self.m_data.get_t_exp).total(card.get_role_pz_exp);

    public static cost cost(player self, ccard card, int target)
    {
        var amount = get_exp(self, card, target);
        return new cost().gold(amount).resource(resource_kind.yuanli, amount);
    }

    /// <summary>Names missing gold before the player's level, and that before missing star force.</summary>
    public static refusal? check(player self, ccard card, int target)
    {
        if (target <= card.get_level() || self.m_data.get_t_exp(target) is null)
            return new("hero_level_top");
        return new cost().gold(get_exp(self, card, target)).check(self)
            ?? (target > self.m_t_player.level ? new("hero_level_above_player") : cost(self, card, target).check(self));
    }

    public static bool is_ready(player self, ccard card) => check(self, card, card.get_level() + 1) is null;

    public static void apply(player self, ccard card, int target)
    {
        // The star force goes without a reason, the gold with the hero's name and the level-up's.
        var amount = get_exp(self, card, target);
        self.sub_att(e_player_attr.player_yuanli, amount);
        self.sub_att(
            e_player_attr.player_gold,
            amount,
            card.m_t_class.name + self.m_data.get_t_language("hero_level_reason")
        );
        card.m_role.level = target;
        self.update_attr();
        self.add_active(daily_task, 1);
        self.check_target_done();
    }
}
