namespace Sixfold.Client;

/// <summary>Players whom the server proposes as friends, and a request to each.</summary>
public sealed class sousuo_panel : panel, friend_page
{
    public bool m_flag;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    public void reset()
    {
        if (m_flag)
            return;
        m_flag = true;
        m_view.Clear();
        ask<smsg_social_rand>(opclient_t.CMSG_SOCIAL_RAND, redraw: proposed);
    }

    void proposed(smsg_social_rand reply)
    {
        m_view.ToStart();
        m_view.fill<sousuo, msg_social_player>(m_row, reply.social_player, (row, player) => row.show(player));
    }

    /// <summary>A request went to this player, from this page or from anywhere else.</summary>
    public void asked(ulong guid)
    {
        foreach (var row in m_view.Node.Children)
            row.Get<sousuo>()?.mark(guid);
    }

    public void click(Node button)
    {
        if (button.Name != "huan")
            return;
        m_flag = false;
        reset();
    }
}
