namespace Sixfold.Server;

/// <summary>
/// The guilds of the world: each one's record, members and log, kept under the guild's guid. A player's record names
/// the guild that they belong to.
/// </summary>
public static class Guilds
{
    /// <summary>So many guilds are offered to a player without one.</summary>
    const int Offered = 20;

    const int FirstIcon = 1;

    /// <summary>Founds a guild with its founder as leader.</summary>
    /// <returns>The new guild's guid.</returns>
    public static ulong Found(Resident founder, string name)
    {
        var realm = founder.Realm;
        var guid = realm.NewId();
        var hall = realm.State<GuildHall>(guid);
        hall.Record = new guild_t
        {
            guid = guid,
            name = name,
            icon = FirstIcon,
            level = 1,
            leader_name = founder.Record.name,
            last_level = 1,
        };
        realm.State<GuildIndex>().Guids.Add(guid);
        Enrol(founder, hall, guild_duty.leader);
        return guid;
    }

    /// <summary>Takes a player into a guild as an ordinary member.</summary>
    public static void Join(Resident member, ulong guild)
    {
        var hall = member.Realm.State<GuildHall>(guild);
        if (hall.Record is null)
            throw new InvalidOperationException($"There is no guild {guild}.");
        Enrol(member, hall, guild_duty.member);
    }

    [Serves(CMSG_GUILD_OPEN)]
    static IMessageBody Open(Caller caller)
    {
        if (HallOf(caller) is { } hall)
        {
            var data = new smsg_guild_data
            {
                guild = hall.Record,
                zhiwu = hall.Members.Find(member => member.player_guid == caller.Guid)!.zhiwu,
                success = guild_model.in_a_guild,
            };
            data.guild_event.AddRange(hall.Log);
            return data;
        }

        caller.Record.guild = 0;
        var offered = new smsg_guild_list_recommend();
        offered.apply_list.AddRange(caller.Record.guild_applys);
        foreach (var guild in caller.Realm.State<GuildIndex>().Guids.Take(Offered))
        {
            var record = caller.Realm.State<GuildHall>(guild).Record!;
            offered.guild_guids.Add(record.guid);
            offered.guild_names.Add(record.name);
            offered.guild_levels.Add(record.level);
            offered.guild_members.Add(record.member_guids.Count);
            offered.guild_icons.Add(record.icon);
        }
        return offered;
    }

    [Serves(CMSG_GUILD_MEMBER_VIEW)]
    static smsg_guild_member_view Members(Caller caller)
    {
        var hall = caller.Found(HallOf(caller), ERROR_MEMBER_LEAVE);
        var reply = new smsg_guild_member_view();
        foreach (var member in hall.Members)
        {
            // Names, levels and power change outside the guild, so they are read afresh.
            if (caller.Realm.Find(member.player_guid) is { Record: var record })
                (member.player_name, member.player_level, member.bf, member.player_iocn_id, member.player_vip) = (
                    record.name,
                    record.level,
                    record.bf,
                    (int)record.template_id,
                    record.vip
                );
            reply.guild_members.Add(member);
        }
        return reply;
    }

    /// <summary>The guild that the caller is a member of; none if it has gone or let them go.</summary>
    static GuildHall? HallOf(Resident resident)
    {
        if (resident.Record.guild == 0)
            return null;
        var hall = resident.Realm.State<GuildHall>(resident.Record.guild);
        return hall.Record is not null && hall.Members.Exists(member => member.player_guid == resident.Guid)
            ? hall
            : null;
    }

    static void Enrol(Resident member, GuildHall hall, int duty)
    {
        var record = member.Record;
        hall.Record!.member_guids.Add(member.Guid);
        hall.Members.Add(
            new guild_member_t
            {
                guid = member.Realm.NewId(),
                guild_guid = hall.Record.guid,
                player_guid = member.Guid,
                player_name = record.name,
                player_level = record.level,
                player_iocn_id = (int)record.template_id,
                bf = record.bf,
                zhiwu = duty,
                join_time = member.Now,
                player_vip = record.vip,
                nalflag = record.nalflag,
            }
        );
        record.guild = hall.Record.guid;
        record.guild_applys.Clear();
    }

    [Document("GuildHall")]
    sealed class GuildHall
    {
        public guild_t? Record { get; set; }
        public List<guild_member_t> Members { get; set; } = [];
        public List<guild_event_t> Log { get; set; } = [];
    }

    [Document("GuildIndex")]
    sealed class GuildIndex
    {
        public List<ulong> Guids { get; set; } = [];
    }
}
