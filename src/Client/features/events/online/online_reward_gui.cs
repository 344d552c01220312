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
                    () => toast("[ffd000]" + text_of("online_reward_gui_161_123")),
                    claim
                );
                break;
            case "watch":
                claim();
                break;
        }
    }

    /// <summary>Sent only from an enabled button; the server decides whether the step is due.</summary>
    void claim() =>
        ask<smsg_online_reward>(
            opclient_t.CMSG_ONLINE_REWARD,
            new cmsg_common(),
            book: claimed,
            redraw: _ =>
            {
                // The next wait has begun: its end is still to be seen to, so that the button wakes when it comes.
                m_flag = false;
                reset();
            }
        );

    void claimed(smsg_online_reward reply)
    {
        // Its treasures, gear and typed rewards; the reply's heroes are not booked.
        self.add_records(equips: reply.equips, treasures: reply.treasures);
        self.add_rewards(reward_list.read(reply), info: text_of("online_reward_gui_155_101"));
        online_gift.apply(self);
        post("deal_main_gui");
    }

    void reset()
    {
        m_num.Text = $"{self.m_t_player.online_reward_index}/5";
        var step = online_gift.step(self);
        m_empty.Active = step is null;
        m_name.Active = step != null;
        var is_due = online_gift.is_due(self);
        var with_ads = platform_config_common.m_ads == 1;
        m_get.Active = !with_ads;
        m_watch.Active = with_ads;
        m_get.Enabled = m_watch.Enabled = is_due;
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
