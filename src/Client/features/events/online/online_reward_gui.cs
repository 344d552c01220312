namespace Sixfold.Client;

/// <summary>The gift for time online: the step's rewards, the wait left, and the button that claims it.</summary>
public sealed class online_reward_gui : panel
{
    const string template = "ui/online_reward_gui";

    [Bound]
    Node m_icons = null!;

    /// <summary>The steps claimed, of all.</summary>
    [Bound]
    Label m_num = null!;

    [Bound]
    Label m_time = null!;

    /// <summary>What the crate is doing: on its way, or ready.</summary>
    [Bound]
    Label m_about = null!;

    /// <summary>The wait left, which shows only while there is one.</summary>
    [Bound]
    Node m_wait = null!;

    /// <summary>What shows while a step is left.</summary>
    [Bound]
    Node m_name = null!;

    /// <summary>What shows once the chain is done.</summary>
    [Bound]
    Node m_empty = null!;

    /// <summary>The step's name.</summary>
    [Bound]
    Label m_step = null!;

    [Bound]
    Button m_get = null!;

    [Bound]
    Button m_watch = null!;

    /// <summary>The end of the current wait has been seen to.</summary>
    bool m_flag;

    [route("online_reward")]
    static void open() => hall_gui._instance.panels.show(template);

    protected override void OnEnabled()
    {
        m_flag = false;
        reset();
    }

    protected override void OnUpdate() => count_down();

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "hide":
                close();
                break;
            case "get":
                claim();
                break;
            // No ad service stands behind the helper, so the video is never ready and the gift comes at once.
            case "watch" when ads_helper.isInitialized && ads_helper.IsReady("rewardedVideo"):
                ads_helper.ShowAd(
                    "rewardedVideo",
                    claim,
                    () => toast("[ffd000]" + text_of("online_gift_skipped")),
                    claim
                );
                break;
            case "watch":
                claim();
                break;
        }
    }

    void claim()
    {
        if (allowed(online_gift.check(self)))
            ask<smsg_online_reward>(
                opclient_t.CMSG_ONLINE_REWARD,
                new cmsg_common(),
                book: claimed,
                redraw: _ =>
                {
                    // The next wait has begun: its end is still to be seen to.
                    m_flag = false;
                    reset();
                }
            );
    }

    void claimed(smsg_online_reward reply)
    {
        // The heroes of the reply are booked too: one that the server grants would otherwise be missing until a login.
        event_rewards.book(reply);
        online_gift.apply(self);
        post("deal_main_gui");
    }

    void reset()
    {
        // Out of the table's steps rather than a fixed five, so that the count still reads true when the chain changes.
        m_num.Text = $"{self.m_t_player.online_reward_index}/{data.m_dbc_online_reward.m_y_num}";
        var step = online_gift.step(self);
        m_empty.Active = step is null;
        m_name.Active = step != null;
        var is_due = online_gift.is_due(self);
        var with_ads = platform_config_common.m_ads == 1;
        m_get.Active = !with_ads;
        m_watch.Active = with_ads;
        m_get.Enabled = m_watch.Enabled = is_due;
        m_about.TextKey = is_due ? "online_gift_ready" : "online_gift_about";
        m_wait.Active = !is_due;
        if (step is null)
            return;
        m_step.Text = step.name;
        m_icons.show_rewards(step.rewards, size: 80, named: true);
        count_down();
    }

    void count_down()
    {
        if (!m_flag && online_gift.is_due(self))
        {
            m_flag = true;
            reset();
        }
        m_time.Text = timer.get_time_show(online_gift.wait(self));
    }
}
