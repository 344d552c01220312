/*
 * Turns the version file's text into the values for one channel and carries them into the global
 * settings. parse builds the record and touches no setting, so malformed text, which gives null,
 * leaves all as it was; apply then writes the record to platform_config_common. newest is not
 * applied: the caller compares it with the running version.
 */
using System.Xml.Linq;

namespace Sixfold.Client;

/// <summary>What the version file says for one channel. A text that it leaves out is null.</summary>
/// <param name="shenhe">1 while a store reviews the build.</param>
public sealed record version_file(int newest, int shenhe = 0, int test = 0)
{
    public string? sys_ip { get; init; }
    public string? extra { get; init; }
    public string? open_url { get; init; }
    public string? open_market { get; init; }

    /// <summary>None if the file is malformed.</summary>
    public static version_file? parse(string text, string channel) =>
        xml_file.parse(
            text,
            "ver",
            root =>
            {
                // sys_ip and extra are read here alone, so a platform entry cannot change them.
                var common = new version_file(root.required_number("hight_ver"))
                {
                    sys_ip = root.optional("sys_ip"),
                    extra = root.optional("extra"),
                };
                // Lazy, but Aggregate runs it inside xml_file.parse, which catches the exception
                // of an entry without a channel.
                var ours = root.Elements("platform").Where(entry => entry.required("channel") == channel);
                // The root goes first and matching entries follow in document order, the last
                // value winning: test 1 on the root and 0 on an entry gives 0.
                return ours.Prepend(root).Aggregate(common, (version, entry) => version.overridden_by(entry));
            }
        );

    public void apply()
    {
        // The two numbers are overwritten even when the file omits them, with 0; an omitted text
        // keeps the current setting.
        platform_config_common.m_shenhe = shenhe;
        platform_config_common.m_test = test;
        platform_config_common.m_sys_ip = sys_ip ?? platform_config_common.m_sys_ip;
        platform_config_common.m_open_url = open_url ?? platform_config_common.m_open_url;
        platform_config_common.m_open_market = open_market ?? platform_config_common.m_open_market;
        platform_config_common.m_extra = extra ?? platform_config_common.m_extra;
    }

    version_file overridden_by(XElement entry) =>
        this with
        {
            shenhe = entry.optional_number("shenhe") ?? shenhe,
            test = entry.optional_number("test") ?? test,
            open_url = entry.optional("open_url") ?? open_url,
            open_market = entry.optional("open_market") ?? open_market,
        };
}
