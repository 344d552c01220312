namespace Sixfold.Server;

/// <summary>The ranking lists of the players of this world, bots among them, worked out afresh at each look.</summary>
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
        var data = caller.Data;
        var ranked = caller
            .Realm.Records()
            .Where(record => record.name != "")
            .Select(record => (Record: record, Value: ranking.value(data, record, tab)))
            .Where(entry => entry.Value > 0)
            .OrderByDescending(entry => entry.Value)
            .ThenByDescending(entry => entry.Record.level)
            .ThenByDescending(entry => entry.Record.bf)
            .ThenBy(entry => entry.Record.guid)
            .Take(ranking.most_ranked);
        return new smsg_rank_view { rank_list = ListOf(ranked) };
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
