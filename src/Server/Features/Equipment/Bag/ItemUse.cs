/*
 * Uses items from the bag and hands out what they contain. Use checks the request, expands the
 * contents through Open into a concrete reward list, makes sure that list fits, grants it reward
 * by reward into the reply, and applies the use last. The list is fixed with ToList because the
 * draws are random and it is read several times.
 */
namespace Sixfold.Server;

static class ItemUse
{
    [Serves(CMSG_ITEM_APPLY, CMSG_ITEM_QUICK_APPLY)]
    internal static smsg_item_apply Use(Caller caller, cmsg_item_apply request)
    {
        var (id, count) = ((int)request.item_id, (int)request.item_count);
        caller.Require(item_use.check(caller.Player, id, count, request.item_index));

        var rewards = Open(item_use.contents(caller.Data, id)!, count, request.item_index, caller.Dice).ToList();
        caller.RequireRoomFor(rewards);

        var reply = new smsg_item_apply();
        reply.role_ids.AddRange(rewards.Where(reward => reward.type == reward_type.hero).Select(hero => hero.value1));
        foreach (var reward in rewards)
        {
            // Ownership is tested at each turn, so a grant made earlier in the loop counts. An
            // owned hero is exchanged only when the reply names several heroes; for a lone one
            // this loop grants nothing, and the reply goes on to item_use.apply.
            if (reward.type != reward_type.hero || !caller.Player.has_card(reward.value1))
                caller.Grant([reward], reply);
            else if (reply.role_ids.Count > 1)
                caller.Grant([item_use.in_place_of_hero(caller.Data, reward.value1)], reply);
        }
        item_use.apply(caller.Player, id, count, reply);
        return reply;
    }

    static IEnumerable<s_t_reward> Open(s_t_itemstore store, int count, int choice, Random dice)
    {
        int[] places = [.. Enumerable.Range(0, store.rewards.Count)];
        return store.type switch
        {
            item_use.gives_the_chosen => Times(store.rewards[choice], count),
            item_use.gives_one_by_weight => Enumerable
                .Range(0, count)
                .Select(_ => store.rewards[dice.Pick(places, place => store.weights[place])]),
            _ => store.rewards.SelectMany(reward => Times(reward, count)),
        };
    }

    /// <summary>Resources and items come as one larger amount.</summary>
    static IEnumerable<s_t_reward> Times(s_t_reward reward, int count)
    {
        // Multiplies as long and clamps: 2,000,000 times 2,000 gives 2,147,483,647 instead of
        // wrapping to a negative amount.
        int Multiplied(int amount) => int.CreateSaturating((long)amount * count);
        return reward.type is reward_type.resource or reward_type.item
            ? [new s_t_reward(reward.type, reward.value1, Multiplied(reward.value2), Multiplied(reward.value3))]
            : Enumerable.Repeat(reward, count);
    }
}
