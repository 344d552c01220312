namespace Sixfold.Client;

/// <summary>
/// A player as a list shows them: the name in the colour of their costumes' count, and the portrait in its frame.
/// </summary>
public readonly record struct listed_player(
    ulong guid,
    string name,
    int template,
    int achieve,
    int vip,
    int flag,
    int title
)
{
    /// <summary>The player at that place of a ranking; what a shorter list of it lacks is 0.</summary>
    public static listed_player of(rank_t list, int index) =>
        new(
            list.player_guid.ElementAtOrDefault(index),
            list.player_name.ElementAtOrDefault(index) ?? "",
            list.player_template.ElementAtOrDefault(index),
            list.player_achieve.ElementAtOrDefault(index),
            list.player_vip.ElementAtOrDefault(index),
            list.player_nalflag.ElementAtOrDefault(index),
            list.player_chenghao.ElementAtOrDefault(index)
        );

    /// <summary>A member of a guild, who wears no title there.</summary>
    public static listed_player of(guild_member_t member) =>
        new(
            member.player_guid,
            member.player_name,
            member.player_iocn_id,
            member.player_achieve,
            member.player_vip,
            member.nalflag,
            0
        );

    /// <summary>The player of this client.</summary>
    public static listed_player own(player_t record) =>
        new(
            record.guid,
            record.name,
            (int)record.template_id,
            record.dress_achieves.Count,
            record.vip,
            record.nalflag,
            record.chenghao_on
        );

    /// <summary>The name as the player wrote it, coloured.</summary>
    public string shown_name => data.get_name_color(achieve) + Markup.Escape(name);

    public player_icon icon => icon_manager.create_player_icon(template, achieve, vip, flag);
}

public static class listed_players
{
    extension(Node row)
    {
        /// <summary>Fills the row's "name" and "icon" with the player; the portrait is not tappable.</summary>
        public void show_player(listed_player player)
        {
            row.Child<Label>("name").Text = player.shown_name;
            row.Child("icon").set_icon(player.icon, tappable: false);
        }
    }
}
