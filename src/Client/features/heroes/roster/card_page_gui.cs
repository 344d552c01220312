namespace Sixfold.Client;

/// <summary>
/// The roster: heroes, fragments or genes, eight to a page. Its owner calls <see cref="init"/>, sets the filters and
/// the message that a tap posts, and calls one of the four resets.
/// </summary>
public sealed class card_page_gui : Component
{
    public const string hero_tapped = "click_card";
    const int per_page = 8;

    /// <summary>The player's own hero, who cannot be dismantled.</summary>
    const int captain = 100;

    public List<ulong> m_hide_guids = [];
    public List<int> m_hide_sps = [];

    /// <summary>Of heroes, the lowest colour listed. Of fragments, 0 lists those held and anything else lists all.</summary>
    public int m_min_color;

    /// <summary>The type of the message that a tap on a cell posts.</summary>
    public string m_out_message = hero_tapped;

    /// <summary>Which fragments, or heroes by class, wear the selection mark, for an owner that takes several.</summary>
    public Predicate<int> m_is_chosen = _ => false;

    [Bound]
    pager m_pager = null!;

    [Bound]
    Node m_cells = null!;

    [Bound]
    Label m_des_label = null!;

    /// <summary>Says why the list is empty.</summary>
    [Bound]
    Label m_none = null!;

    readonly List<card_page_item> m_card_items = [];

    /// <summary>Fills a cell with the list's entry of that index.</summary>
    Action<card_page_item, int> m_fill = (_, _) => { };

    /// <summary>The direction of the last page turn.</summary>
    int m_dir = 1;

    public List<ccard> m_cards { get; private set; } = [];

    /// <summary>The listed fragments ("suipian").</summary>
    public List<s_t_item> m_sps { get; private set; } = [];

    /// <summary>The listed genes ("jiyin").</summary>
    public List<s_t_item> m_jys { get; private set; } = [];

    /// <summary>Empties the lists the roster holds now, an owner's own among them, and its filter and caption.</summary>
    public void init()
    {
        m_hide_guids.Clear();
        m_hide_sps.Clear();
        m_cards.Clear();
        m_sps.Clear();
        m_jys.Clear();
        m_min_color = 0;
        set_text("");
    }

    public void set_text(string des) => (m_des_label.Text, m_des_label.Active) = (des, des != "");

    public void card_reset()
    {
        var cards = unhidden_cards().Where(card => card.get_color() >= m_min_color);
        var for_support = m_out_message == "common_select_houyuan";
        list_cards(for_support ? roster_order.comp1(self, cards) : roster_order.comp(self, cards));
    }

    /// <summary>Lists the heroes that can be dismantled ("jiegu"): all but the player's own.</summary>
    public void jiegu_reset()
    {
        var own = self.get_card_id(captain);
        list_cards(roster_order.comp(self, unhidden_cards().Where(card => card != own)));
    }

    public void sp_reset()
    {
        var counted = m_min_color == 0;
        var items = counted ? roster_order.held(self) : data.m_dbc_item.rows;
        m_sps = [.. roster_order.fragments(data, items).Where(item => !m_hide_sps.Contains(item.id))];
        // The owner's own list is emptied, as every listing leaves it.
        m_hide_sps.Clear();
        list(m_sps.Count, "roster_no_fragments", fill);

        void fill(card_page_item cell, int index)
        {
            var item = m_sps.ElementAtOrDefault(index);
            cell.set_sp(item, m_dir, counted, is_chosen: item != null && m_is_chosen(item.id));
        }
    }

    public void jy_reset()
    {
        m_jys = [.. roster_order.genes(self)];
        list(m_jys.Count, "roster_no_genes", (cell, index) => cell.set_jy(m_jys.ElementAtOrDefault(index), m_dir));
    }

    /// <summary>Draws a hero again, if it is on the page.</summary>
    public void check(ulong guid)
    {
        foreach (var cell in m_card_items.Where(cell => cell.m_card?.get_guid() == guid))
            cell.set_card(guid, 0);
    }

    protected override void OnCreated()
    {
        var cell = World.Templates.Require("ui/card_page_item");
        for (var place = 0; place < per_page; place++)
            m_card_items.Add(cell.Instantiate(m_cells, $"{place}").Require<card_page_item>());
        m_pager.swipe_anywhere();
    }

    protected override void OnDisabled() => m_out_message = hero_tapped;

    IEnumerable<ccard> unhidden_cards() => self.m_cards.Where(card => !m_hide_guids.Contains(card.get_guid()));

    void list_cards(IEnumerable<ccard> cards)
    {
        m_cards = [.. cards];
        // The owner's own list is emptied, as every listing leaves it.
        m_hide_guids.Clear();
        m_min_color = 0;
        list(m_cards.Count, "roster_no_heroes", fill);

        void fill(card_page_item cell, int index)
        {
            var card = m_cards.ElementAtOrDefault(index);
            cell.set_card(card?.get_guid() ?? 0, m_dir, is_chosen: card != null && m_is_chosen(card.get_template_id()));
        }
    }

    void list(int count, string none_key, Action<card_page_item, int> fill)
    {
        m_fill = fill;
        (m_none.TextKey, m_none.Active) = (none_key, count == 0);
        m_card_items.ForEach(cell => cell.m_out_message = m_out_message);
        m_pager.show(count, per_page, set_cell);
    }

    void set_cell(int place, int index, int dir)
    {
        if (dir != 0)
            m_dir = dir;
        m_fill(m_card_items[place], index);
    }
}
