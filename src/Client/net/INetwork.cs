namespace Sixfold.Client;

/// <summary>
/// The client's one door to the network. Nothing here waits or calls back: the client looks at an exchange or a link
/// from its own frames, so it stays on one thread.
/// </summary>
public interface INetwork
{
    http_exchange send(http_request request);

    ILink connect(string host, int port);
}
