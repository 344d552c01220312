namespace Sixfold.Client;

/// <summary>
/// A tower sweep's results, a row every half second: each floor's gold and alloy, each group's chest, and in the sweep
/// ahead the bonus bought for it. All of it is booked before the list opens, so closing early loses nothing.
/// </summary>
public sealed class ttt_saodang : paced_rows
{
    public const int group = 0;
    public const int ahead = 1;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_sub = null!;

    [Bound]
    Button m_close = null!;

    int m_type;

    /// <summary>What each row of the list shows.</summary>
    List<Action> m_steps = [];

    public void init(List<smsg_ttt_fight_end> entries, int type)
    {
        m_type = type;
        show();
        m_view.Clear();
        m_steps = [.. entries.SelectMany(steps_of)];
        begin(m_steps.Count);
    }

    public void click(Node button)
    {
        if (button.Name is "close" or "hide")
            close();
    }

    protected override void OnDisabled() => post("reset_mijing_gui");

    protected override Button[] closers => [m_close, Node.Child<Button>("hide")];

    protected override void add_row(int index) => m_steps[index]();

    /// <summary>A floor's row; or a group's chest, and a row later, the bonus bought for the sweep ahead.</summary>
    IEnumerable<Action> steps_of(smsg_ttt_fight_end entry) =>
        entry.index != 0
            ? [() => deal(entry)]
            :
            [
                () => end(entry),
                () =>
                {
                    if (m_type == ahead)
                        end1(entry);
                },
            ];

    Node add_line(string heading, string part)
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
        var row = add_line(text_of("boss_234_75", entry.index), "sub1");
        var rewards = reward_list.read(entry).ToList();
        var gold = rewards.Where(reward => reward.value1 == resource_kind.gold).Sum(reward => (long)reward.value2);
        var alloy = rewards.Where(reward => reward.value1 == resource_kind.alloy).Sum(reward => (long)reward.value2);
        row.Child<Label>("sub1/gold").Text = data.get_res_color(resource_kind.gold) + gold + baoji(entry.baoji1);
        row.Child<Label>("sub1/exp").Text = data.get_res_color(resource_kind.alloy) + alloy + baoji(entry.baoji2);
    }

    void end(smsg_ttt_fight_end entry)
    {
        var row = add_line(text_of("ttt_saodang_105_66"), "sub2");
        row.Child("sub2").show_rewards(reward_list.read(entry).Take(tower.floors_in_group), 64);
        set_closable(true);
    }

    void end1(smsg_ttt_fight_end entry)
    {
        var row = add_line(text_of("ttt_saodang_161_65"), "sub3");
        var bonus = data.get_t_ttt_value(entry.nd);
        row.Child<Label>("sub3/jc").Text = bonus is null ? "" : data.get_value_string(bonus.sxtype, bonus.sxvalue);
        row.Child<Label>("sub3/xin").Text = text_of("ttt_saodang_160_67", bonus?.xh ?? 0);
        set_closable(true);
    }

    static string baoji(int tier) =>
        tier switch
        {
            1 => text_of("ttt_saodang_181_16"),
            2 => text_of("ttt_saodang_185_16"),
            3 => text_of("ttt_saodang_189_16"),
            _ => "",
        };
}
