namespace Sixfold.Rules;

/// <summary>Who in a guild may do what to whom, and what renaming and impeaching cost.</summary>
public static class guild_management
{
    /// <summary>A leader may be impeached once away this long.</summary>
    public const double leader_away_days = 7;

    public const int impeach_price_deputy = 200;
    public const int impeach_price_member = 2000;

    /// <summary>A guild of this many or more cannot be disbanded.</summary>
    public const int disband_below = 10;

    /// <summary>The join condition moves in steps of this much power.</summary>
    public const int condition_step = 10_000;

    /// <summary>Jewels for the guild's next change of name.</summary>
    public static int rename_price(game_data data, guild_t guild) =>
        data.get_t_price(guild.change_name + 1)?.change_name ?? 0;

    /// <summary>The window's checks of a new name: something typed, and the jewels for it.</summary>
    public static refusal? check_rename(player self, guild_t guild, string name) =>
        name.Length == 0
            ? refusal.notice("guild_input_empty")
            : new cost().jewel(rename_price(self.m_data, guild)).check(self);

    public static void rename(player self, guild_t guild, string name)
    {
        new cost().jewel(rename_price(self.m_data, guild)).pay(self);
        guild.name = name;
        guild.change_name++;
    }

    /// <summary>The bulletin and the join condition are for the leader and the deputies.</summary>
    public static refusal? check_officer(int duty) =>
        duty is guild_duty.leader or guild_duty.deputy ? null : new refusal("guild_officers_only");

    /// <summary>What the server asks of a join condition, besides an officer to set it.</summary>
    public static refusal? check_condition(int duty, int power) =>
        check_officer(duty) ?? (power < 0 ? new refusal("guild_not_a_number") : null);

    /// <summary>The emblem is the leader's to choose, among the emblems there are.</summary>
    public static refusal? check_icon(game_data data, int duty, int icon) =>
        duty != guild_duty.leader ? new refusal("guild_icon_refused")
        : data.get_guild_icon(icon) is null ? new refusal("guild_icon_refused")
        : null;

    /// <summary>Whether one may open another member's actions: only on those of a lower duty, and never as a member.</summary>
    public static bool commands(int own, int other) => own != guild_duty.member && own < other;

    /// <summary>A duty change: only the leader, on a lower member, to a duty that exists.</summary>
    public static refusal? check_duty(int own, int other, int duty) =>
        own != guild_duty.leader || !commands(own, other) ? new refusal("guild_leader_only")
        : duty is < guild_duty.leader or > guild_duty.member || duty == other ? new refusal("guild_demote_member")
        : null;

    public static refusal? check_kick(int own, int other) =>
        commands(own, other) ? null : new refusal("guild_officers_only");

    /// <summary>The leader hands over the guild and becomes a deputy.</summary>
    public static void hand_over(guild_model model, string new_leader)
    {
        model.m_zhiwu_t = guild_duty.deputy;
        model.m_guild_t.leader_name = new_leader;
    }

    public static void kicked(guild_t guild, ulong member) => guild.member_guids.Remove(member);

    /// <summary>The leader leaves only by handing over or disbanding.</summary>
    public static refusal? check_leave(int duty) =>
        duty == guild_duty.leader ? new refusal("guild_leader_leave") : null;

    public static refusal? check_disband(int duty, int members) =>
        duty != guild_duty.leader ? new refusal("guild_leader_only")
        : members >= disband_below ? new refusal("guild_disband_many")
        : null;

    /// <summary>Leaving or disbanding: the player record no longer names the guild.</summary>
    public static void left(player self) => belong(self, 0);

    /// <summary>
    /// The guild that the record names, none being 0. The guild's skills count only for a member, so a change of it
    /// has the heroes work out their attributes again.
    /// </summary>
    public static void belong(player self, ulong guild)
    {
        if (self.m_t_player.guild == guild)
            return;
        self.m_t_player.guild = guild;
        self.update_attr();
    }

    /// <summary>The guild's leader in the member list, wherever the list puts them.</summary>
    public static guild_member_t? leader(IEnumerable<guild_member_t> members) =>
        members.FirstOrDefault(member => member.zhiwu == guild_duty.leader);

    public static int impeach_price(int duty) =>
        duty == guild_duty.deputy ? impeach_price_deputy : impeach_price_member;

    public static double days_away(guild_member_t leader, ulong now) =>
        now <= leader.offline_time ? 0 : (now - leader.offline_time) / 86_400_000.0;

    public static refusal? check_impeach(player self, int duty, guild_member_t? leader, ulong now) =>
        duty == guild_duty.leader || leader is null ? new refusal("guild_leader_only")
        : days_away(leader, now) < leader_away_days ? new refusal("guild_leader_not_away")
        : new cost().jewel(impeach_price(duty)).check(self);

    /// <summary>The impeacher pays and leads the guild.</summary>
    public static void impeach(player self, guild_model model)
    {
        new cost().jewel(impeach_price(model.m_zhiwu_t)).pay(self, self.m_data.get_t_language("guild_impeach_cost"));
        model.m_zhiwu_t = guild_duty.leader;
    }

    /// <summary>An answered applicant leaves the eight lists of applicants; one accepted joins the members.</summary>
    public static void answered(guild_t guild, ulong applicant, bool accepted)
    {
        var index = guild.apply_guids.IndexOf(applicant);
        if (index < 0)
            return;
        foreach (
            var list in (System.Collections.IList[])
                [
                    guild.apply_guids,
                    guild.apply_names,
                    guild.apply_template,
                    guild.apply_level,
                    guild.apply_bf,
                    guild.apply_vip,
                    guild.apply_achieve,
                    guild.apply_nalfags,
                ]
        )
            if (index < list.Count)
                list.RemoveAt(index);
        if (accepted)
            guild.member_guids.Add(applicant);
    }

    public static refusal? check_accept(game_data data, guild_t guild, int duty) =>
        check_officer(duty)
        ?? (guild.member_guids.Count >= guild_model.member_cap(data, guild.level) ? new refusal("guild_full") : null);
}
