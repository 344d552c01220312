using System.Text.RegularExpressions;

namespace Sixfold.Rules;

/// <summary>Who may say what in chat, and how the lines are kept: world, guild and private channels.</summary>
public static partial class chatting
{
    public const int world = 0;
    public const int guild = 1;
    public const int whisper = 2;

    public const int opens_at_level = 20;

    /// <summary>The longest line that the server passes on; the window sends whatever is typed.</summary>
    public const int longest_line = 200;

    /// <summary>A channel shows this many of its newest lines.</summary>
    public const int lines_shown = 30;

    /// <summary>In the edition that charges for it, world chat needs this much recharged.</summary>
    public const int paid_world_recharge = 50_000;
    public const int paid_edition = 2;

    /// <summary>The gap that the server asks between two lines of one player.</summary>
    public const ulong least_gap_ms = 2_000;

    /// <summary>The answer to a message that has nothing left to say. It is no refusal to show.</summary>
    public static readonly refusal silence = new("") { status = opclient_t.ERROR_CHAT_TEXT_LENGTH };

    /// <summary>What is sent of a typed text: one line, with prohibited words masked.</summary>
    public static string prepare(game_data data, string typed) => data.m_dfa.search(typed.Replace("\n", ""));

    /// <summary>Whether the player may send this prepared text on this channel; <see cref="silence"/> for nothing to send.</summary>
    /// <param name="edition">The edition of the game, which may charge for world chat.</param>
    public static refusal? check(player self, int channel, string text, string receiver, int edition)
    {
        var record = self.m_t_player;
        var now = self.m_timer.now();
        if (now < record.gag_time)
            return new refusal(
                "chat_gagged",
                self.m_timer.get_time_show_color_ex(
                    (long)(record.gag_time - now),
                    refusal.toast_color,
                    refusal.toast_color
                )
            )
            {
                status = opclient_t.ERROR_GAG,
            };
        if (text.Length == 0)
            return silence;
        switch (channel)
        {
            case whisper when receiver.Length == 0:
                return new refusal("chat_no_receiver") { status = opclient_t.ERROR_CHAT_NOT_ONLINE };
            case whisper when receiver == record.name:
                return new refusal("chat_not_to_self") { status = opclient_t.ERROR_OP_SELF };
            case guild when record.guild == 0:
                return new refusal("chat_no_guild") { status = opclient_t.ERROR_MEMBER_LEAVE };
        }
        if (record.level < opens_at_level)
            return new refusal("chat_opens_at", opens_at_level) { status = opclient_t.ERROR_LEVEL };
        if (edition == paid_edition && channel == world && record.total_recharge < paid_world_recharge)
            return new refusal("chat_world_needs_recharge");
        return null;
    }

    /// <summary>The channel whose list a line belongs to. A kind that no channel has counts as private, as at login.</summary>
    public static int channel_of(smsg_chat line) => line.type is world or guild ? line.type : whisper;

    /// <summary>The three channels' lists from the lines kept since the login, each with its newest lines only.</summary>
    public static List<smsg_chat>[] channels(
        IEnumerable<smsg_chat> world_and_private,
        IEnumerable<smsg_chat> guild_lines
    )
    {
        List<smsg_chat>[] lists =
        [
            [],
            [],
            [],
        ];
        foreach (var line in world_and_private)
            lists[line.type == world ? world : whisper].Add(line);
        lists[guild].AddRange(guild_lines);
        foreach (var list in lists)
            trim(list);
        return lists;
    }

    /// <summary>Adds a line to its channel's list and lets the oldest go.</summary>
    public static void add(List<smsg_chat>[] lists, smsg_chat line)
    {
        var list = lists[channel_of(line)];
        list.Add(line);
        trim(list);
    }

    /// <summary>The sender's colour, if it is one colour tag; otherwise none, and the text keeps its own colour.</summary>
    public static string color_of(string? color) => color != null && ColorTag().IsMatch(color) ? color : "";

    /// <summary>Whether the player sent this line.</summary>
    public static bool is_own(player self, smsg_chat line) => line.player_guid == self.m_guid;

    static void trim(List<smsg_chat> list)
    {
        if (list.Count > lines_shown)
            list.RemoveRange(0, list.Count - lines_shown);
    }

    [GeneratedRegex(@"^\[[0-9a-fA-F]{6}\]\z")]
    private static partial Regex ColorTag();
}
