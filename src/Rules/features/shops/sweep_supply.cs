namespace Sixfold.Rules;

/// <summary>What a run of sweeps is paid with, and the item that refills it.</summary>
public sealed record sweep_supply(int held, int per_sweep, int refill_item, int per_refill, int refill_row)
{
    public const int most_sweeps = 100;

    public static sweep_supply of_arena(player self) =>
        new(self.m_t_player.energy, per_sweep: 2, item_id.energy_potion, per_refill: 10, purchase.energy_potion_row);

    public static sweep_supply of_boss(player self) =>
        new(
            self.m_t_player.boss_num,
            per_sweep: 1,
            item_id.boss_invitation,
            per_refill: 1,
            purchase.boss_invitation_row
        );

    public bool covers(int sweeps, int refills = 0) => held + (long)refills * per_refill >= (long)sweeps * per_sweep;
}
