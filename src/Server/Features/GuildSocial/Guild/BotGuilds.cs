/*
 * Keeps the realm's bots taking part in guild life. Settle founds the guilds in Founded from the
 * strongest bots without one, then fills in their skills, members, history and boards. Answer
 * works from an applicant's own list of applications and settles those addressed to guilds led by
 * bots. Apply and Deliver each act on one hall, and a day stamp kept on that hall holds them to
 * one go a day. Joining, logging, posting and packets go through the shared helpers in Guilds, so
 * bots and players end up in the same state.
 */
namespace Sixfold.Server;

/// <summary>
/// The guilds of the bots: founded once, the first time anyone looks at guilds. Their leaders answer applications the
/// next time the applicant looks, and now and then a bot without a guild applies to a player's.
/// </summary>
static class BotGuilds
{
    /// <summary>
    /// In milliseconds, the unit in which realm.Now and the stored times are reckoned here.
    /// </summary>
    const ulong Day = 86_400_000;

    /// <summary>The text of the name, emblem, level and how many bots, the leader first.</summary>
    static readonly (string name, int icon, int level, int size)[] Founded =
    [
        ("guild_bot_vanguard", 8, 5, 22),
        ("guild_bot_wardens", 1, 4, 16),
        ("guild_bot_tideborne", 5, 3, 12),
        ("guild_bot_court", 2, 2, 8),
        ("guild_bot_comets", 12, 2, 5),
        ("guild_bot_greenhaven", 3, 1, 3),
    ];

    /// <summary>The guild whose leader has been away long enough to be impeached.</summary>
    const int AbsentLeaderGuild = 3;

    /// <summary>
    /// Takes 66 free bots to found all six guilds. With 40, the first two use 38, the third needs
    /// 12 but finds 2, and the method ends there; later, smaller guilds are not tried either.
    /// </summary>
    public static void Settle(Realm realm)
    {
        var index = realm.State<Guilds.GuildIndex>();
        if (index.BotsSettled)
            return;
        // Set before any founding, so a run that ends early for want of bots is not taken up again
        // at the next call.
        index.BotsSettled = true;

        // Strongest first, so the first guild gets the strongest bots and the first bot taken for
        // each guild leads it. The queue is filled at once, before any bot's guild changes, so
        // enrolling below cannot disturb the choice.
        var bots = new Queue<PlayerSummary>(
            realm
                .Players()
                .Where(player => player.IsBot && player.Level >= unlock_level.guild)
                .Where(player => realm.Find(player.Guid)!.Record.guild == 0)
                .OrderByDescending(player => player.Power)
        );
        foreach (var (number, (name, icon, level, size)) in Founded.Index())
        {
            if (bots.Count < size)
                return;
            var members = Enumerable.Range(0, size).Select(_ => realm.Find(bots.Dequeue().Guid)!).ToList();
            var guid = Guilds.Found(members[0], realm.Data.get_t_language(name));
            var hall = realm.State<Guilds.GuildHall>(guid);
            var guild = hall.Record!;
            (guild.icon, guild.level, guild.last_level) = (icon, level, level);
            guild.gonggao = realm.Data.get_t_language("guild_bot_bulletin");
            // Only skills whose guildlevel is below the guild's own level are given: a guild of
            // level 5 gets those up to 4. The two lists filled here run side by side, an id and
            // its level at the same index, so they must grow together.
            if (level >= guild_skills.opens_at)
                foreach (var skill in realm.Data.m_dbc_guild_keji.rows.Where(skill => skill.guildlevel < level))
                {
                    guild.skill_ids.Add(skill.id);
                    guild.skill_levels.Add(skill.level);
                }
            // Place 0 is left out because Found has already taken that bot as founder. Places are
            // numbered before the skip, so 1 and 2 become deputies and the rest plain members.
            foreach (var (place, bot) in members.Index().Skip(1))
            {
                Guilds.Enrol(bot, hall, place <= 2 ? guild_duty.deputy : guild_duty.member);
                Guilds.Note(bot, hall, guild_event.joined, bot.Record.name);
            }
            foreach (var (place, member) in hall.Members.Index())
            {
                member.join_time = realm.Now - 30 * Day;
                // Spreads the last visits over tenths of a day: place 1 was seen 0.7 days ago,
                // place 7 4.9 days, and place 8 wraps round to 0.6. The leader, at place 0, counts
                // as just seen.
                member.offline_time = realm.Now - (ulong)(place * 7 % 50) * Day / 10;
                // Falls by 40 a place: in a guild of 22 the leader has 880 and the last member 40.
                member.contribution = 40 * (size - place);
            }
            // Pin only adds the message; what pins it is the otype that Message sets. Both posts
            // must wait until the members are enrolled, since Message reads the author's duty from
            // the hall.
            Guilds.Pin(
                hall,
                Message(realm, hall, members[0], "guild_bot_board_pinned", realm.Now - 2 * Day, pinned: true)
            );
            Guilds.Pin(hall, Message(realm, hall, members[^1], "guild_bot_board_hello", realm.Now - Day / 4));
            // Must follow the loop above, which would otherwise overwrite the time. The number is
            // an index into Founded, so reordering that table moves the absent leader to another
            // guild.
            if (number == AbsentLeaderGuild)
                hall.Members[0].offline_time = realm.Now - 8 * Day;
        }
    }

    /// <summary>The bots who lead guilds that the player applied to answer: yes, if there is room and power enough.</summary>
    public static void Answer(Caller applicant)
    {
        // Walks a copy, because answered applications are removed from the list inside the loop.
        // Those to a guild that is gone, led by a player or no longer holding the application are
        // passed over and stay listed.
        foreach (var guid in applicant.Record.guild_applys.ToList())
        {
            var hall = applicant.Realm.State<Guilds.GuildHall>(guid);
            if (
                hall.Record is not { } guild
                || !LedByBot(applicant.Realm, hall)
                || !guild.apply_guids.Contains(applicant.Guid)
            )
                continue;
            var room = guild.member_guids.Count < guild_model.member_cap(applicant.Data, guild.level);
            // The application is struck off whatever the answer; false is passed even for a yes,
            // because Enrol does the joining, as in Guilds.Agree.
            guild_management.answered(guild, applicant.Guid, accepted: false);
            applicant.Record.guild_applys.Remove(guid);
            // Membership is looked up anew for each guild, so once one has taken the applicant in,
            // the remaining applications are only struck off.
            if (room && applicant.Record.bf >= guild.bftj && Guilds.HallOf(applicant) is null)
            {
                Guilds.Enrol(applicant, hall, guild_duty.member);
                Guilds.Note(applicant, hall, guild_event.joined, applicant.Record.name);
            }
        }
    }

    /// <summary>Once a day a bot without a guild asks to join a player's guild that has room and no one waiting.</summary>
    public static void Apply(Realm realm, Guilds.GuildHall hall)
    {
        var guild = hall.Record!;
        var today = realm.Timer.get_time_cuo(0, 0);
        if (hall.BotAppliedOn == today || guild.apply_guids.Count > 0 || LedByBot(realm, hall))
            return;
        if (guild.member_guids.Count >= guild_model.member_cap(realm.Data, guild.level))
            return;
        // Stamped only after the tests above, so a guild that was full or had someone waiting can
        // still get its applicant later the same day. A day on which no free bot is found counts
        // as used.
        hall.BotAppliedOn = today;
        var free = realm
            .Players()
            .Where(player => player.IsBot && player.Level >= unlock_level.guild && player.Power >= guild.bftj)
            .Select(player => realm.Find(player.Guid)!)
            .FirstOrDefault(bot => bot.Record.guild == 0);
        if (free is null)
            return;
        // An application is held on both sides, with the player and with the guild, so both calls
        // are needed, as in the player's own request.
        guild_founding.applied(free.Player, guild.guid);
        Guilds.AddApplicant(guild, free.Record);
    }

    /// <summary>Once a day a bot of the guild, if it has any, delivers a red packet with a blessing.</summary>
    public static void Deliver(Realm realm, Guilds.GuildHall hall)
    {
        var today = realm.Timer.get_time_cuo(0, 0);
        if (hall.BotRedOn == today)
            return;
        // Stamped before the search, so a guild without bots is not searched again until the next
        // day.
        hall.BotRedOn = today;
        var bots = hall.Members.Where(member => IsBot(realm, member.player_guid)).ToList();
        if (bots.Count == 0)
            return;
        var giver = realm.Find(bots[realm.Dice.Next(bots.Count)].player_guid)!;
        var item = red_packets.items[realm.Dice.Next(red_packets.items.Length)];
        // Calls Packet directly, so unlike a player's delivery this one passes no check_deliver
        // and writes no line in the guild's log.
        Guilds.Packet(giver, hall, item, realm.Data.get_t_language("hongbao_bot_blessing"));
    }

    /// <summary>
    /// Walks the realm's players on every call; a guid that is not among them counts as no bot.
    /// </summary>
    static bool IsBot(Realm realm, ulong guid) =>
        realm.Players().FirstOrDefault(player => player.Guid == guid) is { IsBot: true };

    /// <summary>
    /// Takes a language key, not the text itself, and a time that may lie in the past. The author
    /// must already have an entry in the hall, from which the duty is copied.
    /// </summary>
    static guild_message_t Message(
        Realm realm,
        Guilds.GuildHall hall,
        Resident author,
        string text,
        ulong time,
        bool pinned = false
    ) =>
        new()
        {
            guid = realm.NewId(),
            guild_guid = hall.Record!.guid,
            name = author.Record.name,
            zhiwu = hall.Members.Find(member => member.player_guid == author.Guid)!.zhiwu,
            text = realm.Data.get_t_language(text),
            time = time,
            otype = pinned ? guild_board.pinned : 0,
        };

    /// <summary>
    /// A guild in which no leader is found counts as not led by a bot.
    /// </summary>
    static bool LedByBot(Realm realm, Guilds.GuildHall hall) =>
        guild_management.leader(hall.Members) is { } leader && IsBot(realm, leader.player_guid);
}
