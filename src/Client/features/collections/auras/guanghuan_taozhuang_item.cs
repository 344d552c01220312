namespace Sixfold.Client;

/// <summary>A set of auras ("taozhuang"): its bonuses, how many of its auras are owned, and the auras themselves.</summary>
public sealed class guanghuan_taozhuang_item : Component
{
    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Label progress = null!;

    [Bound]
    Node isfinshed = null!;

    /// <summary>A place for each aura of the set.</summary>
    [Bound]
    List<Node> m_cells = [];

    public void reset(s_t_guanghuan_target set)
    {
        Node.Name = $"set_{set.id}";
        m_name.Text = set.name;
        m_desc.Text = string.Join('\n', set.attrs.Select(bonus => data.get_value_string(bonus.attr, bonus.value, 1)));
        var owned = set.ids.Count(id => aura.owns(self, id));
        var done = self.is_guanghuan_finish(set.id);
        (progress.Node.Active, isfinshed.Active) = (!done, done);
        progress.Text = $"{text_of("guanghuan_taozhuang_item_49_44")}: {owned}/{set.ids.Count}";
        foreach (var (cell, id) in m_cells.Zip(set.ids.Concat(Enumerable.Repeat(0, m_cells.Count))))
        {
            cell.Active = id != 0;
            if (id == 0)
                continue;
            cell.Name = $"aura_{id}";
            cell.Child("icon").set_icon(icon_manager.create_guanghuan_icon(id));
            cell.Child("mask").Active = !aura.owns(self, id);
        }
    }
}
