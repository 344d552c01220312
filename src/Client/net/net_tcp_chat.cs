namespace Sixfold.Client;

/// <summary>
/// The link on which chat lines and scrolling notices arrive. It mends itself without a word to the player, but for a
/// login that the server no longer takes: then it waits for the next login, which the next request leads to.
/// </summary>
public sealed class net_tcp_chat : net_tcp
{
    public static net_tcp_chat _instance = null!;

    protected override void OnCreated() => _instance = this;

    protected override void connect_callback(string? error)
    {
        // The greeting carries the login's signature beside the guid, which mends a sender left unchecked: by its guid
        // alone, anyone could listen to another player's whispers and guild.
        if (error is null)
            send_msg(opclient_t.CMSG_CHAT_PLAYER, new cmsg_chat_player { guid = self.m_guid, sig = self.m_sig });
        else
            connect_again();
    }

    protected override bool taken(Protocol.Frame frame)
    {
        if (!net_http.ends_session((int)frame.Opcode))
            return false;
        device.current.log($"chat link refused: {frame.Opcode}");
        disconnect();
        return true;
    }
}
