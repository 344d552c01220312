namespace Sixfold.Client;

/// <summary>The rows that the events' rankings share: a listed player, and a band of places with its rewards.</summary>
public static class event_ranking
{
    /// <summary>How many players the list names in full, whatever its lists' lengths.</summary>
    public static int complete_rows(rank_t list) =>
        new[]
        {
            list.player_guid.Count,
            list.player_name.Count,
            list.value.Count,
            list.player_template.Count,
            list.player_achieve.Count,
            list.player_vip.Count,
            list.player_nalflag.Count,
            list.player_chenghao.Count,
        }.Min();

    /// <summary>Fills a row's "rank", "name", "score" and "icon" with the player listed at that place.</summary>
    public static void draw_player(Node row, rank_t list, int at, string place_key)
    {
        row.Child<Label>("rank").Text = text_of(place_key, at + 1);
        row.Child<Label>("name").Text =
            data.get_name_color(list.player_achieve[at]) + Markup.Escape(list.player_name[at]);
        row.Child<Label>("score").Text = $"{list.value[at]}";
        row.Child("icon")
            .set_icon(
                icon_manager.create_player_icon(
                    list.player_template[at],
                    list.player_achieve[at],
                    list.player_vip[at],
                    list.player_nalflag[at]
                ),
                tappable: false
            );
    }

    /// <summary>Fills a band's label and its three reward holders, "0" to "2", hiding those it has no reward for.</summary>
    public static void draw_band(
        Node row,
        Label label,
        int rank1,
        int rank2,
        IReadOnlyList<s_t_reward> rewards,
        string place_key,
        string places_key
    )
    {
        label.Text = rank1 == rank2 ? text_of(place_key, rank1) : text_of(places_key, rank1, rank2);
        for (var slot = 0; slot < 3; slot++)
        {
            var holder = row.Child($"{slot}");
            holder.Active = slot < rewards.Count;
            if (holder.Active)
                holder.set_icon(icon_manager.create_reward_icon(rewards[slot]));
        }
    }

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
