namespace Sixfold.Rules;

/// <summary>
/// Guild skills ("keji"): the leader and deputies research a technique with guild experience, and each member then
/// learns it with contribution, never above the guild's level of it. A member's levels raise every hero.
/// </summary>
public static class guild_skills
{
    /// <summary>The guild opens its skills at this level.</summary>
    public const int opens_at = 4;

    static int level_of(List<int> ids, List<int> levels, int id) =>
        ids.IndexOf(id) is var at and >= 0 ? levels.ElementAtOrDefault(at) : 0;

    /// <summary>The guild's level of a technique; 0 before research.</summary>
    public static int get_skilllevel_guild(guild_t guild, int id) => level_of(guild.skill_ids, guild.skill_levels, id);

    /// <summary>The player's level of a technique; 0 before it is learned.</summary>
    public static int get_skilllevel(player_t record, int id) =>
        level_of(record.guild_skill_ids, record.guild_skill_levels, id);

    /// <summary>What a technique adds to its attribute at a level.</summary>
    public static long gain(s_t_guild_keji skill, int level) => (long)skill.sx_value * level;

    /// <summary>How far the guild may raise a technique at its level.</summary>
    public static int cap(guild_t guild, s_t_guild_keji row) => row.level + row.level * (guild.level - row.guildlevel);

    public static int research_cost(guild_t guild, s_t_guild_keji row) =>
        row.exp + row.expadd * get_skilllevel_guild(guild, row.id);

    public static int study_cost(player_t record, s_t_guild_keji row) =>
        row.con + row.conadd * get_skilllevel(record, row.id);

    /// <summary>The server's test of research: the panel's, for an officer.</summary>
    public static refusal? check_research(guild_t guild, int duty, s_t_guild_keji row) =>
        guild_management.check_officer(duty) ?? check_research(guild, row);

    /// <summary>
    /// The panel's test before it asks: enough experience, then the guild's level to open a technique or the cap to
    /// raise one. Only the officers see the research tab, so it asks nothing of the duty.
    /// </summary>
    public static refusal? check_research(guild_t guild, s_t_guild_keji row)
    {
        var level = get_skilllevel_guild(guild, row.id);
        return guild.exp - research_cost(guild, row) < 0 ? new refusal("guild_skill_short_exp")
            : level == 0 && guild.level < row.guildlevel ? new refusal("guild_skill_guild_level", row.guildlevel)
            : level > 0 && level >= cap(guild, row) ? new refusal("guild_skill_limit")
            : null;
    }

    /// <summary>The guild spends its experience and opens the technique, or raises it by a level.</summary>
    public static void research(guild_t guild, s_t_guild_keji row)
    {
        guild.exp -= research_cost(guild, row);
        raise(guild.skill_ids, guild.skill_levels, row.id);
    }

    public static refusal? check_study(player self, guild_t guild, s_t_guild_keji row)
    {
        var record = self.m_t_player;
        var (mine, guilds) = (get_skilllevel(record, row.id), get_skilllevel_guild(guild, row.id));
        return record.contribution - study_cost(record, row) < 0 ? new refusal("guild_skill_short_contribution")
            : mine < guilds ? null
            : guilds > 0 ? new refusal("guild_skill_limit")
            : new refusal("guild_skill_not_researched");
    }

    /// <summary>The player spends contribution and learns the technique, or raises it; every hero grows.</summary>
    public static void study(player self, s_t_guild_keji row)
    {
        var record = self.m_t_player;
        record.contribution -= study_cost(record, row);
        raise(record.guild_skill_ids, record.guild_skill_levels, row.id);
        self.update_attr();
    }

    static void raise(List<int> ids, List<int> levels, int id)
    {
        var at = ids.IndexOf(id);
        if (at < 0)
        {
            ids.Add(id);
            levels.Add(1);
        }
        else
            levels[at]++;
    }
}
