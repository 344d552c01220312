namespace Sixfold.Client;

/// <summary>A pet: an owned one, or a kind with the levels that the caller gives.</summary>
public sealed class pet_icon : icon_widget
{
    const int most_stars = 5;

    public ulong m_guid_id;
    public pet? m_pet;
    public s_t_pet? m_t_pet;
    public int m_star;

    /// <summary>The realm, shown as a badge.</summary>
    public int m_jlevel;

    /// <summary>0 hides the level and the badge.</summary>
    public int m_level;

    [Bound]
    Label m_lv = null!;

    [Bound]
    Widget m_badge = null!;

    [Bound]
    Stars m_stars = null!;

    public override void reset()
    {
        // Another player's pet is not in our record, and keeps the pet that it was given.
        if (m_guid_id != 0)
            m_pet = self.get_pet_guid(m_guid_id) ?? m_pet;
        if (m_pet is { } owned)
        {
            (m_t_pet, m_guid_id) = (owned.m_t_pet, owned.get_guid());
            (m_star, m_jlevel, m_level) = (owned.get_star(), owned.get_jlevel(), owned.get_level());
        }
        if (m_t_pet is null)
            return;

        Node.Name = $"pet_{m_t_pet.id}";
        m_art.Sprite = m_t_pet.icon;
        var color = m_t_pet.color is >= quality.green and <= quality.red ? m_t_pet.color : quality.gold;
        frame_sprite = icon_frame.plain(color);
        m_lv.Text = m_level != 0 ? $"{m_level}" : "";
        mark(m_badge, m_level != 0 ? data.get_t_pet_jinjie(m_jlevel)?.icon : null);
        m_stars.Count = Math.Clamp(m_star, 0, most_stars);
        make_room(m_stars, m_lv);
    }

    /// <summary>Draws its stars with another sprite than the icons' own.</summary>
    public void wear_stars(string sprite) => m_stars.Lit = sprite;

    protected override s_message? details()
    {
        if (m_pet != null && m_guid_id != 0 && self.is_gaurd(m_guid_id))
            return new s_message("show_pet_detail") { m_ints = [0], m_object = [m_pet.get_pet()] };
        return m_t_pet is null
            ? null
            : new s_message("pet_dialog_box") { m_ints = [m_t_pet.id, 1], m_object = [m_pet] };
    }
}
