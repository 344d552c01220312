namespace Sixfold.Client;

/// <summary>The files that are read before a login. A file that cannot be understood counts as one that did not come.</summary>
public static class resource_host
{
    public static string maintenance_url() => url_of($"weihu{platform_config_common.m_high_ver}.xml");

    public static string version_url() => url_of($"version{platform_config_common.m_high_ver}.xml");

    public static string url_of(string file) =>
        platform_config.m_common_url + file + platform_config_common.get_url_end();

    /// <summary>Whether a download succeeded. If it did not, the log says why.</summary>
    public static bool arrived(http_exchange download)
    {
        if (download.error != null)
            device.current.log($"http error  :{download.error}");
        return download.error is null;
    }
}
