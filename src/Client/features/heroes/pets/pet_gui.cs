/*
 * Lists the player's pets, keeps one of them chosen, and draws that one's figure, plate,
 * attributes and skills. Each showing runs update_ui, which sorts the pets, settles m_pet and
 * passes it to select_info; a tap on a cell calls select_info directly. The buttons act on the
 * same m_pet. Growth pages are reached through raise, which sends the pet's guid along with the
 * message that brings the hub back, then closes the hub with its gui_remove flag off so that the
 * choice outlives the closing.
 */
namespace Sixfold.Client;

/// <summary>The pet hub: the player's pets, the chosen one on the stage, and the ways to raise it.</summary>
public sealed class pet_gui : panel
{
    const string template = "ui/pet_gui";

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Template m_pet_icon = null!;

    [Bound]
    pet_plate m_plate = null!;

    /// <summary>All that is about the chosen pet.</summary>
    [Bound]
    Node m_chosen = null!;

    [Bound]
    Node m_attrs = null!;

    [Bound]
    Scroll m_zuhe_view = null!;

    [Bound]
    Label m_skill = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Node m_wy_effect = null!;

    [Bound]
    Node m_jj_effect = null!;

    [Bound]
    Node m_sx_effect = null!;

    [Bound]
    Node m_peiyang_effect = null!;

    /// <summary>The help.</summary>
    [Bound]
    Node m_info_gui = null!;

    /// <summary>
    /// Null only while the player has no pets to list; update_ui settles it before the cells are
    /// drawn, and select_info replaces it on a tap.
    /// </summary>
    pet? m_pet;

    /// <summary>
    /// True as soon as one owned pet can be fed, advanced or given a star; a guid that finds no pet
    /// counts as false.
    /// </summary>
    [badge("pet")]
    public static bool is_effect() => self.m_t_player.pets.Exists(can_effect);

    /// <summary>Whether the pet can be raised in any way now.</summary>
    public static bool can_effect(ulong guid) =>
        self.get_pet_guid(guid) is { } owned
        && (
            pet_weiyang_gui.is_weiyang(owned)
            || pet_jingjie_gui.is_jingjie(owned)
            || pet_shengxing_gui.is_shengxing(owned)
        );

    public void click(Node button)
    {
        // Growth buttons are told apart by name first; for other names page_of gives null and the
        // switch below decides.
        if (pet_growth_panel.page_of(button.Name) is { } page)
        {
            raise(page);
            return;
        }
        switch (button.Name)
        {
            case "tj" when m_pet != null:
                post(new s_message("show_pet_tj_gui") { m_long = [m_pet.get_guid()] });
                break;
            case "sm":
                m_info_gui.Active = true;
                break;
            case "sm_close":
                panel_slots.close(m_info_gui);
                break;
            case "close":
                // Must be set before close, because raise leaves the flag false and a hub that
                // came back from a growth page would otherwise be kept again.
                Node.Require<gui_remove>().m_remove = true;
                close();
                post("hide_show_unit");
                post("show_main_gui");
                post("hide_unit_show");
                break;
        }
    }

    /// <summary>The hall's pet ("chongwu") button.</summary>
    [route("pet")]
    static void chongwu_gui()
    {
        open();
        post("show_unit_show");
        hall_gui.hide_hud();
    }

    /// <summary>Shows the hub, made if it is missing; one kept while a growth page stood open comes back as it was.</summary>
    [route("show_pet_gui")]
    static void open() => hall_gui._instance.panels.ensure<pet_gui>(template).show();

    /// <summary>Each showing lists the pets anew and keeps the one chosen, at its new place.</summary>
    protected override void OnEnabled() => update_ui();

    [route("hide_pet_gui")]
    static void hide()
    {
        // Without a hub there is nothing to undo, so "hide_unit_show" is not posted either.
        if (hall_gui._instance.panels.find(template) is null)
            return;
        post("hide_unit_show");
        hall_gui._instance.panels.close(template);
    }

    static bool is_fighting(pet companion) => companion == pet_duty.battle_pet(self);

    static bool is_guarding(pet companion) => self.is_gaurd(companion.get_guid());

    void update_ui()
    {
        // True sorts after false, hence the descending order: the battle pet comes first, then the
        // guarding ones, and guard_com orders those that tie on both.
        List<pet> listed =
        [
            .. self
                .m_pets.OrderByDescending(is_fighting)
                .ThenByDescending(is_guarding)
                .ThenBy(companion => companion, Comparer<pet>.Create(pet.guard_com)),
        ];
        // A chosen pet that is no longer owned gives way to the first in the list, and an empty
        // list gives null. This has to come before the fill, since draw_cell compares each pet
        // with m_pet to set its toggle.
        m_pet = listed.Find(companion => companion == m_pet) ?? listed.FirstOrDefault();
        m_scro.fill(m_pet_icon, listed, draw_cell);
        m_chosen.Active = m_plate.Node.Active = m_pet != null;
        // Forced, because m_pet already equals this pet and select_info would otherwise skip the
        // preview.
        if (m_pet != null)
            select_info(m_pet, force: true);
    }

    void draw_cell(Node cell, pet companion)
    {
        // Battle wins over guard when a pet does both; with neither, the text is empty and the "z"
        // node is hidden.
        var duty =
            is_fighting(companion) ? text_of("bingyuan_battle_384_136")
            : is_guarding(companion) ? text_of("pet_gui_103_66")
            : "";
        cell.Name = $"{cell.SiblingIndex}";
        cell.Child("icon").set_icon(icon_manager.create_pet_icon(companion), tappable: false);
        cell.Child("effect").Active = can_effect(companion.get_guid());
        cell.Child<Label>("name").Text = companion.get_color_name();
        (cell.Child<Label>("z").Text, cell.Child("z").Active) = (duty, duty != "");
        cell.Require<Toggle>().On = companion == m_pet;
        cell.Widget.Tapped = _ => select_info(companion, force: false);
    }

    void select_info(pet companion, bool force)
    {
        // The comparison needs the old m_pet, so it stands before the assignment. Tapping the pet
        // already on the stage does not start its preview again, though the texts are still
        // redrawn.
        if (force || companion != m_pet)
            unit_show.preview(companion);
        m_pet = companion;
        m_plate.show(companion, coloured: false);
        m_attrs.show_stats(pet_text.attributes(companion.get_attr));
        (m_skill.Text, m_desc.Text) = (pet_text.skills(companion, companion.get_star()), companion.m_t_pet.desc);
        m_zuhe_view.ToStart();
        m_wy_effect.Active = pet_weiyang_gui.is_weiyang(companion);
        m_jj_effect.Active = pet_jingjie_gui.is_jingjie(companion);
        m_sx_effect.Active = pet_shengxing_gui.is_shengxing(companion);
        // Lit when at least one of the three marks above is lit, so it must be worked out after
        // them.
        m_peiyang_effect.Active = m_wy_effect.Active || m_jj_effect.Active || m_sx_effect.Active;
    }

    /// <summary>Steps aside for a growth panel, keeping the choice of pet.</summary>
    void raise(string opener)
    {
        // Needs a chosen pet. The string names the message for coming back, which is routed to
        // open.
        post(new s_message(opener) { m_long = [m_pet!.get_guid()], m_string = ["show_pet_gui"] });
        Node.Require<gui_remove>().m_remove = false;
        close();
    }
}
