/*
 * Draws one place of the roster and turns taps on it into messages. Each setter goes through
 * hide(), which drops the old icon and both records, and then fills the cell if there is an entry,
 * so m_card and m_t_item are never set together. click() relies on this to tell a hero from an
 * item. What a tap does then depends on the button and on m_out_message, which the roster copies
 * into its cells at each listing.
 */
namespace Sixfold.Client;

/// <summary>A cell of the roster: a hero, a stack of fragments or of genes, or nothing.</summary>
public sealed class card_page_item : picker_cell
{
    const string piece_sprite = "szzjsj_001";
    const int pick_a_count = 1;

    /// <summary>All that an empty cell leaves out, but for the icon, which slides away.</summary>
    [Bound]
    Node m_content = null!;

    [Bound]
    Widget m_glow = null!;

    /// <summary>The job's emblem.</summary>
    [Bound]
    Widget m_pro = null!;

    /// <summary>The "in the lineup" tag.</summary>
    [Bound]
    Node m_sz = null!;

    /// <summary>The button that combines fragments. The roster never offers it.</summary>
    [Bound]
    Node m_dh = null!;

    /// <summary>The button that exchanges genes.</summary>
    [Bound]
    Node m_hc = null!;

    [Bound]
    Node m_sell = null!;

    /// <summary>
    /// The fragment or gene shown; null in a hero's cell and in an empty one.
    /// </summary>
    s_t_item? m_t_item;

    public ccard? m_card { get; private set; }

    /// <summary>
    /// The roster passes guid 0 for a place past the end of its list. A guid that finds no hero
    /// leaves the cell empty.
    /// </summary>
    public void set_card(ulong guid, int dir, bool is_chosen = false)
    {
        hide(dir);
        m_card = self.get_card_guid(guid);
        if (m_card is null)
            return;

        m_select.Active = is_chosen;
        show_icon(icon_manager.create_card_icon(guid), m_card.get_color_name(), dir);
        adorn(m_card.get_true_color(), m_card.get_profession());
        m_sz.Active = self.is_zheng(guid);
    }

    /// <param name="counted">Whether the count held shows.</param>
    public void set_sp(s_t_item? item, int dir, bool counted, bool is_chosen)
    {
        set_item(item, dir, counted);
        m_select.Active = is_chosen;
    }

    public void set_jy(s_t_item? item, int dir)
    {
        set_item(item, dir, counted: true)?.tappable = true;
        // hide() has turned both buttons off, so just one shows: sale if the gene's hero is owned,
        // exchange if not.
        if (item != null)
            (self.has_card(item.def_1) ? m_sell : m_hc).Active = true;
    }

    public void click(Node button)
    {
        if (m_card != null)
            tap_hero(m_card);
        else if (m_t_item != null)
            tap_item(m_t_item, button.Name);
    }

    static void offer_sale(s_t_item gene)
    {
        // The price is for the whole stack held, not for one gene.
        var points = item_sale.worth(gene, self.get_item_num(gene.id));
        var question = text_of(gene.font_color > quality.purple ? "gene_sell_rare" : "gene_sell_plain", points);
        var sale = new s_message("ji_yin_sell") { m_ints = [gene.id] };
        confirm(question, sale);
    }

    void tap_hero(ccard card)
    {
        // Dismantling picks heroes by class, which is also what the roster's m_is_chosen is asked
        // about; other taps report the one hero's guid.
        if (m_out_message == "select_jiegu")
            toggle(card.get_template_id());
        else
            report(card.get_guid());
    }

    /// <summary>
    /// The order of the cases matters: the cell's own buttons win over the picker's message type,
    /// and a fragment opens its own panel only when no picker case applies.
    /// </summary>
    void tap_item(s_t_item item, string button)
    {
        switch (button, m_out_message)
        {
            case ("hc", _):
                post("ji_yin_dui_huan", item.id);
                break;
            case ("sell", _):
                offer_sale(item);
                break;
            case (_, "select_jiyin"):
                toggle(item.id);
                break;
            case (_, "common_select_jiyin"):
                // A source needs a count as well, so a dialog opens here instead of the choice
                // being posted.
                windows.show_tili_dialog_box(item.id, pick_a_count);
                break;
            case (_, "common_hc_jiyin"):
                post(m_out_message, item.id);
                break;
            case var _ when item.type == item_type.hero_fragment:
                post("show_cl_gui", item.id);
                break;
        }
    }

    void toggle(int id)
    {
        report((ulong)id);
        // Flips only this cell's mark. When the page is drawn again, the mark comes from the
        // owner's m_is_chosen.
        m_select.Active = !m_select.Active;
    }

    void report(ulong id) => post(new s_message(m_out_message) { m_long = [id], m_object = [m_icon] });

    icon_widget? set_item(s_t_item? item, int dir, bool counted)
    {
        hide(dir);
        m_t_item = item;
        if (item is null)
            return null;
        var icon = icon_manager.create_item_icon(item.id, counted ? self.get_item_num(item.id) : 0);
        show_icon(icon, ccard.get_color_name(item.name, item.font_color), dir);
        adorn(item.font_color, piece_sprite);
        return icon;
    }

    void adorn(int color, string emblem)
    {
        (m_pro.Sprite, m_glow.Color) = (emblem, quality_tint.of(color));
        set_filled(true);
    }

    /// <summary>
    /// Must run before a new record is stored, because it sets both to null.
    /// </summary>
    void hide(int dir)
    {
        remove_icon(dir);
        (m_card, m_t_item) = (null, null);
        m_sz.Active = m_dh.Active = m_hc.Active = m_sell.Active = false;
        set_filled(false);
    }

    void set_filled(bool is_filled) =>
        m_content.Active = m_glow.Active = m_pro.Active = Node.Widget.Tappable = is_filled;
}
