namespace Sixfold.Rules;

/// <summary>
/// The sign-in: a calendar of thirty days whose cell for the day is claimed once, a bonus of VIP experience after
/// thirty signs, the VIP level's daily gift and the weekly packs. The daily reset grants the day's sign.
/// </summary>
public static class daily_sign_in
{
    public const int cycle = 30;
    public const int bonus_signs = 30;
    public const int bonus_vip_exp = 1000;

    /// <summary>How many levels above the player's own the VIP tab shows.</summary>
    public const int vip_levels_ahead = 3;

    public static bool can_sign(player self) => self.m_t_player.daily_sign_index != self.m_t_player.daily_sign_reward;

    /// <summary>The calendar cell that a sign claims now: the day of the cycle that the next sign is.</summary>
    public static int claimable_cell(player self) => self.m_t_player.daily_sign_reward % cycle;

    /// <summary>How many cells of the cycle on show are ticked.</summary>
    public static int claimed_in_cycle(player self)
    {
        var (granted, claimed) = (self.m_t_player.daily_sign_index, self.m_t_player.daily_sign_reward);
        if (granted % cycle != 0)
            return claimed % cycle;
        return claimed == granted ? cycle : cycle - 1;
    }

    /// <summary>The cell of the day that the server has granted last.</summary>
    public static int today_cell(player self)
    {
        var granted = self.m_t_player.daily_sign_index;
        return granted % cycle == 0 ? cycle - 1 : granted % cycle - 1;
    }

    /// <summary>Whether the calendar shows the rewards of a later cycle than the first.</summary>
    public static bool is_later_cycle(player self) => self.m_t_player.daily_sign_reward >= cycle;

    /// <summary>What a cell of the calendar gives, with the VIP level on its badge (0 for none).</summary>
    public static (s_t_reward reward, int vip)? cell(player self, int index) =>
        self.m_data.get_t_daily_sign(index + 1) is not { } day ? null
        : is_later_cycle(self) ? (day.later_reward, day.vip1)
        : (day.reward, day.vip);

    public static refusal? check(player self) =>
        !can_sign(self) ? new refusal("sign_in_come_back")
        : cell(self, claimable_cell(self)) is null ? new refusal("sign_in_come_back")
        : null;

    /// <summary>The reward of the sign that <see cref="check"/> allows; the server hands it out.</summary>
    public static s_t_reward reward(player self) => cell(self, claimable_cell(self))!.Value.reward;

    /// <summary>Books a sign, whose reward has come as a reply.</summary>
    public static void apply(player self)
    {
        self.m_t_player.daily_sign_reward++;
        self.m_t_player.daily_sign_num++;
    }

    public static bool bonus_waits(player self) =>
        self.m_t_player.daily_sign_num >= bonus_signs && self.m_t_player.daily_sign_flag == 0;

    public static refusal? check_bonus(player self) => bonus_waits(self) ? null : new refusal("sign_in_bonus_not_yet");

    public static void apply_bonus(player self)
    {
        self.add_att(e_player_attr.player_vip_exp, bonus_vip_exp);
        self.m_t_player.daily_sign_flag = 1;
    }

    /// <summary>The calendar tab's badge.</summary>
    public static bool sign_effect(player self) => can_sign(self) || bonus_waits(self);

    /// <summary>The hall button's badge.</summary>
    public static bool effect(player self) =>
        sign_effect(self) || vip_gift_waits(self) || self.m_t_player.huodong_week_libao.Count == 0;

    public static bool vip_gift_waits(player self) =>
        self.m_data.get_t_vip_libao(self.m_t_player.vip) != null && self.m_t_player.huodong_vip_libao == 0;

    /// <summary>The gifts of the player's VIP level and the few above it, those that exist, lowest first.</summary>
    public static IEnumerable<s_t_vip_libao> vip_gifts(player self) =>
        Enumerable
            .Range(self.m_t_player.vip, vip_levels_ahead + 1)
            .Select(self.m_data.get_t_vip_libao)
            .OfType<s_t_vip_libao>();

    public static refusal? check_vip_gift(player self) =>
        self.m_data.get_t_vip_libao(self.m_t_player.vip) is null ? new refusal("sign_in_no_vip_gift")
        : self.m_t_player.huodong_vip_libao != 0 ? new refusal("sign_in_vip_gift_taken")
        : null;

    public static IEnumerable<s_t_reward> vip_gift(player self) =>
        self.m_data.get_t_vip_libao(self.m_t_player.vip)?.rewards ?? [];

    public static void apply_vip_gift(player self) => self.m_t_player.huodong_vip_libao = 1;

    public static int bought(player self, int pack) => self.m_t_player.huodong_week_libao.Count(id => id == pack);

    public static int left(player self, s_t_week_libao pack) => Math.Max(0, pack.num - bought(self, pack.id));

    public static bool is_sold_out(player self, s_t_week_libao pack) => left(self, pack) < 1;

    /// <summary>The packs for the player's level: those left to buy first, then those affordable, then by id.</summary>
    public static List<s_t_week_libao> week_packs(player self)
    {
        var (level, jewels) = (self.m_t_player.level, self.m_t_player.jewel);
        return
        [
            .. self
                .m_data.m_dbc_week_libao.rows.Where(pack => pack.level1 <= level && level <= pack.level2)
                .OrderBy(pack => is_sold_out(self, pack))
                .ThenBy(pack => jewels < pack.jewel)
                .ThenBy(pack => pack.id),
        ];
    }

    public static cost price(s_t_week_libao pack) => new cost().jewel(pack.jewel);

    public static refusal? check_week_pack(player self, s_t_week_libao pack)
    {
        var level = self.m_t_player.level;
        if (level < pack.level1 || level > pack.level2)
            return new refusal("sign_in_pack_not_for_you");
        if (is_sold_out(self, pack))
            return new refusal("sign_in_pack_sold_out");
        return price(pack).check(self) is { } short_of
            ? new refusal("baowu_ronglian_gui_141_59") { missing = short_of.missing }
            : null;
    }

    /// <summary>Books a weekly pack, whose goods have come as a reply.</summary>
    public static void apply_week_pack(player self, s_t_week_libao pack)
    {
        self.m_t_player.huodong_week_libao.Add(pack.id);
        self.sub_att(e_player_attr.player_jewel, pack.jewel, self.m_data.get_t_language("sign_gui_488_89"));
    }
}
