namespace Sixfold.Client;

/// <summary>What the events' rankings add to the shared rows: the best players of an event that has ended.</summary>
public static class event_ranking
{
    /// <summary>
    /// Fills the slots of an ended event's best players, as many as the lists name in full and the slots hold; the
    /// other slots are hidden.
    /// </summary>
    public static void draw_masters(
        Node slots,
        List<string> names,
        List<int> points,
        List<int> ids,
        List<int> vips,
        List<int> achieves,
        List<int> frames,
        string score_key
    )
    {
        var entries = new[] { names.Count, points.Count, ids.Count, vips.Count, achieves.Count, frames.Count }.Min();
        var children = slots.Children.ToList();
        for (var at = 0; at < children.Count; at++)
        {
            var slot = children[at];
            slot.Active = at < entries;
            if (at >= entries)
                continue;
            slot.Child("icon")
                .set_icon(
                    icon_manager.create_player_icon(ids[at], achieves[at], vips[at], frames[at]),
                    tappable: false
                );
            slot.Child<Label>("name").Text = data.get_name_color(achieves[at]) + Markup.Escape(names[at]);
            slot.Child<Label>("score").Text = text_of(score_key) + points[at];
        }
    }
}
