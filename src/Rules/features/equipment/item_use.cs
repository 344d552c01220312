namespace Sixfold.Rules;

/// <summary>Using up items that hold something: potions, pouches, crates and boxes of a choice.</summary>
public static class item_use
{
    public const int most_at_once = 999;

    /// <summary>What a hero who is already owned comes as.</summary>
    public const int fragments_for_a_hero = 10;

    /// <summary>The free places that one case of experience treasures needs.</summary>
    public const int treasures_in_a_case = 5;

    /// <summary>The kinds of item-store row, beside the one that gives all it lists.</summary>
    public const int gives_the_chosen = 2;
    public const int gives_one_by_weight = 3;

    /// <summary>What the item holds; none if it cannot be used.</summary>
    public static s_t_itemstore? contents(game_data data, int id) =>
        data.get_item(id) is { use: 1 or 2 } item ? data.get_t_itemstore(item.def_1) : null;

    /// <param name="index">Which reward is wanted from a box of a choice.</param>
    public static refusal? check(player self, int id, int count, int index = 0)
    {
        if (contents(self.m_data, id) is not { } store || count is < 1 or > most_at_once)
            return new refusal("item_use_impossible");
        if (store.type == gives_the_chosen && (index < 0 || index >= store.rewards.Count))
            return new refusal("item_use_impossible");
        if (id == item_id.exp_treasure_box && count > cases_with_room(self))
            return new refusal("bag_gui_2059_38");
        return refusal.below_level(self, self.m_data.get_item(id)!.need_level)
            ?? new cost().item(id, count).check(self);
    }

    public static int cases_with_room(player self) =>
        (self.get_max_treasure_num() - self.get_un_treasure_num()) / treasures_in_a_case;

    /// <summary>Whether the use gave one hero, and one that the player had already.</summary>
    public static bool is_converted(smsg_item_apply reply) => reply is { role_ids.Count: 1, roles.Count: 0 };

    /// <summary>Takes the items, and adds what the reply's rewards leave out: the fragments for a converted hero.</summary>
    /// <param name="info">The reason that the items' loss gives the model.</param>
    public static void apply(player self, int id, int count, smsg_item_apply reply, string info = "")
    {
        self.remove_item(id, count, info);
        if (is_converted(reply))
            self.add_reward(in_place_of_hero(self.m_data, reply.role_ids[0]), notify: false);
    }

    public static s_t_reward in_place_of_hero(game_data data, int class_id) =>
        s_t_reward.item(ccard.get_fragment_id(data, class_id), fragments_for_a_hero);
}
