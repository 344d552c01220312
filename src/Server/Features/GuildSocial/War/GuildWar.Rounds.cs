namespace Sixfold.Server;

// A day's round: three rival guilds of bots a little weaker than the caller, their defenders, and their own attacks on
// the guild's strongholds as the round's hours pass.
public static partial class GuildWar
{
    /// <summary>Three rival guilds for the round, each of 22 bots a little weaker than the caller, and the own guild.</summary>
    static void NewRound(Caller caller, Guilds.GuildHall hall, War war, int round)
    {
        if (war.Fight is not null)
        {
            war.GuildMerits[war.Round] = war.Fight.guild_zhanji;
            war.Past.AddRange(Opponents(war));
        }
        war.Round = round;
        war.Losses = [.. Enumerable.Repeat(0, guild_war.rivals * guild_war.strongholds)];
        var fight = new msg_guild_fight();

        var members = hall.Members.Select(member => member.player_guid).ToHashSet();
        var aim = caller.Record.bf * 3L / 4;
        var pool = caller
            .Realm.Players()
            .Where(player => player.IsBot && !members.Contains(player.Guid))
            .Nearest(aim)
            .Take(guild_war.rivals * guild_war.deployment_size)
            .ToList();
        for (var rival = 0; rival < guild_war.rivals; rival++)
        {
            var (name, icon) = RivalGuilds[(round * guild_war.rivals + rival) % RivalGuilds.Length];
            var guild = new msg_guild_fight_info
            {
                guild = caller.Realm.NewId(),
                guild_server = RivalServer,
                guild_name = caller.Data.get_t_language(name),
                guild_icon = icon,
                guild_level = guild_war.least_guild_level + caller.Dice.Next(3),
            };
            // The strongest holds the command post, the last place.
            List<PlayerSummary> defenders =
            [
                .. caller.Dice.Draw(pool, guild_war.deployment_size).OrderBy(bot => bot.Power).ThenBy(bot => bot.Guid),
            ];
            foreach (var bot in defenders)
                AddDefender(guild, caller.Realm.Find(bot.Guid)!.Record);
            guild.guard_points.AddRange(Enumerable.Repeat(0, guild_war.strongholds));
            guild.guard_gongpo.AddRange(Enumerable.Repeat(0, guild_war.strongholds));
            fight.fights.Add(guild);
            war.RivalMerits[guild.guild] = caller.Dice.Between(40, 160) * round;
        }

        var record = hall.Record!;
        var home = new msg_guild_fight_info
        {
            guild = record.guid,
            guild_server = Rivals.ServerId,
            guild_name = record.name,
            guild_icon = record.icon,
            guild_level = record.level,
        };
        foreach (var member in Deployed(hall, war))
            if (caller.Realm.Find(member.player_guid) is { } resident)
                AddDefender(home, resident.Record);
        home.guard_points.AddRange(Enumerable.Repeat(0, guild_war.strongholds));
        home.guard_gongpo.AddRange(Enumerable.Repeat(0, guild_war.strongholds));
        fight.fights.Add(home);
        war.Fight = fight;
    }

    static void AddDefender(msg_guild_fight_info guild, player_t record)
    {
        guild.target_guids.Add(record.guid);
        guild.target_names.Add(record.name);
        guild.target_templates.Add((int)record.template_id);
        guild.target_levels.Add(record.level);
        guild.target_bat_effs.Add(record.bf);
        guild.target_vips.Add(record.vip);
        guild.target_achieves.Add(0);
        guild.target_defense_nums.Add(0);
    }

    /// <summary>
    /// The rivals' own attacks: as the round's hours pass, each takes its share of the defence of each stronghold of
    /// the guild, up to a part that differs by rival and stronghold. They never take the last of it.
    /// </summary>
    static void WearDown(game_data data, War war, DateTime now)
    {
        var begun = now.TimeOfDay - TimeSpan.FromHours(guild_war.rounds_begin_at);
        var share = Math.Clamp(begun.TotalHours / (guild_war.last_round_ends_at - guild_war.rounds_begin_at), 0, 1);
        var home = war.Fight!.fights[guild_war.own_entry];
        for (var stronghold = 0; stronghold < guild_war.strongholds; stronghold++)
        {
            var full = data.get_guild_fight(stronghold)?.chengfangvalue ?? 0;
            for (var rival = 0; rival < guild_war.rivals; rival++)
            {
                var at = rival * guild_war.strongholds + stronghold;
                var most = full * (2 + (rival + stronghold + war.Round) % 3) / 20;
                war.Losses[at] = Math.Max(war.Losses[at], (int)(most * share));
            }
            home.guard_points[stronghold] = Enumerable
                .Range(0, guild_war.rivals)
                .Sum(rival => war.Losses[rival * guild_war.strongholds + stronghold]);
        }
    }
}
