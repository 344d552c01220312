namespace Sixfold.Rules;

/// <summary>
/// The ore mine: difficulties that open one after another, each won for gold, refine stones and treasure. Three runs a
/// day, ten minutes apart, whose stamina is spent won or lost; the mode's entry holds those gates.
/// </summary>
public static class ore_mine
{
    public const active_task daily_task = active_task.ore_mine;

    /// <summary>The treasure that a win may bring.</summary>
    public const int radiant_essence = 13001;

    public static bool is_open(player self, s_t_ore row) => row.index <= self.m_t_player.ore_nindex;

    /// <summary>Whether the difficulty may be fought; the stamina is asked of it apart, since a shortfall offers potions.</summary>
    public static refusal? check(player self, s_t_ore row) =>
        !is_open(self, row) || self.m_t_player.level < row.level ? new refusal("ore_gui_179_33", row.level) : null;

    public static cost price(s_t_ore row) => new cost().resource(resource_kind.stamina, row.tili);

    /// <summary>The gold of a run: the part that is sure, and the rest as the share of the boss's health taken.</summary>
    public static int gold_for(s_t_ore row, double share) => row.bd_gold + (int)(Math.Clamp(share, 0, 1) * row.hx_gold);

    /// <summary>What a win adds to the gold: refine stones, treasure and polish, as the row counts them.</summary>
    public static List<s_t_reward> spoils(s_t_ore row) =>
        [
            .. new[]
            {
                s_t_reward.item(item_id.equip_refine_stone, row.jl_js),
                new s_t_reward(reward_type.treasure, radiant_essence, row.zjs, 0),
                s_t_reward.item(item_id.treasure_refine_stone, row.szjs),
            }.Where(reward => reward.value2 > 0),
        ];

    /// <summary>Books a run, won or lost, before its rewards.</summary>
    /// <param name="at">When the run was fought, if not now.</param>
    public static void record(player self, s_t_ore row, bool won, ulong? at = null)
    {
        var record = self.m_t_player;
        record.ore_last_time = at ?? self.m_timer.now();
        record.ore_finish_num++;
        if (won && row.index == record.ore_nindex)
            record.ore_nindex++;
        self.add_active(daily_task, 1);
        price(row).pay(self);
    }
}
