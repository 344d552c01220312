/*
 * Hosts the daily panel and the goals panel, of which show_tab leaves one active, and keeps the
 * marks on the three tabs. The routes open and hide it from elsewhere in the client, while click
 * handles its own buttons and the pop-up's. A chest tapped in the daily panel comes to
 * show_jifen_gui, which remembers its id in m_id; the "get" button then claims that id, and opened
 * brings the pop-up, chests and marks up to date. The panels call reset_button after they redraw,
 * so the marks follow their claims.
 */
namespace Sixfold.Client;

/// <summary>The goals hub ("mubiao"): the day's tasks with their chests, the goals and the challenges, on three tabs.</summary>
public sealed class mubiao_gui : panel
{
    public const string template = "ui/renwu_gui";

    [Bound]
    public mubiao_mubiao_panel mubiao_panel_ = null!;

    [Bound]
    public mubiao_active_panel active_panel_ = null!;

    /// <summary>The daily tab.</summary>
    [Bound]
    public Toggle m_richang = null!;

    [Bound]
    Node m_effect1 = null!;

    [Bound]
    Node m_effect2 = null!;

    [Bound]
    Node m_effect3 = null!;

    /// <summary>The chest's pop-up.</summary>
    [Bound]
    Node m_ji_fen_panel = null!;

    [Bound]
    Node m_icons = null!;

    [Bound]
    Button m_get = null!;

    [Bound]
    Label m_chest_title = null!;

    /// <summary>The chest on show in the pop-up.</summary>
    int m_id;

    /// <summary>
    /// For whole levels this is the same as level &gt;= unlock_level.goals: with an unlock at 10,
    /// level 10 passes (10 &gt; 9) and level 9 does not.
    /// </summary>
    [badge("mu_biao_last")]
    public static bool is_effect() =>
        (goals.is_effect(self) || daily_tasks.is_effect(self)) && self.m_t_player.level > unlock_level.goals - 1;

    [route("mu_biao_last")]
    static void open()
    {
        // The result is dropped on purpose: the call is made for the set of announced targets, so
        // that goals the player is about to see listed raise no pop-up afterwards. It is skipped
        // when the hub already exists.
        if (hall_gui._instance.panels.find(template) is null)
            mubiao_mubiao_panel.check_target_done();
        hall_gui.show_over_hud(template);
    }

    [route("hide_mubiao_gui")]
    static void hide()
    {
        if (hall_gui._instance.panels.find<mubiao_gui>(template) is not { } hub)
            return;
        // The daily tab is set back before closing, to match OnEnabled, which starts on that tab.
        hub.m_richang.On = true;
        hub.close();
    }

    protected override void OnEnabled()
    {
        m_ji_fen_panel.Active = false;
        m_richang.On = true;
        show_tab(daily: true);
        active_panel_.richang();
        active_panel_.reset(animated: true);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close_to_hall();
                m_richang.On = true;
                break;
            case "richang":
                show_tab(daily: true);
                active_panel_.richang();
                active_panel_.reset(animated: true);
                break;
            case "mubiao" or "tiaozhan":
                show_tab(daily: false);
                mubiao_panel_.reset(button.Name == "mubiao" ? goals.goal_tab : goals.challenge_tab, animated: true);
                break;
            case "hide":
                m_ji_fen_panel.Active = false;
                break;
            case "get":
                // Copied because m_id changes when another chest is shown; the reply must book the
                // chest that was asked for, not the one on show by then.
                var id = m_id;
                ask(
                    opclient_t.CMSG_ACTIVE_SCORE_REWARD,
                    new cmsg_active_score_reward { reward_id = id },
                    book: () =>
                    {
                        if (data.get_t_active_reward(id) is { } chest)
                            daily_tasks.apply_chest(self, chest);
                    },
                    redraw: opened
                );
                break;
        }
    }

    public void reset_button()
    {
        // One mark per tab, in order: daily tasks, goals, challenges.
        m_effect1.Active = daily_tasks.is_effect(self);
        m_effect2.Active = goals.is_effect(self, goals.goal_tab);
        m_effect3.Active = goals.is_effect(self, goals.challenge_tab);
    }

    void show_tab(bool daily)
    {
        active_panel_.Node.Active = daily;
        mubiao_panel_.Node.Active = !daily;
        reset_button();
    }

    /// <summary>Shows what a chest holds, and lets it be opened once the points reach it.</summary>
    public void show_jifen_gui(int id)
    {
        // An id that the table lacks leaves the pop-up and m_id as they were.
        if (data.get_t_active_reward(id) is not { } chest)
            return;
        m_id = id;
        m_chest_title.Text = text_of("daily_chest_title", chest.score);
        // A chest can be looked into at any time; only the button depends on whether it waits to
        // be opened.
        m_get.Enabled = daily_tasks.chest_waits(self, chest);
        m_icons.show_rewards(chest.reward, size: 80, named: true);
        m_ji_fen_panel.Active = true;
    }

    void opened()
    {
        m_ji_fen_panel.Active = false;
        m_get.Enabled = false;
        active_panel_.update_ui();
        reset_button();
    }
}
