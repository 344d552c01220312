namespace Sixfold.Client;

/// <summary>
/// A handler on the bus. It sees every message and picks its own. A component that implements this is registered from
/// the frame after it is first enabled until it is destroyed, and goes on hearing while it is hidden.
/// </summary>
public interface IMessage
{
    void message(s_message message);

    void net_message(s_net_message reply);
}
