namespace Sixfold.Rules;

/// <summary>
/// What an action takes: <c>new cost().gold(500).item(item_id.skill_stone, 3)</c>. Amounts are 64 bits wide, so a
/// count times a price cannot wrap into something affordable, and amounts of the same thing add up.
/// </summary>
public sealed class cost
{
    readonly OrderedDictionary<e_player_attr, long> m_attributes = [];
    readonly OrderedDictionary<int, long> m_items = [];

    public IReadOnlyDictionary<e_player_attr, long> attributes => m_attributes;

    public IReadOnlyDictionary<int, long> items => m_items;

    public bool is_free => m_attributes.Count == 0 && m_items.Count == 0;

    public cost gold(long amount) => attribute(e_player_attr.player_gold, amount);

    public cost jewel(long amount) => attribute(e_player_attr.player_jewel, amount);

    /// <summary>A price as the shop tables name it, by <see cref="resource_kind"/>.</summary>
    public cost resource(int kind, long amount) => attribute(resource_kind.paid_from(kind), amount);

    public cost attribute(e_player_attr att, long amount) => add(m_attributes, att, amount);

    public cost item(int id, long count) => add(m_items, id, count);

    /// <summary>What the player lacks and by how much, resources before items.</summary>
    public List<s_t_reward> shortfall(player payer)
    {
        List<s_t_reward> lacking = [];
        foreach (var (att, amount) in m_attributes)
            lacking.add_resource(resource_kind.of(att), amount - payer.get_att(att));
        foreach (var (id, count) in m_items)
        {
            if (count > payer.get_item_num(id))
                lacking.Add(s_t_reward.item(id, count - payer.get_item_num(id)));
        }
        return lacking;
    }

    public bool can_pay(player payer) => shortfall(payer).Count == 0;

    /// <summary>Null when the player can pay; otherwise a refusal that names the first thing lacking.</summary>
    public refusal? check(player payer)
    {
        if (shortfall(payer) is not [var lacking, ..])
            return null;

        var name =
            lacking.type == reward_type.item
                ? payer.m_data.get_item(lacking.value1)?.name
                : payer.m_data.get_t_resource(lacking.value1)?.name;
        return new refusal("refusal_short", name ?? $"#{lacking.value1}") { missing = lacking };
    }

    /// <summary>Takes the cost. Like every payment it stops at 0 and never refuses: <see cref="check"/> first.</summary>
    /// <param name="info">The reason that each payment gives the model.</param>
    public void pay(player payer, string info = "")
    {
        foreach (var (att, amount) in m_attributes)
            payer.sub_att(att, amount, info);
        foreach (var (id, count) in m_items)
            payer.remove_item(id, count, info);
    }

    cost add<K>(OrderedDictionary<K, long> amounts, K key, long amount)
        where K : notnull
    {
        // Paying a negative amount would be a gain.
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        if (amount > 0)
            amounts[key] = checked(amounts.GetValueOrDefault(key) + amount);
        return this;
    }
}
