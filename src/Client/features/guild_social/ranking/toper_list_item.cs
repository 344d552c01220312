namespace Sixfold.Client;

/// <summary>One player of a ranking list, or the player's own line below it. A tap on a row looks at that player.</summary>
public sealed class toper_list_item : Component
{
    const string progress_color = "[0aabff]";
    const string stars_color = "[f8cf40]";

    /// <summary>The player of the row.</summary>
    public ulong m_guid;

    /// <summary>The power, for the level and power tabs.</summary>
    [Bound]
    Label m_fight = null!;

    [Bound]
    Widget m_star = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Widget m_chenghao = null!;

    public void reset(int tab, int? rank, rank_entry entry)
    {
        m_guid = entry.guid;
        Node.Child<Label>("rank").Text = rank is { } place ? text_of("rank_place", place) : text_of("rank_unranked");
        Node.Child<Label>("name").Text = entry.player.shown_name;
        Node.Child<Label>("level").Text = $"{entry.level}";
        m_icon.set_icon(entry.player.icon, tappable: false);
        sys.get_chenghao(entry.title, m_chenghao);
        m_chenghao.Active = data.get_t_chenhao(entry.title) != null;

        var num = Node.Child<Label>("num");
        var star_num = Node.Child<Label>("star_num");
        (m_fight.Active, m_star.Active, num.Active, star_num.Active) = (true, false, false, false);
        m_fight.Text = data.value_to_wan(entry.power);
        if (ranking.is_progress(tab))
        {
            (m_fight.Active, num.Active) = (false, true);
            var mission = tab == ranking.by_normal_progress ? entry.normal_mission : entry.elite_mission;
            num.Text = progress_color + (mission is null ? text_of("rank_no_mission") : ranking.two_lines(mission));
        }
        else if (tab == ranking.by_stars)
        {
            (m_fight.Active, m_star.Active, star_num.Active) = (false, true, true);
            star_num.Text = $"{stars_color}{entry.stars}";
        }

        Node.Widget.Tapped = _ => root_gui.look_at(m_guid);
    }
}

/// <summary>What a ranking row shows of a player, whether it comes from a list or from the player's own record.</summary>
public sealed record rank_entry(
    ulong guid,
    string name,
    int level,
    long power,
    int template,
    int achieve,
    int vip,
    int title,
    int nalflag,
    string? normal_mission,
    string? elite_mission,
    long stars
)
{
    public listed_player player => new(guid, name, template, achieve, vip, nalflag, title);

    /// <summary>A list carries the progress as a place of it, which names the first mission in that place.</summary>
    public static rank_entry of(rank_t list, int index)
    {
        var value = list.value.ElementAtOrDefault(index);
        return new rank_entry(
            list.player_guid[index],
            list.player_name.ElementAtOrDefault(index) ?? "",
            list.player_level.ElementAtOrDefault(index),
            list.player_bf.ElementAtOrDefault(index),
            list.player_template.ElementAtOrDefault(index),
            list.player_achieve.ElementAtOrDefault(index),
            list.player_vip.ElementAtOrDefault(index),
            list.player_chenghao.ElementAtOrDefault(index),
            list.player_nalflag.ElementAtOrDefault(index),
            ranking.mission_at(data, ranking.by_normal_progress, value)?.name,
            ranking.mission_at(data, ranking.by_elite_progress, value)?.name,
            value
        );
    }
}
