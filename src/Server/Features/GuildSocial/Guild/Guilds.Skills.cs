/*
 * Raises guild skills on two levels, the guild's and the member's. Four requests lead to two
 * methods: Research changes the guild's record and logs it, Study changes only the player. In
 * both, a flag tells the first step from later ones, and the request must match the level already
 * reached.
 */
namespace Sixfold.Server;

// Guild skills: researched by the officers with guild experience, learned by each member with contribution.
public static partial class Guilds
{
    [Serves(CMSG_GUILD_KEJI_OPEN)]
    static void OpenSkill(Caller caller, cmsg_guild_keji request) => Research(caller, request, opening: true);

    [Serves(CMSG_GUILD_KEJI_UPLEVEL)]
    static void RaiseSkill(Caller caller, cmsg_guild_keji request) => Research(caller, request, opening: false);

    [Serves(CMSG_GUILD_KEJI_STUDY)]
    static void LearnSkill(Caller caller, cmsg_guild_keji request) => Study(caller, request, learning: true);

    [Serves(CMSG_GUILD_KEJI_SKILLUP)]
    static void StudySkill(Caller caller, cmsg_guild_keji request) => Study(caller, request, learning: false);

    static void Research(Caller caller, cmsg_guild_keji request, bool opening)
    {
        var (hall, own) = Member(caller);
        var guild = hall.Record!;
        caller.Require(guild.level >= guild_skills.opens_at, ERROR_LEVEL);
        var row = caller.Found(caller.Data.m_dbc_guild_keji.find(request.id));
        // Opening needs level 0 and raising a level above it. At level 2, a raise passes (false
        // equals false) and an opening is refused.
        caller.Require(opening == (guild_skills.get_skilllevel_guild(guild, row.id) == 0));
        caller.Require(guild_skills.check_research(guild, own.zhiwu, row), ERROR_GUILD_AUTHORITY_REFUSE);
        guild_skills.research(guild, row);
        // The level is read after research, so the log shows the one just reached.
        Note(
            caller,
            hall,
            guild_event.skill,
            caller.Record.name,
            value: guild_skills.get_skilllevel_guild(guild, row.id)
        );
    }

    static void Study(Caller caller, cmsg_guild_keji request, bool learning)
    {
        var (hall, _) = Member(caller);
        var row = caller.Found(caller.Data.m_dbc_guild_keji.find(request.id));
        // The same match as in Research, but against the player's own level, not the guild's.
        caller.Require(learning == (guild_skills.get_skilllevel(caller.Record, row.id) == 0));
        caller.Require(guild_skills.check_study(caller.Player, hall.Record!, row), ERROR_SCORE_NOT_ENOUTH);
        guild_skills.study(caller.Player, row);
    }
}
