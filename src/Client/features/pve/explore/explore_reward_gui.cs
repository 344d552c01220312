namespace Sixfold.Client;

/// <summary>
/// What can be won: the board's rewards (kind 0), or the prizes of a chest's free box (1) or paid box (2), the
/// highlighted ones in the first list and the ordinary ones in the second.
/// </summary>
public sealed class explore_reward_gui : panel
{
    /// <summary>0 the board's rewards, 1 the free box's prizes, 2 the paid box's.</summary>
    public int type;

    [Bound]
    Label m_title = null!;

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_item = null!;

    protected override void OnEnabled() => reset(type);

    public void reset(int kind)
    {
        List<s_t_reward> highlighted = [],
            ordinary = [];
        if (kind == 0)
        {
            m_title.TextKey = "explore_reward_gui_42_18";
            foreach (var row in data.m_dbc_manyou.rows)
                (
                    row.type == 1 ? highlighted
                    : row.type == 2 ? ordinary
                    : null
                )?.Add(row.reward);
        }
        else
        {
            m_title.TextKey = "explore_reward_gui_84_18";
            foreach (var row in exploration.prizes(data, kind))
                (
                    row.def2 == 1 ? highlighted
                    : row.def2 == 0 ? ordinary
                    : null
                )?.Add(row.rewards[0]);
        }
        m_scro.fill(m_item, highlighted, draw);
        m_view.fill(m_item, ordinary, draw);
        m_scro.ToStart();
        m_view.ToStart();
    }

    static void draw(Node row, s_t_reward reward)
    {
        row.Child<Label>("name").Text = explore_gui.name_of(reward);
        row.Child("icon").set_icon(icon_manager.create_reward_icon(reward));
    }
}
