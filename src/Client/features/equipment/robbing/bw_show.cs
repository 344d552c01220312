namespace Sixfold.Client;

/// <summary>
/// The fragment display of the treasure hunt ("bao wu show"): the chosen treasure in the middle, its fragments around
/// it with the count held of each, and the compose button. It hears the hub only through the bus.
/// </summary>
public sealed class bw_show : panel
{
    /// <summary>How long the burst of a composition plays, taps held off meanwhile.</summary>
    const float compose_burst = 3;

    /// <summary>The slots of the layouts for six, five, four and three fragments.</summary>
    [Bound]
    Node m_icon_root_0 = null!;

    [Bound]
    Node m_icon_root_1 = null!;

    [Bound]
    Node m_icon_root_2 = null!;

    [Bound]
    Node m_icon_root_3 = null!;

    /// <summary>The display's 3D camera, which films its stage: the glow of a layout and the burst of a composition.</summary>
    Camera? m_camer;

    /// <summary>Shows what <see cref="m_camer"/> films, under the fragments.</summary>
    [Bound]
    CameraPicture m_film = null!;

    /// <summary>The fragments' icon holders, the n-th shown in the slot named n.</summary>
    [Bound]
    readonly List<Node> m_icons = [];

    /// <summary>The counts held, beneath the holders.</summary>
    [Bound]
    readonly List<Label> m_nums = [];

    [Bound]
    Node m_icon = null!;

    /// <summary>A glow for each layout, and a burst for each that a composition sets off.</summary>
    [Bound]
    readonly List<Node> m_effect_0 = [];

    [Bound]
    readonly List<Node> m_effect_1 = [];

    /// <summary>The compose button for English, and the one for the other languages.</summary>
    [Bound]
    Button m_hecheng_obj = null!;

    [Bound]
    Button m_hecheng_obj_cn = null!;

    bool m_hecheng;

    int m_id;

    int m_effect_id;

    /// <summary>The slots of every layout.</summary>
    IEnumerable<Node> m_icon_root => layouts.SelectMany(layout => layout.Children);

    /// <summary>The layouts by their index, that of three fragments first.</summary>
    Node[] layouts => [m_icon_root_3, m_icon_root_2, m_icon_root_1, m_icon_root_0];

    /// <summary>The layout index for a number of fragments, if there is a layout for it.</summary>
    public static int? layout_of(int fragments) =>
        fragments is >= treasure_compose.fewest_fragments and <= treasure_compose.most_fragments
            ? fragments - treasure_compose.fewest_fragments
            : null;

    protected override void OnEnabled()
    {
        var is_english = data.m_language == e_language.English;
        m_hecheng_obj.Node.Active = is_english;
        m_hecheng_obj_cn.Node.Active = !is_english;
    }

    protected override void OnStart()
    {
        var camera = m_camer = Node.Child<Camera>("UI Root (3D)/Camera");
        m_film.Camera = camera;
        camera.Node.Active = true;
    }

    public override void message(s_message message)
    {
        switch (message)
        {
            case { m_type: "bw_show", m_ints: [var id, ..] }:
                fragment_show(id);
                break;
            case { m_type: "hide_hecheng" }:
                Node.Active = false;
                break;
            case { m_type: "show_hecheng" }:
                Node.Active = true;
                break;
        }
    }

    /// <summary>A composition: its layout's burst, and no taps until it has played.</summary>
    public override void net_message(s_net_message reply)
    {
        if (reply.m_opcode != opclient_t.CMSG_TREASURE_HECHENG)
            return;
        var burst = m_effect_1[m_effect_id];
        burst.Active = false;
        burst.Active = true;
        hide_time.show_for(burst, compose_burst);
        windows.do_mask(compose_burst);
    }

    public void show(int id) => fragment_show(id);

    public void fragment_show(int id)
    {
        m_id = id;
        if (data.get_t_baowu(id) is not { } row)
            return;
        var fragments = row.fragments.Where(fragment => fragment != 0).ToList();
        foreach (var effect in m_effect_0)
            effect.Active = false;
        if (layout_of(fragments.Count) is { } layout)
        {
            m_effect_0[layout].Active = true;
            m_effect_id = layout;
        }
        foreach (var slot in m_icon_root)
            slot.Active = false;
        foreach (var holder in m_icons)
            holder.Active = false;
        foreach (var label in m_nums)
            label.Node.Active = false;
        var slots = layout_of(fragments.Count) is { } shown ? layouts[shown] : null;
        foreach (var (index, fragment) in fragments.Index())
        {
            if (slots?.Find($"{index + 1}") is not { } slot || index >= m_icons.Count)
                continue;
            var held = self.get_item_num(fragment);
            var (holder, label) = (m_icons[index], m_nums[index]);
            (holder.Parent, label.Node.Parent) = (slot, slot);
            (holder.Active, label.Node.Active, slot.Active) = (true, true, true);
            var icon = holder.set_icon(icon_manager.create_item_icon(fragment, held, 1), tappable: false);
            icon.Node.Widget.Tappable = true;
            icon.Node.Widget.Tapped = _ => qianduo(holder);
            label.Text = (held < 1 ? "[ff0000]" : "[00ff00]") + held;
        }
        m_icon.set_icon(icon_manager.create_treasure_icon(id), tappable: false);
        m_hecheng = treasure_compose.can_compose(self, row);
        var button = m_hecheng_obj.Node.Active ? m_hecheng_obj : m_hecheng_obj_cn;
        button.Node.Children[0].Active = m_hecheng;
        // Until the display has started it has no camera, which then films its template's layers.
        m_camer?.Layers = Layers.All;
    }

    /// <summary>A tap on the compose button or on a fragment: a missing one is robbed, a held one is there already.</summary>
    public void qianduo(Node tapped)
    {
        if (tapped == m_hecheng_obj.Node || tapped == m_hecheng_obj_cn.Node)
        {
            if (!m_hecheng)
                refuse("baowu_hecheng_539_59");
            else
                post("baowu_hecheng", m_id);
            return;
        }
        if (data.get_t_baowu(m_id) is not { } row || m_icons.IndexOf(tapped) is not (>= 0 and var index))
            return;
        var fragment = row.fragments.Where(id => id != 0).ElementAtOrDefault(index);
        if (self.get_item_num(fragment) > 0)
            refuse("bw_show_256_67");
        else
            post("show_baowu_qiangduo_gui", fragment);
    }
}
