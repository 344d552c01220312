namespace Sixfold.Client;

/// <summary>A proposed player's row, with the request button or the mark that it went.</summary>
public sealed class sousuo : friend_row
{
    public msg_social_player m_social_player = new();

    /// <summary>Whether a request went to this player.</summary>
    public bool is_add;

    [Bound]
    Button m_add = null!;

    [Bound]
    Label m_jsq = null!;

    public void show(msg_social_player player)
    {
        m_social_player = player;
        update_ui();
        m_add.Tapped = _ => friend_requests.ask_friend(player.player_guid);
        Node.Child<Button>("look").Tapped = _ => root_gui.look_at(player.player_guid);
    }

    public void mark(ulong guid)
    {
        if (!this || m_social_player.player_guid != guid)
            return;
        is_add = true;
        update_ui();
    }

    void update_ui()
    {
        draw(m_social_player);
        (m_add.Node.Active, m_jsq.Active) = (!is_add, is_add);
    }
}
