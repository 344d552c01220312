namespace Sixfold.Client;

/// <summary>This channel's switches, and where the resource host is.</summary>
public static class platform_config
{
    /// <summary>In the data folder. It holds another resource base address.</summary>
    public const string OVERRIDE_FILE = "server_url.txt";

    /// <summary>The resource base address. It always ends with "/".</summary>
    public static string m_common_url = "";

    public static void init()
    {
        platform_config_common.m_platform = "google";
        platform_config_common.m_vip = 0;
        platform_config_common.m_five_star = 1;
        platform_config_common.m_ads = 1;
        platform_config_common.m_half = 0;
        apply_url_override();
    }

    public static void apply_url_override()
    {
        if (read_override(device.current.data_folder, device.current.log) is not { } url)
            return;
        m_common_url = url;
        device.current.log($"[platform_config] m_common_url overridden -> {url}");
    }

    /// <summary>The address in a data folder's override file; none if there is no such file or it is blank.</summary>
    public static string? read_override(string? data_folder, Action<string> log)
    {
        if (data_folder is null)
            return null;
        try
        {
            var file = Path.Combine(data_folder, OVERRIDE_FILE);
            var url = File.Exists(file) ? File.ReadAllText(file).Trim() : "";
            return url == "" ? null
                : url.EndsWith('/') ? url
                : url + "/";
        }
        catch (Exception problem)
        {
            log($"[platform_config] url override failed: {problem.Message}");
            return null;
        }
    }

    /// <summary>Unless it is overridden, the resource host is the local server.</summary>
    internal static void reset()
    {
        m_common_url = $"http://{platform_config_common.local_host}:{platform_config_common.m_first_port}/resources/";
        apply_url_override();
    }
}
