namespace Sixfold.Client;

/// <summary>
/// The store of a platform that has none. It takes no money, and answers as a real store would: with a token for the
/// pay service, which here is the game's own purchase text and an order number.
/// </summary>
public sealed class store_dialog : Component
{
    [Bound]
    Widget m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Label m_price = null!;

    string m_purchase = "";

    /// <summary>Offers the current purchase, above the wait overlay.</summary>
    public static void open(string purchase)
    {
        var row = data.get_t_recharge(platform_recharge._instance.m_id);
        if (row != null && spawn("ui/store_dialog", windows.Node) is { } node)
            node.Require<store_dialog>().offer(row, purchase);
        else
            platform_recharge_object._instance.recharge_cancel("the store cannot be shown");
    }

    public void click(Node button)
    {
        Node.Remove();
        if (button.Name == "buy")
            platform_recharge_object._instance.recharge_done($"{m_purchase}_{now}.{World.Clock.Frame}");
        else
            platform_recharge_object._instance.recharge_cancel("cancelled by the player");
    }

    void offer(s_t_recharge row, string purchase)
    {
        m_purchase = purchase;
        m_icon.Sprite = row.icon;
        m_name.Text = row.name;
        m_desc.Text = row.desc;
        m_price.Text = text_of("store_price", row.rmb);
    }
}
