namespace Sixfold.Rules;

/// <summary>The truce: a shield that keeps robbers off for a time, and a cooldown before the next can be raised.</summary>
public static class truce_shield
{
    public static readonly int[] items = [item_id.short_truce, item_id.long_truce];

    public enum state
    {
        open,
        protected_,
        cooling,
    }

    public static state of(player self, ulong now) =>
        now < self.m_t_player.treasure_protect_next_time ? state.protected_
        : now < self.m_t_player.treasure_protect_cd_time ? state.cooling
        : state.open;

    /// <summary>The shield item that a request's type names, or null for a type outside the two.</summary>
    public static s_t_item? item(game_data data, int type) =>
        type >= 0 && type < items.Length ? data.get_item(items[type]) : null;

    public static int type_of(int item) => Array.IndexOf(items, item);

    /// <summary>Hours of protection, hours of cooldown after it, and the price in jewels.</summary>
    public static long protection_ms(s_t_item row) => row.def_1 * timer.hour_ms;

    public static long cooldown_ms(s_t_item row) => row.def_2 * timer.hour_ms;

    public static int price(s_t_item row) => row.def_3;

    public static refusal? check_use(player self, s_t_item row, ulong now) =>
        of(self, now) != state.open
            ? new refusal("baowu_mianzhan_cooling") { status = opclient_t.ERROR_TREASURE_PROTECT }
        : self.get_item_num(row.id) < 1 ? new refusal("baowu_mianzhan_73_60") { status = opclient_t.ERROR_ITEM_NULL }
        : null;

    /// <summary>The protection runs from now; the cooldown runs on from its end.</summary>
    /// <param name="info">The reason that the shield's use gives the model.</param>
    public static void use(player self, s_t_item row, ulong next_time, ulong cd_time, string info = "")
    {
        self.remove_item(row.id, 1, info);
        self.m_t_player.treasure_protect_next_time = next_time;
        self.m_t_player.treasure_protect_cd_time = cd_time;
    }

    public static (ulong next_time, ulong cd_time) times(s_t_item row, ulong now)
    {
        var next = now + (ulong)protection_ms(row);
        return (next, next + (ulong)cooldown_ms(row));
    }

    public static refusal? check_buy(player self, s_t_item row) =>
        new cost().jewel(price(row)).check(self)?.told_as(resource_kind.jewel, "explore_gui_118_47");

    /// <param name="paid">The reason that the payment gives the model.</param>
    /// <param name="gained">The reason that the shield gives it.</param>
    public static void buy(player self, s_t_item row, bool notify = true, string paid = "", string gained = "")
    {
        new cost().jewel(price(row)).pay(self, paid);
        self.add_item(row.id, 1, notify, gained);
    }
}
