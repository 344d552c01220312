namespace Sixfold.Client;

/// <summary>Asks how many of an item to sell, and says what they fetch.</summary>
public sealed class bag_buy_num_gui : panel
{
    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    /// <summary>How many are held.</summary>
    [Bound]
    Label m_num = null!;

    [Bound]
    count_stepper m_input = null!;

    /// <summary>The total price.</summary>
    [Bound]
    Label m_sell_num = null!;

    s_t_item item = null!;

    /// <summary>Posted with the count added to its ints.</summary>
    s_message m_mes = null!;

    /// <summary>The chosen count; nothing when none is held.</summary>
    public int num => self.get_item_num(item.id) < 1 ? 0 : m_input.value;

    public void reset(s_t_item item, s_message mes)
    {
        (this.item, m_mes) = (item, mes);
        var held = self.get_item_num(item.id);
        m_icon.set_icon(icon_manager.create_item_icon(item.id, held), tappable: false);
        m_name.Text = self.get_name(reward_type.item, item.id);
        m_num.Text = text_of("bag_buy_num_gui_32_22") + held;
        m_input.reset(held);
        m_input.changed = _ => show_total();
        show_total();
        show();
    }

    void show_total()
    {
        var currency = item_sale.currency(item);
        m_sell_num.Icon = data.get_res_samall_icon(currency);
        m_sell_num.Text = data.get_res_color(currency) + data.value_to_wan(item_sale.worth(item, num));
    }

    public void click(Node button)
    {
        if (button.Name == "queding")
            post(new s_message(m_mes.m_type) { m_ints = [.. m_mes.m_ints, num] });
        if (button.Name is "queding" or "cancel")
            close();
    }
}
