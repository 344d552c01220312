/*
 * Decides when the red dots are worked out again and posts the result for each button. The hall's
 * update calls update_badges each frame, which runs a pass when one was requested or when the
 * period has run out with the HUD showing. A pass covers the buttons in the three lists, then lets
 * each page's result light the button that leads to that page.
 */
namespace Sixfold.Client;

// The badge pass tells each button, over the bus, whether to wear its red dot. The heroine listens too.
public sealed partial class hall_gui
{
    const float deal_period = 5;

    static readonly string[] first_page_badges =
    [
        "mu_biao_last",
        "bei_bao_last",
        "bu_zheng_last",
        "zhao_mu_last",
        "shop_last",
        "hb_shop",
        "huo_dong_last",
    ];

    static readonly string[] unpaged_badges =
    [
        "jingcai_huo_dong",
        "vb",
        "you_jian",
        "hao_you",
        "jun_tuan",
        "xin_qing",
        "memory",
        "kai_fu_huodong",
        "kai_fu_huodong_ex",
        "jieri_huodong",
        "sign",
        "shouchong",
        "VR",
        "fu_ben",
    ];

    static readonly string[] second_page_badges = ["ji_ban_last", "chenghao", "pet"];

    /// <summary>A badge pass is due in the next frame.</summary>
    bool m_need_deal;

    /// <summary>Seconds since the last badge pass.</summary>
    float m_deal_time;

    /// <summary>
    /// Only raises a flag, so several requests in one frame cost a single pass.
    /// </summary>
    [route("deal_main_gui")]
    static void request_badges() => _instance.m_need_deal = true;

    static void deal_main_gui()
    {
        if (!self.is_filled)
            return;
        post_online_reward_badge();
        var on_first_page = post_badges(first_page_badges);
        post_badges(unpaged_badges);
        var on_second_page = post_badges(second_page_badges);
        post_badge("last", on_first_page);
        post_badge("more", on_second_page);
    }

    static void post_online_reward_badge()
    {
        var record = self.m_t_player;
        // With no reward row left at this index, neither message is posted.
        if (data.get_t_online_reward(record.online_reward_index) is null)
            return;
        // The subtraction below is reached only while the time lies ahead, so it cannot wrap
        // round: a reward due at now + 5000 sends 5000 along with the hide.
        if (record.online_reward_time <= now)
            post_badge("online_reward", true);
        else
            post(
                new s_message(main_icon.hide)
                {
                    m_string = ["online_reward"],
                    m_long = [record.online_reward_time - now],
                }
            );
    }

    /// <returns>Whether any of them is on.</returns>
    static bool post_badges(string[] buttons)
    {
        var is_any_on = false;
        foreach (var button in buttons)
        {
            // The pet button opens one level before pets come into play, so its dot is held back
            // for that level.
            var is_on = badges.is_on(button) && (button != "pet" || self.m_t_player.level >= unlock_level.pets);
            post_badge(button, is_on);
            // Gathers the result without leaving the loop early, because the remaining buttons
            // still need their own message.
            is_any_on |= is_on;
        }
        return is_any_on;
    }

    static void post_badge(string button, bool is_on) => post(is_on ? main_icon.show : main_icon.hide, button);

    void update_badges()
    {
        m_deal_time += Delta;
        // A request is met even while the HUD is hidden; the timer alone is not.
        if (!m_need_deal && !(m_deal_time > deal_period && m_main_gui.Node.Active))
            return;
        (m_need_deal, m_deal_time) = (false, 0);
        deal_main_gui();
        m_main_gui.m_need_update = true;
    }

    // Buttons that have just appeared need a frame to start hearing the bus.
    void hasten_badges() => m_deal_time = deal_period - 0.1f;
}
