/*
 * Shows one owned piece and sends the player on to whatever can be done with it. The route looks
 * the piece up by guid, puts the list and the flag on a fresh panel and only then calls reset,
 * which keeps the piece and the type and redraws the sections. From there click either asks the
 * server to toggle the lock and redraws in place, or closes the panel and leaves the work to other
 * panels by message. The growth buttons go through grow, which chooses the way back from m_type.
 */
namespace Sixfold.Client;

/// <summary>
/// One owned piece of equipment: all that it has grown into, its set, and the ways to lock, replace, remove and grow it.
/// </summary>
public sealed class equip_detail : panel
{
    public const string template = "ui/equip_detail";

    /// <summary>Who opened it: the lineup, a hero's description page, or the bag.</summary>
    public const int from_lineup = 1;
    public const int from_description = 2;
    public const int from_bag = 3;

    /// <summary>
    /// Fills the row of a random line that the piece does not have.
    /// </summary>
    const string unknown_line = "[2299ff]????????";

    /// <summary>The piece shown, the model's own record.</summary>
    public equip_t m_equip = null!;

    /// <summary>
    /// One of the from_ constants. It decides whether replacing is offered and where a growth page
    /// returns to.
    /// </summary>
    public int m_type;

    /// <summary>Shown among a hero's worn pieces: it can be removed, and the set is counted over them.</summary>
    public bool m_flag;

    /// <summary>The pieces listed with it, which the enhance page turns through.</summary>
    public List<equip_t> m_t_equips = [];

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_part = null!;

    [Bound]
    Label m_Lv = null!;

    [Bound]
    Label m_jl = null!;

    [Bound]
    Stars m_stars = null!;

    [Bound]
    List<Label> m_jp_atts = [];

    [Bound]
    List<Label> m_atts = [];

    [Bound]
    List<Label> m_sx_atts = [];

    [Bound]
    List<Label> m_jl_atts = [];

    [Bound]
    equip_set_view m_set = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Node m_jl_sprite = null!;

    [Bound]
    Node m_gaizao_sprite = null!;

    [Bound]
    Node m_shenxing_sprite = null!;

    [Bound]
    Node m_equip_skill_sprite = null!;

    [Bound]
    Node m_tihuan = null!;

    [Bound]
    Node m_remove = null!;

    [Bound]
    Button m_locked = null!;

    /// <summary>The badges of the enhance and refine buttons.</summary>
    [Bound]
    Node effect = null!;

    [Bound]
    Node m_jl_effect = null!;

    [route("show_equip_detail", objects = 1, ints = 1)]
    static void open(s_message message)
    {
        // The sender's object serves only for its guid. The panel keeps the record that the
        // player's own data gives for it, and nothing opens if the guid no longer leads to a
        // piece.
        if (message.object_at<equip_t>(0) is not { } record || self.get_equip_guid(record.guid) is not { } piece)
            return;
        // Without a list the piece stands alone in one, so the enhance page still has something to
        // page through.
        var listed = message.object_at<List<equip_t>>(1) ?? [piece];
        // The second int is optional: the route asks for one only, and a missing one reads as 0,
        // which leaves the flag false.
        var flag = message.m_ints.ElementAtOrDefault(1) == 1;
        var detail = windows.panels.fresh<equip_detail>(template);
        (detail.m_t_equips, detail.m_flag) = (listed, flag);
        // The list and the flag must be in place by now, since reset reads them for the remove
        // button and the set.
        detail.reset(piece, message.m_ints[0]);
        detail.show();
    }

    /// <summary>
    /// Keeps the piece and type and draws everything from them, so it also serves to redraw the
    /// same piece after a change. Without a table row for the template it stops once the buttons
    /// are set.
    /// </summary>
    public void reset(equip_t piece, int type)
    {
        (m_equip, m_type) = (piece, type);
        m_scro.ToStart();
        m_remove.Active = m_flag;
        m_tihuan.Active = type != from_bag;
        if (data.get_t_equip(piece.template_id) is not { } row)
            return;

        m_icon.set_icon(icon_manager.create_equip_icon(piece), tappable: false);
        m_name.Text = equip.get_equip_real_name(data, row.id);
        m_part.Text = equip.get_equip_part_e(data, row.id);
        m_Lv.Text = text_of("equip_detail_level", piece.enhance, equip.max_enhance(self));
        m_jl.Text = text_of("equip_detail_refine", piece.jilian, equip_refine.top(data));
        (m_stars.Max, m_stars.Count) = (equip_stars.top(data, row.font_color), piece.star);
        // A colour whose top is 0 stars has no star row at all.
        m_stars.Active = m_stars.Max > 0;
        // The button names what a press will do, not the present state: a piece with locked at 1
        // offers to unlock.
        m_locked.Text = text_of(piece.locked == 1 ? "equip_detail_unlock" : "equip_detail_lock");

        // The line number is ignored here, so each of these labels gets the same text, and a value
        // of "0" hides them.
        show_lines(m_jp_atts, _ => equip.get_equip_value_text(data, row.id, piece.enhance, piece.star), hide: "0");
        // The values and ids are read at the same index, so the two lists must run in parallel.
        // With two ids and four labels, labels 0 and 1 show rolled values and labels 2 and 3 the
        // unknown line.
        foreach (var (line, label) in m_atts.Index())
            label.Text =
                line < piece.rand_ids.Count
                    ? equip.get_equip_random_value2(data, piece.rand_values[line], piece.rand_ids[line], row, piece)
                    : unknown_line;
        // Star rows vanish when their text is empty, while the refine rows below stay whatever
        // they say.
        show_lines(m_sx_atts, line => equip.get_equip_sx_text(data, piece, piece.star, line), hide: "");
        show_lines(m_jl_atts, line => equip.get_equip_jl_text(data, piece, piece.jilian, line), hide: null);

        m_set.show_worn(row.id, m_flag ? m_t_equips : null);
        effect.Active = equip.is_enhance(self, piece);
        // The badge needs both no refusal from the refine check and a player level that has opened
        // refining.
        m_jl_effect.Active =
            equip_refine.check(self, piece) is null && self.m_t_player.level >= equip_refine.open_level;
        m_desc.Text = row.font_color == quality.red ? equip.equip_skill(data, row.type, piece.jilian, 0) : "";
        reset_position(row);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "locked":
                // The guid is copied because the panel may show another piece, or be closed, when
                // the reply comes.
                var guid = m_equip.guid;
                ask(
                    opclient_t.CMSG_EQUIP_LOCK,
                    new cmsg_equip_lock { equip_guid = guid },
                    book: () =>
                    {
                        // Looked up again at the reply, so a piece that is gone by then is not
                        // toggled.
                        if (self.get_equip_guid(guid) is { } piece)
                            equip_lock.toggle(piece);
                    },
                    redraw: () =>
                    {
                        // Only a panel still open on the same piece is redrawn; otherwise the
                        // reply would draw over something else.
                        if (Node.Active && m_equip.guid == guid)
                            reset(m_equip, m_type);
                    }
                );
                break;
            case "ok":
            case "close":
                close();
                break;
            case "remove":
                close();
                post(new s_message("common_select_equip") { m_long = [0] });
                break;
            case "tihuan":
                close();
                post("common_equip_tihuan");
                break;
            case "qianghua":
                // The piece on show goes first, then the whole list. Showing B out of A, B and C
                // sends B, A, B, C: the enhance page opens on the first, pages through the rest
                // and finds B there at position 1.
                grow("show_qianghua_gui", [m_equip.guid, .. m_t_equips.Select(piece => piece.guid)]);
                break;
            case "gaizao" when reached(equip_reforge.open_level, "equip_detail_448_73"):
                grow("show_gaizao_gui", [m_equip.guid]);
                break;
            case "shengxing" when reached(equip_stars.open_level, "equip_detail_493_73"):
                grow("show_equip_sx_gui", [m_equip.guid]);
                break;
            case "jinglian" when reached(equip_refine.open_level, "equip_detail_538_73"):
                // A next row in the table is what allows another level: at refine level 5 there
                // must be a row 6. If not, the refusal shows and this panel stays open.
                if (data.get_t_equip_jl(m_equip.jilian + 1) is null)
                    refuse("equip_detail_544_59");
                else
                    grow("show_equip_jinglian_gui", [m_equip.guid]);
                break;
        }
    }

    /// <summary>Opens a growth page, and sets aside the panel that will be shown again when it closes.</summary>
    void grow(string opener, List<ulong> guids)
    {
        // Any type other than the lineup and the bag returns to the description page.
        var way = m_type switch
        {
            from_lineup => way_back.to_lineup,
            from_bag => way_back.to_bag,
            _ => way_back.to_description,
        };
        way.open(opener, guids);
        close();
    }

    /// <param name="hide">The text of a row that is hidden; none for rows that always show.</param>
    static void show_lines(List<Label> labels, Func<int, string> text_of_line, string? hide)
    {
        foreach (var (line, label) in labels.Index())
        {
            label.Text = text_of_line(line);
            // Set both ways on each call, so a row hidden for one piece comes back for the next.
            label.Active = hide is null || label.Text != hide;
        }
    }

    /// <summary>The sections that the player's level has opened.</summary>
    void reset_position(s_t_equip row)
    {
        var level = self.m_t_player.level;
        m_jl_sprite.Active = level >= unlock_level.equip_refine_section;
        m_gaizao_sprite.Active = level >= unlock_level.equip_reforge_section;
        // Stars need the level and also a colour of orange or above; the skill section below looks
        // at the colour alone.
        m_shenxing_sprite.Active = level >= unlock_level.equip_star_section && row.font_color >= quality.orange;
        m_equip_skill_sprite.Active = row.font_color == quality.red;
    }
}
