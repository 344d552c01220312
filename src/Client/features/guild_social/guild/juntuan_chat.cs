namespace Sixfold.Client;

/// <summary>
/// The guild's channel of the chat, in the guild's hall. It shows the guild lines that the chat window made last holds,
/// and says new ones, which come back over the chat link.
/// </summary>
public sealed class juntuan_chat : panel
{
    const string guild_color = "[ffc882]";

    /// <summary>The rows' grounds, turn about.</summary>
    static readonly string[] grounds = ["jtlt_xdk001", "jtlt_xdk002"];

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    TextInput m_text = null!;

    protected override void OnEnabled() => reset();

    public override void message(s_message message)
    {
        if (message.m_type == "juntuan_chat" && Node.ActiveInTree)
            reset();
    }

    /// <summary>Draws the guild channel of the chat window made last, even one closed since; with none, nothing.</summary>
    public void reset()
    {
        var lines = chat_gui._instance?.m_chat_list is { Length: > chatting.guild } lists ? lists[chatting.guild] : [];
        var index = 0;
        m_scro.fill<juntuan_chat_date, smsg_chat>(
            m_row,
            lines,
            (row, line) =>
            {
                row.init(line);
                row.Node.Widget.Sprite = grounds[index++ % 2];
            }
        );
        m_scro.ToEnd();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "send":
                send();
                break;
            case "close":
                Node.Active = false;
                break;
        }
    }

    public void send()
    {
        var text = m_text.Text;
        m_text.Text = "";
        if (text.Length == 0)
            return;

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
