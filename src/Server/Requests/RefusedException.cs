namespace Sixfold.Server;

/// <summary>Ends a request with a status that is not 0, and undoes all that it has done.</summary>
public sealed class RefusedException(Reply reply, string reason) : Exception(reason)
{
    public RefusedException(opclient_t status, string reason)
        : this(Reply.Refused(status), $"{status} ({reason})") { }

    public Reply Reply { get; } = reply;
}
