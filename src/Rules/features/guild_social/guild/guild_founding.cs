namespace Sixfold.Rules;

/// <summary>Founding a guild, and asking to join one.</summary>
public static class guild_founding
{
    public const int price = 500;

    /// <summary>A player keeps so many applications; a further one drops the oldest.</summary>
    public const int most_applications = 3;

    /// <summary>What a guild's name may be on renaming: as a player's name, but never blank.</summary>
    public static refusal? check_name(game_data data, string name) =>
        name.Trim().Length == 0 ? new refusal("guild_name_empty")
        : name.Length > naming.longest_name ? new refusal("naming_illegal")
        : naming.check(data, name)?.tagged(refusal.toast_color);

    /// <summary>The founding's checks in the order that the player meets them: jewels, then the name.</summary>
    public static refusal? check(player self, string name) =>
        new cost().jewel(price).check(self)
        ?? (name.Trim().Length == 0 ? new refusal("guild_name_empty") : null)
        ?? naming.check(self.m_data, name)?.tagged(refusal.bare);

    /// <summary>What the server asks besides, of a founder whom the window lets try.</summary>
    public static refusal? check_founder(player self, string name) =>
        refusal.below_level(self, unlock_level.guild)
        ?? (self.m_t_player.guild != 0 ? new refusal("guild_already_in") : null)
        ?? (name.Length > naming.longest_name ? new refusal("naming_illegal") : null);

    /// <summary>The founder pays and becomes the leader of the guild that the server made.</summary>
    public static void apply(player self, ulong guild)
    {
        new cost().jewel(price).pay(self);
        guild_management.belong(self, guild);
        self.m_t_player.guild_applys.Clear();
    }

    /// <summary>Whether the player may ask to join this guild: only while it has room.</summary>
    public static refusal? check_apply(player self, guild_t guild) =>
        guild.member_guids.Count >= guild_model.member_cap(self.m_data, guild.level) ? new refusal("guild_full") : null;

    /// <summary>What the server asks besides, of an applicant whom the row lets try.</summary>
    public static refusal? check_applicant(player self, guild_t guild) =>
        self.m_t_player.guild != 0 ? new refusal("guild_already_in")
        : self.m_t_player.guild_applys.Contains(guild.guid) ? new refusal("guild_applied_already")
        : null;

    /// <summary>Remembers an application; only the most recent ones are kept.</summary>
    public static void applied(player self, ulong guild)
    {
        var applications = self.m_t_player.guild_applys;
        applications.Add(guild);
        if (applications.Count > most_applications)
            applications.RemoveRange(0, applications.Count - most_applications);
    }
}
