/*
 * Shows one player's lineup out of a single reply. init keeps the reply, fills the header, adds a
 * toggle row for each hero present and one for the battle pet, then taps the first row. A tap
 * leads to select_info or select_pet, which fill the same labels, stars, attributes, gear boxes
 * and model. The reply's gear and attribute lists are flat, so a slot's entries are found by
 * multiplying the slot by a fixed stride; init has to come before any selection, which reads the
 * kept reply.
 */
namespace Sixfold.Client;

/// <summary>A player's lineup, to look at: each hero's gear and attributes, and the battle pet.</summary>
public sealed class common_player_panel : panel
{
    public const string template = "ui/common_player_panel_ex";

    /// <summary>
    /// These counts are also the strides through the reply's flat lists, so they must match how the
    /// reply is laid out.
    /// </summary>
    const int equip_slots = 4;
    const int treasure_slots = 2;
    const int hero_attributes = 5;
    const int pet_attributes = 4;
    const string pet_star = "xstar_003";

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_level = null!;

    /// <summary>The fighting power.</summary>
    [Bound]
    Label m_bf = null!;

    /// <summary>The guild.</summary>
    [Bound]
    Label m_jt = null!;

    [Bound]
    Label m_vip_num = null!;

    /// <summary>The list of heroes.</summary>
    [Bound]
    Node m_scro = null!;

    [Bound]
    Template m_item = null!;

    /// <summary>The gear slots: equipment, then treasures.</summary>
    [Bound]
    List<Node> m_wq = [];

    [Bound]
    ui_unit_cam m_model = null!;

    [Bound]
    Label m_title = null!;

    /// <summary>What the rank below is called: a hero's advancement, or a pet's realm.</summary>
    [Bound]
    Label m_type = null!;

    /// <summary>The advancement, with its badge.</summary>
    [Bound]
    Label m_role_jlevel = null!;

    /// <summary>The quality grade.</summary>
    [Bound]
    Label m_role_pin = null!;

    [Bound]
    Label m_role_level = null!;

    /// <summary>The breakthrough stars.</summary>
    [Bound]
    Stars m_tps = null!;

    [Bound]
    Node m_attributes = null!;

    smsg_player_look m_msg = null!;
    /// <summary>
    /// The entry whose details are on show; -1 matches no row, so the next tap is sure to load.
    /// </summary>
    int m_select_card_id = -1;

    /// <summary>The battle pet comes after the guard pets of all the slots.</summary>
    int battle_pet => m_msg.pets.Count - 1;

    public void init(smsg_player_look look)
    {
        // Kept before the rows are built, because the tap at the end of this method already reads
        // it.
        m_msg = look;
        // Only the name is escaped, so markup typed into it shows as plain text while the colour
        // in front still works.
        m_name.Text = data.get_name_color(look.achieves) + Markup.Escape(look.name);
        m_level.Text = $"{look.level}";
        m_bf.Text = data.value_to_wan(look.bf);
        m_jt.Text = look.guild == "" ? text_of("bingyuan_gui_1203_90") : look.guild;
        (m_vip_num.Active, m_vip_num.Text) = (platform_config_common.m_vip != 0, data.get_t_vip(look.vip)?.desc ?? "");

        m_scro.Clear();
        m_select_card_id = -1;
        // Slots are numbered before the empty ones are dropped. With slot 1 empty, the rows are 0
        // and 2, and 2 still finds its own gear, attributes and pet.
        foreach (var (slot, hero) in look.roles.Index().Where(entry => entry.Item.guid != 0))
            add_row(
                slot,
                icon_manager.create_card_icon((int)hero.template_id, hero.glevel, hero.jlevel, hero.level),
                () => select_info(slot)
            );
        if (look.pets is [.., { guid: not 0 } companion])
        {
            var icon = icon_manager.create_pet_icon(
                (int)companion.template_id,
                companion.star,
                companion.jinjie,
                companion.level
            );
            // The number after the last hero slot, so the pet's row can't share an entry number
            // with a hero's.
            add_row(look.roles.Count, icon, select_pet);
        }

        // Blanks the gear first, as a lineup with no rows gets no tap to redraw it.
        show_gear(slot: -1);
        if (m_scro.Children is [var first, ..])
            first.Widget.Tapped!(first);
    }

    public void click(Node button)
    {
        if (button.Name == "role")
            m_model.attack();
        else if (button.Name == "close")
            dismiss();
    }

    [route("hide_common_player_panel")]
    static void dismiss()
    {
        // The message below goes out only if the panel was really showing.
        if (!windows.panels.is_shown(template))
            return;
        windows.panels.close(template);
        post("bingyuan_canmove");
    }

    /// <summary>
    /// A tap on the chosen row turns it back on and loads nothing again, so one row stays lit. The
    /// entry number is compared before it is updated, or no tap would ever load.
    /// </summary>
    void add_row(int entry, icon_widget icon, Action select)
    {
        var row = m_item.Instantiate<Toggle>(m_scro, $"{entry}");
        row.Node.Child("icon").set_icon(icon, tappable: false);
        row.Tapped = _ =>
        {
            row.On = true;
            if (m_select_card_id != entry)
                select();
            m_select_card_id = entry;
        };
    }

    void select_info(int slot)
    {
        var card = new ccard(data);
        card.set_role(m_msg.roles[slot]);
        var advancement = data.get_jinjie(card.get_jlevel());
        show_details(
            "common_player_panel_223_17",
            "common_player_panel_238_16",
            card.get_level(),
            advancement?.name,
            advancement?.icon
        );
        var grade = data.get_t_role_shengpin(card.get_pinzhi());
        (m_role_pin.Active, m_role_pin.Text) = (
            grade != null,
            grade is null ? "" : data.get_name_color(grade.color) + grade.name
        );
        card_icon.show_stars(m_tps, card.get_glevel());
        show_attributes(m_msg.roles_sx, slot, hero_attributes);
        show_gear(slot);
        // The last pet is not a guard: with 7 pets, slots 0 to 5 may have one. An empty pet list
        // makes battle_pet -1, and no lookup is made.
        m_model.show(card, slot < battle_pet ? pet_at(slot) : null);
    }

    void select_pet()
    {
        // Never null here, since the pet's row is added only when the last record has a guid.
        var companion = pet_at(battle_pet)!;
        var record = companion.m_pet;
        var realm = data.get_t_pet_jinjie(record.jinjie);
        show_details(
            "common_player_panel_321_17",
            "common_player_panel_322_16",
            record.level,
            realm?.chenghao,
            realm?.icon
        );
        // Hides the grade that a hero selected earlier may have left showing.
        m_role_pin.Active = false;
        // A pet's stars are of one kind, drawn as a hero's second tier, and only those it has are shown.
        var stars = Math.Clamp(record.star, 0, 5);
        (m_tps.Lit, m_tps.Count, m_tps.Max) = (pet_star, stars, stars);
        show_attributes(m_msg.pets_sx, battle_pet, pet_attributes);
        show_gear(slot: -1);
        m_model.show(companion);
    }

    pet? pet_at(int index)
    {
        if (m_msg.pets[index] is not { guid: not 0 } record)
            return null;
        var companion = new pet(data);
        companion.set_pet(record);
        return companion;
    }

    /// <summary>
    /// A missing rank or badge is written as empty, which clears what the previous selection
    /// showed.
    /// </summary>
    void show_details(string title, string rank_caption, int level, string? rank, string? badge)
    {
        (m_title.TextKey, m_type.TextKey) = (title, rank_caption);
        m_role_level.Text = $"{level}";
        (m_role_jlevel.Text, m_role_jlevel.Icon) = (rank ?? "", badge ?? "");
    }

    /// <summary>
    /// Slot 2 with 5 attributes reads values 10 to 14, named by the ids 1 to 5. Values missing from
    /// a short list show as 0.
    /// </summary>
    void show_attributes(List<int> values, int index, int each) =>
        m_attributes.show_stats(
            Enumerable
                .Range(0, each)
                .Select(n => new stat_line(
                    data.get_t_value(n + 1)?.name ?? "",
                    values.ElementAtOrDefault(index * each + n)
                ))
        );

    /// <summary>
    /// A negative slot empties the boxes, as for the pet, which has no gear here.
    /// </summary>
    void show_gear(int slot)
    {
        foreach (var (place, box) in m_wq.Index())
        {
            var icon = slot < 0 ? null : gear_icon(slot, place);
            box.Widget.Alpha = icon is null ? 0 : 1;
            box.set_icon(icon, tappable: false);
        }
    }

    /// <summary>
    /// Places 0 to 3 are equipment and 4 and 5 treasures: slot 2 reads equipment 9 for place 1, and
    /// treasure 5 for place 5. A sixth place would run into the next slot's treasures. An entry
    /// that is missing or has guid 0 gives null.
    /// </summary>
    icon_widget? gear_icon(int slot, int place)
    {
        if (place < equip_slots)
            return m_msg.equips.ElementAtOrDefault(slot * equip_slots + place) is { guid: not 0 } piece
                ? icon_manager.create_equip_icon(piece)
                : null;
        return m_msg.treasures.ElementAtOrDefault(slot * treasure_slots + place - equip_slots) is { guid: not 0 } relic
            ? icon_manager.create_treasure_icon(relic)
            : null;
    }
}
