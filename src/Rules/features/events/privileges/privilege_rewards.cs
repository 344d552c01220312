using vrk;

namespace Sixfold.Rules;

/// <summary>
/// The privilege rewards ("putong tequan"): once any player of the server first reaches a tier's VIP level, every player
/// whose own VIP level is high enough claims each of its rewards once. A claim is kept as the tier's id times 100 plus
/// the reward's VIP level.
/// </summary>
public static class privilege_rewards
{
    public const int kind = event_hub.privileges;

    public static int claim_id(s_t_huodong_pttq tier, s_t_huodong_pttq_sub reward) => tier.id * 100 + reward.vip;

    public static bool is_reached(global_t world, s_t_huodong_pttq tier) => world.pttq_vip_id.Contains(tier.id);

    /// <summary>The name of the first player who reached the tier, or null.</summary>
    public static string? achiever(global_t world, s_t_huodong_pttq tier) =>
        world.pttq_vip_id.IndexOf(tier.id) is var at and >= 0
            ? world.pttq_player_name.ElementAtOrDefault(at) ?? ""
            : null;

    public static bool is_claimed(player self, s_t_huodong_pttq tier, s_t_huodong_pttq_sub reward) =>
        self.m_t_player.huodong_pttq_reward.Contains(claim_id(tier, reward));

    /// <summary>The rewards that a tier really has: a row's empty places are none.</summary>
    public static IEnumerable<s_t_huodong_pttq_sub> rewards(s_t_huodong_pttq tier) =>
        tier.sub.Where(reward => reward.reward.type > 0);

    public static refusal? check(player self, global_t world, s_t_huodong_pttq tier, s_t_huodong_pttq_sub reward) =>
        !is_reached(world, tier) ? new refusal("pttq_gui_252_10")
        : self.m_t_player.vip < reward.vip ? new refusal("pttq_vip_low")
        : is_claimed(self, tier, reward) ? new refusal("error_task_finied")
        : null;

    public static bool is_claimable(player self, global_t world, s_t_huodong_pttq tier) =>
        rewards(tier).Any(reward => check(self, world, tier, reward) is null);

    /// <summary>The hub's badge: a reached tier with a reward that the player may claim.</summary>
    public static bool any_claimable(player self, global_t world) =>
        self.m_data.m_dbc_huodong_pttq.rows.Any(tier => is_claimable(self, world, tier));

    /// <summary>A tier's rewards as its page lists them: those still to claim, then the claimed, each in table order.</summary>
    public static List<s_t_huodong_pttq_sub> listed(player self, s_t_huodong_pttq tier) =>
        [.. rewards(tier).OrderBy(reward => is_claimed(self, tier, reward) ? 1 : 0)];

    public static void apply(player self, s_t_huodong_pttq tier, s_t_huodong_pttq_sub reward) =>
        self.m_t_player.huodong_pttq_reward.Add(claim_id(tier, reward));
}
