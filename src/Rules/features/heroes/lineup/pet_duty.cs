namespace Sixfold.Rules;

/// <summary>One pet fights beside the lineup, and each hero of it may be guarded by another. Both choices toggle.</summary>
public static class pet_duty
{
    public static pet? battle_pet(player self) => self.get_pet_guid(self.m_t_player.pet_on);

    public static pet? guard_of(player self, ccard card) => self.get_pet_guid(card.m_role.pet);

    public static bool is_idle(player self, pet companion) =>
        companion.m_pet.role_guid == 0 && companion.get_guid() != self.m_t_player.pet_on;

    /// <summary>The pets that could guard a hero, the strongest first.</summary>
    public static List<pet> idle_pets(player self) =>
        [.. self.m_pets.Where(companion => is_idle(self, companion)).Order(Comparer<pet>.Create(pet.guard_com))];

    public static refusal? check_battle_slot(player self) => refusal.below_level(self, unlock_level.battle_pet);

    public static refusal? check_battle(player self, pet companion) =>
        check_battle_slot(self) ?? (companion.m_pet.role_guid == 0 ? null : new("bu_zheng_pet_busy"));

    /// <summary>Sends the pet into battle, or calls it back if it is there.</summary>
    public static void toggle_battle(player self, pet companion)
    {
        self.m_t_player.pet_on = self.m_t_player.pet_on == companion.get_guid() ? 0 : companion.get_guid();
        self.update_attr();
    }

    public static refusal? check_guard_slot(player self, ccard card) =>
        refusal.below_level(self, unlock_level.guard_pets)
        ?? (self.is_zheng(card.get_guid()) ? null : new("bu_zheng_panel_491_59"));

    public static refusal? check_guard(player self, ccard card, pet companion) =>
        check_guard_slot(self, card)
        ?? (guard_of(self, card) == companion || is_idle(self, companion) ? null : new("bu_zheng_pet_busy"));

    /// <summary>Sets the pet to guard the hero, or releases it if it does.</summary>
    public static void toggle_guard(player self, ccard card, pet companion) =>
        set_guard(self, card, guard_of(self, card) == companion ? null : companion);

    internal static void hand_over(player self, ccard leaver, ccard? heir)
    {
        var guard = guard_of(self, leaver);
        set_guard(self, leaver, null);
        if (guard != null && heir != null)
            set_guard(self, heir, guard);
    }

    static void set_guard(player self, ccard card, pet? guard)
    {
        guard_of(self, card)?.m_pet.role_guid = 0;
        guard?.m_pet.role_guid = card.get_guid();
        card.m_role.pet = guard?.get_guid() ?? 0;
        self.update_attr();
    }
}
