namespace Sixfold.Client;

/// <summary>The day's tasks, and the bar of activity points with its four chests.</summary>
public sealed class mubiao_active_panel : panel
{
    /// <summary>From its left end the bar's chests each sit this much further left than the one before.</summary>
    const float chest_step = 6;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    ProgressBar m_bar = null!;

    /// <summary>The day's points.</summary>
    [Bound]
    Label m_num = null!;

    /// <summary>Where the chests hang above the bar.</summary>
    [Bound]
    Widget m_chests = null!;

    [Bound]
    Template m_chest = null!;

    /// <summary>The task of the pending claim.</summary>
    int click_id;

    /// <summary>Places the chests along the bar at their thresholds.</summary>
    public void richang()
    {
        var width = m_chests.Width;
        var index = 0;
        m_chests.Node.fill(
            m_chest,
            data.m_dbc_active_reward.rows,
            (chest, row) =>
            {
                chest.Name = $"chest{row.id}";
                var x = -width / 2 + daily_tasks.chest_place(data, row) * width - chest_step * index++;
                chest.LocalPosition = new(x, 0, 0);
                chest.Child<Label>("jf").Text = $"{row.score}";
                chest.Widget.Tapped = _ => Node.GetAbove<mubiao_gui>()?.show_jifen_gui(row.id);
            }
        );
        update_ui();
    }

    public void reset(bool animated)
    {
        m_view.fill(m_row, daily_tasks.list(self), draw);
        m_view.ToStart();
        if (animated)
            m_view.slide_in_rows();
        update_ui();
        Node.GetAbove<mubiao_gui>()?.reset_button();
    }

    /// <summary>The chests' looks, the points and the bar.</summary>
    public void update_ui()
    {
        foreach (var row in data.m_dbc_active_reward.rows)
        {
            if (m_chests.Node.Find($"chest{row.id}") is not { } chest)
                continue;
            var (waits, taken) = (daily_tasks.chest_waits(self, row), daily_tasks.is_click(self, row.id));
            chest.Child("bx").Active = taken;
            chest.Child("bx1").Active = !taken;
            chest.Child("fbx").Active = waits;
        }
        var points = self.m_t_player.active_score;
        m_num.Text = $"{points}";
        m_bar.Value = daily_tasks.bar(self);
    }

    void draw(Node row, s_t_active task)
    {
        row.Name = $"task_{task.id}";
        var is_done = daily_tasks.active_done(self, task);
        row.Child<Widget>("icon").Sprite = task.icon;
        row.Child<Label>("desc").Text =
            task.score != 0 ? $"{task.desc} ({text_of("active_50_86")} x{task.score})" : task.desc;
        var reward = daily_tasks.task_reward(self, task);
        row.Child<Label>("reward").Text =
            $"{text_of("active_45_16")}: {data.get_res_info(reward.type, reward.value1, reward.value2, reward.value3, 0)}";
        var meal = daily_tasks.is_meal(task.id);
        row.Child<Label>("wcd").Text =
            is_done ? ""
            : meal ? meal_state(task.id)
            : $"[24d0fd]{daily_tasks.get_active_num(self, task)}/{task.num}";
        row.Child("gou").Active = is_done;
        var go = row.Child<Button>("qianwang");
        go.Active = !is_done && !meal;
        go.Tapped = _ => active_goto.go(task.id);
        var get = row.Child<Button>("get");
        get.Active = is_done;
        get.Tapped = row.Widget.Tapped = _ => claim(task);
    }

    /// <summary>A meal that cannot be had now says when it can, or that its hours are over for the day.</summary>
    string meal_state(int id) =>
        daily_tasks.meal_at(self, id) == daily_tasks.meal_time.over
            ? "[a0a0b8]" + text_of("active_meal_over")
            : "[24d0fd]" + text_of("active_meal_from", $"{daily_tasks.meal_hour(id):00}:00");

    void claim(s_t_active task)
    {
        if (!daily_tasks.active_done(self, task) || !allowed(daily_tasks.check(self, task)))
            return;
        click_id = task.id;
        ask<smsg_active_reward>(
            opclient_t.CMSG_ACTIVE_REWARD,
            new cmsg_active_reward { id = click_id },
            book: reply =>
            {
                // The reply's gear and heroes are booked with its rewards: the server has granted them too.
                event_rewards.book(reply);
                daily_tasks.apply(self, task);
                post("deal_main_gui");
            },
            redraw: _ => reset(animated: false)
        );
    }
}
