namespace Sixfold.Client;

/// <summary>
/// What the equipment and treasure pickers share: eight cells to a page, of records or of fragments. An opener calls
/// <see cref="init"/>, sets the fields that it needs, and has the page fill itself.
/// </summary>
public abstract class gear_page : Component
{
    /// <summary>The mode that lists the pieces that nobody wears.</summary>
    public const int loose = 1;

    const int per_page = 8;

    /// <summary>Left out of the next fill, and of that one only.</summary>
    public List<ulong> m_hide_guids = [];

    /// <summary>The type that a piece must have; 0 for any.</summary>
    public int m_show_type;

    /// <summary>Whether the opener asked for a removal; the page keeps it and lists the same pieces either way.</summary>
    public bool m_show_remove;

    /// <summary>Whether locked pieces are listed.</summary>
    public bool m_show_lock = true;

    /// <summary>The mode.</summary>
    public int m_show = loose;

    /// <summary>The type of the message that a pick posts, with the guid, until the page is hidden.</summary>
    public string m_out_message = "";

    [Bound]
    pager m_pager = null!;

    [Bound]
    Node m_cells = null!;

    [Bound]
    Template m_cell = null!;

    [Bound]
    Label m_des_label = null!;

    protected abstract string default_message { get; }

    public void init()
    {
        (m_show_lock, m_show_remove, m_show_type, m_show, m_hide_guids) = (true, false, 0, loose, []);
        set_text("");
    }

    public void set_text(string des) => (m_des_label.Text, m_des_label.Active) = (des, des != "");

    protected bool is_hide(ulong guid, int locked) => (locked == 1 && !m_show_lock) || m_hide_guids.Contains(guid);

    protected bool is_wanted(int type) => m_show_type == 0 || type == m_show_type;

    /// <summary>Shows the first page of the entries. A cell past their end is handed the default: none, or 0.</summary>
    /// <param name="draw">Takes a cell, its entry, and which way the page turned.</param>
    protected void list<TCell, T>(List<T> entries, Action<TCell, T?, int> draw)
        where TCell : picker_cell
    {
        m_pager.show(
            entries,
            per_page,
            (place, entry, dir) =>
            {
                var cell = m_cells.Children[place].Require<TCell>();
                cell.m_out_message = m_out_message;
                draw(cell, entry, dir);
            }
        );
        m_hide_guids = [];
    }

    protected override void OnCreated()
    {
        m_out_message = default_message;
        m_pager.swipe_anywhere();
        for (var place = 0; place < per_page; place++)
            m_cell.Instantiate(m_cells, $"{place}");
    }

    protected override void OnDisabled() => m_out_message = default_message;
}
