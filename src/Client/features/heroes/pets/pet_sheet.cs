namespace Sixfold.Client;

/// <summary>What a kind of pet is: its attributes and their growth, its skills and its story.</summary>
public sealed class pet_sheet : Component
{
    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Node m_attrs = null!;

    [Bound]
    Node m_growth = null!;

    [Bound]
    Label m_skill_desc = null!;

    /// <summary>A new pet of the kind that a pet's id or a fragment's names; none if there is no such kind.</summary>
    public static pet? specimen(int id)
    {
        var kind = data.m_dbc_item.find(id)?.def_1 ?? id;
        return data.get_t_pet(kind) is null ? null : pet.get_new_pet(data, kind);
    }

    public void show(pet companion)
    {
        m_icon.set_icon(icon_manager.create_pet_icon(companion.get_template_id()), tappable: false);
        (m_name.Text, m_desc.Text) = (companion.get_color_name(), companion.m_t_pet.desc);
        m_attrs.show_stats(pet_text.attributes(slot => Math.Truncate(companion.get_attr(slot))));
        m_growth.show_stats(
            pet_text.attributes(slot => companion.get_pet_shengxing_cz_attr(slot, companion.get_star()))
        );
        m_skill_desc.Text = pet_text.info_skills(companion);
    }
}
