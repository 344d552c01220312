namespace Sixfold.Client;

/// <summary>
/// A tower sweep's results, a row every half second: each floor's gold and alloy, each group's chest, and in the sweep
/// ahead the bonus bought for it. All of it is booked before the list opens, so closing early loses nothing.
/// </summary>
public sealed class ttt_saodang : panel
{
    public const int group = 0;
    public const int ahead = 1;
    const float row_gap = 0.5f;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_sub = null!;

    [Bound]
    Button m_close = null!;

    List<smsg_ttt_fight_end> m_rewards = [];
    float m_time;
    int m_index;
    int m_type;

    /// <summary>1 while a group's entry has shown its chest and still owes its bonus.</summary>
    int m_zt;

    public void init(List<smsg_ttt_fight_end> entries, int type)
    {
        (m_rewards, m_type) = (entries, type);
        show();
        m_view.Clear();
        (m_zt, m_time, m_index) = (0, row_gap, -1);
        set_closable(entries.Count == 0);
    }

    public void click(Node button)
    {
        if (button.Name is "close" or "hide")
            close();
    }

    protected override void OnDisabled() => post("reset_mijing_gui");

    protected override void OnUpdate()
    {
        if (m_index >= m_rewards.Count - 1 && m_zt == 0)
        {
            set_closable(true);
            return;
        }
        if ((m_time -= Delta) > 0)
            return;
        if (m_zt == 0)
            m_index++;
        var entry = m_rewards[m_index];
        if (entry.index != 0)
            deal(entry);
        else if (m_zt == 1)
        {
            if (m_type == ahead)
                end1(entry);
            m_zt = 0;
        }
        else
        {
            end(entry);
            m_zt = 1;
        }
        m_time = row_gap;
    }

    Node add_row(string heading, string part)
    {
        var row = m_sub.Instantiate(m_view.Node);
        row.Child<Label>("name").Text = heading;
        foreach (var name in new[] { "sub1", "sub2", "sub3" })
            row.Child(name).Active = name == part;
        m_view.Reveal(row);
        return row;
    }

    void deal(smsg_ttt_fight_end entry)
    {
        var row = add_row(text_of("boss_234_75", entry.index), "sub1");
        var rewards = reward_list.read(entry).ToList();
        var gold = rewards.Where(reward => reward.value1 == resource_kind.gold).Sum(reward => (long)reward.value2);
        var alloy = rewards.Where(reward => reward.value1 == resource_kind.alloy).Sum(reward => (long)reward.value2);
        row.Child<Label>("sub1/gold").Text = data.get_res_color(resource_kind.gold) + gold + baoji(entry.baoji1);
        row.Child<Label>("sub1/exp").Text = data.get_res_color(resource_kind.alloy) + alloy + baoji(entry.baoji2);
    }

    void end(smsg_ttt_fight_end entry)
    {
        var row = add_row(text_of("ttt_saodang_105_66"), "sub2");
        row.Child("sub2").show_rewards(reward_list.read(entry).Take(tower.floors_in_group), 64);
        set_closable(true);
    }

    void end1(smsg_ttt_fight_end entry)
    {
        var row = add_row(text_of("ttt_saodang_161_65"), "sub3");
        var bonus = data.get_t_ttt_value(entry.nd);
        row.Child<Label>("sub3/jc").Text = bonus is null ? "--" : data.get_value_string(bonus.sxtype, bonus.sxvalue);
        row.Child<Label>("sub3/xin").Text = text_of("ttt_saodang_160_67", bonus?.xh ?? 0);
        set_closable(true);
    }

    static string baoji(int tier) =>
        tier switch
        {
            1 => " " + text_of("ttt_saodang_181_16"),
            2 => " " + text_of("ttt_saodang_185_16"),
            3 => " " + text_of("ttt_saodang_189_16"),
            _ => "",
        };

    void set_closable(bool closable) => closing.set_closable(closable, m_close, Node.Child<Button>("hide"));
}
