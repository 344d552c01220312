namespace Sixfold.Client;

/// <summary>The launcher of the play modes: a strip of tiles, up to and including the first mode that is still locked.</summary>
public sealed partial class huo_dong_gui : panel
{
    public const string template = "ui/huo_dong_gui";

    /// <summary>The modes that have a scene of their own, with their game states.</summary>
    static readonly Dictionary<int, (string state, string scene)> scenes = new()
    {
        [mode_id.world_boss] = ("boss", "qv_game_boss"),
        [mode_id.escort] = ("transport", "qv_game_transport"),
        [mode_id.rescue] = ("ying_jiu", "qv_game_hhb"),
        [mode_id.secret_realm] = ("mi_jing", "qv_game_mijing"),
        [mode_id.ladder] = ("pvp", "qv_game_lieren"),
        [mode_id.team_battles] = ("bingyuan", "qv_game_bingyuan"),
        [mode_id.master_league] = ("master", "qv_game_master"),
    };

    /// <summary>The mode whose tile is marked.</summary>
    public int m_select = mode_id.arena;

    /// <summary>Whether building the strip scrolls the marked tile into view.</summary>
    public bool flag;

    [Bound]
    Scroll m_hd_list = null!;

    [Bound]
    Template m_tile = null!;

    // Hints that the strip goes on in that direction.
    [Bound]
    Node m_left = null!;

    [Bound]
    Node m_right = null!;

    /// <summary>What a mode goes by among the badges and the features that are not there yet.</summary>
    public static string name_of(int mode) => $"mode_{mode}";

    public void update_ui()
    {
        m_hd_list.fill<huo_dong_item, s_t_huodong>(
            m_tile,
            listed_modes(),
            (tile, mode) =>
            {
                tile.reset(mode, is_marked: mode.id == m_select);
                tile.Node.Widget.Tapped = _ => select_mission(mode.id);
            }
        );
        if (flag && (m_hd_list.Node.Find($"{m_select}") ?? m_hd_list.Node.Children.LastOrDefault()) is { } marked)
            m_hd_list.Reveal(marked);
        m_left.Active = m_right.Active = false;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close_to_hall();
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "buy_nl_count":
                top_res.offer_energy();
                break;
            case "refresh_huo_dong_gui":
                update_ui();
                flag = false;
                break;
        }
    }

    protected override void OnEnabled() => update_ui();

    /// <summary>While the strip is dragged, the hint on the side the pointer moves to; none once it is let go.</summary>
    protected override void OnUpdate()
    {
        var moved = m_last_offset - m_hd_list.Offset.X;
        if (m_hd_list.IsDragged && moved != 0)
            (m_right.Active, m_left.Active) = (moved > 0, moved < 0);
        else if (m_was_dragged && !m_hd_list.IsDragged)
            m_left.Active = m_right.Active = false;
        (m_last_offset, m_was_dragged) = (m_hd_list.Offset.X, m_hd_list.IsDragged);
    }

    float m_last_offset;
    bool m_was_dragged;

    static IEnumerable<s_t_huodong> listed_modes()
    {
        foreach (var mode in data.m_dbc_huodong.rows)
        {
            yield return mode;
            if (mode_entry.is_locked(self, mode.id))
                yield break;
        }
    }

    void select_mission(int mode)
    {
        m_select = mode;
        if (not_yet.answers(name_of(mode)) || !allowed(mode_entry.check(self, mode)))
            return;
        if (mode is mode_id.ore_mine or mode_id.secret_realm)
            flag = false;
        enter(mode);
    }

    void enter(int mode)
    {
        switch (mode)
        {
            case mode_id.ore_mine:
                post("show_ore_gui");
                break;
            case mode_id.arena:
                close();
                post("show_jing_ji_chang");
                break;
            case mode_id.treasure_raid:
                post("show_baowu_hecheng_gui");
                break;
            case var _ when scenes.TryGetValue(mode, out var place):
                sys._instance.enter(place.state, place.scene);
                break;
        }
    }
}
