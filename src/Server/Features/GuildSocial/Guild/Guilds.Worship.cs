/*
 * Lets a member worship once a day and open the chests that the guild's honour of the day allows.
 * Each request finds the member's hall, turns the guild's day with NewDay, and only then reads or
 * changes the day's figures. These lie in two places: WorshipDay holds the caller's own tier and
 * opened chests, and the guild's record holds what its members share. Both are renewed on the
 * first access that finds a different day.
 */
namespace Sixfold.Server;

// Worship and its chests: a member's once a day, the guild's honour for the day.
public static partial class Guilds
{
    [Serves(CMSG_GUILD_ACTIVITY)]
    static smsg_guild_activity Activity(Caller caller)
    {
        var (hall, _) = Member(caller);
        NewDay(caller, hall);
        var reply = new smsg_guild_activity { sign_flag = SignFlag(caller) };
        reply.mobai_ids.AddRange(OpenedChests(caller));
        return reply;
    }

    [Serves(CMSG_GUILD_SIGN_IN)]
    static smsg_success SignIn(Caller caller, cmsg_guild_sign_in request)
    {
        var (hall, own) = Member(caller);
        // The day must turn before the worship is applied: NewDay zeroes honor and mobai_num, so a
        // later call would wipe whatever this worship had put there.
        NewDay(caller, hall);
        caller.Require(request.sign_in_type is >= 0 and < guild_worship.tiers, ERROR_SIGN_IN_INVALID);
        caller.Require(guild_worship.check(caller.Player, SignFlag(caller), request.sign_in_type), ERROR_HAS_SIGN_IN);
        var guild = hall.Record!;
        // Read before apply, which may raise the level; the comparison at the end needs the old
        // one to log a level-up.
        var level = guild.level;
        guild_worship.apply(caller.Player, guild, request.sign_in_type);
        var row = guild_worship.tier(caller.Data, request.sign_in_type)!;
        // Kept one above the tier so that 0 can mean no worship yet: tier 0 is stored as 1, tier 1
        // as 2.
        Today(caller).SignFlag = request.sign_in_type + 1;
        (caller.Record.guild_sign_time, caller.Record.guild_sign_flag) = (caller.Now, request.sign_in_type + 1);
        // The member list shows the tier itself.
        (own.last_sign_time, own.sign_flag) = (caller.Now, request.sign_in_type);
        own.contribution += row.gongxian;
        Note(caller, hall, guild_event.worshipped, caller.Record.name, value: row.hor);
        if (guild.level > level)
            Note(caller, hall, guild_event.level_up, "", value: guild.level);
        return new smsg_success { success = true };
    }

    [Serves(CMSG_GUILD_SIGN_REWARD)]
    static void OpenChest(Caller caller, cmsg_guild_sign_reward request)
    {
        var (hall, _) = Member(caller);
        NewDay(caller, hall);
        // This is the stored list itself, so the Add below is what marks the chest as opened for
        // the day.
        var opened = OpenedChests(caller);
        caller.Require(
            request.id is >= 1 and <= guild_worship.chests && !opened.Contains(request.id),
            ERROR_MISSION_REWARD_GET
        );
        caller.Require(guild_worship.can_reward(caller.Data, hall.Record!, opened, request.id), ERROR_HONOR);
        opened.Add(request.id);
        caller.Grant(guild_worship.reward(caller.Data, hall.Record!, request.id)!);
    }

    /// <summary>0 before the day's worship, else its tier + 1.</summary>
    static int SignFlag(Caller caller) => Today(caller).SignFlag;

    static List<int> OpenedChests(Caller caller) => Today(caller).Chests;

    /// <summary>What the caller did in the guild today; yesterday's is forgotten.</summary>
    static WorshipDay Today(Caller caller)
    {
        // Tier and chests are reset together with the day, so read them through here, not from the
        // state directly.
        var day = caller.State<WorshipDay>();
        var today = caller.Player.m_timer.get_time_cuo(0, 0);
        if (day.Day != today)
            (day.Day, day.SignFlag, day.Chests) = (today, 0, []);
        return day;
    }

    /// <summary>A new day begins with no honour and no worships; the chests follow yesterday's level.</summary>
    static void NewDay(Resident by, GuildHall hall)
    {
        // A later call on the same day returns early and keeps the honour earned so far.
        // last_level is fixed for the day: a guild that rises from 3 to 4 today keeps 3 there
        // until the next turn.
        var today = by.Player.m_timer.get_time_cuo(0, 0);
        if (hall.Day == today || hall.Record is not { } guild)
            return;
        (hall.Day, guild.honor, guild.mobai_num, guild.last_level) = (today, 0, 0, Math.Max(1, guild.level));
    }

    [Document("GuildWorshipDay")]
    sealed class WorshipDay
    {
        public ulong Day { get; set; }
        public int SignFlag { get; set; }
        public List<int> Chests { get; set; } = [];
    }
}
