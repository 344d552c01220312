namespace Sixfold.Client;

/// <summary>The item picker: one slot for each unit held, eight to a page, the best first.</summary>
public sealed class item_page_gui : Component
{
    public const int per_page = 8;
    const int most_entries = 100;

    /// <summary>The type of the message that a tap on a slot posts.</summary>
    public string m_out_message = "click_item";

    [Bound]
    pager m_pager = null!;

    [Bound]
    Node m_slots = null!;

    [Bound]
    Label m_des_label = null!;

    [Bound]
    Node m_none = null!;

    List<s_t_item> m_items = [];

    /// <summary>Which way the last page turned, 1 on or -1 back; the list's first page slides in that way too.</summary>
    int m_dir = 1;

    public void set_text(string des) => m_des_label.Text = des;

    /// <param name="hide_ids">One entry for each unit that is not offered.</param>
    /// <param name="count">How many may be marked.</param>
    public void item_reset(IEnumerable<int> ids, List<int> hide_ids, int count)
    {
        sys._instance.clear_select_items(count);
        var kinds = ids.Select(data.get_item).OfType<s_t_item>().OrderByDescending(item => (item.font_color, item.id));
        m_items = [.. kinds.SelectMany(item => Enumerable.Repeat(item, units_of(item.id))).Take(most_entries)];
        m_none.Active = m_items.Count == 0;
        m_pager.show(m_items.Count, per_page, set_item);

        int units_of(int id) => Math.Max(0, self.get_item_num(id) - hide_ids.Count(hidden => hidden == id));
    }

    protected override void OnCreated()
    {
        for (var slot = 0; slot < per_page; slot++)
            World.Templates.Require("ui/item_page_item").Instantiate(m_slots, $"{slot}");
    }

    void set_item(int place, int index, int dir)
    {
        if (dir != 0)
            m_dir = dir;
        m_slots
            .Children[place]
            .Require<item_page_item>()
            .set_item(m_items.ElementAtOrDefault(index), index, m_dir, m_out_message);
    }
}
