namespace Sixfold.Rules;

/// <summary>A breakthrough ("tupo") gives a hero a star and a passive skill, for gold and fragments of that hero.</summary>
public static class hero_breakthrough
{
    public const int top = 15;

    const int costume_condition = 1;

    /// <summary>Null at the top, and for a hero of a colour that the table has no price for.</summary>
    public static s_t_tupo? next_step(player self, ccard card) =>
        card.get_glevel() < top
        && self.m_data.get_tupo(card.get_glevel() + 1) is { } step
        && card.get_color() >= quality.blue
        && card.get_color() - quality.blue < step.sps.Count
            ? step
            : null;

    public static int fragments(ccard card, s_t_tupo step) => quality.from_blue(step.sps, card.get_color());

    /// <summary>The hero's breakthrough skills, each with the breakthrough that opens it.</summary>
    public static IEnumerable<(role_skill skill, int glevel)> skills(ccard card) =>
        card
            .m_skills.Skip((int)e_skill_type.skill_type_glevel_1)
            .Take(top)
            .OfType<role_skill>()
            .Select((skill, order) => (skill, order + 1));

    /// <summary>The skill that some classes gain on top of the usual one.</summary>
    public static s_t_skill? extra_skill(game_data data, ccard card, int glevel)
    {
        var id = glevel switch
        {
            10 => card.m_t_class.tupo10,
            12 => card.m_t_class.tupo12,
            15 => card.m_t_class.tupo15,
            _ => 0,
        };
        return id == 0 ? null : data.get_t_skill(id);
    }

    public static s_t_role_dress? costume(game_data data, ccard card, int glevel) =>
        data.m_dbc_role_dress.rows.FirstOrDefault(dress =>
            dress.role == card.get_template_id() && dress.hq_condition == costume_condition && dress.hq_Level == glevel
        );

    /// <summary>Missing gold and too low a hero level are named together; missing fragments only when neither is.</summary>
    public static List<refusal> objections(player self, ccard card)
    {
        if (next_step(self, card) is not { } step)
            return [new("tu_po_gui_582_59")];
        refusal?[] first =
        [
            new cost().gold(step.cl_gold).check(self)?.told_as(resource_kind.gold, hero_skills.short_of_gold),
            refusal.below_hero_level(card, step.role_level),
        ];
        if (first.Any(objection => objection != null))
            return [.. first.OfType<refusal>()];
        var last = cost(card, step).check(self);
        return last is null ? [] : [last];
    }

    public static refusal? check(player self, ccard card) => objections(self, card).FirstOrDefault();

    /// <summary>The badge: a step could be taken, by a player whom the lineup lets into the panel.</summary>
    public static bool is_ready(player self, ccard card) =>
        self.m_t_player.level >= unlock_level.breakthrough && check(self, card) is null;

    public static void apply(player self, ccard card)
    {
        cost(card, next_step(self, card)!).pay(self, self.m_data.get_t_language("tu_po_gui_468_113"));
        card.m_role.glevel++;
        card.role_dress();
        self.update_attr();
        self.m_t_player.sj_task_num++;
        self.check_target_done();
    }

    static cost cost(ccard card, s_t_tupo step) =>
        new cost().gold(step.cl_gold).item(card.get_fragment_id(), fragments(card, step));
}
