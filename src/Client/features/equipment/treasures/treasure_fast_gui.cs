/*
 * Lets the player set a number of levels and turns it into a list of fodder for one treasure.
 * open() stores the treasure and zeroes the filters and the count, then reset() draws the fixed
 * parts. A change accepted by click() ends in update_ui(), which chooses the fodder anew from
 * m_treasure, m_select and m_input_num. The panel feeds nothing itself: confirm() posts the guids
 * as treasure_yj_enhance, and treasure_qianghua_gui does the feeding.
 */
namespace Sixfold.Client;

/// <summary>Chooses fodder for a number of levels at once ("yijian", one key).</summary>
public sealed class treasure_fast_gui : panel
{
    /// <summary>
    /// Bits of m_select: 0 admits neither colour, 1 purple, 2 orange and 3 both.
    /// </summary>
    const int admits_purple = 1;
    const int admits_orange = 2;

    treasure_t m_treasure = null!;

    /// <summary>Which colours beyond blue may be fed.</summary>
    int m_select;

    /// <summary>
    /// The levels asked for. click() keeps it between 0 and get_max_num(), so it must be limited
    /// again whenever the filters change.
    /// </summary>
    int m_input_num;

    List<treasure_t> m_treasure_guids = [];

    [Bound]
    Widget m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    Label m_gold = null!;

    [Bound]
    Label m_exp = null!;

    [Bound]
    Label m_input = null!;

    [Bound]
    Node m_zs_button = null!;

    [Bound]
    Node m_js_button = null!;

    public void open(treasure_t piece)
    {
        (m_treasure, m_select, m_input_num) = (piece, 0, 0);
        reset();
        show();
    }

    /// <summary>
    /// Leaves m_select alone, so the two filter marks agree with it only because open() has zeroed
    /// it first.
    /// </summary>
    public void reset()
    {
        m_treasure_guids = [];
        (m_zs_button.Active, m_js_button.Active) = (false, false);
        m_icon.set_icon(icon_manager.create_treasure_icon(m_treasure.guid), tappable: false);
        m_name.Text = treasure.get_treasure_real_name(data, m_treasure.template_id);
        m_level.Text = text_of("czjh_sub_21_55", m_treasure.enhance);
        update_ui();
    }

    public int get_max_num() => treasure_enhance.most_levels(self, m_treasure, get_treasures());

    /// <summary>What the filters let the choice use, the cheapest first.</summary>
    public List<treasure_t> get_treasures() => treasure_enhance.quick_candidates(self, m_treasure, m_select);

    /// <summary>Chooses the fodder for the count of levels.</summary>
    public void consume_treasue() =>
        m_treasure_guids = treasure_enhance.choose(self, m_treasure, get_treasures(), m_input_num);

    public void click(Node button)
    {
        // Counted under the filters as they stood before the click; the filter cases count again
        // once m_select has changed.
        var most = get_max_num();
        switch (button.Name)
        {
            case "add" or "add10" when most == 0:
                toast(text_of("treasure_fast_gui_269_46"));
                return;
            case "add":
                m_input_num = Math.Min(m_input_num + 1, most);
                break;
            case "add10":
                // With 7 asked for and 12 possible, this gives 12 rather than 17.
                m_input_num = Math.Min(m_input_num + 10, most);
                break;
            case "sub":
                m_input_num = Math.Max(m_input_num - 1, 0);
                break;
            case "sub10":
                m_input_num = Math.Max(m_input_num - 10, 0);
                break;
            case "zs":
                m_select ^= admits_purple;
                m_zs_button.Active = !m_zs_button.Active;
                m_input_num = Math.Min(m_input_num, get_max_num());
                break;
            case "js":
                m_select ^= admits_orange;
                m_js_button.Active = !m_js_button.Active;
                m_input_num = Math.Min(m_input_num, get_max_num());
                break;
            case "queding":
                confirm(most);
                return;
            case "hide" or "cancle":
                close();
                return;
        }
        update_ui();
    }

    public void update_ui()
    {
        consume_treasue();
        m_input.Text = $"{m_input_num}";
        // Worth past the cap is left out: fodder worth 500 with 300 to go shows 300, both as gold
        // and as experience.
        var amount = Math.Min(
            treasure_enhance.worth(data, m_treasure_guids),
            treasure_enhance.exp_for(self, m_treasure, treasure_enhance.cap(self) - m_treasure.enhance)
        );
        m_gold.show_cost(resource_kind.gold, Math.Max(0, amount));
        m_exp.Text = $"{Math.Max(0, amount):N0}";
    }

    void confirm(int most)
    {
        if (most == 0)
        {
            toast(text_of("treasure_fast_gui_325_46"));
            return;
        }
        // A count of 0 chooses nothing, and nothing is fed.
        if (m_treasure_guids.Count == 0)
        {
            refuse("treasure_fast_gui_choose");
            return;
        }
        post(new s_message("treasure_yj_enhance") { m_long = [.. m_treasure_guids.Select(piece => piece.guid)] });
        close();
    }
}
