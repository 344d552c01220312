namespace Sixfold.Client;

/// <summary>
/// Finds the height at which a column of toasts stands, or a banner with no rise: its newest toast at the bottom and the
/// oldest one a rise above it, all centred across the screen, in units from the screen's centre with y up.
/// </summary>
public static class toast_lane
{
    const float step = 4;

    /// <summary>The room kept between a toast or a banner and what it stays clear of.</summary>
    public const float clearance = 4;

    /// <summary>How quickly a toast or a banner glides to a new place.</summary>
    public const float glide_strength = 5.5f;

    /// <param name="current">Where the newest toast stands now; it stays there while that is clear.</param>
    /// <param name="home">Where it goes when nothing is in its way, and from where it looks for room.</param>
    /// <param name="size">One toast with the room kept around it.</param>
    /// <param name="rise">How far the oldest toast stands above the newest.</param>
    /// <param name="keep_clear">Sets of boxes, the fullest first; the first set that leaves room decides. The last
    /// set holds what no toast covers while other room exists; where it alone leaves room, the column stands where
    /// it covers least of <paramref name="read"/>.</param>
    /// <param name="read">What the player reads in the windows: their texts and pictures.</param>
    public static float choose(
        float current,
        float home,
        Vector2 size,
        float rise,
        float half_screen,
        IReadOnlyList<IReadOnlyList<Rect>> keep_clear,
        IReadOnlyList<Rect>? read = null
    ) => choose_column(current, home, size, rise, half_screen, keep_clear, read).y;

    /// <summary>
    /// As <see cref="choose"/>, and whether the whole column stands there: within each set of boxes, the whole column
    /// is looked for first, then the newest toast alone, so that the older toasts give way before a window does.
    /// </summary>
    public static (float y, bool whole) choose_column(
        float current,
        float home,
        Vector2 size,
        float rise,
        float half_screen,
        IReadOnlyList<IReadOnlyList<Rect>> keep_clear,
        IReadOnlyList<Rect>? read = null
    )
    {
        var lowest = -half_screen + size.Y / 2;
        foreach (var (index, boxes) in keep_clear.Index())
        foreach (var column_rise in rise > 0 ? [rise, 0] : new[] { 0f })
        {
            // A column is only clear where all of it shows.
            var highest = half_screen - size.Y / 2 - column_rise;
            bool clear(float y) => y >= lowest && y <= highest && is_clear(y, size, column_rise, boxes);
            var places = new List<float>();
            if (clear(current))
                places.Add(current);
            for (var away = 0f; home - away >= lowest || home + away <= highest; away += step)
                foreach (var y in new[] { home - away, home + away })
                    if (clear(y))
                        places.Add(y);
            if (places.Count == 0)
                continue;
            if (index < keep_clear.Count - 1)
                return (places[0], column_rise == rise);
            // The first place of the least cover wins, so the column keeps its place, or stays near home, on a tie.
            // Where only the newest toast clears the last set, the older ones give way rather than cross it.
            return (places.MinBy(y => covered(y, size, column_rise, read ?? [])), column_rise == rise);
        }
        return (home, true);
    }

    /// <summary>Whether a column gliding from one height to another passes over none of the boxes.</summary>
    public static bool glides_clear(float from, float to, Vector2 size, float rise, IReadOnlyList<Rect> boxes) =>
        is_clear(MathF.Min(from, to), size, rise + MathF.Abs(to - from), boxes);

    static float covered(float y, Vector2 size, float rise, IReadOnlyList<Rect> boxes)
    {
        var column = column_at(y, size, rise);
        return boxes
            .Select(box => column.Intersect(box))
            .Where(part => !part.IsEmpty)
            .Sum(part => part.Size.X * part.Size.Y);
    }

    static Rect column_at(float y, Vector2 size, float rise) =>
        new(new Vector2(-size.X / 2, y - size.Y / 2), new Vector2(size.X / 2, y + rise + size.Y / 2));

    public static bool is_clear(float y, Vector2 size, float rise, IReadOnlyList<Rect> boxes)
    {
        var column = column_at(y, size, rise);
        return !boxes.Any(box => !column.Intersect(box).IsEmpty);
    }
}
