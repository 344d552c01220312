namespace Sixfold.Rules;

/// <summary>Making a piece of gear or a pet from a full set of its fragments. The new record comes from the server.</summary>
public static class fragment_compose
{
    public static cost price(s_t_item fragment) => new cost().item(fragment.id, fragment.def_2);

    /// <param name="type">The kind of fragment that the request is for: gear or pet fragments.</param>
    public static refusal? check(player self, s_t_item? fragment, int type)
    {
        var makes_something =
            fragment is { def_2: > 0 }
            && fragment.type == type
            && (
                type == item_type.equip_fragment
                    ? self.m_data.get_t_equip(fragment.def_1) != null
                    : self.m_data.get_t_pet(fragment.def_1) != null
            );
        if (!makes_something)
            return new refusal("item_use_impossible");
        return price(fragment!).check(self);
    }

    /// <summary>Takes the fragments. The piece or pet is added from the reply.</summary>
    public static void apply(player self, s_t_item fragment) => price(fragment).pay(self);
}
