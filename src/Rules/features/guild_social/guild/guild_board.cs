namespace Sixfold.Rules;

/// <summary>The guild's message board: short messages from its members, which the leader and deputies pin or delete.</summary>
public static class guild_board
{
    public const int pinned = 1;

    /// <summary>A message holds so much.</summary>
    public const int longest_message = 80;

    /// <summary>The board keeps so many messages; a new one pushes out the oldest that is not pinned.</summary>
    public const int kept = 50;

    /// <summary>
    /// The board's order: pinned first, then the newest. The times compare whole: their difference cut to its low 32
    /// bits turns over past 24 days and would put an older message before a newer one, a plainly wrong order.
    /// </summary>
    public static int comp(guild_message_t x, guild_message_t y) =>
        x.otype != y.otype ? y.otype.CompareTo(x.otype) : y.time.CompareTo(x.time);

    /// <summary>What the server posts of a sent text: one line, with prohibited words masked.</summary>
    public static string prepare(game_data data, string typed) => data.m_dfa.search(typed.Replace("\n", "").Trim());

    public static refusal? check_post(string text) =>
        text.Length == 0 ? new refusal("guild_board_empty")
        : text.Length > longest_message ? new refusal("chat_too_long", longest_message)
        : null;

    /// <summary>Pinning and deleting are for the leader and the deputies.</summary>
    public static bool manages(int duty) => duty is guild_duty.leader or guild_duty.deputy;
}
