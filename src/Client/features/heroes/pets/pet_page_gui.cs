namespace Sixfold.Client;

/// <summary>The pet picker: eight to a page. A caller runs <see cref="init"/>, sets the filters, then has it filled.</summary>
public sealed class pet_page_gui : Component
{
    const int per_page = 8;
    const int highest_fragment_group = 10;
    const string default_message = "click_pet";

    /// <summary>Pets that the next filling leaves out.</summary>
    public List<ulong> m_hide_guids = [];

    /// <summary>Fragments that the next filling leaves out.</summary>
    public List<int> m_hide_sps = [];

    /// <summary>Whether the picker around the page offers removal; kept for its opener.</summary>
    public bool m_show_remove;

    /// <summary>1 shows each pet's power.</summary>
    public int m_show;

    /// <summary>The lowest colour of pet that the next filling lists. Any but 0 lists even fragments that are not held.</summary>
    public int m_min_color;

    /// <summary>The type of the message that a tap on a pet posts.</summary>
    public string m_out_message = default_message;

    [Bound]
    pager m_pager = null!;

    [Bound]
    Node m_cells = null!;

    [Bound]
    Label m_des_label = null!;

    [Bound]
    Node m_none = null!;

    /// <summary>Which way the page last turned. A new filling slides in the same way.</summary>
    int m_dir = 1;

    IEnumerable<pet_page_item> m_pet_items => m_cells.Children.Select(cell => cell.Require<pet_page_item>());

    public void init()
    {
        (m_hide_guids, m_hide_sps, m_show, m_show_remove, m_min_color) = ([], [], 0, false, 0);
        set_text("");
    }

    public void set_text(string des) => (m_des_label.Text, m_des_label.Active) = (des, des != "");

    public void pet_reset()
    {
        var m_pets =
            from companion in self.m_pets
            where !m_hide_guids.Contains(companion.get_guid()) && companion.get_color() >= m_min_color
            orderby companion.get_color() descending, companion.get_star() descending, companion.get_level() descending, companion.get_template_id()
            select companion;
        list<pet>([.. m_pets], (cell, companion) => cell.set_pet(companion, m_dir, m_show == 1));
        // The caller's own list is emptied, so that one that keeps it lists every pet the next time.
        m_hide_guids.Clear();
        m_min_color = 0;
    }

    /// <summary>Lists pet fragments ("suipian") instead, those of the rarest pets first.</summary>
    public void sp_reset()
    {
        var held_only = m_min_color == 0;
        var fragments =
            from item in data.m_dbc_item.rows
            where item is { type: item_type.pet_fragment, def_3: >= 1 and <= highest_fragment_group }
            where !m_hide_sps.Contains(item.id) && (!held_only || self.get_item_num(item.id) > 0)
            orderby data.get_t_pet(item.def_1)?.color descending, item.def_1
            select item;
        list<s_t_item>([.. fragments], (cell, item) => cell.set_sp(item, m_dir, held_only));
        m_hide_sps.Clear();
        m_min_color = 0;
    }

    /// <summary>Draws one cell with a pet; 0 empties it.</summary>
    public void set_pet_index(int index, ulong guid) =>
        m_pet_items.ElementAtOrDefault(index)?.set_pet(self.get_pet_guid(guid), m_dir, m_show == 1);

    /// <summary>Draws a pet again if it is on the page.</summary>
    public void check(ulong guid) =>
        m_pet_items
            .FirstOrDefault(cell => cell.m_pet?.get_guid() == guid)
            ?.set_pet(self.get_pet_guid(guid), 0, m_show == 1);

    protected override void OnCreated()
    {
        for (var cell = 0; cell < per_page; cell++)
            World.Templates.Require("ui/pet_page_item").Instantiate(m_cells, $"{cell}");
        m_pager.swipe_anywhere();
    }

    protected override void OnDisabled() => m_out_message = default_message;

    void list<T>(List<T> entries, Action<pet_page_item, T?> draw)
    {
        m_none.Active = entries.Count == 0;
        var out_message = m_out_message;
        m_pager.show(
            entries,
            per_page,
            (place, entry, dir) =>
            {
                m_dir = dir == 0 ? m_dir : dir;
                var cell = m_cells.Children[place].Require<pet_page_item>();
                cell.m_out_message = out_message;
                draw(cell, entry);
            }
        );
    }
}
