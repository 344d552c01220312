namespace Sixfold.Client;

/// <summary>One game server of the server list.</summary>
public sealed class server_list
{
    public string m_id = "";
    public string m_http = "";

    /// <summary>The host of its chat server.</summary>
    public string m_tcp = "";
    public int m_port;
    public string m_name = "";

    /// <summary>How busy it is, from 1 to 3; other values show no status.</summary>
    public int m_state;

    public int number => int.Parse(m_id);
}
