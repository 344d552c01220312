using System.Text.Json;

namespace Sixfold.Client;

// The server list, the account's roles on it, and the choice of a server.
public sealed partial class login
{
    [Bound]
    Label m_server_name = null!;

    [Bound]
    Label m_player_name = null!;

    static server_list? chosen_server => data.m_server_list.FindLast(server => server.number == saved.m_id);

    static void do_serverlist() => post("serverlist");

    static void do_storage_data() => post("get_storage_data");

    IEnumerable<Wait> serverlist()
    {
        device.current.log("Fetching the server list");
        var url = resource_host.url_of(platform_config_common.m_serverlist_file);
        var fetch = web.get(url, out var download);
        // It is looked at every tenth of a second, and until a list comes it is asked for again at once: a host that fails
        // at once is asked at that pace, not at every frame.
        do yield return Wait.Seconds(0.1f);
        while (fetch.Condition?.Invoke() == false);
        if (!resource_host.arrived(download) || server_file.parse(download.text) is not { } file)
        {
            do_serverlist();
            yield break;
        }
        file.apply();
        reset_login();
    }

    void select_server(int id)
    {
        saved.m_id = id;
        reset_login();
        data.save();
    }

    /// <summary>Settles on the server of last time, or else the last of the list, and points the links at it.</summary>
    void reset_login()
    {
        if ((chosen_server ?? data.m_server_list.LastOrDefault()) is not { } server)
        {
            account_call.show_network_error(retry: null);
            return;
        }
        if (saved.m_id != server.number)
        {
            saved.m_id = server.number;
            data.save();
        }
        if (saved.m_is_register == save_data.registered_account)
            (recover_account_button.Active, register_account_button.Active) = (true, false);
        net_http._instance.m_ip = server.m_http;
        (net_tcp_chat._instance.m_ip, net_tcp_chat._instance.m_port) = (server.m_tcp, server.m_port);
        m_server_name.Text = server.m_name + text_of("servers_label_suffix");
        m_player_name.Text = saved.m_user;
    }

    IEnumerable<Wait> storage_data()
    {
        windows.wait(true);
        var url = platform_config_common.get_storage_url() + "get";
        yield return web.post_form(url, out var reply, ("token", saved.m_token));
        windows.wait(false);

        if (reply.error != null || read_roles(reply.text) is not { } roles)
        {
            account_call.show_network_error(new s_message("get_storage_data"));
            yield break;
        }
        data.m_storage_sid.Clear();
        data.m_storage_sid.AddRange(roles.Select(role => role.server));
        data.m_storage_level.Clear();
        data.m_storage_level.AddRange(roles.Select(role => role.level));
        show_server_gui();
    }

    /// <summary>None if the reply is malformed.</summary>
    public static List<(int server, int level)>? read_roles(string body)
    {
        if (json_reply.parse(body) is not { ValueKind: JsonValueKind.Array } array)
            return null;
        List<(int, int)> roles = [];
        foreach (var role in array.EnumerateArray())
        {
            if (
                !int.TryParse(role.text_at("serverid"), out var id)
                || !int.TryParse(role.text_at("level"), out var level)
            )
                return null;
            roles.Add((id, level));
        }
        return roles;
    }

    void show_server_gui() => m_login2.Active = spawn("ui/server_list_gui", Node) is null;
}
