namespace Sixfold.Client;

/// <summary>What the events' rankings add to the shared rows: the best players of an event that has ended.</summary>
public static class event_ranking
{
    /// <summary>
    /// The best players that an ended event's view lists side by side, as many as its lists name in full; a title
    /// that its list lacks is none.
    /// </summary>
    public static List<listed_player> masters(
        List<string> names,
        List<int> ids,
        List<int> vips,
        List<int> achieves,
        List<int> frames,
        List<int> titles
    )
    {
        var entries = new[] { names.Count, ids.Count, vips.Count, achieves.Count, frames.Count }.Min();
        return
        [
            .. Enumerable
                .Range(0, entries)
                .Select(at => new listed_player(
                    0,
                    names[at],
                    ids[at],
                    achieves[at],
                    vips[at],
                    frames[at],
                    titles.ElementAtOrDefault(at)
                )),
        ];
    }

    /// <summary>
    /// Fills the slots of an ended event's best players, as many as have their points and the slots hold, with each
    /// one's "name", "icon" and "score", and the title on a slot's "chenghao" plate where it has one; the other slots
    /// are hidden.
    /// </summary>
    public static void draw_masters(
        Node slots,
        IReadOnlyList<listed_player> players,
        List<int> points,
        string score_key
    )
    {
        var entries = Math.Min(players.Count, points.Count);
        foreach (var (at, slot) in slots.Children.Index())
        {
            slot.Active = at < entries;
            var plate = slot.Search("chenghao")?.Widget;
            if (at >= entries)
            {
                if (plate is not null)
                    sys.get_chenghao(0, plate);
                continue;
            }
            slot.show_player(players[at]);
            slot.Child<Label>("score").Text = text_of(score_key) + points[at];
            if (plate is not null)
                sys.get_chenghao(players[at].title, plate);
        }
    }
}
