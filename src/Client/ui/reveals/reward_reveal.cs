namespace Sixfold.Client;

/// <summary>Rewards fly one after another from a common point to their places, spinning until they land.</summary>
public abstract class reward_reveal : panel
{
    protected const int per_page = 10;
    const int per_row = 5;
    const float flight_time = 0.3f;
    const float turn_per_flight = 360;
    static readonly Vector3 origin = new(0, 210, 0);
    static readonly Vector2 spacing = new(156, 164);

    protected List<s_t_reward> m_rewards = [];

    [Bound]
    protected Node m_icon_root = null!;

    /// <summary>What shows once the reveal has ended.</summary>
    [Bound]
    protected Node m_close_panel = null!;

    /// <summary>How many have been launched.</summary>
    int m_num;

    /// <summary>Seconds since the reveal began.</summary>
    float m_time;

    bool is_over;

    /// <summary>Which rewards land in a flash frame, by place; those past its end do not.</summary>
    List<bool> m_flashed = [];

    /// <summary>
    /// The first reward leaves as the window opens, so that the window never stands empty. A single one is closable
    /// while it flies, for there is nothing to skip; several can be skipped until the last has left.
    /// </summary>
    protected void begin(IEnumerable<s_t_reward> rewards, IEnumerable<bool>? flashed = null)
    {
        (m_rewards, m_num, m_time, is_over) = ([.. rewards], 0, 0, false);
        m_flashed = [.. flashed ?? []];
        m_close_panel.Active = m_rewards.Count <= 1;
        show();
        play_sound("sound/chest_open");
        if (m_rewards.Count > 0)
            launch(m_num++);
    }

    protected virtual void end() => (is_over, m_close_panel.Active) = (true, true);

    /// <summary>The last reward is on its way, or has landed.</summary>
    protected virtual void launched_all() { }

    protected override void OnUpdate()
    {
        if (is_over)
            return;
        m_time += Delta;
        while (m_num < m_rewards.Count && m_time >= flight_time * m_num)
            launch(m_num++);
        if (m_num == m_rewards.Count)
            launched_all();
        if (m_time >= flight_time * m_rewards.Count)
            end();
    }

    /// <summary>Puts a reward in its place on its page, without its name yet.</summary>
    protected Node place(int index)
    {
        var card = World.Templates.Require("ui/revealed_reward").Instantiate(m_icon_root, $"reward_{index}");
        card.Child("slot").set_icon(icon_manager.create_reward_icon_ex(m_rewards[index]));
        card.LocalPosition = place_of(index);
        return card;
    }

    /// <summary>Whether the "something or other" item lands as a mystery prize, without a shine, rather than as its row.</summary>
    protected virtual bool hides_placeholder => true;

    protected void land(Node card, int index)
    {
        var reward = m_rewards[index];
        var is_mystery = reward is { type: reward_type.item, value1: item_icon.placeholder } && hides_placeholder;
        var row = reward.type == reward_type.item ? data.get_item(reward.value1) : null;
        card.Child<Label>("name").Text =
            reward.value1 == item_icon.placeholder && row != null && !is_mystery
                ? display_text.in_quality(row.name, row.font_color)
                : reward_name.of(reward);
        card.Child("shine").Active = reward.type switch
        {
            reward_type.item => !is_mystery && row?.font_color > quality.purple,
            reward_type.equipment => data.get_t_equip(reward.value1)?.font_color >= quality.purple,
            _ => false,
        };
        card.Child("flash").Active = m_flashed.ElementAtOrDefault(index);
    }

    void launch(int index)
    {
        if (index % per_page == 0)
            m_icon_root.Clear();
        var card = place(index);
        card.Child("slot").TweenAngles(Vector3.UnitZ * turn_per_flight, Vector3.Zero, flight_time).Eased(Ease.Linear);
        card.TweenPosition(origin, card.LocalPosition, flight_time).Then(() => land(card, index));
        play_sound("sound/card_flip");
    }

    /// <summary>In one or two rows, each centred.</summary>
    Vector3 place_of(int index)
    {
        var on_page = Math.Min(per_page, m_rewards.Count - index / per_page * per_page);
        var (row, column) = Math.DivRem(index % per_page, per_row);
        var (rows, in_row) = ((on_page + per_row - 1) / per_row, Math.Min(per_row, on_page - row * per_row));
        return new Vector3(new Vector2(column - (in_row - 1) / 2f, (rows - 1) / 2f - row) * spacing, 0);
    }
}
