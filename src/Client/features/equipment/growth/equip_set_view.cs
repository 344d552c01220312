namespace Sixfold.Client;

/// <summary>The set that a kind of equipment belongs to, with its pieces and its bonuses; hidden for one of no set.</summary>
public sealed class equip_set_view : Component
{
    const string grey = "[777777]";
    const string lit = "[FFFF00]";

    [Bound]
    Label m_xname = null!;

    [Bound]
    List<Node> m_xicon = [];

    [Bound]
    List<Label> m_tz_name = [];

    /// <summary>With two pieces worn, with three, and with all four.</summary>
    [Bound]
    List<Label> m_effects = [];

    /// <summary>The set as a kind: every bonus lit, and the pieces only shown.</summary>
    public void show_kind(int template_id) => show(template_id, as_kind: true, worn: null);

    /// <summary>
    /// The set as the player has it: the bonuses that the worn pieces reach are lit, and the pieces not had are dim.
    /// </summary>
    /// <param name="worn">The pieces that a hero wears with it; none for a piece that nobody wears.</param>
    public void show_worn(int template_id, List<equip_t>? worn) => show(template_id, as_kind: false, worn);

    void show(int template_id, bool as_kind, List<equip_t>? worn)
    {
        var data = client.data;
        Node.Active = data.get_t_equip_tz(template_id) is not null;
        if (data.get_t_equip_tz(template_id) is not { } set)
            return;
        m_xname.Text = equip.get_equip_color(data, template_id) + set.name;
        var count = as_kind ? int.MaxValue : equip_set.worn_count(set, worn ?? []);
        foreach (var (index, line) in equip_set.bonus_lines(data, set).Index())
            m_effects[index].Text = (count >= index + 2 ? lit : grey) + line;

        foreach (var (place, holder) in m_xicon.Index())
        {
            var id = set.equip_ids.ElementAtOrDefault(place);
            m_tz_name[place].Text = equip.get_equip_real_name(data, id);
            var icon = holder.set_icon(icon_manager.create_equip_icon(id), tappable: !as_kind);
            if (!as_kind)
                icon.Node.Widget.Alpha =
                    (worn?.Exists(piece => piece.template_id == id) ?? id == template_id) ? 1 : 0.5f;
        }
    }
}
