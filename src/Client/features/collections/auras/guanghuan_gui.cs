namespace Sixfold.Client;

/// <summary>The auras ("guanghuan"): every one of them, the one worn first, with its details, to wear, raise and reborn.</summary>
public sealed class guanghuan_gui : panel
{
    [Bound]
    Scroll m_scro = null!;

    /// <summary>A cell of the list.</summary>
    [Bound]
    Template m_guanghuan = null!;

    [Bound]
    ui_unit_cam m_model = null!;

    [Bound]
    Label m_dacheng_des = null!;

    [Bound]
    Label m_name = null!;

    /// <summary>What kind of aura it is.</summary>
    [Bound]
    Label m_type = null!;

    [Bound]
    Label m_sx = null!;

    [Bound]
    Label m_jn = null!;

    [Bound]
    Scroll m_jn_scro = null!;

    [Bound]
    Button m_equip = null!;

    [Bound]
    Label m_button_Label = null!;

    /// <summary>Level up.</summary>
    [Bound]
    Button m_qh = null!;

    /// <summary>Rebirth.</summary>
    [Bound]
    Button m_cs = null!;

    [Bound]
    guanghuan_up_gui m_up_gui = null!;

    [Bound]
    guanghuan_tj_gui m_tj_gui = null!;

    /// <summary>Every aura, in the list's order.</summary>
    List<s_t_guanghuan> t_guanghuans = [];

    /// <summary>The selected place in the list.</summary>
    int index;

    /// <summary>The worn aura's attributes when last looked at, so that a wear can show what it changed.</summary>
    Dictionary<int, double> sxs = [];

    /// <summary>The hero who shows the aura, handed over by the lineup that holds the panel.</summary>
    public ccard? m_card;

    s_t_guanghuan? selected => t_guanghuans.ElementAtOrDefault(index);

    protected override void OnEnabled()
    {
        index = 0;
        sxs = aura.sx(self);
        (m_up_gui.Node.Active, m_tj_gui.Node.Active) = (false, false);
        reset(keep: false);
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "guanghuan_chongsheng" when selected is { } row:
                rebirth(row);
                break;
            case "updte_guanghuan_gui":
                sxs = aura.sx(self);
                reset(keep: true);
                break;
        }
    }

    public void click(Node button)
    {
        if (selected is not { } row)
            return;
        switch (button.Name)
        {
            case "close":
                Node.GetAbove<bu_zheng_panel>()!.leave();
                break;
            case "qh":
                m_up_gui.open(row);
                break;
            case "cs" when allowed(aura.check_rebirth_offer(self, row)):
                post("show_guanghuan_cs", row.id);
                break;
            case "tujian":
                m_tj_gui.reset_tj();
                m_tj_gui.Node.Active = true;
                break;
            case "equip":
                ask(
                    opclient_t.CMSG_GUANGHUAN_ON,
                    new cmsg_guanghuan_on { id = row.id },
                    book: () =>
                    {
                        aura.apply_wear(self, row.id);
                        post("check_bf");
                    },
                    redraw: worn
                );
                break;
        }
    }

    /// <summary>A tap on a cell selects it; one not owned also says where it is found.</summary>
    public void select(Node cell)
    {
        if (!int.TryParse(cell.Name, out var i) || t_guanghuans.ElementAtOrDefault(i) is not { } row)
            return;
        index = i;
        mark_selected();
        update_ui();
        if (!aura.owns(self, row.id))
            post("show_cl_gui", row.id);
    }

    /// <summary>The worn aura first, then owned ones, higher rarity, higher first attribute and higher id.</summary>
    static IEnumerable<s_t_guanghuan> in_order() =>
        data
            .m_dbc_guanghuan.rows.OrderByDescending(row => aura.is_worn(self, row.id))
            .ThenByDescending(row => aura.owns(self, row.id))
            .ThenByDescending(row => row.color)
            .ThenByDescending(row => row.attr1)
            .ThenByDescending(row => row.id);

    /// <param name="keep">Keeps the selected place; otherwise the worn aura is selected.</param>
    void reset(bool keep)
    {
        t_guanghuans = [.. in_order()];
        m_scro.fill(
            m_guanghuan,
            t_guanghuans,
            (cell, row) =>
            {
                var i = t_guanghuans.IndexOf(row);
                var level = aura.guanghuan_level(self, row);
                cell.Name = $"{i}";
                cell.Child<Widget>("bg").Sprite = icon_frame.plain(row.color);
                cell.Child<Widget>("icon").Sprite = row.icon;
                cell.Child<Label>("level").Text = level > 0 ? $"+{level}" : "";
                cell.Child("equip").Active = aura.is_worn(self, row.id);
                cell.Child("lock").Active = !aura.owns(self, row.id);
                if (!keep && aura.is_worn(self, row.id))
                    index = i;
            }
        );
        index = Math.Clamp(index, 0, Math.Max(0, t_guanghuans.Count - 1));
        mark_selected();
        update_ui();
    }

    void mark_selected()
    {
        foreach (var (i, cell) in m_scro.Node.Children.Index())
            cell.Child("select").Active = i == index;
    }

    void update_ui()
    {
        if (selected is not { } row)
            return;
        var (owned, worn) = (aura.owns(self, row.id), aura.is_worn(self, row.id));
        m_button_Label.Text = text_of(worn ? "guanghuan_gui_149_49" : "bu_zheng_panel_2956_35");
        m_equip.Enabled = owned;
        (m_name.Text, m_type.Text, m_sx.Text, m_jn.Text) = sheet(row);
        m_jn_scro.ToStart();
        (m_qh.Enabled, m_cs.Enabled) = (owned, owned);
        show_figure(row);
    }

    /// <summary>An aura's name, kind, attributes at the player's level of it, and skills; the lineup shows them too.</summary>
    public static (string name, string type, string sx, string jn) sheet(s_t_guanghuan row)
    {
        var level = aura.guanghuan_level(self, row);
        var type = row.attr1 switch
        {
            hero_attr.hp => text_of("bu_zheng_panel_2668_51"),
            hero_attr.attack => text_of("bu_zheng_panel_2672_51"),
            _ => text_of("auras_kind_other"),
        };
        var attrs = aura_text.spaced(aura_text.get_attr(data, row, level, 0));
        if (row.attr2 > 0)
            attrs += "\n" + aura_text.spaced(aura_text.get_attr(data, row, level, 1));
        return (
            data.get_name_color(row.color) + row.name,
            type,
            attrs,
            aura_text.skill_lines(self, row, "bu_zheng_panel_2702_63")
        );
    }

    /// <summary>The hero as the player has dressed it, in the aura worn.</summary>
    void show_figure(s_t_guanghuan row)
    {
        if (m_card is null)
            return;
        m_model.show(m_card, guanghuan: self.m_t_player.guanghuan_id);
    }

    /// <summary>Says what the wear or take-off changed, and draws the list again with the worn aura first.</summary>
    void worn()
    {
        var now = aura.sx(self);
        var change = aura_text.change(data, sxs, now);
        sxs = now;
        m_dacheng_des.pop(change.TrimEnd('\n'));
        reset(keep: false);
        // The hero's 3D preview is made again in the new aura.
        if (m_card is not null)
            post(
                new s_message("show_unit")
                {
                    time = 0.1f,
                    m_object = [m_card],
                    m_ints = [1],
                    m_string = ["select_show"],
                    m_bools = [true],
                }
            );
    }

    void rebirth(s_t_guanghuan row)
    {
        if (!allowed(aura.check_rebirth(self, row)))
            return;
        ask<smsg_equip_init>(
            opclient_t.CMSG_GUANGHUAN_INIT,
            new cmsg_guanghuan_init { id = row.id },
            book: reply =>
            {
                aura.apply_rebirth(self, row);
                take(reply);
                self.add_guanghuan(row.id);
            },
            redraw: _ => reset(keep: false)
        );
    }
}
