/*
 * Turns the server's pushes into flying comments and owns them until they have left the screen.
 * net_message picks the text out of a push and gives it to fly, which makes a danmu and adds it to
 * m_danmus. Each danmu moves itself and clears its m_left once past the left edge; OnUpdate then
 * destroys its node and drops it from the list.
 */
namespace Sixfold.Client;

/// <summary>The overlay across which bullet comments fly: marked world chat, notices and the server's announcements.</summary>
public sealed class danmu_panel : Component, IMessage
{
    public static danmu_panel? _instance;

    /// <summary>The comments in flight, oldest first.</summary>
    public readonly List<danmu> m_danmus = [];

    [Bound]
    Template m_comment = null!;

    public void message(s_message message) { }

    public void net_message(s_net_message reply)
    {
        // Nothing is queued: a push that comes while comments are switched off or the screen is
        // full never flies.
        if (data.m_player_data.m_danmu == 0 || !bullet_comment.has_room(m_danmus.Count))
            return;
        var text = reply.m_opcode switch
        {
            // The operator's own announcement, finished, with its colours.
            opclient_t.SMSG_GUNDONG => reply.read<smsg_gundong>().text,
            opclient_t.SMSG_CHAT when reply.read<smsg_chat>() is var line && bullet_comment.flies(line) =>
                $"{chatting.color_of(line.color)}{Markup.Escape(line.player_name)}：{Markup.Escape(line.text)}",
            opclient_t.SMSG_GUNDOG_SERVER when reply.read<smsg_gundong_server>() is var notice => returnLanguage(
                notice
            ),
            _ => null,
        };
        if (!string.IsNullOrEmpty(text))
            fly(text);
    }

    /// <summary>Takes every comment off the screen at once.</summary>
    public void remove_all()
    {
        foreach (var comment in m_danmus)
            comment.Node.Destroy();
        m_danmus.Clear();
    }

    public static string returnLanguage(smsg_gundong_server notice) =>
        bullet_comment.announcement(data, notice.text, notice.gundong_Pars, Markup.Escape);

    protected override void OnCreated()
    {
        _instance = this;
        bus.add_handle(this);
    }

    protected override void OnUpdate()
    {
        // Runs from the end, because RemoveAt shifts the later entries down and a forward walk
        // would skip one.
        for (var i = m_danmus.Count - 1; i >= 0; i--)
            if (!m_danmus[i].m_left)
            {
                m_danmus[i].Node.Destroy();
                m_danmus.RemoveAt(i);
            }
    }

    protected override void OnDestroyed() => bus.remove_handle(this);

    void fly(string text)
    {
        var comment = m_comment.Instantiate(Node).Require<danmu>();
        comment.start(text);
        m_danmus.Add(comment);
    }
}
