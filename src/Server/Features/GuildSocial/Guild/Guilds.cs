namespace Sixfold.Server;

/// <summary>
/// The guilds of the world: each one's record, members and log, kept under the guild's guid. A player's record names
/// the guild that they belong to.
/// </summary>
public static partial class Guilds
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
    /// <param name="days">How many days ago they joined, for a member who has been in it a while.</param>
    public static void Join(Resident member, ulong guild, int days = 0)
    {
        var hall = member.Realm.State<GuildHall>(guild);
        if (hall.Record is null)
            throw new InvalidOperationException($"There is no guild {guild}.");
        Enrol(member, hall, guild_duty.member);
        hall.Members[^1].join_time = member.Now - (ulong)days * (ulong)timer.day_ms;
    }

    [Serves(CMSG_GUILD_OPEN)]
    static IMessageBody Open(Caller caller)
    {
        BotGuilds.Settle(caller.Realm);
        if (HallOf(caller) is null)
            BotGuilds.Answer(caller);
        if (HallOf(caller) is { } hall)
            return DataOf(caller, hall);

        caller.Record.guild = 0;
        return Listed(caller, AllHalls(caller.Realm).Take(Offered));
    }

    /// <summary>The guild as its member sees it, with the badges of the hub.</summary>
    static smsg_guild_data DataOf(Caller caller, GuildHall hall)
    {
        NewDay(caller, hall);
        BotGuilds.Deliver(caller.Realm, hall);
        var member = hall.Members.Find(member => member.player_guid == caller.Guid)!;
        member.offline_time = caller.Now;
        if (member.zhiwu != guild_duty.member)
            BotGuilds.Apply(caller.Realm, hall);
        var data = new smsg_guild_data
        {
            guild = hall.Record,
            zhiwu = member.zhiwu,
            success = guild_model.in_a_guild,
            can_mobai = SignFlag(caller) == 0,
            has_apply = member.zhiwu != guild_duty.member && hall.Record!.apply_guids.Count > 0,
            msg_count = Unread(caller, hall),
            has_hongbao = RedWaits(caller, hall),
            guildpvp = GuildWar.Badge(caller, hall),
        };
        data.guild_event.AddRange(hall.Log);
        return data;
    }

    static smsg_guild_list_recommend Listed(Caller caller, IEnumerable<GuildHall> halls)
    {
        var offered = new smsg_guild_list_recommend();
        offered.apply_list.AddRange(caller.Record.guild_applys);
        foreach (var record in halls.Select(hall => hall.Record!))
        {
            offered.guild_guids.Add(record.guid);
            offered.guild_names.Add(record.name);
            offered.guild_levels.Add(record.level);
            offered.guild_members.Add(record.member_guids.Count);
            offered.guild_icons.Add(record.icon);
        }
        return offered;
    }

    static IEnumerable<GuildHall> AllHalls(Realm realm) =>
        realm
            .State<GuildIndex>()
            .Guids.Select(guid => realm.State<GuildHall>(guid))
            .Where(hall => hall.Record is not null);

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

    /// <summary>The record of the guild that a player belongs to; none if it has gone or let them go.</summary>
    public static guild_t? GuildOf(Resident resident) => HallOf(resident)?.Record;

    /// <summary>The records of every guild of the world.</summary>
    public static IEnumerable<guild_t> All(Realm realm) => AllHalls(realm).Select(hall => hall.Record!);

    /// <summary>The guild that the caller is a member of; none if it has gone or let them go.</summary>
    internal static GuildHall? HallOf(Resident resident)
    {
        if (resident.Record.guild == 0)
            return null;
        var hall = resident.Realm.State<GuildHall>(resident.Record.guild);
        return hall.Record is not null && hall.Members.Exists(member => member.player_guid == resident.Guid)
            ? hall
            : null;
    }

    /// <summary>Puts a player on the guild's list of applicants.</summary>
    internal static void AddApplicant(guild_t guild, player_t record)
    {
        guild.apply_guids.Add(record.guid);
        guild.apply_names.Add(record.name);
        guild.apply_template.Add((int)record.template_id);
        guild.apply_level.Add(record.level);
        guild.apply_bf.Add(record.bf);
        guild.apply_vip.Add(record.vip);
        guild.apply_achieve.Add(record.dress_achieves.Count);
        guild.apply_nalfags.Add(record.nalflag);
    }

    internal static void Enrol(Resident member, GuildHall hall, int duty)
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
                offline_time = member.Now,
            }
        );
        record.guild = hall.Record.guid;
        record.guild_applys.Clear();
    }

    [Document("GuildHall")]
    internal sealed class GuildHall
    {
        public guild_t? Record { get; set; }
        public List<guild_member_t> Members { get; set; } = [];
        public List<guild_event_t> Log { get; set; } = [];

        /// <summary>The day, on the guild's clock, whose honour and worships the record holds.</summary>
        public ulong Day { get; set; }

        public List<guild_message_t> Messages { get; set; } = [];
        public List<guild_red_t> Reds { get; set; } = [];

        /// <summary>The day on which the bots of the guild last delivered a red packet.</summary>
        public ulong BotRedOn { get; set; }

        /// <summary>When each member last read the board.</summary>
        public Dictionary<ulong, ulong> BoardRead { get; set; } = [];

        /// <summary>The day on which a bot last asked to join.</summary>
        public ulong BotAppliedOn { get; set; }

        /// <summary>The shop's timed offers and the start of the period they belong to.</summary>
        public guild_sale Sale { get; set; } = new();
        public ulong SalePeriod { get; set; }
    }

    [Document("GuildIndex")]
    internal sealed class GuildIndex
    {
        public List<ulong> Guids { get; set; } = [];
        public bool BotsSettled { get; set; }
    }
}
