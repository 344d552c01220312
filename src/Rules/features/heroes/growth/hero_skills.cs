namespace Sixfold.Rules;

/// <summary>
/// The skills that rise a level at a time for skill stones and gold. A skill's index is its place in the record's
/// <c>jskill_level</c>: 0 for the active skill, 1 to 5 for the advancement skills.
/// </summary>
public static class hero_skills
{
    /// <summary>The day's activity task of skill training.</summary>
    public const active_task daily_task = active_task.skills;

    /// <summary>The active skill and then the advancement skills, each with the rank that opens it.</summary>
    public static List<(role_skill skill, int jlevel)> trainable(ccard card) =>
        skill_at(card, 0) is { } active
            ? [(active, 0), .. hero_advancement.skills(card)]
            : [.. hero_advancement.skills(card)];

    /// <summary>What a player short of gold for a step of growth is told.</summary>
    public const string short_of_gold = "bu_zheng_panel_671_60";

    public static int index_of(role_skill skill) => Math.Max(0, skill.m_index - (int)e_skill_type.skill_type_zhuanshu);

    public static role_skill? skill_at(ccard card, int index) =>
        card.m_skills.ElementAtOrDefault(
            index == 0 ? (int)e_skill_type.skill_type_active : (int)e_skill_type.skill_type_zhuanshu + index
        );

    public static int level(ccard card, int index) => card.m_role.jskill_level.ElementAtOrDefault(index);

    public static int top_level(game_data data) => data.m_dbc_skillup.m_y_num;

    /// <summary>Null at the top level.</summary>
    public static s_t_skillup? next_step(player self, ccard card, int index) =>
        self.m_data.get_skillup(level(card, index) + 1);

    /// <summary>Whether the hero has such a skill, and the rank for it.</summary>
    public static refusal? check_open(player self, ccard card, int index)
    {
        var (skill, jlevel) = trainable(card).Find(entry => index_of(entry.skill) == index);
        if (skill is null || index >= card.m_role.jskill_level.Count)
            return new("skill_gui_262_58");
        return card.get_jlevel() < jlevel ? new("skill_gui_216_31", self.m_data.get_jinjie(jlevel)?.name ?? "") : null;
    }

    /// <summary>The lineup keeps the page closed below its level; the page itself tests none.</summary>
    public static refusal? check(player self, ccard card, int index) =>
        check_open(self, card, index)
        ?? (
            next_step(self, card, index) is { } step
                ? cost(step).check(self)?.told_as(resource_kind.gold, short_of_gold)
                : new("skill_gui_262_58")
        );

    /// <summary>The badge: some skill can be raised, once the lineup lets the player into the page.</summary>
    public static bool is_ready(player self, ccard card) =>
        self.m_t_player.level >= unlock_level.skills
        && trainable(card).Exists(entry => check(self, card, index_of(entry.skill)) is null);

    public static void apply(player self, ccard card, int index)
    {
        cost(next_step(self, card, index)!).pay(self, self.m_data.get_t_language("skill_gui_371_73"));
        card.m_role.jskill_level[index]++;
        self.update_attr();
        self.add_active(daily_task, 1);
    }

    static cost cost(s_t_skillup step) => new cost().gold(step.gold).item(item_id.skill_stone, step.skillstone);
}
