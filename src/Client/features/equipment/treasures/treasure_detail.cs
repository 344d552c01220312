/*
 * Draws one treasure record and sends the player on to the pages that change it. A message or a
 * direct call to root_gui fills in the flag, the worn list and the opener first, and then reset
 * draws from the record and the tables. Taps either ask the server, as the lock does, or close the
 * panel and post a message for another page. The panel is kept between openings, so its fields
 * hold the last opener's values until they are set again.
 */
namespace Sixfold.Client;

/// <summary>
/// One of the player's treasures: what it gives, its lock, and the ways to replace, remove and raise it. Which buttons
/// show, and where the growth pages lead back to, depends on the panel that opened it.
/// </summary>
public sealed class treasure_detail : panel
{
    /// <summary>
    /// The origin arrives as the first number of the opening message. It decides in reset whether
    /// the lock and replace buttons show, and in grow which page the player comes back to.
    /// </summary>
    public const int from_treasures = 0;
    public const int from_lineup = 1;
    public const int from_description = 2;
    public const int from_bag = 3;

    /// <summary>
    /// These keys are also state: lock_it compares the caption shown with lock_caption to learn
    /// which way to ask.
    /// </summary>
    const string lock_caption = "treasure_detail_102_45";
    const string unlock_caption = "treasure_detail_98_45";

    public treasure_t m_treasure = null!;

    /// <summary>The opener.</summary>
    public int m_type;

    /// <summary>Whether it is shown among a hero's worn treasures, so that it may be taken off.</summary>
    public bool m_flag;

    /// <summary>The treasures shown with it, which the enhance page pages through.</summary>
    public List<treasure_t> m_t_treasures = [];

    /// <summary>The opener's panel, shown again after a removal.</summary>
    public Node? m_next;

    [Bound]
    Widget m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_Lv = null!;

    [Bound]
    Label m_jl = null!;

    [Bound]
    Label m_part = null!;

    [Bound]
    Label m_attr = null!;

    [Bound]
    Label m_attr1 = null!;

    [Bound]
    Label m_locked1 = null!;

    [Bound]
    Label m_sx_attr = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    List<Label> m_jl_attrs = [];

    [Bound]
    Node m_locked = null!;

    [Bound]
    Node m_tihuan = null!;

    [Bound]
    Node m_remove = null!;

    [Bound]
    Node m_zhuzao = null!;

    [Bound]
    Node m_lock = null!;

    [Bound]
    Node m_effect = null!;

    [Bound]
    Node m_jl_effect = null!;

    [Bound]
    Node m_sx_sprite = null!;

    [Bound]
    Node m_equip_skill_sprie = null!;

    [Bound]
    Stars m_star = null!;

    [Bound]
    Scroll m_scro = null!;

    /// <summary>
    /// Set m_flag before calling this, since the remove button is drawn from it here. It can be
    /// called again for the same record, as lock_it does after a reply.
    /// </summary>
    public void reset(treasure_t piece, int type)
    {
        // The panel is reused, so it would otherwise open where the last treasure was scrolled to.
        m_scro.ToStart();
        (m_treasure, m_type) = (piece, type);
        m_remove.Active = m_flag;
        var id = piece.template_id;
        var row = data.get_t_baowu(id);
        var color = row?.font_color ?? 0;

        m_name.Text = treasure.get_treasure_real_name(data, id);
        m_Lv.Text = $"{piece.enhance}/{treasure_enhance.top(data)}";
        m_jl.Text = $"{piece.jilian}/{data.m_dbc_baowu_jl.m_y_num}";
        m_part.Text = treasure.get_treasure_part(data, id);
        m_attr.Text = treasure.get_treasure_value1(data, id, piece.enhance);
        (m_attr1.Text, m_attr1.Active) = (treasure.get_treasure_value2(data, id, piece.enhance), row?.attr2 > 0);
        // Each label asks for the refinement text of its own position, and one with no text is
        // hidden so that it leaves no blank line.
        foreach (var (index, line) in m_jl_attrs.Index())
        {
            line.Text = treasure.get_treasure_jl_text(data, piece, piece.jilian, index);
            line.Active = line.Text != "";
        }

        // The caption names what a tap will do, not the present state: a locked piece, with locked
        // at 1, offers to unlock.
        m_locked1.TextKey = piece.locked == 1 ? unlock_caption : lock_caption;
        m_lock.Active = piece.locked == 1;
        m_icon.set_icon(icon_manager.create_treasure_icon(piece.guid), tappable: false);

        m_locked.Active = type == from_treasures;
        m_tihuan.Active = type is from_lineup or from_description;
        m_effect.Active = treasure.is_enhance(self, piece);
        m_jl_effect.Active = treasure.is_jinglian(self, piece);

        m_sx_sprite.Active =
            self.m_t_player.level >= unlock_level.treasure_star_section && color is quality.orange or quality.red;
        // The number of stars depends on the colour alone; with a cap below 1 neither the stars
        // nor their text are written.
        var stars = treasure_stars.cap(data, color);
        if (stars >= 1)
        {
            (m_star.Max, m_star.Count) = (stars, piece.star);
            m_sx_attr.Text = treasure.get_baowu_sx_text(data, piece);
        }

        m_equip_skill_sprie.Active = color == quality.red;
        if (row != null && color == quality.red)
            m_desc.Text = equip.equip_skill(data, treasure.skill_part(row), piece.jilian, 0);
        m_zhuzao.Active = color == quality.orange && self.m_t_player.level >= unlock_level.treasure_forge;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "locked":
                lock_it();
                break;
            case "ok":
                close();
                break;
            case "remove":
                close();
                // Taking off is sent as a selection of 0 in place of a treasure's guid. The
                // opener's panel is then shown again, if one was given.
                post(new s_message("common_select_treasure") { m_long = [0] });
                m_next?.Active = true;
                break;
            case "tihuan":
                close();
                post("common_treasure_tihuan");
                break;
            // When reached fails, no other case matches and the tap ends here. The treasure shown
            // goes first in the list, ahead of the worn ones, so it can appear twice: 7 shown
            // among 7 and 9 gives 7, 7, 9.
            case "qianghua" when reached(unlock_level.treasures, "treasure_detail_270_73"):
                grow("show_treasure_qianghua_gui", [m_treasure.guid, .. m_t_treasures.Select(piece => piece.guid)]);
                break;
            case "jinglian" when reached(unlock_level.treasure_refine, "treasure_detail_319_73"):
                // No next refinement step means there is nothing to open, so the player gets a
                // toast and this panel stays.
                if (treasure_refine.next(data, m_treasure) is null)
                    toast(text_of("treasure_detail_325_46"));
                else
                    grow("show_jianglian_gui", [m_treasure.guid]);
                break;
            case "cast":
                if (treasure_forge.check_gates(self, m_treasure) is { } gate)
                    toast(gate.text(data));
                else
                    grow("show_zhuzao_gui", [m_treasure.guid], forging: true);
                break;
            case "sx":
                // The level is tested before the next star, so a player below it is told the level
                // needed even if the treasure has no further star.
                if (self.m_t_player.level < unlock_level.treasure_stars)
                    toast(text_of("treasure_detail_420_60", unlock_level.treasure_stars));
                else if (treasure_stars.next(data, m_treasure) is null)
                    toast(text_of("treasure_detail_427_46"));
                else
                    grow("show_treasure_sx_gui", [m_treasure.guid]);
                break;
        }
    }

    /// <summary>Opens a worn treasure from the lineup or a hero's description.</summary>
    [route("show_treasure_detail", objects = 1, ints = 1)]
    static void open(s_message message)
    {
        // The objects are the treasure, the worn list and the opener's node, in that order;
        // without a treasure nothing opens.
        if (message.object_at<treasure_t>(0) is not { } piece)
            return;
        // The second number may be missing, which reads as 0 and so as not worn.
        var flag = message.m_ints.ElementAtOrDefault(1) == 1;
        if (message.object_at<List<treasure_t>>(1) is { } worn)
            windows.add_treasure(worn, flag);
        windows.show_treasure_detail(piece, message.m_ints[0], message.object_at<Node>(2), flag);
    }

    // The caption says which way the lock goes; the server refuses a lock that changes nothing.
    void lock_it()
    {
        // Held in a local so that the reply books the lock on the piece that was asked about, even
        // if the panel shows another by then; the redraw takes whichever is shown.
        var piece = m_treasure;
        ask(
            opclient_t.CMSG_TREASURE_LOCK,
            new cmsg_treasure_lock { treasure_guid = piece.guid, locked = m_locked1.TextKey == lock_caption },
            book: () => treasure_lock.toggle(piece),
            redraw: () => reset(m_treasure, m_type)
        );
    }

    /// <summary>
    /// Opens a growth page with the way back that suits the opener, then closes this panel. The
    /// forging case for the bag must stand before the plain one, or it would not be reached;
    /// origins not listed go back to the description.
    /// </summary>
    void grow(string opener, List<ulong> guids, bool forging = false)
    {
        var way = m_type switch
        {
            from_treasures => new way_back("show_treasure_gui2", "hide_treasure_gui"),
            from_lineup => way_back.to_lineup,
            from_bag when forging => way_back.to_bag with { back = "show_bag_gui_treasure" },
            from_bag => way_back.to_bag,
            _ => way_back.to_description,
        };
        way.open(opener, guids);
        close();
    }
}
