namespace Sixfold.Rules;

/// <summary>
/// The client's copy of the player's guild: its record, the player's duty, the event log, the members, the hub's badge
/// flags, the guilds offered to a player without one, and the roster and deployment of the cross-server battle. The
/// server owns all of it; the copy changes only when a reply says so. The guild hub makes one when it is made.
/// </summary>
public sealed class guild_model
{
    /// <summary>The reply to the guild's opening carries this when the player is in a guild.</summary>
    public const int in_a_guild = 200;

    /// <summary>A member who joined less than this long ago cannot be deployed.</summary>
    public const ulong deployable_after_ms = 86_400_000;

    /// <summary>The guild record. An empty one, of level 0, until the guild has been fetched.</summary>
    public guild_t m_guild_t = new();

    /// <summary>The player's own duty ("zhiwu"), one of <see cref="guild_duty"/>.</summary>
    public int m_zhiwu_t;

    /// <summary>The event log in the order of the reply; the newest is shown first.</summary>
    public List<guild_event_t> m_guild_log = [];

    /// <summary>The members as the member view lists them, or the cross-server roster once that has been looked at.</summary>
    public List<guild_member_t> m_guild_member_t = [];

    /// <summary>The guilds shown to a player without one: the recommended guilds, or the ranking.</summary>
    public List<guild_t> m_guild_list_t = [];

    /// <summary>The last guild data, kept for its badge flags; null when the last opening could not be read as such.</summary>
    public smsg_guild_data? m_msg;

    /// <summary>The last overview of the cross-server battle.</summary>
    public smsg_guild_fight_pvp_look? look_msg;

    /// <summary>Where each roster entry stands, one of <see cref="defend_type"/>; as long as the roster.</summary>
    public List<int> m_defend_type = [];

    /// <summary>The deployment as the server last confirmed it.</summary>
    public List<int> m_defend_type_temp = [];

    /// <summary>Reads the reply to the guild's opening, which has a shape with a guild and one without.</summary>
    /// <returns>Whether the player is in a guild, so that the hub shows its main page and not the guild list.</returns>
    public bool open(player self, byte[] body)
    {
        m_msg = read<smsg_guild_data>(body);
        if (m_msg is { success: in_a_guild } data)
        {
            m_guild_t = data.guild ?? new guild_t();
            m_zhiwu_t = data.zhiwu;
            m_guild_log = data.guild_event;

            // A leader may have taken the player in meanwhile. Left untouched, the record would say "no guild" (and keep
            // the applications that the server dropped on joining) until the next login: a plainly wrong result, which
            // refuses the guild's chat and drifts from the server's record. So the record learns it here.
            guild_management.belong(self, m_guild_t.guid);
            self.m_t_player.guild_applys.Clear();
            return true;
        }

        // Without a guild the same bytes are the list of recommended guilds; one that is neither reads as an empty list.
        var offered = read<smsg_guild_list_recommend>(body) ?? new smsg_guild_list_recommend();
        var record = self.m_t_player;
        record.guild_applys.Clear();
        record.guild_applys.AddRange(offered.apply_list);
        guild_management.belong(self, 0);
        m_guild_list_t = [.. offered_guilds(offered)];
        return false;
    }

    /// <summary>Takes the member list of the member view. The player's own duty is the guild opening's.</summary>
    public void view_members(smsg_guild_member_view reply) => m_guild_member_t = reply.guild_members;

    /// <summary>Takes the cross-server overview: the roster of the battle, and where each member is deployed.</summary>
    public void look_cross_server(smsg_guild_fight_pvp_look reply, ulong now)
    {
        // In place: the member view's list becomes the roster until the next member view.
        m_guild_member_t.Clear();
        m_defend_type.Clear();
        look_msg = reply;

        var (roster, deployment) = reply.stat switch
        {
            war_state.deploying when reply.member is { } member => (member, reply.arrange?.player_guids),
            war_state.deploying when m_zhiwu_t == guild_duty.member && reply.arrange is { } arranged => (
                of(arranged),
                arranged.player_guids
            ),
            war_state.deploying => (null, reply.arrange?.player_guids),
            war_state.between_rounds when reply.member is { } member => (member, reply.zhanji?.bushu?.player_guids),
            war_state.between_rounds when m_zhiwu_t == guild_duty.member && reply.zhanji?.bushu is { } deployed => (
                deployed,
                deployed.player_guids
            ),
            war_state.between_rounds => (null, reply.zhanji?.bushu?.player_guids),
            _ => (null, null),
        };
        if (roster != null)
            take_roster(roster, now);
        if (deployment != null)
            deploy(deployment);
        if (reply.stat is war_state.deploying or war_state.between_rounds)
            m_defend_type_temp = [.. m_defend_type];
    }

    /// <summary>Takes the sign-up's reply: the whole guild as the roster, nobody deployed yet. The overview stays.</summary>
    public void sign_up(smsg_guild_fight_pvp_look reply, ulong now)
    {
        m_guild_member_t.Clear();
        m_defend_type.Clear();
        if (reply.member is { } roster)
            take_roster(roster, now);
        m_defend_type_temp = [.. m_defend_type];
    }

    /// <summary>The deployment as it goes to the server: the left stronghold's defenders, then the right's, the main's and the post's, each in roster order.</summary>
    public List<ulong> deployment() =>
        [
            .. Enumerable
                .Range(defend_type.left, defend_type.command_post - defend_type.left + 1)
                .SelectMany(type =>
                    m_guild_member_t
                        .Where((_, at) => m_defend_type.ElementAtOrDefault(at) == type)
                        .Select(member => member.player_guid)
                ),
        ];

    /// <summary>How the roster knows a member named in a deployment: newcomers are marked so when it is read.</summary>
    public member_standing standing(ulong guid) =>
        m_guild_member_t.FindIndex(member => member.player_guid == guid) is var at and >= 0
            ? m_defend_type.ElementAtOrDefault(at) == defend_type.newcomer
                ? member_standing.newcomer
                : member_standing.deployable
            : member_standing.unknown;

    /// <summary>The server has taken a deployment: the places as they were when it was sent are the ones kept.</summary>
    public void deployment_saved(IReadOnlyList<int> sent) => m_defend_type_temp = [.. sent];

    /// <summary>The roster's order: the strongest first.</summary>
    public static int compare(guild_member_t x, guild_member_t y) => y.bf.CompareTo(x.bf);

    /// <summary>The frame drawn round a guild's emblem at its level; none below level 1.</summary>
    public static string setKuang(int level) => level <= 0 ? "" : $"ntx_kt{Math.Min(level, 8):000}";

    /// <summary>No guild rises above this level.</summary>
    public const int highest_level = 10;

    /// <summary>Stores a guild's experience, which raises it by one level at most when it reaches the next level's.</summary>
    /// <returns>The experience kept.</returns>
    public static int set_exp(game_data data, guild_t guild, int exp)
    {
        if (guild.level < highest_level && data.get_guild(guild.level + 1) is { } next && exp >= next.exp)
        {
            guild.level++;
            exp -= next.exp;
        }
        return guild.exp = exp;
    }

    public static void add_exp(game_data data, guild_t guild, int gain) =>
        set_exp(data, guild, (int)Math.Min(int.MaxValue, (long)guild.exp + gain));

    /// <summary>How many members the guild may have at its level.</summary>
    public static int member_cap(game_data data, int level) => data.get_guild(level)?.number_count ?? 0;

    /// <summary>The rows of the guild ranking, the highest level first.</summary>
    public static IEnumerable<guild_t> ranked_guilds(smsg_guild_ranking ranking) =>
        ranking
            .guild_members.Select(
                (members, i) =>
                {
                    var guild = new guild_t
                    {
                        name = ranking.guild_names.ElementAtOrDefault(i) ?? "",
                        level = ranking.guild_levels.ElementAtOrDefault(i),
                        icon = ranking.guild_icons.ElementAtOrDefault(i),
                    };
                    guild.member_guids.AddRange(Enumerable.Repeat(0UL, Math.Max(0, members)));
                    return guild;
                }
            )
            .OrderByDescending(guild => guild.level);

    public static IEnumerable<guild_t> offered_guilds(smsg_guild_list_recommend offered)
    {
        for (var i = 0; i < offered.guild_guids.Count; i++)
        {
            var guild = new guild_t
            {
                guid = offered.guild_guids[i],
                icon = offered.guild_icons.ElementAtOrDefault(i),
                level = offered.guild_levels.ElementAtOrDefault(i),
                name = offered.guild_names.ElementAtOrDefault(i) ?? "",
            };

            // The list carries only how many members there are.
            guild.member_guids.AddRange(
                Enumerable.Repeat(0UL, Math.Max(0, offered.guild_members.ElementAtOrDefault(i)))
            );
            yield return guild;
        }
    }

    void take_roster(msg_guild_member_info roster, ulong now)
    {
        for (var i = 0; i < roster.player_guids.Count; i++)
            m_guild_member_t.Add(
                new guild_member_t
                {
                    player_guid = roster.player_guids[i],
                    bf = roster.player_bat_eff.ElementAtOrDefault(i),
                    player_iocn_id = roster.player_template.ElementAtOrDefault(i),
                    player_vip = roster.player_vip.ElementAtOrDefault(i),
                    player_name = roster.player_names.ElementAtOrDefault(i) ?? "",
                    player_level = roster.player_level.ElementAtOrDefault(i),
                    player_achieve = roster.player_achieve.ElementAtOrDefault(i),
                    join_time = roster.player_join_time.ElementAtOrDefault(i),
                }
            );
        m_guild_member_t.Sort(compare);
        m_defend_type.AddRange(
            m_guild_member_t.Select(member =>
                member.join_time + deployable_after_ms < now ? defend_type.none : defend_type.newcomer
            )
        );
    }

    void deploy(List<ulong> positions)
    {
        for (var position = 0; position < positions.Count; position++)
        {
            var entry = m_guild_member_t.FindIndex(member => member.player_guid == positions[position]);
            if (entry >= 0)
                m_defend_type[entry] = defend_type.of_stronghold(guild_war.stronghold_of(position));
        }
    }

    static msg_guild_member_info of(msg_guild_arrange arranged)
    {
        var roster = new msg_guild_member_info();
        roster.player_guids.AddRange(arranged.player_guids);
        roster.player_names.AddRange(arranged.player_names);
        roster.player_template.AddRange(arranged.player_template);
        roster.player_level.AddRange(arranged.player_level);
        roster.player_bat_eff.AddRange(arranged.player_bat_eff);
        roster.player_vip.AddRange(arranged.player_vip);
        roster.player_achieve.AddRange(arranged.player_achieve);
        return roster;
    }

    static T? read<T>(byte[] body)
        where T : class, IMessageBody
    {
        try
        {
            return Wire.Read<T>(body);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}

/// <summary>A member's duty in a guild.</summary>
public static class guild_duty
{
    public const int leader = 0;
    public const int deputy = 1;
    public const int member = 2;
}

/// <summary>Where a member of the cross-server roster defends.</summary>
public static class defend_type
{
    public const int none = 0;
    public const int left = 1;
    public const int right = 2;
    public const int main = 3;
    public const int command_post = 4;

    /// <summary>Joined too lately to be deployed.</summary>
    public const int newcomer = 5;

    /// <summary>The type of those who defend a stronghold, 0 to 3.</summary>
    public static int of_stronghold(int stronghold) => stronghold + 1;

    /// <summary>The stronghold that a type defends; -1 for those who defend none.</summary>
    public static int stronghold_of(int type) => type is >= left and <= command_post ? type - 1 : -1;
}
