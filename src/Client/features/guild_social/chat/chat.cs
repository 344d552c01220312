/*
 * Fills one row of the chat list from a chat line. chat_gui calls init for the rows it draws and
 * reads m_scs back when one is tapped. A row may be given another line later, so init has to set
 * or hide every part.
 */
using System.Globalization;

namespace Sixfold.Client;

/// <summary>One line of the chat window: who said it, when, and what.</summary>
public sealed class chat : Component
{
    /// <summary>The line shown.</summary>
    public smsg_chat m_scs = new();

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_vip = null!;

    [Bound]
    Sprite m_gq = null!;

    [Bound]
    Label m_text = null!;

    [Bound]
    Label m_time1 = null!;

    [Bound]
    Label m_time = null!;

    public void init(smsg_chat line)
    {
        m_scs = line;
        var shown = self.m_timer.local_dt(line.time);
        m_time1.Text = shown.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        m_time.Text = shown.ToString("HH:mm:ss", CultureInfo.InvariantCulture);

        // The player's own whisper names its receiver, since the sender is known. Names are
        // escaped so that markup typed in them is not obeyed.
        m_name.Text =
            line.type == chatting.whisper && chatting.is_own(self, line)
                ? text_of("chat_to", Markup.Escape(line.target_name))
                : $"[00ff00]Lv.{line.level} {Markup.Escape(line.player_name)}";
        m_text.Text = chatting.color_of(line.color) + Markup.Escape(line.text);
        m_icon.set_icon(icon_manager.create_player_icon((int)line.player_template), tappable: false);

        // Null if the sender has no level, the platform switches it off or the table lacks the
        // level; the label is then hidden.
        var vip = line.vip != 0 && platform_config_common.m_vip != 0 ? data.get_t_vip(line.vip)?.desc : null;
        m_vip.Active = !string.IsNullOrEmpty(vip);
        m_vip.Text = vip ?? "";
        m_gq.Active = line.nalflag != 0 && platform_config_common.m_nationality != 0;
        if (m_gq.Active)
            m_gq.Sprite = display_text.returnfirstSpritename(line.nalflag);
    }
}
