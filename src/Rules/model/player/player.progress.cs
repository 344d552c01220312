namespace Sixfold.Rules;

// How far the player has come in the campaign, in goals and in unlock tasks.
public sealed partial class player
{
    /// <summary>From this stage type up, all stages of a type share one count of daily attempts.</summary>
    const int first_pooled_mission_type = 4;

    /// <summary>The type of a red packet goal that counts jewels given; the others count jewels taken.</summary>
    const int giving_goal = 1;

    public int get_mission_star(int id) => m_t_player.mission_ids.value_of(m_t_player.mission_star, id);

    public int get_map_star(int id) => m_t_player.map_ids.value_of(m_t_player.map_star, id);

    /// <summary>Extra attempts bought for a stage today.</summary>
    public int get_mission_goumai(int id) => m_t_player.mission_goumai_ids.value_of(m_t_player.mission_goumai, id);

    /// <summary>Attempts made at a stage today.</summary>
    public int get_mission_cishu(int id) =>
        m_t_player.mission_cishu_ids.value_of(m_t_player.mission_cishu, attempt_key(id));

    public void add_mission_cishu(int id, int num) =>
        m_t_player.mission_cishu_ids.add_value(m_t_player.mission_cishu, attempt_key(id), num);

    /// <summary>Keeps a stage's best stars; returns how many more they are than before.</summary>
    public int add_mission_star(int id, int star)
    {
        var gain = Math.Max(0, star - get_mission_star(id));
        m_t_player.mission_ids.add_value(m_t_player.mission_star, id, gain);
        return gain;
    }

    public void add_map_star(int id, int star)
    {
        if (!m_t_player.map_ids.Contains(id))
            m_t_player.map_ids.set_value(m_t_player.map_reward_get, id, 0);
        m_t_player.map_ids.add_value(m_t_player.map_star, id, star);
    }

    /// <summary>A guild red packet goal: 1 claimed, 2 not reached, 3 ready to claim.</summary>
    public int get_hongbao_target_state(int id)
    {
        if (m_t_player.guild_red_rewards.Contains(id))
            return 1;
        var goal = m_data.get_t_hongbao_target(id);
        var jewels = goal?.type == giving_goal ? m_t_player.guild_deliver_jewel : m_t_player.guild_rob_jewel;
        return jewels >= goal?.tiaojian ? 3 : 2;
    }

    /// <summary>A returning player's daily supply: 0 ready to claim, 1 not reached, 2 claimed.</summary>
    public int is_finish_huigui_buzhu(int id) =>
        comeback_state(id, m_t_player.huodong_yxhg_buzhu_day, m_t_player.huodong_yxhg_buzhu_id);

    /// <summary>A returning player's recharge gift: 0 ready to claim, 1 not reached, 2 claimed.</summary>
    public int is_finish_huigui_haoli(int id) =>
        comeback_state(id, m_t_player.huodong_yxhg_rmb, m_t_player.huodong_yxhg_haoli_id);

    /// <summary>Counts a deed towards the exclusive ("zhuanshu") skill of each lineup hero who has that task.</summary>
    public void zs_skill_target(int type, int num)
    {
        if (m_t_player.level < unlock_level.exclusive_skills)
            return;
        foreach (var card in lineup().Where(card => card.get_color() > quality.purple && is_zs_level(card, type)))
        {
            var counts = card.m_role.bskill_counts;
            if (type >= 1 && type <= counts.Count)
                counts[type - 1] = int.CreateSaturating((long)counts[type - 1] + num);
        }
    }

    /// <summary>Whether the next level of a hero's exclusive skill asks for a task of this type.</summary>
    public bool is_zs_level(ccard card, int type) =>
        m_data.get_t_role_skillunlock(card.get_template_id(), card.m_role.bskill_level + 1) is { } step
        && step.role_skillunlock_tasks.Any(task => task.task_type == type);

    public void check_target_done() => m_sink.post("check_target_done");

    int attempt_key(int id) =>
        m_data.get_t_mission(id) is { type: >= first_pooled_mission_type } stage ? stage.type : id;

    int comeback_state(int id, int progress, List<int> claimed)
    {
        if (m_data.get_t_comeback(id) is not { } entry || progress < entry.def1)
            return 1;
        return claimed.Contains(id) ? 2 : 0;
    }
}
