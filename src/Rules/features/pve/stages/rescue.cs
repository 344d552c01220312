namespace Sixfold.Rules;

/// <summary>
/// The rescue: three captive heroes, freed by a fight five times a day, won or lost. Jewels draw other captives, at a
/// price that climbs with each draw and falls back after every fight.
/// </summary>
public static class rescue
{
    public const active_task daily_task = active_task.rescue;
    public const int daily_fights = 5;
    public const int captives = 3;

    /// <summary>The fragments of each captive that a rescue brings.</summary>
    public const int fragments_each = 3;

    public static int fights_left(player self) => Math.Max(0, self.m_t_player.hbb_num - self.m_t_player.hbb_finish_num);

    public static cost refresh_price(player self) =>
        new cost().resource(
            resource_kind.jewel,
            self.m_data.get_t_price(self.m_t_player.hbb_refresh_num + 1)?.hbb_refresh ?? 0
        );

    public static refusal? check_refresh(player self) =>
        refresh_price(self).can_pay(self) ? null : new refusal("baowu_ronglian_gui_141_59");

    public static void pay_refresh(player self)
    {
        refresh_price(self).pay(self, self.m_data.get_t_language("ying_jiu_gui_193_80"));
        self.m_t_player.hbb_refresh_num++;
    }

    public static refusal? check_fight(player self)
    {
        if (fights_left(self) < 1)
            return refusal.plain("huo_dong_gui_904_15");
        if (self.get_un_equip_num() >= self.get_max_equip_num())
            return new refusal("ying_jiu_gui_64_19");
        return self.get_un_treasure_num() >= self.get_max_treasure_num() ? new refusal("ying_jiu_gui_72_19") : null;
    }

    /// <summary>A rescue's gold, and on a win the fragments of every captive freed.</summary>
    public static List<s_t_reward> rewards(player self, IEnumerable<int> classes, bool won)
    {
        var gold = (won ? 2 : 1) * (3_000 + 150 * self.m_t_player.level);
        List<s_t_reward> paid = [s_t_reward.resource(resource_kind.gold, gold)];
        if (won)
            paid.AddRange(
                classes.Select(id => s_t_reward.item(ccard.get_fragment_id(self.m_data, id), fragments_each))
            );
        return paid;
    }

    /// <summary>Books a fight, won or lost, before its rewards.</summary>
    public static void record_fight(player self, bool won)
    {
        var record = self.m_t_player;
        record.hbb_finish_num++;
        record.hbb_refresh_num = 0;
        if (won)
            self.add_active(daily_task, 1);
    }
}
