namespace Sixfold.Rules;

/// <summary>What robbers did to the player's fragments, as the hub tells it.</summary>
public static class rob_reports
{
    public const int most_listed = 10;

    /// <summary>Outcomes: 0 a fragment lost, 1 to 4 a robber beaten or turned away in one way or another.</summary>
    public const int lost = 0;

    public const int most_outcome = 4;

    // The third outcome's key begins with a blank, as the language tables have it.
    static readonly string[] line_keys =
    [
        "baowu_hecheng_703_36",
        "baowu_hecheng_707_35",
        " baowu_hecheng_711_35",
        "baowu_hecheng_715_34",
        "baowu_hecheng_719_34",
    ];

    static readonly string[] row_keys =
    [
        "zhanbao_sub_37_33",
        "zhanbao_sub_32_33",
        "zhanbao_sub_42_33",
        "zhanbao_sub_46_33",
        "zhanbao_sub_50_33",
    ];

    public static string? line_key(int win) => win is >= 0 and <= most_outcome ? line_keys[win] : null;

    public static string? row_key(int win) => win is >= 0 and <= most_outcome ? row_keys[win] : null;

    /// <summary>Takes the fragments that robbers carried off, one for each entry; whether any were.</summary>
    /// <param name="info">The reason that each loss gives the model.</param>
    public static bool take_losses(player self, IEnumerable<int> fragments, string info = "")
    {
        var any = false;
        foreach (var fragment in fragments)
        {
            self.remove_item(fragment, 1, info);
            any = true;
        }
        return any;
    }

    /// <summary>Adds the reports not listed yet, the oldest dropped once ten are listed.</summary>
    public static void merge(List<treasure_report_t> listed, IEnumerable<treasure_report_t> arrived)
    {
        foreach (var report in arrived)
        {
            if (listed.Any(known => known.guid == report.guid))
                continue;
            if (listed.Count >= most_listed)
                listed.RemoveAt(0);
            listed.Add(report);
        }
    }

    /// <summary>How long ago, as a report row says it.</summary>
    public static (string key, long amount) age(long ms)
    {
        var seconds = Math.Max(ms, 0) / 1000;
        return seconds >= 8 * 86400 ? ("zhanbao_sub_102_16", 0)
            : seconds >= 86400 ? ("arena_535_41", seconds / 86400)
            : seconds % 86400 / 3600 >= 1 ? ("arena_530_41", seconds % 86400 / 3600)
            : ("arena_525_41", seconds % 3600 / 60);
    }
}
