using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Sixfold.Server;

/// <summary>The files that a client reads before it logs in. They are composed on request; none is on disk.</summary>
static partial class ResourceHost
{
    public const string Folder = "resources/";

    /// <summary>
    /// Answers with <see cref="Identity"/> and the server's answer to the launch's challenge (see <see cref="ServerKey"/>),
    /// so that a second launch can tell its own folder's server from another's and from a stranger's. It is answered
    /// before the server has been made, by <see cref="HttpGate"/>.
    /// </summary>
    public const string IdentityFile = "identity.txt";
    public const string Identity = "Sixfold local server";

    const int NewestClient = 1;
    const int LightLoad = 1;
    const int FullLoad = 3;

    static readonly string[] NoticeParagraphs =
    [
        "notice_welcome",
        "notice_first_steps",
        "notice_local",
        "notice_store",
    ];

    public static WebAnswer Answer(GameServer server, string path)
    {
        if (!path.StartsWith(Folder, StringComparison.Ordinal))
            return WebAnswer.NotFound;

        // A client asks for the maintenance and version files by its own version number.
        return ClientVersion().Replace(path[Folder.Length..], "") switch
        {
            "weihu.xml" => Xml(MaintenanceFile(server.Maintenance)),
            "version.xml" => Xml(VersionFile(server.Settings.Address)),
            "serverlist.xml" or "serverlist_test.xml" => Xml(ServerList(server.Settings.Address, server.Data)),
            "gonggao.txt" => WebAnswer.Text(string.Join("\n\n", NoticeParagraphs.Select(server.Text))),
            _ => WebAnswer.NotFound,
        };
    }

    static XElement MaintenanceFile(Maintenance? maintenance)
    {
        var file = Element("weihu", ("on", maintenance is null ? 0 : 1), ("text", maintenance?.Text ?? ""));
        file.Add(maintenance?.AllowedAccounts.Select(name => Element("user", ("id", name))));
        return file;
    }

    static XElement VersionFile(ServerAddress address) =>
        Element("ver", ("hight_ver", NewestClient), ("sys_ip", address.Host));

    // The rivals of the cross-server legion battle come from a second server, which the list names; nobody logs in
    // there, so it stands first, full, and the client's choice of the last one falls on the home server.
    static XElement ServerList(ServerAddress address, game_data data) =>
        new(
            "servers",
            ServerEntry(address, $"{GuildWar.RivalServer}", data.get_t_language("rival_server_name"), FullLoad),
            ServerEntry(address, Realm.ServerId, data.get_t_language("server_name"), LightLoad),
            Element(
                "post",
                ("title", data.get_t_language("mail_notice_title")),
                ("text", data.get_t_language("mail_notice"))
            ),
            Element("pvp", ("http", address.Url(ServiceKind.Pvp))),
            Element("team", ("tcp", address.Host), ("port", address.Port(ServiceKind.Team)))
        );

    static XElement ServerEntry(ServerAddress address, string id, string name, int state) =>
        Element(
            "server",
            ("id", id),
            ("name", name),
            ("state", state),
            ("http", address.Url(ServiceKind.Game)),
            ("tcp", address.Host),
            ("port", address.Port(ServiceKind.Chat))
        );

    static XElement Element(string name, params (string Name, object Value)[] attributes) =>
        new(name, attributes.Select(attribute => new XAttribute(attribute.Name, attribute.Value)));

    static WebAnswer Xml(XElement root) => WebAnswer.Text(root.ToString(), "application/xml");

    [GeneratedRegex(@"\d+(?=\.xml$)")]
    private static partial Regex ClientVersion();
}
