/*
 * Shows one unlock task as a row of text, progress bar and button, and leads the player to where
 * the task is done. The skill page calls reset for each row it fills, which stores the hero and
 * the task's kind; a later click relies on both. The kind selects the wording in describe and the
 * destination in road, so a new kind needs an arm in each. The destination is a list of messages
 * posted in order, which close the panels in the way and open the right one.
 */
namespace Sixfold.Client;

/// <summary>One task of an exclusive skill's next level, with a button that leads to where it is done.</summary>
public sealed class zs_skill_sub : Component
{
    /// <summary>
    /// Set as the time of the select_map message alone, which follows the one that opens the
    /// chapter screen.
    /// </summary>
    const float map_delay = 0.1f;

    [Bound]
    Label m_task = null!;

    /// <summary>The progress ("jindu").</summary>
    [Bound]
    ProgressBar m_jindu = null!;

    /// <summary>Reads "Go" until the task is achieved ("dacheng").</summary>
    [Bound]
    Button m_dacheng = null!;

    ccard m_card = null!;
    /// <summary>
    /// Cast from the row's raw number, which C# allows for undefined values too; those reach the
    /// default arms, giving an empty text and no messages.
    /// </summary>
    unlock_task m_kind;

    public void reset(ccard card, s_t_role_skillunlock_task task)
    {
        (m_card, m_kind, Node.Name) = (card, (unlock_task)task.task_type, $"{task.task_type}");
        // The same pair drives the bar and the button: at 3 of 5 the button is enabled and reads
        // "Go", at 5 of 5 it is disabled and shows the achieved text.
        var (have, need) = hero_exclusive_skill.progress(self, card, task);
        m_task.Text = describe(task);
        m_jindu.Show(have, need);
        m_dacheng.Enabled = have < need;
        m_dacheng.Text = text_of(have < need ? "zs_skill_sub_132_44" : "zs_skill_sub_127_44");
    }

    /// <summary>
    /// Posts the whole road or none of it. The messages are all checked before the first is posted,
    /// so the player is not left with panels hidden and nothing opened in their place.
    /// </summary>
    public void click(Node button)
    {
        var (level, gate, messages) = road();
        // A level equal to the gate passes: the tower's 22 refuses a player at 21 and admits one
        // at 22. A gate of 0 marks a place without a level condition, and its text stays empty.
        var closed = self.m_t_player.level < level ? new refusal(gate, level) : null;
        if (allowed(closed) && !messages.Any(message => not_yet.answers(message.m_type)))
            Array.ForEach(messages, post);
    }

    /// <summary>
    /// What def1 holds depends on the kind: some texts print it as it is, others use it as the id
    /// of a row whose name is printed. Only skill_level also reads def2. A row that is not found
    /// yields a null name instead of an exception.
    /// </summary>
    string describe(s_t_role_skillunlock_task task) =>
        m_kind switch
        {
            unlock_task.missions => text_of("zs_skill_sub_24_25", task.def1),
            unlock_task.elite_missions => text_of("zs_skill_sub_28_25", task.def1),
            unlock_task.arena => text_of("zs_skill_sub_32_25", task.def1),
            unlock_task.robbing => text_of("zs_skill_sub_36_25", task.def1),
            unlock_task.tower => text_of("zs_skill_sub_40_25", task.def1),
            unlock_task.hero_level => text_of("zs_skill_sub_44_25", task.def1),
            unlock_task.advancement => text_of("zs_skill_sub_50_25", data.get_jinjie(task.def1)?.name),
            unlock_task.breakthrough => text_of("zs_skill_sub_55_25", task.def1),
            unlock_task.promotion => text_of("zs_skill_sub_61_25", data.get_t_role_shengpin(task.def1)?.name),
            unlock_task.skill_level => text_of(
                "zs_skill_sub_78_25",
                hero_skills.skill_at(m_card, task.def1)?.m_t_skill.name,
                task.def2
            ),
            unlock_task.memories => text_of("zs_skill_sub_83_25", task.def1),
            unlock_task.costume => text_of("zs_skill_sub_106_25", data.get_t_role_dress(task.def1)?.name),
            _ => "",
        };

    /// <summary>The player level that the task's place needs, the text of a player below it, and the messages that
    /// lead there.</summary>
    (int level, string gate, s_message[] messages) road()
    {
        // Roads to a hero's growth page put this first, so the skill page is told to hide before
        // the next one opens; those to chapters and modes hide the lineup as well.
        s_message hide_skills = new("hide_skill_gui");
        s_message hide_lineup = new("hide_buzheng");
        return m_kind switch
        {
            unlock_task.missions => (0, "", to_chapter(campaign.furthest_chapter(self, elite: false))),
            unlock_task.elite_missions => (
                campaign.elite_level,
                "huo_yue_sub_242_74",
                to_chapter(campaign.furthest_chapter(self, elite: true))
            ),
            unlock_task.arena => to_mode(mode_id.arena, 10, "active_236_74"),
            unlock_task.robbing => to_mode(mode_id.treasure_raid, 15, "active_340_74"),
            unlock_task.tower => to_mode(mode_id.secret_realm, 22, "active_275_73"),
            unlock_task.hero_level => (0, "", [hide_skills, for_hero("show_cn_gui")]),
            unlock_task.advancement => (0, "", [hide_skills, for_hero("show_jj_gui")]),
            unlock_task.breakthrough => (
                unlock_level.breakthrough,
                "bu_zheng_panel_325_17",
                [hide_skills, for_hero("show_tu_po_gui")]
            ),
            unlock_task.promotion => (0, "", [hide_skills, for_hero("show_sheng_pin_gui_ex")]),
            unlock_task.skill_level => (
                unlock_level.skills,
                "bu_zheng_panel_375_17",
                [hide_skills, for_hero("show_jn_gui")]
            ),
            unlock_task.memories => (
                unlock_level.memories,
                "active_381_89",
                [hide_skills, hide_lineup, new("show_memory_jihuo")]
            ),
            unlock_task.costume => (
                0,
                "",
                [hide_skills, new("hide_buzheng_ex"), for_hero("show_hb_dress_gui", "show_bu_zheng")]
            ),
            _ => (0, "", []),
        };

        // The screen is opened before the chapter is selected on it, and the two panels are hidden
        // last.
        s_message[] to_chapter(int id) =>
            [new("show_fu_ben"), new("select_map") { m_ints = [id], time = map_delay }, hide_lineup, hide_skills];

        (int, string, s_message[]) to_mode(int mode, int level, string gate) =>
            (level, gate, [hide_lineup, hide_skills, new("show_huo_dong") { m_ints = [mode] }]);

        // The way back is optional: only the costume road names one, show_bu_zheng, as the lineup
        // does when it opens the same page. The others send an empty list.
        s_message for_hero(string type, params string[] way_back) =>
            new(type) { m_long = [m_card.get_guid()], m_string = [.. way_back] };
    }
}
