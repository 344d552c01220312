namespace Sixfold.Server;

/// <summary>What every player starts with. Level 1 with no experience is what sets the tutorial off.</summary>
static class NewPlayer
{
    const int LineupSlots = 6;
    const int SupportSlots = 6;
    const int StartingGold = 5_000;
    const int StartingJewels = 100;
    const int StartingBossAttempts = 10;
    const int StartingShopRefreshes = 10;
    const int Captain = 100;

    /// <summary>Wren and Bram, who wait for the next two lineup slots to open.</summary>
    static readonly int[] FirstCrew = [203, 201];

    /// <summary>The coat and hair that the heroine is first seen in.</summary>
    static readonly int[] FirstCostumes = [1, 4];

    public static PlayerRecord Blank(ulong guid, ulong now)
    {
        var player = new player_t
        {
            guid = guid,
            serverid = Realm.ServerId,
            level = 1,
            gold = StartingGold,
            jewel = StartingJewels,
            boss_num = StartingBossAttempts,
            shop2_refresh_num = StartingShopRefreshes,
            shoppet_refresh_num = StartingShopRefreshes,
            template_id = Captain,
            birth_time = now,
            last_check_time = now,
            last_tili_time = now,
            last_energy_time = now,
            boss_last_time = now,
            shop_last_time = now,
            shoppet_last_time = now,
        };
        player.zhenxing.AddRange(new ulong[LineupSlots]);
        player.houyuan.AddRange(new ulong[SupportSlots]);
        player.duixing.AddRange(Enumerable.Range(0, LineupSlots));
        return new PlayerRecord { Player = player };
    }

    [On(Moment.NewPlayer, Order = OnAttribute.First)]
    static void Outfit(Resident newcomer)
    {
        var record = newcomer.Record;
        record.tili = newcomer.Player.get_max_tili();
        record.energy = newcomer.Player.get_max_nl();
        record.duixing_id = newcomer.Data.m_dbc_duixing.rows[0].id;
        record.dress_ids.AddRange(FirstCostumes);
        record.dress_on_ids.AddRange(FirstCostumes);
        record.zhenxing[0] = newcomer.AddHero(Captain).guid;
        foreach (var classId in FirstCrew)
            newcomer.AddHero(classId);

        // The daily reset is what hands out a day's attempts, the first day's too.
        newcomer.Player.refresh();
    }
}
