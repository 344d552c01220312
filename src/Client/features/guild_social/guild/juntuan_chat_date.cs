/*
 * Fills one row of the guild chat from a chat line, escaping names and text so that markup typed
 * by a player shows as plain characters while the colour tags added here still work.
 */
using System.Globalization;

namespace Sixfold.Client;

/// <summary>A line of the guild's chat view: when, who, and what.</summary>
public sealed class juntuan_chat_date : Component
{
    public smsg_chat m_scs = new();

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_time = null!;

    [Bound]
    Label m_line = null!;

    public void init(smsg_chat line)
    {
        m_scs = line;
        m_time.Text = timer.time2dt(line.time).ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        // A whisper that the player sent names its target; other lines name the speaker.
        m_name.Text =
            line.type == chatting.whisper && chatting.is_own(self, line)
                ? text_of("chat_to", Markup.Escape(line.target_name))
                : "[00ff00]" + Markup.Escape(line.player_name);
        m_line.Text = chatting.color_of(line.color) + Markup.Escape(line.text);
    }
}
