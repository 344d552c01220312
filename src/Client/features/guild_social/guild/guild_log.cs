namespace Sixfold.Client;

/// <summary>How a line of the guild's log reads. Names that players chose are shown as written, never as mark-up.</summary>
public static class guild_log
{
    public static string line(game_data data, guild_event_t entry)
    {
        string name(string who) => Markup.Escape(who);
        string text(params object[] values) => string.Format(data.get_t_language($"guild_log_{entry.type}"), values);
        return entry.type switch
        {
            guild_event.joined or guild_event.left or guild_event.founded => text(name(entry.player_name)),
            guild_event.worshipped or guild_event.red_packet or guild_event.skill => text(
                name(entry.player_name),
                entry.value
            ),
            guild_event.removed or guild_event.promoted or guild_event.handed_over => text(
                name(entry.create_name),
                name(entry.player_name)
            ),
            guild_event.level_up => text(entry.value),
            guild_event.dungeon => text(monster_name(data, entry.value), entry.value1),
            guild_event.impeached => duty_name(data, entry.value)
                + text(name(entry.player_name), name(entry.create_name)),
            _ => "",
        };
    }

    /// <summary>The title of a duty: leader, deputy, or member for any other.</summary>
    public static string duty_name(game_data data, int duty) =>
        data.get_t_language(
            duty switch
            {
                guild_duty.leader => "guild_duty_leader",
                guild_duty.deputy => "guild_duty_deputy",
                _ => "guild_duty_member",
            }
        );

    /// <summary>Which of a dungeon floor's four monsters, 1 to 4; none for another number.</summary>
    public static string monster_name(game_data data, int id) =>
        id is >= 1 and <= 4 ? data.get_t_language($"guild_monster_{id}") : "";
}
