namespace Sixfold.Rules;

/// <summary>A feature that opens at a level.</summary>
public sealed record unlock_preview(int level, string icon, string name)
{
    const string none = "0";

    /// <summary>The two features to show a player of that level: the nearest to come, or else the last to have come.</summary>
    public static List<unlock_preview> at(IEnumerable<s_t_exp> levels, int level)
    {
        var rows = levels.Where(row => row.icon != none || row.icon2 != none).ToList();
        if (rows.Count == 0)
            return [];

        var last = rows.Count - 1;
        var ahead = rows.FindIndex(row => row.level >= level);
        var nearest = ahead < 0 ? last : ahead;
        var row = rows[nearest];
        var has_second = row.icon2 != none;
        var looks_back = ahead == last || (ahead < 0 && !has_second);

        unlock_preview?[] shown =
        [
            first_of(looks_back ? rows.ElementAtOrDefault(last - 1) : row),
            has_second ? new(row.level, row.icon2, row.desc2) : first_of(rows[Math.Min(nearest + 1, last)]),
        ];
        return [.. shown.OfType<unlock_preview>()];
    }

    static unlock_preview? first_of(s_t_exp? row) =>
        row is null || row.icon == none ? null : new(row.level, row.icon, row.desc);
}
