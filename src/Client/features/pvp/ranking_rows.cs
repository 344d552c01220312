namespace Sixfold.Client;

/// <summary>
/// What the rankings of the PvP modes share: a row of a ranked player and the player's own row, each with the children
/// "rank", "icon", "name", "level" and "hurt" (the value); a ranked player's row also has a "look" button.
/// </summary>
public static class ranking_rows
{
    public static void draw(Node row, rank_t list, int index, string rank, string level, Action<ulong> look)
    {
        row.Name = $"{index}";
        var achieve = list.player_achieve.ElementAtOrDefault(index);
        row.Child<Label>("rank").Text = rank;
        row.Child<Label>("name").Text = data.get_name_color(achieve) + Markup.Escape(list.player_name[index]);
        row.Child<Label>("level").Text = level;
        row.Child<Label>("hurt").Text = $"{list.value.ElementAtOrDefault(index)}";
        var guid = list.player_guid.ElementAtOrDefault(index);
        row.Child<Button>("look").Tapped = _ => look(guid);
        row.Child("icon")
            .set_icon(
                icon_manager.create_player_icon(
                    list.player_template.ElementAtOrDefault(index),
                    achieve,
                    list.player_vip.ElementAtOrDefault(index),
                    list.player_nalflag.ElementAtOrDefault(index)
                ),
                tappable: false
            );
    }

    public static void draw_own(Node row, string rank, string level, int value)
    {
        var record = self.m_t_player;
        row.Child<Label>("rank").Text = rank;
        row.Child<Label>("name").Text = data.get_name_color(record.dress_achieves.Count) + Markup.Escape(record.name);
        row.Child<Label>("level").Text = level;
        row.Child<Label>("hurt").Text = $"{value}";
        row.Child("icon")
            .set_icon(
                icon_manager.create_player_icon(
                    (int)record.template_id,
                    record.dress_achieves.Count,
                    record.vip,
                    record.nalflag
                ),
                tappable: false
            );
    }

    /// <summary>Asks the team server for a ranked player's lineup, which the window manager shows.</summary>
    public static void look_on_team_link(ulong guid) =>
        net_tcp_bingyua
            .ensure()
            .send_msg(opclient_t.CMSG_VIEW_TEAM_MEMBER, new protocol.team.cmsg_player_look { guid = guid });
}
