namespace Sixfold.Rules;

/// <summary>The server's five ranking lists ("paihang"): who stands where, and the value that each tab is about.</summary>
public static class ranking
{
    public const int by_level = 0;
    public const int by_power = 1;
    public const int by_normal_progress = 2;
    public const int by_elite_progress = 3;
    public const int by_stars = 4;
    public const int tabs = 5;

    /// <summary>The list names no more players than this.</summary>
    public const int most_ranked = 50;

    public const int per_page = 4;

    public static bool is_tab(int tab) => tab is >= by_level and < tabs;

    public static bool is_progress(int tab) => tab is by_normal_progress or by_elite_progress;

    /// <summary>There is always one page, even for an empty list.</summary>
    public static int pages(int ranked) => Math.Max(1, (Math.Min(ranked, most_ranked) + per_page - 1) / per_page);

    /// <summary>The indices into the list of the rows of a page.</summary>
    public static IEnumerable<int> rows_of(int page, int ranked)
    {
        var first = Math.Max(0, page) * per_page;
        return Enumerable.Range(first, per_page).Where(index => index < Math.Min(ranked, most_ranked));
    }

    /// <summary>The place of a player in a list, from 1; none when out of it or below the last place shown.</summary>
    public static int? position(rank_t list, ulong guid) =>
        list.player_guid.IndexOf(guid) is >= 0 and < most_ranked and var index ? index + 1 : null;

    /// <summary>The furthest mission of a kind that a player has won: the one of the highest id.</summary>
    public static s_t_mission? furthest_mission(game_data data, player_t record, int kind) =>
        record
            .mission_ids.Select(data.get_t_mission)
            .Where(mission => mission?.type == kind)
            .MaxBy(mission => mission!.id);

    public static int stars(player_t record) => record.map_star.Sum();

    /// <summary>What a tab ranks by; a list carries the progress as the place of the furthest mission.</summary>
    public static long value(game_data data, player_t record, int tab) =>
        tab switch
        {
            by_level => record.level,
            by_power => record.bf,
            by_normal_progress => furthest_mission(data, record, mission_type.normal)?.index_id ?? 0,
            by_elite_progress => furthest_mission(data, record, mission_type.elite)?.jyindex_id ?? 0,
            by_stars => stars(record),
            _ => 0,
        };

    /// <summary>The mission at a place of the progress, as a list carries it: the first in table order.</summary>
    // A place of 0 is no progress: matched as asked, it would name the first mission outside the list, a plainly wrong
    // result.
    public static s_t_mission? mission_at(game_data data, int tab, long place) =>
        place <= 0 ? null
        : tab == by_normal_progress ? data.m_dbc_mission.rows.FirstOrDefault(mission => mission.index_id == place)
        : tab == by_elite_progress ? data.m_dbc_mission.rows.FirstOrDefault(mission => mission.jyindex_id == place)
        : null;

    /// <summary>A mission's name on two lines: its number in brackets above what it is called.</summary>
    public static string two_lines(string name) =>
        name.Split(' ', 2, StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var number, var title] => $"[ {number} ]\n{title}",
            [var alone] => alone,
            _ => "",
        };
}
