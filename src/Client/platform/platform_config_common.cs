using System.Xml;
using System.Xml.Linq;

namespace Sixfold.Client;

/// <summary>The build's switches, the services' addresses and the maintenance state. They outlive a logout.</summary>
public static class platform_config_common
{
    public const string local_host = "127.0.0.1";
    public const int default_first_port = 10000;

    /// <summary>The client's version number.</summary>
    public static int m_high_ver = 1;
    public static string m_serverlist_file = "serverlist.xml";

    /// <summary>The notice's file on the resource host.</summary>
    public static string m_gonggao_file = "gonggao.txt";

    /// <summary>1 while a store reviews the build.</summary>
    public static int m_shenhe;

    /// <summary>1 for a test build: the test server list, and no analytics.</summary>
    public static int m_test = 1;

    /// <summary>The host of the account, pay, gift-code, storage and platform-login services.</summary>
    public static string m_sys_ip = local_host;

    /// <summary>"http://" or "https://", for those services.</summary>
    public static string m_scheme = "http://";

    /// <summary>The services listen on the ports that follow this one.</summary>
    public static int m_first_port = default_first_port;
    public static string m_open_market = "";
    public static string m_open_url = "";

    /// <summary>The notice's text.</summary>
    public static string? m_gonggao;

    /// <summary>1 during maintenance.</summary>
    public static int m_weihu;

    /// <summary>What a player is told who is kept out by maintenance.</summary>
    public static string? m_weihu_text;
    public static string m_platform = "";
    public static string m_extra = "";

    /// <summary>1 when accounts are the platform's, not the game's own.</summary>
    public static int m_login;

    /// <summary>0 hides VIP levels.</summary>
    public static int m_vip = 1;
    public static int m_nationality;

    /// <summary>Above 0, gift codes can be entered.</summary>
    public static int m_libao;

    /// <summary>1 lets the hall ask for a rating.</summary>
    public static int m_five_star;

    /// <summary>The device code of the login request.</summary>
    public static string m_kc_code = "";

    /// <summary>The device time of the login reply.</summary>
    public static long m_kc_time1;
    public static int m_ads;

    /// <summary>Not 0 shows the publication label at login.</summary>
    public static int m_isbn;

    /// <summary>1 lays screens out 640 high.</summary>
    public static int m_resolution = 1;

    /// <summary>Chooses between two presentations of the login scene, the story and the map.</summary>
    public static int m_half = 1;

    /// <summary>Variant 2 has other rules in chat, guilds and shops.</summary>
    public static int game_model = 1;

    public static void init()
    {
        m_serverlist_file = m_test == 1 ? "serverlist_test.xml" : "serverlist.xml";
        platform_config.apply_url_override();
    }

    public static string get_account_url() => service_url(1);

    public static string get_pay_url() => service_url(2);

    /// <summary>The gift-code service.</summary>
    public static string get_libao_url() => service_url(3);

    public static string get_storage_url() => service_url(4);

    /// <summary>The platform-login service.</summary>
    public static string get_pt2login_url() => service_url(5);

    /// <summary>A query that gets a fetch past any cache.</summary>
    public static string get_url_end() => $"?t={device.current.world.Draws("addresses").Next(100_000)}";

    /// <summary>Reads the maintenance file. A malformed one is logged, changes nothing and gives false.</summary>
    public static bool read_weihu(string text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text));
            var root = XDocument.Load(reader).Element("weihu") ?? throw new XmlException("its root is not weihu");
            var channel = platform._instance.get_platform_id();
            var ours = root.Elements("platform").Where(entry => required(entry, "channel") == channel);
            var switches = ours.Prepend(root).Select(entry => required(entry, "on")).ToList();
            var users = root.Elements("user").Select(user => required(user, "id")).ToList();

            m_weihu_text = required(root, "text");
            m_weihu = switches[^1] == "1" ? 1 : 0;
            data.m_users.Clear();
            data.m_users.AddRange(users);
            return true;
        }
        catch (XmlException problem)
        {
            device.current.log($"The maintenance file is malformed: {problem.Message}");
            return false;
        }
    }

    /// <summary>The port that the settings put the local server on.</summary>
    public static int first_port(SettingsStore settings) =>
        settings.GetInt(nameof(m_first_port)) is > 0 and < 65_000 and var port ? port : default_first_port;

    /// <summary>The key and vector of the request cipher, which the settings may replace.</summary>
    public static CipherSettings cipher(SettingsStore settings, Action<string> log)
    {
        var usual = new CipherSettings();
        return new CipherSettings { ekey = block("ekey") ?? usual.ekey, eiv = block("eiv") ?? usual.eiv };

        string? block(string key)
        {
            var text = settings.GetString(key);
            if (text is null || (text.Length == 8 && System.Text.Ascii.IsValid(text)))
                return text;
            log($"The setting {key} must be 8 ASCII characters, and is ignored.");
            return null;
        }
    }

    /// <summary>The switches that no code sets come from the settings, each under its own name.</summary>
    internal static void read_settings(SettingsStore settings)
    {
        m_high_ver = settings.GetInt(nameof(m_high_ver)) ?? 1;
        m_gonggao_file = settings.GetString(nameof(m_gonggao_file)) ?? "gonggao.txt";
        m_sys_ip = settings.GetString(nameof(m_sys_ip)) ?? local_host;
        m_scheme = settings.GetString(nameof(m_scheme))?.ToLower() is "https" or "https://" ? "https://" : "http://";
        m_first_port = first_port(settings);
        m_login = settings.GetInt(nameof(m_login)) ?? 0;
        m_nationality = settings.GetInt(nameof(m_nationality)) ?? 0;
        m_libao = settings.GetInt(nameof(m_libao)) ?? 0;
        m_kc_code = settings.GetString(nameof(m_kc_code)) ?? "";
        m_isbn = settings.GetInt(nameof(m_isbn)) ?? 0;
        m_resolution = settings.GetInt(nameof(m_resolution)) ?? 1;
        game_model = settings.GetInt(nameof(game_model)) ?? 1;
    }

    static string service_url(int service) => $"{m_scheme}{m_sys_ip}:{m_first_port + service}/";

    static string required(XElement element, string attribute) =>
        (string?)element.Attribute(attribute) ?? throw new XmlException($"<{element.Name}> has no {attribute}");
}
