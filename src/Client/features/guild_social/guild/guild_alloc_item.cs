namespace Sixfold.Client;

/// <summary>A row of the sharing out: name, strength, and the share that its buttons move. It is drawn at its first tap.</summary>
public sealed class guild_alloc_item : Component
{
    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_attack = null!;

    [Bound]
    Label m_rew_value = null!;

    public alloc_item m_item = new();

    public void click(Node button)
    {
        if (button.Name == "up")
            m_item.up();
        else if (button.Name == "down")
            m_item.down();
        update_ui();
    }

    public void update_ui()
    {
        m_name.Text = m_item.name;
        m_attack.Text = $"{m_item.attack}";
        m_rew_value.Text = m_item.value + "%";
    }
}
