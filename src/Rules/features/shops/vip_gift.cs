namespace Sixfold.Rules;

/// <summary>Each VIP level sells one gift, once, to those who have reached it.</summary>
public static class vip_gift
{
    public static bool is_bought(player self, int level) => self.m_t_player.vip_reward_ids.Contains(level);

    public static refusal? check(player self, s_t_vip row) =>
        row.level < 1 || row.level > self.m_t_player.vip ? new refusal("vip_gift_locked", row.level)
        : is_bought(self, row.level) ? new refusal("vip_gift_bought")
        : new cost().jewel(row.jewel).check(self) is { } short_of
            ? new refusal("baowu_ronglian_gui_141_59") { missing = short_of.missing }
        : null;

    /// <summary>The gift itself comes in the reply.</summary>
    public static void apply(player self, s_t_vip row)
    {
        new cost().jewel(row.jewel).pay(self, self.m_data.get_t_language("vip_panel_189_71"));
        self.m_t_player.vip_reward_ids.Add(row.level);
    }
}
