namespace Sixfold.Client;

/// <summary>Offers to use at once an item that has just come ("wuping"): a box, say, that is better opened than kept.</summary>
public sealed class wuping_gui : panel
{
    const string template = "ui/wuping_gui";

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    public int m_item_id;

    bool m_is_pending;

    [route("open_quick_use", ints = 1)]
    static void open(s_message message)
    {
        if (data.get_item(message.m_ints[0]) is null || self.get_item_num(message.m_ints[0]) < 1)
            return;
        var popup = hall_gui._instance.panels.fresh<wuping_gui>(template);
        popup.m_item_id = message.m_ints[0];
        popup.show();
        popup.reset();
    }

    public void reset()
    {
        m_icon.set_icon(icon_manager.create_item_icon(m_item_id, 1));
        m_name.Text = self.get_name(reward_type.item, m_item_id);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "tuse" when !m_is_pending && item_user.request(m_item_id, 1) is { } request:
                // The treasures and pets of the reply are booked too: the server has granted them, and left out they
                // would be lost to the player until the next login.
                m_is_pending = true;
                ask<smsg_item_apply>(
                    opclient_t.CMSG_ITEM_QUICK_APPLY,
                    request,
                    book: reply =>
                    {
                        item_user.book(request, reply);
                        item_user.show_hero(reply, "hide_hall", "show_hall");
                    },
                    redraw: _ => close(),
                    failed: _ => m_is_pending = false
                );
                break;
            case "hide":
                close();
                break;
        }
    }
}
