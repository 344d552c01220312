/*
 * Draws the day's tasks and the activity chests from the player's record, and claims a finished
 * task. The chests are built by richang, which has to come first: update_ui finds them again by
 * the names it gave them and only changes their looks. The task rows are rebuilt by reset, which
 * then refreshes chests, points and the hub's marks. A tap on a finished row goes through claim,
 * whose reply is booked into self before the rows are drawn again; a tap on a chest is handed to
 * the mubiao_gui above, which shows and claims it.
 */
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
                // Positions count from the bar's middle, so a place of 0 is its left end and 1 its
                // right. With a width of 400 and places of 0.25 and 0.5, the first two chests land
                // at -200 + 100 - 0 = -100 and -200 + 200 - 6 = -6. The index grows as it is read,
                // so it may be read only once per chest.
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
            // A table row whose chest has not been built yet is passed over.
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
        // Read once per drawing and kept by the tap handler below, so a task that gets done while
        // the list is on show can be claimed only after the next reset.
        var is_done = daily_tasks.active_done(self, task);
        var meal = daily_tasks.is_meal(task.id);
        row.Child<Widget>("icon").Sprite = task.icon;
        row.Child<Label>("desc").Text =
            task.score != 0 ? $"{task.desc}({text_of("active_50_86")} x{task.score})" : task.desc;
        var reward = task.reward;
        row.Child<Label>("reward").Text =
            $"{text_of("active_45_16")}: {data.get_res_info(reward.type, reward.value1, reward.value2, reward.value3, 0)}";
        row.Child<Label>("wcd").Text =
            is_done ? "[ffffff]" + text_of("active_19_75")
            : meal ? ""
            : $"[24d0fd]{daily_tasks.get_active_num(self, task)}/{task.num}";
        row.Child("gou").Active = is_done;
        row.Child("main").Active = !is_done;
        row.Child("main1").Active = is_done;
        var go = row.Child<Button>("qianwang");
        // A meal has no place to lead to, so its unfinished row shows neither this button nor a
        // count such as 2/5.
        go.Active = !is_done && !meal;
        go.Tapped = _ => active_goto.go(task.id);
        row.Widget.Tapped = _ =>
        {
            if (is_done)
                claim(task);
        };
    }

    void claim(s_t_active task)
    {
        click_id = task.id;
        // A meal on full stamina is turned down before anything is sent, so the task stays
        // unclaimed and can be tapped again later.
        if (daily_tasks.is_meal(task.id) && daily_tasks.is_stamina_full(self))
        {
            toast(
                refusal.toast_color
                    + text_of("mubiao_active_panel_254_17")
                    + "，"
                    + text_of("mubiao_active_panel_255_18")
            );
            return;
        }
        ask<smsg_active_reward>(
            opclient_t.CMSG_ACTIVE_REWARD,
            new cmsg_active_reward { id = click_id },
            book: reply =>
            {
                // Only the treasures and the typed rewards of the reply are booked: the task pays nothing else.
                foreach (var treasure in reply.treasures)
                    self.add_treasure(treasure);
                self.add_rewards(reward_list.read(reply), info: text_of("mubiao_active_panel_433_101"));
                daily_tasks.apply(self, task);
            },
            redraw: _ => reset(animated: false)
        );
    }
}
