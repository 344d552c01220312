namespace Sixfold.Rules;

/// <summary>A pet is fitted with each item of its realm ("jinjie"), and then advances to the next for gold.</summary>
public static class pet_realm
{
    public static s_t_pet_jinjie? current(pet companion) => companion.m_data.get_t_pet_jinjie(companion.get_jlevel());

    public static s_t_pet_jinjie? next(pet companion) => companion.m_data.get_t_pet_jinjie(companion.get_jlevel() + 1);

    /// <summary>The row that says what the advance takes; none in the top realm.</summary>
    public static s_t_pet_jinjie? step(pet companion) => next(companion) is null ? null : current(companion);

    public static bool is_filled(pet companion, int slot) => companion.m_pet.jinjie_slot.ElementAtOrDefault(slot) > 0;

    /// <summary>The nearest later realm that grants a bonus.</summary>
    public static s_t_pet_jinjie? next_with_bonus(pet companion) =>
        companion
            .m_data.m_dbc_chongwu_jinjie.rows.Where(realm => realm.level > companion.get_jlevel())
            .Where(realm => realm.esx_add > 0 || realm.qsx_add > 0)
            .MinBy(realm => realm.level);

    /// <summary>Whether the player holds all that a realm item is made of ("hecheng").</summary>
    public static bool is_hecheng(player self, int id) =>
        self.m_data.get_t_pet_itemhecheng(id) is { } recipe
        && recipe.cl_id.Zip(recipe.cl_num).All(part => self.get_item_num(part.First) >= part.Second);

    public static refusal? check_fit(player self, pet companion, int slot, int id)
    {
        if (step(companion) is not { } realm)
            return new("pet_jingjie_gui_333_46");
        if (id <= 0 || realm.cls.ElementAtOrDefault(slot) != id || is_filled(companion, slot))
            return new("pet_realm_wrong_slot");
        return new cost().item(id, 1).check(self);
    }

    public static void fit(player self, pet companion, int slot, int id)
    {
        new cost().item(id, 1).pay(self, self.m_data.get_t_language("pet_jingjie_gui_442_73"));
        var slots = companion.m_pet.jinjie_slot;
        while (slots.Count <= slot)
            slots.Add(0);
        slots[slot] = id;
        self.update_attr();
    }

    public static refusal? check_advance(player self, pet companion)
    {
        if (step(companion) is not { } realm)
            return new("pet_jingjie_gui_333_46");
        if (!Enumerable.Range(0, realm.cls.Count).All(slot => is_filled(companion, slot)))
            return new("pet_jingjie_gui_340_47");
        if (price(realm).check(self) is { } poor)
            return new("pet_jingjie_gui_346_46") { missing = poor.missing };
        return companion.get_level() < realm.need_level ? new("pet_jingjie_gui_351_46") : null;
    }

    public static void advance(player self, pet companion)
    {
        price(current(companion)!).pay(self, self.m_data.get_t_language("pet_jingjie_gui_442_73"));
        var record = companion.m_pet;
        record.jinjie++;
        for (var slot = 0; slot < record.jinjie_slot.Count; slot++)
            record.jinjie_slot[slot] = 0;
        self.update_attr();
    }

    // Slot by slot: by containment a realm asking twice for one item would count as filled while one of the two is
    // empty, and badge an advance that cannot be made, a plainly wrong result.
    /// <summary>Whether a slot can be filled now, or the pet can advance.</summary>
    public static bool can_progress(player self, pet companion) =>
        step(companion) is { } realm
        && (
            realm.cls.Where((id, slot) => check_fit(self, companion, slot, id) is null).Any()
            || check_advance(self, companion) is null
        );

    public static cost price(s_t_pet_jinjie realm) => new cost().gold(realm.gold);
}
