namespace Sixfold.Client;

/// <summary>One sweep fight: its gold, experience and honour, and the prize card of a win or the mark of a loss.</summary>
public sealed class arena_saodang_sub : Component
{
    /// <summary>The fight's number, from 1.</summary>
    public int m_num;

    public smsg_sport_fight_end reward = new();

    [Bound]
    Label m_gold_obj = null!;

    [Bound]
    Label m_exp_obj = null!;

    [Bound]
    Node m_icon_obj = null!;

    /// <summary>Honour.</summary>
    [Bound]
    Label m_power_obj = null!;

    /// <summary>The mark of a lost fight.</summary>
    [Bound]
    Node m_sb = null!;

    public void init(smsg_sport_fight_end run, int number)
    {
        (reward, m_num) = (run, number);
        Node.Child<Label>("name").Text = text_of("arena_saodang_sub_35_81", m_num);
        m_gold_obj.Text = amount(resource_kind.gold);
        m_exp_obj.Text = amount(resource_kind.exp);
        m_power_obj.Text = amount(resource_kind.powder);

        var won = reward.result == 1;
        m_icon_obj.Active = won;
        m_sb.Active = !won;
        if (!won)
            return;
        var prize =
            reward.pgold >= 1 ? icon_manager.create_resource_icon(resource_kind.gold, reward.pgold)
            : data.get_t_sport_card(reward.cid) is { } card
                ? icon_manager.create_reward_icon(card.type, card.value1, card.value2, card.value3)
            : null;
        m_icon_obj.set_icon(prize);
    }

    /// <summary>The last amount listed of a resource, in its colour; 0 when there is none.</summary>
    string amount(int kind)
    {
        var value = 0;
        for (var index = 0; index < reward.value1s.Count && index < reward.value2s.Count; index++)
            if (reward.value1s[index] == kind)
                value = reward.value2s[index];
        return $"{data.get_res_color(kind)} {value}";
    }
}
