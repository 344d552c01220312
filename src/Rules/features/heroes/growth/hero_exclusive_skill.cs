namespace Sixfold.Rules;

/// <summary>The exclusive ("zhuanshu") skill of an orange or finer hero. Each level asks for tasks, stones and gold.</summary>
public static class hero_exclusive_skill
{
    /// <summary>The tasks of the next level; null at the top.</summary>
    public static s_t_role_skillunlock? next_step(player self, ccard card) =>
        self.m_data.get_t_role_skillunlock(card.get_template_id(), card.m_role.bskill_level + 1);

    public static s_t_role_spskillup? next_price(player self, ccard card) =>
        self.m_data.get_t_role_spskillup(card.m_role.bskill_level + 1);

    /// <summary>Whether this hero can have an exclusive skill, and the player is far enough for it.</summary>
    public static refusal? check_open(player self, ccard card)
    {
        if (card.get_color() <= quality.purple)
            return refusal.plain("skill_gui_143_46");
        return self.m_t_player.level < unlock_level.exclusive_skills
            ? new("skill_gui_156_73", unlock_level.exclusive_skills)
            : null;
    }

    public static bool task_done(player self, ccard card) =>
        next_step(self, card) is { } step
        && step.role_skillunlock_tasks.Select(task => progress(self, card, task)).All(task => task.have >= task.need);

    public static (int have, int need) progress(player self, ccard card, s_t_role_skillunlock_task task) =>
        (unlock_task)task.task_type switch
        {
            >= unlock_task.missions and <= unlock_task.tower => (
                card.m_role.bskill_counts.ElementAtOrDefault(task.task_type - 1),
                task.def1
            ),
            unlock_task.hero_level => (card.get_level(), task.def1),
            unlock_task.advancement => (card.get_jlevel(), task.def1),
            unlock_task.breakthrough => (card.get_glevel(), task.def1),
            unlock_task.promotion => (card.get_pinzhi() >= task.def1 ? 1 : 0, 1),
            unlock_task.skill_level => (hero_skills.level(card, task.def1), task.def2),
            unlock_task.memories => (memories_with(self, card), task.def1),
            unlock_task.costume => (card.m_role.dress_ids.Contains(task.def1) ? 1 : 0, 1),
            _ => (0, 0),
        };

    /// <summary>What stands in the way of the next level, the page being open: the level, its tasks, its price.</summary>
    public static refusal? check(player self, ccard card)
    {
        if (next_step(self, card) is null || next_price(self, card) is not { } price)
            return refusal.plain("skill_gui_168_46");
        return task_done(self, card)
            ? cost(price).check(self)?.told_as(resource_kind.gold, hero_skills.short_of_gold)
            : refusal.plain("skill_gui_173_46");
    }

    /// <summary>The badge: the next level could be had, by a player far enough to open the page.</summary>
    public static bool is_ready(player self, ccard card) => check_open(self, card) is null && check(self, card) is null;

    public static void apply(player self, ccard card)
    {
        cost(next_price(self, card)!).pay(self, self.m_data.get_t_language("skill_gui_412_80"));
        card.m_role.bskill_level++;
        self.update_attr();
    }

    static cost cost(s_t_role_spskillup price) => new cost().gold(price.gold).item(item_id.skill_stone, price.stone);

    /// <summary>How many activated memories hold this hero's piece.</summary>
    static int memories_with(player self, ccard card)
    {
        var piece = self.m_data.m_dbc_item.rows.FirstOrDefault(item =>
            item.type == item_type.memory_piece && item.def_1 == card.get_template_id()
        );
        return piece is null
            ? 0
            : self.m_t_player.huiyi_jihuos.Count(id =>
                self.m_data.get_t_huiyi_sub(id)?.huiyis.Contains(piece.id) == true
            );
    }
}
