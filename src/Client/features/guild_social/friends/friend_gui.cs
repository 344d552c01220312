namespace Sixfold.Client;

/// <summary>The friends window ("haoyou"): the list, players to befriend, requests and gifts, behind four tabs.</summary>
public sealed class friend_gui : panel
{
    public const string template = "ui/friend_gui";

    /// <summary>The last friend list, which the gifts page reads too.</summary>
    public smsg_social_look m_msg = new();

    [Bound]
    Toggle m_haoyou_button = null!;

    [Bound]
    Node m_xinzeng_eff = null!;

    [Bound]
    Node m_zengsong_eff = null!;

    public haoyou_panel m_haoyou_panel = null!;
    public sousuo_panel m_sousuo_panel = null!;
    public xinzeng_panel m_xinzeng_panel = null!;
    public zengsong_panel m_zengsong_panel = null!;
    public yaoqing_panel m_yaoqing_panel = null!;

    panel[] pages => [m_haoyou_panel, m_sousuo_panel, m_xinzeng_panel, m_zengsong_panel, m_yaoqing_panel];

    public static friend_gui? _insatnce => hall_gui._instance.panels.find<friend_gui>(template);

    protected override void OnCreated()
    {
        m_haoyou_panel = Node.GetInTree<haoyou_panel>()!;
        m_sousuo_panel = Node.GetInTree<sousuo_panel>()!;
        m_xinzeng_panel = Node.GetInTree<xinzeng_panel>()!;
        m_zengsong_panel = Node.GetInTree<zengsong_panel>()!;
        m_yaoqing_panel = Node.GetInTree<yaoqing_panel>()!;
    }

    [route("hao_you", "show_haoyou")]
    static void open()
    {
        var window = hall_gui._instance.panels.fresh<friend_gui>(template);
        window.show();
        hall_gui.hide_hud();
        window.reset();
    }

    public void reset()
    {
        update_button();
        m_haoyou_button.On = true;
        show_page(m_haoyou_panel);
    }

    public void update_button()
    {
        m_xinzeng_eff.Active = self.is_friend_apply is 1 or 3;
        m_zengsong_eff.Active = self.is_friend_tili == 1;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "haoyou":
                show_page(m_haoyou_panel);
                break;
            case "sousuo":
                show_page(m_sousuo_panel);
                break;
            case "xinzeng":
                show_page(m_xinzeng_panel);
                break;
            case "zengsong":
                show_page(m_zengsong_panel);
                break;
            case "yaoqing":
                show_page(m_yaoqing_panel);
                break;
            case "close":
                close_to_hall();
                break;
        }
    }

    // The tab tapped stays lit: lighting the list's tab for every page would mark a tab not shown, a plainly wrong result.
    void show_page(panel page)
    {
        foreach (var other in pages)
            other.Node.Active = other == page;
        ((friend_page)page).reset();
    }
}

/// <summary>A page of the friends window, which asks the server once an opening.</summary>
public interface friend_page
{
    void reset();
}
