namespace Sixfold.Rules;

/// <summary>The arena's ranks: what each band pays at the evening's settlement, and what a new best rank is worth.</summary>
public static class arena_ladder
{
    /// <summary>Ranks beyond this earn nothing at the settlement.</summary>
    public const int paid_ranks = 1000;

    /// <summary>Ranks beyond this are only told how far the paid ranks are.</summary>
    public const int far_rank = 5000;

    /// <summary>The settlement is at 21:00 server time, three hours before the day ends.</summary>
    public const int settlement_hour = 21;

    const long before_midnight = 3 * timer.hour_ms;

    /// <summary>The band that holds a rank; none beyond the paid ranks or the table.</summary>
    public static s_t_sport_rank? band_of(game_data data, int rank) =>
        rank < 1 || rank > paid_ranks
            ? null
            : data.m_dbc_sport_rank.rows.FirstOrDefault(band => band.rank_1 <= rank && rank <= band.rank_2);

    /// <summary>The bands that the reward window lists, those that start within the paid ranks.</summary>
    public static IEnumerable<s_t_sport_rank> paid_bands(game_data data) =>
        data.m_dbc_sport_rank.rows.TakeWhile(band => band.rank_1 < paid_ranks);

    /// <summary>Whether a settlement has come since the given time.</summary>
    public static bool has_settled_since(timer clock, ulong since) =>
        clock.trigger_time(since, settlement_hour, minute: 0);

    /// <summary>The time left until the next settlement, in milliseconds.</summary>
    public static long until_settlement(timer clock)
    {
        var left = clock.last_time_today() - before_midnight;
        return left < 0 ? left + timer.day_ms : left;
    }

    /// <summary>
    /// The jewels for climbing from the old best rank to a new one. Both ranks count, and each band pays its own rate
    /// for the ranks of it that were climbed; at least one jewel, even for no gain.
    /// </summary>
    public static int best_rank_jewels(game_data data, int best, int before)
    {
        var (from, sum) = (best, 0f);
        foreach (var band in data.m_dbc_sport_rank.rows)
        {
            if (from < band.rank_1 || band.rank_2 < from)
                continue;
            if (band.rank_1 <= before && before <= band.rank_2)
            {
                sum += band.zs_pm * (before - from + 1);
                break;
            }
            sum += band.zs_pm * (band.rank_2 - from + 1);
            from = band.rank_2 + 1;
        }
        return Math.Max(1, (int)sum);
    }

    /// <summary>Books a claimed settlement. The jewels are the arena's own, which the jewel ledger names.</summary>
    public static void claim(player self, int rank)
    {
        if (band_of(self.m_data, rank) is not { } band)
            return;
        self.add_att(e_player_attr.player_treasure_powder, band.jj_point, notify: false);
        self.add_att(e_player_attr.player_jewel, band.zs_point, notify: false);
    }
}
