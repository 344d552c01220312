namespace Sixfold.Server;

/// <summary>
/// The ranking lists of the players of this world, bots among them, worked out at each look from the players' rows,
/// which the server keeps while their records stand.
/// </summary>
static class Rankings
{
    [Serves(CMSG_RANK_VIEW)]
    static smsg_rank_view View(Caller caller, cmsg_rank_view request)
    {
        if (request.type == master_league.ranking_tab)
            return MasterLeague.Ranking(caller);
        if (request.type == Exploration.RankingTab)
            return Exploration.Ranking(caller);
        if (request.type is lucky_wheel.ordinary_ranking or lucky_wheel.luxury_ranking)
            return LuckyWheel.RankView(caller, request.type);
        if (request.type is treasure_hunt.ordinary_ranking or treasure_hunt.elite_ranking)
            return TreasureHunt.RankView(caller, request.type);
        caller.Require(ranking.is_tab(request.type), ERROR_TASK_TJ);
        var tab = request.type;
        var ranked = caller
            .Realm.RankRows()
            .Where(row => row.Name != "" && row.Values[tab] > 0)
            .OrderByDescending(row => row.Values[tab])
            .ThenByDescending(row => row.Level)
            .ThenByDescending(row => row.Power)
            .ThenBy(row => row.Guid)
            .Take(ranking.most_ranked);
        var list = new rank_t();
        foreach (var row in ranked)
        {
            list.player_guid.Add(row.Guid);
            list.player_name.Add(row.Name);
            list.player_level.Add(row.Level);
            list.player_bf.Add(row.Power);
            list.value.Add((int)row.Values[tab]);
            list.player_template.Add(row.Template);
            list.player_vip.Add(row.Vip);
            list.player_achieve.Add(row.Achieves);
            list.player_chenghao.Add(row.Title);
            list.player_nalflag.Add(row.Flags);
        }
        return new smsg_rank_view { rank_list = list };
    }

    /// <summary>A ranking as the client reads it: parallel lists, best first.</summary>
    internal static rank_t ListOf(IEnumerable<(player_t Record, long Value)> ranked)
    {
        var list = new rank_t();
        foreach (var (record, value) in ranked)
            list.Add(record, (int)value, record.level);
        return list;
    }
}
