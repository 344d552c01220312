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
            list.Add(row, (int)row.Values[tab], row.Level);
        return new smsg_rank_view { rank_list = list };
    }
}
