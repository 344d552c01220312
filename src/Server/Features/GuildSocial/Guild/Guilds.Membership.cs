/*
 * Takes players into guilds and out of them, and holds helpers that the other guild requests rely
 * on. A player founds a guild, or finds one by recommendation, search or ranking, applies, and is
 * enrolled when an officer agrees. Membership is recorded in the hall's member list, the guild's
 * record and the player's own record, and Remove clears all three, which is why leaving, kicking
 * and disbanding go through it. Member and Officer open most requests by finding the caller's hall
 * and entry, and Note keeps the guild's log.
 */
namespace Sixfold.Server;

// Founding, finding and joining a guild, and leaving it.
public static partial class Guilds
{
    /// <summary>A guild's log keeps so many lines.</summary>
    const int LogLength = 50;

    [Serves(CMSG_GUILD_CREATE)]
    static smsg_guild_data Create(Caller caller, cmsg_guild_create request)
    {
        var name = request.guild_name ?? "";
        caller.Require(guild_founding.check_founder(caller.Player, name), ERROR_NAME_ILL);
        caller.Require(guild_founding.check(caller.Player, name), ERROR_NAME_ILL);
        // Found does not report a taken name here, so this test has to come before it.
        caller.Require(NameIsFree(caller.Realm, name), ERROR_NAME_HAS);
        var guid = Found(caller, name);
        // The founder's side of the founding, which needs the new guid and so follows Found. Bot
        // guilds are founded without this step.
        guild_founding.apply(caller.Player, guid);
        var hall = caller.Realm.State<GuildHall>(guid);
        Note(caller, hall, guild_event.founded, caller.Record.name);
        return DataOf(caller, hall);
    }

    /// <summary>
    /// Full guilds are dropped before the list is cut to Offered, so they use up no places in it.
    /// </summary>
    [Serves(CMSG_GUILD_LIST_RECOMMEND)]
    static smsg_guild_list_recommend Recommend(Caller caller) =>
        Listed(
            caller,
            AllHalls(caller.Realm)
                .Where(hall => hall.Record!.member_guids.Count < guild_model.member_cap(caller.Data, hall.Record.level))
                .Take(Offered)
        );

    [Serves(CMSG_GUILD_QUERY)]
    static smsg_guild_list_recommend Query(Caller caller, cmsg_guild_query request)
    {
        // A blank search must be caught, because every name contains the empty string and the
        // reply would list guilds nobody asked for.
        var wanted = (request.guild_name ?? "").Trim();
        return Listed(
            caller,
            wanted.Length == 0
                ? []
                : AllHalls(caller.Realm)
                    .Where(hall => hall.Record!.name.Contains(wanted, StringComparison.OrdinalIgnoreCase))
                    .Take(Offered)
        );
    }

    [Serves(CMSG_GUILD_RANKING)]
    static smsg_guild_ranking Ranking(Caller caller)
    {
        var reply = new smsg_guild_ranking();
        // Level decides first and experience only between equals: level 3 with 0 experience stands
        // above level 2 with 900. The reply holds four lists side by side, so each guild must add
        // exactly one value to each.
        foreach (
            var record in AllHalls(caller.Realm)
                .Select(hall => hall.Record!)
                .OrderByDescending(record => record.level)
                .ThenByDescending(record => record.exp)
                .Take(Offered)
        )
        {
            reply.guild_names.Add(record.name);
            reply.guild_levels.Add(record.level);
            reply.guild_members.Add(record.member_guids.Count);
            reply.guild_icons.Add(record.icon);
        }
        return reply;
    }

    [Serves(CMSG_GUILD_APPLY)]
    static void Apply(Caller caller, cmsg_guild_apply request)
    {
        var hall = caller.Realm.State<GuildHall>(request.guild_guid);
        // The hall's state can exist without a guild in it, as after Dismiss, so the record
        // decides whether the guild exists.
        var guild = caller.Found(hall.Record, ERROR_GUILD_QUERY_NULL);
        caller.Require(guild_founding.check_applicant(caller.Player, guild), ERROR_GUILD_FULL);
        caller.Require(guild_founding.check_apply(caller.Player, guild), ERROR_GUILD_FULL);
        caller.Require(caller.Record.bf >= guild.bftj, ERROR_JOIN_GUILD_CONDITION_LIMITED);
        // Written on both sides: the player's list is what BotGuilds.Answer walks, and the guild's
        // list is what Agree checks.
        guild_founding.applied(caller.Player, guild.guid);
        AddApplicant(guild, caller.Record);
    }

    [Serves(CMSG_GUILD_AGREE)]
    static void Agree(Caller caller, cmsg_guild_agree request)
    {
        var (hall, own) = Officer(caller);
        var guild = hall.Record!;
        caller.Require(guild.apply_guids.Contains(request.player_guid), ERROR_MEMBER_NOT_EXIT);
        // Only a yes has to pass check_accept, so a guild without room can still turn applicants
        // down.
        if (request.argree)
            caller.Require(guild_management.check_accept(caller.Data, guild, own.zhiwu), ERROR_GUILD_FULL);
        // Strikes the application off for either answer. False is passed even for a yes, because
        // the joining is done by Enrol below.
        guild_management.answered(guild, request.player_guid, accepted: false);
        if (!request.argree)
            return;

        // Someone who has joined another guild meanwhile is only struck off the list.
        var applicant = caller.Other(request.player_guid);
        if (HallOf(applicant) is not null)
            return;
        Enrol(applicant, hall, guild_duty.member);
        Note(caller, hall, guild_event.joined, applicant.Record.name);
    }

    [Serves(CMSG_GUILD_LEAVE)]
    static smsg_success Leave(Caller caller)
    {
        var (hall, own) = Member(caller);
        caller.Require(guild_management.check_leave(own.zhiwu), ERROR_LEAVE_GUILD_LIMITED);
        Remove(caller, hall, caller.Guid);
        // Works although the caller's record names no guild by now, because the hall was fetched
        // before the removal.
        Note(caller, hall, guild_event.left, caller.Record.name);
        return new smsg_success { success = true };
    }

    [Serves(CMSG_GUILD_DISMISS)]
    static smsg_success Dismiss(Caller caller)
    {
        var (hall, own) = Member(caller);
        caller.Require(guild_management.check_disband(own.zhiwu, hall.Members.Count), ERROR_GUILD_AUTHORITY_REFUSE);
        // Walks a copy, since Remove takes entries out of the list. Remove and the index both need
        // the guild's record, so it is cleared last.
        foreach (var member in hall.Members.ToList())
            Remove(caller, hall, member.player_guid);
        caller.Realm.State<GuildIndex>().Guids.Remove(hall.Record!.guid);
        hall.Record = null;
        return new smsg_success { success = true };
    }

    /// <summary>
    /// Ignores case, so "Comets" is taken once "comets" exists. No exception is made for a guild
    /// that is being renamed.
    /// </summary>
    static bool NameIsFree(Realm realm, string name) =>
        !AllHalls(realm).Any(hall => string.Equals(hall.Record!.name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The caller's guild and their own entry in it; refused for one who is in none.</summary>
    static (GuildHall hall, guild_member_t own) Member(Caller caller)
    {
        var hall = caller.Found(HallOf(caller), ERROR_MEMBER_LEAVE);
        // Relies on the rule that a player whose record leads to a hall also has an entry there;
        // changing one without the other would hand a null entry to the handlers.
        return (hall, hall.Members.Find(member => member.player_guid == caller.Guid)!);
    }

    static (GuildHall hall, guild_member_t own) Officer(Caller caller)
    {
        var (hall, own) = Member(caller);
        caller.Require(guild_management.check_officer(own.zhiwu), ERROR_GUILD_AUTHORITY_REFUSE);
        return (hall, own);
    }

    /// <summary>Strikes a member off; their record names no guild any more.</summary>
    internal static void Remove(Resident by, GuildHall hall, ulong guid)
    {
        hall.Members.RemoveAll(member => member.player_guid == guid);
        guild_management.kicked(hall.Record!, guid);
        // The one who acts is updated directly, anyone else is looked up in the realm. If that
        // finds nobody, only the hall and the guild's record change. The leaving time is set for
        // the kicked as well as for those who leave.
        if (guid == by.Guid)
            (by.Record.guild, by.Record.last_leave_guild_time) = (0, by.Now);
        else if (by.Realm.Find(guid) is { } gone)
            (gone.Record.guild, gone.Record.last_leave_guild_time) = (0, by.Now);
    }

    /// <summary>
    /// The acting resident supplies only the new id and the time and is not named in the line. What
    /// the two names mean depends on the type: a promotion gives the promoted member, then the
    /// officer; an impeachment the new leader, then the old. The hall must still have its record.
    /// </summary>
    internal static void Note(
        Resident by,
        GuildHall hall,
        int type,
        string player_name,
        string create_name = "",
        int value = 0,
        int value1 = 0
    )
    {
        hall.Log.Add(
            new guild_event_t
            {
                guid = by.Realm.NewId(),
                guild_guid = hall.Record!.guid,
                create_name = create_name,
                player_name = player_name,
                type = type,
                value = value,
                value1 = value1,
                time = by.Now,
            }
        );
        // New lines go to the end, so the oldest are cut from the front: at 51 lines, one goes.
        if (hall.Log.Count > LogLength)
            hall.Log.RemoveRange(0, hall.Log.Count - LogLength);
    }
}
