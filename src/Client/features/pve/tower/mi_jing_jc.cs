/*
 * Lists the bonuses held and the ones on offer, and passes a purchase up to mi_jing_gui. The
 * offered ids come from the record, where the tower panel books them before it shows this one.
 */
namespace Sixfold.Client;

/// <summary>The bonuses held, and the three on offer for 3, 6 or 9 stars, of which one may be bought.</summary>
public sealed class mi_jing_jc : panel
{
    static readonly string[] buttons = ["t1", "t2", "t3"];

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_shuxing = null!;

    [Bound]
    List<Label> m_sxs = [];

    [Bound]
    Label m_star = null!;

    /// <summary>The tower panel, whose child this is.</summary>
    mi_jing_gui m_mi_jing_gui => Node.GetAbove<mi_jing_gui>()!;

    public void click(Node button)
    {
        // "t2" gives place 1; a button of another name gives -1 and stops before the star check.
        var place = Array.IndexOf(buttons, button.Name);
        if (place < 0 || !allowed(tower.check_bonus_stars(self, place)?.tagged(refusal.bare)))
            return;
        close();
        m_mi_jing_gui.buy_bonus(place);
    }

    protected override void OnEnabled() => reset();

    void reset()
    {
        // With no bonuses the text is empty and still splits into one empty line, which the filter
        // drops so that no blank row appears.
        var lines = mi_jing_gui.get_jc_string().Split('\n').Where(line => line != "");
        m_view.fill(m_shuxing, lines, (row, line) => row.Child<Label>("shuxing").Text = line);
        m_star.Text = $"{self.m_t_player.ttt_star}";
        var offered = self.m_t_player.ttt_cur_reward_ids;
        for (var place = 0; place < m_sxs.Count; place++)
        {
            // A label beyond the offered ids looks up id 0; an id without a row shows "--".
            var row = data.get_t_ttt_value(offered.ElementAtOrDefault(place));
            m_sxs[place].Text = row is null ? "--" : data.get_value_string(row.sxtype, row.sxvalue);
        }
    }
}
