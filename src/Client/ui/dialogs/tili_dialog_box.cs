namespace Sixfold.Client;

/// <summary>Uses some of an item that restores stamina ("tili") or the like, or picks a count of one for another panel.</summary>
public sealed class tili_dialog_box : panel
{
    const int most_at_once = 100;

    /// <summary>For the panels that show what the item has restored.</summary>
    static readonly string[] refreshes =
    [
        "update_cn_gui",
        "refresh_mowang_gui",
        "refresh_bw_gui",
        "refresh_buttle_gui",
        "refresh_bag_gui1",
        "refresh_huo_dong_gui",
        "refresh_select_num",
    ];

    [Bound]
    Label m_tiltle = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    count_stepper m_input = null!;

    int m_item_id;
    bool m_only_picks;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "hide":
                close();
                break;
            case "queding" when m_only_picks:
                post("common_select_jiyin", m_item_id, m_input.value);
                close();
                break;
            case "queding":
                // Sent as chosen: the server refuses a use that it cannot make.
                var request = new cmsg_item_apply { item_id = (uint)m_item_id, item_count = m_input.value };
                ask<smsg_item_apply>(
                    opclient_t.CMSG_ITEM_APPLY,
                    request,
                    // Booked even when the dialog has closed before the answer: by then the server has spent the
                    // items and granted what they hold, and dropping the answer would leave the player without both
                    // (items still shown, rewards and pets missing) until the next login, a plainly wrong record.
                    book: reply =>
                    {
                        item_user.book(request, reply);
                        foreach (var refresh in refreshes)
                            post(refresh);
                    },
                    redraw: _ => close()
                );
                break;
        }
    }

    [route("tili_dialog_box", ints = 2)]
    static void open(s_message message)
    {
        var dialog = windows.panels.fresh<tili_dialog_box>("ui/tili_dialog_box");
        dialog.set_des(message);
        dialog.show();
    }

    void set_des(s_message message)
    {
        (m_item_id, m_only_picks) = (message.m_ints[0], message.m_ints[1] != 0);
        var held = self.get_item_num(m_item_id);
        m_tiltle.TextKey = m_only_picks ? "tili_dialog_box_58_19" : "tili_dialog_box_54_19";
        m_icon.set_icon(icon_manager.create_item_icon(m_item_id), tappable: false);
        m_name.Text = self.get_name(reward_type.item, m_item_id);
        m_num.Text = text_of("card_dialog_box_81_62", $" {held}");
        m_input.reset(Math.Min(held, most_at_once));
    }
}
