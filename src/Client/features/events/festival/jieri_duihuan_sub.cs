namespace Sixfold.Client;

/// <summary>An exchange of festival items: what one exchange costs, against what the player holds, and what it gives.</summary>
public sealed class jieri_duihuan_sub : Component
{
    /// <summary>The costs of one exchange: fixed up to three, scrolling sideways from four.</summary>
    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_cost = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    Button m_get = null!;

    /// <summary>The exchange is over.</summary>
    [Bound]
    Node m_wdc = null!;

    huodong_reward_sub row = new();

    public void show(huodong_reward_sub shown, bool is_end)
    {
        row = shown;
        Node.Name = $"exchange_{row.id}";
        m_view.fill(m_cost, festival_exchange.costs(row), (slot, cost) => slot.show_material(cost));
        m_view.ToStart();
        if (event_hub.rewards(row) is [var goods, ..])
            m_icon.set_icon(icon_manager.create_reward_icon(goods));
        var left = festival_exchange.left(row);
        m_num.Text = $"{text_of("jieri_duihuan_sub_60_40")}{left}/{row.arg2}";
        m_get.Active = !is_end;
        m_get.Enabled = left > 0 && festival_exchange.affordable(self, row) > 0;
        m_wdc.Active = is_end;
    }

    public void click(Node button)
    {
        if (button.Name == "get")
            post("select_jieri_duihuan", row.id);
    }
}
