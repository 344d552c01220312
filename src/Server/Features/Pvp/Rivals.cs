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
