namespace Sixfold.Client;

/// <summary>A cell of a hero's wardrobe: one costume, worn, wearable or locked with how it is won.</summary>
public sealed class hb_dress_page_item : Component
{
    /// <summary>The costume shown; none in an empty cell.</summary>
    public s_t_role_dress? m_t_role_dress;

    public ccard? m_card;

    [Bound]
    Label m_name = null!;

    /// <summary>The mark of the costume's part.</summary>
    [Bound]
    Widget m_pro = null!;

    [Bound]
    Widget m_icon = null!;

    /// <summary>How the costume is won, while it is not.</summary>
    [Bound]
    Node m_lock = null!;

    [Bound]
    Node m_padlock = null!;

    [Bound]
    Node m_button = null!;

    /// <summary>The worn mark.</summary>
    [Bound]
    Node m_ycd = null!;

    /// <summary>Wear.</summary>
    [Bound]
    Node m_cd = null!;

    /// <summary>Not won yet.</summary>
    [Bound]
    Node m_wjs = null!;

    /// <param name="dir">The side the portrait slides in from; 0 for none.</param>
    public void set_hb_dress(ccard card, s_t_role_dress? row, int dir)
    {
        m_icon.leave_to(dir);
        (m_card, m_t_role_dress) = (card, row);
        (m_lock.Active, m_padlock.Active, m_button.Active, m_pro.Sprite, m_name.Text) = (false, false, false, "", "");
        m_icon.Node.Active = row is not null;
        if (row is null)
        {
            Node.Name = "empty";
            return;
        }
        Node.Name = $"costume_{row.id}";
        m_icon.Sprite = row.icon;
        m_icon.Node.enter_from(dir);
        (m_name.Text, m_pro.Sprite, m_button.Active) = (row.name, "szsjbi_003", true);

        var (available, worn) = (hero_costume.is_available(card, row), hero_costume.is_worn(card, row));
        (m_ycd.Active, m_cd.Active) = (available && worn, available && !worn);
        (m_wjs.Active, m_lock.Active, m_padlock.Active) = (!available, !available, !available);
        var condition = m_lock.Child<Label>("condition");
        // The table writes "0" for a costume that says nothing of how it is won.
        (condition.Node.Active, condition.Text) = (row.mai_desc is not ("" or "0"), row.mai_desc);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "cd" when m_t_role_dress is { } row:
                post(new s_message("role_dress_on") { m_object = [row] });
                break;
            case "wjs":
                refuse("hb_dress_page_item_188_58");
                break;
        }
    }
}
