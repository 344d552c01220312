/*
 * Builds one entry for each recharge row that the player may see, and gives it a tap handler that
 * starts the purchase of that row. The list is cleared first, so reset can be called again
 * whenever the visible rows change.
 */
namespace Sixfold.Client;

/// <summary>The packs on sale. A tap starts the store's purchase.</summary>
public sealed class recharge_panel : Component
{
    const int red_framed_pack = 25;
    const int gold_framed_pack = 20;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_pack = null!;

    public void reset()
    {
        m_view.Clear();
        foreach (var row in data.m_dbc_recharge.rows.Where(row => recharge.recharge_vis(self, row)))
            fill(m_pack.Instantiate(m_view.Node, $"pack_{row.id}"), row);
    }

    /// <summary>What the store itself asks for a product, if it has said.</summary>
    public static string changeName(int ios_id) => recharge.store_price(platform_recharge._instance.m_id_price, ios_id);

    static void fill(Node pack, s_t_recharge row)
    {
        (pack.Child<Label>("name").Text, pack.Child<Label>("desc").Text) = (row.name, row.desc);
        // The store's own price wins if it has given one; a null or empty quote falls back to the
        // table's price.
        pack.Child<Label>("money").Text = changeName(row.ios_id) is { Length: > 0 } quoted ? quoted : row.rmb;
        pack.Child<Widget>("icon").Sprite = row.icon;
        // The frame depends on the row's id alone: 25 is red, 20 is gold and the rest are blue.
        pack.Child<Widget>("kuang").Sprite = icon_frame.plain(
            row.id switch
            {
                red_framed_pack => quality.red,
                gold_framed_pack => quality.gold,
                _ => quality.blue,
            }
        );
        // The handler keeps its own row, so each entry buys the pack it shows.
        pack.Widget.Tapped = _ => platform_recharge._instance.do_buy(row.id);
    }
}
