namespace Sixfold.Client;

/// <summary>A cell of the heroine's wardrobe: one costume on the frame of its rarity, worn, owned or locked.</summary>
public sealed class dress_page_item : Component
{
    public s_t_dress? m_dress;

    [Bound]
    Label m_name = null!;

    /// <summary>The mark of its part.</summary>
    [Bound]
    Widget m_pro = null!;

    [Bound]
    Widget m_icon = null!;

    /// <summary>The frame of its rarity.</summary>
    [Bound]
    Widget m_tex = null!;

    [Bound]
    Node mylock = null!;

    /// <summary>The worn mark.</summary>
    [Bound]
    Node m_select = null!;

    [Bound]
    Label des = null!;

    /// <summary>The picture shown leaves on the side opposite to where the next comes in; with 0 it simply goes.</summary>
    void remove_icon(int dir) => m_icon.leave_to(dir);

    /// <summary>The sprite of each part's mark.</summary>
    public static string part_sprite(int part) =>
        part switch
        {
            dress_wear.hat => "szsjbi_002",
            dress_wear.hair => "szsjbi_001",
            dress_wear.coat => "szsjbi_003",
            _ => "",
        };

    /// <summary>The frame of a costume by its rarity; none for a rarity without one.</summary>
    public static string icon_name(s_t_dress dress) =>
        dress.color switch
        {
            2 => "nszjm_szblz04",
            3 => "nszjm_szblz06",
            4 => "nszjm_szblz05",
            _ => "",
        };

    /// <param name="dir">The side the picture slides in from: 1 after turning on, -1 after turning back, 0 for none.</param>
    public void set_dress(s_t_dress? dress, int dir)
    {
        remove_icon(dir);
        m_dress = dress;
        (mylock.Active, m_select.Active, m_pro.Sprite, m_name.Text, des.Text) = (false, false, "", "", "");
        m_tex.Sprite = "nszjm_szblz04";
        Node.Widget.Tappable = dress is not null;
        m_icon.Node.Active = dress is not null;
        if (dress is null)
        {
            Node.Name = "empty";
            return;
        }
        Node.Name = $"costume_{dress.id}";
        m_icon.Sprite = dress.icon;
        m_icon.Node.enter_from(dir);
        m_pro.Sprite = part_sprite(dress.type);
        m_name.Text = data.get_name_color(dress.color) + dress.name;
        m_tex.Sprite = icon_name(dress);
        mylock.Active = !self.has_dress(dress.id);
        m_select.Active = self.has_dress_on(dress.id);
    }

    public void click()
    {
        if (m_dress is { } dress)
            dress_detail.open(dress, 1);
    }
}
