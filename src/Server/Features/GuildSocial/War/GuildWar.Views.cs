/*
 * Answers the read-only looks at the guild war and works out its standings. Each request goes
 * through Enter, which finds the caller's guild and its war of this week, first settling and
 * clearing a war left from an earlier week. Situation also goes through ViewOf, which may begin
 * the round and wear down the strongholds, while Records and Ranking read the merits as they
 * stand. GuildStanding and FighterStanding serve Settle too, so a change to their order, filters
 * or length also changes which rank rewards are mailed.
 */
namespace Sixfold.Server;

/// <summary>What the PvP address tells of the war: how its guilds stand, the members' merits, and the rankings of all servers.</summary>
public static partial class GuildWar
{
    /// <summary>
    /// Ranking tests for this type alone; a request of another type gets the list of fighters.
    /// </summary>
    public const int GuildRanking = e_guild_rank_type.guild_rank;
    public const int PlayerRanking = e_guild_rank_type.geren_rank;

    [Serves(CMSG_PVP_GUILD_ZHANGKUANG_LOOK)]
    static smsg_guild_look_zhankuang Situation(Caller caller, cmsg_guild_look_zhankuang request)
    {
        var (hall, war) = Enter(caller);
        caller.Require(request.guild == hall.Record!.guid, ERROR_GUILD_PVP_LOOK);
        caller.Require(request.type is 1 or 2, ERROR_GUILD_PVP_LOOK);
        // Checked before ViewOf, because that may begin a round and store newly drawn rivals in
        // the war.
        caller.Require(war.Signed && war.Deployment.Count >= guild_war.deployment_size, ERROR_GUILD_PVP_BAOMING);
        var view = ViewOf(caller, hall, war);
        // NewRound puts the rivals first and the own guild after them; both this index and the
        // Take below rely on that order.
        var home = view.fights[guild_war.own_entry];
        var reply = new smsg_guild_look_zhankuang { guild_zhanji = view.guild_zhanji };
        // Each rival adds one name, icon and level, but one number per stronghold to the two flat
        // lists. Stronghold s of rival r therefore stands at r * strongholds + s in both.
        foreach (var (rival, guild) in view.fights.Take(guild_war.rivals).Index())
        {
            reply.guild_name.Add(guild.guild_name);
            reply.guild_icon.Add(guild.guild_icon);
            reply.guild_level.Add(guild.guild_level);
            for (var stronghold = 0; stronghold < guild_war.strongholds; stronghold++)
            {
                var row = caller.Found(caller.Data.get_guild_fight(stronghold));
                // Attacking, how the rival's stronghold stands; defending, what the rival has taken of the guild's.
                reply.guild_player_nums.Add(guild_war.standing(row, request.type == 1 ? guild : home, stronghold));
                // Losses is laid out in the same way: with four strongholds, rival 1's losses
                // begin at index 4. An entry that is not there counts as 0. When defending, the
                // player numbers above come from the own guild and repeat for each rival, while
                // the losses differ by rival.
                reply.guild_val_nums.Add(
                    request.type == 1
                        ? guild_war.defence_left(row, guild, stronghold)
                        : war.Losses.ElementAtOrDefault(rival * guild_war.strongholds + stronghold)
                );
            }
        }
        return reply;
    }

    /// <summary>
    /// Lists the members by their merit of the week, with the current round's beside it. It does
    /// not ask for a sign-up; a member who has not fought shows zeros.
    /// </summary>
    [Serves(CMSG_PVP_GUILD_ZHANJI_LOOK)]
    static smsg_guild_look_zhanji Records(Caller caller, cmsg_guild_look_zhanji request)
    {
        var (hall, war) = Enter(caller);
        caller.Require(request.guild == hall.Record!.guid, ERROR_GUILD_PVP_LOOK);
        var round = guild_war.round_of(caller.Realm.Timer.dtnow());
        var reply = new smsg_guild_look_zhanji();
        // MeritsOf stores a list of seven zeros for a member who has none, so even this look can
        // add entries to the war.
        var members = hall
            .Members.Select(member => (member, merits: MeritsOf(war, member.player_guid)))
            .OrderByDescending(each => each.merits.Sum())
            .ThenBy(each => each.member.player_guid);
        foreach (var (member, merits) in members)
        {
            if (caller.Realm.Find(member.player_guid) is not { Record: var record })
                continue;
            reply.player_guids.Add(record.guid);
            reply.player_names.Add(record.name);
            reply.player_template.Add((int)record.template_id);
            reply.player_level.Add(record.level);
            reply.player_bat_eff.Add(record.bf);
            reply.player_vip.Add(record.vip);
            reply.player_achieve.Add(record.dress_achieves.Count);
            reply.player_nalflags.Add(record.nalflag);
            // The lists have places 0 to 6, and the clamp keeps a round outside them from failing:
            // 7 would read place 6, and -1 place 0, which is never earned.
            reply.player_zhanjis.Add(merits[Math.Clamp(round, 0, merits.Count - 1)]);
            reply.player_total_zhanjis.Add(merits.Sum());
        }
        return reply;
    }

    /// <summary>
    /// The rankings of all servers: the guilds of the caller's war this week, with the caller's own, by their merit;
    /// or their members and defenders by theirs.
    /// </summary>
    public static smsg_rank_view Ranking(Caller caller, cmsg_rank_view request)
    {
        var (hall, war) = Enter(caller);
        var list = new rank_t();
        if (request.type == GuildRanking)
        {
            // The list is empty until the guild has signed up. The client's player columns are
            // reused here: the template carries the guild's icon and the level its server.
            foreach (var (guid, name, icon, server, merit) in GuildStanding(hall, war))
            {
                list.player_guid.Add(guid);
                list.player_name.Add(name);
                list.player_template.Add(icon);
                list.player_level.Add(server);
                list.value.Add(merit);
            }
            return new smsg_rank_view { rank_list = list };
        }
        // The server again takes the place of the level. A defender's merit grows with its place:
        // in a guild of 22 with 440 merit, the first gets 440 * 1 / 44 = 10 and the last 440 * 22
        // / 44 = 220. Someone found more than once keeps the first entry, as a member before a
        // defender and from an earlier round before a later one. Fighters without a record are
        // skipped, so the list can be shorter than Ranked.
        foreach (var (guid, server, merit) in FighterStanding(hall, war))
            if (caller.Realm.Find(guid) is { Record: var record })
                list.Add(record, merit, server);
        return new smsg_rank_view { rank_list = list };
    }

    /// <summary>
    /// Past holds the rivals of finished rounds and Opponents those of the current one, so both are
    /// needed for the whole week. Guilds are told apart by guid, not by name: nine names at three a
    /// round come back after three rounds, so rounds 1 and 4 share names but stay separate entries.
    /// </summary>
    static IEnumerable<msg_guild_fight_info> RivalsOfTheWeek(War war) =>
        war.Past.Concat(Opponents(war)).DistinctBy(guild => guild.guild);

    /// <summary>The guilds of the week's war, the own among them once it has signed up, the best first.</summary>
    static IEnumerable<(ulong guid, string name, int icon, int server, int merit)> GuildStanding(
        Guilds.GuildHall hall,
        War war
    ) =>
        RivalsOfTheWeek(war)
            .Select(guild =>
                (
                    guild.guild,
                    guild.guild_name,
                    guild.guild_icon,
                    guild.guild_server,
                    merit: war.RivalMerits.GetValueOrDefault(guild.guild)
                )
            )
            .Append((hall.Record!.guid, hall.Record.name, hall.Record.icon, Rivals.ServerId, merit: GuildTotal(war)))
            .Where(_ => war.Signed)
            .OrderByDescending(each => each.merit)
            .ThenBy(each => each.Item1)
            .Take(Ranked);

    /// <summary>The members who have earned merit this week, and the rivals' defenders, the best first.</summary>
    static IEnumerable<(ulong guid, int server, int merit)> FighterStanding(Guilds.GuildHall hall, War war) =>
        hall
            .Members.Select(member =>
                (guid: member.player_guid, server: Rivals.ServerId, merit: MeritsOf(war, member.player_guid).Sum())
            )
            .Where(each => each.merit > 0)
            .Concat(
                RivalsOfTheWeek(war)
                    .SelectMany(guild =>
                        guild.target_guids.Select(guid =>
                            (guid, server: guild.guild_server, merit: RivalMerit(war, guild, guid))
                        )
                    )
            )
            .DistinctBy(each => each.guid)
            .OrderByDescending(each => each.merit)
            .ThenBy(each => each.guid)
            .Take(Ranked);

    /// <summary>A rival defender's merit: a share of its guild's, the larger for the stronger places.</summary>
    static int RivalMerit(War war, msg_guild_fight_info guild, ulong guid) =>
        war.RivalMerits.GetValueOrDefault(guild.guild)
        * (guild.target_guids.IndexOf(guid) + 1)
        / (2 * guild.target_guids.Count);
}
