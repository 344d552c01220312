namespace Sixfold.Rules;

/// <summary>A square of the dice board.</summary>
[Table("t_tanbao_event", row_access.eager)]
public sealed class s_t_tanbao_event
{
    [Column(0)]
    public int site;

    [Column(2)]
    public int type;

    /// <summary>Shop it opens.</summary>
    [Column(3)]
    public int shop_type;

    [Text(4)]
    public string name = "";

    [Column(5)]
    public s_t_reward reward = new();

    /// <summary>Story script of each outcome.</summary>
    [Column(9, Count = 5, Step = 7)]
    public List<string> juqings = [];

    /// <summary>Reward of each outcome.</summary>
    [Column(11, Count = 5, Step = 7)]
    public List<s_t_reward> rewards = [];

    public int rtype => reward.type;

    public int rvalue1 => reward.value1;

    public int rvalue2 => reward.value2;

    public int rvalue3 => reward.value3;
}
