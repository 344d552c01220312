namespace Sixfold.Client;

/// <summary>Has the player choose one of several rewards and, for some, how many.</summary>
public sealed class select_item_gui : panel
{
    /// <summary>Posts the choice and the count.</summary>
    public const int open_box = 0;

    /// <summary>Posts the choice and the id.</summary>
    public const int pick = 1;

    /// <summary>Posts the choice, the id and the count.</summary>
    public const int pick_and_count = 2;

    const int most_at_once = 100;

    [Bound]
    Node m_icons = null!;

    [Bound]
    Template m_slot = null!;

    /// <summary>The count row.</summary>
    [Bound]
    Node m_pl = null!;

    [Bound]
    Label m_pl_Label = null!;

    [Bound]
    count_stepper m_input = null!;

    s_message m_mes = null!;
    int m_id;
    int type;
    int m_choice;

    public void reset(int id, IReadOnlyList<s_t_reward> rewards, string message, int kind, int most)
    {
        (m_id, m_mes, type, m_choice) = (id, new s_message(message), kind, 0);
        m_input.reset(Math.Min(type == open_box ? self.get_item_num(id) : most, most_at_once));
        m_pl.Active = type != pick;
        m_pl_Label.TextKey = type == open_box ? "select_item_gui_38_45" : "select_item_gui_50_45";

        m_icons.Clear();
        foreach (var (index, reward) in rewards.Index())
        {
            var slot = m_slot.Instantiate<Toggle>(m_icons, $"choice_{index}");
            slot.Node.Child("icon").set_icon(icon_manager.create_reward_icon(reward), tappable: false);
            slot.Node.Child<Label>("name").Text = self.get_name(
                reward.type,
                reward.value1,
                0,
                type == pick ? 0 : reward.value3
            );
            // One choice, and always one: the answer's readers take its first number for the choice and the next for
            // the count or the id, so a second tick or none would be read as a wrong count or choice.
            slot.On = index == m_choice;
            slot.Tapped = _ => (m_choice, slot.On) = (index, true);
        }
    }

    public void click(Node button)
    {
        if (button.Name == "queding" && m_icons.Children.Count > 0)
        {
            m_mes.m_ints = type switch
            {
                pick => [m_choice, m_id],
                pick_and_count => [m_choice, m_id, m_input.value],
                _ => [m_choice, m_input.value],
            };
            post(m_mes);
        }
        if (button.Name is "queding" or "close")
            close();
    }
}
