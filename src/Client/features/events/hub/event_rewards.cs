namespace Sixfold.Client;

/// <summary>Books the rewards of an event's reply.</summary>
public static class event_rewards
{
    /// <summary>
    /// Every record that the reply carries, and the tuples as far as its four lists run together: a reply whose lists
    /// differ in length has still been booked by the server, so its heroes and gear must not be lost.
    /// </summary>
    public static void book(IRewardLists reply) => self.add_rewards(reply);

    /// <summary>A claim of a row whose goods the page holds: those goods, and the records of the reply.</summary>
    public static void book(IRewardLists reply, IEnumerable<s_t_reward> goods) => self.add_rewards(reply, goods);
}
