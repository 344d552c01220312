/*
 * Turns the XML of the server list into a record and installs it in the client's shared state.
 * parse only builds the record, and apply then copies it over.
 */
using System.Xml.Linq;

namespace Sixfold.Client;

/// <summary>The server list: the game servers, the addresses that they share, and the pinned notices.</summary>
public sealed record server_file(
    List<server_list> servers,
    List<post_zd> notices,
    string? pvp_address,
    server_file.endpoint? team
)
{
    public sealed record endpoint(string host, int port);

    /// <summary>None if the file is malformed.</summary>
    public static server_file? parse(string text) =>
        xml_file.parse(
            text,
            "servers",
            root => new server_file(
                [.. root.Elements("server").Select(read_server)],
                [.. root.Elements("post").Select(post => new post_zd(post.required("title"), post.required("text")))],
                root.Elements("pvp").LastOrDefault()?.required("http"),
                root.Elements("team").LastOrDefault() is { } team
                    ? new endpoint(team.required("tcp"), team.required_number("port"))
                    : null
            )
        );

    /// <summary>
    /// An address that the list lacks keeps its earlier value. The shared lists are emptied and
    /// refilled rather than replaced, so whoever holds them sees the new entries. is_postzd can
    /// only be switched on here: a list without notices does not clear it.
    /// </summary>
    public void apply()
    {
        net_http._instance.m_pvp_ip = pvp_address ?? net_http._instance.m_pvp_ip;
        if (team != null)
            (net_tcp_bingyua.ip, net_tcp_bingyua.port) = team;
        data.m_server_list.Clear();
        data.m_server_list.AddRange(servers);
        data.m_postzd_list.Clear();
        data.m_postzd_list.AddRange(notices);
        self.is_postzd |= notices.Count > 0;
    }

    /// <summary>
    /// The id is read as a number and written back as text, so "07" becomes "7" and matches the ids
    /// that server_list_gui formats from integers.
    /// </summary>
    static server_list read_server(XElement server) =>
        new()
        {
            m_id = $"{server.required_number("id")}",
            m_http = server.required("http"),
            m_tcp = server.required("tcp"),
            m_port = server.required_number("port"),
            m_name = server.required("name"),
            m_state = server.required_number("state"),
        };
}
