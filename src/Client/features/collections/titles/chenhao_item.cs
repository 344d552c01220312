namespace Sixfold.Client;

/// <summary>A row of the title panel: the title's ribbon, how it is won, its bonuses and days, and wear or get.</summary>
public sealed class chenhao_item : Component
{
    public int m_id;

    /// <summary>The title's name, on its ribbon.</summary>
    [Bound]
    Label m_name = null!;

    /// <summary>The ribbon: the title's own when held, the one of a title not held otherwise.</summary>
    [Bound]
    Widget m_icon = null!;

    /// <summary>How the title is won.</summary>
    [Bound]
    Label m_desc = null!;

    [Bound]
    Label m_sx = null!;

    [Bound]
    Label m_time = null!;

    /// <summary>The worn mark.</summary>
    [Bound]
    Node m_pd = null!;

    [Bound]
    Button m_pd_button = null!;

    [Bound]
    Button m_hq_button = null!;

    public void reset(int id)
    {
        m_id = id;
        Node.Name = $"title_{id}";
        (m_pd.Active, m_hq_button.Active, m_pd_button.Active) = (false, false, false);
        if (data.get_t_chenhao(id) is not { } title)
            return;
        m_desc.Text = title.condition;
        m_sx.Text = titles.attribute_text(data, title);
        var owned = titles.owns(self, id);
        if (owned)
        {
            m_name.OutlineColor = sys.get_chenghao_color(id);
            m_name.Text = title.name;
            m_icon.Sprite = title.icon1;
        }
        else
        {
            m_name.OutlineColor = new Color(0, 0, 0);
            m_name.Text = "[777777]" + title.title;
            m_icon.Sprite = title.icon2;
        }
        m_time.Active = owned;
        m_time.Text = titles.is_permanent(title)
            ? text_of("chenhao_item_82_42")
            : text_of("chenhao_item_78_56", titles.days_left(self, id));
        m_pd.Active = owned && titles.is_worn(self, id);
        m_pd_button.Active = owned && !titles.is_worn(self, id);
        m_hq_button.Active = !owned;
    }

    /// <summary>A tap on the row opens the title's details.</summary>
    public void select() => post("click_chenghao_item", m_id);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "hq" when data.get_t_chenhao(m_id) is { } title:
                chenhao_gui.go_to_source(title);
                break;
            case "pd":
                post("refresh_chenghao", m_id);
                break;
        }
    }
}
