/*
 * Lists a fund tier's days for viewing only: open puts the panel up and fills it at once through
 * reset, which hands yueka_sign no claim action.
 */
namespace Sixfold.Client;

/// <summary>The days of a fund tier, each with its reward, to see before buying.</summary>
public sealed class yueka_yulan : panel
{
    public const string template = "ui/yueka_yulan";

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_day = null!;

    [Bound]
    Label yulam_lab = null!;

    public static void open(int tier, string title) =>
        hall_gui._instance.panels.show(template).Require<yueka_yulan>().reset(tier, title);

    void reset(int tier, string title)
    {
        yulam_lab.TextKey = title;
        // Day 0 matches no cell, as init compares it with index + 1, so none is marked as today's.
        m_view.fill(
            m_day,
            data.m_dbc_yueka_jijin.rows,
            (cell, row) => yueka_sign.init(cell, tier, row.day - 1, month_card_fund.cell_ahead, 0)
        );
        m_view.ToStart();
    }

    public void click(Node button)
    {
        if (button.Name == "close")
            close();
    }
}
