namespace Sixfold.Server;

/// <summary>
/// What the modes that match and rank players share: the rivals nearest in power, the bots' points that stand in for the
/// players of other servers, a rival's points and place, and the rows of their rankings.
/// </summary>
public static class Rivals
{
    /// <summary>Those who have the mode, closest to the player in power first.</summary>
    public static List<PlayerSummary> Near(Caller caller, int mode, int count) =>
        [
            .. Having(caller.Realm, mode)
                .Where(player => player.Guid != caller.Guid)
                .Nearest(caller.Record.bf)
                .Take(count),
        ];

    /// <summary>The nearest in power first, and of two as near, the one of the lower guid: every match is made so.</summary>
    public static IEnumerable<PlayerSummary> Nearest(this IEnumerable<PlayerSummary> players, long power) =>
        players.OrderBy(player => Math.Abs(player.Power - power)).ThenBy(player => player.Guid);

    /// <summary>The players and bots whose level opens the mode.</summary>
    public static IEnumerable<PlayerSummary> Having(Realm realm, int mode)
    {
        var opens = realm.Data.get_t_huodong_sub(mode)?.level ?? 0;
        return realm.Players().Where(player => player.Level >= opens);
    }

    /// <summary>
    /// A rival's points in a standing: a bot's are those that its board gives it, standing in for a player of another
    /// server, and a bot that the board leaves out has its own as anyone else does.
    /// </summary>
    public static int PointsOf(IReadOnlyDictionary<ulong, int> bots, ulong guid, Func<int> own) =>
        bots.TryGetValue(guid, out var points) ? points : own();

    /// <summary>The place that points take among the others' points: ties share a place, and no points have none.</summary>
    public static int RankOf(IEnumerable<int> others, int points) =>
        points <= 0 ? Unranked : 1 + others.Count(other => other > points);

    public const int Unranked = -1;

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
    internal static IEnumerable<(RankRow Row, int Points)> Ranked(
        Realm realm,
        IReadOnlyDictionary<ulong, int> bots,
        Func<RankRow, int> points
    ) =>
        realm
            .RankRows()
            .Where(row => row.Name != "")
            .Select(row => (Row: row, Points: PointsOf(bots, row.Guid, () => points(row))))
            .Where(entry => entry.Points > 0)
            .OrderByDescending(entry => entry.Points)
            .ThenBy(entry => entry.Row.Guid);

    /// <summary>A row of a ranking, of a player on this server, which the lists that span servers name by its id.</summary>
    public static void Add(this rank_t list, player_t record, int value, int level) =>
        list.Add(
            (record.guid, record.name, record.bf, (int)record.template_id, record.vip),
            (record.dress_achieves.Count, record.chenghao_on, record.nalflag),
            value,
            level
        );

    /// <summary>The same row from what the server keeps of the player for the lists of the whole world.</summary>
    internal static void Add(this rank_t list, RankRow row, int value, int level) =>
        list.Add(
            (row.Guid, row.Name, row.Power, row.Template, row.Vip),
            (row.Achieves, row.Title, row.Flags),
            value,
            level
        );

    static void Add(
        this rank_t list,
        (ulong guid, string name, int power, int template, int vip) player,
        (int achieves, int title, int flags) marks,
        int value,
        int level
    )
    {
        list.player_guid.Add(player.guid);
        list.player_name.Add(player.name);
        list.player_level.Add(level);
        list.player_bf.Add(player.power);
        list.value.Add(value);
        list.player_template.Add(player.template);
        list.player_vip.Add(player.vip);
        list.player_achieve.Add(marks.achieves);
        list.player_chenghao.Add(marks.title);
        list.player_nalflag.Add(marks.flags);
    }

    public static int ServerId => int.Parse(Realm.ServerId);
}
