/*
 * Sends no look request of its own: each showing takes the friend list page's reply and finds the
 * invitation's record in it. The code, the count of invited players and the progress of the tasks
 * are all derived from that record. Claiming a task asks the server, books the reward and draws
 * again from the same reply.
 */
namespace Sixfold.Client;

/// <summary>The invitation page: the player's invite code, who came through it, and the tasks that this pays.</summary>
public sealed class yaoqing_panel : panel, friend_page
{
    /// <summary>The friend list that holds the invitation's record.</summary>
    public smsg_social_look m_msg = new();

    /// <summary>The task last claimed.</summary>
    public int id;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Label m_code = null!;

    [Bound]
    Label m_code1 = null!;

    [Bound]
    Label m_yaonum = null!;

    [Bound]
    Label m_save = null!;

    /// <summary>The share picture, which stands over the whole window.</summary>
    yaoqing_share share => window.Node.GetInTree<yaoqing_share>()!;

    Node m_share_panel => share.Node;

    Sprite m_texture => share.m_texture;

    Label m_text => share.m_text;

    Sprite m_logo => share.m_logo;

    friend_gui window => Node.GetAbove<friend_gui>()!;

    /// <summary>
    /// Looked up at each use, so it follows m_msg; null when the list holds no such record.
    /// </summary>
    social_t? record => invitations.record(m_msg.social);

    /// <summary>
    /// Without a record the levels are empty, and the tasks are judged against no invited players.
    /// </summary>
    List<ulong> levels => record?.invite_levels ?? [];

    /// <summary>
    /// Before the friend list's answer has come this is an empty message, which shows as no code
    /// and a count of 0.
    /// </summary>
    public void reset() => reset(window.m_haoyou_panel.m_msg);

    public void reset(smsg_social_look msg)
    {
        m_msg = msg;
        var code = record?.name ?? "";
        m_code.Text = code.Length == 0 ? text_of("invite_no_code") : text_of("invite_your_code") + code;
        m_code1.Text = code;
        m_yaonum.Text = text_of("invite_count", record?.invite_players.Count ?? 0);
        m_save.Text = text_of("invite_copy");
        m_view.ToStart();
        m_view.fill(
            m_row,
            invitations.shown(self, levels),
            (row, task) =>
            {
                var state = invitations.get_state(self, task, levels);
                // The name carries the task's id back to click: a button named "41" claims task
                // 41. The invariant culture keeps the digits plain for that parse.
                row.Name = task.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
                row.Child<Label>("desc").Text = task.desc;
                // Progress over target, as in "3/5".
                row.Child<Label>("wcd").Text = $"{invitations.get_num(task, levels)}/{task.tjnum}";
                row.Child<Label>("reward").Text =
                    text_of("invite_reward")
                    + ":"
                    + data.get_res_info(task.reward.type, task.reward.value1, task.reward.value2, task.reward.value3);
                row.Child<Sprite>("icon").Sprite = task.icon;
                // A claimable task lights gou and main1, one in progress lights main, and any
                // other state leaves all three dark.
                row.Child("gou").Active = state == invitations.claimable;
                row.Child("main").Active = state == invitations.in_progress;
                row.Child("main1").Active = state == invitations.claimable;
            }
        );
        window.update_button();
    }

    public void click(Node button)
    {
        // Fixed names come first; any other must parse as the id of a known task, or the tap does
        // nothing.
        if (button.Name == "save")
        {
            platform._instance.copy(record?.name ?? "");
        }
        else if (button.Name == "share")
            show_share();
        else if (int.TryParse(button.Name, out var task_id) && data.get_t_target(task_id) is { } task)
            claim(task);
    }

    void show_share()
    {
        m_texture.Sprite = yaoqing_share.picture;
        var code = record?.name ?? "";
        // Without a code the picture still opens and says that there is none.
        m_text.Text = code.Length == 0 ? text_of("invite_no_code") : text_of("invite_share_code", code);
        (m_text.Active, m_logo.Active, m_share_panel.Active) = (true, true, true);
    }

    /// <summary>The platform has kept the screenshot of the share picture.</summary>
    public override void message(s_message message)
    {
        // Other message types are ignored here.
        if (message.m_type == "save_suc")
            toast("[00ff00]" + text_of("invite_picture_saved"));
    }

    void claim(s_t_target task)
    {
        id = task.id;
        // Judged again at the tap, so a task in progress or already paid sends no request, though
        // id has by then been set.
        if (invitations.get_state(self, task, levels) != invitations.claimable)
            return;

        // Only this claim's own answer pays, whatever other page claims a goal meanwhile.
        ask(
            opclient_t.CMSG_PLAYER_TASK,
            new cmsg_player_task { task_id = (uint)task.id },
            book: () => goals.apply(self, task),
            redraw: () => reset(m_msg)
        );
    }
}
