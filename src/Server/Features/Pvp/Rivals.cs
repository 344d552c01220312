namespace Sixfold.Server;

/// <summary>What the PvP modes share: the rivals near a player in power, and the rows of their rankings.</summary>
static class Rivals
{
    /// <summary>Those who have the mode, closest to the player in power first.</summary>
    public static List<PlayerSummary> Near(Caller caller, int mode, int count)
    {
        var opens = caller.Data.get_t_huodong_sub(mode)?.level ?? 0;
        var power = caller.Record.bf;
        return
        [
            .. caller
                .Realm.Players()
                .Where(player => player.Guid != caller.Guid && player.Level >= opens)
                .OrderBy(player => Math.Abs((long)player.Power - power))
                .ThenBy(player => player.Guid)
                .Take(count),
        ];
    }

    /// <summary>The bots that have the mode, strongest first, with points that fall by a step from the top.</summary>
    public static Dictionary<ulong, int> BotPoints(Realm realm, int mode, int top, int step)
    {
        var opens = realm.Data.get_t_huodong_sub(mode)?.level ?? 0;
        return realm
            .Players()
            .Where(player => player.IsBot && player.Level >= opens)
            .OrderByDescending(player => player.Power)
            .ThenBy(player => player.Guid)
            .Select((player, place) => (player.Guid, Points: top - step * place))
            .Where(entry => entry.Points > 0)
            .ToDictionary(entry => entry.Guid, entry => entry.Points);
    }

    /// <summary>Best first, of those with points: the players by their own, the bots by those given them.</summary>
    public static IEnumerable<(player_t Record, int Points)> Ranked(
        Realm realm,
        IReadOnlyDictionary<ulong, int> bots,
        Func<player_t, int> points
    ) =>
        realm
            .Records()
            .Where(record => record.name != "")
            .Select(record => (Record: record, Points: bots.GetValueOrDefault(record.guid, points(record))))
            .Where(entry => entry.Points > 0)
            .OrderByDescending(entry => entry.Points)
            .ThenBy(entry => entry.Record.guid);

    /// <summary>A row of a ranking, of a player on this server, which the lists that span servers name by its id.</summary>
    public static void Add(this rank_t list, player_t record, int value, int level)
    {
        list.player_guid.Add(record.guid);
        list.player_name.Add(record.name);
        list.player_level.Add(level);
        list.player_bf.Add(record.bf);
        list.value.Add(value);
        list.player_template.Add((int)record.template_id);
        list.player_vip.Add(record.vip);
        list.player_achieve.Add(record.dress_achieves.Count);
        list.player_chenghao.Add(record.chenghao_on);
        list.player_nalflag.Add(record.nalflag);
    }

    public static int ServerId => int.Parse(Realm.ServerId);
}
