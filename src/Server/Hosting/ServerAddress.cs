namespace Sixfold.Server;

/// <summary>Where the services listen: a loopback address and a run of ports.</summary>
public sealed record ServerAddress(string Host = "127.0.0.1", int FirstPort = 10000)
{
    /// <summary>The one address that a client has to be told; it learns the others from the files there.</summary>
    public string ResourceUrl => Url(ServiceKind.Resources) + ResourceHost.Folder;

    public int Port(ServiceKind service) => FirstPort + (int)service;

    public string Url(ServiceKind service) => $"http://{Host}:{Port(service)}/";

    public ServiceKind? ServiceAt(int port) =>
        (ServiceKind)(port - FirstPort) is var at && Enum.IsDefined(at) ? at : null;
}
