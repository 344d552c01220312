namespace Sixfold.Client;

/// <summary>This channel's platform, which needs nothing beyond the common behaviour.</summary>
public sealed class platform : platform_common
{
    static platform? _platform;

    public static platform _instance => _platform ??= new platform();
}
