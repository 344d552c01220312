/*
 * Fills the labels from the next tower floor whenever the panel is enabled, and turns a tap on a
 * difficulty into a fight. The button array, the three label lists and the floor's enemy groups
 * share one order, so position 0 in each belongs to level 1. The chosen level goes to the parent
 * realm panel, which starts the fight.
 */
namespace Sixfold.Client;

/// <summary>The next floor's three difficulties, each with its gold, alloy and enemy power; a tap fights it.</summary>
public sealed class mi_jing_nd : panel
{
    static readonly string[] buttons = ["pt", "kn", "dy"];

    [Bound]
    Label m_guan = null!;

    [Bound]
    Label m_tj = null!;

    [Bound]
    List<Label> m_golds = [];

    [Bound]
    List<Label> m_hjs = [];

    [Bound]
    List<Label> m_bfs = [];

    /// <summary>The tower panel, whose child this is.</summary>
    mi_jing_gui m_mi_jing_gui => Node.GetAbove<mi_jing_gui>()!;

    /// <summary>The difficulty chosen, from 1.</summary>
    int m_nd;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "duixing":
                post(new s_message("show_duixing_gui") { m_bools = [true] });
                return;
            case "close2":
                close();
                return;
        }
        // IndexOf gives -1 for an unknown name, which becomes 0 and is dropped below; "kn" at
        // position 1 gives 2.
        var difficulty = Array.IndexOf(buttons, button.Name) + 1;
        if (difficulty < 1)
            return;
        m_nd = difficulty;
        close();
        m_mi_jing_gui.fight(m_nd);
    }

    protected override void OnEnabled() => reset();

    void reset()
    {
        if (tower.next_floor(self) is not { } floor)
            return;
        m_guan.Text = text_of("boss_234_75", floor.index);
        m_tj.Text = floor.tj;
        for (var level = 0; level < tower.most_stars && level < floor.guais.Count; level++)
        {
            var group = floor.guais[level];
            m_golds[level].Text = data.get_res_color(resource_kind.gold) + data.value_to_wan(group.gold);
            m_hjs[level].Text = data.get_res_color(resource_kind.alloy) + data.value_to_wan(group.hj);
            // Power arrives as text, and text that does not parse shows as "--".
            m_bfs[level].Text = long.TryParse(group.bf, out var power) ? data.value_to_wan(power) : "--";
        }
    }
}
