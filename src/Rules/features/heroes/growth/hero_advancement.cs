namespace Sixfold.Rules;

/// <summary>Advancement ("jinjie") raises a hero's rank for gold and four materials, and opens its advancement skills.</summary>
public static class hero_advancement
{
    const active_task daily_task = active_task.hero_advance;
    const int ranks_between_skills = 3;

    /// <summary>Null at the top rank.</summary>
    public static s_t_jinjie? next_step(player self, ccard card) => self.m_data.get_jinjie(card.get_jlevel() + 1);

    /// <summary>The hero's advancement skills, each with the rank that opens it: 1, 3, 6, 9 and 12.</summary>
    public static IEnumerable<(role_skill skill, int jlevel)> skills(ccard card) =>
        card
            .m_skills.OfType<role_skill>()
            .Where(skill =>
                (e_skill_type)skill.m_index
                    is >= e_skill_type.skill_type_jlevel_1
                        and <= e_skill_type.skill_type_jlevel_5
            )
            .Select((skill, order) => (skill, Math.Max(1, order * ranks_between_skills)));

    /// <summary>Names missing materials before missing gold, and that before the hero's level.</summary>
    public static refusal? check(player self, ccard card)
    {
        if (next_step(self, card) is not { } step)
            return new("advancement_top");
        if (materials(card, step).check(self) is { } shortage)
            return new("advancement_materials_short") { missing = shortage.missing };
        return new cost().gold(step.gold).check(self) ?? refusal.below_hero_level(card, step.level);
    }

    public static bool is_ready(player self, ccard card) => check(self, card) is null;

    public static void apply(player self, ccard card)
    {
        var step = next_step(self, card)!;
        materials(card, step).gold(step.gold).pay(self, self.m_data.get_t_language("hero_advancement_reason"));
        card.m_role.jlevel++;
        card.role_dress();
        self.update_attr();
        self.m_t_player.jjie_task_num++;
        self.add_active(daily_task, 1);
        self.check_target_done();
    }

    static cost materials(ccard card, s_t_jinjie step) =>
        card.advancement_materials(step).Aggregate(new cost(), (sum, need) => sum.item(need.value1, need.value2));
}
