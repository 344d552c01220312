namespace Sixfold.Rules;

/// <summary>A row that is about one reward: a shop's good, a goal's prize.</summary>
public abstract class reward_row
{
    public s_t_reward reward = new();

    public int type => reward.type;
    public int value1 => reward.value1;
    public int value2 => reward.value2;
    public int value3 => reward.value3;
}
