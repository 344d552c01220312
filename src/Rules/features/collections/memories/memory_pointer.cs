namespace Sixfold.Rules;

/// <summary>
/// The memory pointer ("zhizhen"): a reel of memory pieces that stops on one. A single draw is free once a day, then
/// costs jewels, as a draw of several always does; every piece drawn gives its luck points.
/// </summary>
public static class memory_pointer
{
    public const int single = 0;
    public const int multi = 1;

    /// <summary>Pieces that a draw of several gives.</summary>
    public const int multi_count = 5;

    /// <summary>Single draws make a cycle of this many; its last draw is of the rarest kind.</summary>
    public const int cycle = 5;

    /// <summary>The daily activity task that every piece drawn counts towards.</summary>
    public const active_task activity_task = active_task.memory_pointer;

    const int single_price = 3;
    const int multi_price = 4;

    public static bool is_free(player self) => self.m_t_player.huiyi_chou_num <= 0;

    public static int single_jewels(game_data data) => data.get_const_vale(single_price);

    public static int multi_jewels(game_data data) => data.get_const_vale(multi_price);

    public static cost price(player self, int type) =>
        type switch
        {
            single when is_free(self) => new cost(),
            single => new cost().jewel(single_jewels(self.m_data)),
            _ => new cost().jewel(multi_jewels(self.m_data)),
        };

    /// <summary>Single draws left before the cycle's last, which the panel announces.</summary>
    public static int until_rare(player self) => cycle - 1 - self.m_t_player.huiyi_fan_num;

    public static refusal? check(player self, int type) =>
        type is single or multi ? price(self, type).check(self) : new refusal("memory_no_such_draw");

    /// <summary>Whether the next single draw ends a cycle, and so comes from the rarest kind only.</summary>
    public static bool is_rare_next(player self) => self.m_t_player.huiyi_fan_num >= cycle - 1;

    /// <summary>The rows the next draw of this type is made from.</summary>
    public static List<s_t_huiyi_lunpan> pool(player self, int type)
    {
        var rows = self.m_data.m_dbc_huiyi_lunpan.rows.ToList();
        if (type != single || !is_rare_next(self) || rows.Count == 0)
            return rows;
        var rarest = rows.Max(row => row.type);
        return rows.FindAll(row => row.type == rarest);
    }

    /// <summary>Pays for the draw and moves the counters. The pieces are given by <see cref="grant"/>.</summary>
    public static void pay(player self, int type)
    {
        var record = self.m_t_player;
        var free = type == single && is_free(self);
        price(self, type).pay(self);
        if (free)
            record.huiyi_chou_num++;
        if (type == single)
            record.huiyi_fan_num = record.huiyi_fan_num >= cycle - 1 ? 0 : record.huiyi_fan_num + 1;
        self.add_active(activity_task, type == single ? 1 : multi_count);
    }

    /// <summary>
    /// Gives the drawn pieces and their luck points. The pieces' need marks are worked out again only when the reveal
    /// has shown them, so that it shows each piece as it was needed before the draw.
    /// </summary>
    public static void grant(player self, IEnumerable<int> ids)
    {
        self.m_is_chou = true;
        foreach (var id in ids)
        {
            self.add_item(id, 1, notify: false);
            self.add_att(e_player_attr.player_luck_point, self.m_data.get_t_huiyi_lunpan(id)?.luck_point ?? 0);
        }
    }
}
