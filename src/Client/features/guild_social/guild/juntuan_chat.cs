namespace Sixfold.Client;

/// <summary>
/// The guild's channel of the chat, in the guild's hall. It shows the guild lines that the game keeps since the login,
/// whether or not the chat window is open, and says new ones under the chat's own rules.
/// </summary>
public sealed class juntuan_chat : panel
{
    const string guild_color = "[ffc882]";

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    TextInput m_text = null!;

    protected override void OnEnabled() => reset();

    bool m_need_reset;

    public override void message(s_message message)
    {
        if (message.m_type == "juntuan_chat" && Node.ActiveInTree)
            reset();
    }

    /// <summary>A line pushed while the chat window is closed is kept for the guild, and is shown in the next frame.</summary>
    public override void net_message(s_net_message reply) =>
        m_need_reset |= reply.m_opcode == opclient_t.SMSG_CHAT && Node.ActiveInTree;

    protected override void OnUpdate()
    {
        if (!m_need_reset)
            return;
        m_need_reset = false;
        reset();
    }

    public void reset()
    {
        var lines = sys._instance.m_chat_msgs1.TakeLast(chatting.lines_shown);
        m_scro.fill<juntuan_chat_date, smsg_chat>(m_row, lines, (row, line) => row.init(line));
        m_scro.ToEnd();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "send":
                send();
                break;
            case "close_talk":
                close();
                break;
        }
    }

    public void send()
    {
        var text = chatting.prepare(data, m_text.Text);
        var why = chatting.check(self, chatting.guild, text, "", platform_config_common.game_model);
        if (why == chatting.silence || !allowed(why))
            return;
        m_text.Text = "";

        // The line comes back over the chat link, as everyone's does, and the view redraws then.
        ask(
            opclient_t.CMSG_CHAT,
            new cmsg_chat_ex
            {
                type = chatting.guild,
                text = text,
                color = guild_color,
                target_name = "",
            }
        );
    }
}
