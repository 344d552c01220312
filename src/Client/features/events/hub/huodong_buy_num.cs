namespace Sixfold.Client;

/// <summary>
/// The count chooser of the events: how many bundles at a price each, at most so many. A confirm that the player cannot
/// pay is refused and keeps the chooser open.
/// </summary>
public sealed class huodong_buy_num : panel
{
    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    Label m_zongjia = null!;

    [Bound]
    count_stepper m_input = null!;

    /// <summary>The price of one bundle, as a resource; none for an exchange, whose items the row shows.</summary>
    s_t_reward? unit;

    /// <summary>What an exchange gives, named in place of a price.</summary>
    s_t_reward goods = new();

    Action<int> buy = _ => { };

    /// <summary>The line of how many the player has, which each event words its own way.</summary>
    Func<string, string> owned = you_have;

    bool weighs_price = true;

    /// <summary>"You have" and the amount, in one text.</summary>
    public static string you_have_in_one(string amount) => text_of("jieri_duihuan_gui_300_26", " " + amount);

    /// <summary>"You have", a blank and the amount.</summary>
    public static string you_have(string amount) => text_of("jieri_huodong_gui_1005_42") + " " + amount;

    /// <param name="weighs_price">Whether its confirm is refused when the jewels fall short of the total.</param>
    public static void open(
        s_t_reward unit_price,
        int most,
        Action<int> buy,
        Func<string, string>? owned = null,
        bool weighs_price = true
    ) => open_dialog(unit_price, new(), most, buy, owned ?? you_have_in_one, weighs_price);

    /// <summary>The chooser of an exchange: how many times, with the goods and how many of them the player has.</summary>
    public static void open_exchange(s_t_reward goods, int most, Action<int> buy, Func<string, string>? owned = null) =>
        open_dialog(null, goods, most, buy, owned ?? you_have, weighs_price: false);

    static void open_dialog(
        s_t_reward? unit_price,
        s_t_reward goods,
        int most,
        Action<int> buy,
        Func<string, string> owned,
        bool weighs_price
    )
    {
        var dialog = windows.panels.fresh<huodong_buy_num>("ui/huodong_buy_num");
        (dialog.unit, dialog.goods, dialog.buy, dialog.owned) = (unit_price, goods, buy, owned);
        dialog.weighs_price = weighs_price;
        dialog.m_input.reset(most);
        dialog.m_input.changed = _ => dialog.draw();
        dialog.m_num.Text = text_of("equip_buy_gui_430_64", Math.Max(most, 1));
        dialog.draw();
        dialog.show();
    }

    long total => (long)(unit?.value2 ?? 0) * m_input.value;

    void draw()
    {
        m_zongjia.Active = unit is not null;
        if (unit is null)
        {
            m_name.Text = self.get_name(goods.type, goods.value1, goods.value2, goods.value3);
            m_desc.Text = owned(self.get_item_num(goods.type, goods.value1, 1, 0));
            m_icon.set_icon(icon_manager.create_reward_icon(goods), tappable: false);
            return;
        }
        var kind = unit.value1;
        m_name.Text = data.get_res_color_name(kind);
        m_desc.Text = owned(self.get_item_num(reward_type.resource, kind, 1, 0));
        var color = self.get_res_num(kind) < total ? "[ff0000]" : data.get_res_color(kind);
        m_zongjia.Text = $"{color}X{total}";
        m_icon.set_icon(icon_manager.create_reward_icon(s_t_reward.resource(kind, total)), tappable: false);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "queding" when weighs_price && unit is not null && self.get_res_num(unit.value1) < total:
                toast(text_of("explore_gui_118_47"));
                break;
            case "queding":
                close();
                buy(m_input.value);
                break;
            case "hide" or "cancle":
                close();
                break;
        }
    }
}
