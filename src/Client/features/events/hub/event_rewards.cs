namespace Sixfold.Client;

/// <summary>Books the rewards of an event's reply.</summary>
public static class event_rewards
{
    /// <summary>
    /// Every record that the reply carries, and the tuples as far as its four lists run together: a reply whose lists
    /// differ in length has still been booked by the server, so its heroes and gear must not be lost.
    /// </summary>
    /// <param name="info">The reason that the grants give the model.</param>
    public static void book(IRewardLists reply, string info = "") => self.add_rewards(reply, info: info);

    /// <summary>
    /// A claim of a row whose goods the page holds: the treasures, gear and pets of the reply, then those goods. Its
    /// heroes are booked only when the goods name one, which the server has made into a record: the player would
    /// otherwise go without it until the next login.
    /// </summary>
    public static void book(IRewardLists reply, IEnumerable<s_t_reward> goods, string info = "")
    {
        List<s_t_reward> held = [.. goods];
        if (reply is IRewardReply records)
            self.add_records(
                held.Any(reward => reward.type == reward_type.hero) ? records.roles : [],
                records.equips,
                records.treasures,
                (reply as IPetRewardReply)?.pets
            );
        self.add_rewards(held, info: info);
    }
}
