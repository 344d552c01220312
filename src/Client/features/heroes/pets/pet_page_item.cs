/*
 * Shows a pet, a fragment or nothing in one cell, and posts the chosen pet when tapped. Both
 * setters clear the old icon first, because the cells are used again for every page.
 */
namespace Sixfold.Client;

/// <summary>A cell of the pet picker.</summary>
public sealed class pet_page_item : picker_cell
{
    /// <summary>The pet's power.</summary>
    [Bound]
    Label m_zhanli = null!;

    /// <summary>None in an empty cell or a fragment's.</summary>
    public pet? m_pet { get; private set; }

    public void set_pet(pet? companion, int dir, bool with_power)
    {
        remove_icon(dir);
        (m_pet, m_zhanli.Active) = (companion, with_power && companion != null);
        if (companion is null)
            return;
        show_icon(icon_manager.create_pet_icon(companion), companion.get_color_name(), dir);
        m_zhanli.Text = pet_text.power("bingyuan_fight_43_118", companion);
    }

    public void set_sp(s_t_item? fragment, int dir, bool with_count)
    {
        // Going through set_pet drops the former pet and its power, so m_pet stays null and click
        // posts nothing for a fragment.
        set_pet(null, dir, with_power: false);
        if (fragment is null)
            return;
        // The count is passed only when the list holds owned fragments alone.
        var icon = icon_manager.create_item_icon(fragment.id, with_count ? self.get_item_num(fragment.id) : 0);
        show_icon(icon, self.get_name(reward_type.item, fragment.id), dir);
        m_select.Active = recycle_gui.chosen_jiyin(fragment.id);
    }

    public void click()
    {
        if (m_pet != null)
            post(new s_message(m_out_message) { m_long = [m_pet.get_guid()], m_object = [m_icon] });
    }
}
