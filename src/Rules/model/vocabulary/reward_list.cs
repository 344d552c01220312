namespace Sixfold.Rules;

/// <summary>Builds lists of reward tuples, and carries them to and from the four parallel lists of a message.</summary>
public static class reward_list
{
    /// <summary>The complete tuples of a message; one that lacks a value is passed over.</summary>
    public static List<s_t_reward> read(List<int> types, List<int> value1s, List<int> value2s, List<int> value3s)
    {
        var count = Math.Min(Math.Min(types.Count, value1s.Count), Math.Min(value2s.Count, value3s.Count));
        return
        [
            .. Enumerable.Range(0, count).Select(i => new s_t_reward(types[i], value1s[i], value2s[i], value3s[i])),
        ];
    }

    public static List<s_t_reward> read(IRewardLists message) =>
        read(message.types, message.value1s, message.value2s, message.value3s);

    /// <summary>Whether the four lists are equally long, for callers that apply all or nothing.</summary>
    public static bool is_aligned(IRewardLists message) =>
        message.value1s.Count == message.types.Count
        && message.value2s.Count == message.types.Count
        && message.value3s.Count == message.types.Count;

    /// <summary>Appends the tuples to a message's lists.</summary>
    public static void write(IEnumerable<s_t_reward> rewards, IRewardLists message)
    {
        foreach (var reward in rewards)
        {
            message.types.Add(reward.type);
            message.value1s.Add(reward.value1);
            message.value2s.Add(reward.value2);
            message.value3s.Add(reward.value3);
        }
    }

    /// <summary>Appends a resource, unless there is none of it.</summary>
    public static void add_resource(this List<s_t_reward> rewards, int kind, long amount)
    {
        if (amount > 0)
            rewards.Add(s_t_reward.resource(kind, amount));
    }

    /// <summary>Appends an item, unless there is none of it or no such item.</summary>
    public static void add_item(this List<s_t_reward> rewards, int id, long count)
    {
        if (id > 0 && count > 0)
            rewards.Add(s_t_reward.item(id, count));
    }
}
