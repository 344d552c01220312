namespace Sixfold.Server;

/// <summary>The ranking lists of the players of this world, bots among them, worked out afresh at each look.</summary>
static class Rankings
{
    [Serves(CMSG_RANK_VIEW)]
    static smsg_rank_view View(Caller caller, cmsg_rank_view request)
    {
        if (request.type is lucky_wheel.ordinary_ranking or lucky_wheel.luxury_ranking)
            return LuckyWheel.RankView(caller, request.type);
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

        var list = new rank_t();
        foreach (var (record, value) in ranked)
        {
            list.player_guid.Add(record.guid);
            list.player_name.Add(record.name);
            list.player_level.Add(record.level);
            list.player_bf.Add(record.bf);
            list.value.Add((int)value);
            list.player_template.Add((int)record.template_id);
            list.player_vip.Add(record.vip);
            list.player_achieve.Add(record.dress_achieves.Count);
            list.player_chenghao.Add(record.chenghao_on);
            list.player_nalflag.Add(record.nalflag);
        }
        return new smsg_rank_view { rank_list = list };
    }
}
