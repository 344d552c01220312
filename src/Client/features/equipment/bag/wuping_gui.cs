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
            case "tuse" when !m_is_pending:
                // The records of the reply, treasures and pets among them, are booked with its rewards.
                m_is_pending = item_user.use(
                    m_item_id,
                    1,
                    done: used,
                    failed: _ => m_is_pending = false,
                    opcode: opclient_t.CMSG_ITEM_QUICK_APPLY
                );
                break;
            case "hide":
                close();
                break;
        }
    }

    void used(smsg_item_apply reply)
    {
        if (reply.role_ids is [var class_id] && self.get_card_id(class_id) is { } hero)
        {
            post("hide_hall");
            post(
                new s_message("show_zhaomu_shuxing")
                {
                    m_object = [hero, new s_message("show_hall")],
                    m_bools = [item_use.is_converted(reply)],
                }
            );
        }
        if (this)
            close();
    }
}
