/*
 * Serves the requests by which a guild is run: its icon, bulletin, name and joining condition, the
 * duties of its members, their removal and the impeachment of its leader. Each handler gets the
 * hall and the caller's own entry from Member, puts its conditions to Require, and only then
 * writes, so a refused request leaves the guild as it was. Changes among members also go to the
 * guild's log through Note. The leader's name is stored on the guild's record besides the duty in
 * the member's entry, and the two must change together.
 */
namespace Sixfold.Server;

// What the leader and the deputies do: the guild's face, its duties and its members.
public static partial class Guilds
{
    const int LongestBulletin = 120;

    [Serves(CMSG_GUILD_MODIFY_ICON)]
    static smsg_success ChangeIcon(Caller caller, cmsg_guild_modify_icon request)
    {
        var (hall, own) = Member(caller);
        caller.Require(guild_management.check_icon(caller.Data, own.zhiwu, request.icon), ERROR_GUILD_AUTHORITY_REFUSE);
        hall.Record!.icon = request.icon;
        return new smsg_success { success = true };
    }

    [Serves(CMSG_GUILD_MODIFY_BULLETIN)]
    static smsg_success Bulletin(Caller caller, cmsg_guild_modify_bulletin request)
    {
        var (hall, own) = Member(caller);
        var text = request.bulletin ?? "";
        caller.Require(guild_management.check_officer(own.zhiwu), ERROR_GUILD_AUTHORITY_REFUSE);
        // A text of exactly 120 characters still passes. One that fei_fa reports is refused with
        // the same error as one too long.
        caller.Require(text.Length <= LongestBulletin && !caller.Data.m_dfa.fei_fa(text), ERROR_NAME_ILL);
        hall.Record!.gonggao = text;
        return new smsg_success { success = true };
    }

    /// <summary>
    /// Arrives in the same request type as the bulletin, so the new name is read from the field
    /// called bulletin.
    /// </summary>
    [Serves(CMSG_GUILD_MODIFY_GUILD_NAME)]
    static void Rename(Caller caller, cmsg_guild_modify_bulletin request)
    {
        var (hall, own) = Member(caller);
        var name = request.bulletin ?? "";
        caller.Require(guild_management.check_officer(own.zhiwu), ERROR_GUILD_AUTHORITY_REFUSE);
        caller.Require(guild_founding.check_name(caller.Data, name), ERROR_NAME_ILL);
        caller.Require(guild_management.check_rename(caller.Player, hall.Record!, name), ERROR_NAME_ILL);
        caller.Require(NameIsFree(caller.Realm, name), ERROR_NAME_HAS);
        guild_management.rename(caller.Player, hall.Record!, name);
    }

    [Serves(CMSG_GUILD_SET_JOIN_CONDITION)]
    static smsg_success Condition(Caller caller, cmsg_guild_set_join_condition request)
    {
        var (hall, own) = Member(caller);
        caller.Require(guild_management.check_condition(own.zhiwu, request.min_bf), ERROR_GUILD_BF_INVALID);
        // Tested when a player applies and again when a bot leader answers. Agree does not compare
        // it, so raising it does not shut out those already waiting.
        hall.Record!.bftj = request.min_bf;
        return new smsg_success { success = true };
    }

    [Serves(CMSG_GUILD_CHANGE_MEMBER_DUTY)]
    static smsg_success ChangeDuty(Caller caller, cmsg_guild_change_member_duty request)
    {
        var (hall, own) = Member(caller);
        var other = Entry(caller, hall, request.member_guid);
        caller.Require(guild_management.check_duty(own.zhiwu, other.zhiwu, request.new_duty), ERROR_CHANGE_DUTY);
        other.zhiwu = request.new_duty;
        // Handing over the lead changes two entries: the old leader steps down to deputy, so that
        // the guild does not have two. Any duty other than leader or deputy is set without a line
        // in the log.
        if (request.new_duty == guild_duty.leader)
        {
            own.zhiwu = guild_duty.deputy;
            hall.Record!.leader_name = other.player_name;
            Note(caller, hall, guild_event.handed_over, other.player_name, caller.Record.name);
        }
        else if (request.new_duty == guild_duty.deputy)
            Note(caller, hall, guild_event.promoted, other.player_name, caller.Record.name);
        return new smsg_success { success = true };
    }

    [Serves(CMSG_GUILD_KICK_MEMBER)]
    static smsg_success Kick(Caller caller, cmsg_guild_kick_member request)
    {
        var (hall, own) = Member(caller);
        var other = Entry(caller, hall, request.member_guid);
        caller.Require(guild_management.check_kick(own.zhiwu, other.zhiwu), ERROR_GUILD_AUTHORITY_REFUSE);
        // The entry is found before it is struck off, and the variable still holds it afterwards,
        // so the log line below can name the member.
        Remove(caller, hall, other.player_guid);
        Note(caller, hall, guild_event.removed, other.player_name, caller.Record.name);
        return new smsg_success { success = true };
    }

    [Serves(CMSG_GUILD_TANHE)]
    static void Impeach(Caller caller, cmsg_guild_kick_member request)
    {
        var (hall, own) = Member(caller);
        var leader = guild_management.leader(hall.Members);
        // The request must name the present leader, so one sent before the lead changed hands is
        // refused. A guild without a leader fails here too, since a missing guid equals no number;
        // past this line leader is not null.
        caller.Require(leader?.player_guid == request.member_guid, ERROR_MEMBER_NOT_EXIT);
        caller.Require(
            guild_management.check_impeach(caller.Player, own.zhiwu, leader, caller.Now),
            ERROR_GUILD_AUTHORITY_REFUSE
        );
        // Price and log line both depend on the duty the caller held until now, so they must come
        // before the swap below. The old leader drops to plain member, not to deputy as in a
        // handover.
        new cost().jewel(guild_management.impeach_price(own.zhiwu)).pay(caller.Player);
        Note(caller, hall, guild_event.impeached, caller.Record.name, leader!.player_name, own.zhiwu);
        (leader.zhiwu, own.zhiwu, hall.Record!.leader_name) = (
            guild_duty.member,
            guild_duty.leader,
            caller.Record.name
        );
    }

    /// <summary>A member of the caller's guild whom a request names.</summary>
    static guild_member_t Entry(Caller caller, GuildHall hall, ulong guid) =>
        caller.Found(hall.Members.Find(member => member.player_guid == guid), ERROR_MEMBER_NOT_EXIT);
}
