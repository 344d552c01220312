/*
 * Shows the first purchase's gift with a single main button whose meaning depends on first_reward.
 * While the gift is unearned, the button closes the window and opens the store; after that it
 * sends the claim. Four messages can open the window, and "hide_first_recharge" takes it away once
 * the claim is booked.
 */
namespace Sixfold.Client;

/// <summary>Shows the gift that the first purchase earns; its button leads to the store, and afterwards claims.</summary>
public sealed class first_recharge_gui : panel
{
    const string template = "ui/first_recharge_gui";

    [Bound]
    Node m_icons = null!;

    [Bound]
    Label m_amount = null!;

    [Bound]
    Widget m_picture = null!;

    [Bound]
    Button m_recharge = null!;

    static bool is_unearned => self.m_t_player.first_reward == first_recharge.unearned;

    public void click(Node button)
    {
        // The booking posts "hide_first_recharge".
        if (button.Name == "recharge" && !is_unearned)
        {
            // Returns without closing, so the window stays up until the booking's message arrives.
            ask<smsg_first_recharge>(opclient_t.CMSG_FIRST_RECHARGE, book: sys._instance.take_first_recharge_reward);
            return;
        }
        // Reached by any other button, and by the main one while the gift is unearned; only the
        // latter also opens the store.
        close();
        if (button.Name == "recharge")
            post("show_recharge");
        post("show_main_gui");
    }

    protected override void OnEnabled()
    {
        if (platform_config_common.game_model == 2)
        {
            m_amount.Text = "699999";
            // If the image is not found, the picture keeps its present sprite.
            m_picture.Sprite = sys.get_image_half("bsx_sqks") ?? m_picture.Sprite;
        }
        m_icons.show_rewards(first_recharge.rewards(data), size: 76, named: true);
        m_recharge.TextKey = is_unearned ? "first_recharge_go" : "first_recharge_claim";
    }

    [route("shouchong", "show_first_recharge_gui", "show_first_recharge2", "show_first_reward")]
    static void open(s_message message)
    {
        // This message opens the window only while the gift is unearned; the other three open it
        // in any state.
        if (message.m_type == "show_first_reward" && !is_unearned)
            return;
        hall_gui._instance.panels.fresh<first_recharge_gui>(template).show();
        // "show_first_recharge2" leaves the HUD as it is.
        if (message.m_type != "show_first_recharge2")
            hall_gui.hide_hud();
    }

    [route("hide_first_recharge")]
    static void dismiss() => hall_gui._instance.panels.hide(template);
}
