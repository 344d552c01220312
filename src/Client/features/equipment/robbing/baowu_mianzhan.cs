namespace Sixfold.Client;

/// <summary>
/// One shield, while a truce stands or cools down: how many are held, how long it keeps robbers off, and its price. A
/// shield can be bought ahead here; using one waits for the cooldown. It opens from the hub's truce line, and the
/// two-shield panel from the shield button, which the line replaces, so only one of them is ever open.
/// </summary>
public sealed class baowu_mianzhan : truce_panel
{
    [Bound]
    Widget m_icon = null!;

    [Bound]
    Label m_item_num = null!;

    [Bound]
    Label m_time = null!;

    [Bound]
    Label m_jewel_label = null!;

    /// <summary>The shield shown, which the template names.</summary>
    public int m_id = item_id.long_truce;

    s_t_item? _item => data.get_item(m_id);

    baowu_hecheng? m_baowu_hecheng => Node.GetAbove<baowu_hecheng>();

    protected override (string bought, string paid, string used) reasons(s_t_item row) =>
        (text_of("baowu_mianzhan_98_47") + row.name, text_of("baowu_mianzhan_99_82"), text_of("baowu_mianzhan_92_49"));

    public void open()
    {
        Node.Active = true;
        reset();
    }

    protected override void reset()
    {
        if (_item is not { } row)
            return;
        m_icon.set_icon(icon_manager.create_item_icon(m_id), tappable: false);
        m_item_num.Text = text_of("baowu_mianzhan_32_59", self.get_item_num(m_id));
        m_time.Text = text_of("baowu_mianzhan_35_30", row.def_1);
        m_jewel_label.Text = $"{truce_shield.price(row)}";
    }

    public void click(Node button)
    {
        if (_item is not { } row)
            return;
        switch (button.Name)
        {
            case "close":
                panel_slots.close(Node);
                break;
            case "buy":
                confirm(
                    text_of("baowu_mianzhan_51_17"),
                    text_of(
                        "baowu_mianzhan_51_40",
                        truce_shield.price(row),
                        data.get_res_info(reward_type.item, m_id, 0, 0)
                    ),
                    () => buy(row, leave)
                );
                break;
            case "shiyong":
                use(row, checked_here: true);
                break;
        }
    }

    /// <summary>Short of jewels, the player is offered a recharge, and going there leaves the hunt.</summary>
    void leave()
    {
        panel_slots.close(Node);
        m_baowu_hecheng?.leave();
    }
}
