namespace Sixfold.Client;

/// <summary>
/// What the rankings share: how many players a list names in full, a ranked player's row and the player's own, and a
/// band of places with its rewards. A row's children are "rank", "icon" and "name", with the value in "hurt" or
/// "score"; a ranked player's row of the modes also has a "look" button.
/// </summary>
public static class ranking_rows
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

    /// <summary>A row of the modes' rankings, whose value is in "hurt".</summary>
    public static void draw(Node row, rank_t list, int index, string rank, string level, Action<ulong> look)
    {
        row.Name = $"{index}";
        var player = listed_player.of(list, index);
        row.show_player(player);
        row.Child<Label>("rank").Text = rank;
        row.Child<Label>("level").Text = level;
        row.Child<Label>("hurt").Text = $"{list.value.ElementAtOrDefault(index)}";
        row.Child<Button>("look").Tapped = _ => look(player.guid);
    }

    /// <summary>Fills a ranking of the modes, row by row from the first place, and scrolls to its top.</summary>
    public static void fill(
        Scroll scroll,
        Template row,
        rank_t list,
        string place_key,
        Func<int, string> level_of,
        Action<ulong> look
    )
    {
        scroll.fill(
            row,
            Enumerable.Range(0, list.player_name.Count),
            (line, index) => draw(line, list, index, text_of(place_key, index + 1), level_of(index), look)
        );
        scroll.ToStart();
    }

    public static void draw_own(Node row, string rank, string level, int value)
    {
        row.show_player(listed_player.own(self.m_t_player));
        row.Child<Label>("rank").Text = rank;
        row.Child<Label>("level").Text = level;
        row.Child<Label>("hurt").Text = $"{value}";
    }

    /// <summary>Fills a row's "rank", "name", "score" and "icon" with the player listed at that place.</summary>
    public static void draw_scored(Node row, rank_t list, int at, string place_key)
    {
        var player = listed_player.of(list, at);
        row.show_player(player);
        row.Child<Label>("rank").Text = text_of(place_key, at + 1);
        row.Child<Label>("score").Text = $"{list.value[at]}";
        draw_title(row, player.title);
    }

    /// <summary>Shows the title on the row's "chenghao" ribbon, if it has one; a player who wears none shows no ribbon.</summary>
    public static void draw_title(Node row, int title)
    {
        if (row.Search("chenghao")?.Widget is not { } ribbon)
            return;
        sys.get_chenghao(title, ribbon);
        ribbon.Node.Active = data.get_t_chenhao(title) != null;
    }

    /// <summary>
    /// Fills a band's label and its reward holders, "0" up to <paramref name="slots"/>, hiding those it has no reward
    /// for.
    /// </summary>
    public static void draw_band(
        Node row,
        Label label,
        int first,
        int last,
        IReadOnlyList<s_t_reward> rewards,
        int slots,
        string place_key,
        string places_key
    )
    {
        label.Text = first == last ? text_of(place_key, first) : text_of(places_key, first, last);
        for (var slot = 0; slot < slots; slot++)
        {
            var holder = row.Child($"{slot}");
            holder.Active = slot < rewards.Count;
            if (holder.Active)
                holder.set_icon(icon_manager.create_reward_icon(rewards[slot]));
        }
    }

    /// <summary>Asks the team server for a ranked player's lineup, which the window manager shows.</summary>
    public static void look_on_team_link(ulong guid) =>
        client.ask(opclient_t.CMSG_VIEW_TEAM_MEMBER, new protocol.team.cmsg_player_look { guid = guid });
}
