namespace Sixfold.Client;

/// <summary>All that the client is given by whatever hosts it: a window, a test or a tool.</summary>
public sealed class device
{
    public static device current { get; private set; } = null!;

    public required World world { get; init; }
    public required INetwork network { get; init; }
    public required IBridge bridge { get; init; }
    public required SettingsStore settings { get; init; }
    public required TimeProvider clock { get; init; }

    /// <summary>The debug log. No password, token or key is ever written to it.</summary>
    public required Action<string> log { get; init; }

    /// <summary>None for a game that keeps nothing on disk.</summary>
    public string? data_folder { get; init; }

    /// <summary>Where the host has put the local server, if not where the settings say.</summary>
    public int? local_server_port { get; init; }

    /// <summary>Makes this the client's device, before the first scene is loaded.</summary>
    public void install()
    {
        current = this;
        platform_config_common.read_settings(settings);
        platform_config_common.m_first_port = local_server_port ?? platform_config_common.m_first_port;
        platform_config.reset();
    }
}
