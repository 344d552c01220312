namespace Sixfold.Server;

/// <summary>
/// The rankings of the hall's games: the player among simulated players whose points each showing draws afresh, and
/// the bands of rewards that a place at a showing's end is paid by mail.
/// </summary>
public static class EventRanking
{
    /// <summary>The other players who stand in for the server's players, the same at every look.</summary>
    internal static IEnumerable<RankRow> Rivals(Resident resident, int count, Func<RankRow, bool>? admits = null) =>
        resident
            .Realm.RankRows()
            .Where(row => row.Name != "" && row.Guid != resident.Guid && (admits?.Invoke(row) ?? true))
            .OrderBy(row => row.Guid)
            .Take(count);

    /// <summary>
    /// A simulated player's points in one ranking: a whole number of steps, from one to <paramref name="most"/> less
    /// one, drawn from the world's seed by the ranking and the player, so that every look and every start of the server
    /// sees the same.
    /// </summary>
    /// <param name="ranking">Names the ranking and its showing, as "LuckyWheel/{start}/{wheel}".</param>
    public static int Drawn(Realm realm, string ranking, ulong guid, int most, int step) =>
        realm.Stream($"{ranking}/{guid}").Next(1, most) * step;

    /// <summary>Best first, equal points by guid; a player of no points is not listed.</summary>
    internal static rank_t Of(Resident resident, IEnumerable<RankRow> rivals, Func<RankRow, int> points, int own)
    {
        var entries = rivals
            .Select(row => (Row: row, Points: points(row)))
            .Append((Row: RankRow.Of(resident.Data, resident.Record), Points: own))
            .Where(entry => entry.Points > 0)
            .OrderByDescending(entry => entry.Points)
            .ThenBy(entry => entry.Row.Guid);
        var list = new rank_t();
        foreach (var (row, value) in entries)
            list.Add(row, value, row.Level);
        return list;
    }

    /// <summary>The first places of a list, written into a view's lists of names, points, classes, VIP levels,
    /// achievement grades, titles and flags.</summary>
    public static void Copy(
        rank_t ranked,
        int places,
        (
            List<string> names,
            List<int> points,
            List<int> ids,
            List<int> vips,
            List<int> achieves,
            List<int> titles,
            List<int> flags
        ) into
    )
    {
        for (var place = 0; place < Math.Min(places, ranked.player_guid.Count); place++)
        {
            into.names.Add(ranked.player_name[place]);
            into.points.Add(ranked.value[place]);
            into.ids.Add(ranked.player_template[place]);
            into.vips.Add(ranked.player_vip[place]);
            into.achieves.Add(ranked.player_achieve[place]);
            into.titles.Add(ranked.player_chenghao[place]);
            into.flags.Add(ranked.player_nalflag[place]);
        }
    }

    /// <summary>The showing that began at that start, if it has ended by now.</summary>
    public static Calendar.Showing? Ended(Resident resident, s_t_huodong_rili row, ulong start) =>
        row is { start_time: { } first, end_time: { } end } && resident.Now >= start + (end - first)
            ? new Calendar.Showing(row, start, start + (end - first), 0)
            : null;

    /// <summary>Mails the rewards of the band that the place is in; a place that no band reaches gets nothing.</summary>
    public static void PayBand(Resident resident, int place, List<s_t_reward>? band, string title, string text)
    {
        if (place < 1 || band is null)
            return;
        var data = resident.Data;
        Mail.Send(resident, data.get_t_language(title), string.Format(data.get_t_language(text), place), band);
    }
}
